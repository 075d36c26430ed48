namespace SubGames.BoardGames.Ludo;

/// <summary>Which pawns a roll may move, who is captured, and the forced six.</summary>
public static class LudoRules
{
    public const int Six = 6;

    /// <summary>The pawns of a colour that the roll may move, in the order given: an exact roll to the finish, and a six to leave the yard.</summary>
    public static List<Pawn> GetPlayablePawns(IEnumerable<Pawn> pawnsInPlay, int diceNumber, ColorType colorType) =>
    [
        .. pawnsInPlay.Where(pawn => pawn.GetRemainingMove() >= diceNumber && pawn.mColorType == colorType
            && (diceNumber == Six || pawn.mStatus == PawnStatus.RUN)),
    ];

    /// <summary>
    /// The pawn that a mover who has just joined <paramref name="pawnsOnPoint"/> captures: only a lone pawn of another colour
    /// on a point that is not a star. Two or more pawns of any colours keep each other safe.
    /// </summary>
    public static Pawn? GetKillPawn(IReadOnlyList<Pawn> pawnsOnPoint, Pawn mover, bool isStarPoint) =>
        pawnsOnPoint.Count == 2 && !isStarPoint ? pawnsOnPoint.FirstOrDefault(pawn => pawn.mColorType != mover.mColorType) : null;

    /// <summary>The number of a roll: a six after a seat's drawn count of rolls without one.</summary>
    public static int GetDiceNumber(Rng random, int noSixCounter, int noSixCounterLimit)
    {
        int number = random.Range(1, 7);
        return number != Six && noSixCounter == noSixCounterLimit ? Six : number;
    }

    /// <summary>How many rolls without a six a seat may have before its next roll is a six: 2 to 4.</summary>
    public static int DrawNoSixCounterLimit(Rng random) => random.Range(2, 5);
}
