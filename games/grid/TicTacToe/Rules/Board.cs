namespace SubGames.BoardGames.TicTacToe;

/// <summary>A position: which of the nine cells each seat holds. Cells count row by row from the top left.</summary>
public readonly record struct Board
{
    public const int CellCount = 9;

    // Rows, columns, then the diagonals. Where a mark completes two lines, the later one is the one that is drawn.
    private static readonly int[][] s_lines = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8], [0, 4, 8], [6, 4, 2]];

    // Seat 0's cells in the low nine bits, seat 1's in the next nine.
    private int Bits { get; init; }

    /// <summary>The seat that holds a cell, or null.</summary>
    public int? this[int cell] => (Bits >> cell & 1) == 1 ? 0 : (Bits >> (CellCount + cell) & 1) == 1 ? 1 : null;

    public Board With(int cell, int seat) => new() { Bits = Bits | 1 << (seat * CellCount + cell) };

    public List<int> GetUnoccupiedCells()
    {
        var board = this;
        return [.. Enumerable.Range(0, CellCount).Where(cell => board[cell] == null)];
    }

    /// <summary>The three cells of the winning line; none if there is no line.</summary>
    public IReadOnlyList<int> GetWinningCells()
    {
        var board = this;
        return Array.FindLast(s_lines, line => board[line[0]] is { } seat && board[line[1]] == seat && board[line[2]] == seat) ?? [];
    }

    /// <summary>How the round has ended, or null while it goes on.</summary>
    public RoundResult? CheckWinner() =>
        GetWinningCells() is [var cell, ..] ? (RoundResult)this[cell]!.Value : int.PopCount(Bits) == CellCount ? RoundResult.Draw : null;

    public static MatchType GetMatchType(IReadOnlyList<int> cells) => (cells[1] - cells[0]) switch
    {
        1 => MatchType.ROW,
        3 => MatchType.COL,
        4 => MatchType.ANTI_DIAGONAL,
        _ => MatchType.DIAGONAL,
    };
}
