using Lobby;
using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>It weighs the whole process's heap, so it runs while no other test does.</summary>
[Collection(nameof(LeakTests))]
[CollectionDefinition(nameof(LeakTests), DisableParallelization = true)]
public sealed class LeakTests
{
    private const int Legs = 5;
    private const int TripsPerLeg = 40;

    // A destroyed popup that is kept on every trip weighs more than this.
    private const long AllowedGrowthPerLeg = 48 * 1024;

    [Fact]
    public void TripsBetweenTheLobbyAndTheGamesLeaveNothingBehind()
    {
        MiniGameObject[] games = [.. Catalogue.Games, StageScene.Portrait, StageScene.Landscape];
        using var host = new HeadlessHost();
        Commons.Shell.Start(host.World, games);
        var driver = new Driver(host);
        var scenes = new List<WeakReference>();

        // The pool of audio sources grows to the most sounds that ever played at once, and the first rounds fill the caches.
        for (int sound = 0; sound < 64; sound++)
            AudioManager.instance!.PlayButtonClickSound();
        for (int trip = 0; trip < 3 * games.Length; trip++)
            Trip(trip);
        var (census, memory) = Weigh();
        var growths = new List<long>();
        for (int leg = 0; leg < Legs; leg++)
        {
            for (int trip = 0; trip < TripsPerLeg; trip++)
                Trip(leg * TripsPerLeg + trip);
            var (laterCensus, laterMemory) = Weigh();
            Assert.Equal(census, laterCensus);
            growths.Add(laterMemory - memory);
            memory = laterMemory;
        }

        Assert.DoesNotContain(scenes, scene => scene.IsAlive);
        // A leak shows in every leg. The test runner, which shares the heap, takes 300 KB once, at a moment of its own.
        Assert.InRange(growths.Order().ElementAt(Legs / 2), long.MinValue, AllowedGrowthPerLeg);

        void Trip(int trip)
        {
            scenes.Add(new WeakReference(driver.AwaitScene<LobbyScene>()));
            driver.OpenFromLobby(games[trip % games.Length]);
            var scene = driver.AwaitScene<Scene>();
            scenes.Add(new WeakReference(scene));
            if (ModeSelectionManager.mInstance is { } modes)
                driver.Click(modes.PlayButton);
            host.Run(1 + trip % 3);

            if (scene is StageScene stage)
            {
                stage.ReportDuel(MatchResult.WIN);
                driver.Click("Lobby");
            }
            else
            {
                driver.Type(Key.Back);
                driver.Click("Yes");
            }
            driver.AwaitScene<LobbyScene>();
        }

        ((int Actors, int Activities) Census, long Memory) Weigh()
        {
            host.Run(5);
            host.Device.Voices.Clear();
            host.Device.Vibrations.Clear();
            host.Analytics.Events.Clear();
            return (host.World.Census, GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
