namespace SubGames.BoardGames.TicTacToe;

/// <summary>The score over a number of rounds: a point for a win, half a point each for a draw.</summary>
public sealed class Series(int roundCount)
{
    private readonly float[] _points = new float[2];

    public int RoundCount => roundCount;

    public int RoundsPlayed { get; private set; }

    public IReadOnlyList<float> Points => _points;

    public bool IsOver => RoundsPlayed == roundCount;

    public void SetScoreCount(RoundResult result)
    {
        RoundsPlayed++;
        if (result == RoundResult.Draw)
            (_points[0], _points[1]) = (_points[0] + 0.5f, _points[1] + 0.5f);
        else
            _points[(int)result]++;
    }
}
