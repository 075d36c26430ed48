using Playing_card.Scripts;

namespace SubGames.CardGames.TeenPatti;

/// <summary>One card of the game. The ace is 14, also in A-2-3.</summary>
public sealed class TeenPattiCard(CardType cardType, int value) : ICard
{
    public CardType CardType { get; set; } = cardType;

    public int Value { get; set; } = value;

    public override string ToString() => $"{CardType} {Value}";
}
