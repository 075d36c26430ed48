namespace SubGames.BoardGames.Carrom;

/// <summary>What a stroke that has come to rest leaves behind, seen from the seat that struck.</summary>
/// <param name="OwnLeft">The striking seat's pieces still on the board, after the stroke.</param>
/// <param name="OppLeft">The other seat's.</param>
public readonly record struct Stroke(RedCoverType Red, bool RedPotted, bool OwnPotted, bool StrikerPotted, int OwnLeft, int OppLeft, bool OwnCovered)
{
    public bool AnyCleared => OwnLeft <= 0 || OppLeft <= 0;
}

/// <summary>Which of the red's events a stroke raises.</summary>
public enum RedEvent
{
    None,
    Potted,
    Covered,
    CoverFailed,
}

/// <summary>The board's verdict on a stroke.</summary>
/// <param name="Row">The rule that decided it, from 1 to 7.</param>
/// <param name="Returns">The pieces that a foul brings back, one each, in order: true for the other seat's colour, false for the striking seat's.</param>
/// <param name="ReturnsRed">The red comes back on its own.</param>
/// <param name="Winner">0 for the seat that struck, 1 for the other; null while the game goes on.</param>
public sealed record Verdict(
    int Row, RedCoverType Red, bool KeepTurn, bool IsFoul, RedEvent Event, bool CoversQuietly, IReadOnlyList<bool> Returns, bool ReturnsRed, int? Winner);

/// <summary>The rules of a stroke's end: pieces, the red and its cover, fouls and the end of the game.</summary>
public static class StrokeRules
{
    public static Verdict Judge(Stroke s)
    {
        var red = s.Red;
        bool foul = false, gameEnd = false, redFail = false, keep = false, quiet = false;
        var raised = RedEvent.None;
        int row;
        if (s.Red == RedCoverType.COVERED)
            (row, gameEnd, keep) = (1, s.AnyCleared, s.OwnPotted);
        else if (s.RedPotted && (s.AnyCleared || s.StrikerPotted))
            (row, foul) = (2, true);
        else if (s.RedPotted)
            (row, red, raised, keep) = (3, RedCoverType.PENDING, RedEvent.Potted, true);
        else if (s.Red == RedCoverType.NOT_COVERED && s.AnyCleared)
            (row, foul) = (4, true);
        else if (s.Red == RedCoverType.NOT_COVERED)
            (row, keep) = (5, s.OwnPotted);
        else if (s.OwnPotted && !s.StrikerPotted)
        {
            (row, red, keep) = (6, RedCoverType.COVERED, true);
            if (s.AnyCleared)
                (quiet, gameEnd) = (true, true);
            else
                raised = RedEvent.Covered;
        }
        else
        {
            (row, red, keep) = (7, RedCoverType.NOT_COVERED, s.OwnPotted);
            if (s.AnyCleared)
                gameEnd = true;
            else
                (raised, redFail) = (RedEvent.CoverFailed, true);
        }

        foul |= s.StrikerPotted;
        var returns = new List<bool>();
        if (foul)
        {
            if (s.OppLeft <= 0)
                returns.Add(true);
            returns.Add(false);
            if (red == RedCoverType.NOT_COVERED && s.OwnLeft == 0)
                returns.Add(false);
            keep = false;
        }
        bool isOver = gameEnd && !foul;
        bool covered = s.OwnCovered || quiet;
        int? winner = !isOver ? null : s.OwnLeft != 0 ? 1 : s.OppLeft == 0 && !covered ? 1 : 0;
        bool returnsRed = !isOver && (redFail || foul && s.RedPotted);
        return new Verdict(row, red, keep, foul, raised, quiet, returns, returnsRed, winner);
    }
}
