namespace SubGames.CardGames.Spades;

/// <summary>The table's moving parts other than the seats: the bid panel, the flight of each played card to its seat's place,
/// and the gathering of a trick into its winning card, which flies to the winner.</summary>
public sealed class UIManager
{
    private const float WinnerPop = 0.4f;

    public required CardKit Kit { get; init; }

    public required IReadOnlyList<TrickSeatView> Seats { get; init; }

    public required BidPanel bidPanel { get; init; }

    /// <summary>Holds the cards of the trick, above the table.</summary>
    public required Node TrickLayer { get; init; }

    public Scope? Round { get; set; }

    /// <summary>The scale of a card lying on the table.</summary>
    public Vector2 playedCardScale { get; init; } = new(1.8f);

    public void ShowBidPanel(int partnersBid) => bidPanel.ShowBidPanel(partnersBid, Seats[2].Profile);

    public void MovePlayedCard(CardVisual card, int seat)
    {
        var target = Seats[seat].Slot;
        card.KillTweens(TweenChannel.Transform);
        card.SetParent(TrickLayer, seat == Player.Seat ? TrickLayer.Children.Count : 0);
        card.IsDimmed = card.LeftShadow.Active = false;
        card.MoveTo(target.Position, Timings.playedCardMoveDur).In(Round);
        card.RotateTo(0, Timings.playedCardMoveDur).In(Round);
        card.ScaleTo(playedCardScale, Timings.playedCardScaleDur).In(Round).Then(card.OverallShadow.Show);
        CardsAnimation.ColorCard(card, Color.White, Timings.cardTintDur).In(Round);
        if (seat != Player.Seat)
            CardsAnimation.FlipCard(card, Timings.playedCardFlipDur).In(Round);
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
    }

    /// <summary>Gathers the trick onto its winning card, which pops, flies to the winner and shrinks away; calls back after
    /// 1.8 s, when every card of it is out of sight.</summary>
    public void DeclareWinnerAnimation(IReadOnlyList<CardVisual> trick, int winnerPosition, int seat, Action callback)
    {
        var winning = trick[winnerPosition];
        winning.BringToFront();
        foreach (var card in trick.Where(card => card != winning))
        {
            card.LeftShadow.Active = card.OverallShadow.Active = false;
            card.RotateTo(winning.Angle, Timings.trickGatherDur).In(Round);
            card.MoveTo(winning.Position, Timings.trickGatherDur).In(Round).Then(card.Hide);
        }

        var scale = winning.Scale;
        var target = TrickLayer.ToLocal(Seats[seat].WorldPosition);
        winning.GoldenFrame.FadeIn(Timings.trickGatherDur).In(Round);
        winning.Sequence()
            .Wait(Timings.winnerPopDelay)
            .Append(winning.ScaleTo(scale + new Vector2(WinnerPop), Timings.winnerPopDur))
            .Append(winning.ScaleTo(scale, Timings.winnerPopDur))
            .Append(winning.MoveTo(target, Timings.winnerFlightDur))
            .Append(winning.ScaleTo(0, Timings.winnerShrinkDur))
            .In(Round)
            .Then(() =>
            {
                winning.Hide();
                (winning.Scale, winning.GoldenFrame.Active) = (scale, false);
                callback();
            });
    }
}
