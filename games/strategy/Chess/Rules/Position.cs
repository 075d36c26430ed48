/*
 * Holds a chess position as 64 characters plus the state that castling and en passant need, and
 * works out from it where pieces may go. Candidates lists the squares a piece reaches by its own
 * way of moving; LegalTargets passes each one to IsSafeAfter, which plays it with Play, asks
 * IsAttacked about the mover's king and puts the cells back. Play changes cells only, so the turn,
 * the castling flags and EnPassantPawn are left to the caller that makes a real move.
 * FromPlacement and Placement convert the cells from and to FEN.
 */
namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>
/// The pieces, the side to move and what castling and en passant still allow, with the legal targets of any square.
/// A candidate counts when, played on a scratch copy, it leaves the mover's king unattacked, the other king's reach included.
/// </summary>
public sealed class Position
{
    /// <summary>
    /// Rows are counted down from rank 8, so (0, -1) is one step towards rank 8. The order of these
    /// tables sets the order of the targets found.
    /// </summary>
    private static readonly (int Col, int Row)[] s_rookRays = [(0, -1), (1, 0), (0, 1), (-1, 0)];
    private static readonly (int Col, int Row)[] s_bishopRays = [(-1, -1), (1, -1), (-1, 1), (1, 1)];
    private static readonly (int Col, int Row)[] s_kingSteps = [(0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    // Two steps one way, then one step to each side: Top, Right, Bottom, Left.
    private static readonly (int Col, int Row)[] s_knightJumps =
        [(-1, -2), (1, -2), (2, -1), (2, 1), (-1, 2), (1, 2), (-2, -1), (-2, 1)];

    /// <summary>Row-major from a8; a blank is a space.</summary>
    public char[] Cells { get; } = new char[64];

    public bool isWhiteTurn { get; set; } = true;

    /// <summary>That side's king has never moved.</summary>
    public bool whiteCastlingAbility { get; set; } = true;
    public bool blackCastlingAbility { get; set; } = true;

    /// <summary>The corner has lost its rook.</summary>
    public bool whiteKighSiteRookMove { get; set; }
    public bool whiteQueenSiteRookMove { get; set; }
    public bool blackKighSiteRookMove { get; set; }
    public bool blackQueenSiteRookMove { get; set; }

    /// <summary>The pawn that has just advanced two squares, which the side to move may take in passing; -1 if none.</summary>
    public int EnPassantPawn { get; set; } = -1;

    public Position() => Array.Fill(Cells, Pieces.empty);

    public static Position Initial() => FromPlacement("rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR");

    /// <summary>
    /// An absent square reads as blank, whereas the indexer by number throws outside 0 to 63.
    /// </summary>
    public char this[Square square] => square.invalid ? Pieces.empty : Cells[square.Index];

    public char this[int index] => Cells[index];

    /// <summary>
    /// Copies the state item by item: a property added to the class must be added here too, or
    /// copies silently fall back to its default.
    /// </summary>
    public Position Clone()
    {
        var copy = new Position();
        Cells.CopyTo(copy.Cells, 0);
        copy.isWhiteTurn = isWhiteTurn;
        copy.whiteCastlingAbility = whiteCastlingAbility;
        copy.blackCastlingAbility = blackCastlingAbility;
        copy.whiteKighSiteRookMove = whiteKighSiteRookMove;
        copy.whiteQueenSiteRookMove = whiteQueenSiteRookMove;
        copy.blackKighSiteRookMove = blackKighSiteRookMove;
        copy.blackQueenSiteRookMove = blackQueenSiteRookMove;
        copy.EnPassantPawn = EnPassantPawn;
        return copy;
    }

    /// <summary>The placement field of a FEN text.</summary>
    public static Position FromPlacement(string placement)
    {
        // Only the cells come from the text. The turn stays white, both castling abilities stay
        // true, no rook counts as gone and there is no en passant pawn.
        var position = new Position();
        int row = 0, col = 0;
        foreach (char c in placement)
        {
            // A digit skips columns and a slash starts the next row at column 0: in "4k3" the king
            // lands in column 4. Whatever falls beyond column 7 or row 7 is dropped, and letters
            // are not checked.
            if (c == '/')
                (row, col) = (row + 1, 0);
            else if (c is >= '1' and <= '8')
                col += c - '0';
            else if (row < 8 && col < 8)
                position.Cells[row * 8 + col++] = c;
        }
        return position;
    }

    public string Placement()
    {
        var text = new System.Text.StringBuilder();
        for (int row = 0; row < 8; row++)
        {
            int blanks = 0;
            for (int col = 0; col < 8; col++)
            {
                char c = Cells[row * 8 + col];
                if (c == Pieces.empty)
                {
                    blanks++;
                    continue;
                }
                // A run of blanks is written just before the piece that ends it, or after the loop
                // when the row ends blank: a lone pawn in column 3 gives "3P4".
                if (blanks > 0)
                    text.Append(blanks);
                blanks = 0;
                text.Append(c);
            }
            if (blanks > 0)
                text.Append(blanks);
            if (row < 7)
                text.Append('/');
        }
        return text.ToString();
    }

    /// <summary>
    /// Gives -1 when that side has no king; IsInCheck and LegalTargets test for it.
    /// </summary>
    public int FindKing(bool isWhite) => Array.IndexOf(Cells, isWhite ? 'K' : 'k');

    /// <summary>Whether a piece of the given colour attacks the square, a king included.</summary>
    public bool IsAttacked(int square, bool byWhite) => IsAttacked(Cells, square, byWhite);

    /// <summary>
    /// Looks outwards from the square instead of generating every enemy move: a knight attacks it
    /// exactly when a knight's jump from it lands on that knight. The content of the square itself
    /// plays no part, so blank squares can be asked about too.
    /// </summary>
    private static bool IsAttacked(char[] cells, int square, bool byWhite)
    {
        int col = square & 7, row = square >> 3;
        // White pawns take towards smaller rows, so a white attacker stands one row below. For e4
        // (column 4, row 4) these are d3 and f3, in row 5.
        int pawnRow = byWhite ? row + 1 : row - 1;
        char pawn = byWhite ? 'P' : 'p';
        if (At(cells, col - 1, pawnRow) == pawn || At(cells, col + 1, pawnRow) == pawn)
            return true;
        char knight = byWhite ? 'N' : 'n', king = byWhite ? 'K' : 'k';
        foreach (var (dc, dr) in s_knightJumps)
        {
            if (At(cells, col + dc, row + dr) == knight)
                return true;
        }
        foreach (var (dc, dr) in s_kingSteps)
        {
            if (At(cells, col + dc, row + dr) == king)
                return true;
        }
        return Slides(cells, col, row, s_rookRays, byWhite ? 'R' : 'r', byWhite ? 'Q' : 'q')
            || Slides(cells, col, row, s_bishopRays, byWhite ? 'B' : 'b', byWhite ? 'Q' : 'q');
    }

    /// <summary>
    /// Walks each ray to its first piece, which alone decides: a matching slider or queen attacks,
    /// and anything else shields what lies behind it.
    /// </summary>
    private static bool Slides(char[] cells, int col, int row, (int Col, int Row)[] rays, char slider, char queen)
    {
        foreach (var (dc, dr) in rays)
        {
            for (int c = col + dc, r = row + dr; c is >= 0 and < 8 && r is >= 0 and < 8; c += dc, r += dr)
            {
                char piece = cells[r * 8 + c];
                if (piece == Pieces.empty)
                    continue;
                if (piece == slider || piece == queen)
                    return true;
                break;
            }
        }
        return false;
    }

    /// <summary>
    /// Off the board gives '\0', which equals neither a piece nor a blank, so callers can probe
    /// over the edge without a range test.
    /// </summary>
    private static char At(char[] cells, int col, int row) => col is >= 0 and < 8 && row is >= 0 and < 8 ? cells[row * 8 + col] : '\0';

    /// <summary>
    /// A side without a king is never in check.
    /// </summary>
    public bool IsInCheck(bool isWhite) => FindKing(isWhite) is >= 0 and var king && IsAttacked(king, !isWhite);

    /// <summary>The squares the piece on a square may move to, in the order of its generator; castling after the king's steps.</summary>
    public List<int> LegalTargets(int from)
    {
        var targets = new List<int>();
        char piece = Cells[from];
        if (piece == Pieces.empty)
            return targets;
        bool isWhite = Pieces.IsWhite(piece);
        // Without a king the safety test has no square to look at, so such a side gets no targets
        // at all.
        if (FindKing(isWhite) < 0)
            return targets;
        // Candidates has built its lists in full before the first trial, so the cells that
        // IsSafeAfter changes for a moment cannot disturb the loop.
        foreach (int to in Candidates(from))
        {
            if (IsSafeAfter(from, to, isWhite))
                targets.Add(to);
        }
        return targets;
    }

    /// <summary>Whether the side has any legal move.</summary>
    public bool HasLegalMove(bool isWhite)
    {
        // Stops at the first piece with a target. The side need not be the one to move, but en
        // passant counts only for the side whose turn it is.
        for (int from = 0; from < 64; from++)
        {
            char piece = Cells[from];
            if (piece != Pieces.empty && Pieces.IsWhite(piece) == isWhite && LegalTargets(from).Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A king's ordinary step changes the column by at most one, so a difference of two can only be
    /// castling. Ask before the move is played, while the king is still on its start square.
    /// </summary>
    public bool IsCastling(int from, int to) => char.ToUpperInvariant(Cells[from]) == 'K' && Math.Abs((to & 7) - (from & 7)) == 2;

    /// <summary>
    /// A pawn changes column only when it takes, so a blank target means the taken pawn stands
    /// elsewhere. This too must be asked before the move is played.
    /// </summary>
    public bool IsEnPassant(int from, int to) =>
        char.ToUpperInvariant(Cells[from]) == 'P' && (to & 7) != (from & 7) && Cells[to] == Pieces.empty;

    /// <summary>
    /// Tries the move on Cells itself and restores it from the copy on the stack, so a return added
    /// after Play must restore first, and two calls must not overlap on one position.
    /// </summary>
    private bool IsSafeAfter(int from, int to, bool isWhite)
    {
        Span<char> saved = stackalloc char[64];
        Cells.AsSpan().CopyTo(saved);
        bool castling = IsCastling(from, to);
        // A king may not castle out of check or through an attacked square. From 60 to 62 the
        // midpoint is 61; the end square is tested below, like that of any other move.
        if (castling && (IsAttacked(from, !isWhite) || IsAttacked((from + to) / 2, !isWhite)))
            return false;
        Play(Cells, from, to, Pieces.empty);
        // If the king itself moved it is now on the target square; otherwise it is looked up.
        // LegalTargets has already made sure there is one.
        int king = char.ToUpperInvariant(Cells[to]) == 'K' ? to : FindKing(isWhite);
        bool safe = !IsAttacked(Cells, king, !isWhite);
        saved.CopyTo(Cells);
        return safe;
    }

    /// <summary>Moves the pieces only: the taken pawn beside an en passant target, the rook of a castling, the promoted piece.</summary>
    public static void Play(char[] cells, int from, int to, char promotion)
    {
        char piece = cells[from];
        bool isPawn = char.ToUpperInvariant(piece) == 'P';
        // This must come before the target is written, because a blank target is what marks en
        // passant. The taken pawn shares the row of the start and the column of the target: e5
        // (28) to d6 (19) clears 24 + 3 = 27, d5.
        if (isPawn && (to & 7) != (from & 7) && cells[to] == Pieces.empty)
            cells[(from & ~7) | (to & 7)] = Pieces.empty;
        if (char.ToUpperInvariant(piece) == 'K' && Math.Abs((to & 7) - (from & 7)) == 2)
        {
            // The first index of the king's row. For white it is 56, so the rook goes from 63 to
            // 61 or from 56 to 59.
            int row = from & ~7;
            var (rookFrom, rookTo) = (to & 7) == 6 ? (row + 7, row + 5) : (row, row + 3);
            cells[rookTo] = cells[rookFrom];
            cells[rookFrom] = Pieces.empty;
        }
        // The promotion letter is written as given, so the caller must pass it in the mover's
        // case.
        cells[to] = promotion != Pieces.empty ? promotion : piece;
        cells[from] = Pieces.empty;
    }

    /// <summary>The squares a piece could go to by its own way of moving, never onto a king; pins and checks aside.</summary>
    public IEnumerable<int> Candidates(int from)
    {
        char piece = Cells[from];
        bool isWhite = Pieces.IsWhite(piece);
        return char.ToUpperInvariant(piece) switch
        {
            'R' => RookSquares(from, isWhite),
            'B' => BishopSquares(from, isWhite),
            'Q' => RookSquares(from, isWhite).Concat(BishopSquares(from, isWhite)),
            'N' => Steps(from, isWhite, s_knightJumps),
            'K' => Steps(from, isWhite, s_kingSteps).Concat(CastlingSquares(isWhite)),
            'P' => PawnSquares(from, isWhite),
            _ => [],
        };
    }

    /// <summary>
    /// Blank squares and enemy pieces other than the king qualify. The '\0' of an off-board probe
    /// must be ruled out by name, or IsWhite would take it for a black piece.
    /// </summary>
    private bool IsTarget(int col, int row, bool isWhite, bool mayTake = true)
    {
        char piece = At(Cells, col, row);
        return piece == Pieces.empty
            || mayTake && piece != '\0' && Pieces.IsWhite(piece) != isWhite && char.ToUpperInvariant(piece) != 'K';
    }

    private List<int> RookSquares(int from, bool isWhite)
    {
        var list = new List<int>();
        foreach (var (dc, dr) in s_rookRays)
        {
            for (int c = (from & 7) + dc, r = (from >> 3) + dr; c is >= 0 and < 8 && r is >= 0 and < 8; c += dc, r += dr)
            {
                if (IsTarget(c, r, isWhite))
                    list.Add(r * 8 + c);
                // The first piece ends the ray, after the line above has had the chance to add it
                // as a capture.
                if (Cells[r * 8 + c] != Pieces.empty)
                    break;
            }
        }
        return list;
    }

    // By distance, then up-left, up-right, down-left, down-right, each diagonal cut by its first piece.
    private List<int> BishopSquares(int from, bool isWhite)
    {
        var list = new List<int>();
        Span<bool> cut = stackalloc bool[4];
        for (int d = 1; d < 8; d++)
        {
            for (int ray = 0; ray < 4; ray++)
            {
                int c = (from & 7) + s_bishopRays[ray].Col * d, r = (from >> 3) + s_bishopRays[ray].Row * d;
                // A diagonal that has left the board stays off it at greater distances, so only a
                // blocking piece needs remembering in cut.
                if (cut[ray] || c is < 0 or > 7 || r is < 0 or > 7)
                    continue;
                if (IsTarget(c, r, isWhite))
                    list.Add(r * 8 + c);
                cut[ray] = Cells[r * 8 + c] != Pieces.empty;
            }
        }
        return list;
    }

    private List<int> Steps(int from, bool isWhite, (int Col, int Row)[] steps)
    {
        var list = new List<int>();
        foreach (var (dc, dr) in steps)
        {
            int c = (from & 7) + dc, r = (from >> 3) + dr;
            if (c is >= 0 and < 8 && r is >= 0 and < 8 && IsTarget(c, r, isWhite))
                list.Add(r * 8 + c);
        }
        return list;
    }

    private List<int> PawnSquares(int from, bool isWhite)
    {
        var list = new List<int>();
        int col = from & 7, row = from >> 3, forward = isWhite ? -1 : 1;
        // The double step is nested in the single one, so a pawn cannot jump over a piece. On the
        // last row the probe gives '\0' and no advance is added.
        if (At(Cells, col, row + forward) == Pieces.empty)
        {
            list.Add((row + forward) * 8 + col);
            if (row == (isWhite ? 6 : 1) && At(Cells, col, row + 2 * forward) == Pieces.empty)
                list.Add((row + 2 * forward) * 8 + col);
        }
        // Each side's own left comes first: towards a for white, towards h for black.
        foreach (int side in isWhite ? [-1, 1] : new[] { 1, -1 })
        {
            char target = At(Cells, col + side, row + forward);
            if (target is not '\0' and not Pieces.empty && Pieces.IsWhite(target) != isWhite && char.ToUpperInvariant(target) != 'K')
                list.Add((row + forward) * 8 + col + side);
        }
        // EnPassantPawn is the square of the pawn, not the one it skipped. With a white pawn on e5
        // (28) and a black one just arrived on d5 (27), both are in row 3 and one column apart, so
        // the target is 2 * 8 + 3 = 19, d6.
        if (EnPassantPawn >= 0 && isWhite == isWhiteTurn && EnPassantPawn >> 3 == row && Math.Abs((EnPassantPawn & 7) - col) == 1
            && Cells[EnPassantPawn] == (isWhite ? 'p' : 'P') && At(Cells, EnPassantPawn & 7, row + forward) == Pieces.empty)
            list.Add((row + forward) * 8 + (EnPassantPawn & 7));
        return list;
    }

    private List<int> CastlingSquares(bool isWhite)
    {
        var list = new List<int>();
        // The home squares are e1 (60) and e4's counterpart in row 0, e8 (4).
        int home = isWhite ? 60 : 4;
        if (Cells[home] != (isWhite ? 'K' : 'k') || !(isWhite ? whiteCastlingAbility : blackCastlingAbility))
            return list;
        char rook = isWhite ? 'R' : 'r';
        bool kingSideGone = isWhite ? whiteKighSiteRookMove : blackKighSiteRookMove;
        bool queenSideGone = isWhite ? whiteQueenSiteRookMove : blackQueenSiteRookMove;
        // The rook is looked for as well as its flag. Only blank squares are checked here;
        // attacked ones are left to IsSafeAfter.
        if (!kingSideGone && Cells[home + 3] == rook && Cells[home + 1] == Pieces.empty && Cells[home + 2] == Pieces.empty)
            list.Add(home + 2);
        // Three squares must be blank on this side, since the rook passes home - 3, although the
        // king does not.
        if (!queenSideGone && Cells[home - 4] == rook && Cells[home - 1] == Pieces.empty && Cells[home - 2] == Pieces.empty
            && Cells[home - 3] == Pieces.empty)
            list.Add(home - 2);
        return list;
    }

    /// <summary>Too little material for a mate: no pawn, queen or rook, and at most one bishop or knight a side.</summary>
    public bool IsDrawForPiece()
    {
        int white = 0, black = 0;
        foreach (char c in Cells)
        {
            switch (c)
            {
                case 'P' or 'p' or 'Q' or 'q' or 'R' or 'r':
                    return false;
                // The guards count as they test, and kings and blanks match no case. A bishop
                // against a knight leaves both counts at 1, a draw; a bishop and a knight on one
                // side bring its count to 2, so it is not.
                case 'B' or 'N' when ++white > 1:
                case 'b' or 'n' when ++black > 1:
                    return false;
            }
        }
        return true;
    }
}
