namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>One square of the checkerboard, and the owner's tile that covers it once it is won.</summary>
public sealed class BoxManager : Image
{
    private static readonly Box s_even = new(Color.Hex(0xFFF9EA), 18) { FadeTo = Color.Hex(0xFFF2D6) };
    private static readonly Box s_odd = new(Color.Hex(0xF7E5C0), 18) { FadeTo = Color.Hex(0xF3DCAF) };

    public BoxManager(Location location, float size) : base((location.Row + location.Column) % 2 == 0 ? s_even : s_odd, size) =>
        Name = location.ToString();

    public void Claim(PlayerArt owner) => Add(new Image(owner.Look.Sprite) { FillsParent = true });
}
