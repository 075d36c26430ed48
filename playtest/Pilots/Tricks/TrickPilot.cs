using System.Diagnostics.CodeAnalysis;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>What the trick games' pilots share: their referee's notes, double clicks, and a turn from the human's hand.</summary>
public abstract class TrickPilot<TScene>(MiniGameObject game) : Pilot<TScene>(game) where TScene : Scene
{
    /// <summary>Counts what the referee saw, and takes its picture.</summary>
    protected void Note(string what, string moment, double delay)
    {
        if (what.Length > 0)
            Tally(what);
        if (moment.Length > 0)
            Shot(moment, delay);
    }

    /// <summary>Clicks twice when the first click lands. The second must change nothing.</summary>
    protected bool DoubleClick(Node node)
    {
        if (!Driver.TryClick(node))
            return false;
        Driver.TryClick(node);
        return true;
    }

    /// <summary>Presses the scoreboard's way on, twice over: one press must start exactly one round.</summary>
    protected void PressNextRound(Node button, Func<int> rounds, string what = "next round")
    {
        int before = rounds();
        if (!DoubleClick(button))
            return;

        Driver.Host.Run(0.6);
        Check(rounds() == before + 1, $"one press of {what} starts one round");
    }

    /// <summary>Leaves the last scoreboard: for the lobby, or now and then for a new game.</summary>
    protected void LeaveBy(Node playAgain, Node home)
    {
        AwaitPlannedShots();
        if (Driver.Album != null)
            Driver.ShotAfter(1, "scoreboard-end");
        Driver.TryClick(Random.Chance(0.1) ? playAgain : home);
    }

    /// <summary>On half the seeds the human plays as the computers do, and wins now and then.</summary>
    protected bool PlaysLikeTheComputers => Seed % 2 == 0;

    /// <summary>
    /// Plays a bright card of the hand, twice over: the one given, or one at random. Now and then it first taps a dimmed one,
    /// which must leave the hand and the table as they were.
    /// </summary>
    protected void PlayFrom(IReadOnlyList<CardVisual> hand, Func<CardVisual, bool> isPlayable, string? moment, CardVisual? choice = null)
    {
        var bright = hand.Where(isPlayable).ToList();
        if (Random.Chance(RefusedTapChance) && hand.Except(bright).FirstOrDefault() is { } dimmed)
        {
            TapRefused(dimmed, hand);
            return;
        }

        if (Driver.Album != null && moment != null)
            Driver.ShotAfter(0.3, moment);
        DoubleClick(choice ?? Random.Pick(bright));
    }

    /// <summary>Taps a card that may not be played: a while later it is still in the hand, under the same holder, and the hand
    /// holds as many cards as before.</summary>
    protected void TapRefused(CardVisual card, IReadOnlyList<CardVisual> hand)
    {
        var (holder, count) = (card.Parent, hand.Count);
        if (!Driver.TryClick(card))
            return;
        Driver.Host.Run(RefusalWatch);
        Check(card.Parent == holder && hand.Count == count && hand.Contains(card), $"a tap on {card.Name}, which may not be played, leaves the hand as it was");
        Tally("tap on a refused card");
    }

    /// <summary>The share of turns that start with a tap on a dimmed card, where the hand holds one.</summary>
    protected virtual double RefusedTapChance => 0.05;

    /// <summary>Long enough for a card that the table took to be on its way.</summary>
    private const double RefusalWatch = 0.3;
}

/// <summary>
/// What the trick games' referees share: they follow the game frame by frame, a round, its deal, each card, each trick and the
/// round's scores, and check each against their own count.
/// </summary>
/// <param name="note">Takes what to count, the name of its picture, and when to take that.</param>
internal abstract class TrickReferee<TCard>(Action<string, string, double> note)
{
    protected const int Seats = 4;

    private int _onTable;
    private bool _isDealt;
    private bool _wasRoundOver;

    public bool IsGameOver { get; protected set; }

    /// <summary>The round under way, from 1.</summary>
    public int Round { get; private set; }

    /// <summary>The rounds scored so far.</summary>
    protected int Scored { get; set; }

    /// <summary>The tricks done in this round.</summary>
    protected int Tricks { get; set; }

    /// <summary>The seat that took the last trick, -1 before the first of a round.</summary>
    protected int LastWinner { get; set; } = -1;

    /// <summary>Whether a card that may not lead at first has been played this round.</summary>
    protected bool IsBroken { get; set; }

    /// <summary>The trick under way: who played what, in order.</summary>
    protected List<(int Seat, TCard Card)> Trick { get; } = [];

    /// <summary>Each seat's hand as it stood in the last frame.</summary>
    protected List<TCard>[] Hands { get; private set; } = [[], [], [], []];

    protected Action<string, string, double> Note { get; } = note;

    protected abstract int RoundCount { get; }

    protected abstract bool IsDealComplete { get; }

    protected abstract int CardsOnTable { get; }

    protected abstract int TricksDone { get; }

    /// <summary>True from the moment a round's scores are shown.</summary>
    protected abstract bool IsRoundOver { get; }

    protected abstract IEnumerable<IEnumerable<TCard>> CurrentHands { get; }

    /// <summary>Checks whatever has changed since the last frame, and returns whether anything has.</summary>
    public bool Observe()
    {
        bool changed = false;
        if (RoundCount != Round)
        {
            Check(!IsGameOver, "no round starts after the end of the game");
            Check(RoundCount == Round + 1 && Scored == Round, "rounds start one at a time, each after the last was scored");
            Round = RoundCount;
            (Tricks, LastWinner, IsBroken, _isDealt) = (0, -1, false, false);
            Trick.Clear();
            OnRoundStart();
            changed = true;
        }

        if (!_isDealt && IsDealComplete)
        {
            _isDealt = true;
            OnDeal();
            changed = true;
        }

        int onTable = CardsOnTable;
        if (onTable > _onTable)
        {
            Check(onTable == _onTable + 1, "cards are played one at a time");
            OnPlay();
            changed = true;
        }
        _onTable = onTable;

        if (TricksDone > Tricks)
        {
            OnTrickEnd();
            changed = true;
        }

        bool isOver = IsRoundOver;
        if (isOver && !_wasRoundOver)
        {
            OnRoundEnd();
            changed = true;
        }
        _wasRoundOver = isOver;

        Hands = [.. CurrentHands.Select(hand => hand.ToList())];
        return changed;
    }

    protected static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    protected virtual void OnRoundStart()
    {
    }

    protected abstract void OnDeal();

    protected abstract void OnPlay();

    protected abstract void OnTrickEnd();

    protected abstract void OnRoundEnd();
}

/// <summary>
/// The Call Break and Spades computers' card, written out here from their rules to check theirs: over the cards that may be
/// played, in hand order, a follow wins as cheaply as it can and else plays its lowest; a lead is a safe side card, else a safe
/// spade, else the lowest card. Spades are trump; two side cards compare by value whatever their suits.
/// </summary>
internal static class SpadeTrumpComputer
{
    private static bool IsBigger(ICard a, ICard b) =>
        a.CardType == b.CardType ? a.Value > b.Value : a.CardType == CardType.Spade || (b.CardType != CardType.Spade && a.Value > b.Value);

    private static T Lowest<T>(IEnumerable<T> cards) where T : ICard =>
        cards.Aggregate((lowest, card) => IsBigger(lowest, card) ? card : lowest);

    /// <summary>
    /// The computers' call, counted here: aces and kings, and the queen of spades; spades beyond those honours add what the short
    /// side suits can ruff (three for a void, two for a singleton, one for a doubleton), one less when they are fewer than that
    /// shortness, or one less when the hand has no spade honour. Never under 1.
    /// </summary>
    public static int Call<T>(IReadOnlyCollection<T> hand) where T : ICard
    {
        bool IsHonour(T card) => card.Value >= 13 || (card.CardType == CardType.Spade && card.Value == 12);
        int tricks = hand.Count(IsHonour);
        int spadeHonours = hand.Count(card => card.CardType == CardType.Spade && IsHonour(card));
        int spare = hand.Count(card => card.CardType == CardType.Spade) - spadeHonours;
        if (spare > 0)
        {
            int ruffs = 0;
            foreach (var suit in new[] { CardType.Heart, CardType.Club, CardType.Diamond })
                ruffs += Math.Max(0, 3 - hand.Count(card => card.CardType == suit));
            tricks += spare < ruffs ? spare - 1 : ruffs - (spadeHonours == 0 ? 1 : 0);
        }
        return tricks >= 2 ? tricks : 1;
    }

    /// <summary>The card a follow must be: the winning card is the one the trick's own count holds.</summary>
    public static T Follow<T>(List<T> playable, ICard led, ICard winning) where T : ICard
    {
        var candidates = playable.FindAll(card => card.CardType == led.CardType);
        if (candidates.Count == 0)
            candidates = playable;
        var winners = candidates.FindAll(card => IsBigger(card, winning));
        return Lowest(winners.Count > 0 ? winners : candidates);
    }

    /// <summary>The cards a lead may be, since a safe card is drawn at random among its kind.</summary>
    public static List<T> Leads<T>(List<T> playable, IEnumerable<ICard> outOfPlay, IEnumerable<ICard> own) where T : ICard
    {
        var known = outOfPlay.Concat(own).Select(card => (card.CardType, card.Value)).ToHashSet();
        var safe = playable.FindAll(card => Enumerable.Range(card.Value + 1, Math.Max(0, 14 - card.Value)).All(value => known.Contains((card.CardType, value))));
        var side = safe.FindAll(card => card.CardType != CardType.Spade);
        return side.Count > 0 ? side : safe.Count > 0 ? safe : [Lowest(playable)];
    }
}
