namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>Strikes through each S-O-S in its maker's colour.</summary>
public sealed class SosMatchHandler(Board board, GridManager grid)
{
    /// <summary>How far a line reaches past the middles of its end boxes, along each axis that it runs on.</summary>
    private const float Overshoot = 0.25f * Canvas.PortraitUnit;

    private const float Thickness = 14;
    private const float StrokeDuration = 0.25f;

    /// <summary>Draws the lines that a new letter has made, and counts them.</summary>
    public int GetMatchCount(GridPos boxPos, Letter letter, Swatch colors)
    {
        var matches = board.GetMatches(boxPos, letter);
        foreach (var match in matches)
        {
            var (first, last) = (match.mIndexes[0], match.mIndexes[^1]);
            var offset = GetPosDiff(match.mMatchDirection);
            var line = new Line(grid.Boxes[first].Position - offset, grid.Boxes[last].Position + offset, Thickness);
            line.Color = colors.Main.WithAlpha(0.8f);
            grid.LineHolder.Add(line).Grow(StrokeDuration);
            foreach (var index in match.mIndexes)
                grid.Boxes[index].Tint(colors.Light);
        }
        return matches.Count;
    }

    private static Vector2 GetPosDiff(MatchDirection direction)
    {
        var (x, y) = Board.StepOf(direction);
        return new Vector2(x, y) * Overshoot;
    }
}
