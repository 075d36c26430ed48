namespace SubGames.CardGames.HandRanking;

/// <summary>A chip with an amount that carries a payment between a seat and the pot.</summary>
public sealed class ChipBadge : Node
{
    private static readonly Box s_plate = new(Palette.Shade.WithAlpha(0.78f), Box.Round) { Rim = Palette.Gold.Main, RimWidth = 2 };

    private readonly Text _amount;

    public ChipBadge()
    {
        Size = new Vector2(190, 58);
        Add(new Image(s_plate, 170, 52) { X = 14 });
        Add(new Image(HandRankingArt.Chip, 62) { X = -68 });
        _amount = Add(new Text("", Theme.Label with { Size = 34 }) { X = 26, Width = 120 });
        (Opacity, Scale, Active) = (0, Vector2.Zero, false);
    }

    /// <summary>Where it waits between flights, in its parent.</summary>
    public Vector2 Home { get; set; }

    /// <summary>Grows in at <paramref name="from"/> while it flies to <paramref name="to"/> (both in canvas units), and fades away
    /// when it lands; the growing and the fading each take <paramref name="fadeDur"/>.</summary>
    public Tween Fly(Vector2 from, Vector2 to, int chipAmount, float moveDur, float fadeDur)
    {
        KillTweens();
        _amount.Content = chipAmount.ToText();
        (Scale, Opacity) = (Vector2.Zero, 0);
        Show();
        WorldPosition = from;
        this.FadeTo(1, fadeDur);
        this.ScaleTo(1, fadeDur);
        return this.MoveToWorld(to, moveDur).Then(() =>
        {
            this.FadeTo(0, fadeDur);
            this.ScaleTo(0, fadeDur).Then(() => (Position, Active) = (Home, false));
        });
    }
}
