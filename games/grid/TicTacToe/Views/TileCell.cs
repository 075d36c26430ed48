namespace SubGames.BoardGames.TicTacToe;

/// <summary>One cell of the board, whose mark is chalked in stroke by stroke. Under the pointer it shows the mark to come.</summary>
public sealed class TileCell : Button
{
    public const float Duration = 0.3f;

    private const float MarkSize = 230;
    private const float PreviewOpacity = 0.36f;

    private readonly Image _cellImage;
    private readonly Image _preview;
    private readonly Image _ringImage;
    private readonly Image _cross1Image;
    private readonly Image _cross2Image;
    private bool _isMarked;

    public TileCell(float size)
    {
        Size = new Vector2(size);
        _cellImage = Add(new Image(TicTacToeScene.Art["shading"]) { FillsParent = true, Opacity = 0 });
        _preview = Add(new Image(null, MarkSize) { Opacity = 0, Active = false });
        _ringImage = AddStroke(TicTacToeScene.Circle.Sprite, FillMethod.Clockwise);
        _cross1Image = AddStroke(TicTacToeScene.Art["stroke1"], FillMethod.FromTop);
        _cross2Image = AddStroke(TicTacToeScene.Art["stroke2"], FillMethod.FromTop);
        On.Hover += isOver => _preview.Opacity = isOver ? PreviewOpacity : 0;

        Image AddStroke(Sprite sprite, FillMethod method) => Add(new Image(sprite, MarkSize) { FillMethod = method, FillAmount = 0 });
    }

    /// <summary>Sets the mark that a click would make; none while clicks do not count.</summary>
    public void Offer(SeatLook? mark)
    {
        Reacts = _preview.Active = mark != null && !_isMarked;
        _preview.Sprite = mark?.Sprite;
    }

    /// <summary>Draws a mark, or with none rubs the cell out.</summary>
    public void SetCell(SeatLook? mark)
    {
        _isMarked = mark != null;
        _ringImage.FillTo(mark == TicTacToeScene.Circle ? 1 : 0, Duration);
        _cross1Image.FillTo(mark == TicTacToeScene.Cross ? 1 : 0, Duration);
        _cross2Image.FillTo(mark == TicTacToeScene.Cross ? 1 : 0, Duration).Delay(mark == TicTacToeScene.Cross ? Duration : 0);
    }

    public void Highlight(bool isOn) => _cellImage.FadeTo(isOn ? 1 : 0, Duration);
}
