namespace Parlour.App;

/// <summary>The app's own ads service. Only the rewarded card always fills, since hints and chips depend on it.</summary>
public sealed class HouseAds(bool showsPlaceholders = false) : IAdService
{
    internal const string Name = "Parlour";
    internal const string NoFill = "no fill";

    /// <summary>Advertisements live in the helper scene, so that they lie above every game and outlast a scene change.</summary>
    internal static Node Stage => World.Current.Find<HelperSceneRoot>() ?? throw new InvalidOperationException("No helper scene.");

    public void Initialize(Action<IReadOnlyList<AdAdapter>> done) => done([new AdAdapter(Name, IsReady: true)]);

    public IBannerAd CreateBanner(string unitId, AdPosition position) => new HouseBanner(position, showsPlaceholders);

    public void Load(AdFormat format, string unitId, string keyword, Action<IFullScreenAd> loaded, Action<string> failed)
    {
        if (format == AdFormat.Rewarded || showsPlaceholders)
            loaded(new HouseFullScreenAd(format));
        else
            failed(NoFill);
    }
}
