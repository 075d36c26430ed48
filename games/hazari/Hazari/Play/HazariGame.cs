namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The spine of a game: each deal's new deck, its shuffle and deal, and once the human is Ready, four contests in which
/// every seat lays down a group and the strongest takes them all; then the scores and the scoreboard, until a deal ends with a
/// seat at 1000.
/// </summary>
public sealed class HazariGame : Node
{
    public const string IsHazariGameOnlineKey = "IsHazariGameOnline";

    private const float PlayStartWait = 1;
    private const float NextSeatWait = 0.7f;
    private const float WinnerWait = 1.5f;
    private const float NextContestWait = 1.5f;
    private const float EndOfDealWait = 0.75f;
    private const float ScaleDownDur = 0.5f;
    private const float DestroyWait = 0.7f;
    private const float PlayedScale = 1;
    private const int DealsBetweenAds = 3;

    private static readonly AudioClip s_cardPlay = new(Sounds.CardPlay);
    private static readonly AudioClip s_handWin = new(Sounds.HandWin);
    private static readonly AudioClip s_shuffle = new(Sounds.CardShuffle);

    private Scope _deal = null!;
    private int _adShowRoundCount;

    public HazariGame() => FillsParent = true;

    public required CardKit Kit { get; init; }

    public required IReadOnlyList<HazariSeat> Seats { get; init; }

    public required HumanRow HumanRow { get; init; }

    public required HazariScoreboard Scoreboard { get; init; }

    /// <summary>Each seat's hand in order; a computer's is arranged at the deal, the human's at Ready.</summary>
    public List<HazariCard>[] Hands { get; } = [.. Enumerable.Range(0, Contest.SeatCount).Select(_ => new List<HazariCard>())];

    public HazariScores Scores { get; } = new();

    /// <summary>The seat that won the last contest, which leads the next, across deals too.</summary>
    public int lastWinnerIndex { get; private set; }

    public int DealCount { get; private set; }

    /// <summary>The contest under way, 0 to 3, or -1 outside the play.</summary>
    public int ContestNumber { get; private set; } = -1;

    public List<int> cardPlayingOrder { get; private set; } = [];

    /// <summary>The 52 cards of the deal under way, in the order they were shuffled.</summary>
    public IReadOnlyList<HazariCard> Deck { get; private set; } = [];

    protected override void OnStarted()
    {
        _deal = new Scope(this);
        World.Preferences.SetInt(IsHazariGameOnlineKey, 0);
        HumanRow.Ready = OnReady;
        RoundStart();
    }

    public void RoundStart()
    {
        _deal.Cancel();
        DealCount++;
        var visuals = Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        List<HazariCard> deck = [.. CardsHelper.GetCards().Zip(visuals, (card, visual) => new HazariCard(card, visual))];
        Contest.ShuffleDeck(deck, World.Random);
        Deck = deck;
        foreach (var card in deck)
            card.Visual.SetFaceUp(false);
        AudioManager.instance?.PlayAudioClip(s_shuffle);
        Kit.Animation.ShuffleDeckAnim(deck.Select(card => card.Visual), isShufflingSideways: true, () => DistributeCards(deck), false, _deal);
    }

    private void DistributeCards(List<HazariCard> deck)
    {
        for (int seat = 0; seat < Contest.SeatCount; seat++)
        {
            var hand = Hands[seat];
            hand.Clear();
            hand.AddRange(deck.GetRange(13 * seat, 13));
            if (seat == 0)
            {
                HumanRow.Deal(hand, _deal);
                continue;
            }
            HandArrangement.ArrangeComputerHand(hand);
            var holder = Seats[seat];
            foreach (var card in hand)
            {
                card.Visual.SetParent(holder);
                card.Visual.MoveTo(holder.TakeAt, 0.75f).In(_deal).Then(() => card.Visual.ScaleTo(0, 0.5f).In(_deal));
            }
            foreach (var (i, card) in hand.Index())
                card.Visual.SiblingIndex = card.Visual.Parent!.Children.Count - 1 - (hand.Count - 1 - i);
        }
    }

    private void OnReady(IReadOnlyList<HazariCard> row)
    {
        Hands[0].Clear();
        Hands[0].AddRange(row);
        _deal.After(PlayStartWait, () => PlayContest(0));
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
            var group = Hands[seat][Contest.GroupOf(r, 13)];
            played.AddRange(group);
            points += Contest.CalculateScore(group);
            values[k] = GroupRanking.GetCombinationValue(group);
            _deal.After(k * NextSeatWait, () => PlayCards(group, seat, r));
        }
        _deal.After(Contest.SeatCount * NextSeatWait, () =>
        {
            int winner = cardPlayingOrder[GroupRanking.GetWinnerIndex(values)];
            lastWinnerIndex = winner;
            var winning = Hands[winner][Contest.GroupOf(r, 13)];
            Seats[winner].ShowComboName(GroupRanking.GetGroupOfCardPowerName(winning));
            foreach (var seat in Seats)
                seat.HideWinningGlow();
            Seats[winner].ShowWinningGlow(r == 3);
            if (winner == 0)
                AudioManager.instance?.PlayAudioClip(s_handWin);
            _deal.After(WinnerWait, () =>
            {
                TakeAwayCards(played, winner, points);
                if (r < 3)
                    _deal.After(NextContestWait, () => PlayContest(r + 1));
                else
                    _deal.After(EndOfDealWait, EndOfDeal);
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
            visual.ScaleTo(PlayedScale, HazariLayout.PlayCardMoveDur).In(_deal);
            visual.LeftShadow.Active = i > 0;
            visual.MoveTo(new Vector2(start + HazariLayout.PlayedFan * i, 0), HazariLayout.PlayCardMoveDur).Delay(0.025f + 0.015f * i).In(_deal);
            if (seat != 0)
                visual.SetFaceUp(true);
        }
        if (seat == 0 && r <= 2)
            HumanRow.UpdateCardPositionInPlayMode(Hands[0][(3 * r + 3)..], r, HazariLayout.RowMoveDur);
    }

    private void TakeAwayCards(List<HazariCard> played, int winner, int points)
    {
        foreach (var seat in Seats)
            seat.HideWinningGlow();
        var target = Seats[winner];
        foreach (var (i, card) in played.Index())
        {
            card.Visual.SetParent(target);
            var move = card.Visual.MoveTo(target.TakeAt, HazariLayout.WinCardsMoveDur).Ease(Ease.InOutQuad).In(_deal);
            if (i == played.Count - 1)
            {
                move.Then(() =>
                {
                    target.HideComboName();
                    int before = Scores.Scores[winner];
                    Scores.UpdatePlayerScore(winner, points);
                    target.ScoreText.SetValue(before);
                    target.ScoreText.CountTo(Scores.Scores[winner], 5, 0.001f);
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
        HumanRow.ResetForNewRound();
        Scoreboard.ShowScoreboard(Scores.Scores, Scores.IsGameOver);
        if (++_adShowRoundCount >= DealsBetweenAds)
        {
            _adShowRoundCount = 0;
            AdManager.instance?.ShowInterstitialAd();
        }
    }
}
