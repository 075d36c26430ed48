/*
 * Lays out a tray with one GridBox for each position of the board, and shows letters on them as
 * SetBox is called. The constructor reads the board's size and positions and does not keep it, so
 * SetBox changes the view alone. Other classes reach the boxes through the dictionary and draw
 * their lines into LineHolder.
 */
namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>The tray of boxes and the letters on them. The newest letter wears a gold ring.</summary>
public sealed class GridManager : Node
{
    private const float BackgroundExtraSize = 52;
    private const float LetterRise = 4;

    private static readonly Box s_tray = new Swatch(Palette.Teal.Main, Palette.Teal.Edge, Color.Hex(0x064A40)).Slab(50, 16, 28);
    private static readonly Box s_ring = new(Color.Clear, 28) { Rim = Palette.Gold.Main, RimWidth = 8 };

    private readonly Image _newest;
    private readonly Node _letters;

    public GridManager(Board board, float boxSize, float boxGap)
    {
        float pitch = boxSize + boxGap;
        var counts = new Vector2(board.Columns, board.Rows);
        Size = counts * pitch + new Vector2(BackgroundExtraSize);
        Add(new Image(s_tray) { FillsParent = true, Height = s_tray.EdgeHeight, Y = -s_tray.EdgeHeight / 2 });
        // Positions are centred on this node: with seven columns and a pitch of 138, column 0 lies
        // at (0 - 3) * 138 = -414 and column 3 at 0.
        Boxes = board.Boxes.ToDictionary(boxPos => boxPos, boxPos => Add(new GridBox(boxSize)
        {
            Name = $"Box {boxPos.X} {boxPos.Y}",
            Position = (new Vector2(boxPos.X, boxPos.Y) - (counts - Vector2.One) / 2) * pitch,
        }));
        // One ring serves the whole grid and moves to each new letter. It is added after the
        // boxes, so that their tiles do not cover it.
        _newest = Add(new Image(s_ring, pitch + 2) { Active = false });
        LineHolder = Add(new Node());
        _letters = Add(new Node());
    }

    public IReadOnlyDictionary<GridPos, GridBox> Boxes { get; }

    /// <summary>Lies between the tiles and their letters, so that a letter stays legible however many lines cross it.</summary>
    public Node LineHolder { get; }

    public void SetBox(GridPos boxPos, Letter letter, Swatch colors)
    {
        // A position off the grid throws here, before anything is drawn.
        var box = Boxes[boxPos];
        box.Fill();
        (_newest.Position, _newest.Active) = (box.Position, true);
        var style = new TextStyle(GridBox.LetterSize, colors.Main) { FadeTo = colors.Edge, Outline = Color.White, OutlineWidth = 5 };
        _letters.Add(new Text($"{letter}", style) { X = box.X, Y = box.Y + LetterRise });
    }
}
