/*
 * Supplies the durations, staggers and pauses that the seats and the human's controls pass to
 * their tweens and timers; being constants, they cannot be changed while the game runs.
 */
namespace SubGames.CardGames.TeenPatti;

/// <summary>The pace of the table, in seconds.</summary>
public static class Timings
{
    public const float mCardDistributeEndDelay = 1;
    public const float mSideShowDur = 1.5f;
    public const float sideShowEndDelay = 0.35f;
    public const float mDelayToRestartGame = 3;
    public const float winnerRevealDur = 3;
    public const float interstitialDelay = 0.5f;
    public const float gatherDur = 0.3f;
    public const float humanFlipDur = 0.3f;
    public const float humanFlipStagger = 0.1f;
    public const float packDur = 0.3f;
    public const float chipFlightDur = 0.35f;
    public const float chipFadeDur = 0.15f;
    public const float turnScaleDur = 0.3f;
    public const float buttonPopDur = 0.15f;
    public const float barFadeDur = 0.35f;
    public const float seeButtonHideDur = 0.25f;
    /// <summary>
    /// Lower bound of the random pause before a computer seat acts or answers a side show.
    /// </summary>
    public const float mCallMinDelay = 0.65f;
    public const float mCallMaxDelay = 1.5f;
}
