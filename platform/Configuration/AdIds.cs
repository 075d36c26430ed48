namespace Parlour.Platform;

/// <summary>The ads service's identifiers for the three kinds of advertisement.</summary>
public sealed record AdIds(string Banner, string Interstitial, string Rewarded);
