namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// What Hazari and Nine-card share: each deal's new deck, its shuffle and deal, and once the human is Ready, contests in
/// which every seat lays down a group and the strongest, the later of equals, takes them all.
/// </summary>
public abstract class GroupContestGame : Node
{
    private const float PlayStartWait = 1;
    private const float NextSeatWait = 0.7f;
    private const float WinnerWait = 1.5f;
    private const float NextContestWait = 1.5f;
    private const float ScaleDownDur = 0.5f;
    private const float DestroyWait = 0.7f;
    private const float PlayedScale = 1;
    private const float GatherDur = 0.75f;
    private const float VanishDur = 0.5f;

    private static readonly AudioClip s_cardPlay = new(Sounds.CardPlay);
    private static readonly AudioClip s_handWin = new(Sounds.HandWin);
    private static readonly AudioClip s_shuffle = new(Sounds.CardShuffle);

    protected GroupContestGame(int handSize)
    {
        FillsParent = true;
        HandSize = handSize;
    }

    public required CardKit Kit { get; init; }

    public required IReadOnlyList<HazariSeat> Seats { get; init; }

    public required HumanRow HumanRow { get; init; }

    public int HandSize { get; }

    public int ContestCount => HandSize / 3;

    /// <summary>Each seat's hand in order; a computer's is arranged at the deal, the human's at Ready.</summary>
    public List<HazariCard>[] Hands { get; } = [.. Enumerable.Range(0, Contest.SeatCount).Select(_ => new List<HazariCard>())];

    /// <summary>The seat that won the last contest, which leads the next, across deals too.</summary>
    public int lastWinnerIndex { get; private set; }

    public int DealCount { get; private set; }

    /// <summary>The contest under way, or -1 outside the play.</summary>
    public int ContestNumber { get; private set; } = -1;

    public List<int> cardPlayingOrder { get; private set; } = [];

    /// <summary>The 52 cards of the deal under way, in the order they were shuffled.</summary>
    public IReadOnlyList<HazariCard> Deck { get; private set; } = [];

    /// <summary>Lays out a shuffled deck before it is dealt, for a test that needs a particular deal.</summary>
    public Action<List<HazariCard>>? StackDeck { get; set; }

    /// <summary>
    /// Lays out the shuffled decks of the games to come in this world, by deal number, for a test that needs a game's
    /// deals from the first: it outlives a reload, where <see cref="StackDeck"/> is set too late for the first deal.
    /// </summary>
    public sealed class StackedDeals
    {
        public Action<int, List<HazariCard>>? StackDeal { get; set; }
    }

    protected Scope Deal { get; private set; } = null!;

    protected virtual float EndOfDealWait => 0.75f;

    protected override void OnStarted()
    {
        // A deal can take a while to arrange; the screen stays on for the game.
        World.Platform.Display.StaysAwake = true;
        Deal = new Scope(this);
        HumanRow.Ready = OnReady;
    }

    protected override void OnDestroyed() => World.Platform.Display.StaysAwake = false;

    public void RoundStart()
    {
        Deal.Cancel();
        DealCount++;
        var visuals = Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        List<HazariCard> deck = [.. CardsHelper.GetCards().Zip(visuals, (card, visual) => new HazariCard(card, visual))];
        Contest.ShuffleDeck(deck, World.Random);
        StackDeck?.Invoke(deck);
        World.State<StackedDeals>().StackDeal?.Invoke(DealCount, deck);
        Deck = deck;
        // A card lies face down until it is turned or played, and the face it turns away is left out of the frame.
        foreach (var card in deck)
        {
            card.Visual.SetFaceUp(false);
            card.Visual.Front.Hide();
        }
        AudioManager.instance?.PlayAudioClip(s_shuffle);
        Kit.Animation.ShuffleDeckAnim(deck.Select(card => card.Visual), isShufflingSideways: true, () => DistributeCards(deck), false, Deal);
    }

    /// <summary>The contest has a winner, shown before the cards go.</summary>
    protected abstract void OnContestDecided(int winner, int contest);

    /// <summary>The winner has taken the contest's cards.</summary>
    protected virtual void OnCardsTaken(int winner, int points) { }

    protected abstract void OnDealEnded();

    private void DistributeCards(List<HazariCard> deck)
    {
        for (int seat = 0; seat < Contest.SeatCount; seat++)
        {
            var hand = Hands[seat];
            hand.Clear();
            hand.AddRange(deck.GetRange(HandSize * seat, HandSize));
            if (seat == 0)
            {
                HumanRow.Deal(hand, Deal);
                continue;
            }
            // Both games arrange a computer's hand one way: the greedy pass, each group high to low, the groups strongest first.
            HandArrangement.ArrangeComputerHand(hand);
            var holder = Seats[seat];
            foreach (var card in hand)
            {
                holder.Gather(card.Visual);
                // Gone from sight, a card is put out of the frame too until it is played.
                card.Visual.MoveTo(holder.TakeAt, GatherDur).In(Deal).Then(() => card.Visual.ScaleTo(0, VanishDur).In(Deal).Then(card.Visual.Hide));
            }
        }
        foreach (var card in deck.Skip(HandSize * Contest.SeatCount))
            card.Visual.Hide();
    }

    private void OnReady(IReadOnlyList<HazariCard> row)
    {
        Hands[0].Clear();
        Hands[0].AddRange(row);
        Deal.After(PlayStartWait, () => PlayContest(0));
    }

    private void PlayContest(int r)
    {
        ContestNumber = r;
        cardPlayingOrder = Contest.CardPlayingOrder(lastWinnerIndex);
        List<HazariCard> played = [];
        var values = new float[Contest.SeatCount];
        int points = 0;
        foreach (var (k, seat) in cardPlayingOrder.Index())
        {
            var group = Hands[seat][Contest.GroupOf(r, HandSize)];
            played.AddRange(group);
            points += Contest.CalculateScore(group);
            values[k] = GroupRanking.GetCombinationValue(group);
            Deal.After(k * NextSeatWait, () => PlayCards(group, seat, r));
        }
        Deal.After(Contest.SeatCount * NextSeatWait, () =>
        {
            int winner = cardPlayingOrder[GroupRanking.GetWinnerIndex(values)];
            lastWinnerIndex = winner;
            var winning = Hands[winner][Contest.GroupOf(r, HandSize)];
            foreach (var seat in Seats)
                seat.HideWinningGlow();
            Seats[winner].ShowComboName(GroupRanking.GetGroupOfCardPowerName(winning));
            OnContestDecided(winner, r);
            if (winner == 0)
                AudioManager.instance?.PlayAudioClip(s_handWin);
            Deal.After(WinnerWait, () =>
            {
                TakeAwayCards(played, winner, points);
                if (r < ContestCount - 1)
                    Deal.After(NextContestWait, () => PlayContest(r + 1));
                else
                    Deal.After(EndOfDealWait, EndOfDeal);
            });
        });
    }

    private void PlayCards(List<HazariCard> group, int seat, int r)
    {
        AudioManager.instance?.PlayAudioClip(s_cardPlay);
        var holder = Seats[seat].Played;
        float start = -HazariLayout.PlayedFan * (group.Count - 1) / 2;
        foreach (var (i, card) in group.Index())
        {
            var visual = card.Visual;
            visual.TakesInput = false;
            visual.SetParent(holder);
            visual.BringToFront();
            visual.KillTweens(TweenChannel.Transform);
            visual.Show();
            visual.ScaleTo(PlayedScale, HazariLayout.PlayCardMoveDur).In(Deal);
            visual.LeftShadow.Active = i > 0;
            visual.MoveTo(new Vector2(start + HazariLayout.PlayedFan * i, 0), HazariLayout.PlayCardMoveDur).Delay(0.025f + 0.015f * i).In(Deal);
            visual.Front.Show();
            visual.SetFaceUp(true);
            visual.Back.Hide();
        }
        if (seat == 0 && r < ContestCount - 1)
            HumanRow.UpdateCardPositionInPlayMode(Hands[0][(3 * r + 3)..], r, HazariLayout.RowMoveDur);
    }

    private void TakeAwayCards(List<HazariCard> played, int winner, int points)
    {
        foreach (var seat in Seats)
            seat.HideWinningGlow();
        var target = Seats[winner];
        foreach (var (i, card) in played.Index())
        {
            target.Gather(card.Visual);
            var move = card.Visual.MoveTo(target.TakeAt, HazariLayout.WinCardsMoveDur).Ease(Ease.InOutQuad).In(Deal);
            if (i == played.Count - 1)
            {
                move.Then(() =>
                {
                    target.HideComboName();
                    OnCardsTaken(winner, points);
                    ScaleDownTakeAwayCards(played);
                });
            }
        }
    }

    private void ScaleDownTakeAwayCards(List<HazariCard> played)
    {
        foreach (var card in played)
            card.Visual.ScaleTo(0, ScaleDownDur);
        After(ScaleDownDur + DestroyWait, () => played.ForEach(card => card.Visual.Destroy()));
    }

    private void EndOfDeal()
    {
        ContestNumber = -1;
        foreach (var hand in Hands)
            hand.Clear();
        // Cards that were never dealt go with the deal, or an endless game would keep every deal's.
        foreach (var card in Deck.Skip(HandSize * Contest.SeatCount))
            card.Visual.Destroy();
        HumanRow.ResetForNewRound();
        OnDealEnded();
    }
}
