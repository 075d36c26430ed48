namespace Commons;

/// <summary>The scene of a game: its descriptor's name and shape, the backdrop, and its title above the board.</summary>
public abstract class GameScene : Scene
{
    private const float TitleY = -98;
    private const float TitleWidth = 680;

    private readonly string _gameName;

    protected GameScene(MiniGameObject descriptor) : base(descriptor.mSceneName, Canvas.Of(descriptor.Orientation))
    {
        _gameName = descriptor.mGameName;
        Backdrop = Add(new Backdrop());
    }

    /// <summary>Hide it if the game covers the whole screen with a background of its own.</summary>
    protected Backdrop Backdrop { get; }

    /// <summary>The game's name, between the navigation buttons. A game of rounds or levels rewrites it as they go by.</summary>
    protected Text AddTitle() => Add(new Text(_gameName, Theme.Heading) { Anchor = Anchor.Top, Y = TitleY, Width = TitleWidth });
}
