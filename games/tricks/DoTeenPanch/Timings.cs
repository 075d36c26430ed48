/*
 * Constant waits and tween lengths shared by the table's code, so that a change of pace is made
 * here and not in the views.
 */
namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float cardDistributeMoveDur = 0.35f;
    public const float cardMoveDur = 0.35f;
    public const float trickDecideDelay = 0.4f;
    public const float computerTrumpDelay = 0.3f;
    public const float computerCardDelay = 0.4f;
    /// <summary>
    /// Derived as 0.35 + 0.15 = 0.5, so it follows cardDistributeMoveDur when that is changed.
    /// </summary>
    public const float tradeStepDur = cardDistributeMoveDur + 0.15f;
    public const float tradeCallbackDelay = 0.3f;
    public const float nextTradeDelay = 0.4f;
    public const float tradeCardDur = 0.3f;
    public const float tradeEndDelay = 0.3f;
    public const float resetDeckDur = 0.3f;
    public const float badgeFadeDur = 0.35f;
    public const float trumpBadgeFadeDur = 0.3f;
}
