using Playing_Card_SDK.Demo;
using playing_card_sdk.Scripts;

namespace playing_card_sdk.Demo;

/// <summary>The kit by example: builds a deck, shuffles it, then draws the first card, turns it up and tints it.</summary>
public sealed class PlayingCardDemoManager : Component
{
    private const float StepDuration = 0.35f;

    public required CardsHelper cardHelper { get; init; }

    public required CardsAnimation cardAnimation { get; init; }

    public List<PlayingCardDemoCard> Cards { get; } =
        CardsHelper.GetCards().ConvertAll(card => new PlayingCardDemoCard(card.CardType, card.Value));

    /// <summary>The visuals of the pack, made when the scene starts.</summary>
    public List<CardVisual> Deck { get; private set; } = [];

    protected override void OnCreated()
    {
        Deck = cardHelper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        CardsHelper.ShuffleLists(Deck, Cards);
        cardAnimation.ShuffleDeckAnim(Deck, isShufflingSideways: true, () => Draw(Deck[0]), isCardsScalingInAnimation: false);
    }

    private static void Draw(CardVisual card)
    {
        CardsAnimation.MoveCardTo(card, new Vector2(0, 200), Vector2.Zero, StepDuration);
        CardsAnimation.FlipCard(card, StepDuration).Then(() => CardsAnimation.ColorCard(card, new Color(0, 1, 0), StepDuration));
    }
}
