namespace SubGames.Dice;

/// <summary>The race games' own choices on the mode panel: how many seats, and the human's colour.</summary>
public sealed class RaceOptions : Node
{
    public const float SeatCountFadeDur = 0.35f;

    public RaceOptions()
    {
        Size = new Vector2(820, 460);
        PlayerAmountChoice = Add(new ChoiceRow("Players", "2", "3", "4") { Y = 115, FadeDuration = SeatCountFadeDur });
        ColourChoice = Add(new ChoiceRow("Your Colour", PawnLooks.All.Select(PawnLooks.ColourButton)) { Y = -115 });
    }

    /// <summary>2, 3 and 4 seats.</summary>
    public ChoiceRow PlayerAmountChoice { get; }

    /// <summary>By colour.</summary>
    public ChoiceRow ColourChoice { get; }
}
