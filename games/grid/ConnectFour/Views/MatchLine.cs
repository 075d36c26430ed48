/*
 * Draws a line of preset length, centred on the four and pointing from its first slot to its last,
 * as a wide stroke in the winner's edge colour with a narrower one added after it.
 */
namespace SubGames.BoardGames.ConnectFour;

/// <summary>The line that grows through a winning four.</summary>
public sealed class MatchLine : Node
{
    private const float GrowDuration = 0.35f;

    public float mMatchLineWidthOnStraight { get; init; } = 500;

    public float mMatchLineWidthOnDiagonal { get; init; } = 660;

    public void DrawLineOnMatch(IReadOnlyList<Slot> match, Swatch winner)
    {
        Vector2 first = BoardManager.PositionOf(match[0]), last = BoardManager.PositionOf(match[^1]), middle = (first + last) / 2;
        // Only a diagonal differs in both coordinates.
        float width = first.X != last.X && first.Y != last.Y ? mMatchLineWidthOnDiagonal : mMatchLineWidthOnStraight;
        var reach = Vector2.Normalize(last - first) * width / 2;
        Add(new Line(middle - reach, middle + reach, 32) { Color = winner.Edge }).Grow(GrowDuration);
        Add(new Line(middle - reach, middle + reach, 20)).Grow(GrowDuration);
    }
}
