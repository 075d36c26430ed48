namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The points of a drop, floating over the lines that it cleared.</summary>
public sealed class ScoreAddLabel : Text
{
    private const float FadeDuration = 0.35f;
    private const float FadeOutDelay = 0.65f;
    private const float Rise = 50;

    /// <summary>Keeps the label on the board when an outer column is cleared.</summary>
    private const float FurthestX = 300;

    private static readonly TextStyle s_style = new(140, Color.White) { FadeTo = Palette.Gold.Light, Shadow = Palette.Shade };

    public ScoreAddLabel() : base("", s_style) => Opacity = 0;

    public void ShowScoreAddText(int points, IReadOnlyList<LineEntry> lines)
    {
        var middle = new Vector2(Middle(isRow: false).X, Middle(isRow: true).Y);
        KillTweens();
        Content = $"+{points.ToText()}";
        Position = middle with { X = Math.Clamp(middle.X, -FurthestX, FurthestX) };
        this.MoveYTo(Y + Rise, FadeOutDelay + FadeDuration);
        this.FadeTo(1, FadeDuration);
        this.FadeTo(0, FadeDuration).Delay(FadeOutDelay);

        // Halfway between the first and the last line of a kind, or mid-board if there is none.
        Vector2 Middle(bool isRow)
        {
            int[] indices = [.. lines.Where(line => line.IsRow == isRow).Select(line => line.Index).DefaultIfEmpty(Board.Size / 2)];
            var (first, last) = (new GridPoint(indices[0], indices[0]), new GridPoint(indices[^1], indices[^1]));
            return (GridManager.PlaceOf(first) + GridManager.PlaceOf(last)) / 2;
        }
    }
}
