namespace SubGames.CardGames.Solitaire;

/// <summary>What undo needs to take back one move or one tap on the stock.</summary>
/// <param name="Cards">The moved cards, lowest first; none for a tap on the stock.</param>
/// <param name="mPrevCardHolderIndex">The column that the cards left, or the size of the waste before a tap on the stock.</param>
/// <param name="mWasStackLastCardHidden">The move turned up the card below.</param>
public sealed record MoveData(
    IReadOnlyList<SolitaireCard> Cards,
    CardHolder mCurrCardHolder,
    CardHolder mPrevCardHolder,
    int mPrevCardHolderIndex,
    int mPrevScoreCount,
    bool mWasStackLastCardHidden);
