namespace Parlour.Platform;

/// <summary>The kinds of advertisement that cover the whole screen.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
