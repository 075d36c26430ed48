namespace Parlour.Platform;

/// <summary>One of the networks that an ads service draws on.</summary>
public readonly record struct AdAdapter(string Name, bool IsReady);
