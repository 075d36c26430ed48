namespace SubGames.CardGames.Hearts;

/// <summary>A Hearts card: the kit's card with its points, 13 for the queen of spades, 1 for a heart, else none.</summary>
public sealed class HeartsCard(CardType cardType, int value) : Card(cardType, value)
{
    public int Point => HeartsRules.Point(CardType, Value);

    public static HeartsCard From(ICard card) => new(card.CardType, card.Value);
}
