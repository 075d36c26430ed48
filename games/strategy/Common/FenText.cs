namespace SubGames.BoardGames.Strategy;

/// <summary>The form of a FEN text, read the same way by the chess rules and by the engine behind them.</summary>
public static class FenText
{
    private const string PieceLetters = "KQRBNPkqrbnp";

    /// <summary>
    /// What is wrong with a FEN text, or null when it is whole: eight ranks of eight squares, w or b to move, and, when they
    /// are given, castling rights whose king and rook stand at home, an en passant square that a pawn has just passed over,
    /// and two counters. Either side needs one king, no pawn stands on an end rank, and the side not to move is not in check.
    /// </summary>
    public static string? Fault(string? fen)
    {
        var fields = (fen ?? "").Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length is < 2 or > 6)
            return "a FEN text has two to six fields: the placement, the side to move, castling, en passant and two counters";
        var ranks = fields[0].Split('/');
        if (ranks.Length != 8)
            return $"the placement has {ranks.Length} ranks, not 8";
        int whiteKings = 0, blackKings = 0;
        for (int rank = 0; rank < 8; rank++)
        {
            int squares = 0;
            foreach (char c in ranks[rank])
            {
                if (c is >= '1' and <= '8')
                {
                    squares += c - '0';
                    continue;
                }
                if (!PieceLetters.Contains(c))
                    return $"'{c}' is no piece";
                if (c is 'P' or 'p' && rank is 0 or 7)
                    return "a pawn stands on an end rank";
                (whiteKings, blackKings) = (whiteKings + (c == 'K' ? 1 : 0), blackKings + (c == 'k' ? 1 : 0));
                squares++;
            }
            if (squares != 8)
                return $"rank {8 - rank} has {squares} squares, not 8";
        }
        if (whiteKings != 1 || blackKings != 1)
            return "each side needs one king";
        if (fields[1] is not ("w" or "b"))
            return $"the side to move is w or b, not {fields[1]}";
        bool whiteToMove = fields[1] == "w";
        var grid = Grid(ranks);
        if (fields.Length > 2 && fields[2] != "-")
        {
            if (fields[2].Any(c => !"KQkq".Contains(c)) || fields[2].Distinct().Count() != fields[2].Length)
                return $"castling is - or some of KQkq, not {fields[2]}";
            foreach (char right in fields[2])
            {
                bool white = char.IsUpper(right);
                int row = white ? 7 : 0, rookCol = char.ToUpperInvariant(right) == 'K' ? 7 : 0;
                if (grid[row, 4] != (white ? 'K' : 'k') || grid[row, rookCol] != (white ? 'R' : 'r'))
                    return $"castling {right} needs the {(white ? "white" : "black")} king on e{8 - row} and a rook on {(char)('a' + rookCol)}{8 - row}";
            }
        }
        if (fields.Length > 3 && fields[3] != "-")
        {
            if (!(fields[3] is [>= 'a' and <= 'h', var rankDigit] && rankDigit == (whiteToMove ? '6' : '3')))
                return $"en passant is - or a square on the {(whiteToMove ? "sixth" : "third")} rank, not {fields[3]}";
            // The square a pawn has just passed over: empty, as is the one it came from, and the pawn stands one beyond.
            int col = fields[3][0] - 'a', passed = whiteToMove ? 2 : 5, forward = whiteToMove ? 1 : -1;
            if (grid[passed, col] != ' ' || grid[passed - forward, col] != ' ' || grid[passed + forward, col] != (whiteToMove ? 'p' : 'P'))
                return $"en passant on {fields[3]} needs a {(whiteToMove ? "black" : "white")} pawn on {fields[3][0]}{(whiteToMove ? 5 : 4)} "
                    + $"that has just come from {fields[3][0]}{(whiteToMove ? 7 : 2)}";
        }
        if (InCheck(grid, whiteToMove ? 'k' : 'K'))
            return $"the side not to move ({(whiteToMove ? "black" : "white")}) is in check";
        if (fields.Length > 4 && !(int.TryParse(fields[4], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)))
            return $"the half-move clock is a count from 0, not {fields[4]}";
        if (fields.Length > 5 && !(int.TryParse(fields[5], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number) && number >= 1))
            return $"the move number is a count from 1, not {fields[5]}";
        return null;
    }

    /// <summary>The placement as rows from rank 8 down, blank for an empty square; the ranks are known to be whole.</summary>
    private static char[,] Grid(string[] ranks)
    {
        var grid = new char[8, 8];
        for (int row = 0; row < 8; row++)
        {
            int col = 0;
            foreach (char c in ranks[row])
            {
                for (int n = c is >= '1' and <= '8' ? c - '0' : 1; n > 0; n--)
                    grid[row, col++] = c is >= '1' and <= '8' ? ' ' : c;
            }
        }
        return grid;
    }

    /// <summary>Whether a piece of the other colour attacks the king given by its letter.</summary>
    private static bool InCheck(char[,] grid, char king)
    {
        bool white = char.IsUpper(king);
        char Enemy(char kind) => white ? char.ToLowerInvariant(kind) : char.ToUpperInvariant(kind);
        char At(int row, int col) => row is >= 0 and < 8 && col is >= 0 and < 8 ? grid[row, col] : '\0';
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                if (grid[row, col] != king)
                    continue;
                int ahead = white ? -1 : 1; // an enemy pawn attacks from the row in front of the king
                if (At(row + ahead, col - 1) == Enemy('P') || At(row + ahead, col + 1) == Enemy('P'))
                    return true;
                foreach (var (dr, dc) in KnightSteps)
                {
                    if (At(row + dr, col + dc) == Enemy('N'))
                        return true;
                }
                foreach (var (dr, dc) in KingSteps)
                {
                    if (At(row + dr, col + dc) == Enemy('K'))
                        return true;
                    char slider = dr != 0 && dc != 0 ? 'B' : 'R';
                    int r = row + dr, c = col + dc;
                    while (At(r, c) == ' ')
                        (r, c) = (r + dr, c + dc);
                    if (At(r, c) == Enemy(slider) || At(r, c) == Enemy('Q'))
                        return true;
                }
            }
        }
        return false;
    }

    private static readonly (int, int)[] KnightSteps = [(-2, -1), (-2, 1), (-1, -2), (-1, 2), (1, -2), (1, 2), (2, -1), (2, 1)];

    private static readonly (int, int)[] KingSteps = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];
}
