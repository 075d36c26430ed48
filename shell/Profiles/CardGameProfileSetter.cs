namespace Commons;

/// <summary>Names the seats of a card table when its scene starts.</summary>
public sealed class CardGameProfileSetter : Component
{
    public required IReadOnlyList<PlayerProfile> mAllPlayerProfiles { get; init; }

    protected override void OnStarted() => PlayerProfilesManager.instance?.SetPlayerProfiles(mAllPlayerProfiles, isBots: false);
}
