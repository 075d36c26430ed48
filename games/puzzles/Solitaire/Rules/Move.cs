namespace SubGames.CardGames.Solitaire;

/// <summary>A card, with all that lies on it, going to the column or foundation of that index.</summary>
public sealed record Move(SolitaireCard Card, int Index, CardHolder Holder);
