namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The round's trump at the table's side: its suit's symbol on a plate, shown from the moment trump is named until the
/// round ends.</summary>
public sealed class TrumpBadge : Node
{
    private readonly Image _mTrumpCardIcon;

    public TrumpBadge()
    {
        Active = false;
        Add(new Image(Theme.Well, 230, 110));
        Add(new Text("TRUMP", Theme.Quiet with { Size = 32 }) { X = -40 });
        _mTrumpCardIcon = Add(new Image(CardArt.Suits[0], 70) { X = 64 });
    }

    public CardType Shown { get; private set; } = CardType.None;

    /// <summary>Shows the suit, or with <see cref="CardType.None"/> fades the badge away.</summary>
    public void Toggle(CardType trump)
    {
        Shown = trump;
        if (trump == CardType.None)
        {
            if (Active)
                this.FadeOut(Timings.trumpBadgeFadeDur);
            return;
        }
        _mTrumpCardIcon.Sprite = CardArt.Suits[(int)trump];
        _mTrumpCardIcon.Color = CardArt.InkOf(trump);
        this.FadeIn(Timings.trumpBadgeFadeDur);
    }
}
