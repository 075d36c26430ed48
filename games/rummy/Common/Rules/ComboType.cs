namespace SubGames.CardGames.Rummy;

/// <summary>A hand group's label. Gin uses three of them; Indian Rummy adds the lives.</summary>
public enum ComboType
{
    NONE,
    NOT_CORRECT,
    SET,
    SEQUENCE,
    FIRST_LIFE_NEEDED,
    SECOND_LIFE_NEEDED,
    FIRST_LIFE,
    SECOND_LIFE,
    IMPURE_SEQUENCE,
    PURE_SEQUENCE,
}

/// <summary>How a Gin round ended.</summary>
public enum RoundOverType
{
    DRAW = 0,
    GIN = 1,
    KNOCK = 2,
}
