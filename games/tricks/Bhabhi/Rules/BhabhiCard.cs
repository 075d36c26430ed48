namespace SubGames.CardGames.Bhabhi;

/// <summary>A Bhabhi card: a suit and a value, ace high.</summary>
public sealed class BhabhiCard(CardType cardType, int value) : Card(cardType, value)
{
    public static BhabhiCard From(ICard card) => new(card.CardType, card.Value);
}
