/*
 * Turns the list of games into a grid of buttons and starts a game when one is clicked. OnCreated
 * works out the column gap and then builds the tiles; OnStarted deals with the music, top buttons
 * and banner. GetButtonIPos is the one source of cell positions, used here for the layout and by
 * LobbyAnimationsManager as the target of each flight. A button's index is also its game's index
 * in mMiniGameObjects, so the two lists must keep the same order.
 */
namespace Lobby;

/// <summary>Lays out the lobby's grid, starts its music and makes room for the banner.</summary>
public sealed class LobbyUIManager : Component
{
    private readonly List<GameButton> _gameButtons = [];
    private float _xGapPerGameButton;
    private float _gridHeight;

    public required IReadOnlyList<MiniGameObject> mMiniGameObjects { get; init; }
    public required Node mGameButtonParent { get; init; }
    public required Node mFooterTrans { get; init; }
    public required Node mBottomAdHolderTrans { get; init; }
    public required AudioClip mLobbyAudioClip { get; init; }
    public float mTopMargin { get; init; }
    public float mYGapPerGameButton { get; init; } = 20;
    public int mGameButtonsPerRow { get; init; } = 3;

    public IReadOnlyList<GameButton> mGameButtons => _gameButtons;

    /// <summary>Where the tile of an index belongs.</summary>
    public Vector2 GetButtonIPos(int index)
    {
        var (line, place) = Math.DivRem(index, mGameButtonsPerRow);
        var size = GameButton.TileSize;
        return new Vector2(
            (place - (mGameButtonsPerRow - 1) / 2f) * (size.X + 1.2f * _xGapPerGameButton),
            -(mTopMargin + size.Y * (line + 0.5f) + mYGapPerGameButton * (line + 1)));
    }

    public void GameButtonClick(int gameIndex)
    {
        // The descriptor is set before the load begins, so it is already in place when the game's
        // scene arrives.
        HelperSceneManager.mInstance?.SetGame(mMiniGameObjects[gameIndex]);
        SceneHandler.mInstance?.LoadScene(mMiniGameObjects[gameIndex].mSceneName);
    }

    /// <summary>The grid keeps room for a banner only while there is one.</summary>
    public void ToggleAdHolder(bool isBannerOn, float heightInPixels)
    {
        Log.Debug($"__ToggleAdHolder: isBannerOn = {isBannerOn}");
        mBottomAdHolderTrans.Active = isBannerOn;
        // The footer hangs from the bottom of the content, so raising it by the banner's height
        // keeps it clear. The content grows by the same amount, so the last tiles can still scroll
        // into view.
        mFooterTrans.Y = isBannerOn ? mBottomAdHolderTrans.Height : 0;
        mGameButtonParent.Height = _gridHeight + mFooterTrans.Height + mFooterTrans.Y;
    }

    protected override void OnCreated()
    {
        float spaceLeft = Canvas.Portrait.X - GameButton.TileSize.X * mGameButtonsPerRow;
        // Three columns make five shares of the free width. The two gaps take 1.2 shares each,
        // which leaves 1.3 at either side. This must come before SetGameButtons, whose positions
        // depend on it.
        _xGapPerGameButton = spaceLeft / (mGameButtonsPerRow + 2);
        Log.Debug($"__Awake: spaceLeft = {spaceLeft}");
        Log.Debug($"__Awake: mXGapPerGameButton = {_xGapPerGameButton}");
        SetGameButtons();
    }

    protected override void OnStarted()
    {
        SceneHandler.mInstance?.LoadUtilityScene();
        HelperSceneManager.mInstance?.ToggleTopUiButtons(false);
        mLobbyAudioClip.Play();
        // Applies the banner's present state first, since the callback set next reports only later
        // changes.
        ToggleAdHolder(AdManager.instance?.mIsBannerLoaded == true, 0);
        AdManager.instance?.mOnBannerAdVisibilityChange = ToggleAdHolder;
    }

    /// <summary>
    /// Drops the callback so that the ad manager does not call into a lobby that is gone.
    /// </summary>
    protected override void OnDestroyed() => AdManager.instance?.mOnBannerAdVisibilityChange = null;

    private void SetGameButtons()
    {
        // The more-games tile takes the cell after the last button, or a line of its own.
        int count = mMiniGameObjects.Count;
        // With 12 games the last line is full, so the tile is wide and centred on a new line; with
        // 13 it takes the second cell of the fifth line.
        bool isWide = count % mGameButtonsPerRow == 0;
        var cell = GetButtonIPos(count);
        mGameButtonParent.Add(new MoreGamesTile(isWide) { Anchor = Anchor.Top, X = isWide ? 0 : cell.X, Y = cell.Y });
        // The cell's Y is a centre, so half a tile is added to reach its lower edge, then one gap.
        _gridHeight = -cell.Y + GameButton.TileSize.Y / 2 + mYGapPerGameButton;

        // The buttons wait above the grid for their entrance.
        foreach (var (index, game) in mMiniGameObjects.Index())
        {
            // Each button already has its final X and waits with its lower edge 100 above the
            // content's top. The index is a fresh variable in each pass, so each click handler
            // keeps its own.
            _gameButtons.Add(mGameButtonParent.Add(new GameButton(game)
            {
                Anchor = Anchor.Top,
                Position = GetButtonIPos(index) with { Y = GameButton.TileSize.Y / 2 + 100 },
                Clicked = () => GameButtonClick(index),
            }));
        }
    }
}
