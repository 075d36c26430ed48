namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>Hazari's running scores: to 1000, the deal always played out.</summary>
public sealed class HazariScores
{
    public const int Target = 1000;

    private readonly int[] _playerScore = new int[Contest.SeatCount];

    public IReadOnlyList<int> Scores => _playerScore;

    /// <summary>Set once a seat reaches the target; the game ends with the deal.</summary>
    public bool IsGameOver { get; private set; }

    public void UpdatePlayerScore(int seat, int points)
    {
        _playerScore[seat] += points;
        IsGameOver |= _playerScore[seat] >= Target;
    }

    /// <summary>Seats by score, high first; equal scores keep seat order, so the human wins a tie for first.</summary>
    public List<int> Ranking() => Ranking(_playerScore);

    /// <inheritdoc cref="Ranking()"/>
    public static List<int> Ranking(IReadOnlyList<int> scores) => [.. Enumerable.Range(0, scores.Count).OrderByDescending(seat => scores[seat])];

    public static string ScoreText(int score) => $"{score} / {Target}";
}
