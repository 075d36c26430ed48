namespace SubGames.BoardGames.Chess.Scripts;

public enum Elo
{
    EASY,
    MEDIUM,
    HARD,
}

/// <summary>The three levels: each gives the engine a strength within its range, higher as the stored win rate grows. The level
/// row on the mode panel chooses one, Easy at first.</summary>
public sealed class EloManager : Component
{
    private static readonly (int Min, int Max)[] s_eloIMinMax = [(200, 700), (800, 1600), (1800, 2500)];
    private static readonly string[] s_eloIMatchEndCountPrefKey = ["ChessEasyMatchEnd", "ChessMediumMatchEnd", "ChessHardMatchEnd"];
    private static readonly string[] s_eloIMatchWinCountPrefKey = ["ChessEasyMatchWin", "ChessMediumMatchWin", "ChessHardMatchWin"];

    public Elo _currentElo { get; private set; }

    /// <summary>The strength for the next engine start.</summary>
    public int elo { get; private set; } = 2500;

    public void OnEloISelect(int eloIndex)
    {
        _currentElo = (Elo)eloIndex;
        elo = GetElo(eloIndex);
        Log.Debug($"__OnEloISelect: elo = {elo}");
    }

    public int GetEloIWinRate(int eloIndex) => WinRate(
        World.Preferences.GetInt(s_eloIMatchEndCountPrefKey[eloIndex]), World.Preferences.GetInt(s_eloIMatchWinCountPrefKey[eloIndex]));

    public int GetElo(int eloIndex) => Strength((Elo)eloIndex, GetEloIWinRate(eloIndex));

    public static int WinRate(int games, int wins) => games == 0 && wins == 0 ? 0 : (int)(wins / (double)games * 100);

    /// <summary>The level's lowest strength, raised by the win rate towards its highest.</summary>
    public static int Strength(Elo level, int winRate)
    {
        var (min, max) = s_eloIMinMax[(int)level];
        return min + winRate * (max - min) / 100;
    }

    /// <summary>Counts a finished game, and a win, at the current level.</summary>
    public void OnGameOver(bool isClientWinner)
    {
        int level = (int)_currentElo;
        var preferences = World.Preferences;
        preferences.SetInt(s_eloIMatchEndCountPrefKey[level], preferences.GetInt(s_eloIMatchEndCountPrefKey[level]) + 1);
        if (isClientWinner)
            preferences.SetInt(s_eloIMatchWinCountPrefKey[level], preferences.GetInt(s_eloIMatchWinCountPrefKey[level]) + 1);
    }
}
