using System.Globalization;

namespace SubGames.CardGames.Solitaire;

/// <summary>Runs the clock, shows the score, and opens and ends the game.</summary>
public sealed class GameManager : Component
{
    private const float ScoreRollDuration = 0.3f;
    private const float FlashDuration = 0.2f;
    private const float CardPlaceVolume = 0.3f;

    private int _playSecondCount;

    public required Klondike Game { get; init; }

    public required Text mTimerText { get; init; }

    public required Text mScoreCountText { get; init; }

    public required EndPanel mEndPanel { get; init; }

    /// <summary>The table takes the player's moves: the deal is over, and neither the play-out nor the end has come.</summary>
    public bool IsPlayOpen { get; private set; }

    public static void PlayCardPlaceSound()
    {
        if (AudioClipsHolder.mInstance is { } clips)
            (clips.mCardPlayingSoundAudioClip with { mVolume = CardPlaceVolume }).Play();
    }

    public static void OnRestartButtonClick() => SceneHandler.mInstance?.ReloadCurrentScene();

    public static void OnLobbyButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    public void InitGame() => IsPlayOpen = true;

    public void ClosePlay() => IsPlayOpen = false;

    /// <summary>Rolls the score from an earlier figure to the game's.</summary>
    public void SetScoreCountText(int currScoreCount)
    {
        mScoreCountText.KillTweens();
        mScoreCountText.Animate(currScoreCount, Game.Score, ScoreRollDuration, score => mScoreCountText.Content = ((int)score).ToText());
    }

    /// <summary>Adds a penalty to the clock, which flashes red.</summary>
    public void IncreaseTimer(int secondCount)
    {
        AddSeconds(secondCount);
        mTimerText.KillTweens();
        mTimerText.ColorTo(new Color(1, 0, 0), FlashDuration).Then(() => mTimerText.ColorTo(mTimerText.Style.Color, FlashDuration));
    }

    public void GameOver(bool isWon)
    {
        ClosePlay();
        mEndPanel.Open(isWon);
        if (GameOverManager.mInstance is { } shell)
            (isWon ? shell.mGameWinAudioComplete : shell.mGameLoseAudioComplete).Play();
    }

    protected override void OnStarted()
    {
        AddSeconds(1);
        Every(1, () => AddSeconds(1));
    }

    private void AddSeconds(int count)
    {
        _playSecondCount += count;
        mTimerText.Content = TimeSpan.FromSeconds(_playSecondCount).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
