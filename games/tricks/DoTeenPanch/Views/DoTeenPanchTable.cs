namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>What the table shows, for the controller and the seats to reach.</summary>
public sealed class DoTeenPanchTable
{
    public required CardKit Kit { get; init; }

    public required IReadOnlyList<TeenPanchSeatView> Seats { get; init; }

    /// <summary>The human's row of cards.</summary>
    public required HumanHandView HumanHand { get; init; }

    /// <summary>Holds a trick while it is gathered to its winner, above the slots.</summary>
    public required Node TrickLayer { get; init; }

    public required TrumpPanel TrumpPanel { get; init; }

    public required TradePanel TradePanel { get; init; }

    public required ScoreCardManager ScoreCard { get; init; }

    public required Text RoundText { get; init; }

    /// <summary>The badge of the round's trump, at the table's side.</summary>
    public required TrumpBadge TrumpBadge { get; init; }
}
