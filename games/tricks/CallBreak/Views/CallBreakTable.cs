namespace SubGames.CardGames.CallBreak;

/// <summary>What the table shows, for the controller and the seats to reach.</summary>
public sealed class CallBreakTable
{
    public required CardKit Kit { get; init; }

    public required IReadOnlyList<TrickSeatView> Seats { get; init; }

    /// <summary>The human's fan.</summary>
    public required HumanHandView HumanHand { get; init; }

    /// <summary>Holds a trick while it is gathered to its winner, above the slots.</summary>
    public required Node TrickLayer { get; init; }

    public required PlayerBidManager BidPanel { get; init; }

    public required ScoreboardManager Scoreboard { get; init; }
}
