/*
 * Holds the delays and animation lengths as compile-time constants with no state, so code that
 * paces the table reads them by name and a change reaches its users only when they are rebuilt.
 */
namespace SubGames.CardGames.Poker;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float countdownStep = 1;
    public const float mCardDistributeEndDelay = 1;
    public const float betweenTurns = 0.5f;
    public const float communityDelay = 0.7f;
    public const float communityMoveDur = 0.5f;
    public const float communityStagger = 0.15f;
    public const float firstWinnerDelay = 1.5f;
    public const float betweenWinners = 3;
    public const float interstitialDelay = 0.5f;
    public const float mDelayToRestartGame = 3;
    public const float mPlayerCardShowDur = 2;
    public const float gatherMoveDur = 0.3f;
    public const float gatherContinueDelay = 0.4f;
    public const float mChipGivingAnimDur = 0.25f;
    /// <summary>
    /// Follows the chip flight: at 0.25 it comes to 0.125, so changing the flight time changes the
    /// fade with it.
    /// </summary>
    public const float chipFadeDur = mChipGivingAnimDur / 2;
    public const float turnCircleDur = 0.35f;
    public const float turnCircleFadeOutDur = 0.2275f;
    public const float turnCircleSecondsPerTurn = 2;
    public const float foldDur = 0.3f;
    public const float badgeFadeDur = 0.35f;
    /// <summary>
    /// ClientUIManager uses it both to fade the bar in and to fade it out.
    /// </summary>
    public const float hideUiDur = 0.35f;
    public const float buttonPopDur = 0.15f;
    public const float mCallMinDelay = 0.65f;
    public const float mCallMaxDelay = 1.5f;
}
