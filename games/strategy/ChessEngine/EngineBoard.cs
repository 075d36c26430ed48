/*
 * Holds one chess position for the engine, generates its moves and plays them forward and back.
 * Load must return true before the position is used. Generate may yield moves that expose the
 * mover's own king; Make tests for that and takes such a move back itself, so only a Make that
 * returned true is paired with an Unmake, last move first. The undo stack keeps what a move
 * destroys. Make updates Hash piece by piece with the same terms as ComputeHash, so the two must
 * be changed together.
 */
namespace SubGames.BoardGames.ChessEngine;

/// <summary>
/// The engine's own board: 0x88 squares (rank 1 at the bottom, a1 = 0), pieces as numbers, with make and unmake.
/// Piece codes: 1 pawn, 2 knight, 3 bishop, 4 rook, 5 queen, 6 king; black adds 8.
/// </summary>
internal sealed class EngineBoard
{
    public const int Pawn = 1, Knight = 2, Bishop = 3, Rook = 4, Queen = 5, King = 6, Black = 8;

    /// <summary>
    /// A step of 16 is one rank and 1 is one file, so 33 is two ranks up and one file right.
    /// </summary>
    public static readonly int[] KnightSteps = [33, 31, 18, 14, -33, -31, -18, -14];
    public static readonly int[] KingSteps = [1, -1, 16, -16, 17, 15, -17, -15];
    public static readonly int[] BishopSteps = [17, 15, -17, -15];
    public static readonly int[] RookSteps = [1, -1, 16, -16];

    /// <summary>
    /// MakeKeys fills s_sideKey through its out argument while this field is initialised. An
    /// initialiser on s_sideKey itself would run later and overwrite that key.
    /// </summary>
    private static readonly ulong[,] s_zobrist = MakeKeys(out s_sideKey);
    private static readonly ulong s_sideKey;

    /// <summary>
    /// Half of the entries are off the board. A square is on it when (square &amp; 0x88) == 0: one
    /// step right of h1 is 8 and one left of a1 is -1, and both fail. Testing before indexing
    /// therefore also keeps negative and too large indexes out.
    /// </summary>
    public readonly int[] Squares = new int[128];
    public readonly int[] Kings = new int[2];

    /// <summary>0 white, 1 black.</summary>
    public int Side;

    /// <summary>Bits: 1 white king side, 2 white queen side, 4 black king side, 8 black queen side.</summary>
    public int Castling;

    /// <summary>The square passed over by the last double step, or -1.</summary>
    public int EnPassant = -1;

    public int HalfMoves;
    public int FullMove = 1;
    public ulong Hash;

    private readonly Stack<(int Move, int Taken, int Castling, int EnPassant, int HalfMoves, ulong Hash)> _undo = new();

    private static ulong[,] MakeKeys(out ulong side)
    {
        // The start state is fixed, so the keys are the same in every run. It must not be zero,
        // because the shifts and XORs in Next would then stay at zero.
        ulong state = 0x9E3779B97F4A7C15;
        var keys = new ulong[16, 128];
        for (int p = 0; p < 16; p++)
        {
            for (int s = 0; s < 128; s++)
                keys[p, s] = Next();
        }
        side = Next();
        return keys;

        ulong Next()
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            return state * 0x2545F4914F6CDD1D;
        }
    }

    /// <summary>
    /// A black rook is 12: 12 &gt;&gt; 3 gives colour 1 and 12 &amp; 7 gives kind 4. An empty
    /// square also yields colour 0, so rule it out before trusting the colour.
    /// </summary>
    public static int Colour(int piece) => piece >> 3;

    public static int Kind(int piece) => piece & 7;

    public static string Name(int square) => $"{(char)('a' + (square & 7))}{(char)('1' + (square >> 4))}";

    /// <summary>
    /// The reverse of Name: "f2" gives 1 * 16 + 5 = 21. Null, "-" or any other text gives -1, which
    /// Load stores as no en passant square.
    /// </summary>
    public static int Parse(string name) =>
        name is { Length: 2 } && name[0] is >= 'a' and <= 'h' && name[1] is >= '1' and <= '8' ? (name[1] - '1') * 16 + name[0] - 'a' : -1;

    /// <summary>Reads a FEN text; false when it is not one.</summary>
    public bool Load(string fen)
    {
        // The old position is gone even when the text is then refused, so a board whose Load
        // returned false must not be played on.
        Array.Clear(Squares);
        _undo.Clear();
        if (SubGames.BoardGames.Strategy.FenText.Fault(fen) != null)
            return false;
        var fields = fen.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int rank = 7, file = 0;
        foreach (char c in fields[0])
        {
            if (c == '/')
            {
                (rank, file) = (rank - 1, 0);
                continue;
            }
            if (c is >= '1' and <= '8')
            {
                file += c - '0';
                continue;
            }
            // IndexOf gives -1 for an unknown letter, so adding 1 makes it 0, and the order of the
            // letters yields the codes 1 to 6.
            int kind = "pnbrqk".IndexOf(char.ToLowerInvariant(c)) + 1;
            if (kind == 0 || rank < 0 || file > 7)
                return false;
            Squares[rank * 16 + file++] = kind | (char.IsUpper(c) ? 0 : Black);
        }
        Side = fields[1] == "b" ? 1 : 0;
        string castling = fields.Length > 2 ? fields[2] : "-";
        Castling = (castling.Contains('K') ? 1 : 0) | (castling.Contains('Q') ? 2 : 0) | (castling.Contains('k') ? 4 : 0)
            | (castling.Contains('q') ? 8 : 0);
        EnPassant = fields.Length > 3 ? Parse(fields[3]) : -1;
        HalfMoves = fields.Length > 4 && int.TryParse(fields[4], out int half) ? half : 0;
        FullMove = fields.Length > 5 && int.TryParse(fields[5], out int full) ? full : 1;
        // -1 marks a king not yet found, which makes the last line return false if either side has
        // none.
        Kings[0] = Kings[1] = -1;
        for (int s = 0; s < 128; s++)
        {
            if ((s & 0x88) == 0 && Kind(Squares[s]) == King)
                Kings[Colour(Squares[s])] = s;
        }
        Hash = ComputeHash();
        return Kings[0] >= 0 && Kings[1] >= 0;
    }

    public ulong ComputeHash()
    {
        ulong hash = Side == 1 ? s_sideKey : 0;
        for (int s = 0; s < 128; s++)
        {
            if ((s & 0x88) == 0 && Squares[s] != 0)
                hash ^= s_zobrist[Squares[s], s];
        }
        // Multiplication binds before XOR here. With no en passant square the last term is 0. The
        // move counters are left out, so the same position reached at another move number has the
        // same hash.
        return hash ^ (ulong)Castling * 0x9E3779B97F4A7C15 ^ (ulong)(EnPassant + 1) * 0xC2B2AE3D27D4EB4F;
    }

    public bool Attacked(int square, int byColour)
    {
        int pawn = Pawn | (byColour == 1 ? Black : 0);
        // The search runs backwards from the target, so pawns are sought on the side they come
        // from. For e4 (52) and white these are f3 (37) and d3 (35).
        int forward = byColour == 0 ? -15 : 15;
        if (Holds(square + forward, pawn) || Holds(square + (byColour == 0 ? -17 : 17), pawn))
            return true;
        int offset = byColour == 1 ? Black : 0;
        foreach (int step in KnightSteps)
        {
            if (Holds(square + step, Knight | offset))
                return true;
        }
        foreach (int step in KingSteps)
        {
            if (Holds(square + step, King | offset))
                return true;
        }
        return Slides(square, BishopSteps, Bishop | offset, Queen | offset) || Slides(square, RookSteps, Rook | offset, Queen | offset);
    }

    private bool Holds(int square, int piece) => (square & 0x88) == 0 && Squares[square] == piece;

    private bool Slides(int square, int[] steps, int slider, int queen)
    {
        foreach (int step in steps)
        {
            // The first piece met on a line decides: a matching slider attacks the square, and any
            // other piece blocks what stands behind it.
            for (int s = square + step; (s & 0x88) == 0; s += step)
            {
                int piece = Squares[s];
                if (piece == 0)
                    continue;
                if (piece == slider || piece == queen)
                    return true;
                break;
            }
        }
        return false;
    }

    public bool InCheck(int colour) => Attacked(Kings[colour], colour ^ 1);

    /// <summary>A move packs from, to and a promotion kind: from | to &lt;&lt; 7 | kind &lt;&lt; 14.</summary>
    public static int Pack(int from, int to, int promotion = 0) => from | to << 7 | promotion << 14;

    /// <summary>
    /// The move e2e4 is 20 | 52 &lt;&lt; 7 = 6676, and 6676 &amp; 127 gives back 20. Castling is
    /// packed as the king's two-file step and en passant as a plain pawn move, so Make and Unmake
    /// recognise both from the board.
    /// </summary>
    public static int From(int move) => move & 127;

    public static int To(int move) => move >> 7 & 127;

    public static int Promotion(int move) => move >> 14 & 7;

    /// <summary>The moves by the rules of movement, own king's safety aside; captures only, if asked.</summary>
    public void Generate(List<int> moves, bool capturesOnly = false)
    {
        int us = Side, offset = us == 1 ? Black : 0;
        for (int from = 0; from < 128; from++)
        {
            if ((from & 0x88) != 0)
            {
                // Skips the off-board half of a rank: from 8 this gives 15, and the loop's own
                // increment then gives 16, which is a2.
                from += 7;
                continue;
            }
            int piece = Squares[from];
            if (piece == 0 || Colour(piece) != us)
                continue;
            switch (Kind(piece))
            {
                case Pawn:
                    PawnMoves(moves, from, us, capturesOnly);
                    break;
                case Knight:
                    Steps(moves, from, KnightSteps, us, capturesOnly);
                    break;
                case Bishop:
                    Rays(moves, from, BishopSteps, us, capturesOnly);
                    break;
                case Rook:
                    Rays(moves, from, RookSteps, us, capturesOnly);
                    break;
                case Queen:
                    Rays(moves, from, BishopSteps, us, capturesOnly);
                    Rays(moves, from, RookSteps, us, capturesOnly);
                    break;
                case King:
                    Steps(moves, from, KingSteps, us, capturesOnly);
                    if (!capturesOnly)
                        CastlingMoves(moves, from, us, offset);
                    break;
            }
        }
    }

    private void PawnMoves(List<int> moves, int from, int us, bool capturesOnly)
    {
        int forward = us == 0 ? 16 : -16;
        int rank = from >> 4;
        bool promotes = rank == (us == 0 ? 6 : 1);
        // This square is read without an edge test, so a pawn must never stand on its last rank;
        // Make keeps to this by placing the promoted piece there.
        int one = from + forward;
        // Promotion by a plain step counts as a capture here, so it is generated even when only
        // captures are asked for.
        if (Squares[one] == 0 && (!capturesOnly || promotes))
        {
            Add(moves, from, one, promotes);
            // The double step is tried only inside the test that the first square is empty, so a
            // pawn cannot jump over a piece.
            if (rank == (us == 0 ? 1 : 6) && Squares[one + forward] == 0 && !capturesOnly)
                moves.Add(Pack(from, one + forward));
        }
        foreach (int side in new[] { -1, 1 })
        {
            int to = one + side;
            if ((to & 0x88) != 0)
                continue;
            int target = Squares[to];
            // The en passant square is empty, so it needs its own test. When there is none it is
            // -1, which no on-board square equals.
            if (target != 0 && Colour(target) != us || to == EnPassant)
                Add(moves, from, to, promotes);
        }
    }

    private static void Add(List<int> moves, int from, int to, bool promotes)
    {
        if (!promotes)
        {
            moves.Add(Pack(from, to));
            return;
        }
        foreach (int kind in new[] { Queen, Knight, Rook, Bishop })
            moves.Add(Pack(from, to, kind));
    }

    private void Steps(List<int> moves, int from, int[] steps, int us, bool capturesOnly)
    {
        foreach (int step in steps)
        {
            int to = from + step;
            if ((to & 0x88) != 0)
                continue;
            int target = Squares[to];
            // An empty target counts only when quiet moves are wanted; an occupied one only when
            // it holds an enemy.
            if (target == 0 ? !capturesOnly : Colour(target) != us)
                moves.Add(Pack(from, to));
        }
    }

    private void Rays(List<int> moves, int from, int[] steps, int us, bool capturesOnly)
    {
        foreach (int step in steps)
        {
            for (int to = from + step; (to & 0x88) == 0; to += step)
            {
                int target = Squares[to];
                if (target == 0)
                {
                    if (!capturesOnly)
                        moves.Add(Pack(from, to));
                    continue;
                }
                if (Colour(target) != us)
                    moves.Add(Pack(from, to));
                break;
            }
        }
    }

    private void CastlingMoves(List<int> moves, int from, int us, int offset)
    {
        int home = us == 0 ? 4 : 116;
        // A king in check may not castle, and one away from e1 (4) or e8 (116) has no castling
        // move.
        if (from != home || InCheck(us))
            return;
        int them = us ^ 1;
        if ((Castling & (us == 0 ? 1 : 4)) != 0 && Squares[home + 3] == (Rook | offset) && Squares[home + 1] == 0
            && Squares[home + 2] == 0 && !Attacked(home + 1, them) && !Attacked(home + 2, them))
            moves.Add(Pack(home, home + 2));
        // The square next to the rook, home - 3, must be empty but may be attacked, since the king
        // does not cross it.
        if ((Castling & (us == 0 ? 2 : 8)) != 0 && Squares[home - 4] == (Rook | offset) && Squares[home - 1] == 0
            && Squares[home - 2] == 0 && Squares[home - 3] == 0 && !Attacked(home - 1, them) && !Attacked(home - 2, them))
            moves.Add(Pack(home, home - 2));
    }

    /// <summary>Plays a move; false, with the move taken back, when it leaves the mover's king attacked.</summary>
    public bool Make(int move)
    {
        int from = From(move), to = To(move), piece = Squares[from], kind = Kind(piece), us = Side;
        int taken = Squares[to];
        // Saved before anything changes, because Unmake restores these values instead of working
        // them out.
        _undo.Push((move, taken, Castling, EnPassant, HalfMoves, Hash));
        // Takes the old castling and en passant terms out of the hash; the new ones go in once
        // both fields are updated below.
        Hash ^= (ulong)Castling * 0x9E3779B97F4A7C15 ^ (ulong)(EnPassant + 1) * 0xC2B2AE3D27D4EB4F;
        if (taken != 0)
            Hash ^= s_zobrist[taken, to];
        if (kind == Pawn && to == EnPassant)
        {
            // The pawn taken en passant stands behind the target square: for e5xd6, 83 - 16 = 67,
            // which is d5.
            int passed = to + (us == 0 ? -16 : 16);
            Hash ^= s_zobrist[Squares[passed], passed];
            Squares[passed] = 0;
        }
        int placed = Promotion(move) is > 0 and var promoted ? promoted | (us == 1 ? Black : 0) : piece;
        Hash ^= s_zobrist[piece, from] ^ s_zobrist[placed, to];
        Squares[to] = placed;
        Squares[from] = 0;
        if (kind == King)
        {
            Kings[us] = to;
            if (Math.Abs(to - from) == 2)
            {
                // The king has moved two files, so the rook must cross it: for white 7 to 5 on the
                // king side, or 0 to 3 on the queen side.
                var (rookFrom, rookTo) = to > from ? (from + 3, from + 1) : (from - 4, from - 1);
                Hash ^= s_zobrist[Squares[rookFrom], rookFrom] ^ s_zobrist[Squares[rookFrom], rookTo];
                Squares[rookTo] = Squares[rookFrom];
                Squares[rookFrom] = 0;
            }
        }
        // Both ends count, because a rook can be taken at home as well as leave it: h1xh8 clears
        // bit 1 through 7 and bit 4 through 119.
        Castling &= CastlingMask(from) & CastlingMask(to);
        // The square passed over is the midpoint: e2e4 gives (20 + 52) / 2 = 36, which is e3. It
        // is set whether or not an enemy pawn can use it.
        EnPassant = kind == Pawn && Math.Abs(to - from) == 32 ? (from + to) / 2 : -1;
        HalfMoves = kind == Pawn || taken != 0 ? 0 : HalfMoves + 1;
        if (us == 1)
            FullMove++;
        Side ^= 1;
        Hash ^= s_sideKey ^ (ulong)Castling * 0x9E3779B97F4A7C15 ^ (ulong)(EnPassant + 1) * 0xC2B2AE3D27D4EB4F;
        // Side has already been switched, so it names the opponent, whose attack on the mover's
        // king makes the move illegal.
        if (!Attacked(Kings[us], Side))
            return true;
        Unmake();
        return false;
    }

    /// <summary>
    /// Gives the castling bits that survive a move touching this square: a rook's corner clears one
    /// right, a king's home clears both of that side's.
    /// </summary>
    private static int CastlingMask(int square) => square switch
    {
        0 => ~2,
        7 => ~1,
        4 => ~3,
        112 => ~8,
        119 => ~4,
        116 => ~12,
        _ => ~0,
    };

    public void Unmake()
    {
        var (move, taken, castling, enPassant, halfMoves, hash) = _undo.Pop();
        Side ^= 1;
        int us = Side, from = From(move), to = To(move);
        // A promoted piece turns back into a pawn. Otherwise the mover is read from the target
        // square, which must happen before the taken piece is put back there.
        int piece = Promotion(move) > 0 ? Pawn | (us == 1 ? Black : 0) : Squares[to];
        Squares[from] = piece;
        Squares[to] = taken;
        // The saved en passant square is compared, not the field, which still holds the value from
        // after the move. The saved taken piece is 0 in this case, so the enemy pawn is put back
        // separately.
        if (Kind(piece) == Pawn && to == enPassant)
            Squares[to + (us == 0 ? -16 : 16)] = Pawn | (us == 0 ? Black : 0);
        if (Kind(piece) == King)
        {
            Kings[us] = from;
            if (Math.Abs(to - from) == 2)
            {
                var (rookFrom, rookTo) = to > from ? (from + 3, from + 1) : (from - 4, from - 1);
                Squares[rookFrom] = Squares[rookTo];
                Squares[rookTo] = 0;
            }
        }
        if (us == 1)
            FullMove--;
        (Castling, EnPassant, HalfMoves, Hash) = (castling, enPassant, halfMoves, hash);
    }

    public List<int> LegalMoves()
    {
        var moves = new List<int>();
        Generate(moves);
        moves.RemoveAll(move =>
        {
            // Make has already undone a move it refuses, so a second Unmake here would pop an
            // earlier move or an empty stack.
            if (!Make(move))
                return true;
            Unmake();
            return false;
        });
        return moves;
    }

    /// <summary>The placement field of a FEN text and the side to move.</summary>
    public string Placement()
    {
        var text = new System.Text.StringBuilder();
        for (int rank = 7; rank >= 0; rank--)
        {
            // Counts empty squares until a piece or the rank's end writes them as one digit, so a
            // rank with only an e-pawn reads 4P3.
            int blanks = 0;
            for (int file = 0; file < 8; file++)
            {
                int piece = Squares[rank * 16 + file];
                if (piece == 0)
                {
                    blanks++;
                    continue;
                }
                if (blanks > 0)
                    text.Append(blanks);
                blanks = 0;
                char letter = " pnbrqk"[Kind(piece)];
                text.Append(Colour(piece) == 0 ? char.ToUpperInvariant(letter) : letter);
            }
            if (blanks > 0)
                text.Append(blanks);
            if (rank > 0)
                text.Append('/');
        }
        return text.Append(Side == 0 ? " w" : " b").ToString();
    }

    /// <summary>The move as the engine writes it: Ng1f3, Ng1xf3, e4, exd5, e8Q, dxe8N, O-O.</summary>
    public string Text(int move)
    {
        // Must be called before the move is made, since the moving piece and any capture are read
        // from the board as it stands.
        int from = From(move), to = To(move), piece = Squares[from], kind = Kind(piece);
        if (kind == King && Math.Abs(to - from) == 2)
            return to > from ? "O-O" : "O-O-O";
        bool takes = Squares[to] != 0 || kind == Pawn && to == EnPassant;
        // The full origin square is written, so two knights able to reach the same square need no
        // further distinction.
        if (kind != Pawn)
            return $"{" PNBRQK"[kind]}{Name(from)}{(takes ? "x" : "")}{Name(to)}";
        string text = takes ? $"{Name(from)[0]}x{Name(to)}" : Name(to);
        return Promotion(move) is > 0 and var promoted ? text + " PNBRQK"[promoted] : text;
    }
}
