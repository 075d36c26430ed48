using Lobby;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>One run of the real shell with the stage scenes for its games, driven by pointer.</summary>
internal sealed class ShellRun : IDisposable
{
    /// <param name="open">A stage to start on; the splash by default.</param>
    /// <param name="prepare">Runs before the app starts.</param>
    public ShellRun(
        MiniGameObject? open = null,
        MemoryPreferences? preferences = null,
        Func<PlatformServices, PlatformServices>? replace = null,
        Action<HeadlessHost>? prepare = null)
    {
        Host = new HeadlessHost(preferences: preferences, replace: replace);
        prepare?.Invoke(Host);
        Driver = StageScene.StartApp(Host, open);
        if (open != null)
            Driver.AwaitScene<StageScene>();
    }

    public HeadlessHost Host { get; }

    public Driver Driver { get; }

    public List<string> Events => Host.Analytics.Events;

    /// <summary>The stage, once no scene change is under way.</summary>
    public StageScene Stage => Driver.AwaitScene<StageScene>();

    public int TimesPlayed(ISound sound) => Host.Device.Voices.Count(voice => voice.Sound == sound);

    /// <summary>Waits until the tiles are in place and a rating prompt, if one is due, has opened.</summary>
    public LobbyScene AwaitLobby()
    {
        var lobby = Driver.AwaitScene<LobbyScene>();
        Host.Run(1.5);
        return lobby;
    }

    public StageScene Open(MiniGameObject game)
    {
        Driver.OpenFromLobby(game);
        return Stage;
    }

    public LobbyScene Leave()
    {
        Click("Back", "Yes");
        return AwaitLobby();
    }

    /// <summary>Clicks buttons in turn, and gives each time to take effect.</summary>
    public void Click(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Driver.Click(button);
            Host.Run(0.5);
        }
    }

    /// <summary>Clicks a button that has come to rest, and goes on clicking its place for a third of a second.</summary>
    public void Hammer(Node button)
    {
        Host.RunUntil(() => Driver.Reach(button) != null);
        Host.Run(0.5);
        var place = button.WorldCenter;
        for (int frame = 0; frame < 20; frame++)
            Driver.ClickAt(place);
    }

    public void PressBack()
    {
        Driver.Type(Key.Back);
        Host.Run(0.5);
    }

    public void Dispose() => Host.Dispose();
}
