namespace SubGames.BoardGames.ConnectFour;

/// <summary>Who plays seat 1. The numbers are the reverse of the shell's, so never cast one to the other.</summary>
public enum GameType
{
    PVP = 0,
    PVC = 1,
}
