/*
 * Checks that a best score is stored while a game is still going on, not just when it ends. A
 * pilot plays until the preference under the game's key is above zero, then a second host starts
 * the game with the same preferences.
 */
using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Games.Puzzles;

public sealed class BestScoreTests
{
    [Theory]
    [InlineData("block-puzzle", "wuh2dh23oyr2w89doi2", 24)]
    [InlineData("polygon-merge", "hwu23edy2iow2rd", 3)]
    public void ABestReachedInMidGameSurvivesARestart(string id, string key, int seed)
    {
        var game = Catalogue.Find(id)!;
        MemoryPreferences preferences;
        string score;
        // With these seeds the pilot starts without a best and plays with care from the first move.
        using (var flight = new Flight(game, seed))
        {
            preferences = flight.Host.Preferences;
            // The preferences and the score text are kept outside the block because the flight is
            // disposed before the restart.
            flight.Fly(stopWhen: () => preferences.GetInt(key) > 0);
            score = Header(flight.Driver).mScoreCountText.Content;
        }

        using var restarted = new HeadlessHost(preferences: preferences).StartApp(game);
        var header = Header(new Driver(restarted));
        // Guards the next check, which would prove nothing if both scores were zero.
        Assert.NotEqual("0", score);
        Assert.Equal(("0", score), (header.mScoreCountText.Content, header.mBestScoreCountText.Content));
    }

    private static ScoreHeader Header(Driver driver) => driver.AwaitScene<GameScene>().Children.OfType<ScoreHeader>().Single();
}
