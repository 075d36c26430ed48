namespace Parlour.Platform;

/// <summary>What an installation may set for itself, with the built-in defaults.</summary>
public sealed record AppConfiguration
{
    public AdIds AdIds { get; init; } = new("parlour/banner", "parlour/interstitial", "parlour/rewarded");

    /// <summary>Used in place of <see cref="AdIds"/> by a debug build.</summary>
    public AdIds TestAdIds { get; init; } = new("test/banner", "test/interstitial", "test/rewarded");

    public string AdKeyword { get; init; } = "games";

    /// <summary>Whether banners and interstitials are plain placeholders, where they would otherwise find no fill.</summary>
    public bool ShowAdPlaceholders { get; init; }

    /// <summary>See <see cref="IStore.DetailsAddress"/>.</summary>
    public string StoreAddress { get; init; } = "";

    public IReadOnlyList<NotificationInfo> Notifications { get; init; } =
    [
        new("reminders", "Your seat is waiting", "The cards are shuffled. Fancy a quick hand?", 1),
        new("reminders", "Beat your best", "One more puzzle, one more record.", 3),
        new("reminders", "The parlour misses you", "Come back and try a game you have never played.", 7),
    ];
}
