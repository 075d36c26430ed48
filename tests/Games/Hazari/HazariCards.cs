/*
 * Suits take their number from their place in "shcd" and values start at 2, so "Td" is value 10 of
 * suit 3; Write reverses Parse.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.Games.Hazari;

/// <summary>Cards written as "As Td 2c": value, then suit.</summary>
internal static class HazariCards
{
    public static List<Card> Parse(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => new Card((CardType)"shcd".IndexOf(word[1]), "23456789TJQKA".IndexOf(word[0]) + 2))];

    public static string Write(IEnumerable<ICard> cards) =>
        string.Join(" ", cards.Select(card => $"{"23456789TJQKA"[card.Value - 2]}{"shcd"[(int)card.CardType]}"));
}
