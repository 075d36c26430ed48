using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>What the match controller moves on the table.</summary>
public sealed class PokerTableView
{
    public required IReadOnlyList<TableSeat> Seats { get; init; }

    /// <summary>Chips fly to and from it.</summary>
    public required Node Pot { get; init; }

    public required CountingText PotText { get; init; }

    public required IReadOnlyList<Node> CommunitySlots { get; init; }

    public required StatusBanner Banner { get; init; }

    /// <summary>One per seat.</summary>
    public required IReadOnlyList<WinnerMarker> WinnerMarkers { get; init; }

    public required ClientUIManager UI { get; init; }

    public required RaisePanelManager RaisePanel { get; init; }
}
