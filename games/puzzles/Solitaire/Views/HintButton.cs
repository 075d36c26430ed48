namespace SubGames.CardGames.Solitaire;

/// <summary>The hint button. Its badge shows the hints left or, with none, that an advertisement brings more.</summary>
public sealed class HintButton : Button
{
    public HintButton() : base("Hint", Theme.ButtonOf(Palette.Sky))
    {
        this.WithIcon("hint");
        Add(new Image(Palette.Gold.Slab(Box.Round, 4, 8), 72, 76)
        {
            Anchor = Parlour.Engine.Anchor.TopRight,
            Position = new Vector2(-22, -4),
            Children = { AdIcon, CountText },
        });
    }

    public Image AdIcon { get; } = new(ShellArt.Icon("video"), 46) { Color = Palette.TextOnGold };

    public Text CountText { get; } = new("", new TextStyle(44, Palette.TextOnGold)) { Y = 2 };
}
