/*
 * Tries the parts that games place on their tables: avatars, turn signs, coin flights, arenas,
 * captured beads, arrows and panels. Most tests open a stage with ShellRun, add the part to
 * run.Stage, trigger it, and sample positions, opacity or device records after measured spans of
 * simulated time. Several act again in the middle of an animation, so their short runs are chosen
 * to land before it ends. The panel tests share PanelOnStage or build a similar set of panel,
 * shade and PanelAnimations.
 */
using Commons.Arena;
using Parlour.Playtest;
using SubGames._Common;

namespace Parlour.Tests.Shell;

/// <summary>The profiles, panels and effects that games put on their tables.</summary>
public sealed class TableEffectsTests
{
    /// <summary>
    /// A stored 2 is used as it is, while 6 and -1 fall back to the first avatar. The other seats
    /// must differ from the first and from one another in each case.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void SeatsGetDistinctAvatarsWhateverIndexIsStored(int stored, int used)
    {
        using var run = new ShellRun(StageScene.Landscape, prepare: host => host.Preferences.SetInt("2390ri23p0ri2309r", stored));
        var avatars = run.Stage.Seats.Select(seat => seat.GetPlayerAvatar()).ToList();

        Assert.Equal(PlayerProfilesManager.instance!.mMaleAvatarSprites[used], avatars[0]);
        Assert.Distinct(avatars);
    }

    [Fact]
    public void TheArrowCallsOnceAndAskedAgainStandsStillForItsPopThenBobsOn()
    {
        using var run = new ShellRun(StageScene.Landscape);
        var arrow = run.Stage.Add(new CardGameClientTurnIndicationManager { Y = -200 });
        arrow.ToggleIndication(true);
        run.Host.Run(0.65);
        float stoppedAt = arrow.Y;
        // Makes sure the arrow was caught in mid-swing, well away from both ends at -200 and -140.
        // Otherwise standing still could not be told from turning round.
        Assert.InRange(stoppedAt, -190, -150);

        arrow.ToggleIndication(true);
        run.Host.Run(0.3);
        Assert.Equal(stoppedAt, arrow.Y);

        var heights = new List<float>();
        run.Host.Stepped += () => heights.Add(arrow.Y);
        run.Host.Run(1.6);
        // The swing must again span the 60 units from the arrow's first place. Had it restarted
        // from the height where it stopped, both ends would have shifted upwards.
        Assert.Equal(-200, heights.Min(), tolerance: 3);
        Assert.Equal(-140, heights.Max(), tolerance: 3);
        // Two requests, yet one sound and one vibration: asking again while the arrow is on does
        // not call the player twice.
        Assert.Equal((1, 1), (run.TimesPlayed(Sounds.Turn), run.Host.Device.Vibrations.Count));

        arrow.ToggleIndication(false);
        float frozenAt = arrow.Y;
        run.Host.Run(0.4);
        Assert.Equal(frozenAt, arrow.Y);
        Assert.False(arrow.Active || arrow.IsTweening());
    }

    [Fact]
    public void ASeatsTurnGlowTurnsForwardAFullCircleEveryHalfSecondAndAHalf()
    {
        using var run = new ShellRun(StageScene.Landscape);
        var seat = run.Stage.Seats[1];
        seat.ToggleIndication(true);
        // A quarter of the 1.5 s turn: 0.375 / 1.5 × 360 = 90 degrees. Turning the other way would
        // not give +90.
        run.Host.Run(0.375);
        var glow = Assert.Single(seat.Descendants(), node => node.Angle != 0);
        Assert.Equal(90, glow.Angle, tolerance: 3);
    }

    [Fact]
    public void WordsWrittenIntoATurnCaptionShowAtAnyTable()
    {
        using var run = new ShellRun(StageScene.Landscape);
        var seat = run.Stage.Seats[1];
        seat.ToggleIndication(true);
        run.Host.Run(0.5);
        // At this table the stock caption stays hidden, so the words seen below appear because
        // they were written into the caption.
        Assert.False(run.Driver.Shows("Opponents Turn"));

        seat.mPlayerTurnText.Content = "I Win!";
        seat.ToggleIndication(true, false);
        run.Host.Run(0.5);
        Assert.True(run.Driver.Shows("I Win!"));
    }

    /// <summary>
    /// For bounds of 3 and 20, an amount of 10 is raised to 3 coins, 9000 is held at 20, and 100
    /// gives 5 in between. A maximum of 0 sends none, and then the callback is not called.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 5)]
    [InlineData(10, 20, 3)]
    [InlineData(9000, 20, 20)]
    [InlineData(100, 0, 0)]
    public void AFlightKeepsToItsBoundsAndCallsBackAtTheFirstLanding(int amount, int most, int flown)
    {
        using var run = new ShellRun(StageScene.Landscape);
        var target = run.Stage.Seats[0];
        var coins = run.Stage.Add(new CoinAnimationController
        {
            minCoinCount = Math.Min(3, most),
            maxCoinCount = most,
            coinTargetTrans = target,
            X = 300,
        });
        var landedAtCallback = new List<int>();

        // Stores how many coin sounds had played when the callback came. A list of just 1
        // therefore shows both that it was called once and that it came with the first landing.
        coins.InitLobbyCoinAnimation(amount, run.Stage.Seats[2], () => landedAtCallback.Add(run.TimesPlayed(Sounds.Coin)));
        // The list is taken before time moves on, because coins become inactive on landing and
        // could not be found by this filter later.
        var flying = coins.Children.Where(coin => coin.Active).ToList();
        run.Host.Run(3);

        Assert.Equal(flown, flying.Count);
        Assert.All(flying, coin => Assert.True(!coin.Active && Vector2.Distance(coin.WorldPosition, target.WorldPosition) < 1));
        Assert.Equal(flown > 0 ? [1] : [], landedAtCallback);
    }

    [Fact]
    public void TheFirstArenaEverIsTheFirstAndLaterOnesVary()
    {
        // The twelve hosts share these preferences, so only the first of them starts without a
        // remembered arena. The seeds differ, and between them the runs must show every arena.
        var preferences = new MemoryPreferences();
        var tables = Enumerable.Range(1, 12).Select(seed =>
        {
            using var host = new HeadlessHost(seed, preferences);
            var stage = StageScene.StartApp(host, StageScene.Landscape).AwaitScene<StageScene>();
            return stage.GetComponent<GameArenaManager>()!.mTableImages[0].Sprite;
        }).ToList();

        Assert.Equal(Arena.All[0].tableSprite, tables[0]);
        Assert.Equal(Arena.All.Count, tables.Distinct().Count());
    }

    [Fact]
    public void CapturedBeadsLineUpFromTheirOwnEdgeWithoutAJump()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var stack = run.Stage.Add(new PlayerCutBeadStack
        {
            isClientsBead = false,
            mCurrBeadInitPos = new(-40, 0),
            mGapPerPawn = new(-50, 0),
            mBeadSize = new(60),
            Width = 800,
            Y = 500,
        });
        Node[] beads = [run.Stage.Add(new Image(BeadArt.Gold, 120) { X = -100 }), run.Stage.Add(new Image(BeadArt.Gold, 120))];

        Array.ForEach(beads, stack.OnBeadCut);
        // No time has passed since the beads changed hands, so the first must still be where it
        // was in the world, whatever its new parent.
        Assert.Equal(new Vector2(-100, 0), beads[0].WorldPosition);
        run.Host.Run(0.5);
        // The stack's right edge is at 800 / 2 = 400. The start offset of -40 gives 360, and the
        // gap of -50 puts the second bead at 310, both at the stack's height of 500.
        Assert.Equal([new(360, 500), new(310, 500)], beads.Select(bead => bead.WorldPosition));
    }

    [Fact]
    public void PausedArrowsLetTheFrameLoopSleepAndGoOnFromWhereTheyStopped()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var arrows = run.Stage.Add(new LineAnimationManager());
        var line = run.Stage.Add(new ArrowLine(arrows));

        // Arrows run for 0.2 s in each round and move the offset by -0.4. The second round must
        // end at -0.8, which it does only if it goes on from the paused place.
        foreach (float offset in (float[])[-0.4f, -0.8f])
        {
            arrows.ToggleLineAnimation(true);
            run.Host.Run(0.2);
            arrows.ToggleLineAnimation(false);
            run.Host.Run(1.1);
            Assert.Equal(offset, line.TileOffset.X, tolerance: 0.05);
            // The pause lasts 1.1 s. Idle time above 1 s means that the paused arrows did not keep
            // asking for frames.
            Assert.True(run.Host.World.IdleTime > 1);
        }
    }

    [Fact]
    public void AClosingPanelTakesNoClicksAndCanBeCalledBack()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var shade = run.Stage.Add(new Shade { Active = false });
        var panel = run.Stage.Add(new Panel(600, 600) { Y = 100, Active = false });
        var panels = run.Stage.Add(new PanelAnimations { allPanelTransforms = [panel], darkOverlayBgImage = shade });
        int answers = 0;
        var button = panel.Add(new Button("Answer", Theme.Primary));
        button.Clicked = () =>
        {
            answers++;
            panels.TogglePanel(panel, false, true);
        };

        panels.TogglePanel(panel, true, true);
        run.Click("Answer");
        Assert.False(panel.Active || shade.Active);

        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.3);
        run.Driver.Click(button);
        // The panel is already closing from the click before, so this one on the same place must
        // not count. That leaves two answers: one from each opening.
        run.Driver.ClickAt(button.WorldCenter);
        Assert.Equal(2, answers);

        // Called back during the close, the panel must return to its full place and opacity and
        // take clicks again, not stop half faded.
        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.5);
        Assert.Equal((true, 100f, 1f), (panel.Active && shade.Active, panel.Y, panel.Opacity));
        Assert.NotNull(run.Driver.Reach(button));
    }

    [Fact]
    public void APanelCountsOnceSoItsOverlayGoesWithIt()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var (panels, panel, shade) = PanelOnStage(run);

        panels.TogglePanel(panel, true, true);
        // Opening an open panel must not count twice. If it did, the single close below would
        // leave isAnyPanelOpen true and the overlay dark.
        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.1);
        panels.TogglePanel(panel, false, true);
        run.Host.Run(0.5);
        Assert.Equal((false, false, 0f), (panels.isAnyPanelOpen, panel.Active, shade.Opacity));

        // Likewise, closing a panel that is already on its way out or closed must not push the
        // count below zero, or the next opening would bring no overlay.
        panels.TogglePanel(panel, false, true);
        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.5);
        Assert.Equal((true, 0.65f), (panels.isAnyPanelOpen, shade.Opacity));
        panels.TogglePanel(panel, false, false);
        run.Host.Run(0.5);
        Assert.Equal((false, 0f), (panels.isAnyPanelOpen, shade.Opacity));
    }

    [Fact]
    public void OfTwoPanelsOneClosingLeavesTheOverlayAsDarkAsItHadBecome()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var shade = run.Stage.Add(new Shade { Active = false });
        Panel first = run.Stage.Add(new Panel(600, 600) { Active = false }), second = run.Stage.Add(new Panel(400, 400) { Active = false });
        var panels = run.Stage.Add(new PanelAnimations { allPanelTransforms = [first, second], darkOverlayBgImage = shade });

        panels.TogglePanel(first, true, true);
        panels.TogglePanel(second, true, true);
        run.Host.Run(0.1);
        panels.TogglePanel(second, false, true);
        // Read right after the close, while the overlay is part of the way to its full 0.65. With
        // the first panel still open it must stay at exactly this value, and go when that one
        // closes too.
        float reached = shade.Opacity;
        run.Host.Run(0.5);
        Assert.InRange(reached, 0.1f, 0.5f);
        Assert.Equal((true, reached), (shade.Active, shade.Opacity));

        panels.TogglePanel(first, false, true);
        run.Host.Run(0.5);
        Assert.False(shade.Active);
    }

    [Fact]
    public void APanelTakesNoClickUntilItHasOpened()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var (panels, panel, _) = PanelOnStage(run);
        int clicks = 0;
        var button = panel.Add(new Button("Go", Theme.Primary) { Clicked = () => clicks++ });
        run.Host.Run(0.5);

        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.1);
        run.Driver.ClickAt(button.WorldCenter);
        // The first click came 0.1 s into the opening and must be lost, not kept for later. By now
        // the panel has opened, and the same click counts.
        run.Host.Run(0.3);
        Assert.Equal(0, clicks);
        run.Driver.ClickAt(button.WorldCenter);
        run.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADoubleClickOnAnOpenerOrACloseCutShortLeavesThePanelOpenWithItsOverlay()
    {
        using var run = new ShellRun(StageScene.Portrait);
        var (panels, panel, shade) = PanelOnStage(run);
        var opener = run.Stage.Add(new Button("Scores", Theme.Primary) { Y = -700, Clicked = () => panels.TogglePanel(panel, true, true) });
        run.Host.Run(0.5);

        // Two clicks a frame apart ask for the panel twice. The second request must not shift its
        // resting place of 100 or leave it half faded.
        run.Driver.ClickAt(opener.WorldCenter);
        run.Host.Step();
        run.Driver.ClickAt(opener.WorldCenter);
        run.Host.Run(0.6);
        Assert.Equal((true, 100f, 1f, 0.65f), (panel.Active, panel.Y, panel.Opacity, shade.Opacity));

        panels.TogglePanel(panel, false, true);
        // Cuts the close off after 0.08 s, so the reopening starts from a panel that is partly
        // gone and must still end at the full values.
        run.Host.Run(0.08);
        panels.TogglePanel(panel, true, true);
        run.Host.Run(0.6);
        Assert.Equal((true, 100f, 1f, 0.65f), (panel.Active, panel.Y, panel.Opacity, shade.Opacity));

        // Given a position, an open panel moves there, and its overlay stays as dark as before.
        panels.TogglePanel(panel, new Vector2(0, 300), true, true);
        run.Host.Run(0.6);
        Assert.Equal((300f, 0.65f), (panel.Y, shade.Opacity));
    }

    /// <summary>
    /// Puts a hidden panel and shade on the stage under one PanelAnimations. The panel rests at 100
    /// rather than 0, so a test can tell a return to its own place from a reset to the centre.
    /// </summary>
    private static (PanelAnimations Panels, Panel Panel, Shade Shade) PanelOnStage(ShellRun run)
    {
        var shade = run.Stage.Add(new Shade { Active = false });
        var panel = run.Stage.Add(new Panel(600, 600) { Y = 100, Active = false });
        var panels = run.Stage.Add(new PanelAnimations { allPanelTransforms = [panel], darkOverlayBgImage = shade });
        return (panels, panel, shade);
    }
}
