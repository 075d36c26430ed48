using System.Diagnostics.CodeAnalysis;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Playtest;

/// <summary>Follows a match of Do Teen Panch card by card, with its own deck count, rules of play, winners, trades and sheet.</summary>
/// <param name="note">Takes what to count, the name of its picture, and when to take that.</param>
internal sealed class DoTeenPanchReferee(GameManager game, Action<string, string, double> note)
{
    private const int Seats = 3;
    private static readonly int[] s_dealers = [2, 0, 1, 2, 0, 1];

    private readonly int[] _won = new int[Seats];
    private readonly int[] _totals = new int[Seats];
    private int[] _lastWon = new int[Seats];
    private int[] _lastTargets = new int[Seats];
    private List<Card>[] _hands = [[], [], []];
    private int _round;
    private int _tricks;
    private int _inTrick;
    private int _lastWinner = -1;
    private int _rows;
    private bool _isDeckChecked;
    private bool _areTradesChecked;
    private bool _isCountPending;
    private List<Card> _setterCards = [];
    private bool _isTrumpChecked;
    private CardType _tickedSuit = CardType.None;
    private (int Round, int Tricks, int Played) _offeredAt;

    // The trades of this round as they run: each card's last holder, the trades still to come, and the one under way.
    private bool _isTrading;
    private Dictionary<(CardType, int), int> _holder = [];
    private List<(int Taker, int Giver, int Count)> _tradesDue = [];
    private List<Card>[]? _tradeStart;
    private readonly List<(CardType, int)> _taken = [];
    private readonly List<(CardType, int)> _given = [];

    public bool IsGameOver { get; private set; }

    public bool Observe()
    {
        bool changed = false;
        if (!_isDeckChecked && game.Deck.Count > 0)
        {
            CheckDeck();
            changed = true;
        }

        if (game.RoundNumber != _round)
        {
            Check(game.RoundNumber == _round + 1, "rounds start one at a time");
            Check(_rows == _round, "a round starts only after the last one was scored");
            _round = game.RoundNumber;
            (_tricks, _inTrick, _lastWinner, _areTradesChecked) = (0, game.Hand.mCurrTrickCards.Count, -1, false);
            (_isTrumpChecked, _isTrading, _setterCards, _isCountPending, _tickedSuit) = (false, false, [], false, CardType.None);
            Array.Clear(_won);
            CheckRoundStart();
            changed = true;
        }

        WatchTrumpPanel();
        WatchTrump();
        if (_isCountPending && game.mPlayerAndAis.Sum(seat => seat.mCurrentTrickWinCount) == _tricks)
            CheckCounters();

        var trick = game.Hand.mCurrTrickCards;
        if (trick.Count < _inTrick)
            _inTrick = 0;
        if (trick.Count > _inTrick)
        {
            OnPlay(trick);
            changed = true;
        }
        _inTrick = trick.Count;
        WatchTrades();

        if (game._roundIPlayerJScoreCount.Count != _rows)
        {
            OnRoundEnd();
            changed = true;
        }

        _hands = [.. game.mPlayerAndAis.Select(seat => seat.mPlayingCards.ToList())];
        return changed;
    }

    private static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    private void CheckDeck()
    {
        _isDeckChecked = true;
        var deck = game.Deck;
        Check(deck.Count == 30 && deck.Distinct().Count() == 30, "the deck holds 30 distinct cards");
        Check(Card.Suits.Select(suit => deck.Count(card => card.CardType == suit)).SequenceEqual([8, 8, 7, 7]), "8 spades, 8 hearts, 7 clubs, 7 diamonds");
        Check(deck.Count(card => card.Value == 15 && card.CardType == CardType.Spade) == 1, "the seven of spades is 15");
        Check(deck.Count(card => card.Value == 16 && card.CardType == CardType.Heart) == 1, "the seven of hearts is 16");
        Check(deck.Where(card => card.Value <= 14).All(card => card.Value >= 8), "every other card is an eight or above");
    }

    private void CheckRoundStart()
    {
        int dealer = s_dealers[_round - 1];
        Check(game.mDealerIndex == dealer, $"round {_round} is dealt by seat {dealer}");
        int[] targets = new int[Seats];
        (targets[(dealer + 1) % 3], targets[(dealer + 2) % 3], targets[dealer]) = (5, 3, 2);
        Check(game.mPlayerAndAis.Select(seat => seat.mTargetTrickWinCount).SequenceEqual(targets), $"targets in round {_round} are {string.Join(", ", targets)}");
    }

    // Who trades with whom, worked out here: each seat over its target takes from each seat short of its own the shortfall.
    private List<(int, int, int)> ExpectedTrades()
    {
        List<(int, int, int)> trades = [];
        if (_round == 1)
            return trades;
        foreach (int over in Enumerable.Range(0, Seats).Where(seat => _lastWon[seat] > _lastTargets[seat]))
        {
            foreach (int shortSeat in Enumerable.Range(0, Seats).Where(seat => _lastWon[seat] < _lastTargets[seat]))
                trades.Add((over, shortSeat, _lastTargets[shortSeat] - _lastWon[shortSeat]));
        }
        return trades;
    }

    private void CheckTrades()
    {
        _areTradesChecked = true;
        Check(!_isTrading || _tradesDue.Count == 0 && _tradeStart == null, $"round {_round}'s trades are all done before the first card: {_tradesDue.Count} due, {_taken.Count} taken, {_given.Count} given, {_isTrading}");
        var trades = game.Trades.Where(trade => trade.Round == _round).Select(trade => (trade.Trade.Taker, trade.Trade.Giver, trade.Trade.Count)).ToList();
        Check(trades.SequenceEqual(ExpectedTrades()), $"round {_round} trades as the last round's results call for");
        Check(_hands.All(hand => hand.Count == 10), "every hand holds 10 cards once the trades are done");
        Check(_hands.All(IsInOrder), "every hand is in order: spades, hearts, clubs, diamonds, each from its highest");
        if (trades.Count(trade => trade.Taker == 0) is var human and > 0)
            note(human == 1 ? "human takes in one trade" : "human takes in two trades", "", 0);
        if (trades.Any(trade => trade.Taker > 0 && trade.Giver == 0))
            note("a computer takes from the human", "", 0);
        if (trades.Any(trade => trade.Taker > 0 && trade.Giver > 0))
            note("two computers trade", "", 0);
        if (trades.Select(trade => trade.Taker).Distinct().Count() == 2)
            note("two seats over target", "", 0);
    }

    private static (CardType, int) Key(Card card) => (card.CardType, card.Value);

    // Spades, hearts, clubs, diamonds; in a suit from the highest.
    private static List<Card> InOrder(IEnumerable<Card> hand) => [.. hand.OrderBy(card => (int)card.CardType).ThenByDescending(card => card.Value)];

    private static bool IsInOrder(List<Card> hand) => InOrder(hand).SequenceEqual(hand);

    // From the moment the deal is done: every card that changes hands must belong to the trade under way, the taker's from the
    // giver's hand or back; a computer taker gives from the very places in its hand that it took from in the other's.
    private void WatchTrades()
    {
        var hands = game.mPlayerAndAis.Select(seat => seat.mPlayingCards).ToList();
        if (!_isTrading)
        {
            if (_areTradesChecked || game.GetTrumpType() == CardType.None || hands.Any(hand => hand.Count != 10))
                return;
            _isTrading = true;
            _holder = [];
            for (int seat = 0; seat < Seats; seat++)
                hands[seat].ForEach(card => _holder[Key(card)] = seat);
            Check(_holder.Count == 30, "the deal gives out all 30 cards, ten to a seat");
            _tradesDue = ExpectedTrades();
            _tradeStart = null;
            _taken.Clear();
            _given.Clear();
            return;
        }

        if (_areTradesChecked)
            return;

        // A trade begins with the first frame in which a hand changes: the hands of the frame before are where it starts from.
        if (_tradeStart == null && !hands.Select((hand, seat) => hand.SequenceEqual(_hands[seat])).All(same => same))
        {
            Check(_tradesDue.Count > 0, "no hand changes with no trade due");
            _tradeStart = [.. _hands.Select(InOrder)];
        }
        for (int seat = 0; seat < Seats; seat++)
        {
            foreach (var card in hands[seat])
            {
                var key = Key(card);
                int from = _holder[key];
                if (from == seat)
                    continue;
                _holder[key] = seat;
                Check(_tradesDue.Count > 0, $"{card} moves from seat {from} to seat {seat} with no trade due");
                var (taker, giver, count) = _tradesDue[0];
                if (from == giver && seat == taker)
                    _taken.Add(key);
                else if (from == taker && seat == giver)
                    _given.Add(key);
                else
                    Check(false, $"{card} moves from seat {from} to seat {seat} in a trade of seat {taker} with seat {giver}");
                Check(_taken.Count <= count && _given.Count <= count, $"seat {taker} takes and gives {count} cards, no more");
                if (_taken.Count == count && _given.Count == count)
                    EndTrade(taker, giver, count);
            }
        }
    }

    private void EndTrade(int taker, int giver, int count)
    {
        var start = _tradeStart!;
        var (giverHand, takerHand) = (start[giver].ConvertAll(Key), start[taker].ConvertAll(Key));
        Check(_taken.All(giverHand.Contains) && _given.All(takerHand.Contains),
            $"seat {taker} takes from seat {giver}'s hand and gives from its own, as they stood when the trade began");
        if (taker != 0)
        {
            // Places in the hands as they stood, sorted, when the trade began.
            var giverPlaces = _taken.Select(card => giverHand.IndexOf(card)).Order();
            var takerPlaces = _given.Select(card => takerHand.IndexOf(card)).Order();
            Check(giverPlaces.SequenceEqual(takerPlaces), $"computer seat {taker} gives back the cards at the places it took from");
        }
        _tradesDue.RemoveAt(0);
        _tradeStart = null;
        _taken.Clear();
        _given.Clear();
    }

    // A computer that sets trump names the suit it holds most of among its five, the earlier suit of the hand on a tie.
    private void WatchTrump()
    {
        if (_round == 0)
            return;
        var trump = game.GetTrumpType();
        int setter = (s_dealers[_round - 1] + 1) % 3;
        var hand = game.mPlayerAndAis[setter].mPlayingCards;
        if (trump == CardType.None && hand.Count == 5)
            _setterCards = [.. hand];
        if (_isTrumpChecked || trump == CardType.None)
            return;

        _isTrumpChecked = true;
        Check(_setterCards.Count == 5, $"seat {setter} holds its five cards before it names trump");
        if (setter == 0)
        {
            Check(_tickedSuit == trump, $"the suit the human chose, {_tickedSuit}, is trump");
            return;
        }
        var counts = Enumerable.Range(0, 4).Select(suit => _setterCards.Count(card => (int)card.CardType == suit)).ToList();
        Check((int)trump == counts.IndexOf(counts.Max()), $"computer seat {setter} names its longest suit, not {trump}");
    }

    // The human chooses trump by whatever clicks reach the panel, the pilot's or another's: the suit is the one whose tick
    // shows on the panel when it answers, and no more than one shows at a time.
    private void WatchTrumpPanel()
    {
        var panel = game.Table.TrumpPanel;
        if (!panel.Active || game.GetTrumpType() != CardType.None)
            return;
        var ticked = Card.Suits.Where(suit => panel.ChoiceOf(suit).Children.OfType<Image>().Last().Active).ToList();
        Check(ticked.Count <= 1, $"the trump panel ticks one suit at most, not {string.Join(", ", ticked)}");
        _tickedSuit = ticked.Count == 1 ? ticked[0] : CardType.None;
    }

    // Once the game has awarded the trick: each seat's tricks, and its label of tricks over target.
    private void CheckCounters()
    {
        _isCountPending = false;
        for (int seat = 0; seat < Seats; seat++)
        {
            var player = game.mPlayerAndAis[seat];
            Check(player.mCurrentTrickWinCount == _won[seat], $"seat {seat} has taken {_won[seat]} tricks");
            Check(game.Table.Seats[seat].Label == $"{_won[seat]} / {player.mTargetTrickWinCount}", $"seat {seat}'s label reads {_won[seat]} / its target");
        }
    }

    /// <summary>On each of the human's turns: the bright cards, and only they, are the ones its own rule allows.</summary>
    public void CheckOffered(IReadOnlyList<CardVisual> visuals, IReadOnlyList<Card> cards, Func<CardVisual, bool> isPlayable)
    {
        var trick = game.Hand.mCurrTrickCards;
        if (_offeredAt == (_round, _tricks, trick.Count))
            return;
        _offeredAt = (_round, _tricks, trick.Count);
        var legal = Legal([.. cards], trick, game.GetTrumpType());
        for (int i = 0; i < cards.Count; i++)
        {
            bool may = legal.Contains(cards[i]);
            Check(isPlayable(visuals[i]) == may && visuals[i].IsDimmed == !may,
                $"{cards[i]} is {(may ? "bright" : "dim")} on {string.Join(", ", trick)} with trump {game.GetTrumpType()}");
        }
        if (trick.Count > 0 && !cards.Any(card => card.CardType == trick[0].CardType) && legal.Count < cards.Count)
            note("the human must trump", "", 0);
    }

    /// <summary>
    /// The card a computer plays, written out from its rules over the playable cards in hand order: one card is played; cards of
    /// one suit give the highest when third on a side suit with no trump down, else the seven of hearts or an ace (with no trump
    /// down), else the trump ace over a trump, else the lowest below the sevens; cards of several suits give a trump that heads
    /// them, else the lowest when following, else a trump ace, else the ace of the latest side suit that it heads, else the
    /// lowest side card.
    /// </summary>
    public static Card ComputersCard(List<Card> hand, IReadOnlyList<Card> trick, CardType trump)
    {
        var playable = Legal(InOrder(hand), [.. trick], trump);
        if (playable.Count == 1)
            return playable[0];

        bool isTrumpDown = trick.Any(card => card.CardType == trump);
        if (playable[0].CardType == playable[^1].CardType)
        {
            bool areTrumps = playable[0].CardType == trump;
            if (!isTrumpDown && !areTrumps && trick.Count == 2)
                return playable[0];
            if (playable.Find(card => card.Value == 16 || (!isTrumpDown && card.Value == 14)) is { } top)
                return top;
            if (isTrumpDown && areTrumps && playable.Find(card => card.Value == 14) is { } ace)
                return ace;
            return Lowest(playable.FindAll(card => card.Value < 15))!;
        }

        if (playable[0].CardType == trump)
            return playable[0];
        if (trick.Count > 0)
            return Lowest(playable)!;

        var trumps = playable.FindAll(card => card.CardType == trump);
        if (trumps.Count > 0 && trumps.Max(card => card.Value) == 14)
            return trumps.Find(card => card.Value == 14)!;

        var sides = playable.FindAll(card => card.CardType != trump);
        while (sides.Count > 0)
        {
            var top = sides.Aggregate((best, card) => card.Value >= best.Value ? card : best);
            if (top.Value == 14)
                return top;
            sides.RemoveAll(card => card.CardType == top.CardType);
        }
        return Lowest(playable.FindAll(card => card.CardType != trump)) ?? Lowest(playable)!;
    }

    // The lowest value, the earlier in hand order on equal values.
    private static Card? Lowest(List<Card> cards) => cards.Count == 0 ? null : cards.Aggregate((low, card) => card.Value < low.Value ? card : low);

    internal static List<Card> Legal(List<Card> hand, List<Card> trick, CardType trump)
    {
        if (trick.Count == 0)
            return hand;
        var led = hand.FindAll(card => card.CardType == trick[0].CardType);
        if (led.Count > 0)
            return led;
        var trumps = hand.FindAll(card => card.CardType == trump);
        return trumps.Count > 0 ? trumps : hand;
    }

    internal static int Winner(List<Card> trick, CardType trump)
    {
        var top = trick.Where(card => card.Value > 14).MaxBy(card => card.Value);
        if (top != null)
            return trick.IndexOf(top);
        var suit = trick.Any(card => card.CardType == trump) ? trump : trick[0].CardType;
        return trick.IndexOf(trick.Where(card => card.CardType == suit).MaxBy(card => card.Value)!);
    }

    private void OnPlay(List<Card> trick)
    {
        Check(trick.Count == _inTrick + 1, "cards are played one at a time");
        if (!_areTradesChecked)
            CheckTrades();
        int position = trick.Count - 1;
        int leader = _lastWinner < 0 ? (game.mDealerIndex + 1) % 3 : _lastWinner;
        int seat = (leader + position) % 3;
        Check(game.Hand.TrickPlayerSequence[position] == seat, $"seat {seat} plays card {position + 1} of trick {_tricks + 1}");
        var card = trick[^1];
        var trump = game.GetTrumpType();
        Check(trump != CardType.None, "trump is named before the first card");
        Check(_hands[seat].Contains(card), "a seat plays a card of its own hand");
        Check(Legal(_hands[seat], [.. trick.Take(position)], trump).Contains(card), $"seat {seat} may play {card} on {string.Join(", ", trick.Take(position))}");
        if (seat != 0)
        {
            var expected = ComputersCard(_hands[seat], [.. trick.Take(position)], trump);
            Check(card == expected, $"computer seat {seat} plays {expected} by its rule, not {card}, on {string.Join(", ", trick.Take(position))} with trump {trump}");
        }
        Check(!_isCountPending, "a trick is awarded before the next card is played");
        if (position == 2)
            OnTrickEnd([.. trick], trump);
    }

    private void OnTrickEnd(List<Card> trick, CardType trump)
    {
        int position = Winner(trick, trump);
        _lastWinner = game.Hand.TrickPlayerSequence[position];
        _won[_lastWinner]++;
        _tricks++;
        _isCountPending = true;
        Check(_tricks <= 10, "a round has ten tricks");
        var heart = trick.Find(card => card.Value == 16);
        if (heart != null && trick[0].CardType != CardType.Heart)
            note("the seven of hearts wins off its suit", "trick-seven", 0.5);
        if (trick.Count(card => card.Value > 14) == 2)
            note("both sevens in a trick", "trick-both-sevens", 0.5);
    }

    private void OnRoundEnd()
    {
        Check(game._roundIPlayerJScoreCount.Count == _rows + 1, "one row a round");
        Check(_tricks == 10, "a round has ten tricks");
        Check(!_isCountPending, "the last trick is awarded before the round is scored");
        _rows++;
        var scores = game._roundIPlayerJScoreCount[^1];
        Check(scores.SequenceEqual(_won), $"round {_round} scores the tricks taken: {string.Join(", ", _won)}");
        Check(scores.Sum() == 10, "a round's scores sum to 10");
        for (int seat = 0; seat < Seats; seat++)
            _totals[seat] += _won[seat];
        _lastWon = [.. _won];
        _lastTargets = [.. game.mPlayerAndAis.Select(seat => seat.mTargetTrickWinCount)];

        var sheet = game.Table.ScoreCard;
        var row = sheet.Rows.Last();
        Check(sheet.Rows.Count() == _rows, "the sheet has a row for each round");
        Check(row.SequenceEqual([_rows.ToString(), .. _won.Select(won => won.ToString())]), "the row shows the round and its tricks");
        Check(sheet.Totals.SequenceEqual(_totals.Select(total => total.ToString())), "the sheet's totals are the sums of its rows");

        bool isOver = _rows == 6;
        Check(game.IsGameOver == isOver, "the match ends after exactly six rounds");
        Check(game.InterstitialRequests == (isOver ? 1 : 0), "one interstitial is asked for, at the end");
        if (isOver)
        {
            IsGameOver = true;
            Check(_totals.Sum() == 60, "the match's scores sum to 60");

            // The sheet names no winner, but it is asked for one: the first of the highest total, or none when the human
            // shares the top.
            int best = _totals.Max();
            bool isShared = _totals.Count(total => total == best) > 1;
            int winner = isShared && _totals[0] == best ? -1 : Array.IndexOf(_totals, best);
            Check(sheet.GetGameWinner() == winner, $"the match's winner on {string.Join(", ", _totals)} is {winner}");
            if (winner < 0)
                note("the human shares the top total", "", 0);
            else if (isShared)
                note("two computers share the top total", "", 0);
        }
    }
}
