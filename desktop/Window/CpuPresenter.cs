/*
 * Wraps the memory of SDL's window surface in a Skia surface, so that drawing lands there without
 * a copy, and Present then sends the changed rectangles to the screen. The wrapper is kept between
 * frames and made anew when SDL's surface changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>Draws on the CPU, straight into the window's own surface.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _target;

    /// <summary>
    /// The hint has to be set before BeginFrame first asks for the window surface, which is when
    /// SDL chooses how to show it.
    /// </summary>
    public CpuPresenter(SDL_Window* window)
    {
        _window = window;

        // SDL would otherwise copy the surface to the screen through the very OpenGL that is being done without.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool IsSynchronised => false;

    public bool KeepsPixels => true;

    public SKCanvas? BeginFrame()
    {
        var frame = SDL_GetWindowSurface(_window);
        if (frame is null)
            return null;

        // After a resize SDL may supply other memory, and the old wrapper would draw into pixels
        // no longer valid. Size is compared too, as a new surface could reuse the address.
        if (_target != (frame->pixels, frame->w, frame->h))
        {
            _target = (frame->pixels, frame->w, frame->h);
            _surface?.Dispose();
            _surface = SKSurface.Create(Describe(frame), frame->pixels, frame->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present(IReadOnlyList<SKRectI> changed)
    {
        var rects = stackalloc SDL_Rect[changed.Count];
        for (int i = 0; i < changed.Count; i++)
            rects[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        if (changed.Count > 0)
            SDL_UpdateWindowSurfaceRects(_window, rects, changed.Count);
    }

    /// <summary>
    /// Only the wrapper is released; the pixels belong to SDL and go with the window.
    /// </summary>
    public void Dispose() => _surface?.Dispose();

    /// <summary>
    /// SDL names channels from the highest bits of a packed number, Skia by byte order in memory.
    /// On a little-endian machine XRGB8888 is stored as B, G, R, X, hence Bgra8888.
    /// </summary>
    private static SKImageInfo Describe(SDL_Surface* frame) => frame->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
            new(frame->w, frame->h, SKColorType.Bgra8888, SKAlphaType.Premul),
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
            new(frame->w, frame->h, SKColorType.Rgba8888, SKAlphaType.Premul),
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => new(frame->w, frame->h, SKColorType.Rgb565, SKAlphaType.Opaque),
        _ => throw new DisplayException($"its pixel format, {SDL_GetPixelFormatName(frame->format)}, is not supported"),
    };
}
