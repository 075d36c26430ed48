namespace Commons;

/// <summary>The cross on the top right corner of a panel. The back key clicks it while its panel is the topmost one.</summary>
public sealed class CloseButton : Button
{
    private static readonly ButtonStyle s_style = Theme.Icon with { Face = Palette.Coral.Slab(Box.Round, 8, 10), Size = new(96, 102) };

    public CloseButton(Action close) : base(ShellArt.Icon("close"), s_style)
    {
        (Name, Anchor, Position, Clicked) = ("Close", Parlour.Engine.Anchor.TopRight, new Vector2(-30), close);
        ClosesPanel = true;
    }
}
