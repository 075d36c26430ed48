namespace SubGames.CardGames.Rummy;

/// <summary>Gin Rummy: the human against one computer, rounds of gin, knock and undercut until a total reaches 100.</summary>
public sealed class GinRummyScene : RummyScene
{
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Gin Rummy",
        mSceneName = "GinRummyScene",
        CreateScene = () => new GinRummyScene(),
        mGamePicture = ArtFolder.Of<GinRummyScene>("GinRummy/Art")["tile"],
        mTileColor = Palette.Teal,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    public GinRummyScene() : base(Descriptor, RummyVariant.Gin) { }
}
