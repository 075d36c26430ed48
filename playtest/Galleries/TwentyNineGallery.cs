using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

namespace Parlour.Playtest;

/// <summary>A saved game of Twenty-Nine as a second start of the app finds it.</summary>
public sealed class TwentyNineGallery() : Gallery(TwentyNineScene.Descriptor.Id)
{
    public override void Shoot(Album album)
    {
        var store = new MemoryPreferences();
        using (var flight = new Flight(TwentyNineScene.Descriptor, seed: 1, preferences: store))
            flight.Fly(() => flight.Host.World.Find<GameManager>()?.gameData is { currRoundCount: > 3, currHandCount: 5 });

        using var host = new HeadlessHost(preferences: store).StartApp(TwentyNineScene.Descriptor);
        var driver = new Driver(host) { Album = album };
        driver.AwaitScene<TwentyNineScene>();
        driver.ShotAfter(1, "resume");
        driver.Click("Resume");
        driver.ShotAfter(3, "resumed");
    }
}
