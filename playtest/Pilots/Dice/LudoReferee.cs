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

    /// <summary>
    /// The pawns the computer may move, from its playable pawns in its seat's order: a capturer nearest its finish; else any
    /// pawn in the yard (it draws one); else, with no chaser, the exposed pawn nearest its finish, or with none exposed the
    /// playable pawn furthest from it; else the chaser furthest from its finish, among the exposed chasers when there are
    /// exposed pawns and any of them chases. It looks along the ring only: a pawn's landing is its point plus the roll, round
    /// the ring, and a chaser lands one to four points behind an opponent, or one to five across the ring's wrap. Among
    /// equals, the nearest-to-finish rules take the first of the seat's order and the furthest rules the last.
    /// </summary>
    /// <returns>The pawns allowed, and the rule that chose them.</returns>
    public static (IReadOnlyList<T> Allowed, string Rule) ComputersChoice<T>(IReadOnlyList<(T Pawn, int Steps)> playable, int position, int dice,
        IReadOnlyCollection<int> opponentPoints)
    {
        List<(T Pawn, int Steps)> capturers = [], chasers = [], yard = [], exposed = [];
        foreach (var entry in playable)
        {
            int point = PointAfter(position, Math.Max(entry.Steps, 0));
            if (entry.Steps == Yard)
                yard.Add(entry);
            else if (point <= 50 && !IsSafe(point))
                exposed.Add(entry);
            int landing = point + dice >= Ring ? point + dice - Ring : point + dice;
            if (opponentPoints.Contains(landing))
                capturers.Add(entry);
            if (opponentPoints.Any(opponent => opponent - landing is >= 1 and <= 4 || opponent + Ring - landing is >= 1 and <= 5))
                chasers.Add(entry);
        }
        if (capturers.Count > 0)
            return ([Nearest(capturers)], "capture");
        if (yard.Count > 0)
            return ([.. yard.Select(entry => entry.Pawn)], "out of the yard");
        if (chasers.Count == 0)
            return exposed.Count > 0 ? ([Nearest(exposed)], "exposed, nearest home") : ([Furthest(playable)], "none exposed, furthest back");
        if (exposed.Count == 0)
            return ([Furthest(chasers)], "chaser, none exposed");
        var exposedChasers = chasers.Where(exposed.Contains).ToList();
        return exposedChasers.Count > 0 ? ([Furthest(exposedChasers)], "exposed chaser") : ([Furthest(chasers)], "chaser, none of them exposed");

        // A pawn in the yard has travelled no steps, as one just out of it.
        static int Travelled((T Pawn, int Steps) entry) => Math.Max(entry.Steps, 0);

        static T Nearest(List<(T Pawn, int Steps)> pawns) => pawns.First(entry => Travelled(entry) == pawns.Max(Travelled)).Pawn;

        static T Furthest(IReadOnlyList<(T Pawn, int Steps)> pawns) => pawns.Last(entry => Travelled(entry) == pawns.Min(Travelled)).Pawn;
    }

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
