/*
 * Shows a number on a coloured hexagon and changes size and opacity as the card goes from next, to
 * current, to dragged, to placed. Each movement first ends the tweens still running on the card,
 * so that two never pull at its scale at once.
 */
namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>One numbered piece.</summary>
public sealed class Card : Hexagon
{
    private const float BodyWidth = 250;
    private const float PictureSize = 320;
    private const float QueuedScale = 0.4f;
    private const float QueuedOpacity = 0.5f;
    private const float RestScale = 0.7f;
    private const float RestDuration = 0.4f;
    private const float DragScale = 0.8f;
    private const float DragDuration = 0.5f;

    /// <summary>Higher numbers all look like this one.</summary>
    private const int LastColour = 11;

    private static readonly TextStyle s_number = new(128, Color.White) { Shadow = Palette.Shade.WithAlpha(0.5f) };

    private readonly Image _body;

    public Card(int number) : base(BodyWidth)
    {
        mNumber = number;
        Name = $"Card {number}";
        Scale = new Vector2(RestScale);
        // A 14 uses the picture card11, while the text still reads 14.
        _body = Add(new Image(PolygonMergeScene.Art[$"card{Math.Min(number, LastColour)}"], PictureSize));
        Add(new Text(number.ToText(), s_number) { Y = 6 });
    }

    public int mNumber { get; }

    /// <summary>
    /// Only the picture fades; the number is its sibling and stays opaque.
    /// </summary>
    public void ShowAsNext() => (Scale, _body.Opacity) = (new Vector2(QueuedScale), QueuedOpacity);

    /// <summary>
    /// Leaves the scale alone; MoveTo brings it back to rest.
    /// </summary>
    public void ShowAsCurrent() => _body.Opacity = 1;

    public void OnBeginDrag()
    {
        BringToFront();
        KillTweens();
        this.ScaleTo(DragScale, DragDuration);
    }

    /// <summary>Travels above the other cards. It cannot be picked up on the way.</summary>
    public Tween MoveTo(float duration, Node place)
    {
        BringToFront();
        TakesInput = false;
        // Has to come before the new tweens, or it would end them too.
        KillTweens();
        this.ScaleTo(RestScale, RestDuration);
        return this.MoveToWorld(place.WorldPosition, duration).Ease(Ease.Linear);
    }
}
