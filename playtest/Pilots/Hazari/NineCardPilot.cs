/*
 * Drives the nine-card scene through a shared pilot base class and checks what it shows against
 * rules restated in the playtest code. Observe stacks chosen decks, notices a new deal, lets the
 * ContestWatch follow the hands and then reads the notification. Act takes one step on the human's
 * row: some random arranging, perhaps a grouping of strong cards, then Ready. The two halves share
 * the per-deal counters that CheckDeal resets. The watch calls back into OnHandJudged, which fills
 * the tally of hands won that CheckNotification later compares with the result text.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Playtest;

/// <summary>
/// Plays eight matches of Nine-card by pointer and leaves by the back panel. It arranges with taps, Group (also with too few
/// raised), sorts, drags and undo, judges every hand with its own evaluator, and checks the lamps, the one-line result, the
/// countdown and that nothing piles up from match to match.
/// </summary>
public sealed class NineCardPilot() : Pilot<NineCardScene>(NineCardScene.Descriptor)
{
    private const int Matches = 8;
    /// <summary>
    /// Seconds expected between the result appearing and the next deal being seen; CheckDeal allows
    /// 0.1 either way.
    /// </summary>
    private const double ResultToShuffle = 5;

    private readonly HashSet<CardVisual> _everSeen = [];
    /// <summary>
    /// Hands won by each seat in the current match. It is cleared when the first hand of a match is
    /// judged, not at the deal, so it still holds the match's wins when the result text is read.
    /// </summary>
    private readonly int[] _handsWon = new int[4];
    private int _deal;
    private ContestWatch? _hands;
    private int _actions;
    /// <summary>
    /// Number of arranging steps before the pilot groups strong cards or presses Ready, drawn
    /// afresh on the first action of each deal.
    /// </summary>
    private int _planned;
    private List<HashSet<HazariCard>> _groupsBeforeReady = [];
    private string _lastNotification = "";
    /// <summary>
    /// World time of the latest result, or -1 before the first, when there is no gap to measure.
    /// </summary>
    private double _resultAt = -1;
    /// <summary>
    /// Node count taken when the third deal is first seen, so two matches have already been played;
    /// -1 until then.
    /// </summary>
    private int _nodesAfterFirstMatch = -1;
    private bool _resultChecked;

    private NineCardGame Game => Scene.Game;

    private HumanRow Row => Scene.Row;

    public override void Observe()
    {
        // The second and sixth matches of every seed, and the other matches of every fifth, deal each seat the same values
        // of a suit of its own, so that hands come out equal and the later of equal groups has to win them. In the fourth
        // the computers must turn their groups round to play the strongest first. In the third an A-3-2 and then a pair's
        // odd card below it decide hands, and in the fifth an odd card above the pair: equal pairs are otherwise rare. In the
        // seventh seat 1 holds four kings, of which its troy must leave one.
        Game.StackDeck ??= deck =>
        {
            // The deal number is tested before the seed, so deals 3, 4, 5 and 7 keep their special
            // hands under every seed. With seed 10, suits per seat therefore fall on deals 1, 2, 6
            // and 8; with seed 11, only on 2 and 6.
            if (Game.DealCount == 3)
                HazariReferee.DealLowAceThenLowOddCard(deck);
            else if (Game.DealCount == 4)
                HazariReferee.DealColorsToTurn(deck);
            else if (Game.DealCount == 5)
                HazariReferee.DealHighOddCard(deck);
            else if (Game.DealCount == 7)
                HazariReferee.DealFourOfAKind(deck);
            else if (Seed % 5 == 0 || Game.DealCount is 2 or 6)
                HazariReferee.DealSuitPerSeat(deck, 9, Game.DealCount);
        };
        // The deal comes first because it re-arms the result check, and the hands come before the
        // notification because judging them updates the wins that the result is compared with.
        CheckDeal();
        Hands.Follow();
        CheckNotification();
    }

    public override void Act()
    {
        if (!Row.isDragable || Row.Row is not { } row || WantsToLeave)
            return;
        if (_actions == 0)
            _planned = Random.Range(0, 7);
        // With three steps planned, actions 0 to 2 arrange and action 3 either groups strong cards
        // or presses Ready; if it grouped, action 4 presses Ready.
        if (_actions < _planned)
            Arrange(row);
        else if (_actions == _planned && (Seed % 5 == 0 || Random.Chance(0.6)))
            GroupStrongest(row);
        else
            PressReady(row);
        // Counted even when Arrange gives up on a drag, so skipped drags cannot keep the pilot
        // from reaching Ready.
        _actions++;
        // The row is read again because the action may have been Ready, after which there may be
        // no row left to label.
        if (Row.isDragable && Row.Row is { } after)
            Check(Row.ComboNames.SequenceEqual(HazariReferee.RowLabels(after.Cards)), "each group's label names its class");
        Progress();
    }

    private Vector2 Slot(int index) => Row.Cards.WorldPosition + new Vector2(HazariLayout.RowXs(9, NineCardScene.FirstCardX)[index], 0);

    private void Arrange(ArrangingRow<HazariCard> row)
    {
        // One roll picks the step: 30% taps and Group, 25% sort, 25% drag, 20% undo.
        double roll = Random.NextDouble();
        if (roll < 0.3)
        {
            int taps = Random.Range(2, 4);
            foreach (int index in Enumerable.Range(0, 9).OrderBy(_ => Random.NextDouble()).Take(taps))
            {
                Driver.Host.Run(0.15);
                Driver.Click(row.Cards[index].Visual);
            }
            // Raised cards are held as positions, so the old order is needed to tell which cards
            // they were once Group has moved them. Their number is read from the selection, not
            // from the taps, because a Group with too few leaves cards raised for a later step.
            List<HazariCard> before = [.. row.Cards];
            var raised = row.Selection.ToList();
            Driver.Host.Run(0.2);
            Driver.Click(Row.GroupButton);
            if (raised.Count < 3)
            {
                Check(row.Cards.SequenceEqual(before) && row.Selection.SequenceEqual(raised), "Group with fewer than three raised changes nothing");
                Tally("group with too few raised");
            }
            else
            {
                Check(row.Cards.Take(3).ToHashSet().SetEquals(raised.Select(i => before[i])), "Group moves the raised cards to the front");
                Tally("group");
            }
        }
        else if (roll < 0.55)
        {
            Driver.Host.Run(0.2);
            Driver.Click(Row.SortButton);
            Tally("sort");
        }
        else if (roll < 0.8)
        {
            int from = Random.Range(0, 9), to = Random.Range(0, 9);
            Driver.Host.Run(0.4);
            // A drag is tried only between different slots, with the card within one unit of its
            // resting place and a point on it that the pointer can reach.
            if (from == to || Vector2.Distance(row.Cards[from].Visual.Position, new Vector2(HazariLayout.RowXs(9, NineCardScene.FirstCardX)[from], 0)) > 1
                || Driver.Reach(row.Cards[from].Visual) is not { } press)
                return;
            var card = row.Cards[from];
            List<HazariCard> expected = [.. row.Cards];
            // The target is an index in the finished row: moving slot 2 to slot 5 shifts the cards
            // at 3, 4 and 5 one place left.
            expected.RemoveAt(from);
            expected.Insert(to, card);
            // Aims the card's own position 30 units past the target slot in the direction of
            // travel. Subtracting the distance from the press point to the card's position makes
            // up for its being held off-centre.
            var release = Slot(to) + new Vector2(to > from ? 30 : -30, 0) - (card.Visual.WorldPosition - press);
            Driver.Drag(press, release, 6 * Math.Abs(to - from) + 8, () => Driver.Host.Run(0.1));
            Driver.Host.Run(0.4);
            Check(row.Cards.SequenceEqual(expected), "a drag moves the held card to where it is let go");
            Tally("drag");
        }
        else
        {
            // Read before the click, since the undo itself can change whether another is
            // available.
            bool had = row.IsUndoAvailable;
            List<HazariCard> before = [.. row.Cards];
            Driver.Host.Run(0.2);
            Driver.Click(Row.UndoButton);
            if (!had)
                Check(row.Cards.SequenceEqual(before), "undo with nothing to undo changes nothing");
            Tally(had ? "undo" : "undo with nothing to undo");
        }
    }

    /// <summary>
    /// Forms the strongest groups the pilot can find with Group presses, so that troys, runs and colours meet in play, and
    /// leaves them weakest first for Ready to reorder.
    /// </summary>
    private void GroupStrongest(ArrangingRow<HazariCard> row)
    {
        // Cards still raised from earlier steps would join the first group, so they are tapped
        // down first. The selection is copied because each tap changes it.
        foreach (int raised in row.Selection.ToList())
            Driver.Click(row.Cards[raised].Visual);
        var strong = HazariReferee.StrongGroups(row.Cards);
        // Nine cards make three groups, and two presses settle them all, as the last three are
        // what remains. Each press moves its group to the front, so the second strongest ends
        // ahead of the strongest.
        for (int group = 0; group < 2; group++)
        {
            foreach (var card in strong[group])
            {
                Driver.Host.Run(0.15);
                Driver.Click(card.Visual);
            }
            Driver.Host.Run(0.2);
            Driver.Click(Row.GroupButton);
        }
        Tally("groups formed weakest first");
    }

    private void PressReady(ArrangingRow<HazariCard> row)
    {
        // The groups and the expected order are both taken before the click, because Ready
        // rearranges the cards. Sets are used so that reordering within a group does not count as
        // breaking it.
        _groupsBeforeReady = [.. Enumerable.Range(0, 3).Select(group => row.Cards.Skip(3 * group).Take(3).ToHashSet())];
        var finished = PlainCard.Of(row.Cards);
        ArrangementRestated.FinishHuman(finished);
        Driver.Host.Run(0.2);
        Driver.Click(Row.ReadyButton);
        var hand = Game.Hands[0];
        Check(PlainCard.Of(hand).SequenceEqual(finished), "Ready orders the human's groups and each group's cards as the rules arrange them");
        var groups = Enumerable.Range(0, 3).Select(group => hand.Skip(3 * group).Take(3).ToHashSet()).ToList();
        Check(groups.All(group => _groupsBeforeReady.Any(group.SetEquals)), "Ready keeps the human's groups whole");
        var strengths = Enumerable.Range(0, 3).Select(group => HazariReferee.Strength([.. hand.Skip(3 * group).Take(3)])).ToList();
        Check(strengths[0] >= strengths[1] && strengths[1] >= strengths[2], "Ready puts the groups strongest first");
    }

    private void CheckDeal()
    {
        if (Game.DealCount == _deal)
            return;
        _deal = Game.DealCount;
        _actions = 0;
        var deck = Game.Deck;
        // Must run before this deal's visuals are added to the seen set, or every card would look
        // reused.
        Check(deck.Select(card => card.Visual).Distinct().Count() == 52 && !deck.Any(card => _everSeen.Contains(card.Visual)), "each deal builds 52 new card objects");
        _everSeen.UnionWith(deck.Select(card => card.Visual));
        if (_resultAt >= 0)
        {
            double gap = World.Time - _resultAt;
            Check(Math.Abs(gap - ResultToShuffle) < 0.1, "the next shuffle starts 5 s after the result");
        }
        if (_deal == 3)
            _nodesAfterFirstMatch = Scene.Descendants().Count();
        if (_deal > 3)
            Check(Scene.Descendants().Count() <= _nodesAfterFirstMatch + 20, "the node count stays flat from match to match");
        // Leaving is asked for when the ninth deal appears, so the eighth match has run its course
        // and the gap after its result has been checked.
        if (_deal > Matches)
            WantsToLeave = true;
        _resultChecked = false;
    }

    /// <summary>
    /// One watch is kept for the whole run, since it carries the last winner over as the expected
    /// leader of the next deal's first hand.
    /// </summary>
    private ContestWatch Hands => _hands ??= new ContestWatch(Game, Scene.Seats, (holds, rule) => Check(holds, rule))
    {
        Ended = OnHandEnded,
        Judged = OnHandJudged,
    };

    private void OnHandEnded(int hand, int cards)
    {
        Check(cards == 12, "a hand lays down 12 cards");
        if (Game.ContestNumber < 0 && hand == 2)
        {
            Check(_handsWon.Sum() == 3, "hands won add to three");
            // Four seats hold nine cards each, so the deck from index 36 on was never dealt.
            Check(Game.Deck.Skip(36).All(card => !card.Visual.IsAlive), "the 16 cards never dealt are gone by the deal's end");
        }
    }

    private void OnHandJudged(int winner, List<IReadOnlyList<ICard>> groups)
    {
        int hand = Hands.Contest;
        // The game goes on by itself too, when someone else has pressed Ready.
        Progress();
        if (hand == 0)
            Array.Clear(_handsWon);
        _handsWon[winner]++;
        var lamps = Scene.Bulbs.Select(bulb => bulb.States[hand]).ToList();
        // A lamp's state is true for the hand's winner, false for the other three seats and null
        // while white.
        Check(lamps.Count(lamp => lamp == true) == 1 && lamps.Count(lamp => lamp == false) == 3 && lamps[winner] == true, "one green and three red lamps a hand");
        foreach (string notable in HazariReferee.Notable(groups, "hand"))
            Tally(notable);
        if (_deal == 1 && hand == 1)
            Shot("hand", delay: 0.5);
    }

    private void CheckNotification()
    {
        var text = Scene.Notification.Active ? Scene.Notification.Content : "";
        if (text.Length > 0 && !text.StartsWith("Match start in", StringComparison.Ordinal))
            Check(!Scene.Seats.Any(seat => seat.ComboName.IsShown), "the match's result shows with no hand's label beside it");
        // The check above runs every frame, but what follows runs only when the text changes.
        if (text == _lastNotification)
            return;
        _lastNotification = text;
        if (text.StartsWith("Match start in", StringComparison.Ordinal))
        {
            Check(Scene.Notification.gameAmountCost.Active, "the stake shows while the countdown runs");
            if (text.EndsWith('2') && _deal == 1)
                Shot("countdown");
            return;
        }
        if (text.Length == 0 || _resultChecked)
            return;
        _resultChecked = true;
        _resultAt = World.Time;
        int winners = _handsWon.Count(won => won > 0);
        // Only one seat can win two of three hands. Wins of 2, 0, 1, 0 give seat 0; wins of 1, 1,
        // 0, 1 give -1, which must be a draw with three winning seats.
        int winner = Array.FindLastIndex(_handsWon, won => won >= 2);
        Check(Scene.Bulbs.All(bulb => bulb.States.All(state => state == null)), "the lamps turn white as the result shows");
        if (winner < 0)
        {
            Check(winners == 3 && text == NineCardGame.DrawText, "a match is drawn exactly when three seats won a hand");
            Tally("match drawn");
        }
        else
        {
            string name = winner == 0 ? "You" : Scene.Seats[winner].Profile.GetPlayerName();
            Check(text == name + " win", "the result names the winner");
            Tally(winner == 0 ? "match won" : "match lost");
        }
        if (_deal == 1 || (winner == 0 && Driver.Album != null))
            Shot(winner == 0 ? "result-won" : "result", delay: 0.4);
    }
}
