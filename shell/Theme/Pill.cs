namespace Commons;

/// <summary>A short label on a dark rounded backing.</summary>
public sealed class Pill : Image
{
    private const float Padding = 16;

    public Pill(string content, float width, float height = 56, TextStyle? style = null) : base(Theme.Pill, width, height) =>
        Label = Add(new Text(content, style ?? Theme.Label with { Size = 34 }) { FillsParent = true, Width = -2 * Padding });

    public Text Label { get; }
}
