namespace SubGames.CardGames.Bhabhi;

/// <summary>What the table shows, for the controller and the seats to reach.</summary>
public sealed class BhabhiTable
{
    public required CardKit Kit { get; init; }

    public required IReadOnlyList<TrickSeatView> Seats { get; init; }

    public required GameAnimations UI { get; init; }

    /// <summary>The human's row.</summary>
    public required BhabhiHandView HumanHand { get; init; }

    public required LastHandManager LastHands { get; init; }

    public required RemainingCardsPanelManager Remaining { get; init; }

    public required ScoreboardManager Scoreboard { get; init; }

    public AudioClip ShuffleSound { get; } = new(Sounds.CardShuffle);

    public AudioClip DealSound { get; } = new(Sounds.CardDeal);
}
