namespace SubGames.CardGames.Bhabhi;

/// <summary>The table's moving cards: a played card's flight to its seat's place, the tholla that stops a hand, and the discard
/// stack that takes each followed hand face down.</summary>
public sealed class GameAnimations
{
    private int _cardCount;

    public required IReadOnlyList<TrickSeatView> Seats { get; init; }

    /// <summary>Holds the cards of the hand, above the table.</summary>
    public required Node TrickLayer { get; init; }

    public required Node cardStackHolderTrans { get; init; }

    /// <summary>One badge a seat, shown at its tholla.</summary>
    public required IReadOnlyList<Node> playerIThollaCg { get; init; }

    public Scope? Round { get; set; }

    public AudioClip mThollaAudioClip { get; } = new(ThollaSound.Sound);

    public Vector2 cardScale { get; init; } = TrickTable.CardScale;

    public Vector2 stackCardScale { get; init; } = new(1.3f);

    public float cardXGap { get; init; } = 0.5f;

    public float cardYGap { get; init; } = 0.5f;

    public float playedCardRotationDur { get; init; } = Timings.playedCardRotationDur;

    /// <summary>The cards on the discard stack.</summary>
    public int StackCount => _cardCount;

    public void PlayerPlayedCardsAnimation(CardVisual card, int i, int playerIndex, Action<int> callback)
    {
        Log.Debug($"__PlayerPlayedCardsAnimation: playerIndex = {playerIndex}");
        var slot = Seats[playerIndex].Slot;
        card.KillTweens(TweenChannel.Transform);
        card.Show();
        card.SetParent(TrickLayer);
        card.IsDimmed = card.LeftShadow.Active = false;
        card.TakesInput = false;
        card.MoveTo(slot.Position, Timings.playedCardMoveDur).In(Round).Then(() => callback(i));
        if (playerIndex != Player.Seat)
            CardsAnimation.FlipCard(card, playedCardRotationDur).In(Round);
        card.ScaleTo(cardScale, Timings.playedCardScaleDur).In(Round);
        card.RotateTo(slot.Angle, Timings.playedCardMoveDur).In(Round);
        Round?.After(Timings.overallShadowDelay, card.OverallShadow.Show);
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
    }

    /// <summary>The tholla: the card that stopped the hand pulses, the taker's badge swings in with its sound, and the callback
    /// hands over the cards 1.5 s later.</summary>
    public void ShowTholla(CardVisual thollaCard, int taker, Action callback)
    {
        float x = thollaCard.Scale.X;
        thollaCard.Sequence()
            .Append(thollaCard.ScaleTo(x + 0.2f, Timings.thollaPulseDur))
            .Wait(Timings.thollaPulseDur)
            .Append(thollaCard.ScaleTo(x, Timings.thollaPulseDur))
            .In(Round);

        var badge = playerIThollaCg[taker];
        badge.KillTweens();
        (badge.Scale, badge.Opacity, badge.Angle, badge.Active) = (Vector2.Zero, 0, 0, true);
        badge.ScaleTo(1, Timings.thollaBadgeDur).In(Round);
        badge.FadeTo(1, Timings.thollaBadgeDur).In(Round);
        mThollaAudioClip.Play();
        var swing = badge.Sequence().Append(badge.RotateTo(-30, Timings.thollaBadgeDur));
        for (int k = 0; k < 2; k++)
            swing.Append(badge.RotateTo(30, Timings.thollaSwingDur)).Append(badge.RotateTo(-30, Timings.thollaSwingDur));
        swing.In(Round);

        // The round goes on by its own clock.
        Round?.After(Timings.thollaBadgeDur + 4 * Timings.thollaSwingDur, () =>
        {
            badge.RotateTo(0, Timings.thollaSettleDur).In(Round);
            badge.ScaleTo(0, Timings.thollaBadgeDur).In(Round);
            badge.FadeTo(0, Timings.thollaBadgeDur).In(Round).Then(badge.Hide);
            callback();
        });
    }

    /// <summary>Lays the cards face down on the discard stack, each a little off the last; calls back 0.35 s later.</summary>
    public void SetCardsInStack(IReadOnlyList<CardVisual> cards, Action? callback)
    {
        foreach (var card in cards)
        {
            int n = _cardCount++;
            card.KillTweens(TweenChannel.Transform);
            card.SetParent(cardStackHolderTrans);
            card.MoveTo(new Vector2(cardXGap * n, cardYGap * n), Timings.discardMoveDur).In(Round);
            card.ScaleTo(stackCardScale, Timings.discardMoveDur).In(Round);
            card.RotateTo(0, Timings.discardMoveDur).In(Round);
            CardsAnimation.HideCard(card, Timings.discardMoveDur).In(Round);
            card.LeftShadow.Active = card.OverallShadow.Active = false;
        }
        if (callback != null)
            Round?.After(Timings.discardMoveDur, callback);
    }
}
