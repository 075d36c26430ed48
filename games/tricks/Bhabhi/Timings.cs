/*
 * Gives the table's animations and delayed callbacks their durations, so a changed value can move
 * both a motion and the moment play goes on.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float distributedDelay = 0.6f;
    public const float cardGatherDur = 0.35f;
    public const float cardMoveDur = 0.35f;
    public const float playedCardMoveDur = 0.35f;
    public const float playedCardScaleDur = 0.2f;
    public const float playedCardRotationDur = 0.5f;
    public const float overallShadowDelay = 0.3f;
    public const float discardDelay = 0.5f;
    /// <summary>
    /// SetCardsInStack also waits this long before its callback.
    /// </summary>
    public const float discardMoveDur = 0.35f;

    public const float thollaPulseDur = 0.3f;
    /// <summary>
    /// Also times the badge's first swing, so ShowTholla waits 0.3 + 4 × 0.3 = 1.5 s.
    /// </summary>
    public const float thollaBadgeDur = 0.3f;
    public const float thollaSwingDur = 0.3f;
    public const float thollaSettleDur = 0.15f;
    public const float nextHandDelay = 0.5f;

    public const float buttonFadeDur = 0.35f;
    public const float holderFadeDur = 0.2f;
    public const float holderSlideDur = 0.35f;
    public const float endBackdropFadeDur = 0.35f;
    public const float interstitialDelay = 0.5f;
}
