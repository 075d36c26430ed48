namespace Playing_card.Scripts;

/// <summary>A card's suit. <see cref="None"/> stands for no suit or no trump.</summary>
public enum CardType
{
    None = -1,
    Spade = 0,
    Heart = 1,
    Club = 2,
    Diamond = 3,
}
