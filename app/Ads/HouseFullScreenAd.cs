namespace Parlour.App;

/// <summary>One showing of the rewarded card or of the interstitial placeholder.</summary>
internal sealed class HouseFullScreenAd(AdFormat format) : IFullScreenAd
{
    private static readonly AdReward s_reward = new("reward", 1);

    public event Action<AdEvent, string>? Reported;

    public string ResponseInfo => HouseAds.Name;

    public bool CanShow { get; private set; } = true;

    public void Show(Action<AdReward>? rewarded)
    {
        CanShow = false;
        HouseAds.Stage.Add<Node>(format == AdFormat.Rewarded ? new RewardCard(OnEnded) : new InterstitialPlaceholder(OnEnded));
        Reported?.Invoke(AdEvent.Opened, "");
        Reported?.Invoke(AdEvent.Impression, "");

        // Closed first: the next one is then loaded by the time that the game hears of its reward.
        void OnEnded()
        {
            Reported?.Invoke(AdEvent.Closed, "");
            rewarded?.Invoke(s_reward);
        }
    }

    public void Destroy() => CanShow = false;
}
