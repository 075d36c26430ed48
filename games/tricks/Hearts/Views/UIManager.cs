namespace SubGames.CardGames.Hearts;

/// <summary>The table's moving parts other than the seats: the pass panel, a played card's way to the middle, and the end of a
/// trick: its point icons fly to the winner's counters, the cards gather on the winning card, and that flies to the winner.</summary>
public sealed class UIManager
{
    private const float WinnerPop = 0.4f;
    private const float IconSize = 64;

    private readonly Node[] _cardIPointTypeTransforms = new Node[HeartsRules.Seats];
    private readonly List<Image> _spadeIconTransforms = [];

    public UIManager(Node iconLayer)
    {
        cardTypeIconsParentTrans = iconLayer;
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            var icon = _cardIPointTypeTransforms[seat] = iconLayer.Add(new Node { Name = $"Point icon {seat}", Active = false });
            icon.Add(new Image(CardArt.Suits[(int)CardType.Heart], IconSize));
            icon.Add(new Text("1", Theme.Number with { Size = 34 }) { Y = -2 });
        }
        for (int k = 0; k < spadeCount; k++)
            _spadeIconTransforms.Add(iconLayer.Add(new Image(CardArt.Suits[(int)CardType.Spade], 44) { Name = $"Spade {k}", Active = false }));
    }

    public required CardKit Kit { get; init; }

    public required IReadOnlyList<HeartsSeatView> Seats { get; init; }

    public required PassPanel passPanel { get; init; }

    /// <summary>Holds the cards of the trick, above the table.</summary>
    public required Node TrickLayer { get; init; }

    public Node cardTypeIconsParentTrans { get; }

    public Scope? Round { get; set; }

    /// <summary>The scale of a card lying on the table.</summary>
    public Vector2 playedCardScale { get; init; } = new(1.8f);

    /// <summary>One icon for each of the queen's thirteen points.</summary>
    public int spadeCount => HeartsRules.QueenPoints;

    /// <summary>The spade icons still on their way to a counter.</summary>
    public int FlyingSpades => _spadeIconTransforms.Count(icon => icon.Active);

    public void ShowTradeCardsPanel(int tradeRoundCount, int roundCount) => passPanel.ShowTradeCardsPanel(tradeRoundCount, roundCount);

    public void MovePlayedCard(CardVisual card, int seat)
    {
        var target = Seats[seat].Slot;
        card.KillTweens(TweenChannel.Transform);
        card.SetParent(TrickLayer, seat == Player.Seat ? TrickLayer.Children.Count : 0);
        card.IsDimmed = card.LeftShadow.Active = false;
        card.TakesInput = false;
        card.MoveTo(target.Position, Timings.playedCardMoveDur).In(Round);
        card.RotateTo(target.Angle, Timings.playedCardMoveDur).In(Round);
        card.ScaleTo(playedCardScale, Timings.playedCardScaleDur).In(Round).Then(card.OverallShadow.Show);
        CardsAnimation.ColorCard(card, Color.White, Timings.cardTintDur).In(Round);
        if (seat != Player.Seat)
            CardsAnimation.FlipCard(card, Timings.playedCardFlipDur).In(Round);
    }

    /// <summary>Shows the trick's points flying to the winner, then gathers it onto its winning card, which pops, flies to the
    /// winner and shrinks away; calls back when every card of it is out of sight.</summary>
    /// <param name="trick">The visuals by seat.</param>
    /// <param name="cards">The cards by seat.</param>
    public void DeclareWinnerAnimation(IReadOnlyList<CardVisual> trick, IReadOnlyList<HeartsCard> cards, int winnerIndex, Action callback)
    {
        float wait = SetCardTypeIcons(cards, winnerIndex);
        var winning = trick[winnerIndex];
        var scale = winning.Scale;
        var target = TrickLayer.ToLocal(Seats[winnerIndex].WorldPosition);
        Round!.After(wait, () =>
        {
            winning.BringToFront();
            winning.GoldenFrame.FadeIn(Timings.trickGatherDur).In(Round);
            foreach (var card in trick.Where(card => card != winning))
            {
                card.LeftShadow.Active = card.OverallShadow.Active = false;
                card.RotateTo(winning.Angle, Timings.trickGatherDur).In(Round);
                card.MoveTo(winning.Position, Timings.trickGatherDur).In(Round).Then(card.Hide);
            }
        });

        // The round goes on by its own clock, whatever becomes of the card's motion.
        float pop = wait + Timings.trickGatherDur + Timings.winnerPopDelay;
        Round.After(pop, () => winning.Sequence()
            .Append(winning.ScaleTo(scale + new Vector2(WinnerPop), Timings.winnerPopDur))
            .Append(winning.ScaleTo(scale, Timings.winnerPopDur))
            .Append(winning.MoveTo(target, Timings.winnerFlightDur))
            .Wait(Timings.winnerShrinkDelay)
            .Append(winning.ScaleTo(0, Timings.winnerShrinkDur))
            .In(Round));
        float end = pop + 2 * Timings.winnerPopDur + Timings.winnerFlightDur + Timings.winnerShrinkDelay + Timings.winnerShrinkDur;
        Round.After(end, () =>
        {
            winning.KillTweens(TweenChannel.Transform);
            winning.Hide();
            (winning.Scale, winning.GoldenFrame.Active) = (scale, false);
            callback();
        });
    }

    /// <summary>Puts a heart icon over each heart of the trick and sets the icons flying; gives the seconds to wait before the
    /// cards gather.</summary>
    public float SetCardTypeIcons(IReadOnlyList<HeartsCard> cards, int winnerIndex)
    {
        int queenIndex = -1;
        bool hasHeart = false;
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            if (HeartsRules.IsQueenOfSpades(cards[seat]))
                queenIndex = seat;
            if (cards[seat].CardType != CardType.Heart)
                continue;

            hasHeart = true;
            var icon = _cardIPointTypeTransforms[seat];
            icon.KillTweens();
            (icon.Position, icon.Scale, icon.Active) = (cardTypeIconsParentTrans.ToLocal(Seats[seat].Slot.WorldPosition) + new Vector2(0, 40), Vector2.Zero, true);
            icon.Sequence()
                .Append(icon.ScaleTo(1.5f, Timings.iconGrowDur))
                .Append(icon.ScaleTo(1.25f, Timings.iconSettleDur))
                .In(Round);
        }
        if (queenIndex >= 0)
            MoveSpadeCardTypes(winnerIndex, queenIndex);
        if (hasHeart)
            MoveHeartCardTypes(winnerIndex);
        return queenIndex >= 0 ? Timings.queenWait : hasHeart ? Timings.heartWait : 0;
    }

    private void MoveHeartCardTypes(int winnerIndex)
    {
        var winner = Seats[winnerIndex];
        foreach (var icon in _cardIPointTypeTransforms.Where(icon => icon.Active))
        {
            icon.Sequence()
                .Wait(Timings.heartFlightDelay)
                .Append(icon.MoveTo(cardTypeIconsParentTrans.ToLocal(winner.heartTrans.WorldPosition), Timings.iconFlightDur))
                .In(Round)
                .Then(() =>
                {
                    icon.Hide();
                    winner.OnHeartReceive();
                });
        }
    }

    private void MoveSpadeCardTypes(int winnerIndex, int queenIndex)
    {
        var winner = Seats[winnerIndex];
        winner.ShowSpadeCount();
        var origin = cardTypeIconsParentTrans.ToLocal(Seats[queenIndex].Slot.WorldPosition);
        var random = cardTypeIconsParentTrans.World.EffectsRandom;
        foreach (var (k, icon) in _spadeIconTransforms.Index())
        {
            icon.KillTweens();
            (icon.Position, icon.Scale, icon.Active) = (origin, Vector2.Zero, true);
            var scatter = origin + new Vector2(50 - 100 * (float)random.NextDouble(), 50 - 100 * (float)random.NextDouble());
            icon.ScaleTo(1, Timings.spadeGrowDur).In(Round);
            icon.Sequence()
                .Wait(Timings.spadeScatterDelay)
                .Append(icon.MoveTo(scatter, Timings.iconFlightDur))
                .Wait(k * Timings.spadeFlightStagger)
                .Append(icon.MoveTo(cardTypeIconsParentTrans.ToLocal(winner.spadeTrans.WorldPosition), Timings.spadeFlightDur))
                .In(Round)
                .Then(() =>
                {
                    icon.Hide();
                    winner.OnSpadeReceive();
                });
        }
    }
}
