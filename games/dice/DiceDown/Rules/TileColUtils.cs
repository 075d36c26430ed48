namespace SubGames.BoardGames.DiceDown;

/// <summary>
/// The two boards as numbers: [row, column] holds a face index from 0 to 5, or -1 for an empty cell. Seat 0 is the client; any
/// other seat number means seat 1. A column fills from row 2 towards row 0.
/// </summary>
public sealed class TileColUtils
{
    public const int Size = 3;
    public const int Empty = -1;

    public int[,] ClientBoardMatrix { get; private set; } = NewBoard();

    public int[,] BotBoardMatrix { get; private set; } = NewBoard();

    public int[,] BoardOf(int turn) => turn == 0 ? ClientBoardMatrix : BotBoardMatrix;

    public void ResetAll() => (ClientBoardMatrix, BotBoardMatrix) = (NewBoard(), NewBoard());

    public void AddInput(int turn, int row, int col, int diceFace) => BoardOf(turn)[row, col] = diceFace;

    public void RemoveInput(int turn, int row, int col) => BoardOf(turn)[row, col] = Empty;

    /// <summary>The first empty cell of a column, from row 2 up; -1 when the column is full.</summary>
    public static int TargetRow(int[,] arr, int col)
    {
        for (int row = Size - 1; row >= 0; row--)
        {
            if (arr[row, col] == Empty)
                return row;
        }
        return -1;
    }

    public static bool IsFull(int[,] arr) => Enumerable.Range(0, Size).All(col => TargetRow(arr, col) < 0);

    /// <summary>Row 0's face when the whole column shows it, else -1.</summary>
    public static int CheckTriple(int[,] arr, int col) =>
        arr[0, col] == arr[1, col] && arr[1, col] == arr[2, col] ? arr[0, col] : Empty;

    /// <summary>A face that two cells of the column share, row 0's first, else -1.</summary>
    public static int CheckPair(int[,] arr, int col)
    {
        var (a, b, c) = (arr[0, col], arr[1, col], arr[2, col]);
        if (a != Empty && (a == b || a == c))
            return a;
        return b != Empty && b == c ? b : Empty;
    }

    public int CheckForTriple(int turn, int col) => CheckTriple(BoardOf(turn), col);

    public int CheckForPairs(int turn, int col) => CheckPair(BoardOf(turn), col);

    /// <summary>A column's score and the combo it adds: three alike count nine times their value, two alike four times.</summary>
    public static (int Score, int? Combo) ScoreColumn(int[,] arr, int col)
    {
        int triple = CheckTriple(arr, col);
        if (triple != Empty)
            return (9 * (triple + 1), 9 * (triple + 1));
        int score = Enumerable.Range(0, Size).Select(row => arr[row, col]).Where(face => face != Empty).Sum(face => face + 1);
        int pair = CheckPair(arr, col);
        return pair == Empty ? (score, null) : (score + 2 * (pair + 1), 2 * (pair + 1));
    }

    public static int Total(int[,] arr) => Enumerable.Range(0, Size).Sum(col => ScoreColumn(arr, col).Score);

    private static int[,] NewBoard()
    {
        var board = new int[Size, Size];
        for (int row = 0; row < Size; row++)
        {
            for (int col = 0; col < Size; col++)
                board[row, col] = Empty;
        }
        return board;
    }
}
