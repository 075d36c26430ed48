/*
 * Pairs shuffled cards with their visuals once, in the constructor, and then finds a card's
 * manager by the card.
 */
using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>The 52 cards of a game, shuffled, each with its visual.</summary>
public sealed class Pack
{
    private readonly Dictionary<SolitaireCard, CardManager> _managers;

    public Pack(CardsHelper cardsHelper)
    {
        var visuals = cardsHelper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        var cards = CardsHelper.GetCards().ConvertAll(card => new SolitaireCard(card.CardType, card.Value));
        CardsHelper.ShuffleLists(cards, visuals);
        Cards = cards;
        // Pairs by position, so both lists must already be shuffled. A card may occur only once,
        // as a duplicate key throws here.
        _managers = cards.Zip(visuals, (card, visual) => visual.Add(new CardManager(card, visual))).ToDictionary(manager => manager.mCard);
    }

    /// <summary>In the order of the deal.</summary>
    public IReadOnlyList<SolitaireCard> Cards { get; }

    public CardManager this[SolitaireCard card] => _managers[card];
}
