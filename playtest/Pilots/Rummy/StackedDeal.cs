using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// Builds a stacked stock from the cards that are left: each seat's hand is picked card by card, the cards to be drawn
/// first are named in the order they will be drawn, and the rest keeps its order. Hands are dealt from the front and
/// drawn from the end. A deal that cannot be built gives up at once, and the table keeps its shuffle.
/// </summary>
public sealed class StackedDeal(IReadOnlyList<RummyCard> stock, int seats, int handSize)
{
    private readonly HashSet<int> _used = [];
    private readonly List<int>[] _hands = [.. Enumerable.Range(0, seats).Select(_ => new List<int>())];
    private readonly List<int> _top = [];

    public IReadOnlyList<RummyCard> Stock => stock;

    /// <summary>A free natural card of the suit and value, or null.</summary>
    public RummyCard? Natural(RummySuit suit, int value) => Free(card => !card.IsJokerCard && card.Suit == suit && card.Value == value);

    public RummyCard? Free(Func<RummyCard, bool> which) =>
        stock.Index().Where(entry => !_used.Contains(entry.Index) && which(entry.Item)).Select(entry => entry.Item).FirstOrDefault();

    /// <summary>Gives a seat the cards, in order; false if one of them is missing or taken.</summary>
    public bool Deal(int seat, params RummyCard?[] cards) => cards.All(card => Claim(card, _hands[seat]));

    /// <summary>The cards drawn first from the stock, the first of them on top.</summary>
    public bool Top(params RummyCard?[] cards) => cards.All(card => Claim(card, _top));

    public int HandCount(int seat) => _hands[seat].Count;

    /// <summary>Fills a seat's hand with free cards that pass the test, in the stock's order.</summary>
    public bool Fill(int seat, Func<RummyCard, bool> which)
    {
        while (_hands[seat].Count < handSize)
        {
            if (!Claim(Free(which), _hands[seat]))
                return false;
        }
        return true;
    }

    public IReadOnlyList<int> Order()
    {
        var rest = Enumerable.Range(0, stock.Count).Where(i => !_used.Contains(i));
        return [.. _hands.SelectMany(hand => hand), .. rest, .. Enumerable.Reverse(_top)];
    }

    private bool Claim(RummyCard? card, List<int> into)
    {
        if (card == null)
            return false;
        int index = stock.Index().First(entry => ReferenceEquals(entry.Item, card)).Index;
        if (!_used.Add(index))
            return false;
        into.Add(index);
        return true;
    }
}

/// <summary>The written-out rules' own card for each of the game's, one for each card however often it is asked.</summary>
public sealed class RuleCards
{
    private readonly Dictionary<RummyCard, RummyComputerRules.Card> _twins = new(ReferenceEqualityComparer.Instance);

    public RummyComputerRules.Card Of(RummyCard card) =>
        _twins.TryGetValue(card, out var twin) ? twin : _twins[card] = new((int)card.Suit, card.Value, card.IsJokerCard);

    public List<RummyComputerRules.Card> Of(IEnumerable<RummyCard> cards) => [.. cards.Select(Of)];
}
