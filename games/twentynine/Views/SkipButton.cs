namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Tells the human that the round is settled, and skips the rest of it.</summary>
public sealed class SkipButton : Button
{
    private readonly ColoredTextManager _verdict;
    private readonly Text _reason;

    public SkipButton() : base(Theme.Secondary with { Face = Theme.Plate with { Rim = Palette.Gold.Main }, Size = new Vector2(380, 204) })
    {
        (Name, Active) = ("Skip", false);
        _verdict = Add(new ColoredTextManager("", 48) { Y = 62 });
        _reason = Add(new Text("", Theme.Label with { Size = 30 }) { Y = 16, Width = 354 });
        Add(new Image(Palette.Gold.Slab(26, 7, 6), 230, 70)
        {
            Y = -48,
            Children =
            {
                new Text("Skip", Theme.Primary.Label with { Size = 40 }) { X = -26, Y = 4 },
                new Image(ShellArt.Icon("skip"), 36) { X = 50, Y = 4, Color = Palette.TextOnGold },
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
