/*
 * Recomputes what a match should do from the game's events and throws at the first difference.
 * OnTurn notes the state before a seat moves, and OnTurnGiven judges the move against that note,
 * handing computer seats to JudgeComputer. The handlers keep the expected payments and wallet,
 * which Observe compares with the table, the wallet and the stored preference. Observe also starts
 * the counts afresh when the match number changes, so it has to run before a new match's first
 * payment. The draw counts instead grow over the whole visit, until CheckShares weighs them.
 */
using SubGames.CardGames.TeenPatti;

namespace Parlour.Playtest;

/// <summary>Keeps its own count of a Teen Patti visit: the pot, the stake, the wallet, the turns and each winner.</summary>
internal sealed class TeenPattiReferee
{
    /// <summary>
    /// A payment is at most twice the highest stake, from a seat that has seen. If the pot was
    /// below its limit before the last payment, it is therefore strictly below this sum after it.
    /// </summary>
    private const int HighestPot = TeenPattiTable.mMaxTotalChipAmount + 2 * TeenPattiTable.mMaxChipBetAmount;

    private readonly GameManager _game;
    private readonly IPreferences _preferences;
    private readonly Action<string> _tally;
    private readonly Action<string, double> _shot;
    /// <summary>
    /// Payments of the current match without the boots, which the pot check adds by itself.
    /// </summary>
    private int _payments;
    /// <summary>
    /// The chips he should have: lowered by his payments but not below zero, raised by a pot he
    /// wins, and read anew after a refill.
    /// </summary>
    private int _wallet;
    private int _seenMatch;
    private int _lastStake;
    /// <summary>
    /// Grows with refills, new matches, turns and match ends. Observe reports progress when it
    /// differs from the value at its last call.
    /// </summary>
    private int _events;
    private int _seenEvents;
    private bool _wasTurnOffer;
    /// <summary>
    /// No seat is -1, so a side show that nobody asked for fails the check in OnSideShow.
    /// </summary>
    private int _expectedAsked = -1;

    public TeenPattiReferee(GameManager game, IPreferences preferences, Action<string> tally, Action<string, double> shot)
    {
        (_game, _preferences, _tally, _shot) = (game, preferences, tally, shot);
        _wallet = game.Wallet.GetChipAmount();
        tally($"{game.Table.PlayerCount} seats");
        game.TurnStarted += OnTurn;
        game.TurnGiven += OnTurnGiven;
        game.SideShowEnded += OnSideShow;
        game.MatchEnded += OnMatchEnded;
        game.Refilled += () =>
        {
            _wallet = ClientChipManager.ClientChipAmount;
            _tally("refill");
            _events++;
        };
    }

    public int Matches { get; private set; }

    private TeenPattiTable Table => _game.Table;

    public bool Observe()
    {
        // This comes before the checks, as the last match's payments and its raised stake would
        // otherwise break the pot and stake rules at a new deal.
        if (_game.MatchCount != _seenMatch)
        {
            (_seenMatch, _payments, _lastStake) = (_game.MatchCount, 0, TeenPattiTable.mInitialChipBetAmount);
            _budgets.Clear();
            _paidBy.Clear();
            _events++;
            _shot("deal", 2.5);
        }
        if (_game.IsMatchRunning)
        {
            Check(Table.Pot == Table.PlayerCount * TeenPattiTable.mInitialChipBetAmount + _payments, "the pot holds the boots and every payment");
            Check(Table.Pot < HighestPot, "the pot stays below the limit and one payment");
            Check(Table.Stake >= _lastStake, "the stake never falls");
            Check(Table.Stake is >= TeenPattiTable.mInitialChipBetAmount and <= TeenPattiTable.mMaxChipBetAmount, "the stake stays within its range");
            _lastStake = Table.Stake;
        }
        Check(_game.Wallet.GetChipAmount() == _wallet, "the wallet moves only by his payments and his wins");
        Check(_preferences.GetInt(ClientChipManager.ClientChipCountPlayerPrefKey) == _wallet, "the stored wallet is the wallet");

        if (_game.IsMatchRunning && Table.Seen[0] && Table.mPlayingPlayers.Contains(0) && _game.UI.StrengthBar.LitCount > 0)
        {
            int percentage = TeenPattiHands.Of(_game.Seats[0].mDistributedCards).Percentage;
            // Tenths are rounded up, with at least one lit: 0 and 10 light one, 11 lights two, and
            // 91 to 100 light all ten. A bar with nothing lit is passed over by the condition
            // above.
            Check(_game.UI.StrengthBar.LitCount == Math.Clamp((percentage + 9) / 10, 1, 10), $"the strength bar lights a tenth for every 10 of his {percentage}");
        }

        bool isTurnOffer = _game.UI.Refill.IsOpen && _game.UI.IsPlayersTurn;
        // Only the change from closed to open counts, so an offer that stays open over many calls
        // is tallied once.
        if (isTurnOffer && !_wasTurnOffer)
        {
            _tally("refill offered at the turn's start");
            _shot("turn-start-offer", 0.5);
        }
        _wasTurnOffer = isTurnOffer;

        bool moved = _events != _seenEvents;
        _seenEvents = _events;
        return moved;
    }

    // What a turn starts from: the stake, whether the seat has looked, what it has paid, and whether the seat that would be its
    // show's other side has looked, as the computer's way is chosen then.
    private (int Seat, int Stake, bool WasSeen, int Paid, bool IsOtherSeen, int Seats, bool IsNextSeen) _turn;
    /// <summary>
    /// Pairs of chances and outcomes for looking, doubling and accepting. A chance is counted only
    /// where a draw decides, or the shares would be skewed.
    /// </summary>
    private int _mayLook, _looked, _mayDouble, _doubled, _asked, _accepted;

    private void OnTurn(int seat)
    {
        _events++;
        var others = Table.mPlayingPlayers.Where(other => other != seat).ToList();
        // The seat after the last is the first again: with seats 0, 2 and 3 playing, seat 3 is
        // followed by 0. A seat missing from the list gives index -1 and so the first seat, and
        // the check below then reports it.
        int next = Table.mPlayingPlayers[(Table.mPlayingPlayers.IndexOf(seat) + 1) % Table.mPlayingPlayers.Count];
        _turn = (seat, Table.Stake, Table.Seen[seat], _paidBy.GetValueOrDefault(seat), others.All(other => Table.Seen[other]), Table.mPlayingPlayers.Count, Table.Seen[next]);
        Check(Table.mPlayingPlayers.Contains(seat), "only a seat still in the match plays");
        if (Table.RoundCount == TeenPattiTable.SeenRound && Table.HandCount == 0)
        {
            Check(Table.mPlayingPlayers.All(other => Table.Seen[other]), "after the fourth round every seat has seen");
            _tally("round-4 look");
        }
    }

    private void OnTurnGiven(int seat, TurnGiveWay way, int amount)
    {
        _payments += amount;
        Check(_turn.Seat == seat, "the seat that answers is the seat whose turn it is");
        // Only a call doubles the stake, to twice what it was and at most 1280; a blind seat pays the stake, a seen one twice it.
        int doubled = Math.Min(2 * _turn.Stake, TeenPattiTable.mMaxChipBetAmount);
        bool isDoubled = Table.Stake != _turn.Stake;
        Check(!isDoubled || (way == TurnGiveWay.CALL && Table.Stake == doubled), "only a call doubles the stake, to at most 1280");
        // Stake and look are read after the move, so a look or a doubling in this turn already
        // counts. A seen seat that doubles a stake of 20 pays 2 * 40 = 80.
        int expected = way == TurnGiveWay.PACK ? 0 : (Table.Seen[seat] ? 2 : 1) * Table.Stake;
        Check(amount == expected, $"a turn pays the stake, twice it when seen: {expected}, not {amount}");
        if (seat != 0)
            JudgeComputer(seat, way, isDoubled);
        if (seat == 0 && way == TurnGiveWay.SHOW)
            Check(_turn.Seats == 2 && Table.Seen[0] && _turn.IsOtherSeen, "he calls a show only with two seats left, both seen");
        if (seat == 0 && way == TurnGiveWay.SIDE_SHOW)
            Check(_turn.Seats > 2 && Table.Seen[0] && _turn.IsNextSeen, "he asks for a side show only with more than two seats left, he and the next seat seen");
        if (seat == 0 && amount > 0)
        {
            if (_wallet < amount)
            {
                _tally("short payment");
                _shot("short-payment", 0.5);
                Check(way == TurnGiveWay.SHOW || !Table.mPlayingPlayers.Contains(0), "a short payment packs him unless it is a show");
            }
            // A short payment empties the wallet, while the pot still counts the full amount: with
            // 30 chips and 80 to pay, the wallet falls to 0 and the payments grow by 80.
            _wallet = Math.Max(0, _wallet - amount);
        }
        // Kept for OnSideShow, which checks the asked seat against it. A requester no longer in
        // the list has no position to count from, so the former value stays.
        if (way == TurnGiveWay.SIDE_SHOW && Table.mPlayingPlayers.IndexOf(seat) is >= 0 and var position)
            _expectedAsked = Table.mPlayingPlayers[(position + 1) % Table.mPlayingPlayers.Count];
        if (way == TurnGiveWay.SHOW)
        {
            _tally(seat == 0 ? "show called by him" : "show called by a computer");
            _shot("show", 0.6);
        }
        if (way != TurnGiveWay.PACK && seat != 0)
            _tally(Table.Seen[seat] ? "computer seen call" : "computer blind call");
    }

    /// <summary>
    /// A blind computer looks when it has paid 60 or more, else at a draw of 60 or less in 100. It calls until what it has
    /// paid reaches its budget, and then shows when two seats are left and both have looked, and packs otherwise. A call
    /// doubles the stake at a draw of 30 or less in 100, when the stake can still grow.
    /// </summary>
    private void JudgeComputer(int seat, TurnGiveWay way, bool isDoubled)
    {
        // A look forced by the 60 paid is checked outright and kept out of the counts, as no draw
        // decides it.
        if (!_turn.WasSeen && _turn.Paid >= 60)
            Check(Table.Seen[seat], "a blind computer that has paid 60 or more looks at its cards");
        else if (!_turn.WasSeen)
            (_mayLook, _looked) = (_mayLook + 1, _looked + (Table.Seen[seat] ? 1 : 0));

        int budget = BudgetOf(seat);
        bool isShowCallable = _turn.Seats == 2 && Table.Seen[seat] && _turn.IsOtherSeen;
        // The budget is compared with what was paid before this turn, so the last call may carry a
        // seat past it.
        var expected = _turn.Paid < budget ? TurnGiveWay.CALL : isShowCallable ? TurnGiveWay.SHOW : TurnGiveWay.PACK;
        Check(way == expected, $"having paid {_turn.Paid} of a budget of {budget}, a computer {expected switch
        {
            TurnGiveWay.CALL => "calls",
            TurnGiveWay.SHOW => "shows, as two seats are left and both have looked",
            _ => "packs, as no show can be called",
        }}");
        if (way == TurnGiveWay.PACK && _turn.Seats == 2)
            _tally("a computer at its budget packs, as a show cannot be called");
        // Calls that cannot raise the stake are left out, as they would pull the doubling share
        // below 30 in 100.
        if (way == TurnGiveWay.CALL && _turn.Stake < TeenPattiTable.mMaxChipBetAmount && !Table.mIsChipBetRaiseLimitReached)
            (_mayDouble, _doubled) = (_mayDouble + 1, _doubled + (isDoubled ? 1 : 0));
        // The boot is not included, so a seat's count starts from 0 in each match.
        _paidBy[seat] = _turn.Paid + (way == TurnGiveWay.PACK ? 0 : (Table.Seen[seat] ? 2 : 1) * Table.Stake);
    }

    /// <summary>The shares of a visit's computer turns that a draw decides: looking 60 times in 100, doubling 30 and accepting
    /// a side show 80, each neither too seldom nor too often.</summary>
    public void CheckShares()
    {
        Check(Odds.IsLikely(_looked, _mayLook, 0.6), $"a blind computer looks 60 times in 100, not {_looked} in {_mayLook}");
        Check(Odds.IsLikely(_doubled, _mayDouble, 0.3), $"a computer's call doubles the stake 30 times in 100, not {_doubled} in {_mayDouble}");
        Check(Odds.IsLikely(_accepted, _asked, 0.8), $"a computer accepts a side show 80 times in 100, not {_accepted} in {_asked}");
    }

    /// <summary>
    /// Budgets are worked out once per seat and match; Observe clears them together with the
    /// payments.
    /// </summary>
    private readonly Dictionary<int, int> _budgets = [];
    private readonly Dictionary<int, int> _paidBy = [];

    /// <summary>A share of the pot limit by its hand's strength, and a tenth more, each rounded down in single precision.</summary>
    private int BudgetOf(int seat)
    {
        if (_budgets.TryGetValue(seat, out int known))
            return known;
        int share = TeenPattiTable.mMaxTotalChipAmount / Table.PlayerCount;
        // For example, 4-5-6 of mixed suits evaluates to 84 + 15 = 99, which is 93 * 100 / 185 =
        // 50 percent. Of a share of 1000 that gives 500, and the tenth on top makes the budget
        // 550.
        int budget = (int)MathF.Floor(TeenPattiHands.Of(_game.Seats[seat].mDistributedCards).Percentage / 100f * share);
        budget += (int)MathF.Floor(10 / 100f * budget);
        return _budgets[seat] = budget;
    }

    private void OnSideShow(int requester, int asked, bool isAccepted, int winner)
    {
        // Seat 0 is answered by the pilot's own clicks, so only the computers' answers count
        // towards their share.
        if (asked != 0)
            (_asked, _accepted) = (_asked + 1, _accepted + (isAccepted ? 1 : 0));
        if (isAccepted)
        {
            var (mine, theirs) = (TeenPattiHands.Of(_game.Seats[requester].mDistributedCards), TeenPattiHands.Of(_game.Seats[asked].mDistributedCards));
            // The requester needs a strictly better hand: K-9-4 against K-9-4 compares as 0 and
            // goes to the asked seat.
            Check(winner == (mine.CompareTo(theirs) > 0 ? requester : asked), "a side show goes to the better hand, and equal hands to the asked seat");
        }
        Check(asked == _expectedAsked, "a side show goes to the seat after the requester");
        // The loser has to be off the playing list by the time this event is raised.
        Check(!isAccepted || !Table.mPlayingPlayers.Contains(winner == requester ? asked : requester), "the side show's loser packs");
        _tally(!isAccepted ? "side show denied" : winner == requester ? "side show won" : "side show lost");
        _shot(isAccepted ? "side-show" : "side-show-denied", 0.5);
    }

    private void OnMatchEnded(int winner)
    {
        Matches++;
        _events++;
        var seats = Table.mPlayingPlayers;
        Check(seats.Contains(winner), "the winner has not packed");
        // With one seat left the others have packed, and no hands are compared.
        if (seats.Count > 1)
        {
            // The best hand wins, and of equal best hands the one latest in the sequence.
            var strengths = seats.Select(seat => TeenPattiHands.Of(_game.Seats[seat].mDistributedCards)).ToList();
            var top = strengths.Max();
            // Equality is tested with CompareTo, as the record's own == would compare the Ties
            // arrays by reference. If seats 0, 2 and 3 hold K-9-4, K-9-4 and K-9-3, the last index
            // of the best is 1, so seat 2 is expected.
            int expected = seats[strengths.FindLastIndex(strength => strength.CompareTo(top) == 0)];
            Check(winner == expected, $"the show goes to the best hand, the latest of equals: seat {expected}");
            if (strengths.Count(strength => strength.CompareTo(top) == 0) > 1)
                _tally(top.Category == 0 ? "show between equal high cards" : "show between equal hands");
            var hands = seats.Select(seat => _game.Seats[seat].mDistributedCards.Select(card => card.Value).Order().ToList()).ToList();
            // Values are sorted upwards here, so the ace comes last as 14. Category 3 holds only
            // runs of mixed suits, as a suited run is category 4.
            if (hands.Any(values => values.SequenceEqual([2, 3, 14])) && strengths.Count(strength => strength.Category == 3) > 1)
                _tally("A-2-3 at a show against another sequence");
            if (Table.IsMaxTotalChipAmountReached)
            {
                _tally(seats.Any(seat => !Table.Seen[seat]) ? "pot limit with blind hands" : "pot limit");
                _shot("pot-limit", 0.8);
            }
        }
        if (winner == 0)
        {
            // The pot is read from the table, so it must still hold the winnings when the event
            // arrives.
            _wallet += Table.Pot;
            _tally("human win");
            _shot("human-win", 1);
        }
        _shot("winner", 0.6);
    }

    /// <summary>
    /// The exception leaves through whichever event or Observe call made the check, so the
    /// remaining checks of that call do not run.
    /// </summary>
    private static void Check(bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }
}
