namespace Commons.Profile;

/// <summary>Owns the avatars, and hands out avatars and names to the seats of a game.</summary>
public sealed class PlayerProfilesManager : Component
{
    private const string ClientAvatarKey = "2390ri23p0ri2309r";
    private const string ClientNameKey = "wo3ruo293ro932r";

    public static PlayerProfilesManager? instance => World.Current.Find<PlayerProfilesManager>();

    public IReadOnlyList<Sprite> mMaleAvatarSprites { get; } = Avatars("male", 6);

    public IReadOnlyList<Sprite> mFemaleAvatarSprites { get; } = Avatars("female", 6);

    public IReadOnlyList<Sprite> mBotAvatarSprites { get; } = Avatars("bot", 4);

    public Color mClientBackgroundFillColor { get; } = Palette.Teal.Light;

    public Color mBotBackgroundFillColor { get; } = Palette.Violet.Light;

    /// <summary>A stored index outside the list counts as 0.</summary>
    public int GetClientAvatarIndex() =>
        World.Preferences.GetInt(ClientAvatarKey) is var index and >= 0 && index < mMaleAvatarSprites.Count ? index : 0;

    public Sprite GetClientAvatar() => mMaleAvatarSprites[GetClientAvatarIndex()];

    public string GetClientName() => World.Preferences.GetString(ClientNameKey, "You");

    public Sprite GetOtherPlayerAvatar() => World.Random.Pick(OtherMaleAvatars());

    public Sprite GetBotAvatar() => World.Random.Pick(mBotAvatarSprites);

    /// <summary>Distinct avatars other than the client's, each male or female by the toss of a coin.</summary>
    public List<Sprite> GetPlayerAvatars(int playerCount)
    {
        List<Sprite>[] pools = [OtherMaleAvatars(), [.. mFemaleAvatarSprites]];
        return [.. Enumerable.Range(0, playerCount).Select(_ => World.Random.Take(World.Random.Pick(pools)))];
    }

    /// <summary>Gives every seat an avatar of its own, and a name by its place: "Player 2" or "Bot 2".</summary>
    public void SetPlayerProfiles(IReadOnlyList<PlayerProfile> playerProfiles, bool isBots)
    {
        var pool = isBots ? [.. mBotAvatarSprites] : GetPlayerAvatars(playerProfiles.Count);
        foreach (var (index, profile) in playerProfiles.Index())
        {
            if (profile.mProfileType == ProfileType.Client)
                profile.SetProfile(GetClientAvatar(), GetClientName());
            else
                profile.SetProfile(World.Random.Take(pool), $"{(isBots ? "Bot" : "Player")} {index + 1}");
        }
    }

    private static Sprite[] Avatars(string kind, int count) =>
        [.. Enumerable.Range(1, count).Select(n => ShellArt.Folder[$"Avatars/{kind}{n}"])];

    private List<Sprite> OtherMaleAvatars() => [.. mMaleAvatarSprites.Where(avatar => avatar != GetClientAvatar())];
}
