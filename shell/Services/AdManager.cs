/*
 * Loads one interstitial and one rewarded ad once the ad service has initialised, and holds each
 * in its own slot. A loaded ad enters its slot through Replace, and Follow then listens to it
 * until it closes or fails to open, which starts the next load. A failed load is requested again
 * as long as TakeRetry allows. The show methods only read the slots, so with no showable ad they
 * do nothing. OnDestroyed takes down the banner and empties both slots.
 */
namespace Commons.Utilities;

/// <summary>Keeps an interstitial and a rewarded advertisement loaded, paces the interstitials and owns the banner.</summary>
public sealed partial class AdManager : Component
{
    /// <summary>Seconds from one interstitial to the next.</summary>
    public const float MinInterstitialDelay = 120;

    /// <summary>Per run for full-screen advertisements; since the last success for the banner.</summary>
    private const int MaxRetries = 3;

    /// <summary>
    /// Null while its load is under way and after that load has failed. Assign through Replace, or
    /// the ad held before stays undestroyed.
    /// </summary>
    private IFullScreenAd? _interstitialAd;
    private IFullScreenAd? _rewardedAd;
    /// <summary>
    /// Counts retries, not loads: the first request and the reload after an ad closes leave it
    /// alone.
    /// </summary>
    private int _interstitialLoadTryCount;
    private int _rewardedLoadTryCount;
    /// <summary>
    /// In World.Time seconds. Null until the first show, which therefore has no delay to wait out.
    /// </summary>
    private double? _lastInterstitialShowTime;

    public static AdManager? instance => World.Current.Find<AdManager>();

    /// <summary>Told the result of every rewarded load. One listener, who clears it on leaving.</summary>
    public Action<bool>? rewardedVideoAdAvailabilityChanged { get; set; }

    private IAdService Service => World.Platform.Ads;

    private AppConfiguration Configuration => World.Platform.Configuration;

    private AdIds Ids => World.Platform.App.IsDebugBuild ? Configuration.TestAdIds : Configuration.AdIds;

    public void LoadInterstitialAd()
    {
        // The old ad goes before the request is made, so nothing can be shown until OnLoaded fills
        // the slot again.
        Replace(ref _interstitialAd, null);
        Log.Debug("Loading the interstitial ad.");
        Service.Load(AdFormat.Interstitial, Ids.Interstitial, Configuration.AdKeyword, OnLoaded, OnFailed);

        void OnLoaded(IFullScreenAd ad)
        {
            Log.Debug($"Interstitial ad loaded with response : {ad.ResponseInfo}");
            Replace(ref _interstitialAd, ad);
            Follow(ad, "Interstitial ad", reload: LoadInterstitialAd);
        }

        void OnFailed(string error)
        {
            Log.Debug($"interstitial ad failed to load an ad with error : {error}");
            if (TakeRetry(ref _interstitialLoadTryCount))
                LoadInterstitialAd();
        }
    }

    public bool IsInterstitialAdDoAble()
    {
        if (_interstitialAd is not { CanShow: true })
            return false;
        if (_lastInterstitialShowTime is not { } last)
            return true;
        // With the last show at 100, a time of 219 gives 119 and is refused; 220 gives exactly 120
        // and passes.
        double showTimeDiff = World.Time - last;
        Log.Debug($"__IsInterstitialAdDoAble: Time.time = {World.Time}");
        Log.Debug($"__IsInterstitialAdDoAble: _lastInterstitialShowTime = {last}");
        Log.Debug($"__IsInterstitialAdDoAble: showTimeDiff = {showTimeDiff}");
        return showTimeDiff >= MinInterstitialDelay;
    }

    /// <summary>Shows one if it is loaded and the last is long enough ago. Nobody waits for it.</summary>
    public void ShowInterstitialAd()
    {
        if (!IsInterstitialAdDoAble())
        {
            Log.Debug("__ShowInterstitialAd: Interstitial ad is not ready yet.");
            return;
        }
        // Stamped before Show, so the delay runs from the attempt, even if the ad then fails to
        // open.
        _lastInterstitialShowTime = World.Time;
        Log.Debug("__ShowInterstitialAd: Showing interstitial ad.");
        _interstitialAd?.Show();
    }

    /// <summary>
    /// The callback belongs to this one request: it runs after the listener, if the load succeeds.
    /// Retries and reloads do not carry it on.
    /// </summary>
    public void LoadRewardedAd(Action? callback = null)
    {
        Replace(ref _rewardedAd, null);
        Log.Debug("Loading the rewarded ad.");
        Service.Load(AdFormat.Rewarded, Ids.Rewarded, Configuration.AdKeyword, OnLoaded, OnFailed);

        void OnLoaded(IFullScreenAd ad)
        {
            Log.Debug($"Rewarded ad loaded with response : {ad.ResponseInfo}");
            // Kept before anybody is told, so that a listener finds it showable.
            Replace(ref _rewardedAd, ad);
            // The lambda is needed because a method with an optional parameter does not convert to
            // a plain Action.
            Follow(ad, "Rewarded ad", reload: () => LoadRewardedAd());
            rewardedVideoAdAvailabilityChanged?.Invoke(true);
            callback?.Invoke();
        }

        void OnFailed(string error)
        {
            Log.Debug($"Rewarded ad failed to load an ad with error : {error}");
            // Told on each failure, before any retry, so a listener may hear false several times
            // and then true.
            rewardedVideoAdAvailabilityChanged?.Invoke(false);
            if (TakeRetry(ref _rewardedLoadTryCount))
                LoadRewardedAd();
        }
    }

    public bool IsRewardedAdShowable() => _rewardedAd is { CanShow: true };

    /// <summary>Runs <paramref name="onRewarded"/> once the reward is earned; never, if there is nothing to show.</summary>
    public void ShowRewardedAd(Action onRewarded)
    {
        if (_rewardedAd is not { CanShow: true } ad)
            return;
        ad.Show(reward =>
        {
            Log.Debug($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            onRewarded();
        });
    }

    /// <summary>
    /// Both loads wait for the service's answer, so no ad is requested before initialisation has
    /// finished.
    /// </summary>
    protected override void OnStarted() => Service.Initialize(adapters =>
    {
        LoadInterstitialAd();
        LoadRewardedAd();
        foreach (var (name, isReady) in adapters)
            Log.Debug($"Adapter: {name} {(isReady ? "is initialized" : "not ready")}.");
    });

    protected override void OnDestroyed()
    {
        DestroyBannerAd();
        Replace(ref _interstitialAd, null);
        Replace(ref _rewardedAd, null);
    }

    private static void Replace(ref IFullScreenAd? slot, IFullScreenAd? ad)
    {
        // Destroys the held ad before the reference is overwritten. Passing null just empties the
        // slot, and an empty slot is fine too.
        slot?.Destroy();
        slot = ad;
    }

    private static bool TakeRetry(ref int used)
    {
        // Failures that find 0, 1 or 2 are retried and raise the count to 3; the next one gets
        // false, and loading stops there.
        if (used >= MaxRetries)
            return false;
        used++;
        return true;
    }

    /// <summary>Logs all that happens to an advertisement, and reloads once it is spent.</summary>
    private static void Follow(IAd ad, string name, Action? reload = null) => ad.Reported += (happened, detail) =>
    {
        Log.Debug($"{name} {Describe(happened, detail)}");
        // Either event means the ad is used up. Without a reload action the event is only logged.
        if (happened is AdEvent.Closed or AdEvent.FailedToOpen)
            reload?.Invoke();
    };

    /// <summary>
    /// The last arm takes whatever is not named above it, FailedToOpen included, and words it as a
    /// failure.
    /// </summary>
    private static string Describe(AdEvent happened, string detail) => happened switch
    {
        AdEvent.Paid => $"paid {detail}.",
        AdEvent.Impression => "recorded an impression.",
        AdEvent.Clicked => "was clicked.",
        AdEvent.Opened => "full screen content opened.",
        AdEvent.Closed => "full screen content closed.",
        _ => $"failed to open full screen content with error : {detail}",
    };
}
