namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Tells the human that the round is settled, and skips the rest of it. It is low enough to stand in the band
/// between the trick and the hand.</summary>
public sealed class SkipButton : Button
{
    private const float TextX = -316;

    private readonly ColoredTextManager _verdict;
    private readonly Text _reason;

    public SkipButton() : base(Theme.Secondary with { Face = Theme.Plate with { Rim = Palette.Gold.Main }, Size = new Vector2(700, 96) })
    {
        (Name, Active) = ("Skip", false);
        _verdict = Add(new ColoredTextManager("", 46) { X = TextX, Y = 19, Align = Anchor.Left });
        _reason = Add(new Text("", Theme.Label with { Size = 32 }) { X = TextX, Y = -23, Align = Anchor.Left });
        Add(new Image(Palette.Gold.Slab(28, 7, 6), 240, 72)
        {
            Position = new Vector2(211, 4),
            Children =
            {
                new Image(ShellArt.Icon("skip"), 44) { X = -58, Y = 4, Color = Palette.TextOnGold },
                new Text("Skip", Theme.Primary.Label with { Size = 46 }) { X = 28, Y = 4 },
            },
        });
    }

    public void Offer(SkipOffer offer)
    {
        (_verdict.Content, _reason.Content) = (offer.Verdict, offer.Reason);
        _verdict.ToggleFontAsset(offer.IsWon);
        Show();
    }
}
