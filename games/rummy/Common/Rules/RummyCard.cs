namespace SubGames.CardGames.Rummy;

/// <summary>Where a card is.</summary>
public enum CardHolder
{
    DISCARDED_DECK = 0,
    HIDDEN_DECK = 1,
    PLAYER = 2,
    AI = 3,
}

/// <summary>A rummy card's suit. Printed jokers have a suit of their own and sort after the diamonds.</summary>
public enum RummySuit
{
    NONE = -1,
    SPADE = 0,
    HEART = 1,
    CLUB = 2,
    DIAMOND = 3,
    JOKER = 4,
}

/// <summary>
/// A rummy card: the ace counts 1 and points stop at 10. A joker, printed or wild, is worth 0 and has the value 0.
/// Cards compare as objects: with two decks, two cards of one suit and value are still two cards.
/// </summary>
public sealed class RummyCard : ICard
{
    public const int Ace = 1;
    public const int King = 13;

    public RummyCard(RummySuit suit, int value, int deckIndex = 0)
    {
        Suit = suit;
        CardType = suit == RummySuit.JOKER ? CardType.Spade : (CardType)suit;
        Value = value == Card.Ace ? Ace : value;
        Point = GetCardPoints(Value);
        DeckIndex = deckIndex;
        if (suit == RummySuit.JOKER)
            SetCardAsJoker();
    }

    /// <summary>The suit as the kit draws it.</summary>
    public CardType CardType { get; set; }

    /// <summary>The suit every rummy rule reads.</summary>
    public RummySuit Suit { get; }

    /// <summary>1 for the ace to 13 for the king; 0 for a joker.</summary>
    public int Value { get; set; }

    public int Point { get; private set; }

    public bool IsJokerCard { get; private set; }

    public bool IsPrintedJoker => Suit == RummySuit.JOKER;

    public CardHolder CardHolder { get; set; } = CardHolder.HIDDEN_DECK;

    /// <summary>Which copy of the deck the card came from.</summary>
    public int DeckIndex { get; }

    public int GroupIndex { get; set; }

    public static int GetCardPoints(int value) => Math.Min(value, 10);

    /// <summary>A wild joker keeps its suit; its rank no longer counts.</summary>
    public void SetCardAsJoker()
    {
        Value = 0;
        Point = 0;
        IsJokerCard = true;
    }

    public override string ToString() => $"{CardType} {Suit} {Value}, Joker? = {IsJokerCard}";
}
