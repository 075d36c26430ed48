/*
 * Drives the game in two halves: Observe installs the stacked deals and checks what the game
 * shows, while Act makes one move, either in the row or on the scoreboard. Within a deal Act makes
 * a planned number of random moves, may then form groups with a purpose, and presses Ready. The
 * pilot keeps its own scores, undo journal and copy of the row and compares them with the game's.
 * A change in DealCount starts the bookkeeping of a deal, and the contest callbacks add the points
 * that the scoreboard check relies on.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Playtest;

/// <summary>
/// Plays whole games of Hazari by pointer, arranging with every aid (drags of one place and more, taps with a fourth, Group,
/// both sorts and runs of them, undo of each kind) and Ready, while it judges every contest, the scores and the game's end
/// with its own count.
/// </summary>
public sealed class HazariPilot() : Pilot<HazariGameScene>(HazariGameScene.Descriptor)
{
    private const int Target = 1000;
    private const int SpareDecidesDeal = 3;
    private const int PairsDeal = 4;

    /// <summary>
    /// Grows over all deals of the game, so that a card object used again is noticed.
    /// </summary>
    private readonly HashSet<CardVisual> _everSeen = [];
    private readonly int[] _scores = new int[4];
    /// <summary>
    /// One entry for each undo step the row should offer, oldest first. A sort's entry holds an
    /// empty list, as its row is kept in _sortSnapshots.
    /// </summary>
    private readonly List<(string Kind, List<HazariCard> Before)> _journal = [];
    private readonly Stack<List<HazariCard>> _sortSnapshots = [];
    /// <summary>
    /// Length of the current run of sorts, held at three at most; any other recorded action sets it
    /// back to 0.
    /// </summary>
    private int _sortRun;
    private int _deal;
    private ContestWatch? _contests;
    private bool _dealChecked;
    private int _actionsThisDeal;
    private int _plannedActions;
    private bool _readyAtOnce;
    private bool _weakestFirst;
    private bool _spareLast;
    private bool _pairsWeakestFirst;
    private HashSet<HazariCard> _dealt = [];
    /// <summary>
    /// Set only when the groups really lie weakest first, so that PressReady knows whether Ready
    /// has an order to turn round.
    /// </summary>
    private bool _weakestOrder;
    /// <summary>
    /// The row and its change count after the pilot's last move; a difference at the next move
    /// means someone else has touched it.
    /// </summary>
    private List<HazariCard> _lastRow = [];
    private int _lastChanges;

    // Whether the pilot's record of the undo steps is the row's: false once someone else has arranged this deal.
    private bool _isJournalMine;

    private HazariGame Game => Scene.Game;

    /// <summary>
    /// Null until the first Observe, which settles it for good, so that later changes to the shared
    /// stacking don't alter the answer for this game.
    /// </summary>
    private bool? _isExactTargetGame;

    private bool IsExactTargetGame => _isExactTargetGame == true;

    private HumanRow Row => Scene.Row;

    public override double TimeLimit => 3600;

    public override void Observe()
    {
        // The second deal of every game, and every deal of every fifth seed, gives each seat one whole suit, so that
        // contests come out equal and the later of equal groups has to win them. The third is one in which only the
        // first three of the last group may decide the last contest. In the fourth the human is dealt two pairs of nines
        // and two of eights, which only their odd cards tell apart when Ready puts its groups in order.
        // Every flight plays a second game, from its first deal stacked so that seat 1 ends it on exactly 1000 in three.
        _isExactTargetGame ??= World.State<GroupContestGame.StackedDeals>().StackDeal != null;
        // Installed once, but it reads DealCount each time it is called. The pairs deal and the
        // spare deal are tested first, so with a seed divisible by five deals three and four still
        // get those hands.
        Game.StackDeck ??= deck =>
        {
            if (IsExactTargetGame)
                return;
            if (Game.DealCount == PairsDeal)
                HazariReferee.DealPairsForTheHuman(deck);
            else if (Game.DealCount == SpareDecidesDeal)
                HazariReferee.DealSpareDecides(deck);
            else if (Seed % 5 == 0 || Game.DealCount == 2)
                HazariReferee.DealSuitPerSeat(deck, 13, Game.DealCount);
        };
        // CheckDeal has to come first, since it resets the state of the deal. The contests follow
        // before the scoreboard, whose check needs the points they add.
        CheckDeal();
        Contests.Follow();
        CheckScoreboard();
    }

    public override void Act()
    {
        // An open scoreboard takes precedence, and leaving it is the whole move.
        if (Scene.Scoreboard.IsOpen)
        {
            LeaveScoreboard();
            return;
        }
        if (Row.isDragable && Row.Row is { } row)
        {
            // Comparing the undo count as well catches a foreign action that left the cards in the
            // same order. From then on undo is still pressed, but its result is not judged against
            // the journal.
            if (_actionsThisDeal > 0 && (row.Changes != _lastChanges || !row.Cards.SequenceEqual(_lastRow) || row.UndoStepCount != _journal.Count))
                _isJournalMine = false;
            if (_actionsThisDeal == 0)
            {
                _dealt = [.. row.Cards];
                _isJournalMine = row.Changes == 0;
                _journal.Clear();
                _sortSnapshots.Clear();
                _sortRun = 0;
                _pairsWeakestFirst = _deal == PairsDeal;
                // The stacked game is played without arranging in its last stacked deal, so those
                // cards go into play as dealt. Elsewhere the two special deals are exempt, because
                // they need their own arrangement before Ready.
                _readyAtOnce = IsExactTargetGame ? _deal == HazariReferee.ExactTargetDeals
                    : _deal != SpareDecidesDeal && !_pairsWeakestFirst && Random.Chance(0.15);
                _weakestFirst = !_readyAtOnce && !_pairsWeakestFirst && _deal != SpareDecidesDeal && (Seed % 5 == 0 || Random.Chance(0.5));
                // Takes the deals that no other plan claimed, the spare deal among them.
                _spareLast = !_readyAtOnce && !_weakestFirst && !_pairsWeakestFirst;
                _plannedActions = _readyAtOnce ? 0 : Random.Range(3, 12);
                if (_deal == 1)
                    Shot("deal-row");
            }
            // With five planned moves, numbers 0 to 4 are random, number 5 forms the chosen groups
            // and number 6 presses Ready. Ready at once plans none and sets no grouping flag, so
            // it goes straight to the last branch.
            if (_actionsThisDeal < _plannedActions)
                Arrange(row);
            else if (_weakestFirst && _actionsThisDeal == _plannedActions)
                ArrangeWeakestFirst(row);
            else if (_spareLast && _actionsThisDeal == _plannedActions)
                ArrangeSpareLast(row);
            else if (_pairsWeakestFirst && _actionsThisDeal == _plannedActions)
                ArrangePairsWeakestFirst(row);
            else
                PressReady(row);
            _actionsThisDeal++;
            // Ready may have taken the row away or locked it, so the labels are checked only while
            // it can still be arranged.
            if (Row.Row is { } after)
            {
                (_lastRow, _lastChanges) = ([.. after.Cards], after.Changes);
                if (Row.isDragable)
                    Check(Row.ComboNames.SequenceEqual(HazariReferee.RowLabels(after.Cards)), "each group's label names its class, the last group's by its best three");
            }
            Progress();
        }
    }

    private void Arrange(ArrangingRow<HazariCard> row)
    {
        // One roll splits the moves: 30 percent drags, 20 percent taps with Group, 20 percent
        // sorts and 30 percent undo, which turns into a drag when there is nothing to undo.
        double roll = Random.NextDouble();
        if (roll < 0.3)
            DragOne(row, Random.Range(0, 13), Random.Range(0, 13));
        else if (roll < 0.5)
            TapAndGroup(row);
        else if (roll < 0.7)
            SortRun(row, Random.Range(1, 4));
        else if (row.IsUndoAvailable)
            Undo(row);
        else
            DragOne(row, Random.Range(0, 13), Random.Range(0, 13));
    }

    private Vector2 Slot(int index) => Row.Cards.WorldPosition + new Vector2(HazariLayout.RowXs(13, HazariLayout.FirstCardX)[index], 0);

    private void DragOne(ArrangingRow<HazariCard> row, int from, int to)
    {
        List<HazariCard> before = [.. row.Cards];
        var card = row.Cards[from];
        Driver.Host.Run(0.4);
        // A card still on its way to its place is left alone: the pilot aims at where the row says it lies.
        if (Vector2.Distance(card.Visual.Position, new Vector2(HazariLayout.RowXs(13, HazariLayout.FirstCardX)[from], 0)) > 1
            || Driver.Reach(card.Visual) is not { } press)
            return;
        // The pointer may hold the card off its centre; taking this offset from the target brings
        // the card's centre, not the pointer, to the slot.
        var grip = card.Visual.WorldPosition - press;
        // Carries the card 30 units past the middle of the slot in the direction it travels.
        float nudge = to > from ? 30 : to < from ? -30 : 0;
        var release = Slot(to) + new Vector2(nudge, 0) - grip;
        if (to == from)
        {
            // Out two places and back again, in one drag.
            var away = Slot(from < 11 ? from + 2 : from - 2) + new Vector2(from < 11 ? 30 : -30, 0) - grip;
            // Coming back, the card passes its own slot by 30 units on the other side. Places 11
            // and 12 go out to the left, as two places to the right would leave the row.
            release = Slot(from) + new Vector2(from < 11 ? -30 : 30, 0) - grip;
            Driver.Press(press);
            for (int step = 1; step <= 16; step++)
                Driver.MoveTo(Vector2.Lerp(press, away, step / 16f));
            for (int step = 1; step <= 16; step++)
                Driver.MoveTo(Vector2.Lerp(away, release, step / 16f));
            Driver.Host.Run(0.1);
            Driver.Release(release);
        }
        else
        {
            // The count grows with the distance: 14 for one place, 80 for twelve.
            Driver.Drag(press, release, 6 * Math.Abs(to - from) + 8, () => Driver.Host.Run(0.1));
        }
        Driver.Host.Run(0.4);

        List<HazariCard> expected = [.. before];
        expected.RemoveAt(from);
        // The place is counted after the removal, so the card ends exactly at index to: A B C D
        // with A dragged from 0 to 2 gives B C A D.
        expected.Insert(to, card);
        Check(row.Cards.SequenceEqual(expected), "a drag moves the held card to where it is let go, the rest keeping their order");
        Check(row.Selection.Count == 0, "a drag lowers every raised card");
        // A drag that changes nothing adds no journal entry, since the journal must match the
        // row's undo count.
        if (!before.SequenceEqual(row.Cards))
        {
            Record("drag", before);
            Tally(Math.Abs(to - from) == 1 ? "drag of one place" : "drag of several places");
        }
        else
        {
            Tally("drag back to the start");
        }
    }

    private void TapAndGroup(ArrangingRow<HazariCard> row)
    {
        List<HazariCard> before = [.. row.Cards];
        int taps = Random.Chance(0.3) ? 4 : 3;
        var picks = Enumerable.Range(0, 13).OrderBy(_ => Random.NextDouble()).Take(taps).ToList();
        // Cards may still be raised from an earlier move that ended with fewer than three, so the
        // count starts from the row's own selection.
        List<int> raisedInOrder = [.. row.Selection];
        foreach (int index in picks)
        {
            Driver.Host.Run(0.2);
            Driver.Click(row.Cards[index].Visual);
            // A tap on a raised card lowers it. With 2 and 5 raised, taps on 5, 7, 9 and 1 give 2,
            // then 2 7, then 2 7 9, and at last 7 9 1, where the oldest has made way.
            if (!raisedInOrder.Remove(index))
            {
                if (raisedInOrder.Count == 3)
                    raisedInOrder.RemoveAt(0);
                raisedInOrder.Add(index);
            }
        }
        var raised = raisedInOrder.ToHashSet();
        Check(row.Selection.ToHashSet().SetEquals(raised), "a fourth tap lowers the oldest of three raised cards");
        if (taps == 4)
            Tally("tap with a fourth");
        if (Random.Chance(0.5) && Seed % 3 == 1)
            Shot("arranging-selection", delay: 0.3);
        // Taps on raised cards can leave fewer than three, and then Group is not pressed and the
        // cards stay raised.
        if (raised.Count < 3)
            return;
        Driver.Host.Run(0.3);
        Driver.Click(Row.GroupButton);
        var chosen = raised.Order().Select(i => before[i]).ToList();
        List<HazariCard> expected = [.. chosen, .. before.Where(card => !chosen.Contains(card))];
        Check(row.Cards.SequenceEqual(expected), "Group moves exactly the raised cards to the front, in their row order");
        Record("group", before);
        Tally("group");
    }

    private void SortRun(ArrangingRow<HazariCard> row, int sorts)
    {
        for (int i = 0; i < sorts; i++)
        {
            bool isValue = row.IsValueSort;
            Check(Row.SortButton.Label!.Content == (isValue ? "VALUE SORT" : "COLOR SORT"), "the sort button names the next sort");
            List<HazariCard> before = [.. row.Cards];
            Driver.Host.Run(0.2);
            Driver.Click(Row.SortButton);
            // Both orderings are stable, so equal values or suits must keep the order they had.
            // Suits go from the highest code down.
            var expected = isValue
                ? before.OrderByDescending(card => card.Value).ToList()
                : [.. before.OrderByDescending(card => (int)card.CardType)];
            Check(row.Cards.SequenceEqual(expected), "a sort orders the row by value high first, or by suit keeping the order within");
            RecordSort(before);
            Tally(isValue ? "value sort" : "color sort");
        }
        if (sorts == 3)
            Tally("run of three sorts");
    }

    private void Undo(ArrangingRow<HazariCard> row)
    {
        Driver.Host.Run(0.2);
        Driver.Click(Row.UndoButton);
        if (!_isJournalMine)
            return;
        // Arrange calls this only when undo is offered, and a journal still in step with the row
        // then has a last entry.
        var (kind, before) = _journal[^1];
        _journal.RemoveAt(_journal.Count - 1);
        if (kind == "sort")
        {
            // Takes the snapshot of the latest sort: after three sorts the first undo returns to
            // the row before the third, and the second undo to the row before the second.
            before = _sortSnapshots.Pop();
            _sortRun--;
        }
        Check(row.Cards.SequenceEqual(before), "undo puts back the row from before the action it undoes");
        Check(row.IsUndoAvailable == (_journal.Count > 0), "undo is offered while there is something to undo");
        Tally($"undo of a {kind}");
    }

    /// <summary>
    /// Forms the strongest groups the pilot can find, so that troys, runs and colours meet in play, and leaves them weakest
    /// first with three Group presses, the group of four last.
    /// </summary>
    private void ArrangeWeakestFirst(ArrangingRow<HazariCard> row)
    {
        var strong = HazariReferee.StrongGroups(row.Cards);
        // FormGroups leaves the first group of the list at the front, so the strongest is named
        // last.
        FormGroups(row, [strong[2], strong[1], strong[0]]);
        var strengths = Enumerable.Range(0, 3).Select(group => HazariReferee.Strength([.. row.Cards.Skip(3 * group).Take(3)])).ToList();
        // Needs a real difference between the first and last group; three equal groups would give
        // Ready nothing to turn round.
        _weakestOrder = strengths[0] <= strengths[1] && strengths[1] <= strengths[2] && strengths[0] < strengths[2];
        Tally("ready on weakest-first groups");
    }

    /// <summary>
    /// Forms the strongest groups, strongest first, and when the four left are high cards puts last one that beats the
    /// lowest of the other three: only the first three of the last group are ranked, so it counts for nothing.
    /// </summary>
    private void ArrangeSpareLast(ArrangingRow<HazariCard> row)
    {
        var strong = HazariReferee.StrongGroups(row.Cards);
        FormGroups(row, strong[..3]);
        var last = row.Cards.Skip(9).ToList();
        if (HazariReferee.BestOfFour(last) >= 2_000_000)
            return;
        // Left at the end, the spare stays there through Ready when the lowest of the other three is of another suit.
        var spare = last.Where(card => last.Where(other => other != card).MinBy(other => other.Value) is { } low && card.Value > low.Value && card.CardType != low.CardType)
            .MaxBy(card => card.Value);
        // A spare already in the last place needs no drag, and when no card qualifies the row
        // stays as it is.
        if (spare != null && row.Cards.ToList().IndexOf(spare) != 12)
            DragOne(row, row.Cards.ToList().IndexOf(spare), 12);
    }

    /// <summary>
    /// Groups the dealt pairs with their odd cards, each pair of a value before the one with the higher odd card, so that
    /// Ready has to turn both round: 9-9-2 before 9-9-4, Q-8-8 before K-8-8 with the spare 3 last.
    /// </summary>
    private void ArrangePairsWeakestFirst(ArrangingRow<HazariCard> row)
    {
        FormGroups(row, HazariReferee.PairsWeakestFirst(row.Cards));
        Tally("ready on pairs told apart by their odd cards");
    }

    /// <summary>Lowers what is raised, then brings the groups to the front of the row with Group presses, the last first.</summary>
    private void FormGroups(ArrangingRow<HazariCard> row, IReadOnlyList<List<HazariCard>> groups)
    {
        // Copied first, because each click changes the selection being read.
        foreach (int raised in row.Selection.ToList())
            Driver.Click(row.Cards[raised].Visual);
        // Group brings its cards to the front, so working backwards gives the listed order:
        // pressing for C, B and A leaves A B C and then the rest.
        foreach (var group in groups.Reverse())
        {
            foreach (var card in group)
            {
                Driver.Host.Run(0.15);
                Driver.Click(card.Visual);
            }
            List<HazariCard> before = [.. row.Cards];
            Driver.Host.Run(0.2);
            Driver.Click(Row.GroupButton);
            Check(row.Cards.Take(3).ToHashSet().SetEquals(group), "Group moves exactly the raised cards to the front");
            Record("group", before);
        }
    }

    private void Record(string kind, List<HazariCard> before)
    {
        _journal.Add((kind, before));
        _sortRun = 0;
    }

    private void RecordSort(List<HazariCard> before)
    {
        // A run keeps at most three snapshots and two journal entries. The fourth sort replaces
        // the third's snapshot, so rows S0, S1, S2, S3 leave S0, S1, S3, and undo leads to S3 and
        // then S1.
        if (_sortRun == 3)
        {
            _sortSnapshots.Pop();
            _sortRun = 2;
        }
        _sortSnapshots.Push(before);
        if (++_sortRun <= 2)
            _journal.Add(("sort", []));
    }

    private void PressReady(ArrangingRow<HazariCard> row)
    {
        // The expected hand is worked out from the row before the click, on plain copies that
        // FinishHuman may reorder freely.
        var finished = PlainCard.Of(row.Cards);
        ArrangementRestated.FinishHuman(finished);
        Driver.Host.Run(0.2);
        Driver.Click(Row.ReadyButton);
        Check(Game.Hands[0].ToHashSet().SetEquals(_dealt), "after Ready the hand holds what it was dealt");
        Check(PlainCard.Of(Game.Hands[0]).SequenceEqual(finished), "Ready orders the human's groups and lays each out as the rules arrange them");
        // The comparison of sets above would not notice a card held twice, so the count is checked
        // too.
        Check(Game.Hands[0].Count == 13, "thirteen cards go into play");
        if (_readyAtOnce)
            Tally("ready at once");
        // Only the first three of the last four are ranked, so this tallies a hand in which
        // another three would have been stronger.
        if (HazariReferee.Strength([.. Game.Hands[0].Skip(9)]) < HazariReferee.BestOfFour([.. Game.Hands[0].Skip(9)]))
            Tally("the human's weaker last three");
        var hand = Game.Hands[0];
        var strengths = Enumerable.Range(0, 3).Select(group => HazariReferee.Strength([.. hand.Skip(3 * group).Take(3)])).ToList();
        if (_weakestOrder)
            Check(strengths[0] >= strengths[1] && strengths[1] >= strengths[2], "Ready puts weakest-first groups strongest first");
        _weakestOrder = false;
        _journal.Clear();
        _sortSnapshots.Clear();
        _sortRun = 0;
    }

    private void CheckDeal()
    {
        // Observe calls this again and again; only a changed deal count lets it through, so each
        // deal is checked and reset once.
        if (Game.DealCount == _deal)
            return;
        _deal = Game.DealCount;
        _actionsThisDeal = 0;
        _dealChecked = false;
        var deck = Game.Deck;
        Check(deck.Count == 52 && deck.Select(card => card.Visual).Distinct().Count() == 52, "a deal has 52 distinct card objects");
        Check(deck.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52, "a deal holds every card once");
        Check(!deck.Any(card => _everSeen.Contains(card.Visual)), "every deal builds new card objects");
        // Added only after the check, or the deal would meet its own cards.
        _everSeen.UnionWith(deck.Select(card => card.Visual));
    }

    private ContestWatch Contests => _contests ??= new ContestWatch(Game, Scene.Seats, (holds, rule) => Check(holds, rule))
    {
        Ended = OnContestEnded,
        Judged = OnContestJudged,
    };

    private void OnContestEnded(int contest, int cards)
    {
        // Four seats lay three cards in each of three contests and four in the last: 3 * 12 + 16
        // makes the 52 of the deck.
        Check(cards == (contest == 3 ? 16 : 12), "a contest lays down 12 cards, the last 16");
        // The pilot's own scores are raised in OnContestJudged, so the judging has to come before
        // this comparison.
        Check(Game.Scores.Scores.SequenceEqual(_scores), "each contest's points go to its winner as soon as the cards are taken");
        foreach (var (seat, view) in Scene.Seats.Index())
            Check(view.ScoreText!.Target == _scores[seat], "each seat's score counts to its total");
    }

    private void OnContestJudged(int winner, List<IReadOnlyList<ICard>> groups)
    {
        int contest = Contests.Contest;
        // The game goes on by itself too, when someone else has pressed Ready.
        Progress();
        Check(groups.All(group => group.Count == (contest == 3 ? 4 : 3)), "every seat lays down its group");
        foreach (string notable in HazariReferee.Notable(groups, "contest"))
            Tally(notable);
        Tally($"won with {HazariReferee.ClassNames[HazariReferee.ClassOf(groups[HazariReferee.Winner(groups)])]}");
        if (contest == 3)
        {
            // Groups stand in the order they were laid, not by seat, so the contest's order
            // translates the place k into a seat.
            foreach (var (k, seat) in Contests.Order.Index())
            {
                if (seat != 0 && HazariReferee.Strength(groups[k]) < HazariReferee.BestOfFour(groups[k]))
                    Tally("a computer's weaker last three");
            }
            long bestOfAll = groups.Max(HazariReferee.BestOfFour);
            // The last index is taken because the later of equal groups wins. A different winner
            // here means that ranking the best three of four would have changed the result.
            if (groups.FindLastIndex(group => HazariReferee.BestOfFour(group) == bestOfAll) != HazariReferee.Winner(groups))
                Tally("a spare card would have won the last contest");
        }
        if (winner == 0)
            Tally("contest won by the human");
        _scores[winner] += HazariReferee.Points(groups.SelectMany(group => group));
        if (_deal == 1 && contest == 0)
            Shot("contest", delay: 0.5);
    }

    private void CheckScoreboard()
    {
        if (!Scene.Scoreboard.Active || _dealChecked)
            return;
        _dealChecked = true;
        // The points add up over the game, so after four deals the four totals must make 1440.
        Check(_scores.Sum() == 360 * _deal, "a deal is worth 360 points");
        Check(Game.Scores.Scores.SequenceEqual(_scores), "the scores are the points of the contests won");
        Check(_scores.All(score => score % 5 == 0), "scores are multiples of five");
        bool isOver = _scores.Any(score => score >= Target);
        Check(Scene.Scoreboard.IsGameOver == isOver, "the game is over at the first deal that ends at 1000 or more");
        // The ordering is stable, so a tie keeps the lower seat first: 400, 300, 400, 340 ranks
        // the seats 0, 2, 3, 1.
        var ranking = Enumerable.Range(0, 4).OrderByDescending(seat => _scores[seat]).ToList();
        Check(Scene.Scoreboard.Lines.Select(line => line.Score).SequenceEqual(ranking.Select(seat => $"{_scores[seat]} / 1000")),
            "the scoreboard ranks the seats by score, the lower seat first on a tie");
        foreach (var (seat, view) in Scene.Seats.Index())
            Check(view.ScoreText!.Target == _scores[seat], "each seat's score counts to its total");
        if (IsExactTargetGame)
        {
            Check(isOver == (_deal == HazariReferee.ExactTargetDeals), "the stacked game ends with its third deal");
            if (_scores.Contains(Target))
                Tally("a total landing exactly on 1000");
        }
        if (isOver)
        {
            // Two deals hold 720 points, too few for anyone to reach 1000. Four seats below 1000
            // hold at most 4 * 995 = 3980, which eleven deals (3960) still fit but twelve (4320)
            // do not.
            Check(_deal is >= 3 and <= 12, "a game lasts 3 to 12 deals");
            // The human is seat 0, so a tie for first also ranks the human first.
            Check(Scene.Scoreboard.IsPlayerWinner == (ranking[0] == 0), "the human wins the game when ranked first, also on a tie");
            Check(Scene.Scoreboard.IsCelebrating == (ranking[0] == 0), "confetti falls when the human wins the game, and only then");
            Tally(ranking[0] == 0 ? "game won" : "game lost");
            if (_scores.Count(score => score >= Target) > 1)
                Tally("two seats past 1000");
            if (_scores[0] == _scores.Max() && _scores.Count(score => score == _scores[0]) > 1)
                Tally("human tie for first");
        }
    }

    private void LeaveScoreboard()
    {
        if (Scene.Scoreboard.IsGameOver)
        {
            Driver.ShotAfter(1.5, Scene.Scoreboard.IsPlayerWinner ? "game-over-won" : "game-over-lost");
            IsFinished = true;
            var stacking = World.State<GroupContestGame.StackedDeals>();
            bool isFirstGame = !IsExactTargetGame && Visit == 1;
            // Set before the button is clicked, because a game's first Observe reads it to learn
            // whether it is the stacked one. In other cases null clears it, so that a later game
            // is not stacked by what is left over.
            stacking.StackDeal = isFirstGame ? (deal, deck) =>
            {
                if (deal <= HazariReferee.ExactTargetDeals)
                    HazariReferee.DealToExactTarget(deck, deal);
            }
            : null;
            // The first game has to lead to a replay, which becomes the stacked game; otherwise
            // one in ten is replayed and the rest return to the lobby.
            Driver.TryClick(isFirstGame || Random.Chance(0.1) ? Scene.Scoreboard.Buttons.Replay : Scene.Scoreboard.Buttons.Lobby);
            return;
        }
        if (_deal == 1)
            Shot("scoreboard");
        Driver.Click(Scene.Scoreboard.NextHandButton);
        // Now and then the button is tried twice in a row; a second press that started another
        // deal would upset the checks on deal count and points.
        if (Random.Chance(0.2))
            Driver.TryClick(Scene.Scoreboard.NextHandButton);
    }
}
