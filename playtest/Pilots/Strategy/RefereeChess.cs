/*
 * Models one chess position as 64 cells plus the side to move, the castling rights and the square
 * open to a capture in passing. Moves lists what the pieces' ways allow, Play builds the position
 * after one such move in a new object, leaving this one as it was, and Legal keeps the moves that
 * do not leave the mover's king attacked. Successors goes through Legal, while Refused calls Moves
 * and Play itself to find what Legal drops. Begin with Initial, since a bare instance has no
 * pieces on it, and go on with the After positions that Successors returns.
 */
namespace Parlour.Playtest;

/// <summary>
/// The chess pilot's own rules, kept apart from the game's and the engine's: a position followed from the moves played, its
/// legal moves, and whether a side is in check. Squares count from a8 (0) to h1 (63).
/// </summary>
internal sealed class RefereeChess
{
    private static readonly (int Row, int Col)[] s_knight = [(-2, -1), (-2, 1), (-1, -2), (-1, 2), (1, -2), (1, 2), (2, -1), (2, 1)];
    private static readonly (int Row, int Col)[] s_king = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];
    private static readonly (int Row, int Col)[] s_straight = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private static readonly (int Row, int Col)[] s_diagonal = [(-1, -1), (-1, 1), (1, -1), (1, 1)];

    private readonly char[] _cells = new char[64];
    /// <summary>
    /// One letter for each right still held, upper case for White. Play copies the text and takes
    /// letters out, so a right once lost does not come back.
    /// </summary>
    private string _castling = "KQkq";

    public bool WhiteToMove { get; private set; } = true;

    /// <summary>The square a pawn has just passed over by two steps, or -1.</summary>
    public int PassedOver { get; private set; } = -1;

    public static RefereeChess Initial()
    {
        var position = new RefereeChess();
        // A new array is filled with null characters, which the move rules do not take for blanks,
        // so all 64 characters, spaces included, have to be copied in. The order runs from a8,
        // which puts Black's pieces first.
        const string rows = "rnbqkbnrpppppppp                                PPPPPPPPRNBQKBNR";
        rows.CopyTo(0, position._cells, 0, 64);
        return position;
    }

    public char this[int square] => _cells[square];

    /// <summary>
    /// For e4 the row is '8' - '4' = 4 and the column 'e' - 'a' = 4, giving 4 * 8 + 4 = 36; Name
    /// turns 36 back into e4. The name is not checked, so it must be a lower-case file and a rank
    /// from 1 to 8.
    /// </summary>
    public static int Square(string name) => ('8' - name[1]) * 8 + name[0] - 'a';

    public static string Name(int square) => $"{(char)('a' + square % 8)}{(char)('8' - square / 8)}";

    /// <summary>The placement field of a FEN text, then the side to move.</summary>
    public string Placement()
    {
        // Castling rights and the passed-over square are left out, so two positions that differ in
        // those alone give the same text.
        var text = new System.Text.StringBuilder();
        for (int row = 0; row < 8; row++)
        {
            int blanks = 0;
            for (int col = 0; col < 8; col++)
            {
                char c = _cells[row * 8 + col];
                if (c == ' ')
                {
                    blanks++;
                    continue;
                }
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
        return text.Append(WhiteToMove ? " w" : " b").ToString();
    }

    /// <summary>
    /// Gives -1 when no such king stands, which Attacked cannot use as a square, so the check tests
    /// need both kings on the board.
    /// </summary>
    public int King(bool white) => Array.IndexOf(_cells, white ? 'K' : 'k');

    public bool InCheck(bool white) => Attacked(King(white), !white);

    /// <summary>Every legal move as from, to and a promotion letter (e7e8q), with the position after it, whether the side then to
    /// move is in check, and whether it has a move.</summary>
    public List<(string Move, RefereeChess After, bool Check, bool CanMove)> Successors() =>
        [.. Legal().Select(move => (move.Text, move.After, move.After.InCheck(move.After.WhiteToMove), move.After.Legal().Any()))];

    /// <summary>
    /// Moves that the rules refuse for the side to move: those its pieces' ways allow but that leave its king attacked (a
    /// step into check, a pinned piece off its line, a check ignored), then those to squares a piece cannot reach at all.
    /// </summary>
    public (List<(int From, int To)> IntoCheck, List<(int From, int To)> Unreachable) Refused()
    {
        // Moves is lazy and the list is searched again for each pair of squares below, so it is
        // run once here.
        var ways = Moves().ToList();
        // Distinct folds the four promotions of one pawn step into a single pair. A castling whose
        // landing square is attacked comes out here, while one that starts in check or passes
        // through an attacked square is not in Moves and so counts as unreachable.
        var intoCheck = ways.Where(move => Play(move.From, move.To, move.Promotion).InCheck(WhiteToMove)).Select(move => (move.From, move.To)).Distinct().ToList();
        var unreachable = new List<(int From, int To)>();
        for (int from = 0; from < 64; from++)
        {
            if (_cells[from] == ' ' || IsWhite(_cells[from]) != WhiteToMove)
                continue;
            for (int to = 0; to < 64; to++)
            {
                // A square of one's own piece would only select it.
                if (to != from && (_cells[to] == ' ' || IsWhite(_cells[to]) != WhiteToMove) && !ways.Exists(move => move.From == from && move.To == to))
                    unreachable.Add((from, to));
            }
        }
        return (intoCheck, unreachable);
    }

    private IEnumerable<(string Text, RefereeChess After)> Legal()
    {
        foreach (var (from, to, promotion) in Moves())
        {
            var after = Play(from, to, promotion);
            // WhiteToMove belongs to this position, so the king tested is that of the side that
            // has just moved, not of the side to move in the new position.
            if (!after.InCheck(WhiteToMove))
                yield return (Name(from) + Name(to) + (promotion == ' ' ? "" : char.ToLowerInvariant(promotion).ToString()), after);
        }
    }

    private static bool IsWhite(char c) => char.IsUpper(c);

    /// <summary>
    /// Off the board the answer is '#', which is neither a blank nor a piece. IsWhite takes it for
    /// Black, so callers must rule it out before asking for its colour.
    /// </summary>
    private char At(int row, int col) => row is >= 0 and < 8 && col is >= 0 and < 8 ? _cells[row * 8 + col] : '#';

    private bool Attacked(int square, bool byWhite)
    {
        int row = square / 8, col = square % 8;
        char Own(char piece) => byWhite ? piece : char.ToLowerInvariant(piece);
        // White pawns move towards row 0, so one that attacks this square stands a row further
        // down the board, at row + 1; a black one stands at row - 1.
        int pawnRow = byWhite ? row + 1 : row - 1;
        if (At(pawnRow, col - 1) == Own('P') || At(pawnRow, col + 1) == Own('P'))
            return true;
        if (s_knight.Any(step => At(row + step.Row, col + step.Col) == Own('N')) || s_king.Any(step => At(row + step.Row, col + step.Col) == Own('K')))
            return true;
        return Slides(s_straight, Own('R')) || Slides(s_diagonal, Own('B'));

        bool Slides((int Row, int Col)[] ways, char slider)
        {
            foreach (var (dr, dc) in ways)
            {
                // The loop needs no bound of its own: At returns '#' past the edge, which is not a
                // blank and so reaches the break. The first piece met ends the line whether it
                // attacks or not.
                for (int r = row + dr, c = col + dc; ; r += dr, c += dc)
                {
                    char on = At(r, c);
                    if (on == ' ')
                        continue;
                    if (on == slider || on == Own('Q'))
                        return true;
                    break;
                }
            }
            return false;
        }
    }

    private IEnumerable<(int From, int To, char Promotion)> Moves()
    {
        for (int from = 0; from < 64; from++)
        {
            char piece = _cells[from];
            if (piece == ' ' || IsWhite(piece) != WhiteToMove)
                continue;
            int row = from / 8, col = from % 8;
            switch (char.ToUpperInvariant(piece))
            {
                case 'P':
                    int ahead = WhiteToMove ? -1 : 1, last = WhiteToMove ? 0 : 7;
                    var targets = new List<int>();
                    if (At(row + ahead, col) == ' ')
                    {
                        targets.Add(from + ahead * 8);
                        if (row == (WhiteToMove ? 6 : 1) && At(row + 2 * ahead, col) == ' ')
                            targets.Add(from + 2 * ahead * 8);
                    }
                    foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                    {
                        char on = At(row + ahead, col + side);
                        // With the side column off the board this number would name a square on a
                        // neighbouring row. It is used only after the test of the cell, which is
                        // '#' in that case.
                        int square = (row + ahead) * 8 + col + side;
                        if (on is not (' ' or '#') && IsWhite(on) != WhiteToMove || on == ' ' && square == PassedOver)
                            targets.Add(square);
                    }
                    foreach (int to in targets)
                    {
                        // The single blank makes the inner loop run once for an ordinary step.
                        // Promotion letters are upper case for both sides; Play lowers them for
                        // Black's piece and Legal lowers them for the move text.
                        foreach (char promotion in to / 8 == last ? "QRBN" : " ")
                            yield return (from, to, promotion);
                    }
                    break;
                case 'N':
                case 'K':
                    foreach (var (dr, dc) in char.ToUpperInvariant(piece) == 'N' ? s_knight : s_king)
                    {
                        char on = At(row + dr, col + dc);
                        if (on == ' ' || on != '#' && IsWhite(on) != WhiteToMove)
                            yield return (from, (row + dr) * 8 + col + dc, ' ');
                    }
                    break;
                default:
                    var ways = char.ToUpperInvariant(piece) switch { 'R' => s_straight, 'B' => s_diagonal, _ => [.. s_straight, .. s_diagonal] };
                    foreach (var (dr, dc) in ways)
                    {
                        for (int r = row + dr, c = col + dc; ; r += dr, c += dc)
                        {
                            char on = At(r, c);
                            if (on == '#' || on != ' ' && IsWhite(on) == WhiteToMove)
                                break;
                            yield return (from, r * 8 + c, ' ');
                            if (on != ' ')
                                break;
                        }
                    }
                    break;
            }
        }
        // Castling: the right kept, the squares between empty, and the king never in, through or into check.
        int home = WhiteToMove ? 60 : 4;
        if (_cells[home] == (WhiteToMove ? 'K' : 'k') && !Attacked(home, !WhiteToMove))
        {
            char rook = WhiteToMove ? 'R' : 'r';
            // The landing square is not tested here, since Legal drops any move that ends with the
            // king attacked.
            if (_castling.Contains(WhiteToMove ? 'K' : 'k') && _cells[home + 3] == rook && _cells[home + 1] == ' ' && _cells[home + 2] == ' '
                && !Attacked(home + 1, !WhiteToMove))
                yield return (home, home + 2, ' ');
            // The square next to the rook, home - 3, must be empty but may be attacked, because
            // the king does not cross it.
            if (_castling.Contains(WhiteToMove ? 'Q' : 'q') && _cells[home - 4] == rook && _cells[home - 1] == ' ' && _cells[home - 2] == ' '
                && _cells[home - 3] == ' ' && !Attacked(home - 1, !WhiteToMove))
                yield return (home, home - 2, ' ');
        }
    }

    private RefereeChess Play(int from, int to, char promotion)
    {
        var after = new RefereeChess { WhiteToMove = !WhiteToMove, _castling = _castling };
        _cells.CopyTo(after._cells, 0);
        char piece = _cells[from];
        bool pawn = char.ToUpperInvariant(piece) == 'P';
        // In a capture in passing the taken pawn is not on the landing square but on the mover's
        // row. For e5 to d6, 28 to 19, the cell cleared is 3 * 8 + 3 = 27, which is d5.
        if (pawn && to == PassedOver && from % 8 != to % 8)
            after._cells[(from / 8) * 8 + to % 8] = ' ';
        after._cells[to] = promotion == ' ' ? piece : WhiteToMove ? promotion : char.ToLowerInvariant(promotion);
        after._cells[from] = ' ';
        if (char.ToUpperInvariant(piece) == 'K' && Math.Abs(from - to) == 2)
        {
            // The king's move alone stands for castling, so the rook is moved here: for 60 to 62
            // it goes from 63 to 61, for 60 to 58 from 56 to 59.
            int rookFrom = to > from ? from + 3 : from - 4, rookTo = to > from ? from + 1 : from - 1;
            (after._cells[rookTo], after._cells[rookFrom]) = (after._cells[rookFrom], ' ');
        }
        // A double step is 16 cells, and the mean of its ends is the square between: d7 to d5 is
        // 11 to 27, which gives 19, d6. Any other move sets -1, so the chance to capture in
        // passing lasts one turn.
        after.PassedOver = pawn && Math.Abs(from - to) == 16 ? (from + to) / 2 : -1;
        // The landing square counts as well as the origin, so a rook taken in its corner costs its
        // side the right just as a rook that leaves does.
        foreach (var (square, right) in new[] { (60, "KQ"), (4, "kq"), (63, "K"), (56, "Q"), (7, "k"), (0, "q") })
        {
            if (from == square || to == square)
                after._castling = string.Concat(after._castling.Where(c => !right.Contains(c)));
        }
        return after;
    }
}
