namespace SubGames.CardGames.Solitaire;

/// <summary>An empty place on the felt, with a sign of what belongs there.</summary>
public sealed class PlaceMark : Image
{
    private static readonly Box s_well = Theme.Well with { Radius = 14, Rim = Color.White.WithAlpha(0.2f), RimWidth = 3 };

    public PlaceMark(Sprite sign) : base(s_well)
    {
        Size = GameData.CardSize - new Vector2(2);
        Add(new Image(sign, 78) { Color = Palette.Teal.Light.WithAlpha(0.45f) });
    }
}
