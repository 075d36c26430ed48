/*
 * Runs one game on 64 cells counted from a8 (0) to h1 (63), so White's pawns move towards lower
 * indexes. GetMoveReport turns a text into squares; MovePiece checks them against the legal
 * targets, plays the move and appends a history text. UndoMove, RedoMove and PromotePownAtLastMove
 * read that text back by position, so its layout binds them all. Stepping back moves pieces and
 * texts but not the turn or the counters, so ResetBoard has to come before the next played move.
 * UndoData instead swaps in a whole kept copy.
 */
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>The board of the rules engine: reads move texts, plays them, writes the history and the FEN text, and browses back.</summary>
public sealed class ChessBoard(ICehssCallbacks callbacks, bool singleUndo)
{
    public const string InitialFen = "rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1";

    /// <summary>
    /// Filled by Load when singleUndo is set, and by whoever calls Backup; MovePiece does not fill
    /// it, so the caller has to do so before the move.
    /// </summary>
    private LogicData? _backup;

    /// <summary>
    /// Load, UndoData and Perft replace the whole object, so a reference held across those calls
    /// goes stale.
    /// </summary>
    public LogicData data { get; private set; } = new();

    public Position board => data.board;

    public bool HasSnapshot => singleUndo && _backup != null;

    /// <summary>Starts again from the initial position.</summary>
    public void NewBoard() => Load(InitialFen);

    /// <summary>Sets up any position given as a whole FEN text (see <see cref="FenText.Fault"/>); any other leaves no board.</summary>
    public void Load(string fen)
    {
        // Missing fields fall back to defaults instead of throwing, because the text is judged as
        // a whole only at the end: White to move, no castling, clock 0, move 1.
        var fields = fen.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var position = Position.FromPlacement(fields.ElementAtOrDefault(0) ?? "");
        position.isWhiteTurn = fields.ElementAtOrDefault(1) != "b";
        string castling = fields.ElementAtOrDefault(2) ?? "-";
        position.whiteCastlingAbility = castling.Contains('K') || castling.Contains('Q');
        position.blackCastlingAbility = castling.Contains('k') || castling.Contains('q');
        // The flags say that a rook has moved, the reverse of the FEN letters: a missing K means
        // White's h1 rook counts as moved.
        position.whiteKighSiteRookMove = !castling.Contains('K');
        position.whiteQueenSiteRookMove = !castling.Contains('Q');
        position.blackKighSiteRookMove = !castling.Contains('k');
        position.blackQueenSiteRookMove = !castling.Contains('q');
        var passed = Square.Parse(fields.ElementAtOrDefault(3));
        // FEN names the square passed over, while the position keeps the pawn's own cell. With
        // Black to move, "e3" is 44 and the pawn stands on 44 - 8 = 36, e4.
        if (!passed.invalid)
            position.EnPassantPawn = passed.Index + (position.isWhiteTurn ? 8 : -8);
        data = new LogicData
        {
            board = position,
            enPassantCutForFen = passed.invalid ? "-" : passed.position,
            fiftyMoveRule = int.TryParse(fields.ElementAtOrDefault(4), out int clock) ? clock : 0,
            countTotalFenMove = int.TryParse(fields.ElementAtOrDefault(5), out int number) ? number : 1,
        };
        // This has to follow the assignment of data, since it writes the result into the new
        // object and may empty its board.
        CheckValidChessBoard(FenText.Fault(fen) == null);
        if (singleUndo)
            Backup();
    }

    /// <summary>
    /// A refused text leaves an empty Position instead of a half-read one, and the callback hears
    /// of both outcomes.
    /// </summary>
    private void CheckValidChessBoard(bool valid)
    {
        if (!valid)
            data.board = new Position();
        data.isBoardCreated = valid;
        callbacks.BoardInfo(valid);
    }

    /// <summary>The names of the squares the piece on a square may move to.</summary>
    public List<string> GetSelectedMoveSquares(Square selected) =>
        selected.invalid ? [] : [.. board.LegalTargets(selected.Index).Select(i => new Square(i).position)];

    /// <summary>
    /// A castling letter needs both the king's ability and an unmoved rook. Castling itself clears
    /// only the ability, which is enough to drop both letters of that side.
    /// </summary>
    public string GetBoardFEN()
    {
        var castling = "";
        if (board.whiteCastlingAbility)
            castling += (board.whiteKighSiteRookMove ? "" : "K") + (board.whiteQueenSiteRookMove ? "" : "Q");
        if (board.blackCastlingAbility)
            castling += (board.blackKighSiteRookMove ? "" : "k") + (board.blackQueenSiteRookMove ? "" : "q");
        return string.Join(' ', board.Placement(), board.isWhiteTurn ? "w" : "b", castling.Length > 0 ? castling : "-",
            data.enPassantCutForFen, data.fiftyMoveRule.ToText(), data.countTotalFenMove.ToText());
    }

    /// <summary>Reads a move text: a piece move (Nf3, Nbd2, R1e2, Qxe5+, Ng1f3), a pawn move (e4, exd5, e8=Q) or castling.</summary>
    public MoveReport GetMoveReport(string? pgn)
    {
        // One character cannot name a square, and the later steps index into the text, so short
        // and null texts stop here.
        if (pgn is not { Length: > 1 } || pgn.Contains('`'))
            return MoveReport.Invalid;
        bool white = board.isWhiteTurn;
        // The order of the tests matters: a piece letter settles the kind first, then castling in
        // either case, and whatever is left is read as a pawn move.
        if (Pieces.pieces.Contains(pgn[0]))
            return ReadPieceMove(pgn, Pieces.For(pgn[0], white));
        string upper = pgn.ToUpperInvariant();
        if (Array.IndexOf(Pieces.castling, upper) is >= 0 and var side)
            return ReadCastling(pgn, upper, side == 0);
        return ReadPawnMove(pgn, Pieces.For('P', white));
    }

    /// <summary>
    /// The last two characters are the end square and what stands before them is the origin: "Nbd2"
    /// gives "d2" and "b", "Qxe5+" gives "e5" and nothing.
    /// </summary>
    private MoveReport ReadPieceMove(string pgn, char piece)
    {
        string body = pgn[1..].TrimEnd('+', '#');
        if (body.Length < 2)
            return MoveReport.Invalid;
        var end = Square.Parse(body[^2..]);
        if (end.invalid)
            return MoveReport.Invalid;
        string origin = body[..^2].Replace(Pieces.cutStr, "");
        var report = new MoveReport { isValid = true, piece = piece, end = end, pgn = pgn };
        // A full origin square is taken as written, without looking at the board; MovePiece later
        // refuses it if the piece is not there or cannot make the move.
        if (origin.Length == 2)
            return report with { start = Square.Parse(origin) };
        if (origin.Length == 1 && origin[0] is not (>= 'a' and <= 'h') and not (>= '1' and <= '8'))
            return MoveReport.Invalid;

        // Of the pieces that fit the text, the one whose move is legal: a pinned twin is passed over.
        for (int i = 0; i < 64; i++)
        {
            var square = new Square(i);
            // The single origin letter may be a file or a rank, and a square name holds one of
            // each, so one Contains serves both.
            if (board[i] != piece || origin.Length == 1 && !square.position.Contains(origin[0]))
                continue;
            if (board.LegalTargets(i).Contains(end.Index))
                return report with { start = square };
        }
        // With no fitting piece the report stays valid but its start is Square.Unknown, which
        // MovePiece refuses.
        return report;
    }

    /// <summary>
    /// Checks only that king and rook stand at home. If not, the end squares stay unknown and
    /// MovePiece refuses the move; the other castling conditions are left to the legal targets.
    /// </summary>
    private MoveReport ReadCastling(string pgn, string upper, bool kingSide)
    {
        int row = board.isWhiteTurn ? 7 : 0;
        var start = Square.At(4, row);
        var rook = Square.At(kingSide ? 7 : 0, row);
        var report = new MoveReport
        {
            isValid = true,
            isCastling = true,
            piece = Pieces.For('K', board.isWhiteTurn),
            start = start,
            start2 = rook,
            pgn = pgn,
            castlingMove = upper,
        };
        if (board[start] != report.piece || board[rook] != Pieces.For('R', board.isWhiteTurn))
            return report;
        return report with { end = Square.At(kingSide ? 6 : 2, row), end2 = Square.At(kingSide ? 5 : 3, row) };
    }

    /// <summary>
    /// Works backwards from the end square to the pawn's start. It checks that a pawn of the mover
    /// stands there, but leaves the legality of a capture to MovePiece.
    /// </summary>
    private MoveReport ReadPawnMove(string pgn, char pawn)
    {
        char promotion = Pieces.empty;
        string body = pgn;
        if (pgn.Contains(Pieces.equalStr))
        {
            // The promotion letter must be last with the equals sign just before it: "e8=Q" splits
            // into 'Q' and "e8".
            if (!Pieces.promote.Contains(pgn[^1]) || pgn[^2] != '=')
                return MoveReport.Invalid;
            (promotion, body) = (pgn[^1], pgn[..^2]);
        }
        // One row towards the mover's own side: White's rows grow downwards, so its pawns come
        // from index + 8.
        int back = board.isWhiteTurn ? 8 : -8;
        Square start, end;
        if (body.Length == 2)
        {
            end = Square.Parse(body);
            if (end.invalid || board[end] != Pieces.empty)
                return MoveReport.Invalid;
            // An end square on the mover's own first rank puts the start off the board: white "e1"
            // is 60, and 60 + 8 is past 63.
            start = new Square(end.Index + back);
            if (start.invalid)
                return MoveReport.Invalid;
            // A double step is tried only when the nearer cell is empty and the end is on the
            // fourth rank from the mover's side: e4 is 36, e3 (44) is empty, so the start is 52,
            // e2.
            if (board[start] == Pieces.empty && end.row == (board.isWhiteTurn ? 4 : 3))
                start = new Square(start.Index + back);
        }
        else if (body.Length == 4 && body[1] == 'x' && body[0] is >= 'a' and <= 'h')
        {
            end = Square.Parse(body[2..]);
            // The file letter gives the column and the start is one row back: white "exd5" ends in
            // row 3, so it starts in row 4, on e4.
            start = Square.At(body[0] - 'a', end.row + back / 8);
            if (end.invalid || start.invalid)
                return MoveReport.Invalid;
        }
        else
        {
            return MoveReport.Invalid;
        }
        if (board[start] != pawn)
            return MoveReport.Invalid;
        return new MoveReport
        {
            isValid = true,
            piece = pawn,
            start = start,
            end = end,
            pgn = pgn,
            isPromote = promotion != Pieces.empty,
            promotion = promotion,
        };
    }

    /// <summary>Plays a parsed move when it is legal, and reports on the opponent's king once the turn has passed.</summary>
    public bool MovePiece(MoveReport report)
    {
        // Cleared before the checks, so a refused move also leaves lastMove empty.
        data.lastMove.Clear();
        var pos = board;
        // While a pawn waits for its promotion piece no move is accepted; PromotePownAtLastMove
        // lifts this.
        if (!report.isValid || report.start.invalid || report.end.invalid || data.needPromotePown)
            return false;
        char p = report.piece;
        int from = report.start.Index, to = report.end.Index;
        // The report may be older than the board or name a guessed square, so the piece, its side
        // and its cell are checked again along with the target.
        if (p == Pieces.empty || Pieces.IsWhite(p) != pos.isWhiteTurn || pos[from] != p || !pos.LegalTargets(from).Contains(to))
            return false;
        char kind = char.ToUpperInvariant(p);
        // Both are read now because Play changes the cells and EnPassantPawn is replaced further
        // down.
        bool castling = pos.IsCastling(from, to), enPassant = pos.IsEnPassant(from, to);
        // A castling has to be reported as one, since the rook squares and the text come from the
        // report; a plain king move to the same square is refused.
        if (castling != report.isCastling)
            return false;
        // Pawns cannot go backwards, so either end row can only be the mover's last one.
        bool reachesLastRank = kind == 'P' && (to < 8 || to >= 56);
        if (report.isPromote && !reachesLastRank)
            return false;

        data.fiftyMoveRule = kind == 'P' ? 0 : data.fiftyMoveRule + 1;
        // The layout is fixed: piece letter, start in characters 1 and 2, end in 3 and 4, then an
        // optional "x" with the taken piece, "=" with the promotion, and "+" or "#". A knight
        // taking a pawn gives "Nf3e5xP".
        var text = $"{kind}{report.start.position}{report.end.position}";
        char taken = pos[to];
        if (taken != Pieces.empty)
        {
            data.cutPeacesList.Add(taken);
            text += Pieces.cutStr + char.ToUpperInvariant(taken);
            data.fiftyMoveRule = 0;
        }
        if (report.isPromote)
            text += Pieces.equalStr + report.promotion;
        data.isNeedPromotePawn = report.isPromote;
        data.didEnPassant = enPassant;
        // The taken pawn shares the mover's row and the target's column: from e5 (28) to d6 (19)
        // gives 24 | 3 = 27, d5.
        data.enPassantCut = enPassant ? new Square((from & ~7) | (to & 7)).position : "";
        // The end square was empty, so the capture branch above added nothing and the mark is
        // written here.
        if (enPassant)
            text += "xP";
        bool doubleStep = kind == 'P' && Math.Abs(to - from) == 16;
        // The FEN field is filled only when an enemy pawn stands next to the landing square, while
        // EnPassantPawn is set for any double step. From e2 (52) to e4 (36) the middle is 44, e3.
        data.enPassantCutForFen = doubleStep && HasEnemyPawnBeside(to, p) ? new Square((from + to) / 2).position : "-";

        MarkCorner(from);
        // The end square counts too: a rook taken on its corner can no longer castle, though it
        // never moved.
        MarkCorner(to);
        data.cutPiece = taken;
        Position.Play(pos.Cells, from, to, report.isPromote ? Pieces.For(report.promotion, pos.isWhiteTurn) : Pieces.empty);
        data.lastMove.AddRange([report.start.position, report.end.position]);
        if (castling)
        {
            // Castling drops the square-based text for the report's own, which is why undo and
            // redo test for it before reading squares.
            text = report.castlingMove;
            data.lastMove.AddRange([report.start2.position, report.end2.position]);
        }
        if (kind == 'K')
        {
            if (pos.isWhiteTurn)
                pos.whiteCastlingAbility = false;
            else
                pos.blackCastlingAbility = false;
        }
        // The full move number rises after Black's move only, so this must run before the turn is
        // passed.
        if (!pos.isWhiteTurn)
            data.countTotalFenMove++;
        pos.isWhiteTurn = !pos.isWhiteTurn;
        pos.EnPassantPawn = doubleStep ? to : -1;
        // A pawn may reach the last rank without a named piece; it then stays a pawn and blocks
        // play until one is chosen.
        data.needPromotePown = reachesLastRank && !report.isPromote;

        // The verdict waits for a promotion piece; otherwise it is the new side to move's.
        if (!data.needPromotePown)
        {
            // Judge looks at the side to move, so the turn must have passed already for it to test
            // the opponent.
            var verdict = Judge();
            data.checkKingPosition = verdict.King;
            data.invokeCheckMethod = verdict.IsCheck;
            data.invokeCheckMateMethod = verdict.IsMate;
            data.whichKingChecked = verdict.IsCheck ? SideToMoveKing : King.NONE;
            data.invokeGameDraw = verdict.IsStalemate;
            text += verdict.IsMate ? Pieces.hashStr : verdict.IsCheck ? Pieces.plusStr : "";
        }
        else if (pos.IsInCheck(pos.isWhiteTurn))
        {
            // A check uncovered by the pawn's step is marked now; the verdict waits for the piece.
            text += Pieces.plusStr;
        }
        data.moves.Add(text);
        return true;
    }

    private King SideToMoveKing => board.isWhiteTurn ? King.WHITE_KING : King.BLACK_KING;

    private bool HasEnemyPawnBeside(int to, char pawn)
    {
        char enemy = Pieces.For('P', !Pieces.IsWhite(pawn));
        // The column tests stop a neighbour from wrapping to another row: left of a4 (32) would be
        // 31, which is h5.
        return (to & 7) > 0 && board[to - 1] == enemy || (to & 7) < 7 && board[to + 1] == enemy;
    }

    /// <summary>
    /// Flags are only ever set, whatever piece touches the corner, because a corner once left or
    /// entered no longer holds its unmoved rook.
    /// </summary>
    private void MarkCorner(int square)
    {
        var pos = board;
        switch (square)
        {
            case 56: pos.whiteQueenSiteRookMove = true; break;
            case 63: pos.whiteKighSiteRookMove = true; break;
            case 0: pos.blackQueenSiteRookMove = true; break;
            case 7: pos.blackKighSiteRookMove = true; break;
        }
    }

    /// <summary>Check, mate or stalemate of the side to move.</summary>
    public (string King, bool IsCheck, bool IsMate, bool IsStalemate) Judge()
    {
        int king = board.FindKing(board.isWhiteTurn);
        bool check = board.IsInCheck(board.isWhiteTurn);
        bool canMove = board.HasLegalMove(board.isWhiteTurn);
        // Having no legal move decides both endings: in check it is mate, otherwise stalemate.
        return (new Square(king).position, check, check && !canMove, !check && !canMove);
    }

    /// <summary>Puts the chosen piece on the square of the last move and reports check, mate or stalemate.</summary>
    public void PromotePownAtLastMove(char piece)
    {
        data.needPromotePown = false;
        // The waiting pawn is found through the history: "Pe7e8" gives "e8" from characters 3 and
        // 4. Too short a text, or none, fails.
        var last = data.moves.LastOrDefault();
        var square = last is { Length: > 4 } ? Square.Parse(last[3..5]) : Square.Unknown;
        if (!Pieces.promote.Contains(piece) || square.invalid)
        {
            callbacks.PromotePownResult(false);
            return;
        }
        // The turn passed when the pawn moved, so the new piece belongs to the side not to move.
        // It must be placed before Judge, as it may give the check.
        board.Cells[square.Index] = Pieces.For(piece, !board.isWhiteTurn);
        var verdict = Judge();
        data.checkKingPosition = verdict.King;
        // A check noted when the pawn stepped stays in front, as in "Pe7e8+=Q+", so readers have
        // to search for "=" and not count on its place.
        data.moves[^1] = last! + Pieces.equalStr + piece
            + (verdict.IsMate ? Pieces.hashStr : verdict.IsCheck ? Pieces.plusStr : "");
        callbacks.PromotePownResult(true);
        if (verdict.IsCheck)
            callbacks.KingCheckInfo(false, SideToMoveKing, data.checkKingPosition, verdict.IsMate);
        else if (verdict.IsStalemate)
            callbacks.KingCheckInfo(true, King.NONE, " ", false);
    }

    /// <summary>One legal move of that side as a text, chosen at random; empty when it has none.</summary>
    public string GetRandomMove(bool isMoveForWhite, Rng random)
    {
        // Each from and to pair is listed once, so a promotion weighs as much as any other move;
        // its letter is drawn separately.
        var texts = new List<string>();
        for (int from = 0; from < 64; from++)
        {
            char piece = board[from];
            if (piece == Pieces.empty || Pieces.IsWhite(piece) != isMoveForWhite)
                continue;
            foreach (int to in board.LegalTargets(from))
                texts.Add(MoveText(from, to, random));
        }
        return texts.Count == 0 ? "" : random.Pick(texts);
    }

    private string MoveText(int from, int to, Rng random)
    {
        char kind = char.ToUpperInvariant(board[from]);
        var (start, end) = (new Square(from), new Square(to));
        // A king moves more than one column only when castling.
        if (kind == 'K' && Math.Abs(end.col - start.col) > 1)
            return end.col > start.col ? "O-O" : "O-O-O";
        // The full start square spares GetMoveReport its search and leaves no doubt between twins.
        if (kind != 'P')
            return $"{kind}{start.position}{end.position}";
        // A pawn that changes column onto an empty cell takes in passing, so it needs the "x" as
        // well: e5 to d6 gives "exd6".
        var text = (board[to] != Pieces.empty || start.col != end.col ? $"{start.position[0]}x" : "") + end.position;
        return end.row is 0 or 7 ? text + "=" + random.Pick(Pieces.promote.ToCharArray()) : text;
    }

    /// <summary>
    /// The marks are trimmed because MovePiece may add "+" or "#" to a castling text.
    /// </summary>
    private static bool IsCastlingText(string text) => text.TrimEnd('+', '#') is "O-O" or "O-O-O";

    /// <summary>Steps the pieces back over the latest played move, leaving the rest of the state as it is.</summary>
    public void UndoMove()
    {
        data.lastMove.Clear();
        if (data.moves.Count == 0)
        {
            callbacks.UndoRedo(true, false, Pieces.empty, data.lastMove, "");
            return;
        }
        string text = data.moves[^1];
        if (IsCastlingText(text))
        {
            // Parity tells who castled, counting White as the mover of the first text: with 7
            // texts kept, the last is White's. RedoMove tests for even because its text is not yet
            // back in the list.
            UndoRedoCastling(text, data.moves.Count % 2 == 1, isUndo: true, ignoreCallback: false);
            return;
        }
        if (!text.Contains(Pieces.cutStr))
        {
            UndoRedoNormalMove(text, 0, isUndo: true, ignoreCallback: false);
            return;
        }
        // The piece has to step back first, since that empties the end square; the taken piece is
        // then put there. The callback is held back so that it can carry the taken piece.
        UndoRedoNormalMove(text, 0, isUndo: true, ignoreCallback: true);
        var (from, to) = (Square.Parse(text[1..3]), Square.Parse(text[3..5]));
        // The letter after "x" has no colour, so it takes the opposite of the piece now back on
        // its start square.
        char taken = Pieces.For(text[text.IndexOf('x') + 1], !Pieces.IsWhite(board[from]));
        board.Cells[to.Index] = taken;
        callbacks.UndoRedo(true, true, taken, data.lastMove, text);
    }

    /// <summary>Steps the pieces forward over a move stepped back.</summary>
    public void RedoMove(bool ignoreCallback = false)
    {
        data.lastMove.Clear();
        if (data.undoMoves.Count == 0)
        {
            if (!ignoreCallback)
                callbacks.UndoRedo(false, false, Pieces.empty, data.lastMove, "");
            return;
        }
        // The piece to place is the letter after "=" if there is one, so "Pe7e8=Q" sets a queen;
        // otherwise it is the first letter.
        string text = data.undoMoves[^1];
        if (IsCastlingText(text))
            UndoRedoCastling(text, data.moves.Count % 2 == 0, isUndo: false, ignoreCallback);
        else
            UndoRedoNormalMove(text, text.IndexOf('=') is >= 0 and var equal ? equal + 1 : 0, isUndo: false, ignoreCallback);
    }

    /// <summary>Steps forward to the latest position.</summary>
    public void ResetBoard()
    {
        // Each redo takes one text off undoMoves, which ends the loop. The steps are silent and
        // one callback follows at the end.
        while (data.undoMoves.Count > 0)
            RedoMove(ignoreCallback: true);
        callbacks.ResetBoard();
    }

    /// <summary>
    /// pieceIndex picks the letter of the piece to set down. Undo passes 0, so a promoted piece
    /// turns back into a pawn.
    /// </summary>
    private void UndoRedoNormalMove(string text, int pieceIndex, bool isUndo, bool ignoreCallback)
    {
        var (from, to) = (Square.Parse(text[1..3]), Square.Parse(text[3..5]));
        var cells = board.Cells;
        if (isUndo)
        {
            // The colour is read from the end square, so this must come before that cell is
            // emptied.
            cells[from.Index] = Pieces.For(text[pieceIndex], Pieces.IsWhite(cells[to.Index]));
            cells[to.Index] = Pieces.empty;
            data.moves.RemoveAt(data.moves.Count - 1);
            data.undoMoves.Add(text);
            data.lastMove.AddRange([to.position, from.position]);
            if (!ignoreCallback)
                callbacks.UndoRedo(true, true, Pieces.empty, data.lastMove, text);
            return;
        }
        // Read before the moving piece overwrites it, for the CutPiece callback below.
        char noted = cells[to.Index];
        cells[to.Index] = Pieces.For(text[pieceIndex], Pieces.IsWhite(cells[from.Index]));
        cells[from.Index] = Pieces.empty;
        data.undoMoves.RemoveAt(data.undoMoves.Count - 1);
        data.moves.Add(text);
        // A silent step ends here and leaves lastMove empty, as RedoMove cleared it.
        if (ignoreCallback)
            return;
        data.lastMove.AddRange([from.position, to.position]);
        callbacks.UndoRedo(false, true, Pieces.empty, data.lastMove, text);
        if (text.Contains(Pieces.cutStr))
            callbacks.CutPiece(noted);
        if (text.Contains(Pieces.hashStr) || text.Contains(Pieces.plusStr))
        {
            // The king in check is the opponent of the piece that has just moved.
            var king = Pieces.IsWhite(cells[to.Index]) ? King.BLACK_KING : King.WHITE_KING;
            callbacks.KingCheckInfo(false, king, data.checkKingPosition, text.Contains(Pieces.hashStr));
        }
    }

    private void UndoRedoCastling(string text, bool isWhiteSite, bool isUndo, bool ignoreCallback)
    {
        bool kingSide = text.TrimEnd('+', '#') == "O-O";
        int row = isWhiteSite ? 7 : 0;
        // For White on the king side these are e1, g1, h1 and f1. All four cells are written
        // outright, whatever they hold.
        var (e, kingTo, corner, rookTo) = (Square.At(4, row), Square.At(kingSide ? 6 : 2, row), Square.At(kingSide ? 7 : 0, row),
            Square.At(kingSide ? 5 : 3, row));
        char king = Pieces.For('K', isWhiteSite), rook = Pieces.For('R', isWhiteSite);
        var cells = board.Cells;
        if (isUndo)
        {
            (cells[kingTo.Index], cells[rookTo.Index], cells[e.Index], cells[corner.Index]) = (Pieces.empty, Pieces.empty, king, rook);
            data.moves.RemoveAt(data.moves.Count - 1);
            data.undoMoves.Add(text);
            data.lastMove.AddRange([kingTo.position, e.position, rookTo.position, corner.position]);
        }
        else
        {
            (cells[e.Index], cells[corner.Index], cells[kingTo.Index], cells[rookTo.Index]) = (Pieces.empty, Pieces.empty, king, rook);
            data.undoMoves.RemoveAt(data.undoMoves.Count - 1);
            data.moves.Add(text);
            data.lastMove.AddRange([e.position, kingTo.position, corner.position, rookTo.position]);
        }
        if (!ignoreCallback)
            callbacks.UndoRedo(isUndo, true, king, data.lastMove, text);
    }

    /// <summary>The report of a move given by its squares, as the parser would give it for the move's text.</summary>
    public MoveReport ReportFor(int from, int to, char promotion = Pieces.empty)
    {
        var report = new MoveReport
        {
            isValid = true,
            piece = board[from],
            start = new Square(from),
            end = new Square(to),
            isPromote = promotion != Pieces.empty,
            promotion = char.ToUpperInvariant(promotion),
        };
        // Needs the board as it is before the move, like the piece lookup above.
        if (!board.IsCastling(from, to))
            return report;
        // The king ends on column 6 or 2. For e1 to g1, 60 & ~7 is 56, so the rook goes from 63 to
        // 61.
        bool kingSide = (to & 7) == 6;
        return report with
        {
            isCastling = true,
            castlingMove = Pieces.castling[kingSide ? 0 : 1],
            start2 = new Square((from & ~7) | (kingSide ? 7 : 0)),
            end2 = new Square((from & ~7) | (kingSide ? 5 : 3)),
        };
    }

    /// <summary>Every legal move of the side to move as from, to and promotion letter (blank when none), in board order.</summary>
    public IEnumerable<(int From, int To, char Promotion)> LegalMoves()
    {
        // Runs lazily, so the board must not change while a caller is still looping over the
        // result.
        var pos = board;
        for (int from = 0; from < 64; from++)
        {
            char piece = pos[from];
            if (piece == Pieces.empty || Pieces.IsWhite(piece) != pos.isWhiteTurn)
                continue;
            foreach (int to in pos.LegalTargets(from))
            {
                bool promotes = char.ToUpperInvariant(piece) == 'P' && to is < 8 or >= 56;
                // A promotion yields one entry for each letter in Pieces.promote, any other move a
                // single blank one.
                foreach (char promotion in promotes ? Pieces.promote : " ")
                    yield return (from, to, promotion);
            }
        }
    }

    /// <summary>Counts the move paths of a depth from the current position, each move played as the game plays it.</summary>
    public long Perft(int depth)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(depth);
        if (depth == 0)
            return 1;
        // Each move is played on a fresh clone of this state, so no branch sees another's changes.
        // From the initial position depth 1 gives 20 and depth 2 gives 400.
        var saved = data;
        long nodes = 0;
        foreach (var (from, to, promotion) in LegalMoves().ToList())
        {
            data = saved.Clone();
            // The move list and MovePiece must agree; a refusal throws, since skipping the move
            // would give a wrong count.
            if (!MovePiece(ReportFor(from, to, promotion)))
                throw new InvalidOperationException($"a listed move is refused: {from} {to}");
            nodes += Perft(depth - 1);
        }
        data = saved;
        return nodes;
    }

    /// <summary>Keeps the position before a move, for one step back.</summary>
    public void Backup() => _backup = data.Clone();

    /// <summary>Goes back to the position kept by <see cref="Backup"/>.</summary>
    public void UndoData()
    {
        // A copy is handed out so that later moves do not alter the kept one, and the same
        // position can be restored again. Without singleUndo or a kept copy nothing happens.
        if (singleUndo && _backup != null)
            data = _backup.Clone();
    }
}
