namespace SubGames.Dice;

/// <summary>The race games' own choices on the mode panel: how many seats, and the human's colour.</summary>
public sealed class RaceOptions : Node
{
    /// <param name="seatCountFade">How long the seat counts take to show a new choice; 0 for at once.</param>
    /// <param name="colourFade">How long the colours take.</param>
    public RaceOptions(float seatCountFade, float colourFade)
    {
        Size = new Vector2(820, 460);
        PlayerAmountChoice = Add(new ChoiceRow("Players", "2", "3", "4") { Y = 115, FadeDuration = seatCountFade });
        ColourChoice = Add(new ChoiceRow("Your Colour", PawnLooks.All.Select(PawnLooks.ColourButton)) { Y = -115, FadeDuration = colourFade });
    }

    /// <summary>2, 3 and 4 seats.</summary>
    public ChoiceRow PlayerAmountChoice { get; }

    /// <summary>By colour.</summary>
    public ChoiceRow ColourChoice { get; }
}
