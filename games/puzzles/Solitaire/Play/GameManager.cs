using System.Globalization;

namespace SubGames.CardGames.Solitaire;

/// <summary>Runs the clock, shows the score, and opens and ends the game.</summary>
public sealed class GameManager : Component
{
    private const float ScoreRollDuration = 0.3f;
    private const float FlashDuration = 0.2f;
    private const float CardPlaceVolume = 0.3f;
    private const float LastCardWinDelay = 1;

    private Color _timerTextColor;
    private Tween? _scoreCountTextTween;
    private Tween? _lastCardWinTimer;
    private int _playSecondCount;
    private bool _isGameOver;

    public required Klondike Game { get; init; }

    public required Text mTimerText { get; init; }

    public required Text mScoreCountText { get; init; }

    public required EndPanel mGameOverHolderCg { get; init; }

    /// <summary>The deal has ended.</summary>
    public bool mIsGameInitiated { get; private set; }

    /// <summary>The play-out is running.</summary>
    public bool mIsAutoSorting { get; set; }

    /// <summary>Cards, stock and buttons answer the player.</summary>
    public bool IsPlayOpen => mIsGameInitiated && !mIsAutoSorting && !_isGameOver;

    public static void PlayCardPlaceSound() => AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play(CardPlaceVolume);

    public static void OnRestartButtonClick() => SceneHandler.mInstance?.ReloadCurrentScene();

    public static void OnLobbyButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    public void InitGame() => mIsGameInitiated = true;

    /// <summary>Rolls the score from an earlier figure to the game's.</summary>
    public void SetScoreCountText(int currScoreCount)
    {
        _scoreCountTextTween?.Kill();
        _scoreCountTextTween =
            Animate(currScoreCount, Game.Score, ScoreRollDuration, score => mScoreCountText.Content = ((int)score).ToText());
    }

    /// <summary>Adds a penalty to the clock, which flashes red.</summary>
    public void IncreaseTimer(int secondCount)
    {
        _playSecondCount += secondCount;
        SetTimerText();
        mTimerText.KillTweens();
        mTimerText.ColorTo(new Color(1, 0, 0), FlashDuration).Then(() => mTimerText.ColorTo(_timerTextColor, FlashDuration));
    }

    /// <summary>A player who carries the last card home by hand, and leaves it there, has won without the play-out.</summary>
    public void WatchForWin()
    {
        _lastCardWinTimer?.Kill();
        if (Game.Foundations.IsAllSlotsFull())
            _lastCardWinTimer = After(LastCardWinDelay, CheckGameStatus);
    }

    public void CheckGameStatus()
    {
        if (HintSearch.GetGameStatus(Game) is not GameStatus.PLAYING and var status)
            GameOver(isWon: status == GameStatus.WIN);
    }

    public void GameOver(bool isWon)
    {
        mIsAutoSorting = false;
        if (_isGameOver)
            return;
        _isGameOver = true;
        BoardManager.instance?.ToggleAutoSortButton();
        mGameOverHolderCg.Open(isWon);
        GameOverManager.mInstance?.PlayEndSound(isWon);
    }

    protected override void OnStarted()
    {
        _timerTextColor = mTimerText.Color;
        Game.Scored += SetScoreCountText;
        CountdownTimer();
        Every(1, CountdownTimer);
    }

    private void CountdownTimer()
    {
        _playSecondCount++;
        SetTimerText();
    }

    private void SetTimerText() =>
        mTimerText.Content = TimeSpan.FromSeconds(_playSecondCount).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
