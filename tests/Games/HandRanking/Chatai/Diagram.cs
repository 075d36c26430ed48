/*
 * Turns short text into cards and boards for the Chatai tests. Board splits a grid into rows and
 * tokens and hands each card code to Card, as Cards does for a plain list.
 */
using playing_card_sdk.Scripts;
using Playing_card.Scripts;
using SubGames.CardGames.Chatai;

namespace Parlour.Tests.Games.HandRanking.Chatai;

/// <summary>Cards as "AS", "10H" or "7c"; a grid as its rows from the top down, "." for an empty slot.</summary>
internal static class Diagram
{
    public static Card Card(string code)
    {
        // The last character is the suit and the rest the value, which lets "10H" work. Any suit
        // letter but S, H or C means diamonds.
        var suit = char.ToUpperInvariant(code[^1]) switch
        {
            'S' => CardType.Spade,
            'H' => CardType.Heart,
            'C' => CardType.Club,
            _ => CardType.Diamond,
        };
        int value = code[..^1].ToUpperInvariant() switch
        {
            "A" => playing_card_sdk.Scripts.Card.Ace,
            "K" => playing_card_sdk.Scripts.Card.King,
            "Q" => playing_card_sdk.Scripts.Card.Queen,
            "J" => playing_card_sdk.Scripts.Card.Jack,
            var digits => int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new Card(suit, value);
    }

    public static Card[] Cards(string codes) => [.. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    /// <summary>Five rows of five, separated by "/".</summary>
    public static Board Board(string rows)
    {
        var board = new Board();
        foreach (var (fromTop, row) in rows.Split('/').Index())
        {
            foreach (var (x, code) in row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            {
                // The top row gets the highest y, 4. Dots must be written, since x is the token's
                // position in its row.
                if (code != ".")
                    board[new Slot(x, board.cols - 1 - fromTop)] = Card(code);
            }
        }
        return board;
    }
}
