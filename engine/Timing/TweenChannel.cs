namespace Parlour.Engine;

/// <summary>What a tween changes, for killing some of a node's tweens and not the others.</summary>
[Flags]
public enum TweenChannel
{
    /// <summary>Timers change nothing.</summary>
    None = 0,
    Position = 1,
    Scale = 2,
    Angle = 4,
    Size = 8,
    Opacity = 16,
    Color = 32,
    Fill = 64,

    /// <summary>Sequences and free values.</summary>
    Other = 128,
    Transform = Position | Scale | Angle | Size,
    All = Transform | Opacity | Color | Fill | Other,
}
