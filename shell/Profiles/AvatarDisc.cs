/*
 * Stacks a ring, a tinted disc and a picture, with the picture shown only while there is an
 * avatar.
 */
namespace Commons.Profile;

/// <summary>An avatar on its coloured disc, in a light ring.</summary>
public sealed class AvatarDisc : Image
{
    private static readonly Box s_ring = new(Palette.Text, Box.Round) { Shadow = 10 };
    private static readonly Box s_disc = new(Color.White, Box.Round) { FadeTo = Color.Hex(0xB8C4D0) };

    private readonly Image _disc;

    public AvatarDisc(float diameter) : base(s_ring, diameter)
    {
        Picture = new Image { FillsParent = true };
        // Fractions of the ring keep its rim at 4% a side whatever the size, even when
        // PlayerProfile passes 0 and lets it fill its parent.
        _disc = Add(new Image(s_disc) { AnchorMin = new Vector2(0.04f), AnchorMax = new Vector2(0.96f), Children = { Picture } });
        // Runs the setter, which hides the still empty picture.
        Avatar = null;
    }

    public Image Picture { get; }

    public Sprite? Avatar
    {
        get => Picture.Sprite;
        set => (Picture.Sprite, Picture.Active) = (value, value != null);
    }

    public Color Fill { get => _disc.Color; set => _disc.Color = value; }
}
