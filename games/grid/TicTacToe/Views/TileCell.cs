namespace SubGames.BoardGames.TicTacToe;

/// <summary>One cell of the board, whose mark is drawn stroke by stroke.</summary>
public sealed class TileCell : Button
{
    public const float Duration = 0.3f;

    private const float MarkSize = 210;

    private static readonly Box s_well = Theme.Well with { Radius = 40 };
    private static readonly Box s_highlight = Palette.Gold.Slab(40, 0, 16) with { ShadowColor = Palette.Gold.Main, ShadowDrop = 0 };

    private readonly Image _highlight;
    private readonly Image _ring;
    private readonly Image _cross1;
    private readonly Image _cross2;

    public TileCell(float size)
    {
        Size = new Vector2(size);
        Add(new Image(s_well) { FillsParent = true });
        _highlight = Add(new Image(s_highlight) { FillsParent = true, Opacity = 0 });
        _ring = Add(new Image(Mark.Circle.Sprite, MarkSize) { FillMethod = FillMethod.Clockwise, FillAmount = 0 });
        _cross1 = Add(new Image(TicTacToeScene.Art["stroke1"], MarkSize) { FillMethod = FillMethod.FromTop, FillAmount = 0 });
        _cross2 = Add(new Image(TicTacToeScene.Art["stroke2"], MarkSize) { FillMethod = FillMethod.FromTop, FillAmount = 0 });
    }

    /// <summary>Draws a mark, or with none rubs the cell out.</summary>
    public void SetCell(Mark? mark)
    {
        Reacts = mark == null;
        _ring.FillTo(mark == Mark.Circle ? 1 : 0, Duration);
        _cross1.FillTo(mark == Mark.Cross ? 1 : 0, Duration);
        _cross2.FillTo(mark == Mark.Cross ? 1 : 0, Duration).Delay(mark == Mark.Cross ? Duration : 0);
    }

    public void Highlight(bool isOn) => _highlight.FadeTo(isOn ? 1 : 0, Duration);
}
