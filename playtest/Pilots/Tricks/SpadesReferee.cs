using System.Diagnostics.CodeAnalysis;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Spades;

namespace Parlour.Playtest;

/// <summary>Follows a game of Spades card by card, with its own rules of play, winners and team scores.</summary>
/// <param name="note">Takes what to count, the name of its picture, and when to take that.</param>
internal sealed class SpadesReferee(GameManager game, Action<string, string, double> note)
{
    private const int Seats = 4;
    private const int Target = 500;

    private readonly int[] _tricksWon = new int[Seats];
    private List<Card>[] _hands = [[], [], [], []];
    private readonly List<(int Seat, Card Card)> _trick = [];
    private int _round;
    private int _inTrick;
    private int _tricks;
    private int _scored;
    private int _client;
    private int _opponents;
    private int _interstitials;
    private int _lastWinner = -1;
    private bool _isBroken;
    private bool _isDealChecked;
    private bool _wasScoreboardOpen;

    public bool IsGameOver { get; private set; }

    public int Round => _round;

    /// <summary>Checks whatever has changed since the last frame, and returns whether anything has.</summary>
    public bool Observe()
    {
        bool changed = false;
        if (game.RoundCount != _round)
        {
            Check(!IsGameOver, "no round starts after the end of the game");
            Check(game.RoundCount == _round + 1 && _scored == _round, "rounds start one at a time, each after the last was scored");
            _round = game.RoundCount;
            (_tricks, _lastWinner, _isBroken, _isDealChecked) = (0, -1, false, false);
            _trick.Clear();
            Array.Clear(_tricksWon);
            changed = true;
        }

        if (!_isDealChecked && game.playerScripts.All(seat => seat.distributedCards.Count == 13))
        {
            CheckDeal();
            changed = true;
        }

        var played = game.currHandPlayedCards;
        if (played.Count > _inTrick)
        {
            Check(played.Count == _inTrick + 1, "cards are played one at a time");
            OnPlay(played[^1]);
            changed = true;
        }
        _inTrick = played.Count;

        if (game.playerIHandWinCount.Sum() > _tricks)
        {
            OnTrickEnd();
            changed = true;
        }

        bool isOpen = game.Table.Scoreboard.IsOpen;
        if (isOpen && !_wasScoreboardOpen)
        {
            OnRoundEnd();
            changed = true;
        }
        _wasScoreboardOpen = isOpen;

        _hands = [.. game.playerScripts.Select(seat => seat.distributedCards.ToList())];
        return changed;
    }

    private static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    private void CheckDeal()
    {
        _isDealChecked = true;
        var cards = game.playerScripts.SelectMany(seat => seat.distributedCards).ToList();
        var visuals = game.playerScripts.SelectMany(seat => seat.distributedCardTransforms).ToList();
        Check(cards.Distinct().Count() == 52 && visuals.Distinct().Count() == 52, "the deal holds 52 distinct cards, one visual each");
        Check(cards.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52, "the deck holds every card once");
        Check(cards.Zip(visuals).All(pair => pair.Second.Name == pair.First.ToString()), "every card is shown by its own visual");
        if (_round == 1)
            note("", "deal", 1.2);
    }

    /// <summary>The cards that the rules allow, worked out here from scratch.</summary>
    private List<Card> Legal(List<Card> hand)
    {
        if (_trick.Count > 0)
        {
            var led = _trick[0].Card.CardType;
            var follow = hand.FindAll(card => card.CardType == led);
            return follow.Count > 0 ? follow : hand;
        }

        var sides = hand.FindAll(card => card.CardType != CardType.Spade);
        return _isBroken || sides.Count == 0 ? hand : sides;
    }

    private void OnPlay(Card card)
    {
        int position = _trick.Count;
        int seat = game.handSequence[position];
        int leader = _tricks == 0 ? 1 : _lastWinner;
        Check(seat == (leader + position) % Seats, $"seat {(leader + position) % Seats} plays card {position + 1} of trick {_tricks + 1}");
        if (_tricks == 0 && position == 0)
            CheckBids();

        var hand = _hands[seat];
        Check(hand.Contains(card), "a seat plays a card of its own hand");
        Check(Legal(hand).Contains(card), $"seat {seat} may play {card} on {string.Join(", ", _trick.Select(entry => entry.Card))}");
        if (seat != 0 && IsPartnerCase(seat, hand))
        {
            // With the partner winning, a computer whose bid is made lets the trick go: its lowest card, and a side card if it can.
            var legal = Legal(hand);
            var choices = legal.All(other => other.CardType == legal[0].CardType) ? legal : legal.FindAll(other => other.CardType != CardType.Spade);
            Check(card.Value == choices.Min(other => other.Value) && choices.Contains(card), $"seat {seat} plays low under its partner");
            note("partner plays low", "", 0);
        }
        if (card.CardType == CardType.Spade && !_isBroken)
        {
            _isBroken = true;
            if (position > 0 && _trick[0].Card.CardType != CardType.Spade)
                note("spades broken by a discard", "spades-broken", 0.2);
        }
        _trick.Add((seat, card));
    }

    private bool IsPartnerCase(int seat, List<Card> hand)
    {
        int partner = (seat + 2) % Seats;
        if (_trick.Count < 2 || Legal(hand).Count < 2 || _tricksWon[seat] < game.playerIBidAmount[seat])
            return false;
        var winning = Winner();
        return winning == partner && game.playerIBidAmount[partner] != 0 && _tricksWon[partner] < game.playerIBidAmount[partner];
    }

    private int Winner()
    {
        bool isTrumped = _trick.Exists(entry => entry.Card.CardType == CardType.Spade);
        var suit = isTrumped ? CardType.Spade : _trick[0].Card.CardType;
        return _trick.Where(entry => entry.Card.CardType == suit).MaxBy(entry => entry.Card.Value).Seat;
    }

    private void CheckBids()
    {
        var bids = game.playerIBidAmount;
        Check(bids[1] is >= 1 and <= 7 && bids[2] is >= 1 and <= 6 && bids[3] is >= 1 and <= 6, "computers bid 1 to 6, seat 1 up to 7");
        Check(bids[0] is >= 0 and <= 13, "the human bids nil to 13");
        if (bids[0] == 0)
            note("nil bid", "", 0);
    }

    private void OnTrickEnd()
    {
        Check(_trick.Count == 4, "a trick holds four cards");
        int winner = Winner();
        _tricksWon[winner]++;
        Check(game.playerIHandWinCount.SequenceEqual(_tricksWon), $"seat {winner} takes trick {_tricks + 1}");
        (_lastWinner, _tricks) = (winner, _tricks + 1);
        _trick.Clear();
        Check(_tricks <= 13, "a round has thirteen tricks");
        if (_round == 1 && _tricks is 1 or 6)
            note("", _tricks == 1 ? "trick" : "trick-sweep", _tricks == 1 ? 0.3 : 1.0);
    }

    private static int Contract(int bid, int won) => won < bid ? -10 * bid : 10 * bid + (won - bid);

    private void OnRoundEnd()
    {
        Check(_tricks == 13, "a round has thirteen tricks");
        Check(_scored == _round - 1, "one scoreboard a round");
        _scored++;
        var bids = game.playerIBidAmount;
        int opponents = Contract(bids[1] + bids[3], _tricksWon[1] + _tricksWon[3]);
        int client = bids[0] == 0
            ? (_tricksWon[0] == 0 ? 100 : -100) + Contract(bids[2], _tricksWon[2])
            : Contract(bids[0] + bids[2], _tricksWon[0] + _tricksWon[2]);
        if (bids[0] == 0)
            note(_tricksWon[0] == 0 ? "nil made" : "nil failed", _tricksWon[0] == 0 ? "nil-made" : "nil-failed", 2.5);
        if (client < 0 || opponents < 0)
            note("a falling total", _scored < 4 ? "count-down" : "", 1.2);
        _client += client;
        _opponents += opponents;
        Check(game.clientTeamScoreCount == _client && game.opponentTeamScoreCount == _opponents, $"the totals are {_client} and {_opponents}");

        if (_scored % 2 == 0)
            _interstitials++;
        Check(game.InterstitialRequests == _interstitials, "an interstitial is asked for after every second round");

        bool isOver = _client >= Target || _opponents >= Target;
        Check(game.IsGameOver == isOver, "the game ends at the first total of 500");
        Check(game.Table.Scoreboard.IsGameOverShown == isOver, "only the last scoreboard offers a new game");
        if (_scored == 1)
            note("", "count-up", 0.8);
        if (!isOver)
            return;

        IsGameOver = true;
        if (_client == Target || _opponents == Target)
            note("exactly 500", "", 0);
        if (_client >= Target && _opponents >= Target)
            note("both teams past 500", "", 0);
        if (_client == _opponents)
            note("equal totals", "", 0);
        note(_opponents > _client ? "loss" : "win", _opponents > _client ? "end-lose" : "end-win", 2.5);
        note($"rounds {(_scored - 1) / 10 * 10 + 1}-{(_scored - 1) / 10 * 10 + 10}", "", 0);
    }
}
