namespace Parlour.App;

/// <summary>The app's own ads service. Only the rewarded card always fills, since hints and chips depend on it.</summary>
public sealed class HouseAds(bool showsPlaceholders = false) : IAdService
{
    internal const string Name = "Parlour";
    internal const string NoFill = "no fill";

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) => done([new AdAdapter(Name, IsReady: true)]);

    public IBannerAd CreateBanner(string unitId, AdPosition position) => new HouseBanner(showsPlaceholders);

    public void Load(AdFormat format, string unitId, string keyword, Action<IFullScreenAd> loaded, Action<string> failed)
    {
        if (format == AdFormat.Rewarded || showsPlaceholders)
            loaded(new HouseFullScreenAd());
        else
            failed(NoFill);
    }
}
