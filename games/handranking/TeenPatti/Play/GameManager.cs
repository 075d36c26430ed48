/*
 * Runs the match as a chain of callbacks: funds check, shuffle, deal, then one turn after another
 * until a winner restarts it. Each turn asks a seat for an answer, applies it to the table, wallet
 * and view, and then goes to the next seat, a side show or the showdown. The table's
 * mPlayingPlayers lists the seats still in, so a position in it is not a seat number. Seat 0 is
 * the human, the only one whose chips pass through Wallet. Match-long delays run on Match, which
 * RestartMatch cancels before it schedules anything new.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The match: the boot, the deal, turns in rounds with a rising stake, packs, side shows, the show or the pot limit,
/// the winner and the restart, match after match with the same seats.</summary>
public sealed class GameManager : Component
{
    private readonly TeenPattiTableView _view;
    /// <summary>
    /// Matches started so far, so it is 1 during the first.
    /// </summary>
    private int _matchCount;

    public GameManager(TeenPattiTableView view, CardKit kit)
    {
        _view = view;
        Match = new Scope(this);
        Deck = new DeckManager(this, kit);
        UI = view.UI;
        UI.Game = this;
        Wallet = new ClientChipManager(view.Preferences, view.Seats[0].StackText, World.Current.Logger);
    }

    /// <summary>Holds every timer and flight of the match.</summary>
    public Scope Match { get; }

    /// <summary>
    /// Null until OnCreated builds it.
    /// </summary>
    public TeenPattiTable Table { get; private set; } = null!;

    public DeckManager Deck { get; }

    public ClientUIManager UI { get; }

    public ClientChipManager Wallet { get; }

    public StatusBanner Banner => _view.Banner;

    public IReadOnlyList<PlayerAndAI> Seats { get; private set; } = [];

    public int MatchCount => _matchCount;

    /// <summary>
    /// True from the naming of the winner until RestartMatch; meanwhile late answers and further
    /// turns are ignored.
    /// </summary>
    public bool mIsGameOver { get; private set; }

    /// <summary>Cards are dealt and no winner is named yet.</summary>
    public bool IsMatchRunning { get; private set; }

    /// <summary>A seat's turn begins.</summary>
    public event Action<int>? TurnStarted;

    /// <summary>A seat's turn has been applied: what it did and what it paid.</summary>
    public event Action<int, TurnGiveWay, int>? TurnGiven;

    /// <summary>A side show has been decided: the requester, the asked seat, whether it was accepted, and the winner (or -1).</summary>
    public event Action<int, int, bool, int>? SideShowEnded;

    /// <summary>The winner, and whether his cards were all shown.</summary>
    public event Action<int>? MatchEnded;

    /// <summary>The wallet was refilled.</summary>
    public event Action? Refilled;

    protected override void OnCreated()
    {
        // The table comes first because Deck.InitCards reads its playing seats.
        Table = new TeenPattiTable(_view.Seats.Count);
        Seats = [.. _view.Seats.Select(seat => seat.Index == 0 ? (PlayerAndAI)new Player(this, seat) : new AI(this, seat))];
        Deck.InitCards();
        Wallet.SetClientChipCount();
        UI.HideAllButtons();
        UI.ResetStrengthBar();
    }

    protected override void OnStarted() => After(0, () => CheckIfPlayerHasSufficientFunds(isRestarting: false));

    public void OnRefilled() => Refilled?.Invoke();

    public void CheckIfPlayerHasSufficientFunds(bool isRestarting)
    {
        // Having exactly the entry amount is enough. The refill callback goes straight to
        // InitMatch without testing the wallet again.
        if (Wallet.GetChipAmount() >= TeenPattiTable.mInitialChipBetAmount)
            InitMatch(isRestarting);
        else
            UI.ShowWatchAdForCoinsPanel(() => InitMatch(isRestarting));
    }

    public void InitMatch(bool isRestarting)
    {
        _matchCount++;
        Table.StartMatch();
        // The first match uses the deck that OnCreated shuffled. Later ones shuffle here, after
        // StartMatch, because the deck is sliced by the seats now playing.
        if (_matchCount > 1)
            Deck.InitCards();
        // The deal waits for the shuffle animation, and the first turn waits for the deal.
        Deck.ShuffleDeckAnim(isRestarting, () => DistributeCards(() => InitGameLoop()));
        HandRankingSounds.Shuffle.Play();
        _view.PotText.CountFrom(0, Table.Pot);
        foreach (var seat in Seats)
            seat.AnimateChipAmountToTotal(_view.Pot, TeenPattiTable.mInitialChipBetAmount);
        ShowStake();
        Banner.ShowMessage("Collecting entry chips");
    }

    private void DistributeCards(Action callback)
    {
        // The deck deals by position, which mPlayingPlayers turns into a seat number.
        foreach (var (position, (views, cards)) in Deck.GetDistributingCards().Index())
            Seats[Table.mPlayingPlayers[position]].SetCards(views, cards);
        HandRankingSounds.Deal.Play();
        IsMatchRunning = true;
        Match.After(Timings.mCardDistributeEndDelay, () =>
        {
            UI.ShowCardShowButton();
            callback();
        });
    }

    private void InitGameLoop()
    {
        // The random draw is a position among the playing seats, not a seat number.
        Table.InitGameLoop(World.Random.Range(0, Table.mPlayingPlayers.Count));
        MakePlayerGiveTurn();
    }

    private void MakePlayerGiveTurn()
    {
        if (mIsGameOver)
            return;
        // A finished round is settled before the seat is read and asked, so that seat already
        // plays under the new stake and card visibility.
        if (Table.BeginTurn())
            OnRoundEnd();
        int seat = Table.CurrentSeat;
        // Each turn has its own flag and its own copy of the seat, so a second answer to the same
        // turn does nothing.
        bool isAnswered = false;
        TurnStarted?.Invoke(seat);
        Seats[seat].OnPlayerTurn(way =>
        {
            if (isAnswered || mIsGameOver)
                return;
            // Set before the answer is applied, since applying it can start the next turn within
            // this same call.
            isAnswered = true;
            OnPlayerTurnGive(seat, way);
        });
    }

    private void OnRoundEnd()
    {
        // The table decides which seats change; only their cards on screen are updated here.
        foreach (int seat in Table.OnRoundEnd())
            Seats[seat].ChangeCardVisibilityStatus();
        ShowStake();
    }

    private void MakeNextPlayerGiveTurn()
    {
        Table.MakeNextPlayerGiveTurn();
        MakePlayerGiveTurn();
    }

    private void OnPlayerTurnGive(int seat, TurnGiveWay way)
    {
        // Stays 0 for a pack, and TurnGiven reports it so.
        int amount = 0;
        if (way == TurnGiveWay.PACK)
        {
            PackPlayerI(seat);
        }
        else
        {
            amount = Table.GetBettingChipAmount(seat);
            // Taken before the payment so that the text counts from the old pot to the new one.
            int before = Table.Pot;
            Table.AddChipAmount(amount);
            _view.PotText.CountFrom(before, Table.Pot);
            Seats[seat].AnimateChipAmountToTotal(_view.Pot, amount);
            HandRankingSounds.Chips.Play();
            if (way != TurnGiveWay.SIDE_SHOW)
                Banner.ShowMessage($"{Seats[seat].View.PlayerName} called a {(Table.Seen[seat] ? "Call" : "Blind")} of {amount.ToText()}");
            // The deduction comes before the test for SHOW, so a show is paid for too. A human who
            // is short is packed, except on a show, which still goes to the showdown.
            if (seat == 0 && Wallet.DeductChipAmount(amount) && way != TurnGiveWay.SHOW)
                PackPlayerI(0);
        }
        ShowStake();
        TurnGiven?.Invoke(seat, way, amount);

        switch (way)
        {
            case TurnGiveWay.SHOW:
                DeclareWinner();
                break;
            // A request that its own payment packed is no side show: play goes on as after a pack.
            case TurnGiveWay.SIDE_SHOW when Table.mPlayingPlayers.Contains(seat):
                // The table answers with a position, which is turned into the seat to be asked.
                InitSideShow(seat, Table.mPlayingPlayers[Table.GetPlayerSideShowPlayerIndex(seat)]);
                break;
            default:
                if (!IsGameOver())
                    MakeNextPlayerGiveTurn();
                break;
        }
    }

    private void PackPlayerI(int seat)
    {
        // A seat that is no longer in the match is only logged, and its view is left alone.
        if (!Table.PackPlayerI(seat))
        {
            Log.Debug($"__PackPlayerI: seat {seat} is not in the match");
            return;
        }
        Seats[seat].OnPlayerPack();
    }

    private void InitSideShow(int player1Index, int player2Index)
    {
        Banner.ShowMessage($"{Seats[player1Index].View.PlayerName} requested a side show with {Seats[player2Index].View.PlayerName}");
        bool isAnswered = false;
        // The asked seat may answer later, so the flag accepts one answer and a finished match
        // accepts none.
        Seats[player2Index].OnSideShowChallenged(player1Index, isAccepted =>
        {
            if (isAnswered || mIsGameOver)
                return;
            isAnswered = true;
            if (isAccepted)
            {
                DoSideShow(player1Index, player2Index);
                return;
            }
            Banner.ShowMessage($"{Seats[player2Index].View.PlayerName} denied the side show");
            // A refusal has no winner, hence -1; nobody is packed and play goes on at once.
            SideShowEnded?.Invoke(player1Index, player2Index, false, -1);
            OnSideShowEnd(player1Index, player2Index);
        });
    }

    /// <summary>Equal hands cost the requester.</summary>
    private void DoSideShow(int player1Index, int player2Index)
    {
        // Cards are revealed only when the human takes part, and then only the opponent's. Between
        // two other seats nothing is shown.
        if (player1Index == 0)
            Seats[player2Index].ShowCards(Timings.mSideShowDur);
        else if (player2Index == 0)
            Seats[player1Index].ShowCards(Timings.mSideShowDur);
        Match.After(Timings.mSideShowDur, () =>
        {
            // Equal hands make this false, so the requester becomes the loser.
            bool isRequesterBetter = CardEvaluator.IsBetter(Seats[player1Index].mDistributedCards, Seats[player2Index].mDistributedCards);
            var (winner, loser) = isRequesterBetter ? (player1Index, player2Index) : (player2Index, player1Index);
            PackPlayerI(loser);
            Banner.ShowMessage($"{Seats[winner].View.PlayerName} won the side show!");
            SideShowEnded?.Invoke(player1Index, player2Index, true, winner);
            Match.After(Timings.sideShowEndDelay, () => OnSideShowEnd(player1Index, player2Index));
        });
    }

    private void OnSideShowEnd(int player1Index, int player2Index)
    {
        Seats[player1Index].ToggleTurnIndication(false);
        Seats[player2Index].ToggleTurnIndication(false);
        // With two seats left, the loser's pack leaves one, and this test ends the match instead
        // of passing the turn.
        if (!IsGameOver())
            MakeNextPlayerGiveTurn();
    }

    /// <summary>
    /// More than a test: when it finds the match decided it also starts the ending, so a caller
    /// that gets true must not begin another turn.
    /// </summary>
    private bool IsGameOver()
    {
        if (mIsGameOver)
            return true;
        // Checked before the pot limit, so a lone seat wins without a showdown.
        if (Table.mPlayingPlayers.Count == 1)
        {
            ShowWinner(Table.mPlayingPlayers[0], shouldShowPlayerCards: true);
            return true;
        }
        if (Table.IsMaxTotalChipAmountReached)
        {
            Banner.ShowMessage("Pot limit reached!");
            DeclareWinner();
            return true;
        }
        return false;
    }

    /// <summary>Every hand left is shown; among equal hands the later seat in the sequence wins.</summary>
    private void DeclareWinner()
    {
        if (Table.mPlayingPlayers.Count == 1)
        {
            ShowWinner(Table.mPlayingPlayers[0], shouldShowPlayerCards: true);
            return;
        }
        if (mIsGameOver)
            return;
        foreach (int seat in Table.mPlayingPlayers)
            Seats[seat].ShowCards(0);
        int best = 0;
        for (int position = 1; position < Table.mPlayingPlayers.Count; position++)
        {
            // The best so far is kept only if strictly better. If positions 0 and 2 are equal and
            // both beat 1, best stays 0 at position 1 and becomes 2 at position 2.
            if (!CardEvaluator.IsBetter(Seats[Table.mPlayingPlayers[best]].mDistributedCards, Seats[Table.mPlayingPlayers[position]].mDistributedCards))
                best = position;
        }
        Banner.ShowMessage("Showing All!");
        int winner = Table.mPlayingPlayers[best];
        // The hands are already face up, so ShowWinner is told not to show them again. Until this
        // timer fires mIsGameOver is still false.
        Match.After(0, () => ShowWinner(winner, shouldShowPlayerCards: false));
    }

    private void ShowWinner(int playerIndex, bool shouldShowPlayerCards)
    {
        // Only the first call in a match gets through, so the pot is paid once.
        if (mIsGameOver)
            return;
        mIsGameOver = true;
        IsMatchRunning = false;
        var seat = Seats[playerIndex];
        _view.WinnerMarker.ShowAt(seat.View.AvatarWorld);
        if (shouldShowPlayerCards)
            seat.ShowCards(Timings.winnerRevealDur);
        Banner.ShowMessage(seat.View.PlayerName + (playerIndex == 0 ? " Win!" : " Wins!"));
        HandRankingSounds.Win.Play();
        HandRankingSounds.ChipsGather.Play();
        if (playerIndex == 0)
            Wallet.AddChipAmount(Table.Pot);
        MatchEnded?.Invoke(playerIndex);
        Match.After(Timings.mDelayToRestartGame, RestartMatch);
        GameOverManager.mInstance?.OnAnyGameOver(playerIndex == 0);
        // Runs on the match scope, so it is dropped if RestartMatch comes first.
        Match.After(Timings.interstitialDelay, () => AdManager.instance?.ShowInterstitialAd());
    }

    private void RestartMatch()
    {
        // Must precede ResetDeck, whose timer runs on the same scope and would otherwise be
        // cancelled too.
        Match.Cancel();
        mIsGameOver = false;
        _view.WinnerMarker.Dismiss();
        foreach (var seat in Seats)
            seat.OnRoundRestart();
        // The table still holds the finished match's pot here, because StartMatch runs only later,
        // from InitMatch.
        _view.PotText.CountFrom(Table.Pot, 0);
        Deck.ResetDeck(() => CheckIfPlayerHasSufficientFunds(isRestarting: true));
    }

    private void ShowStake() => _view.StakeText.SetValue(Table.Stake);
}
