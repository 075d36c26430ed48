namespace SubGames.BoardGames.Checkers;

/// <summary>What stands on a square: whose pawn, and whether it is a king.</summary>
public readonly record struct Pawn(bool IsClients, bool IsKing)
{
    private static readonly MoveDirection[] s_all =
        [MoveDirection.TOP_LEFT, MoveDirection.TOP_RIGHT, MoveDirection.BOTTOM_LEFT, MoveDirection.BOTTOM_RIGHT];
    private static readonly MoveDirection[] s_up = [MoveDirection.TOP_LEFT, MoveDirection.TOP_RIGHT];
    private static readonly MoveDirection[] s_down = [MoveDirection.BOTTOM_LEFT, MoveDirection.BOTTOM_RIGHT];

    /// <summary>A king goes all four ways; a man only forwards, towards the other side.</summary>
    public IReadOnlyList<MoveDirection> Directions => DirectionArray;

    internal MoveDirection[] DirectionArray => IsKing ? s_all : IsClients ? s_up : s_down;

    /// <summary>The row on which a man of this side is crowned.</summary>
    public int FarRow => IsClients ? GridPos.Size - 1 : 0;
}
