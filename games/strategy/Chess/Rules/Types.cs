namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>Which king: the one in check, or none.</summary>
public enum King
{
    WHITE_KING,
    BLACK_KING,
    NONE,
}

/// <summary>A square of the board, or the absent square. Index is row × 8 + column, row 0 being rank 8.</summary>
public readonly record struct Square(int Index)
{
    public static readonly Square Unknown = new(-1);

    public bool invalid => Index is < 0 or > 63;

    public int row => Index >> 3;

    public int col => Index & 7;

    /// <summary>Its name, such as "e4"; empty for the absent square.</summary>
    public string position => invalid ? "" : $"{(char)('a' + col)}{(char)('8' - row)}";

    public static Square At(int col, int row) => col is >= 0 and < 8 && row is >= 0 and < 8 ? new(row * 8 + col) : Unknown;

    /// <summary>The square named by the first two characters, such as "e4"; absent for anything else.</summary>
    public static Square Parse(string? name) =>
        name is { Length: >= 2 } && name[0] is >= 'a' and <= 'h' && name[1] is >= '1' and <= '8' ? At(name[0] - 'a', '8' - name[1]) : Unknown;

    public override string ToString() => position;
}

/// <summary>The letters of move texts.</summary>
public static class Pieces
{
    public const char empty = ' ';
    public const string cutStr = "x", plusStr = "+", equalStr = "=", hashStr = "#";

    /// <summary>First letters that mark a piece move; anything else is a pawn move or castling.</summary>
    public const string pieces = "RNBKQ";

    /// <summary>The promotion choices, in the order of the dialog.</summary>
    public const string promote = "QRNB";

    public static readonly string[] castling = ["O-O", "O-O-O"];

    public static bool IsWhite(char piece) => piece is >= 'A' and <= 'Z';

    public static char For(char piece, bool isWhite) => isWhite ? char.ToUpperInvariant(piece) : char.ToLowerInvariant(piece);
}

/// <summary>The words of the command protocol and its two messages.</summary>
public static class Key
{
    public const string chess = "chess", newBoard = "new", moves = "moves", turn = "turn", fen = "fen";
    public const string move = "move", select = "select", promote = "promote", board = "board";
    public const string undo = "undo", redo = "redo", reset = "reset", singleUndo = "single_undo";
    public const string random = "random_move", white = "white", black = "black";

    public static readonly string[] superKeyArray = [chess, move, select, promote, board, random];

    public const int index_wrong = 1;
    public const string wrong = "Wrong input!";
    public const int index_noBoardCrated = 2;
    public const string noBoardCrated = "Chessboard doesn't create yet!";
}

/// <summary>Everything the rules engine answers, in the protocol's order.</summary>
public interface ICehssCallbacks
{
    void Message(int i, string s, string s1);

    void BoardInfo(bool isValid);

    void MoveInfo(bool success, IReadOnlyList<string> positions, bool enpassant, string enpassantSquare, bool needPromotePawn);

    void CutPiece(char piece);

    void PromotePown();

    void PromotePownResult(bool success);

    void KingCheckInfo(bool isGameDraw, King whoChecked, string position, bool isCheckMate);

    void UndoRedo(bool isUndo, bool success, char resetPiece, IReadOnlyList<string> lastMove, string pgn);

    void ResetBoard();

    void SelectedSquare(IReadOnlyList<string> list);

    void MovesHistory(IReadOnlyList<string> list);

    void WhosTurn(bool isWhiteTurn);

    void RandomMove(string move);

    void BoardFEN(string fen);
}

/// <summary>Callbacks that ignore every answer; a receiver overrides those it reads.</summary>
public class IgnoredCallbacks : ICehssCallbacks
{
    public virtual void Message(int i, string s, string s1) { }

    public virtual void BoardInfo(bool isValid) { }

    public virtual void MoveInfo(bool success, IReadOnlyList<string> positions, bool enpassant, string enpassantSquare, bool needPromotePawn) { }

    public virtual void CutPiece(char piece) { }

    public virtual void PromotePown() { }

    public virtual void PromotePownResult(bool success) { }

    public virtual void KingCheckInfo(bool isGameDraw, King whoChecked, string position, bool isCheckMate) { }

    public virtual void UndoRedo(bool isUndo, bool success, char resetPiece, IReadOnlyList<string> lastMove, string pgn) { }

    public virtual void ResetBoard() { }

    public virtual void SelectedSquare(IReadOnlyList<string> list) { }

    public virtual void MovesHistory(IReadOnlyList<string> list) { }

    public virtual void WhosTurn(bool isWhiteTurn) { }

    public virtual void RandomMove(string move) { }

    public virtual void BoardFEN(string fen) { }
}
