namespace Lobby;

/// <summary>The app's home: a header over a scrolling grid of games.</summary>
public sealed class LobbyScene : Scene
{
    /// <summary>The room that a banner takes at the bottom of a portrait screen.</summary>
    public const float BannerHeight = 110;

    // The grid begins a little way up behind the header, so that no tile is cut off beside its rounded corners.
    private const float Underlap = 60;
    private const float GridTop = LobbyHeader.Bottom - Underlap;

    public LobbyScene(IReadOnlyList<MiniGameObject> games) : base(SceneNames.Lobby, Canvas.Portrait)
    {
        Add(new Backdrop());
        Grid = Add(new ScrollView { FillsParent = true, Height = -GridTop, Y = -GridTop / 2 });
        var footer = Grid.Content.Add(
            new Text("Play offline, at your own pace", Theme.Quiet) { Anchor = Anchor.Bottom, Pivot = Anchor.Bottom, Height = 110 });
        var bannerHolder = Add(new Image(null, Canvas.Portrait.X, BannerHeight)
        {
            Anchor = Anchor.Bottom,
            Pivot = Anchor.Bottom,
            Color = Palette.BackdropDark,
            TakesInput = true,
        });

        var rating = Add(new RatingManager());
        Add(new LobbyHeader(() => rating.ShowRatingPanel(isForced: false)));
        Add(rating.mBasicPanel);

        var lobby = Add(new LobbyUIManager
        {
            mMiniGameObjects = games,
            mGameButtonParent = Grid.Content,
            mFooterTrans = footer,
            mBottomAdHolderTrans = bannerHolder,
            mLobbyAudioClip = new AudioClip(Sounds.LobbyMusic, 0.5f, mIsMusic: true),
            mTopMargin = Underlap + 10,
            mYGapPerGameButton = 34,
            mGameButtonsPerRow = 3,
        });
        Add(new LobbyAnimationsManager { mLobbyUIManager = lobby });
    }

    public ScrollView Grid { get; }
}
