/*
 * Draws the lobby's top bar as one box with rounded corners, pushed up so that only the lower two
 * are seen. The title and both corner buttons sit in an inner node that undoes the push. Rating is
 * passed in as an action, while settings are reached through the SettingsManager instance.
 */
namespace Lobby;

/// <summary>The bar that the grid scrolls under: the app's name between the rating and settings buttons.</summary>
public sealed class LobbyHeader : Image
{
    /// <summary>How far down from the top of the screen it reaches.</summary>
    public const float Bottom = 236;

    private const float Radius = 56;
    private const float ButtonY = -100;

    private static readonly Box s_bar =
        Theme.Surface with { Fill = Palette.PanelRim, Radius = Radius, RimWidth = 0, Edge = Palette.Gold.Main, EdgeHeight = 6 };

    /// <summary>
    /// The box is 236 + 56 = 292 high and raised by 56, so its lower edge lands at Bottom. It takes
    /// input itself, so that a tap on the bar does not reach a tile scrolled beneath it.
    /// </summary>
    public LobbyHeader(Action rateClicked) : base(s_bar, Canvas.Portrait.X, Bottom + Radius)
    {
        // Its upper corners lie off screen.
        (Anchor, Pivot, Y, TakesInput) = (Anchor.Top, Anchor.Top, Radius, true);
        // Moving down by Radius cancels the raise, so the children's Y values count from the top
        // of the screen.
        Add(new Node
        {
            AnchorMin = Anchor.TopLeft,
            AnchorMax = Anchor.TopRight,
            Y = -Radius,
            Children =
            {
                new Image(ShellArt.Halo, 800, 230) { Y = -112, Color = Palette.Violet.Light.WithAlpha(0.3f) },
                new Image(ShellArt.Logo, 180) { X = -215, Y = -114 },
                new Text(Shell.AppName, Theme.Heading with { Size = 120 }) { X = 100, Y = -90 },
                new Text(Shell.Tagline, Theme.Quiet with { Size = 33, Color = Palette.Text }) { X = 100, Y = -174, Opacity = 0.85f },
                CornerButton("Rate", "star", side: -1, rateClicked),
                CornerButton("Settings", "settings", side: 1, () => SettingsManager.mInstance?.TogglePanel(true)),
            },
        });
    }

    private static Button CornerButton(string name, string icon, int side, Action clicked) => new(ShellArt.Icon(icon), Theme.Icon)
    {
        Name = name,
        Position = new Vector2(side * (Canvas.Portrait.X / 2 - HelperSceneRoot.NavigationButtonInset), ButtonY),
        Clicked = clicked,
    };
}
