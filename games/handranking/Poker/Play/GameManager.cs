/*
 * Runs a poker match as a chain of timed steps. InitMatch counts down, SetUpMatch takes the blinds
 * and shuffles, and DistributeCards leads to MakePlayerGiveTurn, which asks the table for the next
 * seat and hands that seat a callback. The answer goes through OnPlayerTurnGive, which either ends
 * the match or moves on to the next seat. With no seat left to ask, OnRoundEnd opens community
 * cards and the turns begin again. From the countdown on, timers sit in the Match scope, which
 * RestartMatch cancels before the cards are gathered.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>The match controller: refills, the countdown, the deal, the turns and rounds, the showdown, the payout and the
/// restart, match after match.</summary>
public sealed class GameManager : Component
{
    private int _matchCount;

    public GameManager(PokerTableView view, CardKit kit)
    {
        View = view;
        Match = new Scope(this);
        Table = new PokerTable(view.Seats.Count);
        Deck = new DeckManager(this, kit);
        Seats = [.. view.Seats.Select(seat => seat.Index == 0 ? (PlayerAndAI)new Player(this, seat) : new AI(this, seat))];
        UI = view.UI;
        UI.Game = this;
        view.RaisePanel.Game = this;
    }

    /// <summary>Holds every timer, flight and estimate of the match, so that none of it runs on into the next.</summary>
    public Scope Match { get; }

    public PokerTableView View { get; }

    public PokerTable Table { get; }

    public DeckManager Deck { get; }

    public IReadOnlyList<PlayerAndAI> Seats { get; }

    public ClientUIManager UI { get; }

    public StatusBanner Banner => View.Banner;

    public int MatchCount => _matchCount;

    /// <summary>
    /// Set by MatchOver and cleared by RestartMatch. While it is true, turns are neither started
    /// nor accepted, and IsMatchOver will not end the match a second time.
    /// </summary>
    public bool mIsMatchOver { get; private set; }

    /// <summary>What the last showdown cut the board into; empty when it had none.</summary>
    public IReadOnlyList<PotLayer> LastLayers { get; private set; } = [];

    /// <summary>Every payout of the match as it is made, returned layers included.</summary>
    public event Action<int, int, bool>? Paid;

    /// <summary>A seat's answer has been applied: what it did and what it paid.</summary>
    public event Action<int, TurnGiveWay, int>? TurnGiven;

    /// <summary>A seat's turn begins.</summary>
    public event Action<int>? TurnStarted;

    /// <summary>Raised once a match, when it ends, with whether the human won.</summary>
    public event Action<bool>? MatchEnded;

    protected override void OnCreated()
    {
        foreach (var seat in Seats)
            seat.View.StackText.SetValue(Table.Stacks[seat.mPlayerIndex]);
        UI.HideUI(0);
        UI.ResetStrengthBar();
        // InitCards reads the table's playing seats and calls the UI, so it must wait until the
        // constructor has set both. This covers the first match only; SetUpMatch does it for later
        // ones.
        Deck.InitCards();
    }

    protected override void OnStarted() => After(0, () => CheckPlayerBalances(isRestarting: false));

    /// <summary>A computer seat without chips is refilled on the spot; the human's refill is offered, and his match waits for it.</summary>
    public void CheckPlayerBalances(bool isRestarting)
    {
        foreach (var seat in Seats)
        {
            if (Table.Stacks[seat.mPlayerIndex] > 0)
            {
                // Computer seats later in the loop may still be without chips here. InitMatch only
                // starts the countdown, and SetUpMatch runs four steps later, when the loop has
                // refilled them.
                if (seat is Player)
                    InitMatch(isRestarting);
            }
            else if (seat is AI)
            {
                Refill(seat);
            }
            else
            {
                UI.ShowWatchAdForCoinsPanel(() =>
                {
                    Refill(seat);
                    InitMatch(isRestarting);
                });
            }
        }
    }

    public void InitMatch(bool isRestarting)
    {
        _matchCount++;
        Banner.ShowMessage("New hand Started");
        for (int n = 3; n >= 0; n--)
        {
            // 3 is shown after one step and 0 after four, the moment SetUpMatch is due. The copy
            // is needed because the loop variable has moved on when the timers run.
            int shown = n;
            Match.After((4 - n) * Timings.countdownStep, () => Banner.ShowMessage($"Starting game in {shown.ToText()}s"));
        }
        Match.After(4 * Timings.countdownStep, () => SetUpMatch(isRestarting));
    }

    public void MakePlayerGiveTurn()
    {
        if (mIsMatchOver)
            return;
        // No seat left to ask closes the betting round. OnRoundEnd can come back here through
        // EndRound, so if still no seat has to act, the next cards are opened without a turn in
        // between.
        if (Table.NextTurn() is not { } seat)
        {
            OnRoundEnd();
            return;
        }
        bool isAnswered = false;
        TurnStarted?.Invoke(seat);
        Seats[seat].OnPlayerTurn(way =>
        {
            if (isAnswered || mIsMatchOver)
                return;
            isAnswered = true;
            OnPlayerTurnGive(seat, way);
        });
    }

    private void SetUpMatch(bool isRestarting)
    {
        Table.StartMatch();
        SetDealer(Table.DealerIndex);
        foreach (int blind in (int[])[Table.BigBlindIndex, Table.SmallBlindIndex])
        {
            int paid = Table.Paid[blind];
            if (paid > 0)
                Seats[blind].DoChipTransaction(View.Pot, paid, isDeducting: true);
        }
        View.PotText.CountFrom(0, Table.TotalBoardChipAmount);
        if (_matchCount > 1)
            Deck.InitCards();
        Deck.ShuffleDeckAnim(isRestarting, () => DistributeCards(OnCardDistributionComplete));
        HandRankingSounds.Shuffle.Play();
        foreach (var seat in Seats.OfType<AI>())
            seat.OnMatchInit();
        Banner.ShowMessage("Taking blinds and dealing cards");
    }

    private void SetDealer(int dealerIndex)
    {
        foreach (var seat in Seats)
            seat.View.Dealer.Active = seat.mPlayerIndex == dealerIndex;
        Seats[dealerIndex].View.Dealer.PopIn(0.3f);
    }

    private void DistributeCards(Action callback)
    {
        foreach (var (place, seat) in Table.mPlayingPlayers.Index())
        {
            // The deck set the hands aside by place in mPlayingPlayers, not by seat number. With
            // seats 0, 2 and 3 playing, place 1 is the hand of seat 2.
            var (views, cards) = Deck.GetPlayerICards(place);
            Seats[seat].SetCards(views, cards);
        }
        HandRankingSounds.Deal.Play();
        Deck.RepositionDeck(isInitial: false);
        Match.After(Timings.mCardDistributeEndDelay, callback);
    }

    private void OnCardDistributionComplete() => MakePlayerGiveTurn();

    private void OnPlayerTurnGive(int seat, TurnGiveWay turnGiveWay)
    {
        // Apply books the answer and returns what the seat paid. For a raise, the seat has already
        // given the table its raise through RaiseBetChipAmount before answering.
        int amount = Table.Apply(seat, turnGiveWay);
        if (turnGiveWay == TurnGiveWay.FOLD)
            Seats[seat].OnPlayerFold();
        else if (amount > 0)
            TakeChips(seat, amount);
        ShowTurnGiveStatus(turnGiveWay, seat, amount);
        TurnGiven?.Invoke(seat, turnGiveWay, amount);
        Seats[seat].OnPlayerTurnGive(turnGiveWay);
        // IsMatchOver also ends a match that is decided, so it is called once the answer has been
        // booked and shown.
        if (!IsMatchOver())
        {
            Match.After(Timings.betweenTurns, () =>
            {
                Table.MoveToNextSeat();
                MakePlayerGiveTurn();
            });
        }
    }

    private void TakeChips(int seat, int amount)
    {
        // The table already counts this payment: with 150 on the board after paying 50, the text
        // runs from 100 to 150.
        int before = Table.TotalBoardChipAmount - amount;
        Seats[seat].DoChipTransaction(View.Pot, amount, isDeducting: true);
        View.PotText.CountFrom(before, Table.TotalBoardChipAmount);
        HandRankingSounds.Chips.Play();
    }

    private void ShowTurnGiveStatus(TurnGiveWay turnGiveWay, int seat, int amount)
    {
        string subject = seat == 0 ? "You have" : Seats[seat].View.PlayerName + " has";
        bool hasChips = !Table.IsAllIn(seat);
        // The arms are tried in order: a check or fold is named as such even from an all-in seat,
        // while all in outranks call and raise. A raise shows the table's latest raise, not the
        // amount paid.
        string action = turnGiveWay switch
        {
            TurnGiveWay.CHECK => " checked",
            TurnGiveWay.FOLD => " folded",
            _ when !hasChips => $" went all in for {amount.ToText()}",
            TurnGiveWay.CALL => $" called {amount.ToText()}",
            _ => $" raised {Table.mLatestRaiseAmount.ToText()}",
        };
        Banner.ShowMessage(subject + action);
    }

    private void OnRoundEnd()
    {
        Table.OnRoundEnd();
        if (Table.IsShowdownDue)
        {
            IsMatchOver();
            return;
        }
        ShowCommunityCards(Table.mRoundCount, () =>
        {
            if (!IsMatchOver())
                EndRound();
        });
    }

    private void EndRound()
    {
        Table.ClearRoundBets();
        MakePlayerGiveTurn();
    }

    private void ShowCommunityCards(int roundCount, Action callback)
    {
        if (Deck.mCommunityCards.Count >= 5)
        {
            callback();
            return;
        }
        Match.After(Timings.communityDelay, () =>
        {
            var (views, cards) = Deck.GetCommunityCards(roundCount == 1 ? 3 : 1, isRemoving: true);
            Tween? last = null;
            foreach (var (k, (view, card)) in views.Zip(cards).Index())
            {
                // The number of cards on the board is the next free slot: 0, 1 and 2 for the flop,
                // then 3 and 4. This relies on adding each card to the list before the next pass.
                var slot = View.CommunitySlots[Deck.mCommunityCards.Count];
                view.KillTweens(TweenChannel.Transform);
                view.SetParent(slot);
                view.OverallShadow.Show();
                view.MoveTo(Vector2.Zero, Timings.communityMoveDur).Delay(Timings.communityStagger * k).In(Match);
                last = view.ScaleTo(PokerScene.SlotCardScale, Timings.communityMoveDur).Delay(Timings.communityStagger * k).In(Match);
                CardsAnimation.FlipCard(view, Timings.communityMoveDur).In(Match);
                Deck.mCommunityCardTransforms.Add(view);
                Deck.mCommunityCards.Add(card);
            }
            HandRankingSounds.Deal.Play();
            // The last card has the longest delay, so when its scaling ends the others are in
            // place too.
            last?.Then(callback);
            UI.SetStrengthBar();
            string name = roundCount switch { 1 => "Flop", 2 => "Turn", 3 => "River", _ => "" };
            Banner.ShowMessage($"Showing {name}{(roundCount == 1 ? " Cards" : " Card")}");
        });
    }

    /// <summary>
    /// A question with a side effect: when the match turns out to be decided, it is ended here. One
    /// seat left is tested first, so a pot won by folds needs no comparison of hands.
    /// </summary>
    private bool IsMatchOver()
    {
        if (mIsMatchOver)
            return true;
        if (Table.IsOneSeatLeft)
        {
            MatchOver(isThereShowDown: false);
            return true;
        }
        if (Table.IsShowdownDue)
        {
            MatchOver(isThereShowDown: true);
            return true;
        }
        return false;
    }

    private void MatchOver(bool isThereShowDown)
    {
        mIsMatchOver = true;
        if (!isThereShowDown)
        {
            int seat = Table.mPlayingPlayers[0];
            LastLayers = [];
            ReportEnd(seat == 0);
            // The rank passed has no effect here, as DeclareWinner reads it only after a showdown.
            DeclareWinner(seat, Table.TotalBoardChipAmount, HandRank.PAIR, isThereShowDown: false);
            Match.After(Timings.mDelayToRestartGame, RestartMatch);
            return;
        }

        var best = Table.mPlayingPlayers.ToDictionary(seat => seat, seat =>
            CardEvaluator.GetBestCardCombo([.. Seats[seat].mDistributedCards, .. Deck.mCommunityCards]));
        LastLayers = PotLayering.Cut(Table.Paid, Table.mPlayingPlayers, (a, b) => CardEvaluator.GetHandWinner(best[a], best[b]));
        var winnings = PotLayering.Winnings(LastLayers).Where(entry => entry.Chips > 0).ToList();
        ReportEnd(winnings.Exists(entry => entry.Seat == 0));

        // What only one seat paid into goes back to it at once, and is no win.
        foreach (var layer in LastLayers.Where(layer => layer.IsReturned))
            Pay(layer.Winners[0], layer.Amount, isReturned: true);
        foreach (int seat in Table.mPlayingPlayers)
            Seats[seat].ShowCards(Timings.mPlayerCardShowDur);
        Banner.ShowMessage("Showdown!");

        float at = Timings.firstWinnerDelay;
        foreach (var (index, (seat, chips)) in winnings.Index())
        {
            // Neighbours in the list with equal amounts are declared at the same moment, others
            // one gap later. For wins of 300, 300 and 100, the first two come at firstWinnerDelay
            // and the third one betweenWinners after that.
            if (index > 0 && chips != winnings[index - 1].Chips)
                at += Timings.betweenWinners;
            var rank = CardEvaluator.EvaluateCards(best[seat]).Rank;
            Match.After(at, () => DeclareWinner(seat, chips, rank, isThereShowDown: true));
        }
        // One gap is added for each winner after the first, even if some share a moment, so the
        // gaps used above are covered. Math.Max keeps an empty list from shortening the delay.
        Match.After(Timings.mDelayToRestartGame + Timings.betweenWinners * Math.Max(0, winnings.Count - 1), RestartMatch);
    }

    private void ReportEnd(bool isHumanWinner)
    {
        GameOverManager.mInstance?.PlayEndSound(isHumanWinner);
        GameOverManager.mInstance?.OnAnyGameOver(isHumanWinner);
        MatchEnded?.Invoke(isHumanWinner);
    }

    private void DeclareWinner(int playerIndex, int chipWinAmount, HandRank winningPlayerCombo, bool isThereShowDown)
    {
        if (isThereShowDown)
        {
            Banner.ShowMessage("Winning Card Combo Is " + CardEvaluator.GetNameOfRank(winningPlayerCombo));
            // Dimmed anew for each winner, while HighlightPlayerCards sets the board cards both
            // ways, so with several winners only the latest combination stays lit.
            foreach (int seat in Table.mPlayingPlayers)
            {
                foreach (var card in Seats[seat].mDistributedCardTransforms)
                    card.IsDimmed = true;
            }
            HighlightPlayerCards(playerIndex, winningPlayerCombo);
        }
        View.WinnerMarkers[playerIndex].ShowAt(Seats[playerIndex].View.AvatarWorld);
        HandRankingSounds.Win.Play();
        HandRankingSounds.ChipsGather.Play();
        Pay(playerIndex, chipWinAmount, isReturned: false);
        Match.After(Timings.interstitialDelay, () => AdManager.instance?.ShowInterstitialAd());
    }

    private void Pay(int seat, int chips, bool isReturned)
    {
        // The total is read before Table.Pay so that the text can count from it. The chip flight
        // comes after, because DoChipTransaction also shows the seat's stack as the table then
        // holds it.
        int before = Table.TotalBoardChipAmount;
        Table.Pay(seat, chips);
        Seats[seat].DoChipTransaction(View.Pot, chips, isDeducting: false);
        View.PotText.CountFrom(before, Table.TotalBoardChipAmount);
        Paid?.Invoke(seat, chips, isReturned);
    }

    /// <summary>Every card of the seat and the table dims, but those of the winning combination.</summary>
    private void HighlightPlayerCards(int playerIndex, HandRank cardsCombo)
    {
        var seat = Seats[playerIndex];
        List<PokerCard> cards = [.. seat.mDistributedCards, .. Deck.mCommunityCards];
        var combo = CardEvaluator.GetComboCards(cards, cardsCombo).ToHashSet();
        foreach (var card in cards)
            Deck.ViewOf(card).IsDimmed = !combo.Contains(card);
    }

    private void RestartMatch()
    {
        // Cancelling comes first: ResetDeck below puts a new timer into the same scope, and a
        // later cancel would remove it too, so the next match would not begin.
        Match.Cancel();
        mIsMatchOver = false;
        foreach (var marker in View.WinnerMarkers)
            marker.Dismiss();
        View.PotText.CountFrom(Table.TotalBoardChipAmount, 0);
        Table.OnMatchRestart();
        // ResetDeck takes up the hole cards in seat order, so it runs before each seat's
        // OnMatchRestart empties those lists. Its callback comes only after the gathering pause,
        // when the seats are cleared.
        Deck.ResetDeck(() => CheckPlayerBalances(isRestarting: true));
        foreach (var seat in Seats)
            seat.OnMatchRestart();
        foreach (var seat in Seats)
            seat.View.Dealer.Hide();
        LastLayers = [];
    }

    private void Refill(PlayerAndAI seat)
    {
        Table.Stacks[seat.mPlayerIndex] += PokerTable.PlayerMaxChipAmount;
        seat.ShowStack();
        Refilled?.Invoke(seat.mPlayerIndex);
    }

    /// <summary>A seat got a new stack.</summary>
    public event Action<int>? Refilled;
}
