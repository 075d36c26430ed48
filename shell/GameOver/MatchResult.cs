namespace Commons.HelperScene;

/// <summary>How a match ended, seen from seat 0.</summary>
public enum MatchResult
{
    DRAW = 0,
    WIN = 1,
    LOSE = 2,
}
