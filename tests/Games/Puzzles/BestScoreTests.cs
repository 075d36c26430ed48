using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Games.Puzzles;

public sealed class BestScoreTests
{
    [Theory]
    [InlineData("block-puzzle", "wuh2dh23oyr2w89doi2")]
    [InlineData("polygon-merge", "hwu23edy2iow2rd")]
    public void ABestReachedInMidGameSurvivesARestart(string id, string key)
    {
        var game = Catalogue.Find(id)!;
        MemoryPreferences preferences;
        string score;
        // With this seed the pilot starts without a best.
        using (var flight = new Flight(game, seed: 3))
        {
            preferences = flight.Host.Preferences;
            flight.Fly(stopWhen: () => preferences.GetInt(key) > 0);
            score = Header(flight.Driver).mScoreCountText.Content;
        }

        using var restarted = new HeadlessHost(preferences: preferences).StartApp(game);
        var header = Header(new Driver(restarted));
        Assert.NotEqual("0", score);
        Assert.Equal(("0", score), (header.mScoreCountText.Content, header.mBestScoreCountText.Content));
    }

    private static ScoreHeader Header(Driver driver) => driver.AwaitScene<GameScene>().Children.OfType<ScoreHeader>().Single();
}
