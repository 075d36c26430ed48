namespace Parlour.Playtest;

/// <summary>An ads service that answers at once, fills what a test tells it to and remembers every request.</summary>
public sealed class ScriptedAds : IAdService
{
    public const string NoFill = "no fill";

    public bool FillsBanners { get; set; }
    public bool FillsInterstitials { get; set; }
    public bool FillsRewarded { get; set; } = true;

    /// <summary>What becomes of a full-screen advertisement when it is shown.</summary>
    public AdOutcome Outcome { get; set; } = AdOutcome.Watched;

    /// <summary>The unit of every load, in order.</summary>
    public List<string> Requests { get; } = [];

    public List<ScriptedBanner> Banners { get; } = [];

    /// <summary>Every full-screen advertisement that was asked to show itself, in order.</summary>
    public List<AdFormat> Shown { get; } = [];

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) => done([new AdAdapter("Scripted", IsReady: true)]);

    public IBannerAd CreateBanner(string unitId, AdPosition position)
    {
        var banner = new ScriptedBanner(this, unitId, position);
        Banners.Add(banner);
        return banner;
    }

    public void Load(AdFormat format, string unitId, string keyword, Action<IFullScreenAd> loaded, Action<string> failed)
    {
        Requests.Add(unitId);
        if (format == AdFormat.Rewarded ? FillsRewarded : FillsInterstitials)
            loaded(new FullScreenAd(this, format));
        else
            failed(NoFill);
    }

    private sealed class FullScreenAd(ScriptedAds ads, AdFormat format) : IFullScreenAd
    {
        public event Action<AdEvent, string>? Reported;

        public string ResponseInfo => "scripted";

        public bool CanShow { get; private set; } = true;

        public void Show(Action<AdReward>? rewarded)
        {
            CanShow = false;
            ads.Shown.Add(format);
            if (ads.Outcome == AdOutcome.FailsToOpen)
            {
                Reported?.Invoke(AdEvent.FailedToOpen, "scripted failure");
                return;
            }

            Reported?.Invoke(AdEvent.Opened, "");
            if (ads.Outcome == AdOutcome.Watched)
                rewarded?.Invoke(new AdReward("reward", 1));
            Reported?.Invoke(AdEvent.Closed, "");
        }

        public void Destroy() => CanShow = false;
    }
}
