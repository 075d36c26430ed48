using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Bhabhi;

namespace Parlour.Playtest;

/// <summary>
/// Follows a round of Bhabhi card by card with a count of its own: every seat's hand, what each seat may play and what the
/// computers play, who takes a stopped hand, who leads the next one, who is out, and the ranking at the end.
/// </summary>
/// <param name="note">Takes what to count, the name of its picture, and when to take that.</param>
internal sealed class BhabhiReferee(GameManager game, Action<string, string, double> note)
{
    private const int Seats = 4;
    private const int Human = 0;

    // The order of a hand as it is held: spades, hearts, clubs, diamonds, each from 2 to ace.
    private static readonly CardType[] s_suits = [CardType.Spade, CardType.Heart, CardType.Club, CardType.Diamond];

    private readonly List<Pip>[] _hands = [[], [], [], []];
    private readonly List<Pip> _discards = [];
    private readonly List<int> _out = [];
    private readonly List<CardType> _tried = [];
    private readonly List<(int Seat, Pip Card)> _trick = [];
    private List<Pip> _lastFollowed = [];
    private List<int> _order = [];
    private int _leader = -1;
    private bool _isDealt;
    private bool _isHandOver = true;
    private bool _isOver;
    private bool _isEnded;

    /// <summary>Hands started, fully followed and stopped by a tholla.</summary>
    public int HandCount { get; private set; }

    public int Followed { get; private set; }

    public int Thollas { get; private set; }

    /// <summary>Hands led by the seat after a winner that went out on the hand before.</summary>
    public int NextSeatLeads { get; private set; }

    /// <summary>Whether a tholla stopped the last hand.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>One card: a suit and a value from 2 to 14, ace high.</summary>
    internal readonly record struct Pip(CardType Suit, int Value)
    {
        public static Pip Of(ICard card) => new(card.CardType, card.Value);

        public static Pip Parse(string name)
        {
            var parts = name.Split(' ');
            return new(Enum.Parse<CardType>(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        public override string ToString() => $"{Suit} {Value}";
    }

    /// <summary>Checks whatever has changed since the last frame, and returns whether anything has.</summary>
    public bool Observe()
    {
        if (!_isDealt)
        {
            if (!game.playerScripts.All(seat => seat.distributedCards.Count == 13))
                return false;
            OnDeal();
        }

        bool changed = false;
        var played = game.PlayedCards;
        if (!Continues(played))
        {
            Check(_isHandOver, $"the cards of a hand stay on the table until it is over, not {Names(played)} after {Names(_trick.Select(play => play.Card))}");
            _trick.Clear();
        }
        for (int k = _trick.Count; k < played.Count; k++)
        {
            OnPlay(Pip.Of(played[k]), k);
            changed = true;
        }

        if (game.IsRoundOver && !_isEnded)
        {
            OnRoundEnd();
            changed = true;
        }
        if (game.clientScript.IsChoosingCard)
            CheckOffered();
        return changed;
    }

    private bool Continues(IReadOnlyList<BhabhiCard> played) =>
        played.Count >= _trick.Count && _trick.Select((play, k) => Pip.Of(played[k]) == play.Card).All(same => same);

    private static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    private static string Names(IEnumerable<Pip> cards) => string.Join(", ", cards);

    private static string Names(IEnumerable<ICard> cards) => Names(cards.Select(Pip.Of));

    private static List<Pip> Sorted(IEnumerable<Pip> cards) =>
        [.. cards.OrderBy(card => Array.IndexOf(s_suits, card.Suit)).ThenBy(card => card.Value)];

    private void OnDeal()
    {
        _isDealt = true;
        for (int seat = 0; seat < Seats; seat++)
            _hands[seat].AddRange(game.playerScripts[seat].distributedCards.Select(Pip.Of));
        var all = _hands.SelectMany(hand => hand).ToList();
        Check(all.Count == 52 && all.Distinct().Count() == 52 && all.All(card => card.Value is >= 2 and <= 14),
            "the deal gives out one whole deck, 13 cards a seat");
        _leader = Array.FindIndex(_hands, hand => hand.Contains(new Pip(CardType.Spade, 14)));
    }

    /// <summary>The cards a seat may play: any card to lead; the led suit when it holds it, any card when it does not.</summary>
    internal static List<Pip> Legal(List<Pip> hand, List<Pip> trick)
    {
        if (trick.Count == 0)
            return hand;
        var follow = hand.FindAll(card => card.Suit == trick[0].Suit);
        return follow.Count > 0 ? follow : hand;
    }

    /// <summary>
    /// The computer's card: it leads its lowest card of a suit that it holds and that has not come back to its leader, all
    /// four suits when none is left; holding the led suit, its highest card under the winning one, else its lowest of the
    /// suit; void, its highest card. Equal values go to the first in the order it holds its cards.
    /// </summary>
    internal static Pip Computer(List<Pip> hand, List<Pip> trick, List<CardType> tried)
    {
        var sorted = Sorted(hand);
        if (trick.Count == 0)
        {
            var suits = s_suits.Where(suit => !tried.Contains(suit) && sorted.Exists(card => card.Suit == suit)).ToList();
            if (suits.Count == 0)
                suits = [.. s_suits];
            return sorted.Where(card => suits.Contains(card.Suit)).MinBy(card => card.Value);
        }

        var led = trick[0].Suit;
        var follow = sorted.FindAll(card => card.Suit == led);
        if (follow.Count == 0)
            return sorted.MaxBy(card => card.Value);
        int winning = trick.Where(card => card.Suit == led).Max(card => card.Value);
        var under = follow.FindAll(card => card.Value < winning);
        return under.Count > 0 ? under[^1] : follow[0];
    }

    private void StartHand()
    {
        Check(!_isOver, $"no hand starts once the round is over (out: {string.Join(", ", _out)}; the human holds {_hands[Human].Count})");
        HandCount++;
        _isHandOver = false;
        _trick.Clear();

        // From the leader round the table, upwards, every seat that still holds cards.
        _order = [.. Enumerable.Range(0, Seats).Select(step => (_leader + step) % Seats).Where(seat => _hands[seat].Count > 0)];
        if (_order[0] != _leader)
        {
            NextSeatLeads++;
            note("the winner out, the next seat leads", "", 0);
        }
        Check(game.handSequence.SequenceEqual(_order), $"hand {HandCount} runs {string.Join(", ", _order)}, not {string.Join(", ", game.handSequence)}");
    }

    private void OnPlay(Pip card, int position)
    {
        if (position == 0)
            StartHand();
        Check(!_isHandOver, $"no seat plays {card} after the hand {(WasStopped ? "was stopped by a tholla" : "was followed by every seat")}");
        Check(position == _trick.Count && position < _order.Count, "each seat in play plays once a hand, in turn");

        int seat = _order[position];
        var hand = _hands[seat];
        List<Pip> before = [.. _trick.Select(play => play.Card)];
        Check(hand.Contains(card), $"seat {seat} plays {card}, a card of its own hand {Names(Sorted(hand))}");
        Check(Legal(hand, before).Contains(card), $"seat {seat} may play {card} on {Names(before)}");
        if (seat != Human)
        {
            var expected = Computer(hand, before, _tried);
            Check(card == expected, $"computer seat {seat} plays {expected} on {Names(before)} from {Names(Sorted(hand))}, tried {string.Join(" ", _tried)}, not {card}");
        }

        hand.Remove(card);
        _trick.Add((seat, card));
        CheckSettled();

        if (position > 0 && card.Suit != before[0].Suit)
            EndHand(isStopped: true);
        else if (_trick.Count == _order.Count)
            EndHand(isStopped: false);
    }

    private void EndHand(bool isStopped)
    {
        var led = _trick[0].Card.Suit;
        var (taker, _) = _trick.Where(play => play.Card.Suit == led).MaxBy(play => play.Card.Value);
        var cards = _trick.Select(play => play.Card).ToList();
        (_isHandOver, WasStopped, _leader) = (true, isStopped, taker);
        if (isStopped)
        {
            // The highest card of the led suit takes every card of the hand back into its hand.
            Thollas++;
            _hands[taker].AddRange(cards);
            bool isBack = taker == _trick[0].Seat;
            if (isBack && !_tried.Contains(led))
                _tried.Add(led);
            else if (!isBack)
                _tried.Clear();
            note("tholla", "tholla", 0.85);
            note(isBack ? "a leader taking back its own lead" : "", "", 0);
            note(HandCount == 1 ? "a tholla in the first hand" : "", "", 0);
            note(taker == Human ? "the human taking a stopped hand" : "", "", 0);
            note(_trick[^1].Seat == Human ? "the human stopping a hand" : "", "", 0);
            note(_tried.Count >= 2 ? "two suits come back in a row" : "", "", 0);
        }
        else
        {
            Followed++;
            _discards.AddRange(cards);
            _lastFollowed = cards;
            _tried.Clear();
            note(cards.Count < Seats ? $"a followed hand of {cards.Count} cards" : "", "", 0);
        }

        int before = _out.Count;
        for (int seat = 0; seat < Seats; seat++)
        {
            if (!_out.Contains(seat) && _hands[seat].Count == 0)
                _out.Add(seat);
        }
        if (_out.Count - before >= 2)
            note("two seats out in one hand", "", 0);
        _isOver = _hands[Human].Count == 0 || _out.Count >= 3;
    }

    /// <summary>Between one card and the next, the table shows what the count holds.</summary>
    private void CheckSettled()
    {
        for (int seat = 0; seat < Seats; seat++)
        {
            var shown = game.playerScripts[seat];
            Check(Sorted(shown.distributedCards.Select(Pip.Of)).SequenceEqual(Sorted(_hands[seat])),
                $"seat {seat} holds {Names(Sorted(_hands[seat]))}, not {Names(Sorted(shown.distributedCards.Select(Pip.Of)))}");
            Check(shown.View.Label == _hands[seat].Count.ToString(CultureInfo.InvariantCulture), $"seat {seat}'s count shows {_hands[seat].Count}, not {shown.View.Label}");
        }
        Check(game.Discards.Select(Pip.Of).SequenceEqual(_discards), "the discards are the cards of the followed hands, in play order");
        Check(game.Table.UI.StackCount == _discards.Count, $"the discard stack holds {_discards.Count} cards");
        var review = game.Table.LastHands.Holders;
        Check(review.Count == Followed, $"the review holds the {Followed} followed hands");
        if (Followed > 0)
            Check(review[^1].Children.OfType<CardVisual>().Select(card => Pip.Parse(card.Name)).SequenceEqual(_lastFollowed), $"the review's newest hand is {Names(_lastFollowed)}");
        var remaining = game.Table.Remaining.Shown().Select(row => Pip.Parse(row.Card)).ToHashSet();
        Check(remaining.SetEquals(_hands.SelectMany(hand => hand).Concat(_trick.Select(play => play.Card)).Where(card => !_discards.Contains(card))),
            "the cards left are every card not yet discarded");
    }

    /// <summary>The human's turn: its row is its hand in order, and the bright cards are exactly those it may play.</summary>
    private void CheckOffered()
    {
        var row = game.Table.HumanHand.Cards;
        var hand = _hands[Human];
        Check(row.Select(card => Pip.Parse(card.Name)).SequenceEqual(Sorted(hand)), $"the human's row shows {Names(Sorted(hand))} in order");
        var legal = Legal(hand, [.. _trick.Select(play => play.Card)]);
        foreach (var card in row)
        {
            bool isLegal = legal.Contains(Pip.Parse(card.Name));
            Check(card.IsDimmed != isLegal && game.clientScript.IsPlayable(card) == isLegal,
                $"the human {(isLegal ? "may" : "may not")} play {card.Name} on {Names(_trick.Select(play => play.Card))}");
        }
    }

    private void OnRoundEnd()
    {
        _isEnded = true;
        Check(_isHandOver && _isOver, $"the round ends only once the human is out or three seats are (out: {string.Join(", ", _out)})");
        CheckSettled();

        // Those out in the order they went, then the rest by fewest cards, the lower seat first.
        List<int> ranking = [.. _out, .. Enumerable.Range(0, Seats).Where(seat => !_out.Contains(seat)).OrderBy(seat => _hands[seat].Count)];
        Check(game.PlayersRanking.SequenceEqual(ranking), $"the ranking is {string.Join(", ", ranking)}, not {string.Join(", ", game.PlayersRanking)}");

        var scoreboard = game.Table.Scoreboard;
        Check(scoreboard.ShownSeats.SequenceEqual([ranking[0], ranking[1], ranking[^1]]), "the end shows first, second and last place");
        int place = ranking.IndexOf(Human);
        bool isLast = place == Seats - 1;
        Check(scoreboard.Headline == (place == 0 ? "YOU WIN" : isLast ? "YOU LOSE" : "WELL PLAYED"), $"the end's headline for place {place + 1}");
        string[] standings = ["You are out first!", "You are out second!", "You are out third!"];
        Check(scoreboard.Standing == (isLast ? "You are the Bhabhi!" : standings[place]), $"the end tells the human it came {place + 1}");

        var counts = Enumerable.Range(0, Seats).Where(seat => !_out.Contains(seat)).Select(seat => _hands[seat].Count).ToList();
        note(counts.Count > counts.Distinct().Count() ? "equal counts at the end" : "", "", 0);
        note(_out.Count == Seats ? "all four out at once" : "", "", 0);
        note(_out.Count >= 3 && _hands[Human].Count > 0 ? "three computers out" : "", "", 0);
        note(place == 0 ? "human first" : isLast ? "human last" : "human between", "", 0);
    }
}
