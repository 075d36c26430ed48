namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>A move: the bead on a point takes one step.</summary>
public readonly record struct ThreeBeadMatchData(TbPointAddr From, SwipeDirection mMovingDirection)
{
    /// <summary>Where the step ends. Only a move along a board line has an end.</summary>
    public TbPointAddr To => From.GetPointOnDir(mMovingDirection)!.Value;
}
