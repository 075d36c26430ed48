namespace SubGames.CardGames.Tricks;

/// <summary>A seat of a trick game: the kit's avatar and name, with a gold badge of its tricks over its call on the avatar's
/// upper corner, on the side towards the middle of the table, so the four seats read alike.</summary>
public sealed class TrickSeatView : SeatView
{
    public const float NameWidth = 180;

    private static readonly Vector2 s_badgeSize = new(124, 60);

    // A count as long as "12 / 13" widens the badge, so that its text keeps its size.
    private const int ShortLabel = 5;
    private const float LongBadgeWidth = 160;

    private readonly Pill _label;

    /// <param name="labelPlace">Where the badge hangs, from the avatar's middle, for a table that keeps it elsewhere.</param>
    /// <param name="team">Tints the name's backing, for a game of partners.</param>
    public TrickSeatView(int seat, SeatLayout layout, Vector2? labelPlace = null, Swatch? team = null)
        : base(seat, layout, seat == 0 ? ProfileType.Client : ProfileType.Bot)
    {
        var name = Profile.mPlayerNameHolderGo;
        name.Width = NameWidth;
        if (team is { } swatch)
            name.Sprite = swatch.Slab(Box.Round, 0, 6);
        _label = Add(new Pill("0", s_badgeSize.X, s_badgeSize.Y, Theme.Label with { Size = 38, Color = Palette.TextOnGold })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 4, 6),
            Position = labelPlace ?? BadgePlace(layout),
        });
    }

    public string Label => _label.Label.Content;

    public void SetLabel(string text)
    {
        _label.Label.Content = text;
        _label.Width = text.Length > ShortLabel ? LongBadgeWidth : s_badgeSize.X;
    }

    // Across the table the name lies beside the avatar towards the nearer edge, so the badge takes the other side.
    private static Vector2 BadgePlace(SeatLayout layout)
    {
        bool isAcross = Math.Abs(layout.Facing) == 180;
        float side = layout.Avatar.X > 0 || (isAcross && layout.Avatar.X == 0) ? -1 : 1;
        return new Vector2(side * (AvatarSize / 2 + 14), AvatarSize / 2 - 16);
    }
}
