using SubGames.CardGames.TeenPatti;

namespace Parlour.Playtest;

/// <summary>Keeps its own count of a Teen Patti visit: the pot, the stake, the wallet, the turns and each winner.</summary>
internal sealed class TeenPattiReferee
{
    private const int HighestPot = TeenPattiTable.mMaxTotalChipAmount + 2 * TeenPattiTable.mMaxChipBetAmount;

    private readonly GameManager _game;
    private readonly IPreferences _preferences;
    private readonly Action<string> _tally;
    private readonly Action<string, double> _shot;
    private int _payments;
    private int _wallet;
    private int _seenMatch;
    private int _lastStake;
    private int _events;
    private int _seenEvents;
    private bool _wasTurnOffer;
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
            Check(_game.UI.StrengthBar.LitCount == Math.Clamp((percentage + 9) / 10, 1, 10), $"the strength bar lights a tenth for every 10 of his {percentage}");
        }

        bool isTurnOffer = _game.UI.Refill.IsOpen && _game.UI.IsPlayersTurn;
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

    private void OnTurn(int seat)
    {
        _events++;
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
        if (seat != 0)
        {
            // A computer calls until what it has paid reaches its budget, and then shows or packs.
            int budget = BudgetOf(seat);
            int before = _paidBy.GetValueOrDefault(seat);
            Check(before >= budget ? way is TurnGiveWay.SHOW or TurnGiveWay.PACK : way == TurnGiveWay.CALL,
                $"a computer calls until it has paid its budget of {budget}, then shows or packs");
            _paidBy[seat] = before + amount;
        }
        if (seat == 0 && amount > 0)
        {
            if (_wallet < amount)
            {
                _tally("short payment");
                _shot("short-payment", 0.5);
                Check(way == TurnGiveWay.SHOW || !Table.mPlayingPlayers.Contains(0), "a short payment packs him unless it is a show");
            }
            _wallet = Math.Max(0, _wallet - amount);
        }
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

    private readonly Dictionary<int, int> _budgets = [];
    private readonly Dictionary<int, int> _paidBy = [];

    /// <summary>A share of the pot limit by its hand's strength, and a tenth more, each rounded down in single precision.</summary>
    private int BudgetOf(int seat)
    {
        if (_budgets.TryGetValue(seat, out int known))
            return known;
        int share = TeenPattiTable.mMaxTotalChipAmount / Table.PlayerCount;
        int budget = (int)MathF.Floor(TeenPattiHands.Of(_game.Seats[seat].mDistributedCards).Percentage / 100f * share);
        budget += (int)MathF.Floor(10 / 100f * budget);
        return _budgets[seat] = budget;
    }

    private void OnSideShow(int requester, int asked, bool isAccepted, int winner)
    {
        if (isAccepted)
        {
            var (mine, theirs) = (TeenPattiHands.Of(_game.Seats[requester].mDistributedCards), TeenPattiHands.Of(_game.Seats[asked].mDistributedCards));
            Check(winner == (mine.CompareTo(theirs) > 0 ? requester : asked), "a side show goes to the better hand, and equal hands to the asked seat");
        }
        Check(asked == _expectedAsked, "a side show goes to the seat after the requester");
        Check(!isAccepted || !Table.mPlayingPlayers.Contains(winner == requester ? asked : requester), "the side show's loser packs");
        _tally(!isAccepted ? "side show denied" : winner == requester ? "side show won" : "side show lost");
        _shot(isAccepted ? "side-show" : "side-show-denied", 0);
    }

    private void OnMatchEnded(int winner)
    {
        Matches++;
        _events++;
        var seats = Table.mPlayingPlayers;
        Check(seats.Contains(winner), "the winner has not packed");
        if (seats.Count > 1)
        {
            // The best hand wins, and of equal best hands the one latest in the sequence.
            var strengths = seats.Select(seat => TeenPattiHands.Of(_game.Seats[seat].mDistributedCards)).ToList();
            var top = strengths.Max();
            int expected = seats[strengths.FindLastIndex(strength => strength.CompareTo(top) == 0)];
            Check(winner == expected, $"the show goes to the best hand, the latest of equals: seat {expected}");
            if (strengths.Count(strength => strength.CompareTo(top) == 0) > 1)
                _tally(top.Category == 0 ? "show between equal high cards" : "show between equal hands");
            var hands = seats.Select(seat => _game.Seats[seat].mDistributedCards.Select(card => card.Value).Order().ToList()).ToList();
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
            _wallet += Table.Pot;
            _tally("human win");
            _shot("human-win", 1);
        }
        _shot("winner", 1.2);
    }

    private static void Check(bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }
}
