namespace SubGames.CardGames.Chatai;

/// <summary>The hint button: a bulb with the hints left on a badge, or an advertisement's sign when none are, and a glow behind.</summary>
public sealed class HintButton : Node
{
    private const float ButtonSize = 132;
    private const float BadgeSize = 64;

    private readonly Text _count;
    private readonly Image _adIcon;

    public HintButton()
    {
        Size = new Vector2(ButtonSize);
        Glow = Add(new Sunburst(2.4f * ButtonSize) { Color = Palette.Gold.Light.WithAlpha(0.9f), Scale = Vector2.Zero, Active = false });
        var style = Theme.ButtonOf(Palette.Violet) with { Size = new Vector2(ButtonSize), Feedback = null };
        Button = Add(new Button(ShellArt.Icon("hint"), style) { Name = "Hint" });
        var badge = Button.Add(new Image(Palette.Coral.Slab(Box.Round, 4, 6), BadgeSize) { X = 52, Y = 52 });
        _count = badge.Add(new Text("", Theme.Label with { Size = 34 }) { Y = 2 });
        _adIcon = badge.Add(new Image(ShellArt.Icon("video"), 40) { Active = false });
    }

    public Sunburst Glow { get; }

    public Button Button { get; }

    public Action? Clicked { get => Button.Clicked; set => Button.Clicked = value; }

    /// <summary>The hints left; at none, the sign of an advertisement in their place.</summary>
    public void ShowCount(int remaining)
    {
        _count.Content = remaining.ToText();
        _count.Active = remaining > 0;
        _adIcon.Active = remaining <= 0;
    }
}
