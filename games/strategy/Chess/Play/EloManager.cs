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

    public int GetEloIWinRate(int eloIndex)
    {
        var (games, wins) = Counts(eloIndex);
        return WinRate(games, wins);
    }

    /// <summary>
    /// A level's stored games and wins, held to their sense: neither below zero, and no more wins than games. A count that
    /// had to be held is stored again as held, with a warning that names its key.
    /// </summary>
    private (int Games, int Wins) Counts(int level)
    {
        string gamesKey = s_eloIMatchEndCountPrefKey[level], winsKey = s_eloIMatchWinCountPrefKey[level];
        int storedGames = World.Preferences.GetInt(gamesKey), storedWins = World.Preferences.GetInt(winsKey);
        int games = Hold(gamesKey, storedGames, Math.Max(storedGames, 0), "below zero");
        int wins = Hold(winsKey, storedWins, Math.Clamp(storedWins, 0, games), storedWins < 0 ? "below zero" : $"more than the {games} games of its level");
        return (games, wins);

        int Hold(string key, int stored, int held, string why)
        {
            if (held != stored)
            {
                Log.Warning($"Chess: {key} holds {stored}, {why}; it is kept as {held}");
                World.Preferences.SetInt(key, held);
            }
            return held;
        }
    }

    public int GetElo(int eloIndex) => Strength((Elo)eloIndex, GetEloIWinRate(eloIndex));

    public static int WinRate(int games, int wins) => games <= 0 ? 0 : (int)(Math.Clamp(wins, 0, games) / (double)games * 100);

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
        var (games, wins) = Counts(level);
        World.Preferences.SetInt(s_eloIMatchEndCountPrefKey[level], games + 1);
        if (isClientWinner)
            World.Preferences.SetInt(s_eloIMatchWinCountPrefKey[level], wins + 1);
    }
}
