using Lobby;

namespace Parlour.Playtest;

/// <summary>The shell's own screens.</summary>
public sealed class ShellGallery() : Gallery("shell")
{
    public override void Shoot(Album album)
    {
        using var host = new HeadlessHost().StartApp();
        var driver = new Driver(host) { Album = album };
        host.Run(1);
        driver.Shot("splash");

        driver.AwaitScene<LobbyScene>();
        host.Run(1.5);
        driver.Shot("lobby");

        driver.Click("Settings");
        host.Run(0.5);
        driver.Shot("settings");

        driver.Type(Key.Back);
        host.Run(0.5);
        driver.Shot("quit");
    }
}
