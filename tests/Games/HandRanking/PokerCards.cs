/*
 * Turns short text into PokerCard lists and builds a full deck, so that the hand-ranking tests can
 * state their hands in one line.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

/// <summary>Cards written as value and suit: "AS TD 2H".</summary>
internal static class PokerCards
{
    /// <summary>
    /// The last letter is the suit and all before it the value, so "10H" reads like "TH". Order is
    /// kept, and some tests rely on it.
    /// </summary>
    public static List<PokerCard> Parse(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => new PokerCard(Suit(word[^1]), Value(word[..^1])))];

    /// <summary>
    /// Thirteen values from 2 give 2 to 14, the ace being high.
    /// </summary>
    public static List<PokerCard> Deck() =>
        [.. from suit in Card.Suits from value in Enumerable.Range(2, 13) select new PokerCard(suit, value)];

    private static CardType Suit(char letter) => letter switch
    {
        'S' => CardType.Spade,
        'H' => CardType.Heart,
        'C' => CardType.Club,
        'D' => CardType.Diamond,
        _ => throw new ArgumentException($"no suit {letter}"),
    };

    private static int Value(string text) => text switch
    {
        "A" => 14,
        "K" => 13,
        "Q" => 12,
        "J" => 11,
        "T" => 10,
        _ => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
    };
}
