namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>A side, numbered like its seat. The player starts at the bottom; the enemy, computer or person, at the top.</summary>
public enum ThreeBeadPlayerType
{
    PLAYER = 0,
    ENEMY = 1,
}
