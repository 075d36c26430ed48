using System.Numerics;

namespace Parlour.Platform;

/// <summary>The screen or window that shows the app.</summary>
public interface IDisplay
{
    ScreenOrientation Orientation { get; set; }

    /// <summary>The most frames to draw in a second. Vertical sync may allow fewer.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>While set, the screen neither sleeps nor starts its screen saver.</summary>
    bool StaysAwake { get; set; }

    /// <summary>The corners of the area that nothing obscures, as fractions of the screen from its lower left.</summary>
    (Vector2 Min, Vector2 Max) SafeArea { get; }
}
