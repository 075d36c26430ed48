namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>One of the 32 cards. Within a suit they rank jack, nine, ace, ten, king, queen, eight, seven.</summary>
public sealed class TwentyNineCard(int cardValue, TNCardType tnCardType) : ICard
{
    public const int Seven = 7;
    public const int Nine = 9;
    public const int Ten = 10;

    /// <summary>Only a card played as a trump can take a trick that was led in another suit.</summary>
    public bool playedAsTrump;

    public TNCardType TnCardType { get; set; } = tnCardType;

    public CardType CardType { get; set; } = (CardType)tnCardType;

    /// <summary>Always 0, in saved games too: the face value is <see cref="CardValue"/>.</summary>
    public int Value { get; set; }

    public int CardValue { get; set; } = cardValue;

    public int CardPoint { get; set; } = GetCardPointBasedOnCardValue(cardValue);

    public bool IsJack => CardValue == Card.Jack;

    /// <summary>Orders cards by points, then by face value, whatever their suits.</summary>
    public int Rank => CardPoint * (Card.Ace + 1) + CardValue;

    public static int GetCardPointBasedOnCardValue(int cardValue) => cardValue switch
    {
        Card.Jack => 3,
        Nine => 2,
        Card.Ace or Ten => 1,
        _ => 0,
    };

    public bool Beats(TwentyNineCard other) => Rank > other.Rank;

    /// <summary>Same suit and value. A saved game reads back as new objects, so identity will not do.</summary>
    public bool Matches(TwentyNineCard? other) => TnCardType == other?.TnCardType && CardValue == other.CardValue;

    public override string ToString() => $"{TnCardType} {CardType} {CardValue}";
}
