namespace Parlour.Platform;

/// <summary>The source of advertisements. Every callback and event arrives on the main thread, possibly before the call returns.</summary>
public interface IAdService
{
    void Initialize(Action<IReadOnlyList<AdAdapter>> done);

    /// <summary>Makes an empty banner as wide as the screen.</summary>
    IBannerAd CreateBanner(string unitId, AdPosition position);

    void Load(AdFormat format, string unitId, string keyword, Action<IFullScreenAd> loaded, Action<string> failed);
}
