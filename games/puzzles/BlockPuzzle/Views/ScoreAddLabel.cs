namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The points of a drop, over the lines that it cleared: it fades in, and out again.</summary>
public sealed class ScoreAddLabel : Text
{
    private const float FadeDuration = 0.35f;
    private const float FadeOutDelay = 0.65f;

    /// <summary>Keeps the label on the board when an outer column is cleared.</summary>
    private const float FurthestX = 280;

    // The outline keeps the number readable over the spinning blocks.
    private static readonly TextStyle s_style =
        new(104, Color.White) { FadeTo = Palette.Gold.Light, Outline = Palette.BackdropDark, OutlineWidth = 8 };

    public ScoreAddLabel() : base("", s_style) => Opacity = 0;

    public void ShowScoreAddText(int points, IReadOnlyList<LineEntry> lines)
    {
        KillTweens();
        Content = $"+{points.ToText()}";
        var middle = new Vector2(Middle(isRow: false).X, Middle(isRow: true).Y);
        Position = middle with { X = Math.Clamp(middle.X, -FurthestX, FurthestX) };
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
