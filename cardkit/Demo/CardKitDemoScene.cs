using playing_card_sdk.Scripts;

namespace playing_card_sdk.Demo;

/// <summary>A quick look at the card kit, a page for each of its parts. It has no place in the lobby.</summary>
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
        Pages = Add(new CardKitDemoPages(Kit, Demo) { Y = 0 });
    }

    public CardKit Kit { get; }

    public PlayingCardDemoManager Demo { get; }

    public CardKitDemoPages Pages { get; }
}
