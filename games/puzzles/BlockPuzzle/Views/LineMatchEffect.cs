/*
 * Plays a spin and shrink on each box of a cleared line, using a fixed pool of 64 images, one per
 * board box. An image is free while inactive, and hiding it when its shrink ends returns it to the
 * pool. Lines that cross each take an image of their own for the shared box.
 */
namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The blocks of every colour that spin away in place of a cleared line.</summary>
public sealed class LineMatchEffect : Node
{
    private readonly IReadOnlyList<Sprite> mCellSprites;
    private readonly List<Image> _lineMatchElementTransforms;

    public LineMatchEffect(IReadOnlyList<Sprite> cellSprites)
    {
        mCellSprites = cellSprites;
        _lineMatchElementTransforms = [.. Board.Points.Select(_ => Add(new Image(null, GridManager.mCellSize) { Active = false }))];
    }

    public void AnimateLineDeletion(LineEntry line, float duration)
    {
        foreach (var point in line.Points)
        {
            // With the pool used up, the remaining boxes of the line get no effect.
            if (GetAvailableLineMatchElement() is not { } element)
                return;
            (element.Position, element.Scale, element.Angle) = (GridManager.PlaceOf(point), Vector2.One, 0);
            element.Sprite = World.EffectsRandom.Pick(mCellSprites);
            element.Show();
            element.RotateBy(360, duration).Ease(Ease.Linear);
            element.ScaleTo(0, duration).Then(element.Hide);
        }
    }

    private Image? GetAvailableLineMatchElement() => _lineMatchElementTransforms.Find(element => !element.Active);
}
