/*
 * Photographs the shell's panels and effects over a bare stage scene. Shoot lists the moments, and
 * Take turns each into one picture: it starts a fresh app, waits for the stage, performs the act,
 * lets the given delay pass and shoots. Since no two pictures share an app, an act may leave
 * panels open or change the scenery without tidying up. The helpers at the end are acts too long
 * to write inline.
 */
using Commons.Arena;
using Parlour.App;
using SubGames._Common;

namespace Parlour.Playtest;

/// <summary>What the shell shows over a game, in both orientations.</summary>
public sealed class StageGallery() : Gallery("shell")
{
    /// <summary>
    /// Virtual seconds between reporting a result and taking its picture, shared by the duel,
    /// scoreboard and score panels.
    /// </summary>
    private const double ResultTime = 2.1;

    /// <summary>
    /// Each row holds the picture's name, the seconds to wait after the act, and the act itself.
    /// Shoot runs each row once per orientation, so an act must not depend on the screen's shape.
    /// </summary>
    private static readonly (string Moment, double Delay, Action<StageScene, Driver> Act)[] s_eitherWayUp =
    [
        ("back", 0.5, (_, driver) => driver.Click("Back")),
        ("settings", 0.5, (_, driver) => driver.Click("Settings")),
        ("restart", 0.5, (_, driver) => Array.ForEach(["Settings", "Restart"], driver.Click)),
        ("win", ResultTime, (stage, _) => stage.ReportDuel(MatchResult.WIN)),
        ("loss", ResultTime, (stage, _) => stage.ReportDuel(MatchResult.LOSE)),
        ("draw", ResultTime, (stage, _) => stage.ReportDuel(MatchResult.DRAW)),
        ("scoreboard-win", ResultTime, (stage, _) => stage.ReportScoreboard(MatchResult.WIN)),
        ("scoreboard-loss", ResultTime, (stage, _) =>
            stage.ReportScoreboard(MatchResult.LOSE, [.. Enumerable.Range(0, stage.Seats.Count).Reverse()])),
        ("toast", 0.5, (stage, _) =>
            stage.Add(new ToastPanelManager()).TogglePanel("No moves are left, so the board is being shuffled.", 2)),
        ("reward", 1.4, (_, _) => AdManager.instance!.ShowRewardedAd(() => { })),
    ];

    public override void Shoot(Album album)
    {
        foreach (var (moment, delay, act) in s_eitherWayUp)
        {
            Take(album, StageScene.Portrait, moment, delay, act);
            Take(album, StageScene.Landscape, moment, delay, act);
        }
        // These two need the placeholder ads, which the other pictures do without. The banner's
        // act is empty because starting the app is enough to bring it up.
        foreach (var game in (MiniGameObject[])[StageScene.Portrait, StageScene.Landscape])
        {
            Take(album, game, "banner", 0, (_, _) => { }, hasPlaceholders: true);
            Take(album, game, "interstitial", 0.5, (_, _) => AdManager.instance!.ShowInterstitialAd(), hasPlaceholders: true);
        }
        // The mode panel opens by itself in these two games, so there is nothing to do but wait.
        Take(album, StageScene.PortraitModes, "mode", 0.5, (_, _) => { });
        Take(album, StageScene.LandscapeModes, "mode", 0.5, (_, _) => { });

        // The score of 1280 stays under the best of 4096, while 12480 in the next picture beats
        // it, which gives both forms of the panel.
        Take(album, StageScene.Portrait, "score", ResultTime, (stage, _) => stage.ReportScore(1280, best: 4096));
        Take(album, StageScene.Portrait, "new-best", ResultTime, (stage, _) => stage.ReportScore(12480, best: 4096));
        Take(album, StageScene.Portrait, "level-won", 0.8, (_, _) => GameOverManager.mInstance!.LevelComplete(true, () => { }));
        Take(album, StageScene.Portrait, "level-failed", 0.8, (_, _) => GameOverManager.mInstance!.LevelComplete(false, () => { }));
        Take(album, StageScene.Portrait, "beads", 0.7, (stage, _) => ShowBeads(stage));
        Take(album, StageScene.Landscape, "coins", 1.9, (stage, _) => FlyCoins(stage));
        // Index counts from 0, so the first arena's picture is named landscape-arena1.
        foreach (var (index, arena) in Arena.All.Index())
            Take(album, StageScene.Landscape, $"arena{index + 1}", 0.5, (stage, _) => ShowTurnIn(stage, arena));
    }

    /// <summary>
    /// The orientation is put before the moment, as in portrait-win, so one moment can serve both
    /// ways up, but two moments in the same orientation need different names.
    /// </summary>
    private static void Take(
        Album album, MiniGameObject game, string moment, double delay, Action<StageScene, Driver> act, bool hasPlaceholders = false)
    {
        using var host = new HeadlessHost(replace: platform => platform with { Ads = new HouseAds(hasPlaceholders) });
        var driver = StageScene.StartApp(host, game, album);
        // Waiting for the stage comes first, because the acts use its seats and the shell's
        // managers, which must exist by then.
        act(driver.AwaitScene<StageScene>(), driver);
        driver.ShotAfter(delay, $"{(game.mIsPortrait ? "portrait" : "landscape")}-{moment}");
    }

    private static void ShowTurnIn(StageScene stage, Arena arena)
    {
        // The stage must carry this component, or the next line fails on null. The arena splits
        // into two sprites, the background first and then the table.
        var scenery = stage.GetComponent<GameArenaManager>()!;
        (scenery.mBackgroundImage.Sprite, scenery.mTableImages[0].Sprite) = arena;
        stage.Seats[0].ToggleIndication(true);
        stage.Add(new CardGameClientTurnIndicationManager { Y = -220 }).ToggleIndication(true);
    }

    private static void FlyCoins(StageScene stage)
    {
        foreach (var loser in stage.Seats.Skip(1))
        {
            // Equal minimum and maximum fix the number of coins, so the picture does not vary by
            // chance. The coins start at each of the other seats and go to seat 0.
            stage.Add(new CoinAnimationController { minCoinCount = 10, maxCoinCount = 10, initCoinTrans = loser })
                .InitGamesCoinMove(stage.Seats[0], 10);
        }
    }

    private static void ShowBeads(StageScene stage)
    {
        var arrows = stage.Add(new LineAnimationManager());
        // The angles cover level, slanted, upright and reversed arrows, all 300 long from the
        // centre.
        foreach (int angle in (int[])[0, 45, 90, 180])
            stage.Add(new ArrowLine(arrows)).Point(Vector2.Zero, 300 * Geometry.Direction(angle));
        // Switched on after the loop, once all four arrows have been made with this manager.
        arrows.ToggleLineAnimation(true);
        stage.Add(new Image(BeadArt.Gold, 130));
        stage.Seats[0].ToggleIndication(true);

        foreach (int side in (int[])[1, -1])
        {
            // The side's sign mirrors the two stacks: side 1 starts at X 40 with a gap of 56 and
            // lies at Y -460, side -1 starts at -40 with a gap of -56 and lies at Y -340.
            var stack = stage.Add(new PlayerCutBeadStack
            {
                isClientsBead = side > 0,
                mCurrBeadInitPos = new Vector2(side * 40, 0),
                mGapPerPawn = new Vector2(side * 56, 0),
                mBeadSize = new Vector2(64),
                Size = new Vector2(920, 80),
                Y = -400 - side * 60,
            });
            // Five beads go to each stack, blue for the client's and gold for the other. Each is
            // put on the stage before the stack receives it.
            for (int bead = 0; bead < 5; bead++)
                stack.OnBeadCut(stage.Add(new Image(side > 0 ? BeadArt.Blue : BeadArt.Gold, 130)));
        }
    }
}
