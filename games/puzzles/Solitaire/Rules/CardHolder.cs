namespace SubGames.CardGames.Solitaire;

/// <summary>Where a card lies.</summary>
public enum CardHolder
{
    /// <summary>In the stock, or in the waste below its top card.</summary>
    DECK,

    /// <summary>On top of the waste.</summary>
    DRAW_PILE,

    /// <summary>In a column.</summary>
    STACK,

    /// <summary>On a foundation.</summary>
    SLOT,
}
