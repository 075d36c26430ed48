/*
 * Presses the back key on the splash, in the lobby, at the choice of modes and in games, and
 * checks which question appears, whether the press is logged and whether an interstitial follows.
 * Start opens the given game at once, or with null lets the app begin at its splash, from which
 * AwaitLobby moves on. What lies on top gets the key first: a popup, panel or result has to be
 * gone before the question of leaving can come up.
 */
using Lobby;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>What the back key does in each state of the app.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// It has interstitials to give, so an empty Shown means that none was asked to show, not that
    /// none was available. xUnit makes a new instance of the class for each test case, so the
    /// record starts empty.
    /// </summary>
    private readonly ScriptedAds _ads = new() { FillsInterstitials = true };

    [Fact]
    public void InTheLobbyItAsksToQuitAndOnlyTheAnswersDecide()
    {
        using var run = Start(null);
        run.AwaitLobby();

        run.PressBack();
        // The second press leaves the question standing and logs nothing more.
        run.PressBack();
        Assert.True(run.Driver.Shows("Quit Game?"));
        Assert.Equal(["BackButtonClick"], run.Events);

        run.Click("No");
        run.PressBack();
        // A click at (0, -800) gets rid of the question without counting as "Yes".
        run.Driver.ClickAt(new Vector2(0, -800));
        run.Host.Run(0.5);
        Assert.False(run.Driver.Shows("Quit Game?"));
        Assert.False(run.Host.Device.HasQuit);

        run.PressBack();
        run.Click("Yes");
        Assert.True(run.Host.Device.HasQuit);
        Assert.Empty(_ads.Shown);
    }

    [Fact]
    public void BeforeAModeIsChosenItLeavesAtOnce()
    {
        using var run = Start(StageScene.PortraitModes);
        run.Driver.Type(Key.Back);
        // The second press comes while the first is already taking effect; it must not raise a
        // question or disturb the way to the lobby.
        run.Driver.Type(Key.Back);

        run.Driver.AwaitScene<LobbyScene>();
        Assert.DoesNotContain("BackButtonClick", run.Events);
        Assert.Empty(_ads.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InAGameItAsksAndThenLeavesByAnInterstitial(bool hasModes)
    {
        using var run = Start(hasModes ? StageScene.PortraitModes : StageScene.Landscape);
        // With modes on offer, the game begins only at "Play"; until then the back key would leave
        // without asking.
        if (hasModes)
            run.Click("Play");

        run.PressBack();
        Assert.True(run.Driver.Shows("Lobby?"));
        Assert.Equal("BackButtonClick", run.Events[^1]);

        run.Click("Yes");
        run.AwaitLobby();
        Assert.Equal([AdFormat.Interstitial], _ads.Shown);
    }

    [Fact]
    public void UnderAResultItDoesNothingUntilThatHasClosed()
    {
        using var run = Start(StageScene.Portrait);
        // The callback is empty because only the panel matters here: "Next Level" closes it and
        // the same stage goes on.
        GameOverManager.mInstance!.LevelComplete(true, () => { });

        run.PressBack();
        Assert.False(run.Driver.Shows("Lobby?"));
        Assert.DoesNotContain("BackButtonClick", run.Events);

        run.Click("Next Level");
        run.PressBack();
        Assert.True(run.Driver.Shows("Lobby?"));
    }

    [Fact]
    public void OnTheSplashItOffersTheLobby()
    {
        using var run = Start(null);
        // There is no AwaitLobby before this press, so it reaches the splash.
        run.PressBack();
        Assert.True(run.Driver.Shows("Lobby?"));

        run.Click("Yes");
        Assert.IsType<LobbyScene>(run.Driver.SettledScene());
        Assert.Empty(_ads.Shown);
        Assert.False(run.Host.Device.HasQuit);
    }

    [Theory]
    [InlineData("Settings", "Sound")]
    [InlineData("Rate", "Submit")]
    public void ItClosesAnOpenPopupAsItsCloseButtonWouldAndOnlyThenAsks(string button, string content)
    {
        using var run = Start(null);
        run.AwaitLobby();
        run.Click(button);
        Assert.True(run.Driver.Shows(content));

        run.PressBack();
        // Neither may show: the press that closes the popup must not also raise the question.
        Assert.False(run.Driver.Shows(content) || run.Driver.Shows("Quit Game?"));
        Assert.DoesNotContain("BackButtonClick", run.Events);
        run.PressBack();
        Assert.True(run.Driver.Shows("Quit Game?"));
    }

    [Fact]
    public void InAGameItClosesTheTopmostPanelFirstAndKeepsOneThatMustBeAnswered()
    {
        using var run = Start(StageScene.Landscape);
        var stage = run.Stage;
        var shade = stage.Add(new Shade { Active = false });
        var question = stage.Add(new Panel(700, 500) { Active = false });
        var cardsLeft = stage.Add(new Panel(900, 600) { Active = false });
        var panels = stage.Add(new PanelAnimations { allPanelTransforms = [question, cardsLeft], darkOverlayBgImage = shade });
        // Only this panel gets a close button, which is what the back key works through. The
        // question has none, so it has to stay until the game itself closes it.
        cardsLeft.Add(new CloseButton(() => panels.TogglePanel(cardsLeft, false, true)));
        panels.TogglePanel(question, true, true);
        panels.TogglePanel(cardsLeft, true, true);
        run.Host.Run(0.5);

        run.PressBack();
        // The panel opened last goes first; the next press finds the question on top, is absorbed
        // and leaves it open.
        Assert.Equal((true, false), (question.Active, cardsLeft.Active));
        run.PressBack();
        Assert.True(question.Active);
        Assert.False(run.Driver.Shows("Lobby?"));
        Assert.DoesNotContain("BackButtonClick", run.Events);

        panels.TogglePanel(question, false, true);
        run.Host.Run(0.5);
        run.PressBack();
        Assert.True(run.Driver.Shows("Lobby?"));
        // Exactly one shade may be showing with the question up; a second would mean that a
        // darkening outlived its panel.
        Assert.Single(run.Host.World.Scenes.Root.Descendants().OfType<Shade>(), overlay => overlay.IsShown);
    }

    private ShellRun Start(MiniGameObject? open) => new(open, replace: platform => platform with { Ads = _ads });
}
