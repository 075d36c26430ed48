using Playing_card.Scripts;

namespace SubGames.CardGames.Poker;

/// <summary>One of the 52 cards. The ace is always 14, also at the foot of a five-high straight.</summary>
public sealed class PokerCard(CardType cardType, int value) : ICard
{
    public CardType CardType { get; set; } = cardType;

    public int Value { get; set; } = value;

    public override string ToString() => $"{CardType} {Value}";
}
