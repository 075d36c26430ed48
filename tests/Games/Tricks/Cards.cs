using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.Games.Tricks;

/// <summary>Cards as text: "SA" is the ace of spades, "HT" the ten of hearts, "D2" the two of diamonds.</summary>
internal static class Cards
{
    private const string SuitLetters = "SHCD";
    private const string ValueLetters = "23456789TJQKA";

    public static Card Card(string text) => new((CardType)SuitLetters.IndexOf(text[0]), ValueLetters.IndexOf(text[1]) + 2);

    public static List<ICard> List(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    public static string Name(ICard card) => $"{SuitLetters[(int)card.CardType]}{ValueLetters[card.Value - 2]}";

    public static string Names(IEnumerable<ICard> cards) => string.Join(' ', cards.Select(Name));

    /// <summary>The cards of a hand at the given positions.</summary>
    public static string At(IReadOnlyList<ICard> hand, IEnumerable<int> positions) => Names(positions.Select(i => hand[i]));

    /// <summary>A game's own sort of a hand, which keeps visuals in step with the cards.</summary>
    public delegate void HandSort(ref List<int> visuals, ref List<Card> cards);

    /// <summary>Puts a hand in the order its game keeps it in.</summary>
    public static void Sort(List<Card> hand, HandSort sort)
    {
        List<int> visuals = [.. Enumerable.Range(0, hand.Count)];
        var cards = hand;
        sort(ref visuals, ref cards);
        var sorted = cards.ToList();
        hand.Clear();
        hand.AddRange(sorted);
    }
}
