namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>One contest: every seat lays down a group and the strongest takes them all.</summary>
public static class Contest
{
    public const int SeatCount = 4;

    /// <summary>The seat that leads, then each higher seat, wrapping round.</summary>
    public static List<int> CardPlayingOrder(int lead, int seatCount = SeatCount) =>
        [.. Enumerable.Range(0, seatCount).Select(k => (lead + k) % seatCount)];

    /// <summary>Five for each card below ten, ten for ten to ace. Every card of a group counts, a last group's fourth too.</summary>
    public static int CalculateScore(IEnumerable<ICard> cards) => cards.Sum(card => card.Value < 10 ? 5 : 10);

    /// <summary>The seat that wins, given each seat's group in playing order. Only a group's first three cards are ranked.</summary>
    public static int Winner(IReadOnlyList<int> playingOrder, IReadOnlyList<IReadOnlyList<ICard>> groups) =>
        playingOrder[GroupRanking.GetWinnerIndex([.. groups.Select(group => GroupRanking.GetCombinationValue(group))])];

    /// <summary>
    /// Shuffles so that every card leaves its place: each position swaps with one drawn strictly below it.
    /// </summary>
    public static void ShuffleDeck<T>(IList<T> deck, Rng random)
    {
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    /// <summary>The hand positions of a contest's group: three a contest, the last of Hazari's four taking four.</summary>
    public static Range GroupOf(int contest, int handSize) => contest * 3 + 4 == handSize ? (contest * 3)..handSize : (contest * 3)..(contest * 3 + 3);
}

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
