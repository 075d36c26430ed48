/*
 * Plays short games, returns to the lobby and checks whether the rating panel is up, moving the
 * device's clock or seeding its preferences to set the conditions. Play reports a result and
 * leaves, which brings the app to the lobby where the prompt can appear; IsAsking then looks for
 * the Submit button. The first prompt needs only a finished game, while later ones need a win and
 * enough time since the last prompt.
 */
using Lobby;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>When the lobby asks for a rating, and what the answer does.</summary>
public sealed class RatingTests
{
    [Fact]
    public void ItAsksAfterTheFirstGameAndThenAfterAWinThreeDaysLater()
    {
        using var run = new ShellRun();
        run.AwaitLobby();
        Assert.False(IsAsking(run));

        (double HoursLater, bool IsWon, bool Asks)[] visits =
        [
            (0, false, true), (0, true, false), (71, true, false), (24, false, false),
            (0, true, true), (71, true, false), (1, true, true),
        ];
        // Hours since the last prompt decide. After the first visit the wins at 0 and 71 hours are
        // too early, and at 95 a loss does not ask, so the earlier wins are not carried over. The
        // win at 95 asks and restarts the count: 71 is too early again, 72 is enough.
        foreach (var (hours, isWon, asks) in visits)
        {
            run.Host.Device.Now = run.Host.Device.Now.AddHours(hours);
            Play(run, isWon);
            Assert.Equal(asks, IsAsking(run));
        }
        Assert.Equal(3, run.Events.Count(name => name == "RatingPanelShown"));
    }

    [Theory]
    [InlineData(4, "BadRating", true)]
    [InlineData(5, "GoodRating", false)]
    public void OnlyFiveStarsOpenTheStoreAndEndTheAsking(int stars, string logged, bool asksAgain)
    {
        var store = new ScriptedStore { DetailsAddress = "https://store.example" };
        using var run = new ShellRun(replace: platform => platform with { Store = store });
        run.AwaitLobby();
        run.Click("Rate");
        var submit = run.Driver.Buttons().Single(button => button.Name == "Submit");
        // No star is chosen yet, so this click must do nothing; the events below would show a
        // rating sent too soon.
        run.Driver.ClickAt(submit.WorldCenter);
        // The later star replaces the earlier one, and only the last choice is sent, once, however
        // often Submit is hit.
        run.Click("Star 2", $"Star {stars}");
        run.Hammer(submit);

        Assert.Equal(["RatingButtonClick", logged], run.Events);
        Assert.Equal(asksAgain ? 0 : 1, run.Host.Device.OpenedUrls.Count);
        // With four stars the prompt still comes straight after this game, so opening the panel by
        // hand does not use up the automatic one.
        Play(run, isWon: true);
        Assert.Equal(asksAgain, IsAsking(run));
    }

    [Theory]
    [InlineData("2025-12-01T09:30:00", true)]
    [InlineData("2027-01-01T00:00:00", false)]
    [InlineData("last week", false)]
    public void AStoredTimeCountsOnlyIfItCanBeReadAndIsPast(string stored, bool asks)
    {
        using var run = new ShellRun(prepare: host =>
        {
            // Zero marks the first prompt as spent, which leaves the stored time to decide. The
            // device's clock stands between the two dates; a time that cannot be read holds the
            // prompt back just as a future one does.
            host.Preferences.SetInt(RatingManager.IsFirstTimeForcefullyShowingKey, 0);
            host.Preferences.SetString(RatingManager.LastRatingPanelForceShowTimeKey, stored);
        });
        Play(run, isWon: true);
        Assert.Equal(asks, IsAsking(run));
    }

    [Fact]
    public void AFirstPromptThatNeverOpenedIsNotLost()
    {
        var preferences = new MemoryPreferences();
        using (var cutShort = new ShellRun(StageScene.PortraitModes, preferences))
        {
            // The run ends as soon as the lobby is reached, with no prompt up. Its preferences
            // pass to the next run, where a lost game is enough to ask only if the first prompt is
            // still owed.
            cutShort.Driver.Type(Key.Back);
            cutShort.Driver.AwaitScene<LobbyScene>();
            Assert.False(IsAsking(cutShort));
        }

        using var run = new ShellRun(preferences: preferences);
        Play(run, isWon: false);
        Assert.True(IsAsking(run));
    }

    [Fact]
    public void APromptTakesNoClickWhileItOpensAndAskedForAgainCloses()
    {
        using var run = new ShellRun();
        run.AwaitLobby();
        run.Open(StageScene.Portrait);
        run.Click("Back", "Yes");
        var lobby = run.Driver.AwaitScene<LobbyScene>();
        var rating = run.Host.World.Find<RatingManager>()!;

        // A click aimed at a tile lands where the prompt is coming up.
        run.Host.RunUntil(() => rating.mBasicPanel.Popup.Active);
        var submit = run.Driver.Buttons().Single(button => button.Name == "Submit");
        // The popup is active but still opening, so neither click below may choose a star, close
        // it or reach a tile behind it.
        run.Host.Run(0.15);
        run.Driver.ClickAt(Star(1).WorldCenter);
        run.Driver.ClickAt(new Vector2(0, -800));
        run.Host.Run(0.5);
        Assert.True(IsAsking(run));
        Assert.False(submit.Interactable);
        Assert.Same(lobby, run.Driver.SettledScene());

        run.Driver.ClickAt(Star(3).WorldCenter);
        Assert.True(submit.Interactable);
        // Calling this with the panel open closes it.
        rating.ShowRatingPanel(isForced: false);
        run.Host.Run(0.5);
        Assert.False(IsAsking(run));

        Button Star(int count) => run.Driver.Buttons().Single(button => button.Name == $"Star {count}");
    }

    private static bool IsAsking(ShellRun run) => run.Driver.Shows("Submit");

    private static void Play(ShellRun run, bool isWon)
    {
        run.Open(StageScene.Portrait);
        GameOverManager.mInstance!.OnAnyGameOver(isWon);
        run.Leave();
    }
}
