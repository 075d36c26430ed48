/*
 * Drives the advertising manager through whole runs of the app, with either a scripted service
 * that records its requests and showings or the app's own house ads in its place. Start opens the
 * portrait stage with that service, so the first requests have gone out before a test makes its
 * own. The tests then move the host's clock or change scenes, and count requests, showings and
 * rewards.
 */
using Lobby;
using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>Pacing and retries against a scripted service, and the app's own advertisements.</summary>
public sealed class AdTests
{
    private static readonly AdIds s_ids = new AppConfiguration().AdIds;

    private static AdManager Ads => AdManager.instance!;

    [Theory]
    [InlineData(AdOutcome.Watched)]
    [InlineData(AdOutcome.FailsToOpen)]
    public void InterstitialsComeAtMostEveryTwoMinutes(AdOutcome outcome)
    {
        var service = new ScriptedAds { FillsInterstitials = true, Outcome = outcome };
        using var run = Start(service);

        // The waits add up, so the calls come at 0, 119, 120.1 and 120.1 seconds: the third is the
        // first past two minutes, and it starts a new wait. An ad that fails to open uses up its
        // turn too.
        foreach (var (wait, shown) in ((double, int)[])[(0, 1), (119, 1), (1.1, 2), (0, 2)])
        {
            run.Host.Run(wait);
            Ads.ShowInterstitialAd();
            Assert.Equal(shown, service.Shown.Count);
        }
    }

    [Fact]
    public void AFullScreenLoadIsRetriedThreeTimesInARun()
    {
        var service = new ScriptedAds { FillsRewarded = false };
        using var run = Start(service);
        // One first request and three retries make four for each format.
        Assert.Equal((4, 4), Loads());

        var heard = new List<(bool Told, bool Found)>();
        // Reading the state inside the callback pins an order: the manager has to update it before
        // it tells the listener.
        Ads.rewardedVideoAdAvailabilityChanged = isAvailable => heard.Add((isAvailable, Ads.IsRewardedAdShowable()));
        Ads.ShowRewardedAd(() => Assert.Fail("There was nothing to watch."));
        Ads.LoadInterstitialAd();
        Ads.LoadRewardedAd();
        // With the retries spent, the calls above add one request to each format, not four.
        Assert.Equal((5, 5), Loads());

        service.FillsRewarded = true;
        Ads.LoadRewardedAd();
        Assert.Equal([(false, false), (true, true)], heard);

        (int, int) Loads() => (service.Requests.Count(id => id == s_ids.Interstitial), service.Requests.Count(id => id == s_ids.Rewarded));
    }

    [Fact]
    public void ABannerEarnsItsRetriesBackBySucceedingAndOnlyThenTakesRoomInTheLobby()
    {
        var service = new ScriptedAds();
        using var run = Start(service);
        Assert.Equal(4, Loads());

        run.Leave();
        // Returning to the lobby asks once more, and with no retries left the failure ends there:
        // 4 + 1.
        Assert.Equal(5, Loads());
        Assert.False(Holder().Active);

        service.FillsBanners = true;
        run.Open(StageScene.Portrait);
        run.Leave();
        // Opening and leaving ask once each and are filled, 5 + 2. That restores the three
        // retries, so the failing request below costs four: 7 + 4.
        Assert.Equal(7, Loads());
        Assert.True(Holder().Active);

        service.FillsBanners = false;
        run.Open(StageScene.Portrait);
        Assert.Equal(11, Loads());

        int Loads() => service.Requests.Count(id => id == s_ids.Banner);

        Node Holder() => run.Host.World.Find<LobbyUIManager>()!.mBottomAdHolderTrans;
    }

    [Theory]
    [InlineData(AdOutcome.Watched, 1)]
    [InlineData(AdOutcome.Skipped, 0)]
    [InlineData(AdOutcome.FailsToOpen, 0)]
    public void OnlyAWatchedAdRewardsButEveryOneIsReplaced(AdOutcome outcome, int expected)
    {
        using var run = Start(new ScriptedAds { Outcome = outcome });
        int rewards = 0;
        Ads.ShowRewardedAd(() => rewards++);

        Assert.Equal(expected, rewards);
        // Showable again means that another ad was loaded once this one was used up, whatever its
        // outcome.
        Assert.True(Ads.IsRewardedAdShowable());
    }

    [Fact]
    public void ADebugBuildAsksOnlyForTestUnits()
    {
        var service = new ScriptedAds();
        using var run = new ShellRun(
            StageScene.Portrait, replace: platform => platform with { Ads = service }, prepare: host => host.Device.IsDebugBuild = true);

        var (banner, interstitial, rewarded) = new AppConfiguration().TestAdIds;
        // Distinct folds the retries together and keeps the order of first requests, so the banner
        // has to come last.
        Assert.Equal([interstitial, rewarded, banner], service.Requests.Distinct());
    }

    [Fact]
    public void TheRewardCardHoldsTheScreenForThreeSecondsAndPaysOnce()
    {
        using var run = Start(new HouseAds());
        Ads.ShowInterstitialAd();
        Assert.False(run.Driver.Shows("Advertisement"));

        int rewards = 0;
        Ads.ShowRewardedAd(() => rewards++);
        // Asked for while the first card is up, this must neither pay nor queue a second card.
        Ads.ShowRewardedAd(() => rewards++);
        run.PressBack();
        run.Host.Run(2.3);
        Assert.False(run.Driver.TryClick("Settings"));
        Assert.Equal(0, rewards);

        run.Host.Run(0.3);
        Assert.Equal(1, rewards);
        // The back key pressed under the card was swallowed, not held until it closed.
        Assert.False(run.Driver.Shows("Lobby?"));
        Assert.True(Ads.IsRewardedAdShowable());
        Assert.True(run.Driver.TryClick("Settings"));
    }

    [Fact]
    public void APlaceholderOutlastsTheSceneChangeAndTheBackKeyOnlyClosesIt()
    {
        using var run = Start(new HouseAds(showsPlaceholders: true));
        run.Leave();
        Assert.Single(run.Host.World.Scenes.Root.Descendants().OfType<InterstitialPlaceholder>());

        run.PressBack();
        Assert.Empty(run.Host.World.Scenes.Root.Descendants().OfType<InterstitialPlaceholder>());
        Assert.False(run.Driver.Shows("Quit Game?"));
        Assert.Single(run.Host.World.Scenes.Root.Descendants(), node => node.Name == "Banner");
    }

    private static ShellRun Start(IAdService service) => new(StageScene.Portrait, replace: platform => platform with { Ads = service });
}
