namespace SubGames.CardGames.Solitaire;

/// <summary>The hint button. Its badge shows the hints left or, with none, that an advertisement brings more.</summary>
public sealed class HintButton : ToolButton
{
    private readonly Image _adIcon = new(ShellArt.Icon("video"), 46) { Color = Palette.TextOnGold };

    public HintButton() : base("Hint", "hint", Theme.ButtonOf(Palette.Sky)) => Add(new Image(Palette.Gold.Slab(Box.Round, 4, 8), 72, 76)
    {
        Anchor = Parlour.Engine.Anchor.TopRight,
        Position = new Vector2(-16, -8),
        Children = { _adIcon, CountText },
    });

    public Text CountText { get; } = new("", new TextStyle(44, Palette.TextOnGold)) { Y = 2 };

    public void ShowCount(int count)
    {
        CountText.Content = count.ToText();
        CountText.Active = count > 0;
        _adIcon.Active = count <= 0;
    }
}
