namespace Parlour.Platform;

/// <summary>The installed app and the process that it runs in.</summary>
public interface IApplication
{
    string Version { get; }

    string Identifier { get; }

    bool IsDebugBuild { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Shows a web address in the user's browser.</summary>
    void OpenUrl(string url);

    /// <summary>Ends the app once the current frame is over.</summary>
    void Quit();

    /// <summary>Wakes a sleeping frame loop. Safe on any thread.</summary>
    void Wake();
}
