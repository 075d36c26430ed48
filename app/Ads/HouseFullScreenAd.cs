namespace Parlour.App;

/// <summary>One showing of the rewarded card or of the interstitial placeholder.</summary>
internal sealed class HouseFullScreenAd : IFullScreenAd
{
    public event Action<AdEvent, string>? Reported;

    public string ResponseInfo => HouseAds.Name;

    public bool CanShow { get; private set; } = true;

    public void Show(Action<AdReward>? rewarded)
    {
        CanShow = false;
        rewarded?.Invoke(new AdReward("reward", 1));
        Reported?.Invoke(AdEvent.Closed, "");
    }

    public void Destroy() => CanShow = false;
}
