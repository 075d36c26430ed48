namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The points of a drop, floating over the lines that it cleared.</summary>
public sealed class ScoreAddLabel : Image
{
    private const float FadeDuration = 0.35f;
    private const float FadeOutDelay = 0.65f;
    private const float Rise = 36;

    /// <summary>The label pops up only when it is opaque enough to hide the blocks behind it.</summary>
    private const float PopDelay = 0.12f;

    /// <summary>Keeps the label on the board when an outer column is cleared.</summary>
    private const float FurthestX = 280;

    // The dark plate keeps the number readable over the spinning blocks. A shadow would show through the letters as they fade.
    private static readonly Box s_plate = new(Palette.BackdropDark, Box.Round) { Rim = Palette.Gold.Main, RimWidth = 6, Shadow = 18 };
    private static readonly TextStyle s_style = new(104, Color.White) { FadeTo = Palette.Gold.Light };

    private readonly Text _points;

    public ScoreAddLabel() : base(s_plate, 340, 140)
    {
        Opacity = 0;
        _points = Add(new Text("", s_style) { Width = 270 });
    }

    public void ShowScoreAddText(int points, IReadOnlyList<LineEntry> lines)
    {
        var middle = new Vector2(Middle(isRow: false).X, Middle(isRow: true).Y);
        KillTweens();
        _points.Content = $"+{points.ToText()}";
        Scale = Vector2.Zero;
        Position = middle with { X = Math.Clamp(middle.X, -FurthestX, FurthestX) };
        this.MoveYTo(Y + Rise, FadeOutDelay + FadeDuration);
        this.ScaleTo(1, FadeDuration - PopDelay).Delay(PopDelay).Ease(Ease.OutBack);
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
