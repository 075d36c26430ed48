namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>What the pointer hits at one of the nine points.</summary>
public sealed class Point : Node
{
    /// <summary>How far from the centre a press counts.</summary>
    public const float Radius = 76;

    public Point(TbPointAddr address)
    {
        mPointAddr = address;
        Name = $"Point {address.mRow} {address.mCol}";
        Position = BoardManager.PositionOf(address);
        Size = new Vector2(2 * Radius);
        IsRound = true;
    }

    public TbPointAddr mPointAddr { get; }
}
