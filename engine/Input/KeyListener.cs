namespace Parlour.Engine;

/// <summary>
/// Hears each key press once, while its node is shown and no panel covers it. The back key it hears only while no panel is up,
/// since the topmost panel answers that.
/// </summary>
public sealed class KeyListener(Action<Key> pressed) : Component
{
    internal Action<Key> Pressed => pressed;
}
