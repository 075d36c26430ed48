/*
 * Turns short strings into cards, hands, tables and tricks for the tests, and cards back into
 * strings. Card and Name rest on the same two letter strings, where a letter's position gives the
 * number of the suit or value, and the other methods build on these two.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Tests.Games.TwentyNine;

/// <summary>Positions as text. "HJ" is the jack of hearts, "S7*" was played as a trump, and "|" parts the seats.</summary>
internal static class Diagram
{
    private const string SuitLetters = "SHCD";
    private const string ValueLetters = "789TJQKA";

    /// <summary>
    /// In "HJ", H stands at 1 and J at 4, which gives suit 1 and value 4 + 7 = 11.
    /// </summary>
    public static TwentyNineCard Card(string text) =>
        new(ValueLetters.IndexOf(text[1]) + 7, (TNCardType)SuitLetters.IndexOf(text[0])) { playedAsTrump = text.EndsWith('*') };

    public static List<TwentyNineCard> Cards(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    public static string Name(TwentyNineCard card) => $"{SuitLetters[(int)card.TnCardType]}{ValueLetters[card.CardValue - 7]}";

    public static string Names(IEnumerable<TwentyNineCard> cards) => string.Join(' ', cards.Select(Name));

    public static GameData Table(string hands, TNCardType trump = TNCardType.SPADE)
    {
        var data = new GameData { trumpCardType = trump, bidWinnerIndex = 0, winningBid = 16 };
        foreach (var (seat, hand) in hands.Split('|').Index())
            data.playerToCards[seat] = data.playerICards[seat] = TwentyNineUtility.ArrangeCardsByCardType(Cards(hand));

        return data;
    }

    /// <summary>
    /// Zip stops at the shorter side, so two cards make a half-played trick.
    /// </summary>
    public static HandData Trick(int leader, string cards) =>
        new(new(Seats.From(leader).Zip(Cards(cards), KeyValuePair.Create)), Seats.Nobody);
}
