namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The colour and half of the screen by which a side is known all over the table.</summary>
/// <param name="Side">-1 on the left of the screen, 1 on the right.</param>
public sealed record Team(Swatch Color, int Side)
{
    public static readonly Team Us = new(Palette.Teal, -1);
    public static readonly Team Them = new(Palette.Coral, 1);

    /// <summary>The backing of its players' names and of its score.</summary>
    public Box Tag => new(Color.Edge, Box.Round) { Rim = Color.Light, RimWidth = 3, Shadow = 8 };

    public static Team Of(int seat) => Seats.IsClientTeam(seat) ? Us : Them;
}
