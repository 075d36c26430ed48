namespace Parlour.App;

/// <summary>A plain strip where a banner would be.</summary>
internal sealed class HouseBanner(bool fills) : IBannerAd
{
    public event Action<AdEvent, string>? Reported;

    public string ResponseInfo => HouseAds.Name;

    public float HeightInPixels => 0;

    public void Load(Action loaded, Action<string> failed)
    {
        if (fills)
            loaded();
        else
            failed(HouseAds.NoFill);
    }

    public void Show() => Reported?.Invoke(AdEvent.Impression, "");

    public void Destroy() => Reported = null;
}
