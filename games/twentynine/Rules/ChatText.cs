namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The lines of the quick chat.</summary>
public enum ChatText
{
    WeRock,
    PlayFast,
    WeRule,
    GoodGame,
    NiceTry,
    WellPlayed,
}
