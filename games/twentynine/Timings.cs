/*
 * Holds the durations and delays that animations and turns share, so that the pace can be tuned in
 * one place. Several values run in sequence or overlap, so changing one can shift when a later
 * step starts or when input is accepted. As constants they are compiled into the code that uses
 * them, which must be rebuilt after a change.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    /// <summary>Of whatever fades or pops in and out.</summary>
    public const float toggleDur = 0.35f;

    public const float restartDelay = 1;
    public const float cardToOriginMoveDur = 0.5f;
    public const float restackDur = 0.1f;
    public const float distributeNextPlayerCardsDelay = 0.65f;
    public const float cardDistributeMoveDur = 0.4f;
    public const float computerFanMoveDur = 0.5f;

    public const float bidEndDelay = 1;
    /// <summary>
    /// Spent twice in a bid bubble, growing and then shrinking, so the whole pop takes 0.24
    /// seconds.
    /// </summary>
    public const float aiBidBackgroundPopDur = 0.12f;
    public const float doubleRedoubleCallDelay = 1;
    public const float challengeTextShowDur = 5;
    public const float doubleRedoublePanelShowDur = 1.6f;
    public const float singleHandDeclarationShowDur = 1.6f;
    public const float singleHandShowTime = 2;

    public const float seventhTrumpShowTime = 2;
    public const float seventhCardHideDelay = 1.5f;
    public const float trumpChosenLightDur = 1;
    public const float trumpCallLightDur = 2;
    public const float trumpShowFlipDur = 0.4f;
    public const float trumpPeekDur = 1.5f;
    public const float trumpCardFlipDur = 0.2f;
    public const float trumpScaleDur = 0.3f;
    public const float trumpResetDelay = 1.5f;
    public const float trumpCallPause = 1;
    public const float noTrumpDismissDelay = 2;

    /// <summary>
    /// This delay, one scaling and the show time add up to 1 + 0.3 + 2 = 3.3 seconds, and a second
    /// scaling would make it 3.6. Check waitForMarriageAnimEndDelay, at 3.7, before raising any of
    /// them.
    /// </summary>
    public const float marriagePanelDelay = 1;
    public const float marriagePanelScaleDur = 0.3f;
    public const float marriageShowDur = 2;
    public const float marriageResumeDelay = 0.5f;

    /// <summary>Must outlast the marriage panel, for the seat that called for the trump plays after it.</summary>
    public const float waitForMarriageAnimEndDelay = 3.7f;

    public const float playedCardRepositionDur = 0.35f;
    public const float handWinAnimDelay = 0.5f;
    public const float handWinnerCardSizePopDur = 0.22f;
    public const float winningCardToAvatarPosDur = 0.3f;
    public const float winningCardSizeDecreaseDur = 0.15f;
    public const float lastHandScaleDur = 0.35f;
    public const float lastTrickPause = 0.8f;
    public const float teamPointChangeDelay = 0.125f;
    public const float shakeDur = 0.3f;
    public const float dismissalShowDur = 2;
    public const float dismissalScaleDur = 0.4f;
    public const float firstLightRotationDuration = 2;

    /// <summary>
    /// From here on the values are pairs of bounds: keep each minimum below its maximum.
    /// </summary>
    public const float minPlayingCardDelay = 0.6f;
    public const float maxPlayingCardDelay = 1.1f;
    public const float minBidDelay = 0.7f;
    public const float maxBidDelay = 1.4f;
    public const float minDoubleDelay = 0.4f;
    public const float maxDoubleDelay = 0.9f;
}
