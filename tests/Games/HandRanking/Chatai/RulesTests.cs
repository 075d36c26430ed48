/*
 * Tests the Chatai rules from the single triple up to the search and the stacked first deck. Most
 * cases are written as text that Diagram turns into cards and boards; a star marks the slot to be
 * filled, which StarOf finds. Scores follow from DetectMatch, which collects the matching windows
 * through a slot, and GetTotalPoints, which multiplies their number by their sum.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai;
using static Parlour.Tests.Games.HandRanking.Chatai.Diagram;

namespace Parlour.Tests.Games.HandRanking.Chatai;

public sealed class RulesTests
{
    [Fact]
    public void EveryTripleOfTheDeckIsCountedOnce()
    {
        var deck = CardsHelper.GetCards();
        var counts = new Dictionary<string, int>();
        for (int a = 0; a < deck.Count; a++)
        {
            for (int b = a + 1; b < deck.Count; b++)
            {
                for (int c = b + 1; c < deck.Count; c++)
                {
                    string name = ChataiRules.GetMatch(deck[a], deck[b], deck[c])?.name ?? "none";
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                }
            }
        }

        // 52 cards make 22,100 triples. Pure sequences are 11 runs in 4 suits; sequences are 12
        // runs, A 2 3 included, with 64 - 4 = 60 mixed suits each. Colours are 4 * 286 = 1,144
        // less the 44 pure ones, and pairs are 13 * 6 * 48.
        Assert.Equal(22_100, counts.Values.Sum());
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["TRAIL"] = 52,
                ["Pure Sequence"] = 44,
                ["SEQUENCE"] = 720,
                ["COLOR"] = 1_100,
                ["PAIR"] = 3_744,
                ["none"] = 22_100 - 52 - 44 - 720 - 1_100 - 3_744,
            },
            counts);
    }

    [Theory]
    [InlineData("7H 8H 9H", "Pure Sequence: 80")]
    [InlineData("9H 7H 8H", "Pure Sequence: 80")] // the window's order does not matter
    [InlineData("7H 8S 9H", "SEQUENCE: 70")]
    [InlineData("2D 9D KD", "COLOR: 60")]
    [InlineData("AC 2H 3H", "SEQUENCE: 70")]
    [InlineData("AH 2H 3H", "COLOR: 60")] // a low ace makes no pure sequence
    [InlineData("QS KH AD", "SEQUENCE: 70")]
    [InlineData("KS AH 2D", null)] // nor does it turn the corner
    [InlineData("5S 5H 5D", "TRAIL: 100")]
    [InlineData("5S 9H 5D", "PAIR: 40")]
    [InlineData("5S 9H JD", null)]
    public void ThreeCardsMakeTheirCombination(string cards, string? expected)
    {
        var (a, b, c) = Cards(cards) is [var first, var second, var third] ? (first, second, third) : default;
        Assert.Equal(expected, ChataiRules.GetMatch(a, b, c)?.ToString());
    }

    [Theory]
    [InlineData(". . . . . / . . . . . / . 5S * 5H . / . . . . . / . . . . .", "5D", 100, "TRAIL")]
    [InlineData(". . . . . / . . 9S . . / . 7S * 9H . / . . 7C . . / . . . . .", "8D", 280, "SEQUENCE SEQUENCE")]
    [InlineData(". . . . . / . . 6S . . / . 5S * 3H . / . . 4C . . / . . . . .", "5D", 220, "PAIR SEQUENCE")] // the row first
    [InlineData(". . . . . / . . . . . / 5S . * 5H 9C / . . . . . / . . . . .", "5D", 40, "PAIR")] // a gap breaks a window
    [InlineData(". . . . . / . . . . . / . 5S * . . / . . . . . / . . . . .", "5D", 0, "")]
    [InlineData("QS . . . . / . KS . . . / . . * . . / . . . 2S . / . . . . 3S", "AS", 3 * 200, "Pure Sequence COLOR COLOR")]
    [InlineData(". . . . 3H / . . . 2H . / . . * . . / . 5C . . . / 5D . . . .", "AH", 2 * 100, "COLOR PAIR")] // the diagonal
    [InlineData(". . . . . / . . . . . / 2C . . . . / 2H . . . . / * 2D 5D . .", "2S", 2 * 140, "PAIR TRAIL")] // a corner
    public void APlacementScoresTheCountTimesTheSumOfItsWindows(string rows, string card, int points, string names)
    {
        // The star becomes an empty slot for the parser, and the card is placed separately. On the
        // spade diagonal Q K A 2 3 the windows give 80 + 60 + 60 = 200, times three windows.
        var board = Board(rows.Replace("*", ".", StringComparison.Ordinal));
        var slot = StarOf(rows);
        board[slot] = Card(card);
        var matches = board.DetectMatch(slot);
        Assert.Equal(names, string.Join(' ', matches.Select(match => match.name)));
        Assert.Equal(points, ChataiRules.GetTotalPoints(matches));
    }

    [Fact]
    public void TwelveWindowsRunThroughTheCentreOfAFullGrid()
    {
        var board = new Board();
        foreach (var slot in board.Slots)
            board[slot] = new Card(Playing_card.Scripts.CardType.Heart, 7);
        // With identical cards every complete window is a trail, so this counts windows alone. The
        // centre has three on each of four lines. The corner has one each on its row, its column
        // and one diagonal. Slot (1, 1) has 2 + 2 on row and column, 2 on the long diagonal and 1
        // on the short one.
        Assert.Equal(12, board.DetectMatch(new Slot(2, 2)).Count);
        Assert.Equal(3, board.DetectMatch(new Slot(0, 0)).Count);
        Assert.Equal(7, board.DetectMatch(new Slot(1, 1)).Count);
    }

    [Fact]
    public void TheComputerListsASlotOnceForEachCardBesideIt()
    {
        var board = new Board();
        foreach (var (index, card) in Cards("AS AH KS").Index())
            board[board.GetCenterCardSlot(index)] = card;
        var slots = board.GetPlayableSlotIndexes(isClient: false);

        Assert.Equal([new Slot(2, 3), new Slot(3, 3), new Slot(2, 2)], [.. Enumerable.Range(0, 3).Select(board.GetCenterCardSlot)]);
        // Slot (2, 4) touches the cards on (2, 3) and (3, 3), slot (4, 4) only the latter, and (0,
        // 0) none. The player's list instead holds all 25 - 3 empty slots.
        Assert.Equal(2, slots.Count(slot => slot == new Slot(2, 4)));
        Assert.Equal(1, slots.Count(slot => slot == new Slot(4, 4)));
        Assert.DoesNotContain(new Slot(0, 0), slots);
        Assert.Equal(22, board.GetPlayableSlotIndexes(isClient: true).Count);
    }

    [Theory]
    [InlineData(". . . . . / . . . . . / . . KS . . / . . . . . / . . . . .", "2H 5D 9C QC", 0, 1, 1, 0)] // nothing scores
    [InlineData(". . . . . / . . . . . / . AS AH . . / . . KS . . / . . . . .", "AC AD QS QH", 0, 3, 2, 100)]
    [InlineData(". . . . . / . . . . . / . 7C 8C . . / . . . . . / . . . . .", "2H 9C 6C 9H", 1, 0, 2, 80)] // the first of the best
    public void TheSearchTakesTheFirstPlacementThatScoresMost(string rows, string hand, int card, int x, int y, int points)
    {
        var board = Board(rows);
        string before = Picture(board);
        // In the last case 9C scores 80 on either side of 7C 8C, and the left slot is listed
        // first. 6C would score the same but comes later in the hand. The two pictures show that
        // the search leaves the board as it found it.
        Assert.Equal(new Move(card, new Slot(x, y), points), MoveSearch.Best(board, Cards(hand)));
        Assert.Equal(before, Picture(board));
    }

    [Fact]
    public void TheFirstGameDeckIsStackedForATrail()
    {
        var cards = CardsHelper.GetCards();
        var names = cards.ConvertAll(card => card.ToString());
        // Reversing takes the place of a shuffle, so the result is predictable. Names and cards
        // are swapped in step, because the two lists must still agree index by index afterwards.
        FirstGameDeck.Stack(names, cards, (restNames, restCards) =>
        {
            for (int i = 0, j = restNames.Count - 1; i < j; i++, j--)
            {
                CardsHelper.SwapArrValue(restNames, i, j);
                CardsHelper.SwapArrValue(restCards, i, j);
            }
        });

        Assert.Equal(Cards("AS AH KS AC AD QS QH").Select(ToText), cards[..7].Select(ToText));
        // Stacking may only move cards, never lose or double one.
        Assert.Equal(52, cards.Distinct().Count());
        Assert.Equal(names, cards.ConvertAll(card => card.ToString()));
        Assert.Equal("Diamond 2", cards[7].ToString()); // the rest went through the shuffle

        static string ToText(Card card) => card.ToString();
    }

    private static Slot StarOf(string rows)
    {
        var lines = rows.Split('/');
        int fromTop = Array.FindIndex(lines, line => line.Contains('*', StringComparison.Ordinal));
        int x = Array.IndexOf(lines[fromTop].Split(' ', StringSplitOptions.RemoveEmptyEntries), "*");
        // Rows are counted from the top but y from the bottom, as in Diagram.Board, so the third
        // of five rows gives y = 2. The type is written in full because Diagram's Board method is
        // imported under the same name.
        return new Slot(x, SubGames.CardGames.Chatai.Board.Size - 1 - fromTop);
    }

    /// <summary>
    /// Joins the slots in a fixed order, so two equal strings mean the same cards in the same
    /// places.
    /// </summary>
    private static string Picture(Board board) => string.Join(',', board.Slots.Select(slot => board[slot]?.ToString() ?? "."));
}
