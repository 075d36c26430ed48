namespace SubGames.CardGames.Chatai;

/// <summary>A place on the grid: <see cref="X"/> along a row, <see cref="Y"/> up a column, (0, 0) at the bottom left.</summary>
public readonly record struct Slot(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
