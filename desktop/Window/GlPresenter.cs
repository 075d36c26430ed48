using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>Draws on the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];
    private static readonly string[] LinuxGraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        IsSynchronised = SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where there is plainly no graphics card, which saves loading a software driver only to turn it down.</summary>
    public static bool IsWorthTrying => !OperatingSystem.IsLinux() || LinuxGraphicsDevices.Any(Path.Exists);

    public bool IsSynchronised { get; }

    public bool KeepsPixels => false;

    /// <summary>Must come before the window is created.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null if OpenGL fails, or is only a software rasteriser: drawing on the CPU directly is quicker than that.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool evenInSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // Skia takes any answer for an EGL function as a sign that EGL is there, and GLX answers to every name.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Find(name));
        if (functions is not null && (evenInSoftware || !IsSoftware()) && GRContext.CreateGl(functions) is { } skia)
            return new(window, context, skia);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_size != (width, height))
        {
            _size = (width, height);
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public void Present(IReadOnlyList<SKRectI> changed)
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static nint Find(string function) => SDL_GL_GetProcAddress(function);

    private static bool IsSoftware()
    {
        string renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)Find("glGetString"))(GlRenderer)) ?? "";
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
