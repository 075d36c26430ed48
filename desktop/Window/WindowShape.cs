using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>Turns the window between portrait and landscape about its centre, and remembers the size that it had in each.</summary>
internal sealed unsafe class WindowShape(SDL_Window* window)
{
    private const float ShareOfScreenHeight = 0.85f;
    private const float ShareOfScreenWidth = 0.75f;
    private const SDL_WindowFlags SizedByTheSystem =
        SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;

    private readonly Dictionary<ScreenOrientation, Size> _sizes = [];
    private ScreenOrientation _current = ScreenOrientation.Portrait;

    /// <summary>The size that a window has until the player changes it: exactly 9 by 16, so that nothing is letterboxed.</summary>
    public static Size DefaultSize(ScreenOrientation orientation, SDL_DisplayID display)
    {
        var screen = UsableArea(display);
        var shape = orientation == ScreenOrientation.Portrait ? new Size(9, 16) : new Size(16, 9);
        return shape * (int)Math.Min(screen.Width * ShareOfScreenWidth / shape.Width, screen.Height * ShareOfScreenHeight / shape.Height);
    }

    /// <summary>Does nothing to a maximised window, so call it again when the window is restored.</summary>
    public void TurnTo(ScreenOrientation orientation)
    {
        if (orientation == _current || (SDL_GetWindowFlags(window) & SizedByTheSystem) != 0)
            return;

        int x, y, width, height, titleBar = 0;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        SDL_GetWindowBordersSize(window, &titleBar, null, null, null);
        _sizes[_current] = new(width, height);
        _current = orientation;

        var display = SDL_GetDisplayForWindow(window);
        var screen = UsableArea(display);
        var size = _sizes.GetValueOrDefault(orientation, DefaultSize(orientation, display));
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SetWindowPosition(
            window,
            Math.Max(screen.Left, Math.Min(x + ((width - size.Width) / 2), screen.Right - size.Width)),
            Math.Max(screen.Top + titleBar, Math.Min(y + ((height - size.Height) / 2), screen.Bottom - size.Height)));
    }

    private static Rectangle UsableArea(SDL_DisplayID display)
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(display, &area) ? new(area.x, area.y, area.w, area.h) : new(0, 0, 1280, 720);
    }
}
