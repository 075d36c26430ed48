namespace Commons.Arena;

/// <summary>Dresses a landscape card scene: in the first arena the very first time, and in a random one ever after.</summary>
public sealed class GameArenaManager : Component
{
    private const string IsFirstGamePrefKey = "IsFirstGame";

    public required Image mBackgroundImage { get; init; }

    public required IReadOnlyList<Image> mTableImages { get; init; }

    public IReadOnlyList<Arena> mArenas { get; init; } = Arena.All;

    protected override void OnCreated()
    {
        bool hasPlayed = World.Preferences.GetInt(IsFirstGamePrefKey) != 0;
        if (!hasPlayed)
            World.Preferences.SetInt(IsFirstGamePrefKey, 1);

        var arena = hasPlayed ? World.Random.Pick(mArenas) : mArenas[0];
        mBackgroundImage.Sprite = arena.backgroundSprite;
        foreach (var table in mTableImages)
            table.Sprite = arena.tableSprite;
    }
}
