namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>One piece on the board, or in a tray once it has been taken.</summary>
public sealed class PieceScript(char piece, int index) : Image(ChessScene.PieceArt(piece), BoardScript.PieceSize)
{
    public char piece { get; private set; } = piece;

    public bool isWhite => Pieces.IsWhite(piece);

    /// <summary>False from the moment it is taken.</summary>
    public bool isActive { get; set; } = true;

    public int id { get; } = index;

    /// <summary>Its view square; it follows the piece's moves.</summary>
    public int index { get; set; } = index;

    public int cutIndex { get; set; }

    public List<int> path { get; } = [];

    public void SetPiece(char letter)
    {
        if (!"PNBRQK".Contains(char.ToUpperInvariant(letter)))
            return;
        piece = letter;
        Sprite = ChessScene.PieceArt(letter);
        Name = letter.ToString();
    }
}

public enum FrameKind
{
    Highlight,
    Selection,
    Check,
    Target,
}

/// <summary>A coloured square laid over the board: the last move, the selected piece, a king in check, or a target.</summary>
public sealed class FrameScript : Image
{
    public FrameScript(FrameKind kind, Sprite sprite) : base(sprite, BoardScript.SquareSize)
    {
        type = kind;
        Active = false;
    }

    public FrameKind type { get; }

    /// <summary>Its view square; -1 while parked.</summary>
    public int index { get; set; } = -1;
}
