using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>The deck of a player's first game: two aces and a king in the centre, and two aces and two queens in his hand,
/// so that the first placement can make a trail.</summary>
public static class FirstGameDeck
{
    private const int CentreAces = 2;
    private const int CentreKings = 1;
    private const int HandQueens = 2;

    /// <summary>Reorders two parallel lists of a fresh deck in place: the centre cards, then the human's four, then the rest
    /// shuffled.</summary>
    public static void Stack<T>(IList<T> visuals, IList<Card> cards, Action<IList<T>, IList<Card>> shuffle)
    {
        CardsHelper.SortCardsByValue(visuals, cards, isSortedByColor: false, isAscending: false);
        List<(T, Card)> centre = [], hand = [], rest = [];
        foreach (var pair in visuals.Zip(cards))
        {
            var card = pair.Second;
            if ((card.Value == Card.Ace && centre.Count(taken => taken.Item2.Value == Card.Ace) < CentreAces)
                || (card.Value == Card.King && centre.Count(taken => taken.Item2.Value == Card.King) < CentreKings))
                centre.Add(pair);
            else if (card.Value == Card.Ace || (card.Value == Card.Queen && hand.Count(taken => taken.Item2.Value == Card.Queen) < HandQueens))
                hand.Add(pair);
            else
                rest.Add(pair);
        }

        var restVisuals = rest.ConvertAll(pair => pair.Item1);
        var restCards = rest.ConvertAll(pair => pair.Item2);
        shuffle(restVisuals, restCards);
        List<(T, Card)> deck = [.. centre, .. hand, .. restVisuals.Zip(restCards)];
        foreach (var (index, (visual, card)) in deck.Index())
            (visuals[index], cards[index]) = (visual, card);
    }
}
