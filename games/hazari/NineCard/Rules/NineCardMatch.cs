namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>A Nine-card match: three hands; a seat with two wins it, otherwise it is drawn.</summary>
public sealed class NineCardMatch
{
    public const int HandCount = 3;

    private readonly int[] _playerScores = new int[Contest.SeatCount];

    public IReadOnlyList<int> HandsWon => _playerScores;

    public void UpdatePlayerScore(int winner) => _playerScores[winner]++;

    /// <summary>The highest seat with two hands or more, or -1 for a draw.</summary>
    public int Winner() => Array.FindLastIndex(_playerScores, won => won >= 2);

    public void ResetScore() => Array.Clear(_playerScores);
}
