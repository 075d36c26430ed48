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

    // The pictures, rasters and paths of a drawn scene that outlived it would weigh far more than this on every trip. Under the JIT
    // the runtime's own native memory creeps up by a few hundred kilobytes a leg, as methods are compiled again at their next tier.
    private const long AllowedNativeGrowthPerLeg = 1 << 20;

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
        var (census, memory, native) = Weigh();
        var growths = new List<long>();
        var nativeGrowths = new List<long>();
        for (int leg = 0; leg < Legs; leg++)
        {
            for (int trip = 0; trip < TripsPerLeg; trip++)
                Trip(leg * TripsPerLeg + trip);
            var (laterCensus, laterMemory, laterNative) = Weigh();
            Assert.Equal(census, laterCensus);
            growths.Add(laterMemory - memory);
            nativeGrowths.Add(laterNative - native);
            (memory, native) = (laterMemory, laterNative);
        }

        Assert.DoesNotContain(scenes, scene => scene.IsAlive);
        // A leak shows in every leg. The test runner, which shares the heap, takes 300 KB once, at a moment of its own.
        Assert.InRange(growths.Order().ElementAt(Legs / 2), long.MinValue, AllowedGrowthPerLeg);
        Assert.InRange(nativeGrowths.Order().ElementAt(Legs / 2), long.MinValue, AllowedNativeGrowthPerLeg);

        void Trip(int trip)
        {
            scenes.Add(new WeakReference(driver.AwaitScene<LobbyScene>()));
            driver.OpenFromLobby(games[trip % games.Length]);
            var scene = driver.AwaitScene<Scene>();
            scenes.Add(new WeakReference(scene));
            if (ModeSelectionManager.mInstance is { } modes)
                driver.Click(modes.PlayButton);
            host.Run(1 + trip % 3);
            host.Draw();

            if (scene is StageScene stage)
            {
                stage.ReportDuel(MatchResult.WIN);
                driver.Click("Lobby");
            }
            else
            {
                // The back key would close a panel of the game first; the bar's button asks at once.
                driver.Click(HelperSceneManager.mInstance!.mBackButtonGo);
                driver.Click("Yes");
            }
            driver.AwaitScene<LobbyScene>();
        }

        ((int Actors, int Activities) Census, long Memory, long Native) Weigh()
        {
            host.Run(5);
            host.ForgetPictures();
            host.Device.Voices.Clear();
            host.Device.Vibrations.Clear();
            host.Analytics.Events.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return (host.World.Census, GC.GetTotalMemory(forceFullCollection: true), NativeHeap.CanWeigh ? NativeHeap.InUse() : 0);
        }
    }

    [Theory]
    [InlineData("carrom")]
    [InlineData("spades")]
    public void MinutesOfStrayInputLeaveManagedAndNativeMemoryFlat(string id)
    {
        const int WarmUpMinutes = 2, Minutes = 8;
        var game = Catalogue.Find(id)!;
        using var host = new HeadlessHost(seed: 3);
        var (driver, _) = host.Open<Scene>(game);
        var input = new StrayInput(host, new Rng(11));
        var managed = new List<long>();
        var native = new List<long>();

        for (int minute = 0; minute < WarmUpMinutes + Minutes; minute++)
        {
            for (int frame = 0; frame < 60 * 60; frame++)
            {
                input.Act();
                host.Step();
                // The window draws whatever changed; every fourth frame is enough to turn over its pictures.
                if (frame % 4 == 0)
                    host.Draw();
                if (driver.SettledScene() is LobbyScene)
                    driver.OpenFromLobby(game);
                host.Device.Voices.Clear();
                host.Analytics.Events.Clear();
            }

            if (minute < WarmUpMinutes)
                continue;
            // The rasters come and go within their budget; what is weighed is what outlives a drawing.
            host.ForgetPictures();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            managed.Add(GC.GetTotalMemory(forceFullCollection: true));
            native.Add(NativeHeap.CanWeigh ? NativeHeap.InUse() : 0);
        }

        // What a scene holds comes and goes with its screens, so any one weighing may be heavy; a leak raises the lightest.
        Assert.Multiple(() => AssertFlat(managed, allowance: 3 << 19), () => AssertFlat(native, allowance: 5 << 20));
    }

    /// <summary>The lightest weighing of the later half is no heavier than that of the earlier half, give or take the allowance.</summary>
    private static void AssertFlat(List<long> weights, long allowance)
    {
        int half = weights.Count / 2;
        long growth = weights[half..].Min() - weights[..half].Min();
        Assert.True(growth <= allowance, $"grew by {growth >> 10} KB: {string.Join(", ", weights.Select(weight => weight >> 10))} KB");
    }

    /// <summary>
    /// Two hundred clicks and drags a second, as a restless hand makes them: half of them on something that takes input, and
    /// half anywhere. Among them, now and then, the back button and its "Yes", and a lobby tile.
    /// </summary>
    private sealed class StrayInput(HeadlessHost host, Rng random)
    {
        private const double PerFrame = 200 * HeadlessHost.FrameTime;

        private double _owed;
        private Vector2? _held;

        private World World => host.World;

        public void Act()
        {
            for (_owed += PerFrame; _owed >= 1; _owed--)
            {
                var point = World.Viewport.ToPixels(Target());
                if (_held is { } from)
                {
                    World.Input.PointerMove(Vector2.Lerp(from, point, 0.5f));
                    World.Input.PointerUp(point);
                    _held = null;
                }
                else if (random.Chance(0.5))
                {
                    World.Input.PointerDown(point);
                    World.Input.PointerUp(point);
                }
                else
                {
                    World.Input.PointerDown(point);
                    _held = point;
                }
            }
        }

        private Vector2 Target()
        {
            var anywhere = World.Viewport.CanvasSize * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
            if (random.Chance(0.5))
                return anywhere;
            var nodes = World.Scenes.Root.Descendants().Where(node => node is { TakesInput: true, IsShown: true }).ToList();
            return nodes.Count == 0 ? anywhere : random.Pick(nodes).WorldCenter;
        }
    }
}
