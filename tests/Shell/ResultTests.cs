/*
 * Hands results to GameOverManager, directly or through the stage's Report methods, and follows
 * each to its end: the panel's lines, crown and sounds, the logged events, the noted win and what
 * the buttons do next. The helpers read the node tree of the open panel and count only what is
 * visible. Duels and scores start a new game on replay, whereas a level calls back into the scene
 * it came from. A card game ends without a panel but is logged and noted all the same.
 */
using Lobby;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>The five forms in which a game hands in its result.</summary>
public sealed class ResultTests
{
    [Theory]
    [InlineData(MatchResult.WIN, "You Won!", 0)]
    [InlineData(MatchResult.LOSE, "Bot Won!", 1)]
    [InlineData(MatchResult.DRAW, "Match Draw", 0)]
    public void ADuelShowsItsWinnerThenTheInterstitialThenTheButtons(MatchResult result, string line, int seatShown)
    {
        var ads = new ScriptedAds { FillsInterstitials = true };
        using var run = new ShellRun(StageScene.Portrait, replace: platform => platform with { Ads = ads });
        var stage = run.Stage;

        stage.ReportDuel(result);
        var panel = GameOverManager.mInstance!.OpenPanel!;
        run.Host.Run(1.4);
        Assert.True(run.Driver.Shows(line));
        // The seat itself is moved into the panel, not copied, which is why its fate is checked
        // again after the replay.
        Assert.True(stage.Seats[seatShown].IsWithin(panel));
        Assert.Equal(result != MatchResult.DRAW, ShowsSprite(panel, ShellArt.GoldCrown));
        // The buttons are held back until the interstitial has had its turn, so at 1.4 seconds
        // neither has come.
        Assert.Null(run.Driver.Reach(panel.ReplayButton));
        Assert.Empty(ads.Shown);
        AssertEnd(run, won: result == MatchResult.WIN, lost: result == MatchResult.LOSE);

        // Many clicks must start one new game: a second start in the events below would betray a
        // double replay.
        run.Hammer(panel.ReplayButton);
        Assert.Single(ads.Shown);
        run.Host.Run(0.5);
        Assert.NotSame(stage, run.Stage);
        // A seat that was moved out of its stage must still be destroyed when that scene goes.
        Assert.False(stage.Seats[seatShown].IsAlive);
        Assert.Equal(["PortraitGameStart", "PortraitGameEnd", "PortraitGameStart"], run.Events);
        run.Leave();
    }

    [Theory]
    [InlineData(true, MatchResult.LOSE, new int[0], "01. Bot 128|02. You 96")]
    [InlineData(true, MatchResult.DRAW, new int[0], "01. You 128|02. Bot 96")]
    [InlineData(false, MatchResult.WIN, new int[0], "01. You 128|02. Player 2 96|03. Player 3 57.5|04. Player 4 12")]
    [InlineData(false, MatchResult.LOSE, new[] { 2, 0, 3, 1 }, "01. Player 3 128|02. You 96|03. Player 4 57.5|04. Player 2 12")]
    public void TheScoreboardTakesNamesBySeatAndScoresByRank(bool hasTwoSeats, MatchResult result, int[] ranks, string rows)
    {
        using var run = new ShellRun(hasTwoSeats ? StageScene.Portrait : StageScene.Landscape);
        // Scores go down the rows as they come, while names follow ranks: { 2, 0, 3, 1 } puts seat
        // 2, Player 3, beside 128 and seat 0, You, beside 96. With no ranks the seats keep their
        // order, except that a loss between two puts the bot first.
        run.Stage.ReportScoreboard(result, ranks);
        run.Host.Run(1);

        var panel = GameOverManager.mInstance!.OpenPanel!;
        Assert.Equal(rows.Split('|'), Rows(panel));
        // Only a win earns gold; a draw gets the grey crown although You stands first.
        Assert.True(ShowsSprite(panel, result == MatchResult.WIN ? ShellArt.GoldCrown : ShellArt.GreyCrown));

        run.Hammer(panel.LobbyButton);
        run.AwaitLobby();
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void ASecondResultTakesThePlaceOfTheFirst()
    {
        using var run = new ShellRun(StageScene.Portrait);
        GameOverManager.mInstance!.LevelComplete(false, () => { });
        GameOverManager.mInstance.LevelComplete(true, () => { });
        run.Click("Next Level");
        // One click has to free the stage. Had the first panel stayed beneath the second, it would
        // still block the input.
        Assert.False(run.Host.World.Input.IsBlocked(run.Stage));
    }

    [Fact]
    public void WithoutAScoreForEverySeatTheScoreboardShowsIcons()
    {
        using var run = new ShellRun(StageScene.Portrait);
        // One score for two seats is too few, so the whole board turns to icons; even the 7 that
        // was given does not appear in the first row.
        GameOverManager.mInstance!.GameOver(
            new GameOverPvpDataHolder
            {
                mIsScoreboardGameEnd = true,
                mPlayerProfiles = [.. run.Stage.Seats],
                mPlayerIScore = [7],
                mPlayerISprite = [ShellArt.Coin, ShellArt.TickBadge],
            },
            MatchResult.WIN);
        run.Host.Run(1);

        var panel = GameOverManager.mInstance.OpenPanel!;
        Assert.Equal(["01. You", "02. Bot"], Rows(panel));
        Assert.True(ShowsSprite(panel, ShellArt.TickBadge));
    }

    [Theory]
    [InlineData(30, "SCORE - 30|BEST - 50", 0)]
    [InlineData(50, "SCORE - 50|BEST - 50", 0)]
    [InlineData(70, "NEW BEST - 70", 1)]
    public void AScoreIsCheeredOnlyAsANewBestAndIsNeverAWin(int score, string lines, int cheers)
    {
        using var run = new ShellRun(StageScene.Portrait);
        run.Stage.ReportScore(score, best: 50);
        run.Host.Run(2);

        // Equalling the best, 50 against 50, still shows both lines and no cheer; only a higher
        // score replaces them with the new best.
        Assert.All(lines.Split('|'), line => Assert.True(run.Driver.Shows(line), line));
        Assert.Equal(cheers, run.TimesPlayed(Sounds.Win));
        // Even a new best must not count as a win, because that note feeds the rating prompt.
        Assert.False(IsWinNoted(run));

        run.Click("Play Again");
        Assert.NotNull(run.Stage);
        Assert.Equal(["PortraitGameStart", "PortraitGameEnd", "PortraitGameStart"], run.Events);
    }

    [Theory]
    [InlineData(true, "Level Complete", "Next Level")]
    [InlineData(false, "Level Failed", "Try Again")]
    public void ALevelGoesOnInTheSameSceneOnce(bool isSuccessful, string line, string button)
    {
        using var run = new ShellRun(StageScene.Portrait);
        var stage = run.Stage;
        int replays = 0;

        GameOverManager.mInstance!.LevelComplete(isSuccessful, () => replays++);
        run.Host.Run(0.4);
        Assert.True(run.Driver.Shows(line) && run.Driver.Shows(button));
        Assert.Equal(isSuccessful ? 1 : 0, run.TimesPlayed(Sounds.LevelWin));

        run.Hammer(GameOverManager.mInstance.OpenPanel!.ReplayButton);
        run.Host.Run(1);
        // The replay runs the callback once for all the clicks and keeps the stage, where a duel
        // would open a new one.
        Assert.Equal(1, replays);
        Assert.Same(stage, run.Stage);
        run.Leave();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardGameAndABareWinOpenNoPanel(bool isWon)
    {
        using var run = new ShellRun(StageScene.Portrait);
        GameOverManager.mInstance!.OnCardGameOver(isWon);
        AssertEnd(run, won: isWon, lost: !isWon);

        // The opposite result follows on purpose: after a win, the loss must not wipe the note,
        // and after a loss, the win must set it. Either way the win ends up noted, and no second
        // end is logged.
        GameOverManager.mInstance.OnAnyGameOver(!isWon);
        Assert.True(IsWinNoted(run));
        Assert.Equal(["PortraitGameStart", "PortraitGameEnd"], run.Events);
        run.Leave();
    }

    [Fact]
    public void AGameThatEndsWhileItIsBeingLeftLeavesNoPanelOverTheLobby()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var stage = run.Stage;
        run.Click("Back");
        run.Driver.Click("Yes");
        // The result arrives after "Yes" but before the lobby does, so its panel could outlive the
        // stage. Opening and leaving another game afterwards shows that nothing was left in the
        // way.
        stage.ReportDuel(MatchResult.LOSE);

        run.AwaitLobby();
        Assert.False(run.Driver.Shows("Bot Won!"));
        run.Open(StageScene.Landscape);
        run.Leave();
    }

    /// <summary>
    /// A draw passes false for both and expects neither sound. The event name ties this check to
    /// the portrait stage, and it has to run before anything else is logged.
    /// </summary>
    private static void AssertEnd(ShellRun run, bool won, bool lost)
    {
        Assert.Equal((won ? 1 : 0, lost ? 1 : 0, won), (run.TimesPlayed(Sounds.Win), run.TimesPlayed(Sounds.Lose), IsWinNoted(run)));
        Assert.Equal("PortraitGameEnd", run.Events[^1]);
    }

    private static bool IsWinNoted(ShellRun run) => run.Host.Preferences.GetInt(RatingManager.IsAnyGameWonKey) == 1;

    private static bool ShowsSprite(Node panel, Sprite sprite) =>
        panel.Descendants().OfType<Image>().Any(image => image.Sprite == sprite && Driver.IsVisible(image));

    /// <summary>
    /// World Y grows upwards, so descending order reads from the top row down. The visible texts of
    /// a row are joined by spaces, so "01.", "You" and "128" give "01. You 128", and a hidden score
    /// leaves no trace.
    /// </summary>
    private static IEnumerable<string> Rows(Node panel) =>
        from row in panel.Descendants().OfType<ScoreboardPlayer>()
        orderby row.WorldPosition.Y descending
        select string.Join(' ', row.Descendants().OfType<Text>().Where(Driver.IsVisible).Select(text => text.Content));
}
