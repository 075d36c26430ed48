using SkiaSharp;

namespace Parlour.Desktop;

/// <summary>A way of getting pixels into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Whether <see cref="Present"/> waits for the screen's next refresh.</summary>
    bool IsSynchronised { get; }

    /// <summary>Whether a canvas that is handed out again still shows what was last drawn on it.</summary>
    bool KeepsPixels { get; }

    /// <summary>A canvas over the window's pixels, good until <see cref="Present"/>. Null while there are none to draw on.</summary>
    SKCanvas? BeginFrame();

    void Present(IReadOnlyList<SKRectI> changed);
}
