/*
 * Flies each game of the catalogue from start to finish by its pilot, for several seeds, with and
 * without the monkey's interference. A separate test compares two runs of one seed through a text
 * trace, so a game that draws on anything but the seed is likely to show up here.
 */
using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Games;

/// <summary>Every game in the catalogue is played through, with and without the monkey.</summary>
public sealed class FlightTests
{
    /// <summary>
    /// Only ids are passed as test data; each test finds its game again by id, so a new catalogue
    /// entry is covered without a change here.
    /// </summary>
    public static TheoryData<string> GameIds => [.. Catalogue.Games.Select(game => game.Id)];

    [Theory]
    [MemberData(nameof(GameIds))]
    public void ThePilotFinishes(string id) => FlySeeds(id, withMonkey: false);

    [Theory]
    [MemberData(nameof(GameIds))]
    public void TheMonkeyBreaksNothing(string id) => FlySeeds(id, withMonkey: true);

    [Theory]
    [MemberData(nameof(GameIds))]
    public void TheSameSeedGivesTheSameRun(string id)
    {
        Assert.Equal(Trace(seed: 5), Trace(seed: 5));
        Assert.NotEqual(Trace(seed: 5), Trace(seed: 7));

        string Trace(int seed)
        {
            using var flight = new Flight(Catalogue.Find(id)!, seed, withMonkey: true);
            // Stopping after 90 seconds of world time gives the runs a common point to compare.
            flight.Fly(stopWhen: () => flight.Host.World.Time > 90);
            var nodes = flight.Host.World.Scenes.Root.Descendants().Select(node => $"{node} {node.Position} {(node as Text)?.Content}");
            var sounds = flight.Host.Device.Voices.Select(voice => voice.Sound.Name);
            return string.Join('\n', [.. sounds, .. nodes, $"{flight.Host.World.Time}"]);
        }
    }

    [Fact]
    public void AGameWithNoPilotFailsItsFlight()
    {
        using var flight = new Flight(StageScene.Portrait, seed: 1);
        Assert.Equal("Portrait has no pilot", Assert.Throws<PlaytestFailure>(() => flight.Fly()).Message);
    }

    /// <summary>
    /// The upper bound is excluded, so seeds 1 to 4 fly at the same time, each in a Flight of its
    /// own. Game state shared through statics would mix between them.
    /// </summary>
    private static void FlySeeds(string id, bool withMonkey) => Parallel.For(1, 5, seed =>
    {
        using var flight = new Flight(Catalogue.Find(id)!, seed, withMonkey);
        flight.Fly();
    });
}
