namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>Runs level after level: takes tapped tiles into the tray, removes matches, and decides the level.</summary>
public sealed class BoardController : Component
{
    public const string LevelCountPlayerPrefKey = "ew23fq2e3fr23rd";

    /// <summary>
    /// Every number from 1 has a level: the authored ones, then generated ones. The last is the last whose successor the
    /// store can still hold, so a win never wraps the count; winning it plays it again.
    /// </summary>
    public const int LastLevelNo = int.MaxValue - 1;

    private const float TapDelay = 0.15f;
    private const int WinsPerInterstitial = 3;

    private readonly Scope _level;
    private int _tileRemainOnBoard;

    public BoardController() => _level = new Scope(this);

    public required IReadOnlyList<Level> mLevels { get; init; }
    public required BoardView mBoard { get; init; }
    public required TrayView mTray { get; init; }
    public required Tutorial mTutorial { get; init; }
    public required Text mLevelText { get; init; }
    public required AudioClip mTileClickAudioClip { get; init; }
    public required AudioClip mTileMatchAudioClip { get; init; }

    /// <summary>The stored number of the level to play, from 1. A stored number with no level is held to the nearest one.</summary>
    public int LevelNo
    {
        get
        {
            int stored = World.Preferences.GetInt(LevelCountPlayerPrefKey, 1);
            if (stored is >= 1 and <= LastLevelNo)
                return stored;
            int held = Math.Clamp(stored, 1, LastLevelNo);
            Log.Warning($"Tile Master: the stored level \"{LevelCountPlayerPrefKey}\" of {stored} does not exist; level {held} is played");
            LevelNo = held;
            return held;
        }
        private set => World.Preferences.SetInt(LevelCountPlayerPrefKey, Math.Clamp(value, 1, LastLevelNo));
    }

    public Pile Pile { get; private set; } = new(new Level(0, 0, []));

    /// <summary>For a test: how many icons the levels generated from now on draw on, in place of one for each picture.</summary>
    public int? GeneratedIconCount { get; set; }

    public Tray Tray { get; private set; } = new();

    /// <summary>False while a tile is on its way to the tray, and once the level is decided.</summary>
    public bool mTileCanBeTapped { get; private set; }

    protected override void OnStarted() => StartGame();

    private void StartGame()
    {
        AnalyticsManager.mInstance?.LogEvent(EventNames.TILE_MASTER_LEVEL_START);
        LoadLevel(LevelNo - 1);
    }

    private void LoadLevel(int index)
    {
        mLevelText.Content = $"Level - {index + 1}";
        int iconCount = GeneratedIconCount ?? TileMasterScene.mTileSprites.Count;
        Pile = new Pile(index < mLevels.Count ? mLevels[index] : LevelGenerator.Generate(index, iconCount, World.Random));
        Tray = new Tray();
        _tileRemainOnBoard = Pile.Covers.Count;
        mBoard.Lay(Pile, OnTap);
        mTileCanBeTapped = true;
        if (index == 0)
            mTutorial.TutorialActivation(true);
    }

    private void OnTap(Tile tile)
    {
        tile.Pop();
        _level.After(TapDelay, () =>
        {
            if (mTileCanBeTapped && tile.Interactable)
                Take(tile);
        });
    }

    private void Take(Tile tile)
    {
        mTileCanBeTapped = false;
        mTileClickAudioClip.Play();
        int position = Tray.Add(tile.mTypeId);
        mTray.Receive(tile, position).In(_level).Then(() =>
        {
            mTileCanBeTapped = true;
            CheckForTileElimination(position);
        });
        Pile.Take(tile.mId).ForEach(id => mBoard.Tiles[id].TileActivation(true));
        if (mTutorial.mTutorialStarted)
            mTutorial.UpdateTutorial(Tray.Icons.Count);
    }

    private void CheckForTileElimination(int position)
    {
        if (Tray.TryMatch(position))
        {
            mTileMatchAudioClip.Play();
            mTray.Burst(position).In(_level).Then(OnMatchGone);
            if (mTutorial.mTutorialStarted)
                mTutorial.TutorialActivation(false);
        }
        else if (Tray.IsFull)
        {
            GameFinish(isWon: false);
        }
    }

    private void OnMatchGone()
    {
        _tileRemainOnBoard -= Tray.MatchLength;
        if (_tileRemainOnBoard == 0)
            GameFinish(isWon: true);
        else
            mTray.GenerateTilePositionsAtBottom();
    }

    private void GameFinish(bool isWon)
    {
        // A tap that is still waiting out its pop must not reach a level that has been decided.
        mTileCanBeTapped = false;
        _level.Cancel();
        if (isWon)
        {
            LevelNo++;
            if (++World.State<RunRecord>().LevelCounter % WinsPerInterstitial == 0)
                AdManager.instance?.ShowInterstitialAd();
        }
        mBoard.Clear();
        mTray.Clear();
        AnalyticsManager.mInstance?.LogEvent(EventNames.TILE_MASTER_LEVEL_END);
        GameOverManager.mInstance?.LevelComplete(isWon, StartGame);
    }

    /// <summary>The levels won since the app started.</summary>
    private sealed class RunRecord
    {
        public int LevelCounter { get; set; }
    }
}
