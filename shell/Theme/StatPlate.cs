namespace Commons;

/// <summary>A figure under its caption, on a plate: a score, a clock, a count of moves.</summary>
public sealed class StatPlate : Image
{
    private const float BadgeSize = 112;

    /// <param name="icon">One of the shell's icons, to stand on a badge at the left of a tall plate.</param>
    public StatPlate(string caption, float width, float height = 124, string? icon = null) : base(Theme.Plate, width, height)
    {
        float textX = icon == null ? 0 : 50;
        if (icon != null)
        {
            var badge = Add(new Image(Theme.Pill, BadgeSize) { Anchor = Anchor.Left, X = 80, Y = 4 });
            badge.Add(new Image(ShellArt.Icon(icon), 68) { Color = Palette.Gold.Light });
        }
        Add(new Text(caption, Theme.Quiet with { Size = 30 }) { X = textX, Y = 0.28f * height });
        Figure = Add(new Text("0", Theme.Number with { Size = 0.42f * height }));
        (Figure.Position, Figure.Width) = (new Vector2(textX, -0.11f * height), width - (icon == null ? 40 : BadgeSize + 58));
    }

    public Text Figure { get; }
}
