using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Spades;

namespace Parlour.Playtest;

/// <summary>Follows a game of Spades card by card, with its own rules of play, winners and team scores.</summary>
internal sealed class SpadesReferee(GameManager game, Action<string, string, double> note) : TrickReferee<Card>(note)
{
    private const int Target = 500;

    private readonly int[] _tricksWon = new int[Seats];
    private readonly int[] _calls = new int[Seats];
    private readonly List<Card> _outOfPlay = [];
    private int _client;
    private int _opponents;
    private int _interstitials;

    protected override int RoundCount => game.RoundCount;

    protected override bool IsDealComplete => game.playerScripts.All(seat => seat.distributedCards.Count == 13);

    protected override int CardsOnTable => game.currHandPlayedCards.Count;

    protected override int TricksDone => game.playerIHandWinCount.Sum();

    protected override bool IsRoundOver => game.Table.Scoreboard.IsOpen;

    protected override IEnumerable<IEnumerable<Card>> CurrentHands => game.playerScripts.Select(seat => seat.distributedCards);

    protected override void OnRoundStart()
    {
        Array.Clear(_tricksWon);
        _outOfPlay.Clear();
    }

    protected override void OnDeal()
    {
        var cards = game.playerScripts.SelectMany(seat => seat.distributedCards).ToList();
        var visuals = game.playerScripts.SelectMany(seat => seat.distributedCardTransforms).ToList();
        Check(cards.Distinct().Count() == 52 && visuals.Distinct().Count() == 52, "the deal holds 52 distinct cards, one visual each");
        Check(cards.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52, "the deck holds every card once");
        Check(cards.Zip(visuals).All(pair => pair.Second.Name == pair.First.ToString()), "every card is shown by its own visual");
        for (int seat = 0; seat < Seats; seat++)
            _calls[seat] = SpadeTrumpComputer.Call(game.playerScripts[seat].distributedCards);
        if (Round == 1)
            Note("", "deal", 1.2);
    }

    /// <summary>The hint's bid: the computers' call, held within 1 to 7.</summary>
    public int Hint => Math.Clamp(_calls[0], 1, 7);

    /// <summary>The cards that the rules allow, worked out here from scratch: the led suit when the seat holds it, else any card;
    /// a lead may be a spade only once spades are broken, or when the hand holds nothing else.</summary>
    public static List<Card> Legal(List<Card> hand, IReadOnlyList<Card> trick, bool isBroken)
    {
        if (trick.Count > 0)
        {
            var follow = hand.FindAll(card => card.CardType == trick[0].CardType);
            return follow.Count > 0 ? follow : hand;
        }

        var sides = hand.FindAll(card => card.CardType != CardType.Spade);
        return isBroken || sides.Count == 0 ? hand : sides;
    }

    private List<Card> Legal(List<Card> hand) => Legal(hand, [.. Trick.Select(entry => entry.Card)], IsBroken);

    /// <summary>The position of the trick's winning card: the highest spade, else the highest card of the led suit.</summary>
    public static int Winner(IReadOnlyList<Card> trick)
    {
        var suit = trick.Any(card => card.CardType == CardType.Spade) ? CardType.Spade : trick[0].CardType;
        int best = -1;
        for (int i = 0; i < trick.Count; i++)
        {
            if (trick[i].CardType == suit && (best < 0 || trick[i].Value > trick[best].Value))
                best = i;
        }
        return best;
    }

    /// <summary>The human's turn: the cards offered are exactly those the rules allow, and the rest are dimmed.</summary>
    public void CheckOffered(IReadOnlyList<Card> hand, Func<int, bool> isOffered)
    {
        var legal = Legal([.. hand], game.currHandPlayedCards, IsBroken);
        for (int i = 0; i < hand.Count; i++)
            Check(isOffered(i) == legal.Contains(hand[i]), $"the human {(isOffered(i) ? "is offered" : "is refused")} {hand[i]} on {string.Join(", ", game.currHandPlayedCards)}");
    }

    protected override void OnPlay()
    {
        var card = game.currHandPlayedCards[^1];
        int position = Trick.Count;
        int seat = game.handSequence[position];
        int leader = Tricks == 0 ? 1 : LastWinner;
        Check(seat == (leader + position) % Seats, $"seat {(leader + position) % Seats} plays card {position + 1} of trick {Tricks + 1}");
        if (Tricks == 0 && position == 0)
            CheckBids();

        var hand = Hands[seat];
        Check(hand.Contains(card), "a seat plays a card of its own hand");
        Check(Legal(hand).Contains(card), $"seat {seat} may play {card} on {string.Join(", ", Trick.Select(entry => entry.Card))}");
        if (seat != 0)
            CheckComputer(seat, hand, card);
        if (card.CardType == CardType.Spade && !IsBroken)
        {
            IsBroken = true;
            if (position > 0 && Trick[0].Card.CardType != CardType.Spade)
                Note("spades broken by a discard", "spades-broken", 0.2);
        }
        Trick.Add((seat, card));
        _outOfPlay.Add(card);
    }

    // A computer with one card to play plays it; with its bid made and its partner winning short of a bid that is not nil, it
    // lets the trick go with its lowest card, a side card if it can; else it leads a safe card or follows as cheaply as it wins.
    private void CheckComputer(int seat, List<Card> hand, Card card)
    {
        var legal = Legal(hand);
        var trick = Trick.Select(entry => entry.Card).ToList();
        if (legal.Count == 1)
        {
            Check(card == legal[0], $"computer seat {seat} plays its only card");
        }
        else if (IsPartnerCase(seat, hand))
        {
            var choices = legal.All(other => other.CardType == legal[0].CardType) ? legal : legal.FindAll(other => other.CardType != CardType.Spade);
            Check(card.Value == choices.Min(other => other.Value) && choices.Contains(card), $"seat {seat} plays low under its partner");
            Note("partner plays low", "", 0);
        }
        else if (trick.Count == 0)
        {
            Check(SpadeTrumpComputer.Leads(legal, _outOfPlay, hand).Contains(card), $"computer seat {seat} leads as it should, not {card}");
        }
        else
        {
            Check(SpadeTrumpComputer.Follow(legal, trick[0], trick[Winner(trick)]) == card, $"computer seat {seat} follows as it should, not {card}");
        }
    }

    private bool IsPartnerCase(int seat, List<Card> hand)
    {
        int partner = (seat + 2) % Seats;
        if (Trick.Count < 2 || Legal(hand).Count < 2 || _tricksWon[seat] < game.playerIBidAmount[seat])
            return false;
        var winning = Winner();
        return winning == partner && game.playerIBidAmount[partner] != 0 && _tricksWon[partner] < game.playerIBidAmount[partner];
    }

    private int Winner() => Trick[Winner([.. Trick.Select(entry => entry.Card)])].Seat;

    /// <summary>A computer's bid: its call, at most 7 on the seat to the human's left and 6 elsewhere.</summary>
    public static int ComputerBid(int seat, int call) => Math.Min(call, seat == 1 ? 7 : 6);

    private void CheckBids()
    {
        var bids = game.playerIBidAmount;
        for (int seat = 1; seat < Seats; seat++)
        {
            int bid = ComputerBid(seat, _calls[seat]);
            Check(bids[seat] == bid, $"computer seat {seat} bids {bid} on its hand, not {bids[seat]}");
        }
        Check(bids[0] is >= 0 and <= 13, "the human bids nil to 13");
        if (bids[0] == 0)
            Note("nil bid", "", 0);
    }

    protected override void OnTrickEnd()
    {
        Check(Trick.Count == 4, "a trick holds four cards");
        int winner = Winner();
        _tricksWon[winner]++;
        Check(game.playerIHandWinCount.SequenceEqual(_tricksWon), $"seat {winner} takes trick {Tricks + 1}");
        (LastWinner, Tricks) = (winner, Tricks + 1);
        Trick.Clear();
        Check(Tricks <= 13, "a round has thirteen tricks");
        if (Round == 1 && Tricks is 1 or 6)
            Note("", Tricks == 1 ? "trick" : "trick-sweep", Tricks == 1 ? 0.3 : 1.0);
    }

    private static int Contract(int bid, int won) => won < bid ? -10 * bid : 10 * bid + (won - bid);

    /// <summary>A round's scores from the bids and tricks: the human's nil is worth 100 made or -100 lost, and the partner's
    /// contract then stands alone.</summary>
    public static (int Client, int Opponents) RoundScores(IReadOnlyList<int> bids, IReadOnlyList<int> tricks)
    {
        int opponents = Contract(bids[1] + bids[3], tricks[1] + tricks[3]);
        int client = bids[0] == 0
            ? (tricks[0] == 0 ? 100 : -100) + Contract(bids[2], tricks[2])
            : Contract(bids[0] + bids[2], tricks[0] + tricks[2]);
        return (client, opponents);
    }

    protected override void OnRoundEnd()
    {
        Check(Tricks == 13, "a round has thirteen tricks");
        Check(Scored == Round - 1, "one scoreboard a round");
        Scored++;
        var bids = game.playerIBidAmount;
        var (client, opponents) = RoundScores(bids, _tricksWon);
        if (bids[0] == 0)
            Note(_tricksWon[0] == 0 ? "nil made" : "nil failed", _tricksWon[0] == 0 ? "nil-made" : "nil-failed", 2.5);
        if (client < 0 || opponents < 0)
            Note("a falling total", Scored < 4 ? "count-down" : "", 1.2);
        _client += client;
        _opponents += opponents;
        Check(game.clientTeamScoreCount == _client && game.opponentTeamScoreCount == _opponents, $"the totals are {_client} and {_opponents}");

        if (Scored % 2 == 0)
            _interstitials++;
        Check(game.InterstitialRequests == _interstitials, "an interstitial is asked for after every second round");

        bool isOver = _client >= Target || _opponents >= Target;
        Check(game.IsGameOver == isOver, "the game ends at the first total of 500");
        Check(game.Table.Scoreboard.IsGameOverShown == isOver, "only the last scoreboard offers a new game");
        if (Scored == 1)
            Note("", "count-up", 0.8);
        if (!isOver)
            return;

        IsGameOver = true;
        Check(game.Table.Scoreboard.WinnerTeam == (_opponents > _client ? 1 : 0), "the higher total wins, the client team on equal totals");
        if (_client == Target || _opponents == Target)
            Note("exactly 500", "", 0);
        if (_client >= Target && _opponents >= Target)
            Note("both teams past 500", "", 0);
        if (_client == _opponents)
            Note("equal totals", "", 0);
        Note(_opponents > _client ? "loss" : "win", _opponents > _client ? "end-lose" : "end-win", 2.5);
        Note($"rounds {(Scored - 1) / 10 * 10 + 1}-{(Scored - 1) / 10 * 10 + 10}", "", 0);
    }
}
