/*
 * Extends the kit's seat with two pills, a text label and a dealer badge, which the table's code
 * drives through SetLabel and ToggleDealer.
 */
namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>A seat: the kit's avatar with a gold label of tricks over target, and the dealer's badge.</summary>
public sealed class TeenPanchSeatView : SeatView
{
    private readonly Pill _label;
    private readonly Pill _dealer;

    public TeenPanchSeatView(int seat, SeatLayout layout, Vector2 labelPlace)
        : base(seat, layout, seat == 0 ? ProfileType.Client : ProfileType.Bot)
    {
        _label = Add(new Pill("", 160, 60, Theme.Label with { Size = 40, Color = Palette.TextOnGold })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 0, 6),
            Position = labelPlace,
        });
        _dealer = Pin(new Pill("D", 58, 58, Theme.Label with { Size = 36 }) { Sprite = Palette.Coral.Slab(Box.Round, 0, 6) }, 62, 62);
    }

    public string Label => _label.Label.Content;

    public bool IsDealer => _dealer.Active;

    public void SetLabel(string text)
    {
        _label.Label.Content = text;
        // Empty text switches the pill off, so no bare gold slab stays at the seat.
        _label.Active = text.Length > 0;
    }

    /// <summary>
    /// Switching off fades the badge only if it is active, so a seat that was not the dealer can be
    /// told so without starting a fade.
    /// </summary>
    public void ToggleDealer(bool isOn)
    {
        if (isOn)
            _dealer.FadeIn(Timings.badgeFadeDur);
        else if (_dealer.Active)
            _dealer.FadeOut(Timings.badgeFadeDur);
    }
}
