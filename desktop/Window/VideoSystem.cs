using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>The connection to the desktop's screens, which outlives the window and the speakers.</summary>
internal sealed class VideoSystem : IDisposable
{
    public VideoSystem(IApplication app)
    {
        SDL_SetAppMetadata(Shell.AppName, app.Version, app.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // SDL's defaults suit a full-screen game. This is an ordinary window among others.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Under a window manager that focuses on a click, XInput2 reports each click twice: as made, and as the manager replays it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        using var quiet = QuietStandardError.Begin();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException(SDL_GetError());

        // As a last resort SDL settles for a driver that shows nothing. That only counts if it was asked for.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new DisplayException("no display was found");
    }

    public void Dispose() => SDL_Quit();
}
