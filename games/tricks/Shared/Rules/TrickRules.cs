namespace SubGames.CardGames.Tricks;

/// <summary>What every trick game of the family agrees on: who wins a trick, and what a seat holds of one suit.</summary>
public static class TrickRules
{
    /// <summary>The position in the trick of the winning card: the highest trump when one was played, else the highest card of
    /// the led suit. Cards of any other suit never win. With <see cref="CardType.None"/> for trump only the led suit counts.</summary>
    public static int GetWinnerIndex<T>(IReadOnlyList<T> trick, CardType trump = CardType.None) where T : ICard
    {
        int winner = 0;
        for (int i = 1; i < trick.Count; i++)
        {
            if (Beats(trick[i], trick[winner], trump))
                winner = i;
        }
        return winner;
    }

    /// <summary>A card beats the one winning so far when it is higher in the same suit, or the first trump on a side suit.</summary>
    public static bool Beats(ICard card, ICard best, CardType trump) =>
        card.CardType == best.CardType ? card.Value > best.Value : card.CardType == trump && trump != CardType.None;

    /// <summary>The positions in a hand of the cards of a suit with a value above <paramref name="minimum"/>;
    /// <see cref="CardType.None"/> takes every suit.</summary>
    public static List<int> GetCardTypeIndexes<T>(IReadOnlyList<T> hand, CardType suit, int minimum = 0) where T : ICard
    {
        List<int> indexes = [];
        for (int i = 0; i < hand.Count; i++)
        {
            if ((suit == CardType.None || hand[i].CardType == suit) && hand[i].Value > minimum)
                indexes.Add(i);
        }
        return indexes;
    }

    /// <summary>Every position of a hand.</summary>
    public static List<int> All<T>(IReadOnlyList<T> hand) => [.. Enumerable.Range(0, hand.Count)];

    /// <summary>The highest value of a suit among the cards, or 0 when there is none of it.</summary>
    public static int Highest<T>(IEnumerable<T> cards, CardType suit) where T : ICard =>
        cards.Where(card => card.CardType == suit).Select(card => card.Value).DefaultIfEmpty(0).Max();

    /// <summary>Spades, hearts, clubs and diamonds, each from low to high, with the visuals kept in step.</summary>
    public static void SortHand<TVisual, TCard>(ref List<TVisual> visuals, ref List<TCard> cards) where TCard : ICard
    {
        CardsHelper.SortCardsByColor(ref visuals, ref cards);
        CardsHelper.SortCardsByValue(visuals, cards, isSortedByColor: true, isAscending: true);
    }
}
