namespace Parlour.Playtest;

/// <summary>
/// Ludo's rules as the referee counts them, apart from the game's: where a pawn of so many steps stands, which pawns a roll
/// may move, who is captured (a lone pawn of another colour on a plain point; two pawns of any colours are safe), and who
/// rolls next (a six, a capture or a finish gives one more roll, never two; a third six in a row passes).
/// </summary>
internal static class LudoReferee
{
    /// <summary>Steps from the start point to the finish.</summary>
    public const int Finish = 56;

    /// <summary>A pawn still in its yard.</summary>
    public const int Yard = -1;

    private const int Ring = 52;
    private const int LastRingStep = 50;

    /// <summary>The point that a seat position's pawn stands on after so many steps: round the ring, then up its own column.</summary>
    public static int PointAfter(int position, int steps) =>
        steps <= LastRingStep ? (position * 13 + steps) % Ring : Ring + position * 6 + steps - LastRingStep - 1;

    /// <summary>The start points and the stars eight points after each.</summary>
    public static bool IsSafe(int ringPoint) => ringPoint % 13 is 0 or 8;

    public static bool IsPlayable(int steps, int dice) =>
        steps == Yard ? dice == 6 : steps != Finish && steps + dice <= Finish;

    /// <summary>Where a roll takes a pawn.</summary>
    public static int StepsAfter(int steps, int dice) => steps == Yard ? 0 : steps + dice;

    /// <summary>The one pawn that a mover landing on <paramref name="steps"/> captures, if any.</summary>
    public static T? Victim<T>(T mover, int position, int steps, IEnumerable<(T Pawn, int Position, int Steps)> others, Func<T, T, bool> sameColour)
        where T : class
    {
        if (steps > LastRingStep)
            return null;
        int point = PointAfter(position, steps);
        var there = others.Where(other => other.Pawn != mover && other.Steps is >= 0 and <= LastRingStep && PointAfter(other.Position, other.Steps) == point)
            .ToList();
        return !IsSafe(point) && there.Count == 1 && !sameColour(there[0].Pawn, mover) ? there[0].Pawn : null;
    }
}
