namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>One trick: the card of each seat, in the order of play, and who took it.</summary>
public sealed class HandData(OrderedDictionary<int, TwentyNineCard> playedCards, int winnerPlayerIndex)
{
    public readonly OrderedDictionary<int, TwentyNineCard> playedCards = playedCards;
    public int winnerPlayerIndex = winnerPlayerIndex;

    public HandData() : this([], Seats.Nobody)
    {
    }

    /// <summary>The card that was led, or null while the table is empty.</summary>
    public TwentyNineCard? LedCard => playedCards.Count == 0 ? null : playedCards.GetAt(0).Value;
}
