namespace SubGames.CardGames.Hearts;

/// <summary>What the table shows, for the controller and the seats to reach.</summary>
public sealed class HeartsTable
{
    public required CardKit Kit { get; init; }

    public required IReadOnlyList<HeartsSeatView> Seats { get; init; }

    public required UIManager UI { get; init; }

    /// <summary>The human's fan.</summary>
    public required HumanHandView HumanHand { get; init; }

    public required ScoreboardManager Scoreboard { get; init; }

    public AudioClip ShuffleSound { get; } = new(Sounds.CardShuffle);

    public AudioClip DealSound { get; } = new(Sounds.CardDeal);
}
