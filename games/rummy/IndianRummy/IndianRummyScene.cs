namespace SubGames.CardGames.Rummy;

/// <summary>Indian Rummy: two to four seats, two decks with jokers, one deal ended by a declaration or an empty stock.</summary>
public sealed class IndianRummyScene : RummyScene
{
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Indian Rummy",
        mSceneName = "IndianRummyScene",
        CreateScene = () => new IndianRummyScene(),
        mGamePicture = ArtFolder.Of<IndianRummyScene>("IndianRummy/Art")["tile"],
        mTileColor = Palette.Coral,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    public IndianRummyScene() : base(Descriptor, RummyVariant.Indian) { }
}
