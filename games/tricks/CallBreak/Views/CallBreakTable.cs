namespace SubGames.CardGames.CallBreak;

/// <summary>What the table shows, for the controller and the seats to reach.</summary>
public sealed class CallBreakTable
{
    public required CardKit Kit { get; init; }

    public required IReadOnlyList<SeatView> Seats { get; init; }

    /// <summary>The human's fan.</summary>
    public Node HumanHand => Seats[Player.Seat].Hand;

    /// <summary>Holds a trick while it is gathered to its winner, above the slots.</summary>
    public required Node TrickLayer { get; init; }

    public required PlayerBidManager BidPanel { get; init; }

    public required ScoreboardManager Scoreboard { get; init; }

    /// <summary>Takes a trick's cards out of sight until the next deal gathers them.</summary>
    public void PutAway(IEnumerable<CardVisual> cards)
    {
        foreach (var card in cards)
        {
            card.Hide();
            card.SetParent(Kit);
        }
    }
}
