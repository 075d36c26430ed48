namespace SubGames.CardGames.Tricks;

/// <summary>A seat of a trick game: the kit's avatar with a gold label of its tricks over its call, which lies where the layout
/// of the table has room for it.</summary>
public sealed class TrickSeatView : SeatView
{
    private readonly Pill _label;

    /// <param name="labelPlace">Where the label hangs, from the avatar's middle.</param>
    /// <param name="team">Tints the name's backing, for a game of partners.</param>
    public TrickSeatView(int seat, SeatLayout layout, Vector2 labelPlace, Swatch? team = null)
        : base(seat, layout, seat == 0 ? ProfileType.Client : ProfileType.Bot)
    {
        if (team is { } swatch)
            Profile.mPlayerNameHolderGo.Sprite = swatch.Slab(Box.Round, 0, 6);
        _label = Add(new Pill("0", 160, 60, Theme.Label with { Size = 40, Color = Palette.TextOnGold })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 0, 6),
            Position = labelPlace,
        });
    }

    public string Label => _label.Label.Content;

    public void SetLabel(string text) => _label.Label.Content = text;
}
