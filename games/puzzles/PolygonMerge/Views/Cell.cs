namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>One socket of the board. Only an empty one takes the pointer.</summary>
public sealed class Cell : Hexagon
{
    public const float Pitch = Canvas.PortraitUnit;

    private const float PictureSize = 272;
    private const float RestScale = 0.85f;
    private const float RestDuration = 1;
    private const float HoverScale = 0.9f;
    private const float HoverDuration = 0.5f;

    private static readonly Sprite s_normal = PolygonMergeScene.Art["cell"];
    private static readonly Sprite s_highlighted = PolygonMergeScene.Art["cell-lit"];

    // Only the picture grows and shrinks, so there is never a gap between two cells for a drop to fall into.
    private readonly Image _socket;

    public Cell(int index) : base(Pitch)
    {
        Index = index;
        Name = $"Cell {index}";
        Position = Honeycomb.Places[index] * Pitch;
        _socket = Add(new Image(s_normal, PictureSize) { Scale = new Vector2(RestScale) });
    }

    public int Index { get; }

    public bool IsHighlighted => _socket.Sprite == s_highlighted;

    public Card? mCard
    {
        get;
        set => (field, TakesInput) = (value, value == null);
    }

    public void OnMousePointerEnter()
    {
        BringToFront();
        SetLook(s_highlighted, HoverScale, HoverDuration);
    }

    public void OnMousePointerExit() => SetLook(s_normal, RestScale, RestDuration);

    private void SetLook(Sprite sprite, float scale, float duration)
    {
        _socket.Sprite = sprite;
        _socket.KillTweens();
        _socket.ScaleTo(scale, duration);
    }
}
