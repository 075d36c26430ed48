using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>Cards written as "As Td 7h*": value and suit, a star for a wild joker, "PJ" for a printed one.</summary>
public static class RummyCards
{
    public static List<RummyCard> Parse(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One)];

    public static RummyCard One(string word)
    {
        if (word == "PJ")
            return new RummyCard(RummySuit.JOKER, 0);
        var card = new RummyCard((RummySuit)"shcd".IndexOf(word[1]), "A23456789TJQK".IndexOf(word[0]) + 1);
        if (word.EndsWith('*'))
            card.SetCardAsJoker();
        return card;
    }

    public static string Write(IEnumerable<RummyCard> cards) => string.Join(" ", cards.Select(card => card.IsPrintedJoker
        ? "PJ"
        : card.IsJokerCard ? $"*{"shcd"[(int)card.Suit]}" : $"{"A23456789TJQK"[card.Value - 1]}{"shcd"[(int)card.Suit]}"));

    public static string Write(IEnumerable<IEnumerable<RummyCard>> groups) => string.Join(" | ", groups.Select(group => Write(group)));
}
