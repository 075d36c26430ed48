namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>A card of the deal and the object that shows it.</summary>
public sealed class HazariCard(Card card, CardVisual visual) : ICard
{
    public CardType CardType { get; set; } = card.CardType;

    public int Value { get; set; } = card.Value;

    public CardVisual Visual { get; } = visual;

    public override string ToString() => $"{CardType} {Value}";
}
