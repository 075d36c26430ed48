namespace Parlour.Desktop;

/// <summary>There is no screen that the app can show itself on.</summary>
internal sealed class DisplayException(string? reason) : Exception($"cannot open a window: {reason}");
