namespace SubGames.BoardGames.ConnectFour;

/// <summary>A position: the slots that each colour holds, a bit for each.</summary>
public readonly record struct Board
{
    public const int Width = 7;
    public const int Height = 6;
    public const int MatchLength = 4;

    private ulong Blue { get; init; }

    private ulong Red { get; init; }

    public StarType this[Slot slot] => (Blue & slot.Bit) != 0 ? StarType.BLUE : (Red & slot.Bit) != 0 ? StarType.RED : StarType.NONE;

    public Board With(Slot slot, StarType starType) =>
        starType == StarType.BLUE ? this with { Blue = Blue | slot.Bit } : this with { Red = Red | slot.Bit };

    public bool IsColumnFull(int column) => this[new Slot(column, 0)] != StarType.NONE;

    public bool IsBoardFull() => BitOperations.PopCount(Blue | Red) == Width * Height;

    /// <summary>Where a star that is dropped into a column lands; null if the column is full.</summary>
    public Slot? GetEmptySlot(int column)
    {
        for (int y = Height - 1; y >= 0; y--)
        {
            if (this[new Slot(column, y)] == StarType.NONE)
                return new Slot(column, y);
        }
        return null;
    }

    internal ulong BitsOf(StarType starType) => starType == StarType.BLUE ? Blue : Red;
}
