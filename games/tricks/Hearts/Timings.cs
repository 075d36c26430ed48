/*
 * Gives the hand and seat views shared lengths for their tweens and for the round timers that must
 * end with them. The values are compile-time constants, copied into the code that uses them, so a
 * change needs that code rebuilt.
 */
namespace SubGames.CardGames.Hearts;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float distributeNextPlayerDelay = 0.5f;
    public const float tradeDelay = 1;
    public const float tradeContinueDelay = 1;
    public const float humanAskDelay = 0.35f;
    public const float computerAskDelay = 0.1f;
    public const float trickResolveDelay = 0.8f;

    public const float cardMoveDur = 0.5f;
    public const float computerCardDelay = 0.5f;
    public const float highlightDur = 0.35f;
    /// <summary>
    /// Player uses this for a chosen card's move, scale and turn, and also for the timer that takes
    /// clicks again, so a longer flight blocks the hand for just as long.
    /// </summary>
    public const float tradeCardMoveDur = 0.45f;
    public const float passedCardHideDur = 0.35f;
    public const float panelFadeDur = 0.45f;

    public const float playedCardMoveDur = 0.35f;
    public const float playedCardScaleDur = 0.3f;
    public const float playedCardFlipDur = 0.5f;
    public const float cardTintDur = 0.35f;
    public const float iconGrowDur = 0.35f;
    public const float iconSettleDur = 0.15f;
    public const float heartWait = 1;
    public const float queenWait = 1.5f;
    public const float heartFlightDelay = 0.65f;
    public const float iconFlightDur = 0.35f;
    public const float spadeGrowDur = 0.4f;
    public const float spadeScatterDelay = 0.2f;
    public const float spadeFlightDur = 0.5f;
    public const float spadeFlightStagger = 0.05f;
    /// <summary>
    /// With counterPopDown this makes one pop of 0.165 s, up to 1.35 and back to 1; a point
    /// arriving sooner kills the running pop and restarts from scale 1.
    /// </summary>
    public const float counterPopUp = 0.065f;
    public const float counterPopDown = 0.1f;
    /// <summary>
    /// Times both the queen counter's growing or shrinking and the hearts counter's step aside or
    /// back, which keeps the two in step.
    /// </summary>
    public const float counterShowDur = 0.35f;
    public const float trickGatherDur = 0.35f;
    public const float winnerPopDelay = 0.4f;
    public const float winnerPopDur = 0.35f;
    public const float winnerFlightDur = 0.35f;
    public const float winnerShrinkDelay = 0.35f;
    public const float winnerShrinkDur = 0.35f;

    public const float panelSlideDur = 0.45f;
    public const float scoreCountDelay = 0.55f;
    public const float scoreCountPace = 0.065f;
    public const float organizeDelay = 0.25f;
    public const float scoreBoardMoveDur = 0.4f;
}
