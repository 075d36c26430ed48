/*
 * Draws one side as a shadow with a stick above it, filled together from the same end, and shows
 * the newest-line sprite until BoardView calls Settle before adding the next line.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A drawn side. It fills from one end, and shines until the next one is drawn.</summary>
public sealed class LineView : Node
{
    private const float FillAmountSpeed = 0.6f;

    private static readonly Color s_shadowColor = Color.Black.WithAlpha(0.3515625f);

    private readonly PlayerArt _art;
    private readonly Image _stick;

    public LineView(PlayerArt art, Vector2 size, bool isHorizontal, bool fillsBackwards)
    {
        _art = art;
        Angle = isHorizontal ? 0 : 90;
        // The offset is in the node's own turned axes, so a vertical line needs different numbers.
        Add(new Image(art.FinalLine) { Color = s_shadowColor, Position = isHorizontal ? new Vector2(2, -4) : new Vector2(-4, 2) });
        _stick = Add(new Image(art.LastLine));
        foreach (var image in Children.Cast<Image>())
        {
            (image.Size, image.FillAmount, image.FillMethod) = (size, 0, fillsBackwards ? FillMethod.FromRight : FillMethod.FromLeft);
            image.FillTo(1, FillAmountSpeed);
        }
    }

    public void Settle() => _stick.Sprite = _art.FinalLine;
}
