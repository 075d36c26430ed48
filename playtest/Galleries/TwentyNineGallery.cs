/*
 * Gathers Twenty-Nine pictures that an ordinary flight may miss. ShootResume runs first, with its
 * own store and two hosts; after it, whole games are flown with rising seeds, all into one album,
 * until that album has each rare moment.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

namespace Parlour.Playtest;

/// <summary>Twenty-Nine's rare panels, and a saved game as a second start of the app finds it.</summary>
public sealed class TwentyNineGallery() : Gallery(TwentyNineScene.Descriptor.Id)
{
    private const int LastSeed = 60;

    private static readonly string[] s_rareMoments = ["end-win", "single-hand", "single-hand-lost", "seventh-card", "trump-peek"];

    public override void Shoot(Album album)
    {
        ShootResume(album);
        // The search ends when nothing is missing, which is tested before the seed limit, so a
        // moment first met in game 60 still counts.
        for (int seed = 1; s_rareMoments.FirstOrDefault(moment => !album.Has(moment)) is { } missing; seed++)
        {
            if (seed > LastSeed)
                throw new PlaytestFailure($"{LastSeed} games never came to the moment {missing}");
            using var flight = new Flight(TwentyNineScene.Descriptor, seed, album: album);
            flight.Fly();
        }
    }

    private static void ShootResume(Album album)
    {
        var store = new MemoryPreferences();
        // This flight has no album, and stops once more than three rounds are counted with a hand
        // count of 5. The block disposes it before the second host opens on the same store.
        using (var flight = new Flight(TwentyNineScene.Descriptor, seed: 1, preferences: store))
            flight.Fly(() => flight.Host.World.Find<GameManager>()?.gameData is { currRoundCount: > 3, currHandCount: 5 });

        using var host = new HeadlessHost(preferences: store);
        var (driver, _) = host.Open<TwentyNineScene>(TwentyNineScene.Descriptor, album);
        driver.ShotAfter(1, "resume");
        driver.Click("Resume");
        driver.ShotAfter(3, "resumed");
    }
}
