namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>What a box can hold.</summary>
public enum Letter
{
    S,
    O,
}
