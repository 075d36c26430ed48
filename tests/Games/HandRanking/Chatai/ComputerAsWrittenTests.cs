/*
 * Plays seeded games of Chatai and compares MoveSearch with a second, deliberately simple
 * implementation of the same rules at every turn. Seat 1 is the computer, whose full choice is
 * compared; for seat 0 only the hint is compared, and a random move is played. The nested class
 * copies the board when it is built, so a new one is needed each turn. Equal results depend on
 * both sides drawing random numbers in the same order and listing slots in the same order.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai;

namespace Parlour.Tests.Games.HandRanking.Chatai;

/// <summary>The computer's choice and the hint's best move against a plain restatement of their rules, on positions that whole
/// games reach.</summary>
public sealed class ComputerAsWrittenTests
{
    private const int Games = 300;

    [Fact]
    public void TheComputerAndTheHintChooseAsTheRulesSay()
    {
        var deals = new Rng(2024);
        int compared = 0;
        for (int game = 0; game < Games; game++)
        {
            var deck = CardsHelper.GetCards();
            deals.Shuffle(deck);
            var board = new Board();
            foreach (int centre in Enumerable.Range(0, 3))
                board[board.GetCenterCardSlot(centre)] = Take(deck);
            // After three centre cards and two hands of four, 41 cards remain. The 22 turns of a
            // game use up 22 of them, so the deck never falls below two and both hands stay at
            // four.
            List<Card>[] hands = [[.. Enumerable.Range(0, 4).Select(_ => Take(deck))], [.. Enumerable.Range(0, 4).Select(_ => Take(deck))]];
            int seat = deals.Range(0, 2);
            while (!board.IsFull)
            {
                var hand = hands[seat];
                var written = new ComputerAsWritten(board);
                Move move;
                if (seat == 1)
                {
                    // Both implementations get fresh generators with the same two seeds. Sharing
                    // one generator would let the first call use up the numbers the second needs.
                    long seed = deals.Range(0, int.MaxValue);
                    move = MoveSearch.Choose(board, hand, new Rng(seed), new Rng(seed + 1));
                    var expected = written.Choose(hand, new Rng(seed), new Rng(seed + 1));
                    Assert.True(expected == (move.CardIndex, move.Slot.X, move.Slot.Y), $"game {game}: the computer took {move}, the rules {expected}");
                }
                else
                {
                    // The hint's search; the human himself may play anywhere.
                    var hint = MoveSearch.Best(board, hand);
                    var expected = written.Greedy(hand);
                    Assert.True(expected == (hint.CardIndex, hint.Slot.X, hint.Slot.Y), $"game {game}: the hint showed {hint}, the rules {expected}");
                    var anywhere = board.GetPlayableSlotIndexes(isClient: true);
                    // A random slot leads the games to layouts that good play would not reach. The
                    // zero stands in the points field, which is not read below.
                    move = new Move(deals.Range(0, hand.Count), deals.Pick(anywhere), 0);
                }
                compared++;
                board[move.Slot] = hand[move.CardIndex];
                hand.RemoveAt(move.CardIndex);
                if (deck.Count >= 2)
                    hand.Add(Take(deck));
                seat = 1 - seat;
            }
        }
        // The grid has 25 slots and three are filled at the start, so each game gives 22
        // comparisons. The total guards against a loop that ends early and compares too little.
        Assert.Equal(Games * 22, compared);
    }

    private static Card Take(List<Card> deck)
    {
        var card = deck[0];
        deck.RemoveAt(0);
        return card;
    }

    /// <summary>The grid as rows indexed by y, each a list indexed by x; rows bounds x and cols bounds y.</summary>
    private sealed class ComputerAsWritten
    {
        private const int rows = 5, cols = 5;

        private readonly Card?[][] _gridCards;

        public ComputerAsWritten(Board board)
        {
            _gridCards = new Card?[cols][];
            for (int y = 0; y < cols; y++)
            {
                _gridCards[y] = new Card?[rows];
                for (int x = 0; x < rows; x++)
                    _gridCards[y][x] = board[new Slot(x, y)];
            }
        }

        /// <summary>Draw 0 to 10: 6 or more searches, 5 or less picks a slot and then a card with the seat's own generator.</summary>
        public (int Card, int X, int Y) Choose(IReadOnlyList<Card> hand, Rng engine, Rng random)
        {
            // Five of the eleven numbers lead to the search and six to a random move.
            if (engine.Range(0, 11) >= 6)
                return Greedy(hand);
            // A slot beside two cards is listed twice and so is twice as likely to be drawn.
            // Removing repeats would change both the odds and the index a given number leads to.
            var slots = GetPlayableSlotIndexes();
            var slot = slots[random.Range(0, slots.Count)];
            int card = random.Range(0, hand.Count);
            return (card, slot.X, slot.Y);
        }

        /// <summary>Card 0, slot (0, 0) and a score below any; a pair replaces the best only with strictly more points.</summary>
        public (int Card, int X, int Y) Greedy(IReadOnlyList<Card> hand)
        {
            (int Card, int X, int Y) best = (0, 0, 0);
            // The first pair tried beats this even with 0 points, so when nothing scores the
            // answer is card 0 on the first listed slot. Equal scores keep the lower card index,
            // then the earlier slot.
            int bestScore = int.MinValue;
            var slots = GetPlayableSlotIndexes();
            for (int i = 0; i < hand.Count; i++)
            {
                foreach (var (x, y) in slots)
                {
                    int points = SetCardToEmptySlotTest(x, y, hand[i]);
                    if (points > bestScore)
                        (best, bestScore) = ((i, x, y), points);
                }
            }
            return best;
        }

        /// <summary>For every occupied slot in scan order, the empty slots of its 3 by 3 block, repeats kept.</summary>
        private List<(int X, int Y)> GetPlayableSlotIndexes()
        {
            List<(int X, int Y)> list = [];
            for (int y = 0; y < cols; y++)
            {
                for (int x = 0; x < rows; x++)
                {
                    if (_gridCards[y][x] == null)
                        continue;
                    for (int ny = y - 1; ny <= y + 1; ny++)
                    {
                        for (int nx = x - 1; nx <= x + 1; nx++)
                        {
                            // The bounds test must come first, since it keeps the indexing from
                            // running off the grid. The occupied slot in the middle of the block
                            // drops out because it is not null.
                            if (IsIndexValid(nx, ny) && _gridCards[ny][nx] == null)
                                list.Add((nx, ny));
                        }
                    }
                }
            }
            return list;
        }

        private int SetCardToEmptySlotTest(int x, int y, Card card)
        {
            // The card is laid down only for the count and then taken up again. The slot must be
            // empty beforehand, because it is always reset to null.
            _gridCards[y][x] = card;
            var matches = DetectMatch(x, y);
            _gridCards[y][x] = null;
            // Two sequences of 70 give 2 * 140 = 280, so a second window does more than add its
            // own points.
            return matches.Count * matches.Sum();
        }

        /// <summary>Row, column, diagonal, anti-diagonal; each padded at the front to five; windows of three from starts 0, 1, 2.</summary>
        private List<int> DetectMatch(int x, int y)
        {
            List<(int X, int Y)> row = [], column = [];
            for (int i = Math.Max(0, x - 2); i <= Math.Min(rows - 1, x + 2); i++)
                row.Add((i, y));
            for (int j = Math.Max(0, y - 2); j <= Math.Min(cols - 1, y + 2); j++)
                column.Add((x, j));
            List<(int X, int Y)> diagonal = [(x + 2, y + 2), (x + 1, y + 1), (x, y), (x - 1, y - 1), (x - 2, y - 2)];
            List<(int X, int Y)> antiDiagonal = [(x - 2, y + 2), (x - 1, y + 1), (x, y), (x + 1, y - 1), (x + 2, y - 2)];

            List<int> points = [];
            foreach (var line in new[] { row, column, diagonal, antiDiagonal })
            {
                List<Card?> cards = [.. line.Where(at => IsIndexValid(at.X, at.Y)).Select(at => _gridCards[at.Y][at.X])];
                // At x = 0 the row holds only x 0, 1 and 2, which becomes null, null, 0, 1, 2;
                // only the window from start 2 is then complete. Padding keeps the three starts
                // valid however short the line is, and a window with a null never matches.
                while (cards.Count < 5)
                    cards.Insert(0, null);
                for (int start = 0; start < 3; start++)
                {
                    if (GetMatch(cards[start], cards[start + 1], cards[start + 2]) is { } match)
                        points.Add(match);
                }
            }
            return points;
        }

        private static int? GetMatch(Card? a, Card? b, Card? c)
        {
            if (a == null || b == null || c == null)
                return null;
            if (a.Value == b.Value && b.Value == c.Value)
                return 100;
            // Sorting makes the order of the cards in the window irrelevant, and the tests run
            // from the strongest combination down. Ace counts 14, so Q K A steps by one, while A 2
            // 3 needs its own case. That case follows the suit test, so a suited A 2 3 returns 60
            // and not 80.
            int[] s = [.. new[] { a.Value, b.Value, c.Value }.OrderDescending()];
            bool stepsByOne = Math.Abs(s[0] - s[1]) == 1 && Math.Abs(s[1] - s[2]) == 1;
            if (a.CardType == b.CardType && b.CardType == c.CardType)
                return stepsByOne ? 80 : 60;
            if (stepsByOne || (s[0] == 14 && s[1] == 3 && s[2] == 2))
                return 70;
            if (a.Value == b.Value || b.Value == c.Value || a.Value == c.Value)
                return 40;
            return null;
        }

        private static bool IsIndexValid(int x, int y) => x >= 0 && x < rows && y >= 0 && y < cols;
    }
}
