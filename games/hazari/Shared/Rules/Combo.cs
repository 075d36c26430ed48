namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>The class of a group of three, strongest first.</summary>
public enum Combo
{
    Troy = 0,
    ColorRun = 1,
    Run = 2,
    Color = 3,
    Pair = 4,
    HighCard = 5,
}

/// <summary>The base of each class in a group's value.</summary>
public static class HazariCardCombination
{
    public const float TROY = 100000000;
    public const float COLOR_RUN = 10000000;
    public const float RUN = 1000000;
    public const float COLOR = 100000;
    public const float PAIR = 10000;
    public const float HIGH_CARD = 100;
}
