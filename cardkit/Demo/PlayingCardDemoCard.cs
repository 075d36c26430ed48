using Playing_card.Scripts;

namespace Playing_Card_SDK.Demo;

/// <summary>A game's own card class at its smallest.</summary>
public sealed class PlayingCardDemoCard(CardType cardType, int value) : ICard
{
    public CardType CardType { get; set; } = cardType;

    public int Value { get; set; } = value;
}
