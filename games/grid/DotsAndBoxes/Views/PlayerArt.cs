namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A seat's look, whose piece is its completed box, and its line when settled and when newest.</summary>
public sealed record PlayerArt(SeatLook Look, Sprite FinalLine, Sprite LastLine)
{
    private static readonly PlayerArt[] s_seats = [Load(SeatLook.Blue, "blue"), Load(SeatLook.Red, "red")];

    public Swatch Swatch => Look.Swatch;

    public static PlayerArt Of(PlayerType player) => s_seats[(int)player];

    private static PlayerArt Load(Func<Sprite, SeatLook> lookOf, string color)
    {
        var art = DotsAndBoxesScene.Art;
        return new PlayerArt(lookOf(art[$"box-{color}"]), art[$"line-{color}"], art[$"line-{color}-newest"]);
    }
}
