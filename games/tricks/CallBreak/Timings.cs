/*
 * Fixed durations and delays, in seconds, for the dealing, card movement and scoreboard steps of
 * the game, kept as compile-time constants so that views and play code share one set of numbers.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float minPlayerCardDur = 0.3f;
    public const float maxPlayerCardDur = 0.7f;
    public const float shuffleToDealDelay = 0.5f;
    public const float trickCollectDelay = 0.5f;

    public const float cardToAiDur = 0.5f;
    public const float humanFanMoveDur = 0.35f;
    public const float humanFanPairDur = 0.5f;
    public const float playedCardMoveDur = 0.35f;
    public const float playedCardRotationDur = 0.3f;
    public const float playedCardScaleDur = 0.2f;
    public const float playedCardShadowDelay = 0.3f;
    public const float cardsGatherDur = 0.45f;
    public const float cardsToWinningCardMoveDur = 0.5f;
    public const float winningCardSizeChangeDur = 0.2f;
    public const float winningCardToAvatarDur = 0.35f;
    public const float winningCardSizeDecreaseDur = 0.2f;
    public const float resetCardTurnDur = 0.1f;

    /// <summary>
    /// HideScoreboard runs its callback this long after Close, so a shorter value could let the
    /// callback start while the panel is still moving.
    /// </summary>
    public const float scoreboardCloseDur = 0.5f;
    public const float gameWinPanelDelay = 0.5f;
}
