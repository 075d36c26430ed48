namespace SubGames.CardGames.Solitaire;

/// <summary>How a game stands.</summary>
public enum GameStatus
{
    WIN,
    LOSE,
    PLAYING,
}
