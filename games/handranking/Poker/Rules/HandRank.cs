namespace SubGames.CardGames.Poker;

/// <summary>The kinds of five-card hand, weakest first.</summary>
public enum HandRank
{
    HIGH_CARD = 0,
    PAIR = 1,
    TWO_PAIRS = 2,
    THREE_OF_A_KIND = 3,
    SEQUENCE = 4,
    FLUSH = 5,
    FULL_HOUSE = 6,
    FOUR_OF_A_KIND = 7,
    COLOR_SEQUENCE = 8,
    ROYAL_FLUSH = 9,
}

/// <summary>Which of two hands is better.</summary>
public enum HandWinner
{
    PLAYER1 = 0,
    PLAYER2 = 1,
    DRAW = 2,
}
