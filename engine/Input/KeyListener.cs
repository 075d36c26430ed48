namespace Parlour.Engine;

/// <summary>Hears each key press once, while its node is shown and no panel covers it.</summary>
public sealed class KeyListener(Action<Key> pressed) : Component
{
    internal Action<Key> Pressed => pressed;
}
