namespace SubGames.BoardGames.TicTacToe;

/// <summary>Which way a winning line runs.</summary>
public enum MatchType
{
    /// <summary>From the bottom left to the top right.</summary>
    DIAGONAL = 0,
    ANTI_DIAGONAL = 1,
    COL = 2,
    ROW = 3,
}
