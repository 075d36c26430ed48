namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A seat, by its number.</summary>
public enum PlayerType
{
    PLAYER = 0,
    OPPONENT = 1,
}
