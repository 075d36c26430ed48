namespace SubGames.BoardGames;

/// <summary>The name and colour of a seat in a game whose pieces are told apart by colour.</summary>
public sealed record SeatLook(string Name, Swatch Swatch)
{
    /// <summary>In seat order.</summary>
    public static readonly IReadOnlyList<SeatLook> Seats = [new("Blue", Palette.Sky), new("Red", Palette.Coral)];
}
