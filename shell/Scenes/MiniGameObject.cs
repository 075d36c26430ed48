using Lobby;

namespace Commons;

/// <summary>One lobby entry: which scene it opens and how the shell presents it.</summary>
public sealed record MiniGameObject
{
    public required string mGameName { get; init; }

    /// <summary>Ends in "Scene". Two entries may share one.</summary>
    public required string mSceneName { get; init; }

    public required Func<Scene> CreateScene { get; init; }

    /// <summary>The game's picture, 240 by 200, which its mode panel shows and its logo carries.</summary>
    public Sprite? mGamePicture { get; init; }

    /// <summary>The game's mark on its lobby tile: the picture with the name set beneath it, as one picture. None without a picture.</summary>
    public Sprite? mGameLogoSprite => mGamePicture is { } picture ? GameButton.Logo(picture, mGameName) : null;

    public Swatch mTileColor { get; init; } = Palette.Violet;

    public int mTimerSecondCount { get; init; } = 30;

    public bool mIsCardGame { get; init; }

    public bool mIsNavbarOn { get; init; } = true;

    public bool mIsPortrait { get; init; } = true;

    /// <summary>What the command line calls it: the name in lower case, with hyphens.</summary>
    public string Id => mGameName.ToLowerInvariant().Replace(' ', '-');

    public ScreenOrientation Orientation => mIsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public override string ToString() => mGameName;
}
