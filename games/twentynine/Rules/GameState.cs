namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The phases of a round, in order. Saved games hold these numbers.</summary>
public enum GameState
{
    RoundBegin,
    CardDistribution1,
    Bidding,
    TrumpSelection,
    DoubleRedouble,
    CardDistribution2,
    SingleHand,
    CardPlay,
    RoundEnd,
}
