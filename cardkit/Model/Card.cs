using Playing_card.Scripts;

namespace playing_card_sdk.Scripts;

/// <summary>One physical card. Two cards of the same suit and value are still two cards: equality is identity.</summary>
public class Card(CardType cardType, int value) : ICard
{
    public const int Lowest = 2;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;

    /// <summary>The four suits in deck order.</summary>
    public static IReadOnlyList<CardType> Suits { get; } = [CardType.Spade, CardType.Heart, CardType.Club, CardType.Diamond];

    public CardType CardType { get; set; } = cardType;

    public int Value { get; set; } = value;

    public override string ToString() => $"{CardType} {Value}";
}
