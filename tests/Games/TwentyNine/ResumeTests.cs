/*
 * Plays one game as a chain of short app runs that share a preferences store, so that each run has
 * to pick up what the run before it saved. Standing reduces a game to its scores, dealer and round
 * count, which must be the same on both sides of the gap. A second test starts from an unusable
 * save and expects a fresh game.
 */
using Parlour.Playtest;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class ResumeTests
{
    /// <summary>Ends the app in every phase and in the second between two rounds, until the pilot has finished the game.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AGameSurvivesBeingLeftAtAnyMoment(int seed)
    {
        var store = new MemoryPreferences();
        var random = new Rng(seed);
        // Null stands for the pause between two rounds, which is told by IsRestarting and not by a
        // phase.
        var leftIn = new HashSet<GameState?>();
        (int Client, int Opponents, int Dealer, int Round)? left = null;
        // A finished game leaves an empty save, which ends the loop. The test on left lets the
        // first run start although nothing is stored yet.
        for (int run = 0; left == null || store.GetString(ResumeGameplayManager.SaveDataKey) != ""; run++)
        {
            using var flight = new Flight(TwentyNineScene.Descriptor, seed + 3 * run, preferences: store);
            GameManager? game = null;
            GameState phase = default;
            double leaveAt = 0;
            flight.Fly(stopWhen: () =>
            {
                // This block runs once per flight, when the manager is first found. On the first
                // flight left is null, so the resume panel must be closed and the standing is
                // compared with itself.
                if (game == null && (game = flight.Host.World.Find<GameManager>()) != null)
                {
                    Assert.Equal(left != null, game.uiManager.Panels.Resume.IsOpen);
                    Assert.Equal(left ?? Standing(game), Standing(game));
                    (phase, leaveAt) = (game.gameData.currGameState, flight.Host.World.Time + random.Range(1f, 16f));
                }

                return game != null &&
                    (game.roundManager.IsRestarting || game.gameData.currGameState != phase || flight.Host.World.Time > leaveAt);
            });

            left = Standing(game!);
            leftIn.Add(game!.roundManager.IsRestarting ? null : game.gameData.currGameState);
        }

        Assert.Equal(6, Math.Max(Math.Abs(left.Value.Client), Math.Abs(left.Value.Opponents)));
        // The first argument is the superset: leftIn must hold the states listed here and may hold
        // others.
        Assert.Subset(leftIn, new HashSet<GameState?>
        {
            null, GameState.CardDistribution1, GameState.Bidding, GameState.DoubleRedouble, GameState.CardDistribution2,
            GameState.SingleHand, GameState.CardPlay,
        });
    }

    [Fact]
    public void ABrokenSaveIsReplacedByANewGame()
    {
        using var host = new HeadlessHost();
        // The text is sound JSON, but dealer 9 is not one of the four seats.
        host.Preferences.SetString(ResumeGameplayManager.SaveDataKey, """{"currGameState":7,"dealerIndex":9}""");
        var game = host.Open<TwentyNineScene>(TwentyNineScene.Descriptor).Scene.Game;
        Assert.False(game.uiManager.Panels.Resume.IsOpen);
        Assert.NotNull(SavedGameReader.Read(host.Preferences.GetString(ResumeGameplayManager.SaveDataKey)));
        Assert.Contains(ResumeGameplayManager.SaveDataKey, Assert.Single(host.Log.Warnings));
    }

    private static (int, int, int, int) Standing(GameManager game) => (
        game.gameData.clientTeamData.gameScoreCount, game.gameData.opponentTeamData.gameScoreCount, game.gameData.dealerIndex,
        game.gameData.currRoundCount);
}
