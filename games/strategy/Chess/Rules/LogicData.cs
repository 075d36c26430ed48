namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>The state of one game of the rules engine: the position and everything the move texts, FEN and history need.</summary>
public sealed class LogicData
{
    public Position board { get; set; } = new();

    public bool isBoardCreated { get; set; }

    /// <summary>A pawn stands on its last rank and waits for the promotion letter.</summary>
    public bool needPromotePown { get; set; }

    public King whichKingChecked { get; set; } = King.NONE;
    public bool invokeCheckMethod { get; set; }
    public bool invokeCheckMateMethod { get; set; }
    public bool invokeGameDraw { get; set; }
    public string checkKingPosition { get; set; } = "";

    /// <summary>The last move took a pawn in passing, and the square it stood on.</summary>
    public bool didEnPassant { get; set; }
    public string enPassantCut { get; set; } = "";

    /// <summary>The piece the last move took from its end square, until it has been reported.</summary>
    public char cutPiece { get; set; } = Pieces.empty;

    /// <summary>The last move named its promotion piece.</summary>
    public bool isNeedPromotePawn { get; set; }

    public string enPassantCutForFen { get; set; } = "-";
    public int fiftyMoveRule { get; set; }
    public int countTotalFenMove { get; set; } = 1;

    /// <summary>The history texts of the played moves, oldest first.</summary>
    public List<string> moves { get; set; } = [];

    /// <summary>Moves stepped back while browsing the history, the latest step last.</summary>
    public List<string> undoMoves { get; set; } = [];

    /// <summary>The squares touched by the last move or history step.</summary>
    public List<string> lastMove { get; set; } = [];

    /// <summary>The pieces taken on the end square of a move, in capture order.</summary>
    public List<char> cutPeacesList { get; set; } = [];

    public bool isWhiteTurn => board.isWhiteTurn;

    public LogicData Clone() => new()
    {
        board = board.Clone(),
        isBoardCreated = isBoardCreated,
        needPromotePown = needPromotePown,
        whichKingChecked = whichKingChecked,
        invokeCheckMethod = invokeCheckMethod,
        invokeCheckMateMethod = invokeCheckMateMethod,
        invokeGameDraw = invokeGameDraw,
        checkKingPosition = checkKingPosition,
        didEnPassant = didEnPassant,
        enPassantCut = enPassantCut,
        cutPiece = cutPiece,
        isNeedPromotePawn = isNeedPromotePawn,
        enPassantCutForFen = enPassantCutForFen,
        fiftyMoveRule = fiftyMoveRule,
        countTotalFenMove = countTotalFenMove,
        moves = [.. moves],
        undoMoves = [.. undoMoves],
        lastMove = [.. lastMove],
        cutPeacesList = [.. cutPeacesList],
    };
}

/// <summary>A parsed move text.</summary>
public sealed record MoveReport
{
    public static readonly MoveReport Invalid = new();

    public bool isValid { get; init; }
    public bool isCastling { get; init; }

    /// <summary>A pawn move that names its promotion piece.</summary>
    public bool isPromote { get; init; }

    /// <summary>The moving piece in the mover's case; a pawn for a promotion.</summary>
    public char piece { get; init; } = Pieces.empty;

    /// <summary>The named promotion piece, upper case.</summary>
    public char promotion { get; init; } = Pieces.empty;

    public Square start { get; init; } = Square.Unknown;
    public Square end { get; init; } = Square.Unknown;

    /// <summary>The rook's squares of a castling.</summary>
    public Square start2 { get; init; } = Square.Unknown;
    public Square end2 { get; init; } = Square.Unknown;

    public string pgn { get; init; } = "";
    public string castlingMove { get; init; } = "";
}
