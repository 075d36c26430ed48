namespace SubGames.BoardGames.TicTacToe;

/// <summary>How a round ended. A win has the number of the winning seat.</summary>
public enum RoundResult
{
    FirstSeatWon = 0,
    SecondSeatWon = 1,
    Draw = 2,
}
