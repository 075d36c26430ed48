using playing_card_sdk.Scripts;

namespace playing_card_sdk.Demo;

/// <summary>A quick look at the card kit: a pack shuffled, and its first card drawn. It has no place in the lobby.</summary>
public sealed class CardKitDemoScene : GameScene
{
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Card Kit Demo",
        mSceneName = "CardKitDemoScene",
        mIsCardGame = true,
        mIsPortrait = false,
        CreateScene = () => new CardKitDemoScene(),
    };

    private static readonly Vector2 s_deckHome = new(0, -120);

    public CardKitDemoScene() : base(Descriptor)
    {
        Backdrop.Hide();
        Add(new FeltTable());
        Kit = Add(new CardKit { DeckHome = { Position = s_deckHome } });
        Demo = Add(new PlayingCardDemoManager { cardHelper = Kit.Helper, cardAnimation = Kit.Animation });
    }

    public CardKit Kit { get; }

    public PlayingCardDemoManager Demo { get; }
}
