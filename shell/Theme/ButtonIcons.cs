namespace Commons;

/// <summary>Symbols on labelled buttons.</summary>
public static class ButtonIcons
{
    private const float IconSize = 54;
    private const float Gap = 16;

    /// <summary>Puts one of the shell's icons before the label, and centres the two together.</summary>
    public static Button WithIcon(this Button button, string icon)
    {
        var label = button.Label ?? throw new ArgumentException("The button has no label.", nameof(button));
        label.X = (IconSize + Gap) / 2;
        label.Width -= IconSize + Gap;
        button.Add(new Image(ShellArt.Icon(icon), IconSize) { X = -(label.MeasuredSize.X + Gap) / 2, Y = label.Y, Color = label.Color });
        return button;
    }
}
