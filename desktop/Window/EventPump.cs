using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>Carries the window's events to the world, every one and in order.</summary>
internal sealed unsafe class EventPump(AppWindow window, World world)
{
    public bool QuitWasAsked { get; private set; }

    /// <summary>The system has lost the window's pixels, though nothing in the world may have changed.</summary>
    public bool IsExposed { get; set; }

    /// <summary>Sleeps until there is an event or <paramref name="seconds"/> have passed, then delivers all that there are.</summary>
    public void Deliver(double seconds)
    {
        SDL_Event next;
        int milliseconds = double.IsFinite(seconds) ? (int)Math.Ceiling(seconds * 1000) : -1;
        for (bool any = SDL_WaitEventTimeout(&next, milliseconds); any; any = SDL_PollEvent(&next))
            Handle(next);
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Back,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                world.Input.PointerMove(window.ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Log.Debug($"Press at {e.button.x}, {e.button.y}");
                world.Input.PointerDown(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                world.Input.PointerUp(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                world.Input.PointerMove(window.ToPixels(e.wheel.mouse_x, e.wheel.mouse_y));
                world.Input.Wheel(e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                world.Input.PointerLeave();
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key:
                world.Input.KeyDown(key);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                world.Resize(e.window.data1, e.window.data2);
                IsExposed = true;

                // The canvas has moved under the pointer, so what it rests on is unknown until it is next used.
                world.Input.PointerLeave();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                IsExposed = true;
                break;
            case SDL_EVENT_WINDOW_RESTORED:
                window.Reshape();
                break;
            case SDL_EVENT_QUIT:
                QuitWasAsked = true;
                break;
        }
    }
}
