namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The faces that a seat can pull.</summary>
public enum Emoji
{
    Laugh,
    Cry,
    Angry,
    Confused,
}
