namespace SubGames.BoardGames.SixteenBeads;

/// <summary>The game's changing state: the board, whose turn it is, and the computer's last single move.</summary>
public sealed class Database
{
    public int[] Board { get; } = new int[Data.boardSize];

    /// <summary>A copy of the board, taken while the computer tries its candidates, which changes it for a moment.</summary>
    public int[] BackupBoard { get; } = new int[Data.boardSize];

    /// <summary>False while the bottom side is to move.</summary>
    public bool mIsTopPlayerTurn { get; set; }

    /// <summary>The computer's previous move when it was a single step or jump; {0, 0} otherwise.</summary>
    public int[] mLastMove { get; set; } = [0, 0];

    public DifficultyLevel mLevel { get; set; } = DifficultyLevel.HARD;

    public Player SideToMove => mIsTopPlayerTurn ? Player.TOP : Player.BOTTOM;

    public void Reset()
    {
        mIsTopPlayerTurn = false;
        mLastMove = [0, 0];
    }

    public void SetBackupBoard() => Board.CopyTo(BackupBoard, 0);

    public void RestoreBoard() => BackupBoard.CopyTo(Board, 0);

    /// <summary>Rows from the top as 45 characters: T and B the two sides' beads, . an empty point, anything else no point.</summary>
    public static Database Parse(string diagram, bool isTopPlayerTurn = false)
    {
        string cells = string.Concat(diagram.Where(c => !char.IsWhiteSpace(c)));
        if (cells.Length != Data.boardSize)
            throw new FormatException($"A board has {Data.boardSize} cells.");
        var database = new Database { mIsTopPlayerTurn = isTopPlayerTurn };
        for (int i = 0; i < Data.boardSize; i++)
        {
            database.Board[i] = Data.newBoard[i] == Data.Forbidden ? Data.Forbidden
                : cells[i] switch { 'T' => Data.Top, 'B' => Data.Bottom, _ => Data.Empty };
        }
        return database;
    }

    public override string ToString() => string.Join(' ', Enumerable.Range(0, 9).Select(row => new string(
        [.. Board.Skip(row * 5).Take(5).Select(code => code switch { Data.Top => 'T', Data.Bottom => 'B', Data.Empty => '.', _ => '-' })])));
}
