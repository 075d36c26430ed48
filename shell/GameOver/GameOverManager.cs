using Lobby;

namespace Commons.HelperScene;

/// <summary>Where every game hands in its result: plays the end sound, logs the end, notes wins and shows the result panel.</summary>
public sealed class GameOverManager : Node, IFindable
{
    private Action? _onPlayAgainButtonClickCallback;

    public GameOverManager() => FillsParent = true;

    /// <summary>Raised for every result that opens a panel.</summary>
    public event Action<ResultPanel>? Presented;

    public static GameOverManager? mInstance => World.Current.Find<GameOverManager>();

    public AudioClip mGameWinAudioComplete { get; } = new(Sounds.Win);

    public AudioClip mGameLoseAudioComplete { get; } = new(Sounds.Lose);

    public AudioClip mLevelWinAudioComplete { get; } = new(Sounds.LevelWin);

    /// <summary>The panel that is open and has not begun to close.</summary>
    public ResultPanel? OpenPanel { get; private set; }

    public bool mIsWindowOpen => OpenPanel != null;

    /// <summary>A result of several seats, as a ranked scoreboard or as the two-seat avatar panel.</summary>
    public void GameOver(GameOverPvpDataHolder gameOverPvpDataHolder, MatchResult matchResult)
    {
        var (seats, ranks) = (gameOverPvpDataHolder.mPlayerProfiles, gameOverPvpDataHolder.mRankIPlayerIndex);
        Log.Debug($"__GameOver: gameOverPvpDataHolder.mRankIPlayerIndex.Count = {ranks.Count}");
        Log.Debug($"__GameOver: gameOverPvpDataHolder.mPlayerProfiles.Count = {seats.Count}");
        bool isScoreboard = gameOverPvpDataHolder.mIsScoreboardGameEnd;
        if (isScoreboard && ranks.Count == 0)
            ranks.AddRange(seats.Count == 2 && matchResult == MatchResult.LOSE ? [1, 0] : Enumerable.Range(0, seats.Count));

        Present(
            isScoreboard
                ? new ScoreboardManager(gameOverPvpDataHolder, matchResult)
                : new AvatarGameOverManager(gameOverPvpDataHolder, matchResult),
            () =>
            {
                ModeSelectionManager.mInstance?.SavePreviousSelectedModeIndex();
                SceneHandler.mInstance?.ReloadCurrentScene();
            });
        if (matchResult != MatchResult.DRAW)
            PlayEndSound(matchResult == MatchResult.WIN);
        seats.ForEach(seat => seat.OnGameOver());
        OnAnyGameOver(matchResult == MatchResult.WIN);
    }

    /// <summary>A score. Only a new best makes a sound.</summary>
    public void GameOver(GameOverPveDataHolder gameOverPveDataHolder)
    {
        Present(new ScoreResultPanel(gameOverPveDataHolder), () => SceneHandler.mInstance?.ReloadCurrentScene());
        if (gameOverPveDataHolder.mIsNewBest)
            mGameWinAudioComplete.Play();
    }

    /// <summary>A level. The callback runs, in the same scene, once the replay button has closed the panel.</summary>
    public void LevelComplete(bool isSuccessful, Action onPlayAgainButtonClickCallback)
    {
        Present(new LevelResultPanel(isSuccessful), onPlayAgainButtonClickCallback);
        if (isSuccessful)
            mLevelWinAudioComplete.Play();
    }

    /// <summary>For a card game with an end panel of its own.</summary>
    public void OnCardGameOver(bool isClientWinner)
    {
        PlayEndSound(isClientWinner);
        HelperSceneManager.LogGameEvent(EventNames.GAME_END_SUFFIX);
        OnAnyGameOver(isClientWinner);
    }

    public void PlayEndSound(bool isWon) => (isWon ? mGameWinAudioComplete : mGameLoseAudioComplete).Play();

    /// <summary>Notes a win for the rating prompt.</summary>
    public void OnAnyGameOver(bool isWon)
    {
        if (isWon)
            World.Preferences.SetInt(RatingManager.IsAnyGameWonKey, 1);
    }

    public void OnPlayAgainButtonClick() => Close(_onPlayAgainButtonClickCallback);

    public void OnLobbyButtonClick() => Close(() => SceneHandler.mInstance?.LoadLobbyScene());

    /// <summary>A result never outlives the scene that it came from.</summary>
    internal void Dismiss()
    {
        Children.DestroyAll();
        (OpenPanel, _onPlayAgainButtonClickCallback) = (null, null);
    }

    private void Present(ResultPanel panel, Action onPlayAgain)
    {
        // The new panel comes first, as it may take the winner's avatar over from the old one.
        var replaced = OpenPanel;
        OpenPanel = Add(panel);
        replaced?.Destroy();
        _onPlayAgainButtonClickCallback = onPlayAgain;
        HelperSceneManager.mInstance?.mBackButtonGo.Hide();
        HelperSceneManager.LogGameEvent(EventNames.GAME_END_SUFFIX);
        Presented?.Invoke(panel);
    }

    private void Close(Action? then)
    {
        if (OpenPanel is not { } panel || then == null)
            return;
        (OpenPanel, _onPlayAgainButtonClickCallback) = (null, null);
        // Only a level goes on in the same scene; otherwise the next scene brings the back button back.
        if (panel is LevelResultPanel)
            HelperSceneManager.mInstance?.mBackButtonGo.Show();
        panel.HidePanel(then);
    }
}
