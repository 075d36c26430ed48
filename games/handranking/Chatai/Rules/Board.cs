using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>The cards on the grid, and what a card scores where it lands.</summary>
/// <remarks>Every line through a slot reaches two slots each way, so every window of three full slots in it holds that slot.</remarks>
public sealed class Board
{
    public const int Size = 5;

    /// <summary>How far a line runs each way from the slot that it passes through.</summary>
    private const int Reach = 2;
    private const int WindowLength = 3;
    private const int LineLength = 2 * Reach + 1;

    private readonly Card?[,] _cards;

    public Board(int rows = Size, int cols = Size)
    {
        (this.rows, this.cols) = (rows, cols);
        _cards = new Card?[cols, rows];
    }

    /// <summary>Bounds x.</summary>
    public int rows { get; }

    /// <summary>Bounds y.</summary>
    public int cols { get; }

    public Card? this[Slot slot]
    {
        get => _cards[slot.Y, slot.X];
        set => _cards[slot.Y, slot.X] = value;
    }

    /// <summary>Every slot, y from the bottom and x from the left within each y.</summary>
    public IEnumerable<Slot> Slots =>
        from y in Enumerable.Range(0, cols) from x in Enumerable.Range(0, rows) select new Slot(x, y);

    public IEnumerable<Slot> EmptySlots => Slots.Where(slot => this[slot] == null);

    public bool IsFull => !EmptySlots.Any();

    public bool IsIndexValid(int x, int y) => x >= 0 && x < rows && y >= 0 && y < cols;

    /// <summary>The centre cards' slots, in the order that they are laid.</summary>
    public Slot GetCenterCardSlot(int centreCard)
    {
        int r = rows / 2, c = (cols + 1) / 2;
        return centreCard switch
        {
            0 => new Slot(r, c),
            1 => new Slot(r + 1, c),
            2 => new Slot(r, c - 1),
            _ => new Slot(r + 1, c - 1),
        };
    }

    /// <summary>The row, the column, the diagonal and the anti-diagonal through a slot, each clipped to the grid.</summary>
    /// <remarks>Rows and columns run upward; the diagonal runs down from its top right and the anti-diagonal down from its top left.</remarks>
    public IEnumerable<IReadOnlyList<Slot>> LinesThrough(Slot slot)
    {
        yield return Line(slot, from: new Slot(slot.X - Reach, slot.Y), step: (1, 0));
        yield return Line(slot, from: new Slot(slot.X, slot.Y - Reach), step: (0, 1));
        yield return Line(slot, from: new Slot(slot.X + Reach, slot.Y + Reach), step: (-1, -1));
        yield return Line(slot, from: new Slot(slot.X - Reach, slot.Y + Reach), step: (1, -1));
    }

    /// <summary>The combinations through the card on a slot: row windows, then column, diagonal and anti-diagonal ones.</summary>
    public List<MatchData> DetectMatch(Slot slot)
    {
        List<MatchData> matches = [];
        foreach (var line in LinesThrough(slot))
        {
            // Short lines are padded at the front, as the windows never reach past the placed card on the far side.
            Card?[] cards = [.. Enumerable.Repeat<Card?>(null, LineLength - line.Count), .. line.Select(at => this[at])];
            for (int start = 0; start + WindowLength <= LineLength; start++)
            {
                if (ChataiRules.GetMatch(cards[start], cards[start + 1], cards[start + 2]) is { } match)
                    matches.Add(match);
            }
        }
        return matches;
    }

    /// <summary>What a card would score on an empty slot. The board is left as it was.</summary>
    public int SetCardToEmptySlotTest(Slot slot, Card card)
    {
        this[slot] = card;
        int points = ChataiRules.GetTotalPoints(DetectMatch(slot));
        this[slot] = null;
        return points;
    }

    /// <summary>The slots that a seat may use, in scan order.</summary>
    /// <param name="isClient">The human may use any empty slot. The computer and the hint keep next to a card, and a slot
    /// beside several cards is listed once for each, so that a random pick favours it.</param>
    public List<Slot> GetPlayableSlotIndexes(bool isClient) => isClient
        ? [.. EmptySlots]
        : [.. from occupied in Slots where this[occupied] != null
              from near in GetSlotNeighboringIndexes(occupied) where this[near] == null
              select near];

    /// <summary>The block of up to 3 by 3 around a slot, itself included, row by row from below.</summary>
    public IEnumerable<Slot> GetSlotNeighboringIndexes(Slot slot) =>
        from y in Enumerable.Range(slot.Y - 1, 3)
        from x in Enumerable.Range(slot.X - 1, 3)
        where IsIndexValid(x, y)
        select new Slot(x, y);

    private List<Slot> Line(Slot through, Slot from, (int X, int Y) step) =>
        [.. Enumerable.Range(0, LineLength)
            .Select(i => new Slot(from.X + i * step.X, from.Y + i * step.Y))
            .Where(at => IsIndexValid(at.X, at.Y))];
}
