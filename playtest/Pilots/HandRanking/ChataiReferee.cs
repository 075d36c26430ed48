using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai;

namespace Parlour.Playtest;

/// <summary>The pilot's own reckoning of a Chatai grid: its 48 windows of three and what each set of three cards is worth.</summary>
internal static class ChataiReferee
{
    public const int Size = 5;

    /// <summary>Every run of three slots along a row, a column or a diagonal: 15 + 15 + 9 + 9.</summary>
    public static readonly Slot[][] Windows =
    [
        .. from y in Enumerable.Range(0, Size)
           from x in Enumerable.Range(0, Size)
           from step in new (int X, int Y)[] { (1, 0), (0, 1), (1, 1), (1, -1) }
           let window = Enumerable.Range(0, 3).Select(i => new Slot(x + i * step.X, y + i * step.Y)).ToArray()
           where window.All(IsOnGrid)
           select window,
    ];

    public static bool IsOnGrid(Slot slot) => slot.X is >= 0 and < Size && slot.Y is >= 0 and < Size;

    public static bool AreNeighbours(Slot a, Slot b) => a != b && Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1;

    /// <summary>
    /// Where the computer, and a hint, may put a card: for every card on the grid, scanning each row from the bottom, each
    /// empty slot of the block of nine around it, once for each card that it touches.
    /// </summary>
    public static List<Slot> NextToCards(Card?[,] grid)
    {
        List<Slot> slots = [];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (grid[y, x] == null)
                    continue;
                for (int ny = y - 1; ny <= y + 1; ny++)
                {
                    for (int nx = x - 1; nx <= x + 1; nx++)
                    {
                        var near = new Slot(nx, ny);
                        if (IsOnGrid(near) && grid[ny, nx] == null)
                            slots.Add(near);
                    }
                }
            }
        }
        return slots;
    }

    /// <summary>What a card would score on an empty slot: the number of combinations it would complete times their sum.</summary>
    public static int PointsAt(Card?[,] grid, Slot slot, Card card)
    {
        int count = 0, sum = 0;
        foreach (var window in Windows.Where(window => window.Contains(slot)))
        {
            var cards = window.Select(at => at == slot ? card : grid[at.Y, at.X]).ToList();
            if (cards.Any(other => other == null))
                continue;
            int worth = Worth(cards!);
            (count, sum) = worth > 0 ? (count + 1, sum + worth) : (count, sum);
        }
        return count * sum;
    }

    /// <summary>
    /// The careful choice, and the hint: every card of the hand in order on every slot next to a card, in order; only more
    /// points replace the choice, so the first of equals stands, and card 0 on slot (0, 0) when nothing can be tried.
    /// </summary>
    public static (int Card, Slot Slot) Best(Card?[,] grid, IReadOnlyList<Card> hand)
    {
        var best = (Card: 0, Slot: new Slot(0, 0));
        int most = int.MinValue;
        var slots = NextToCards(grid);
        foreach (var (index, card) in hand.Index())
        {
            foreach (var slot in slots)
            {
                int points = PointsAt(grid, slot, card);
                if (points > most)
                    (best, most) = ((index, slot), points);
            }
        }
        return best;
    }

    /// <summary>
    /// Stacks a shuffled deck so that the first two centre cards, side by side in one row, are the ace of spades and the
    /// three of hearts, and the human is dealt the two of clubs: an A-3-2 across suits waits to be completed.
    /// </summary>
    public static void DealLowAceInTheCentre<TVisual>(List<TVisual> visuals, List<Card> cards)
    {
        (int Value, int Suit)[] wanted = [(Card.Ace, 0), (3, 1), (2, 2)];
        int[] places = [0, 1, 3];
        foreach (var ((value, suit), place) in wanted.Zip(places))
        {
            int at = cards.FindIndex(card => card.Value == value && (int)card.CardType == suit);
            (cards[at], cards[place]) = (cards[place], cards[at]);
            (visuals[at], visuals[place]) = (visuals[place], visuals[at]);
        }
    }

    /// <summary>The points of three cards, 0 for none.</summary>
    public static int Worth(IReadOnlyList<Card> cards)
    {
        var values = cards.Select(card => card.Value).Order().ToArray();
        bool isSuited = cards.All(card => card.CardType == cards[0].CardType);
        bool isRun = values[1] == values[0] + 1 && values[2] == values[1] + 1;
        bool isLowRun = values.SequenceEqual([2, 3, Card.Ace]);
        return values.Distinct().Count() switch
        {
            1 => 100,
            _ when isSuited => isRun ? 80 : 60,
            _ when isRun || isLowRun => 70,
            2 => 40,
            _ => 0,
        };
    }
}
