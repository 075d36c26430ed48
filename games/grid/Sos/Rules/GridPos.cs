namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>A box by its column and row, counted from the bottom left; also a step between boxes.</summary>
public readonly record struct GridPos(int X, int Y)
{
    public GridPos Step(GridPos step, int times) => new(X + step.X * times, Y + step.Y * times);
}
