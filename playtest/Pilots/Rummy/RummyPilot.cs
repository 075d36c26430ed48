using playing_card_sdk.Scripts;
using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// What both rummy pilots do by pointer: take from the stock at least every other turn, gather melds with Group, discard
/// by button or by dropping on the pile, and now and then drag a card to a group's front, after a card or back. Now and
/// then they try what the rules refuse, a second take, a throw before the take or a press on the declared card, and hold
/// that nothing came of it; and each taken card must land where it lowers the points most.
/// </summary>
public abstract class RummyPilot<TScene>(MiniGameObject game) : Pilot<TScene>(game) where TScene : RummyScene
{
    /// <summary>Well over the ten units that make a drag.</summary>
    private const float MinDragWay = 40;

    private RummyReferee? _referee;
    private bool _tookOpenLast;
    private int _round;
    private int _firstDrawRound;
    private int _lastOpenCount;
    private int _lastStockCount;
    private int _dealtRound;
    private int _gameEnds = -1;
    private static readonly Vector2[] s_spots = [new(0.12f, 0.5f), new(0.12f, 0.88f), new(0.12f, 0.12f), new(0.88f, 0.5f)];

    private readonly Dictionary<(int, string), int> _triedMelds = [];

    protected GameManager Game => Scene.Game;

    protected Player Human => Scene.Human;

    protected RummyReferee Referee => _referee!;

    /// <summary>The "…GameEnd" events so far, when the scene was boarded.</summary>
    protected int GameEndsAtStart => _gameEnds;

    public override void Observe()
    {
        _referee ??= new RummyReferee(Scene, (holds, rule) => Check(holds, rule), Tally);
        _gameEnds = _gameEnds < 0 ? GameEnds() : _gameEnds;
        _referee.Observe();
        var board = Scene.Board;
        if (Game.RoundNumber != _round || board.Stock.Count != _lastStockCount || board.OpenPile.Count != _lastOpenCount)
        {
            (_round, _lastStockCount, _lastOpenCount) = (Game.RoundNumber, board.Stock.Count, board.OpenPile.Count);
            Progress();
        }
        if (board.IsDealt && Game.Status == GameStatus.PLAYING && _dealtRound != Game.RoundNumber)
        {
            _dealtRound = Game.RoundNumber;
            OnDealt();
            Shot("deal", 0.6);
        }
        if (Scene.Buttons.mClientScoreCountText.IsTweening())
            Progress();
    }

    protected abstract void OnDealt();

    protected int GameEnds() => Driver.Host.Analytics.Events.Count(name => name.EndsWith("GameEnd", StringComparison.Ordinal));

    protected bool Press(Node node, string moment)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.3, moment);
        return Driver.TryClick(node);
    }

    /// <summary>
    /// Where a press reaches a card: the free strip at its left edge, where a person presses a fanned card, or else, when
    /// <paramref name="isSearching"/>, any uncovered spot the driver finds.
    /// </summary>
    protected Vector2? Spot(CardVisual view, bool isSearching = true)
    {
        if (Driver.IsVisible(view) && !World.Input.IsBlocked(view))
        {
            // A card on its way to a new place may lie under its neighbour for a moment: its corners come next.
            foreach (var at in s_spots)
            {
                var point = view.ToWorld((at - view.Pivot) * view.ActualSize);
                if (World.Input.NodeAt(point)?.IsWithin(view) == true)
                    return point;
            }
        }
        return isSearching ? Driver.Reach(view) : null;
    }

    protected bool ClickCard(CardVisual view, bool isSearching = true)
    {
        if (Spot(view, isSearching) is not { } point)
            return false;
        Driver.ClickAt(point);
        return true;
    }

    /// <summary>
    /// Presses a card, drags it to <paramref name="to"/> a frame a step, holds it there and lets go; false if it cannot be
    /// reached, or if the way from where it is pressed is too short to make a drag, which would be a tap.
    /// </summary>
    protected bool DragCard(CardVisual view, Vector2 to, int steps, double hold = 0, Action? midway = null)
    {
        if (Spot(view) is not { } from || Vector2.Distance(from, to) < MinDragWay)
            return false;
        Driver.Drag(from, to, steps, () =>
        {
            if (hold > 0)
                Driver.Host.Run(hold);
            midway?.Invoke();
        });
        return true;
    }

    protected List<IReadOnlyCollection<RummyCard>> Cards(IEnumerable<List<CardPair>> groups) =>
        [.. groups.Select(group => (IReadOnlyCollection<RummyCard>)group.Select(pair => pair.Card).ToList())];

    /// <summary>In the human's turn a take or a discard; in another's, now and then a change to the groups.</summary>
    protected void PlayTurn(double rearrangeChance)
    {
        if (Game.CurrentSeat != 0)
        {
            if (Random.Chance(rearrangeChance))
                Rearrange();
            return;
        }
        if (!IsStockScripted && Random.Chance(RefusedChance) && TryRefused())
            return;
        if (Human.mIsTakingCard && Scene.Input.IsTakeAllowed)
            Take();
        else if (Human.IsFull)
            Discard();
    }

    private const double RefusedChance = 0.12;

    /// <summary>
    /// In the take, a card dropped on the open pile or, in Indian Rummy, a press on the declared card; after it, a press on
    /// either pile. Each must leave the piles, the hand and the turn as they were, and a card let go over the pile back in
    /// the row.
    /// </summary>
    private bool TryRefused()
    {
        var board = Scene.Board;
        var hand = Human.playerCardTransToCardList.ToList();
        var (stock, open, taking) = (board.Stock.Count, board.OpenPile.Count, Human.mIsTakingCard);
        string what;
        CardPair? dropped = null;
        if (taking && Scene.Input.IsTakeAllowed)
        {
            if (board.DeclaredJoker is { } declared && Random.Chance(0.3))
            {
                // It takes no input: a press on the strip that shows beside the stock reaches the felt beneath.
                var view = declared.View;
                var point = view.ToWorld((new Vector2(0.15f, 0.85f) - view.Pivot) * view.ActualSize);
                var hit = World.Input.NodeAt(point);
                if (hit != null && board.StockViews.Concat(board.OpenPileViews).Any(hit.IsWithin))
                    return false;
                Driver.ClickAt(point);
                what = "a press on the declared card in the take";
            }
            else
            {
                dropped = Random.Pick(hand);
                var pile = board.mDiscardedCardsHolder.WorldPosition;
                if (!DragCard(dropped.View, pile, steps: 10))
                    return false;
                what = "a card dropped on the open pile before the take";
            }
        }
        else if (Human.IsFull && board.Stock.Count > 0 && board.OpenPile.Count > 0)
        {
            bool isOpen = Random.Chance(0.5);
            if (!ClickCard(isOpen ? board.OpenPileViews[^1] : board.StockViews[^1], isSearching: false))
                return false;
            what = isOpen ? "a press on the open pile after the take" : "a press on the stock after the take";
        }
        else
        {
            return false;
        }
        Driver.Host.Run(0.4);
        Check(board.Stock.Count == stock && board.OpenPile.Count == open && Human.mIsTakingCard == taking && Game.CurrentSeat == 0
            && Human.playerCardTransToCardList.ToHashSet().SetEquals(hand), $"{what} is refused: the piles, the hand and the turn stay as they were");
        if (dropped != null)
            Check(Vector2.Distance(dropped.View.WorldPosition, board.mDiscardedCardsHolder.WorldPosition) > InputHandler.DropReach,
                $"{what} goes back to the hand's row");
        Tally($"refused: {what}");
        return true;
    }

    /// <summary>
    /// A taken card goes to the first group where it leaves fewer points than the hand had before it came, the fewest;
    /// where no group lowers them, to the last group, also where it would leave them as they were.
    /// </summary>
    private void CheckPlacement(List<IReadOnlyCollection<RummyCard>> before, RummyCard taken)
    {
        if (before.Count == 0)
            return;
        int best = Referee.Score(before), chosen = -1;
        bool isEqualMet = false;
        foreach (var (g, _) in before.Index())
        {
            int score = Referee.Score([.. before.Select((group, i) => i == g ? (IReadOnlyCollection<RummyCard>)[.. group, taken] : group)]);
            isEqualMet |= score == Referee.Score(before);
            if (score < best)
                (best, chosen) = (score, g);
        }
        if (chosen < 0)
            chosen = before.Count - 1;
        var expected = before.Select((group, i) => i == chosen ? [.. group, taken] : group.ToList()).ToList();
        var groups = Cards(Human.groupICardTransToCard);
        bool isSame = groups.Count == expected.Count && groups.Zip(expected).All(pair => pair.First.ToHashSet().SetEquals(pair.Second));
        if (!isSame)
            Check(false, $"{RummyCards.Write([taken])} taken into {string.Join(" | ", before.Select(RummyCards.Write))} lands in {string.Join(" | ", groups.Select(RummyCards.Write))}; the pilot puts it in group {chosen}");
        if (isEqualMet && chosen == before.Count - 1 && best == Referee.Score(before))
            Tally("a taken card that leaves the points as they were goes to the last group");
    }

    /// <summary>From the open pile when it helps and the last take was not from there, else the stock by any of its cards.</summary>
    protected void Take()
    {
        var board = Scene.Board;
        var open = board.GetDiscardedDeckCard(isRemoving: false);
        var hand = Human.Cards.ToList();
        bool wantsOpen = open != null && !IsStockScripted && !_tookOpenLast && Random.Chance(0.7)
            && (open.Card.IsJokerCard || MeldedCount([.. hand, open.Card]) > MeldedCount(hand));
        var before = Cards(Human.groupICardTransToCard);
        if (wantsOpen || board.Stock.Count == 0)
        {
            if (open != null && ClickCard(open.View))
            {
                if (Human.Cards.Contains(open.Card))
                    CheckPlacement(before, open.Card);
                _tookOpenLast = true;
                Tally(open.Card.IsJokerCard ? "take a joker from the open pile" : "take from the open pile");
            }
            return;
        }
        var top = board.Stock[^1];
        var pressed = board.StockViews[board.StockViews.Count > 1 && Random.Chance(0.5) ? ^2 : ^1];
        if (!ClickCard(pressed, isSearching: false) && !ClickCard(board.StockViews[^1]))
            return;
        Check(Human.Cards.Contains(top), "a stock press takes the stock's top");
        CheckPlacement(before, top);
        StockTaken.Add(top);
        _tookOpenLast = false;
        Tally("take from the stock");
        if (_firstDrawRound != Game.RoundNumber)
        {
            _firstDrawRound = Game.RoundNumber;
            Tally($"first draw {(top.IsPrintedJoker ? "JOKER" : top.Suit.ToString())}");
            Tally($"first draw rank {(top.IsJokerCard ? "joker" : top.Value is 1 or >= 11 ? "high" : top.Value <= 5 ? "low" : "middle")}");
        }
        Pose("labelled-hand", 0.6);
    }

    /// <summary>Throws the card whose going leaves the fewest points, by button or by dropping it on the pile.</summary>
    protected void Discard()
    {
        if (ScriptedThrow is { } scripted)
        {
            ThrowScripted(scripted);
            return;
        }
        if (Random.Chance(0.1))
        {
            Rearrange();
            return;
        }
        if (Scene.Variant.IsIndian && Random.Chance(0.3) && GroupATwinSet())
            return;
        if (GroupAMeld())
            return;
        // Never a joker, and rather a card with no partner for a set or a run.
        var groups = Cards(Human.groupICardTransToCard);
        var best = Human.playerCardTransToCardList.MinBy(pair =>
            (pair.Card.IsJokerCard ? 100000 : 0) + Referee.Score(RummyReferee.Regroup(groups, [pair.Card], isNewGroup: false)) * 100
            + Partners(pair.Card) * 30 + Random.Range(0, 20))!;
        if (Random.Chance(0.4))
        {
            var pile = Scene.Board.mDiscardedCardsHolder.WorldPosition + new Vector2(Random.Range(-40f, 40f), Random.Range(-40f, 40f));
            if (DragCard(best.View, pile, steps: 10))
                Tally("discard by dropping on the pile");
            return;
        }
        SelectOnly([best]);
        Pose("selected-card", 0.3);
        var discard = Scene.Buttons.mDiscardButton;
        if (PlayerUIManager.IsButtonShown(discard) && Driver.TryClick(discard))
            Tally("discard by button");
    }

    private void ThrowScripted(RummyCard card)
    {
        var pair = Human.playerCardTransToCardList.FirstOrDefault(pair => pair.Card == card);
        if (pair == null)
        {
            ScriptedThrow = null;
            return;
        }
        SelectOnly([pair]);
        if (PlayerUIManager.IsButtonShown(Scene.Buttons.mDiscardButton) && Driver.TryClick(Scene.Buttons.mDiscardButton))
        {
            ScriptedThrow = null;
            Tally("throw the card the deal was stacked for");
        }
    }

    protected void SelectOnly(IEnumerable<CardPair> cards)
    {
        foreach (var pair in Human._selectedCardTransToCardList.ToList())
            ClickCard(pair.View);
        foreach (var pair in cards)
            ClickCard(pair.View);
        Driver.Host.Run(0.3);
    }

    /// <summary>Gathers the cards of a meld that the hand holds apart, by selecting them and pressing Group.</summary>
    protected bool GroupAMeld()
    {
        var byCard = Human.playerCardTransToCardList.ToDictionary(pair => pair.Card);
        var held = Cards(Human.groupICardTransToCard);
        var meld = FindMelds(Human.Cards).FirstOrDefault(group => !held.Any(other => group.All(other.Contains) && IsMeld(other)));
        // A meld that would not come together is not tried again and again.
        if (meld == null || Human.groupICardTransToCard.Count >= Scene.Variant.MaxGroupCount)
            return false;
        var key = (Game.RoundNumber, string.Join(",", meld));
        if ((_triedMelds[key] = _triedMelds.GetValueOrDefault(key) + 1) > 3)
            return false;
        SelectOnly(meld.Select(card => byCard[card]));
        if (PlayerUIManager.IsButtonShown(Scene.Buttons.mGroupButton) && Driver.TryClick(Scene.Buttons.mGroupButton))
        {
            Tally("group a meld");
            return true;
        }
        return false;
    }

    /// <summary>
    /// Groups a set that holds a twin, two cards of one suit and value from the two decks with a third of that value or a
    /// joker, which counts as not correct; once a round.
    /// </summary>
    private bool GroupATwinSet()
    {
        if (_twinSetRound == Game.RoundNumber)
            return false;
        var hand = Human.playerCardTransToCardList;
        var twins = hand.Where(pair => !pair.Card.IsJokerCard).GroupBy(pair => (pair.Card.Suit, pair.Card.Value)).FirstOrDefault(same => same.Count() >= 2);
        if (twins == null)
            return false;
        var third = hand.FirstOrDefault(pair => !twins.Contains(pair) && (pair.Card.IsJokerCard || pair.Card.Value == twins.Key.Value && pair.Card.Suit != twins.Key.Suit));
        if (third == null)
            return false;
        _twinSetRound = Game.RoundNumber;
        SelectOnly([.. twins.Take(2), third]);
        if (!PlayerUIManager.IsButtonShown(Scene.Buttons.mGroupButton) || !Driver.TryClick(Scene.Buttons.mGroupButton))
            return false;
        Tally(third.Card.IsJokerCard ? "group a twin with a joker" : "group a set holding a twin");
        return true;
    }

    private int _twinSetRound = -1;

    /// <summary>
    /// The melds that the pilot sees in a hand: pure runs first, then sets, and in Indian Rummy runs and sets that jokers
    /// complete. Seeds that collect sets look for a joker's set before a joker's run, so that a hand often holds a set while
    /// it still waits for its second life.
    /// </summary>
    protected List<List<RummyCard>> FindMelds(IReadOnlyList<RummyCard> hand)
    {
        var free = hand.ToList();
        var melds = new List<List<RummyCard>>();
        void Take(List<RummyCard> meld)
        {
            melds.Add(meld);
            free.RemoveAll(meld.Contains);
        }
        foreach (var suit in free.Where(card => !card.IsJokerCard).Select(card => card.Suit).Distinct().ToList())
        {
            foreach (var isAceHigh in (bool[])[false, true])
            {
                int Rank(RummyCard card) => card.Value == 1 && isAceHigh ? 14 : card.Value;
                var line = free.Where(card => card.Suit == suit && !card.IsJokerCard).DistinctBy(card => card.Value).OrderBy(Rank).ToList();
                for (int from = 0, to = 1; to <= line.Count; to++)
                {
                    if (to < line.Count && Rank(line[to]) == Rank(line[to - 1]) + 1)
                        continue;
                    if (to - from >= 3)
                        Take(line[from..to]);
                    from = to;
                }
            }
        }
        foreach (var same in free.Where(card => !card.IsJokerCard).GroupBy(card => card.Value).ToList())
        {
            var set = same.DistinctBy(card => card.Suit).Take(4).ToList();
            if (set.Count >= 3)
                Take(set);
        }
        var jokers = free.Where(card => card.IsJokerCard).ToList();
        // A wild joker of the declared rank goes first into its own place, between its suit's neighbours.
        foreach (var joker in jokers.Where(card => !card.IsPrintedJoker && DeclaredRank > 0).ToList())
        {
            var neighbours = free.Where(card => !card.IsJokerCard && card.Suit == joker.Suit && Math.Abs(card.Value - DeclaredRank) == 1)
                .DistinctBy(card => card.Value).ToList();
            if (neighbours.Count == 2)
            {
                Take([neighbours[0], joker, neighbours[1]]);
                jokers.Remove(joker);
            }
        }
        foreach (bool isSetTurn in IsCollectingSets ? [true, false] : (bool[])[false, true])
        {
            var plain = free.Where(card => !card.IsJokerCard).ToList();
            for (int i = 0; i < plain.Count && jokers.Count > 0; i++)
            {
                var partner = plain.Skip(i + 1).FirstOrDefault(other => free.Contains(plain[i]) && free.Contains(other) && (isSetTurn
                    ? other.Value == plain[i].Value && other.Suit != plain[i].Suit
                    : other.Suit == plain[i].Suit && Math.Abs(other.Value - plain[i].Value) is 1 or 2));
                if (partner == null)
                    continue;
                Take([plain[i], partner, jokers[0]]);
                jokers.RemoveAt(0);
            }
        }
        return melds;
    }

    /// <summary>The card that a stacked deal has the human throw at its next turn, after a take from the stock.</summary>
    protected RummyCard? ScriptedThrow { get; set; }

    /// <summary>The cards the human has drawn from the stock, in order.</summary>
    protected List<RummyCard> StockTaken { get; } = [];

    /// <summary>Whether the stacked deal wants the human's next take from the stock.</summary>
    protected virtual bool IsStockScripted => ScriptedThrow != null;

    /// <summary>The rank that the declared card made wild, once the pilot has stacked the deal for it; -1 otherwise.</summary>
    protected int DeclaredRank { get; set; } = -1;

    /// <summary>How many of the hand's cards the pilot can lay in melds.</summary>
    protected int MeldedCount(IReadOnlyList<RummyCard> hand) => FindMelds(hand).Sum(meld => meld.Count);

    /// <summary>The cards beside which a card could make a set or a run.</summary>
    private int Partners(RummyCard card) => Human.Cards.Count(other => other != card && !other.IsJokerCard && (other.Value == card.Value
        ? other.Suit != card.Suit
        : other.Suit == card.Suit && Math.Abs(other.Value - card.Value) <= 2));

    /// <summary>Half the seeds of Indian Rummy give a joker to a set before a run.</summary>
    private bool IsCollectingSets => Seed % 2 == 0;

    protected bool IsMeld(IReadOnlyCollection<RummyCard> group) =>
        Scene.Variant.IsIndian ? RummyReferee.ReadIndian(group) != RummyReferee.IndianKind.Wrong : RummyReferee.IsGinMeld(group);

    protected void Rearrange()
    {
        var groups = Human.groupICardTransToCard;
        if (groups.Count == 0 || Scene.Input.InputCard != null)
            return;
        var hand = Human.playerCardTransToCardList;
        var card = Random.Pick(hand);
        var row = Human.Row;
        switch (Random.Range(0, 5))
        {
            case 0:
                var front = Random.Pick(groups)[0];
                var to = row.ToWorld(new Vector2(front.View.X - 20, 70));
                if (front != card && DragCard(card.View, to, 10, hold: 0.3, midway: () =>
                    {
                        Check(Scene.Input.InputCard == card || Game.Status != GameStatus.PLAYING, "a dragged card is held");
                        Shot("drag-preview");
                    }))
                    Tally("drag to a group's front");
                break;
            case 1:
                var after = Random.Pick(hand);
                if (after != card && DragCard(card.View, row.ToWorld(new Vector2(after.View.X + 15, 70)), 10))
                    Tally("drag after a card");
                break;
            case 2:
                var from = card.View.WorldPosition;
                if (DragCard(card.View, from + new Vector2(0, 160), 10, midway: () => Driver.MoveTo(from)))
                    Tally("drag and back");
                break;
            case 3:
                SelectOnly(hand.OrderBy(_ => Random.NextDouble()).Take(Random.Range(2, 4)).ToList());
                if (Random.Chance(0.5) && PlayerUIManager.IsButtonShown(Scene.Buttons.mGroupButton) && Driver.TryClick(Scene.Buttons.mGroupButton))
                    Tally("group");
                else if (Scene.Labels.mComboList.FirstOrDefault(label => Driver.IsVisible(label.mComboButton) && label.mComboButton.Interactable) is { } add
                    && Driver.TryClick(add.mComboButton))
                    Tally("add to a group by its label");
                break;
            default:
                ClickCard(card.View);
                Tally("select");
                break;
        }
    }
}
