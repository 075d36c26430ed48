namespace Parlour.Platform;

/// <summary>An interstitial or a rewarded advertisement. It can be shown once.</summary>
public interface IFullScreenAd : IAd
{
    bool CanShow { get; }

    void Show(Action<AdReward>? rewarded = null);
}
