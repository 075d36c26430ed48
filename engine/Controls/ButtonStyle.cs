namespace Parlour.Engine;

/// <summary>How a family of buttons looks and sounds.</summary>
public sealed record ButtonStyle(Box Face, TextStyle Label, Vector2 Size)
{
    /// <summary>Runs at every click, before the button's own action.</summary>
    public Action? Feedback { get; init; }
}
