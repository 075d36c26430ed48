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
            Array.Clear(_won);
            CheckRoundStart();
            changed = true;
        }

        var trick = game.Hand.mCurrTrickCards;
        if (trick.Count < _inTrick)
            _inTrick = 0;
        if (trick.Count > _inTrick)
        {
            OnPlay(trick);
            changed = true;
        }
        _inTrick = trick.Count;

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
        var trades = game.Trades.Where(trade => trade.Round == _round).Select(trade => (trade.Trade.Taker, trade.Trade.Giver, trade.Trade.Count)).ToList();
        Check(trades.SequenceEqual(ExpectedTrades()), $"round {_round} trades as the last round's results call for");
        Check(trades.All(trade => trade.Count is >= 1 and <= 5), "a trade moves one to five cards");
        Check(_hands.All(hand => hand.Count == 10), "every hand holds 10 cards once the trades are done");
        if (trades.Count(trade => trade.Taker == 0) is var human and > 0)
            note(human == 1 ? "human takes in one trade" : "human takes in two trades", "", 0);
        if (trades.Any(trade => trade.Taker > 0 && trade.Giver == 0))
            note("a computer takes from the human", "", 0);
        if (trades.Any(trade => trade.Taker > 0 && trade.Giver > 0))
            note("two computers trade", "", 0);
        if (trades.Select(trade => trade.Taker).Distinct().Count() == 2)
            note("two seats over target", "", 0);
    }

    private static List<Card> Legal(List<Card> hand, List<Card> trick, CardType trump)
    {
        if (trick.Count == 0)
            return hand;
        var led = hand.FindAll(card => card.CardType == trick[0].CardType);
        if (led.Count > 0)
            return led;
        var trumps = hand.FindAll(card => card.CardType == trump);
        return trumps.Count > 0 ? trumps : hand;
    }

    private static int Winner(List<Card> trick, CardType trump)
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
        if (position == 2)
            OnTrickEnd([.. trick], trump);
    }

    private void OnTrickEnd(List<Card> trick, CardType trump)
    {
        int position = Winner(trick, trump);
        _lastWinner = game.Hand.TrickPlayerSequence[position];
        _won[_lastWinner]++;
        _tricks++;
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
        }
    }
}
