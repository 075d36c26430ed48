namespace Commons;

/// <summary>The scene of a game: its descriptor's name and shape, the backdrop, and the words above and below the board.</summary>
public abstract class GameScene : Scene
{
    private const float TitleY = -98;
    private const float TitleWidth = 680;
    private const float HowToY = 62;
    private const float HowToPitch = 52;
    private const float HowToWidth = 1000;

    private static readonly TextStyle s_howTo = Theme.Quiet with { Size = 38 };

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

    /// <summary>How to play, at the foot of the screen. One line takes the lowest 90 units, and two take 140.</summary>
    protected void AddHowTo(params string[] lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            float y = HowToY + (lines.Length - 1 - index) * HowToPitch;
            Add(new Text(line, s_howTo) { Anchor = Anchor.Bottom, Y = y, Width = HowToWidth });
        }
    }
}
