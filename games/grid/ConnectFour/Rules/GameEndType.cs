namespace SubGames.BoardGames.ConnectFour;

/// <summary>How a game ended for seat 0.</summary>
public enum GameEndType
{
    TIE = 0,
    WIN = 1,
    LOSE = 2,
}
