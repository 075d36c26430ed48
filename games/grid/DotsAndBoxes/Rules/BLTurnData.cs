namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A move: one side of one box.</summary>
public readonly record struct BLTurnData(Location mBox, Direction mDirection)
{
    public bool IsHorizontal => mDirection is Direction.UP or Direction.DOWN;

    /// <summary>The dots that the side joins, the left or upper one first.</summary>
    public (Location First, Location Second) Dots => mDirection switch
    {
        Direction.UP => (mBox, mBox.Right),
        Direction.RIGHT => (mBox.Right, mBox.Right.Down),
        Direction.DOWN => (mBox.Down, mBox.Down.Right),
        _ => (mBox, mBox.Down),
    };
}
