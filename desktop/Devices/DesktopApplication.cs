using System.Reflection;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>This process. Quitting and waking go through the window's event queue, so any thread may ask for them.</summary>
internal sealed unsafe class DesktopApplication(ILogger log) : IApplication
{
    public string Version { get; } = typeof(DesktopApplication).Assembly.GetName().Version!.ToString(fieldCount: 2);

    public string Identifier => "parlour";

    public bool IsDebugBuild { get; } =
        typeof(DesktopApplication).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    public DateTime Now => DateTime.Now;

    public void OpenUrl(string url)
    {
        // The system would run any other scheme's handler, or a local file, just as readily.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            log.LogWarning("Only web addresses are opened, not \"{Url}\"", url);
        else if (!SDL_OpenURL(address.AbsoluteUri))
            log.LogWarning("{Url} could not be opened: {Reason}", url, SDL_GetError());
    }

    public void Quit() => Post(SDL_EventType.SDL_EVENT_QUIT);

    public void Wake() => Post(SDL_EventType.SDL_EVENT_USER);

    private static void Post(SDL_EventType type)
    {
        var message = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&message);
    }
}
