namespace Parlour.Platform;

/// <summary>The edge of the screen that a banner lies along.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>The kinds of advertisement that cover the whole screen.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}

/// <summary>One of the networks that an ads service draws on.</summary>
public readonly record struct AdAdapter(string Name, bool IsReady);

/// <summary>The source of advertisements. Every callback and event arrives on the main thread, possibly before the call returns.</summary>
public interface IAdService
{
    void Initialize(Action<IReadOnlyList<AdAdapter>> done);

    /// <summary>Makes an empty banner as wide as the screen.</summary>
    IBannerAd CreateBanner(string unitId, AdPosition position);

    void Load(AdFormat format, string unitId, string keyword, Action<IFullScreenAd> loaded, Action<string> failed);
}
