namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>How many sides of a box are drawn.</summary>
public enum Phase
{
    ONE_BOOKED = 0,
    TWO_BOOKED = 1,
    THREE_BOOKED = 2,
    ALL_BOOKED = 3,
    NO_BOOKED = 4,
}
