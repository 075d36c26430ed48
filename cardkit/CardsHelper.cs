using Playing_card.Scripts;

namespace playing_card_sdk.Scripts;

/// <summary>The deck, as cards and as visuals. The shuffle and the sorts reorder two parallel lists alike; colour means suit.</summary>
public sealed class CardsHelper : Component
{
    public static CardsHelper? instance => World.Current.Find<CardsHelper>();

    public required CardsAnimation cardAnimation { get; init; }

    public required CardBuilder cardBuilder { get; init; }

    /// <summary>52 new cards: spades, hearts, clubs and diamonds, each from the two up to the ace.</summary>
    public static List<Card> GetCards() =>
        [.. from suit in Card.Suits from value in Enumerable.Range(Card.Lowest, Card.Ace - Card.Lowest + 1) select new Card(suit, value)];

    public static void ShuffleLists<T1, T2>(IList<T1> list1, IList<T2> list2)
    {
        int[] order = [.. Enumerable.Range(0, list1.Count)];
        World.Current.NewRandom().Shuffle(order);
        foreach (var (index, pair) in Array.ConvertAll(order, from => (list1[from], list2[from])).Index())
            (list1[index], list2[index]) = pair;
    }

    public static void SwapArrValue<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>Replaces both lists by new ones grouped by suit, keeping the order within each suit.</summary>
    public static void SortCardsByColor<T, TCard>(ref List<T> cardObjs, ref List<TCard> cards) where TCard : ICard
    {
        var pairs = cardObjs.Zip(cards).OrderBy(pair => pair.Second.CardType).ToList();
        cardObjs = pairs.ConvertAll(pair => pair.First);
        cards = pairs.ConvertAll(pair => pair.Second);
    }

    /// <summary>A stable sort in place. With <paramref name="isSortedByColor"/>, each run of one suit is sorted by itself.</summary>
    public static void SortCardsByValue<T, TCard>(IList<T> cardObjs, IList<TCard> cards, bool isSortedByColor, bool isAscending)
        where TCard : ICard
    {
        for (int next = 1; next < cardObjs.Count; next++)
        {
            for (int i = next; i > 0 && IsOutOfOrder(cards[i - 1], cards[i]); i--)
            {
                SwapArrValue(cardObjs, i - 1, i);
                SwapArrValue(cards, i - 1, i);
            }
        }

        bool IsOutOfOrder(TCard first, TCard second) =>
            (!isSortedByColor || first.CardType == second.CardType)
            && (isAscending ? first.Value > second.Value : first.Value < second.Value);
    }

    /// <summary>The whole hand from high to low, equal values in suit order.</summary>
    public static void SortCardsByColorAndValue<T, TCard>(ref List<T> cardObjs, ref List<TCard> cards) where TCard : ICard
    {
        SortCardsByColor(ref cardObjs, ref cards);
        SortCardsByValue(cardObjs, cards, isSortedByColor: false, isAscending: false);
    }

    /// <summary>52 new visuals, in the order of <see cref="GetCards"/>.</summary>
    public List<CardVisual> GetDeckVisual(bool isCardsActive, bool isCardsStacked)
    {
        List<CardVisual> deck = [];
        foreach (var card in GetCards())
        {
            var visual = cardBuilder.GetCardVisual(card.CardType, card.Value);
            visual.Active = isCardsActive;
            visual.Position += cardAnimation.GetCardIOffsetInDeck(isCardsStacked ? deck.Count : 0);
            deck.Add(visual);
        }
        return deck;
    }
}
