namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Keeps the turn and the scores, and reports the result.</summary>
public sealed class PlayerManager : Component
{
    private readonly int[] _scores = new int[2];

    /// <summary>Raised when a seat gets the turn, but not when it keeps it.</summary>
    public event Action? TurnBegan;

    public required MatchView mMatchView { get; init; }

    public required int mBoxCount { get; init; }

    public PlayerType mCurrTurn { get; private set; }

    public bool IsEnemyTurn => mCurrTurn == PlayerType.OPPONENT;

    /// <summary>Completed boxes, in seat order.</summary>
    public IReadOnlyList<int> Scores => _scores;

    public void RandomizePlayerTurn()
    {
        GiveTurn(World.Random.Range(0, 6) >= 3 ? PlayerType.OPPONENT : PlayerType.PLAYER);
        Log.Debug($"__RandomizePlayerTurn: mCurrTurn = {mCurrTurn}");
    }

    /// <summary>Follows every line. One that completed a box earns another.</summary>
    public void ChangeTurn(bool isAllBooked)
    {
        Log.Debug($"__ChangeTurn: isAllBooked = {isAllBooked}");
        Log.Debug($"__ChangeTurn: LastTurn = {mCurrTurn}");
        if (!isAllBooked)
            GiveTurn(IsEnemyTurn ? PlayerType.PLAYER : PlayerType.OPPONENT);
    }

    /// <summary>Counts one box for the seat that is drawing.</summary>
    public void SetScore()
    {
        mMatchView.UpdateScore(mCurrTurn, ++_scores[(int)mCurrTurn]);
        if (_scores.Sum() == mBoxCount)
            OnGameOver();
    }

    private void OnGameOver() => mMatchView.Header.ReportScores();

    private void GiveTurn(PlayerType player)
    {
        mCurrTurn = player;
        mMatchView.ToggleIndication(player);
        TurnBegan?.Invoke();
    }
}
