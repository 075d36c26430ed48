using System.Drawing;
using System.Globalization;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>
/// Turns the window between portrait and landscape about its centre, and remembers the size that the player gave it in each, from
/// one run to the next.
/// </summary>
internal sealed unsafe class WindowShape(SDL_Window* window)
{
    private const int LargestSide = 16384;

    private const float ShareOfScreenHeight = 0.85f;
    private const float ShareOfScreenWidth = 0.75f;
    private const SDL_WindowFlags SizedByTheSystem =
        SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;

    private readonly Dictionary<ScreenOrientation, Size> _sizes = [];
    private ScreenOrientation _current = ScreenOrientation.Portrait;
    private IPreferences? _store;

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

        Keep();
        _current = orientation;
        var size = _sizes.GetValueOrDefault(orientation, DefaultSize(orientation, SDL_GetDisplayForWindow(window)));
        ResizeAboutCentre(size);
    }

    /// <summary>Takes up the sizes kept from the last run, and keeps the player's from now on.</summary>
    public void KeepSizesIn(IPreferences store, ILogger log)
    {
        _store = store;
        foreach (var orientation in Enum.GetValues<ScreenOrientation>())
        {
            string key = KeyOf(orientation), value = store.GetString(key);
            if (value.Length == 0)
                continue;
            if (Parse(value) is { } size)
                _sizes[orientation] = size;
            else
                log.LogWarning("The window size {Value} in {Key} is not a size, so the window takes its usual size", value, key);
        }
        if ((SDL_GetWindowFlags(window) & SizedByTheSystem) == 0 && _sizes.TryGetValue(_current, out var kept))
            ResizeAboutCentre(kept);
    }

    /// <summary>Notes the size that the window has now, unless the system chose it.</summary>
    public void Keep()
    {
        if ((SDL_GetWindowFlags(window) & SizedByTheSystem) != 0)
            return;
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        _sizes[_current] = new(width, height);
        foreach (var (orientation, size) in _sizes)
            _store?.SetString(KeyOf(orientation), string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}"));
    }

    private static string KeyOf(ScreenOrientation orientation) =>
        orientation == ScreenOrientation.Portrait ? "WindowSizePortrait" : "WindowSizeLandscape";

    private static Size? Parse(string value) =>
        value.Split('x') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out int w)
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out int h)
        && w is >= AppWindow.SmallestSide and <= LargestSide && h is >= AppWindow.SmallestSide and <= LargestSide
            ? new Size(w, h)
            : null;

    private void ResizeAboutCentre(Size size)
    {
        int x, y, width, height, titleBar = 0;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        SDL_GetWindowBordersSize(window, &titleBar, null, null, null);
        var screen = UsableArea(SDL_GetDisplayForWindow(window));
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SetWindowPosition(
            window,
            Math.Max(screen.Left, Math.Min(x + ((width - size.Width) / 2), screen.Right - size.Width)),
            Math.Max(screen.Top + titleBar, Math.Min(y + ((height - size.Height) / 2), screen.Bottom - size.Height)));

        // X applies a new size later: until it has, the window still reports the old one, which a turn would keep in its place.
        SDL_SyncWindow(window);
    }

    private static Rectangle UsableArea(SDL_DisplayID display)
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(display, &area) ? new(area.x, area.y, area.w, area.h) : new(0, 0, 1280, 720);
    }
}
