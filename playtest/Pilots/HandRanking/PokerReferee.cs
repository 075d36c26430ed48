using SubGames.CardGames.Poker;

namespace Parlour.Playtest;

/// <summary>Keeps its own count of a Poker visit: the chips, the turns, the dealers, and how each showdown's board should be cut.</summary>
internal sealed class PokerReferee
{
    private readonly GameManager _game;
    private readonly Action<string> _tally;
    private readonly Action<string, double> _shot;
    private readonly Dictionary<int, int> _paidOut = [];
    private readonly HashSet<int> _returnedTo = [];
    private Dictionary<int, int>? _expected;
    private HashSet<int>? _expectedReturns;
    private int[] _stillIn = [];
    private int _refills;
    private int _vanished;
    private int _ends;
    private int _dealerChecks;
    private bool _wasOver;
    private int _seenMatch;

    /// <param name="shot">Asks for a picture of a moment, a little later.</param>
    public PokerReferee(GameManager game, Action<string> tally, Action<string, double> shot)
    {
        (_game, _tally, _shot) = (game, tally, shot);
        game.TurnStarted += OnTurn;
        game.Paid += OnPaid;
        game.MatchEnded += OnMatchEnded;
        game.Refilled += seat =>
        {
            _refills++;
            if (seat != 0)
                _tally("computer refill");
        };
        game.TurnGiven += (seat, way, amount) =>
        {
            JudgeBet(seat, way, amount);
            if (seat != 0 && way == TurnGiveWay.RAISE)
                _tally("computer raise");
            if (seat == 0 && Table.IsAllIn(0) && way is TurnGiveWay.RAISE or TurnGiveWay.CALL)
                _tally(way == TurnGiveWay.RAISE ? "human all in raising" : "human all in calling");
            string subject = seat == 0 ? "You have" : _game.Seats[seat].View.PlayerName + " has";
            string action = way switch
            {
                TurnGiveWay.CHECK => " checked",
                TurnGiveWay.FOLD => " folded",
                _ when Table.IsAllIn(seat) => $" went all in for {amount.ToText()}",
                TurnGiveWay.CALL => $" called {amount.ToText()}",
                _ => $" raised {Table.mLatestRaiseAmount.ToText()}",
            };
            Check(_game.Banner.Message == subject + action, "the banner tells the turn");
        };
    }

    public int Matches => _ends;

    private PokerTable Table => _game.Table;

    /// <summary>True when something moved on.</summary>
    public bool Observe()
    {
        bool moved = _turns != _seenTurns;
        _seenTurns = _turns;
        if (_wasOver && !_game.mIsMatchOver)
        {
            SettleMatch();
            moved = true;
        }
        _wasOver = _game.mIsMatchOver;

        int total = Table.Stacks.Sum() + Table.TotalBoardChipAmount;
        Check(total == PokerTable.PlayerMaxChipAmount * (Table.SeatCount + _refills) - _vanished, "stacks and board hold every chip but the odd ones");
        Check(Table.Stacks.All(stack => stack >= 0), "no stack falls below 0");

        if (!Table.mPlayingPlayers.Contains(0))
            Check(_game.UI.StrengthBar.LitCount == 0, "a fold puts the strength bar out for the rest of the match");
        else if (_game.Deck.mCommunityCards.Count == 5 && _game.UI.StrengthBar.LitCount > 0 && _game.Seats[0].mDistributedCards.Count == 2)
        {
            int evaluation = PokerHands.SevenCardEvaluation([.. _game.Seats[0].mDistributedCards, .. _game.Deck.mCommunityCards]);
            Check(_game.UI.StrengthBar.LitCount == PokerHands.LitTenths(evaluation), $"after the river the strength bar reads his seven cards, {evaluation}");
        }

        var all = _game.Deck.AllCards.ToList();
        Check(all.Count == 52 && all.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52, "52 distinct cards");

        if (_game.MatchCount != _seenMatch)
        {
            _seenMatch = _game.MatchCount;
            if (_seenMatch > 1)
                Check(_game.Deck.Cards.Count == 52, "every card is back in the deck at a new match");
            _shot("countdown", 1.5);
            _shot("deal", 6.2);
            moved = true;
        }
        return moved;
    }

    private int _turns;
    private int _seenTurns;

    private void OnTurn(int seat)
    {
        _turns++;
        NoteTurn(seat);
        Check(Table.mPlayingPlayers.Contains(seat), "only a seat still in the match acts");
        Check(Table.Stacks[seat] > 0, "a seat without chips never acts");
        Check(Table.TotalBoardChipAmount == Table.Paid.Sum(), "the board holds what was paid");
        if (_dealerChecks < _game.MatchCount)
        {
            _dealerChecks = _game.MatchCount;
            int expected = (Table.SeatCount - (_game.MatchCount - 1) % Table.SeatCount) % Table.SeatCount;
            Check(Table.DealerIndex == expected, "the dealer goes 0, 4, 3, 2, 1");
        }
    }

    private void OnPaid(int seat, int chips, bool isReturned)
    {
        Check(_stillIn.Contains(seat), "no folded seat is paid");
        if (!isReturned && _best != null)
            Check(_game.Banner.Message == "Winning Card Combo Is " + _best[seat].Name, $"the banner names the winner's combination, {_best[seat].Name}");
        _paidOut[seat] = _paidOut.GetValueOrDefault(seat) + chips;
        if (isReturned)
            _returnedTo.Add(seat);
    }

    private void OnMatchEnded(bool isHumanWinner)
    {
        _ends++;
        Check(_ends == _game.MatchCount, "one end per match");
        Check(Table.TotalBoardChipAmount == Table.Paid.Sum(), "the board holds what was paid until the payout");
        _stillIn = [.. Table.mPlayingPlayers];
        _paidOut.Clear();
        _returnedTo.Clear();
        _vanishedPending = 0;
        _best = null;
        if (_stillIn.Length == 1)
        {
            (_expected, _expectedReturns) = (new() { [_stillIn[0]] = Table.TotalBoardChipAmount }, []);
            _tally("everyone else folded");
            _shot("everyone-folded", 1);
            return;
        }
        CutByChips();
        _tally("showdown");
        var shown = _stillIn.Select(seat => (Seat: seat, Best: _best![seat], Cards: (List<PokerCard>)[.. _game.Seats[seat].mDistributedCards, .. _game.Deck.mCommunityCards])).ToList();
        if (shown.Count(entry => entry.Best.Category == 4) > 1 && shown.Any(entry => entry.Best.Category == 4 && new[] { 14, 2, 3, 4, 5 }.All(value => entry.Cards.Any(card => card.Value == value))))
            _tally("A-2-3-4-5 at a showdown against another straight");
        var trips = shown.Where(entry => entry.Best.Category == 3).ToList();
        if (trips.Count > 1 && trips.Select(entry => entry.Best.Ties[0]).Distinct().Count() < trips.Count)
            _tally("equal trips at a showdown");
        _shot("showdown", 0.6);
        _shot("winner", 2.2);
    }

    // Each chip at height k of a seat's payment is open to the seats still in that paid at least k; a chip above what any seat
    // still in paid falls to the highest height that some seat still in reached. Runs of one open set make a layer.
    private void CutByChips()
    {
        _best = _stillIn.ToDictionary(seat => seat, seat => PokerHands.Best([.. _game.Seats[seat].mDistributedCards, .. _game.Deck.mCommunityCards]));
        var best = _best;
        int[] paid = [.. Table.Paid];
        int top = _stillIn.Max(seat => paid[seat]);
        List<(string Open, int Amount, HashSet<int> Payers, int[] Seats)> layers = [];
        for (int k = 1; k <= paid.Max(); k++)
        {
            int height = Math.Min(k, top);
            int[] open = [.. _stillIn.Where(seat => paid[seat] >= height).Order()];
            string key = string.Join(',', open);
            int chips = paid.Count(total => total >= k);
            var payers = Enumerable.Range(0, paid.Length).Where(seat => paid[seat] >= k).ToHashSet();
            if (layers.Count > 0 && layers[^1].Open == key)
            {
                var last = layers[^1];
                last.Payers.UnionWith(payers);
                layers[^1] = (key, last.Amount + chips, last.Payers, open);
            }
            else
            {
                layers.Add((key, chips, payers, open));
            }
        }

        _expected = [];
        _expectedReturns = [];
        int shares = 0;
        List<string> winnerSets = [];
        foreach (var (_, amount, payers, open) in layers)
        {
            if (payers.Count == 1)
            {
                _expected[open[0]] = _expected.GetValueOrDefault(open[0]) + amount;
                _expectedReturns.Add(open[0]);
                shares += amount;
                _tally("returned layer");
                _shot("returned-layer", 2.2);
                continue;
            }
            int[] winners = [.. open.Where(seat => !open.Any(other => best[other].CompareTo(best[seat]) > 0))];
            foreach (int seat in winners)
                _expected[seat] = _expected.GetValueOrDefault(seat) + amount / winners.Length;
            shares += amount / winners.Length * winners.Length;
            if (winners.Length > 1)
            {
                _tally("split layer");
                Reached("a split layer");
                _shot("split", 2.2);
            }
            winnerSets.Add(string.Join(',', winners));
        }
        if (winnerSets.Exists(set => set.Contains(',')))
            _tally("split showdown");
        if (winnerSets.Distinct().Count() > 1)
        {
            _tally("a side layer won by another seat");
            _shot("second-winner", 5.2);
        }
        if (layers.Count(layer => layer.Payers.Count > 1) > 1)
        {
            _tally("side layer");
            Reached("a side layer");
        }
        if (_stillIn.Any(seat => Table.Stacks[seat] == 0))
            Reached("an all-in showdown");
        _vanishedPending = paid.Sum() - shares;
    }

    private int _vanishedPending;
    private Dictionary<int, PokerHands.Strength>? _best;
    private readonly HashSet<string> _reached = [];

    /// <summary>Counts a rare moment once a visit, so that the tallies say in how many seeds it came up.</summary>
    private void Reached(string what)
    {
        if (_reached.Add(what))
            _tally("a visit with " + what);
    }

    private void SettleMatch()
    {
        if (_expected == null)
            return;
        var paid = _paidOut.Where(entry => entry.Value > 0).OrderBy(entry => entry.Key).ToList();
        var expected = _expected.Where(entry => entry.Value > 0).OrderBy(entry => entry.Key).ToList();
        Check(paid.SequenceEqual(expected), $"payouts match the referee's cut: {string.Join(' ', paid)} against {string.Join(' ', expected)}");
        Check(_returnedTo.SetEquals(_expectedReturns!), "the layers that go back go back");
        _vanished += _vanishedPending;
        _vanishedPending = 0;
        _expected = null;
    }

    // The referee's own count of what each seat owes: the raises of the round, and before the flop the blind share of every
    // seat but the big blind until its first payment. A seat pays what it owes, or its whole stack when that is less.
    private int _betMatch;
    private int _betRound;
    private int _roundRaises;
    private readonly HashSet<int> _owesBlind = [];
    private (int Seat, int Stack, int Owed, int LatestRaise) _turn;

    // Each computer's budget for the match, from its stack after the blinds, and its estimate at the end of its last turn.
    private readonly Dictionary<int, int> _stackAtInit = [];
    private readonly Dictionary<int, int> _calledThisMatch = [];
    private readonly Dictionary<int, int> _estimateAtLastTurn = [];

    private int _mayRaise;
    private int _raised;

    /// <summary>When a computer may raise, it does on a draw from 1 to 100 of 40 or more: 61 times in 100.</summary>
    public void CheckShares() =>
        Check(Odds.IsLikely(_raised, _mayRaise, 0.61), $"a computer that may raise does 61 times in 100, not {_raised} in {_mayRaise}");

    private void NoteTurn(int seat)
    {
        if (_betMatch != _game.MatchCount)
        {
            (_betMatch, _betRound, _roundRaises) = (_game.MatchCount, 0, 0);
            int bigBlind = (Table.DealerIndex - 2 + 2 * Table.SeatCount) % Table.SeatCount;
            _owesBlind.Clear();
            _owesBlind.UnionWith(Enumerable.Range(0, Table.SeatCount).Where(other => other != bigBlind));
            _stackAtInit.Clear();
            _calledThisMatch.Clear();
        }
        if (_betRound != Table.mRoundCount)
        {
            (_betRound, _roundRaises) = (Table.mRoundCount, 0);
            _owesBlind.Clear();
        }
        int smallBlind = (Table.DealerIndex - 1 + Table.SeatCount) % Table.SeatCount;
        int share = !_owesBlind.Contains(seat) ? 0 : seat == smallBlind ? PokerTable.mInitialChipBetAmount / 2 : PokerTable.mInitialChipBetAmount;
        int stack = Table.Stacks[seat];
        _isHumanTurn = seat == 0;
        _turn = (seat, stack, Math.Min(stack, _roundRaises + share), Table.mLatestRaiseAmount);
        _stackAtInit.TryAdd(seat, stack);
    }

    private void JudgeBet(int seat, TurnGiveWay way, int amount)
    {
        Check(_turn.Seat == seat, "the seat that answers is the seat whose turn it is");
        if (way == TurnGiveWay.RAISE)
            _roundRaises += Table.mLatestRaiseAmount;
        int owedNow = way == TurnGiveWay.RAISE ? Math.Min(_turn.Stack, _turn.Owed + Table.mLatestRaiseAmount) : _turn.Owed;
        int expected = way is TurnGiveWay.CALL or TurnGiveWay.RAISE ? owedNow : 0;
        Check(amount == expected, $"a seat pays what it owes, or its stack when that is less: {expected}, not {amount}");
        if (way is TurnGiveWay.CALL or TurnGiveWay.RAISE)
            _owesBlind.Remove(seat);
        if (seat != 0)
            JudgeComputer(seat, way);
        else
            JudgeHuman(way);
    }

    /// <summary>He answers only in his turn, once; a raise of his is at least 100 and leaves him what he owes, unless it is the
    /// all in that puts in his whole stack.</summary>
    private void JudgeHuman(TurnGiveWay way)
    {
        Check(_isHumanTurn, "he answers only in his turn, and once");
        _isHumanTurn = false;
        Check(way != TurnGiveWay.CHECK || _turn.Owed == 0, "he checks only when he owes nothing");
        if (way != TurnGiveWay.RAISE)
            return;
        int raise = Table.mLatestRaiseAmount, spare = _turn.Stack - _turn.Owed;
        Check(raise == spare || (raise >= 100 && raise <= spare), $"his raise of {raise} is at least 100 and at most the {spare} he has beyond what he owes");
    }

    private bool _isHumanTurn;

    /// <summary>
    /// A computer goes by its estimate, or by the one it had at the end of its last turn when someone has raised in this round;
    /// its budget is that share of its stack after the blinds, and its bluff share more. Owing nothing it checks, or when its
    /// estimate is 60 or more raises a size set by the estimate if the budget less its calls covers it; owing something it calls
    /// while the smaller of its stack and its calls with this one stay within the budget, and folds otherwise.
    /// </summary>
    private void JudgeComputer(int seat, TurnGiveWay way)
    {
        var betting = ((AI)_game.Seats[seat]).Betting;
        int current = betting.WinProbability;
        int last = _estimateAtLastTurn.GetValueOrDefault(seat, -1);
        int p = _turn.LatestRaise >= 1 && last != -1 ? last : current;
        int bluff = betting.BluffPercentage;
        Check(bluff is >= 15 and <= 49, "the bluff share is drawn from 15 to 49");
        int init = _stackAtInit[seat];
        int budget = init * p / 100 + (bluff >= 1 ? init * bluff / 100 : 0);
        int called = _calledThisMatch.GetValueOrDefault(seat);
        if (_turn.Owed <= 0)
        {
            int size = p < 80 ? 100 : p < 90 ? 200 : 400;
            bool mayRaise = p >= 60 && budget - called >= size;
            Check(way == TurnGiveWay.CHECK || (mayRaise && way == TurnGiveWay.RAISE && Table.mLatestRaiseAmount == size),
                $"owing nothing, a computer with {p} and {budget - called} of its budget left checks{(mayRaise ? $" or raises {size}" : "")}");
            if (mayRaise)
            {
                _mayRaise++;
                _raised += way == TurnGiveWay.RAISE ? 1 : 0;
                _tally(way == TurnGiveWay.RAISE ? "computer raise when it may" : "computer check when it may raise");
            }
        }
        else
        {
            bool calls = Math.Min(_turn.Stack, called + _turn.Owed) <= budget;
            Check(way == (calls ? TurnGiveWay.CALL : TurnGiveWay.FOLD),
                $"owing {_turn.Owed} with {called} called and a budget of {budget}, a computer {(calls ? "calls" : "folds")}");
            if (calls)
                _calledThisMatch[seat] = called + _turn.Owed;
            if (calls && _turn.Stack == _turn.Owed)
                _tally("a computer call of its whole stack");
            if (_turn.LatestRaise >= 1 && last != -1 && last != current)
                _tally("a computer going by its last turn's estimate");
        }
        _estimateAtLastTurn[seat] = current;
    }

    private static void Check(bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }
}
