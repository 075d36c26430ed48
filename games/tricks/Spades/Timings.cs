/*
 * Holds the delays and durations that the controller and seats pass to the round scope's timers
 * and to the hand layouts, so changing a delay shifts when the next step of play begins.
 */
namespace SubGames.CardGames.Spades;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    /// <summary>
    /// Seats start at 0, 0.5, 1 and 1.5 s; bidding follows at 3 * 0.5 + 1 = 2.5 s.
    /// </summary>
    public const float distributeNextPlayerCardsDelay = 0.5f;
    public const float distributingCardMoveDur = 0.25f;
    public const float biddingDelay = 1;
    public const float firstTrickDelay = 1;
    public const float humanAskDelay = 0.2f;
    public const float trickResolveDelay = 0.7f;

    public const float cardMoveDur = 0.5f;
    public const float leftShadowLead = 0.2f;
    /// <summary>
    /// Counted from the request, with the card already chosen.
    /// </summary>
    public const float computerCardDelay = 0.65f;
    public const float computerFanPivotDur = 0.35f;

    public const float panelSlideDur = 0.45f;
    public const float bidPanelSlideDur = 0.4f;
    public const float playedCardMoveDur = 0.35f;
    public const float playedCardScaleDur = 0.3f;
    public const float playedCardFlipDur = 0.5f;
    public const float cardTintDur = 0.35f;
    public const float trickGatherDur = 0.35f;
    public const float winnerPopDelay = 0.4f;
    public const float winnerPopDur = 0.35f;
    public const float winnerFlightDur = 0.35f;
    public const float winnerShrinkDur = 0.35f;

    public const float scoreCountDelay = 0.5f;
    public const float scoreCountPace = 0.065f;
    public const int scoreCountStep = 5;
    public const float profileRefreshDelay = 2;
}
