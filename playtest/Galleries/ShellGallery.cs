/*
 * Photographs the shell in two separate runs of the app. The first walks through the splash, the
 * lobby, its popups and the start of a game as one chain of clicks, so each step relies on the
 * screen the previous one left. The second fills the lobby with repeated entries and scrolls
 * through it.
 */
using Lobby;
using Parlour.App;

namespace Parlour.Playtest;

/// <summary>The splash, the lobby and its popups.</summary>
public sealed class ShellGallery() : Gallery("shell")
{
    private const int FullLobby = 32;

    public override void Shoot(Album album)
    {
        ShootLobby(album);
        ShootFullLobby(album);
    }

    private static void ShootLobby(Album album)
    {
        using var host = new HeadlessHost().StartApp();
        var driver = new Driver(host) { Album = album };
        driver.ShotAfter(1, "splash");
        driver.AwaitScene<LobbyScene>();
        driver.ShotAfter(0.2, "lobby-entrance");
        driver.ShotAfter(1.5, "lobby");

        driver.Click("Rate");
        driver.ShotAfter(0.5, "rating");
        driver.Click("Star 4");
        driver.ShotAfter(0.5, "rating-chosen");
        driver.Click("Close");

        driver.Click("Settings");
        driver.Click("Vibration");
        driver.ShotAfter(0.5, "settings");

        // The back key closes the popup first, and only then asks to quit.
        driver.Type(Key.Back);
        host.Run(0.5);
        driver.Type(Key.Back);
        driver.ShotAfter(0.5, "quit");
        // Declining closes the question, which leaves the lobby free for the click on a game.
        driver.Click("No");

        driver.OpenFromLobby(Catalogue.Games[0]);
        driver.ShotAfter(0.3, "transition");
    }

    /// <summary>With as many entries as it is meant to hold, and with a banner.</summary>
    private static void ShootFullLobby(Album album)
    {
        using var host = new HeadlessHost(replace: platform => platform with { Ads = new HouseAds(showsPlaceholders: true) });
        // Starts the shell directly to pass a list of its own. The remainder wraps round the
        // catalogue: with 10 games, entry 10 would be game 0 again.
        Shell.Start(host.World, [.. Enumerable.Range(0, FullLobby).Select(i => Catalogue.Games[i % Catalogue.Games.Count])]);
        var driver = new Driver(host) { Album = album };
        driver.AwaitScene<LobbyScene>();
        host.Run(1.5);
        driver.Wheel(Vector2.Zero, -3);
        driver.ShotAfter(1, "lobby-scrolled");
        // Far more than the list should need, so that it comes to rest at its end.
        driver.Wheel(Vector2.Zero, -100);
        driver.ShotAfter(2, "lobby-end");
    }
}
