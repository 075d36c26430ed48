namespace SubGames.BoardGames.ConnectFour;

/// <summary>A place on the board: columns count from the left, rows from the top.</summary>
public readonly record struct Slot(int X, int Y)
{
    public bool IsIndexValid => X is >= 0 and < Board.Width && Y is >= 0 and < Board.Height;

    internal ulong Bit => 1UL << (Y * Board.Width + X);
}
