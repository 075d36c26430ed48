namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A seat's completed box, and its line when settled and when newest.</summary>
public sealed record PlayerArt(Swatch Swatch, Sprite Box, Sprite FinalLine, Sprite LastLine)
{
    private static readonly PlayerArt[] s_seats = [Load(SeatLook.Seats[0], "blue"), Load(SeatLook.Seats[1], "red")];

    public static PlayerArt Of(PlayerType player) => s_seats[(int)player];

    private static PlayerArt Load(SeatLook look, string color)
    {
        var art = DotsAndBoxesScene.Art;
        return new PlayerArt(look.Swatch, art[$"box-{color}"], art[$"line-{color}"], art[$"line-{color}-newest"]);
    }
}
