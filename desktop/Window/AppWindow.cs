/*
 * Opens the app's SDL window and pairs it with the presenter that puts frames on it, OpenGL or
 * CPU. The constructor settles that choice once, replacing the window if OpenGL fails; from then
 * on Clear and Draw both take a canvas from BeginFrame and hand the changed areas to Present.
 * Turning and remembered sizes are left to WindowShape, while screen facts such as pixel size and
 * refresh rate are asked of SDL afresh on each call.
 */
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>The app's one window.</summary>
internal sealed unsafe class AppWindow : IDisplay, IDisposable
{
    public const int SmallestSide = 240;
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private readonly WindowShape _shape;
    private readonly SDL_Cursor* _hand;
    private bool _showsHand;

    public AppWindow(DrawingPath path, ILogger log)
    {
        IPresenter? presenter = null;
        // Cpu skips this block, leaving both the window and the presenter null for the fallback
        // below.
        if (path == DrawingPath.Gl || (path == DrawingPath.Auto && GlPresenter.IsWorthTrying))
        {
            GlPresenter.RequestPixelFormat();
            _window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            // A software OpenGL driver is accepted only for Gl. Under Auto it yields null, and the
            // CPU presenter takes over.
            presenter = _window is null ? null : GlPresenter.TryCreate(_window, evenInSoftware: path == DrawingPath.Gl);
        }

        if (presenter is null)
        {
            // Under Auto the fallback goes unwarned, as it is an expected outcome. The error is
            // read before further SDL calls can replace it.
            if (path == DrawingPath.Gl)
                log.LogWarning("Drawing on the CPU, as OpenGL does not work: {Reason}", SDL_GetError());
            // The CPU path needs a window without the OpenGL flag, so one made above is given up.
            // If there was none, the pointer is null and nothing is destroyed.
            SDL_DestroyWindow(_window);
            _window = Create(0);
            presenter = _window is null ? throw new DisplayException(SDL_GetError()) : new CpuPresenter(_window);
        }

        _presenter = presenter;
        _shape = new(_window);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetWindowMinimumSize(_window, SmallestSide, SmallestSide);
        // Create leaves the window hidden until here, so a window that was replaced is never seen.
        SDL_ShowWindow(_window);
        log.LogDebug("Drawing with {Presenter} on {Driver}", presenter.GetType().Name, SDL_GetCurrentVideoDriver());
    }

    public ScreenOrientation Orientation
    {
        get;
        set
        {
            // Stored first, because Reshape reads Orientation back.
            field = value;
            Reshape();
        }
    }

    public int TargetFrameRate { get; set; } = (int)UsualRefreshRate;

    public bool StaysAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public (Vector2 Min, Vector2 Max) SafeArea => (Vector2.Zero, Vector2.One);

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool IsSynchronised => _presenter.IsSynchronised;

    /// <summary>
    /// SDL may give no mode, or a rate of 0 when it is unknown; both count as 60.
    /// </summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window)) is var mode && mode is not null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : UsualRefreshRate;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pointer events come in points, of which a HiDPI screen has fewer than it has pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_window);

    /// <summary>Takes up the player's sizes from the last run, and keeps them in <paramref name="store"/> from now on.</summary>
    public void KeepSizesIn(IPreferences store, ILogger log) => _shape.KeepSizesIn(store, log);

    /// <summary>Notes the size that the player has given the window, before the app ends.</summary>
    public void KeepSize() => _shape.Keep();

    /// <summary>Catches up with a turn that was asked for while the window was maximised.</summary>
    public void Reshape() => _shape.TurnTo(Orientation);

    public void Clear(Color color)
    {
        // No canvas means that this frame is skipped, not that drawing has failed for good.
        if (_presenter.BeginFrame() is not { } canvas)
            return;

        canvas.Clear(new SKColorF(color.R, color.G, color.B));
        _presenter.Present([canvas.DeviceClipBounds]);
    }

    /// <param name="isExposed">The last frame is lost, so it is not enough to draw what has changed.</param>
    public void Draw(Renderer renderer, bool isExposed)
    {
        // The renderer may draw changes alone only if the old pixels are still there. GlPresenter
        // keeps none, so with it this is always false.
        if (_presenter.BeginFrame() is { } canvas)
            _presenter.Present(renderer.Draw(canvas, holdsLastFrame: _presenter.KeepsPixels && !isExposed));
    }

    public void ShowHand(bool hand)
    {
        // SDL is called only when the cursor changes. The field starts false, matching the default
        // cursor of a new window.
        if (hand != _showsHand)
            SDL_SetCursor(hand ? _hand : SDL_GetDefaultCursor());
        _showsHand = hand;
    }

    public void SetIcon(SKBitmap picture)
    {
        // Reading the pixels out as colours undoes their premultiplied alpha.
        fixed (SKColor* pixels = picture.Pixels)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            // The surface borrows the pinned array instead of copying it, so it must be destroyed
            // before the fixed block ends. A row is 4 bytes a pixel: 256 for a picture 64 wide.
            var icon = SDL_CreateSurfaceFrom(picture.Width, picture.Height, format, (nint)pixels, picture.Width * sizeof(SKColor));
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void Dispose()
    {
        // The presenter goes first, since its drawing context or surface depends on the window.
        _presenter.Dispose();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var size = WindowShape.DefaultSize(ScreenOrientation.Portrait, SDL_GetPrimaryDisplay());
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Shell.AppName, size.Width, size.Height, flags);
    }
}
