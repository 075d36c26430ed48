namespace Lobby;

/// <summary>The app's home: a header over a scrolling grid of games.</summary>
public sealed class LobbyScene : Scene
{
    private const float HeaderHeight = 310;

    public LobbyScene(IReadOnlyList<MiniGameObject> games) : base(SceneNames.Lobby, Canvas.Portrait)
    {
        Add(new Backdrop());
        Grid = Add(new ScrollView { FillsParent = true, Height = -HeaderHeight, Y = -HeaderHeight / 2 });

        var header = Add(new Node { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight });
        header.Add(new Image(ShellArt.Logo, 170) { X = -235, Y = -150 });
        header.Add(new Text(Shell.AppName, Theme.Heading with { Size = 132 }) { X = 85, Y = -155 });
        header.Add(new Text(Shell.Tagline, Theme.Quiet with { Size = 38 }) { Y = -268 });
        var rating = Add(new RatingManager());
        header.Add(new Button(ShellArt.Icon("star"), Theme.Icon)
        {
            Name = "Rate",
            Anchor = Anchor.Left,
            Position = new Vector2(HelperSceneRoot.NavigationButtonInset, -100),
            Clicked = () => rating.ShowRatingPanel(isForced: false),
        });
        header.Add(new Button(ShellArt.Icon("settings"), Theme.Icon)
        {
            Name = "Settings",
            Anchor = Anchor.Right,
            Position = new Vector2(-HelperSceneRoot.NavigationButtonInset, -100),
            Clicked = () => SettingsManager.mInstance?.TogglePanel(true),
        });

        var lobby = Add(new LobbyUIManager
        {
            mMiniGameObjects = games,
            mGameButtonParent = Grid.Content,
            mFooterTrans = Grid.Content.Add(new Text("Play offline, at your own pace", Theme.Quiet) { Anchor = Anchor.Bottom, Pivot = Anchor.Bottom, Height = 110 }),
            mBottomAdHolderTrans = Add(new Image(null, Canvas.Portrait.X, 150) { Anchor = Anchor.Bottom, Pivot = Anchor.Bottom, Color = Palette.BackdropDark }),
            mLobbyAudioClip = new AudioClip(Sounds.LobbyMusic, 0.5f, mIsMusic: true),
            mYGapPerGameButton = 34,
            mGameButtonsPerRow = 3,
        });
        Add(new LobbyAnimationsManager { mLobbyUIManager = lobby });
        Add(rating.mBasicPanel);
    }

    public ScrollView Grid { get; }
}
