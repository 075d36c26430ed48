namespace SubGames.CardGames.CallBreak;

/// <summary>A Call Break card: a suit and a value, compared by both.</summary>
public sealed record CallBreakCard(CardType CardType, int Value) : ICard
{
    public CardType CardType { get; set; } = CardType;

    public int Value { get; set; } = Value;

    public override string ToString() => $"{CardType} {Value}";
}
