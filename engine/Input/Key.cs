namespace Parlour.Engine;

/// <summary>The keys that the app knows.</summary>
public enum Key
{
    Back,
    Left,
    Right,
    Up,
    Down,
}
