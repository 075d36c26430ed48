namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>Which way an S-O-S runs.</summary>
public enum MatchDirection
{
    ROW = 0,
    COL = 1,

    /// <summary>From the top right to the bottom left.</summary>
    DIAGONAL = 2,
    ANTI_DIAGONAL = 3,
}
