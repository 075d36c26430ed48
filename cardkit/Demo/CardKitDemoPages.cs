/*
 * Shows one deck of cards in five layouts, one page at a time. Open clears whatever the last page
 * left and builds the next; the constructor draws no page itself. Cards are borrowed from the
 * demo's deck and go back to the kit between pages, while the other nodes of a page live under one
 * holder and die with it. Tweens started here are tied to one scope, so that a single cancel stops
 * them. The last page keeps a flat row of cards beside a list of group sizes, and LayOutRow
 * redraws from both after each click or drag.
 */
using playing_card_sdk.Scripts;

namespace playing_card_sdk.Demo;

/// <summary>The demo's pages: a table of three or five seats, a row that narrows to fit, and a row of groups to arrange.</summary>
public sealed class CardKitDemoPages : Node
{
    private const float DealDuration = 0.35f;
    private const float GroupStep = 100;
    private const float BetweenGroups = 210;
    private const float SelectionLift = 50;

    private static readonly string[] s_pageNames = ["Shuffle", "Three seats", "Five seats", "Row of 40", "Groups"];

    private readonly CardKit _kit;
    private readonly PlayingCardDemoManager _demo;
    private readonly Node _page;
    private readonly Scope _round;
    /// <summary>
    /// All groups in one run, from left to right; only the sizes in _groups tell where one ends and
    /// the next begins, so the sizes must add up to the number of cards here.
    /// </summary>
    private readonly List<CardVisual> _row = [];
    private readonly HashSet<CardVisual> _selected = [];
    private List<int> _groups = [];
    private Node? _rowHolder;
    private RowDrag? _drag;
    private Text[] _captions = [];
    private readonly Text _title;
    /// <summary>
    /// The gap last laid out during a drag, or -1 for none, which no real gap equals.
    /// </summary>
    private int _gap = -1;

    public CardKitDemoPages(CardKit kit, PlayingCardDemoManager demo)
    {
        (_kit, _demo) = (kit, demo);
        FillsParent = true;
        _round = new Scope(this);
        _page = Add(new Node());

        // The bottom right corner is free at every table.
        _title = Add(new Text(s_pageNames[0], Theme.Quiet) { Anchor = Anchor.BottomRight, X = -180, Y = 150 });
        // Wraps round: from page 4, (4 + 1) % 5 gives page 0.
        Add(new Button("Next", Theme.Secondary with { Size = new Vector2(240, 90) })
        {
            Anchor = Anchor.BottomRight,
            X = -180,
            Y = 70,
            Clicked = () => Open((Page + 1) % s_pageNames.Length),
        });
    }

    public int Page { get; private set; }

    /// <summary>The row of the last page, from left to right, while it is open.</summary>
    public IReadOnlyList<CardVisual> Row => _row;

    public RowDrag? Drag => _drag;

    private List<CardVisual> Deck => _demo.Deck;

    /// <summary>
    /// Takes 0 to 4; another number throws at the title lookup, before anything has changed.
    /// </summary>
    public void Open(int page)
    {
        (Page, _title.Content) = (page, s_pageNames[page]);
        // Movement is stopped first, so that no tween or shuffle step goes on moving cards once
        // they are stacked.
        _round.Cancel();
        _demo.Stop();
        // Must come before the page's nodes are destroyed: it moves the cards back under the kit,
        // and those still lying in a hand or slot would otherwise be destroyed along with it.
        _kit.PutAway(Deck);
        _page.Children.DestroyAll();
        _row.Clear();
        _selected.Clear();
        (_rowHolder, _drag, _captions) = (null, null, []);
        switch (page)
        {
            case 0:
                _demo.Replay();
                break;
            case 1 or 2:
                Table(page == 1 ? 3 : 5);
                break;
            case 3:
                NarrowRow();
                break;
            default:
                Groups();
                break;
        }
    }

    /// <summary>
    /// Deals six cards to each seat and one more to each seat but the human's, which is seat 0.
    /// Five seats use 5 * 6 + 4 = 34 cards and three seats use 20, so the deck must hold at least
    /// that many.
    /// </summary>
    private void Table(int seats)
    {
        var layouts = SeatLayout.Around(seats, Canvas.Landscape);
        var fan = new ComputerFan { FullCount = 8 };
        var hand = new HumanHandView { CardScale = 1.1f, Step = 90 };
        var dealt = new Queue<CardVisual>(Deck);
        var trick = new TrickAnimation { PlaysSounds = false };
        foreach (var (seat, layout) in layouts.Index())
        {
            var view = _page.Add(new SeatView(seat, layout, seat == 0 ? ProfileType.Client : ProfileType.Bot));
            view.Profile.SetProfile();
            _page.Add(view.Hand);
            _page.Add(view.Slot);
            // The list is needed: a lazy query would take six more cards from the queue each time
            // it was enumerated.
            var cards = Enumerable.Range(0, 6).Select(_ => dealt.Dequeue()).ToList();
            // PutAway hid the cards, so each page shows those it uses.
            foreach (var card in cards)
                card.Show();
            if (seat == 0)
            {
                view.Hand.Add(hand);
                hand.LayOut(cards, DealDuration, _round);
            }
            else
            {
                fan.LayOut(cards, view.Hand, layout.Facing, DealDuration, _round);
            }

            // A trick under way: the seats before the human's turn have played.
            if (seat > 0)
            {
                // Comes off the same queue, after the seat's hand. It has to be turned up here,
                // since putting the deck away left it face down.
                var played = dealt.Dequeue();
                played.SetFaceUp(true);
                played.Show();
                trick.PlayToSlot(played, view.Slot, _round);
            }
        }
        // A card visual keeps no value of its own, so the rule reads the printed text. It holds
        // for everything but twos and threes.
        hand.Dim(card => card.Front.ValueText.Content is not ("2" or "3"));
    }

    private void NarrowRow()
    {
        // At the full step of 90, the first and last of 40 cards would be 39 * 90 = 3510 apart,
        // far over the limit of 1800.
        var hand = _page.Add(new HumanHandView { Y = -190, CardScale = 1, Step = 90, MaxWidth = 1800 });
        var cards = Deck[..40];
        cards.ForEach(card => card.Show());
        hand.LayOut(cards, DealDuration, _round);
        _page.Add(new Text("40 cards, narrowed only as far as the row must to fit 1800", Theme.Quiet) { Y = 0 });
    }

    private void Groups()
    {
        _groups = [3, 4, 3, 3];
        _rowHolder = _page.Add(new Node { Y = -200 });
        _drag = new RowDrag(_rowHolder);
        // Skips cards without lettering, which CardBuilder makes for values above the ace, and
        // takes 3 + 4 + 3 + 3 = 13 of the others.
        _row.AddRange(Deck.Where(card => card.Front.ValueText.Content is not "").Take(_groups.Sum()));
        foreach (var card in _row)
        {
            card.Show();
            card.On.Click = _ => Select(card);
            _drag.Bind(card);
        }
        // Only the height is set here; the layout at the end of this method places each caption
        // under its group.
        _captions = [.. _groups.Select((_, index) => _page.Add(new Text($"Group {index + 1}", Theme.Quiet) { Y = -350 }))];
        // Drops the selection, so that no card stays lifted during a drag, and forgets the gap, so
        // that the first move is sure to lay out the row.
        _drag.Started = (_, _) =>
        {
            _selected.Clear();
            _gap = -1;
        };
        _drag.Moved = (card, point) => LayOutRow(card, point.X, duration: 0.12f);
        // The row is reordered before it is laid out, so the cards go straight to their new
        // places. After a cancelled drag the order is unchanged and the held card slides back.
        _drag.Ended = (card, point, isCancelled) =>
        {
            if (!isCancelled)
                MoveInRow(card, point.X);
            LayOutRow(null, 0, DealDuration);
        };
        LayOutRow(null, 0, DealDuration);
    }

    private void Select(CardVisual card)
    {
        // Remove gives false for a card that was not selected, so a click toggles.
        if (!_selected.Remove(card))
            _selected.Add(card);
        LayOutRow(null, 0, 0.15f);
    }

    // While a card is held, its group is a card short and the rest part where the pointer is.
    private void LayOutRow(CardVisual? held, float pointerX, float duration)
    {
        // Poses are matched to this list by index and not to _row, as the two differ by one after
        // the held card.
        var rest = _row.Where(card => card != held).ToList();
        // A copy, so that taking the held card out of its group does not change the real sizes.
        var sizes = _groups.ToArray();
        if (held != null)
            sizes[GroupOf(_row.IndexOf(held))]--;
        var row = HandLayout.Groups(sizes, GroupStep, BetweenGroups);
        var poses = HandLayout.Lift(row.Poses, index => _selected.Contains(rest[index]), SelectionLift);
        if (held != null)
        {
            // Tweens restarted in every frame would never move, so the rest move only when the gap does.
            int gap = InsertionIndex(poses, pointerX);
            if (gap == _gap)
                return;
            _gap = gap;
            // Cards before the gap move 50 to the left and the others 50 to the right, which opens
            // one extra step of 100. With a gap of 5, cards 0 to 4 go left and the rest go right.
            for (int i = 0; i < poses.Length; i++)
                poses[i] = poses[i] with { Position = poses[i].Position + new Vector2((i >= gap ? 1 : -1) * GroupStep / 2, 0) };
        }
        HandLayout.LayOut(rest, _rowHolder!, poses, Vector2.One, duration, _round);
        // Turns up the cards when the page opens; later layouts leave those that already lie face
        // up alone.
        foreach (var card in rest.Where(card => card.IsFaceDown))
            CardsAnimation.FlipCard(card, DealDuration).In(_round);
        foreach (var (caption, centre) in _captions.Zip(row.Centres))
            caption.X = centre.X;
    }

    /// <summary>
    /// Takes off one group size after another until the index falls below zero. With sizes 3, 4, 3
    /// and 3, index 5 becomes 2 and then -2, so it lies in group 1. An index past the end counts as
    /// the last group.
    /// </summary>
    private int GroupOf(int index)
    {
        for (int group = 0; group < _groups.Count; group++)
        {
            index -= _groups[group];
            if (index < 0)
                return group;
        }
        return _groups.Count - 1;
    }

    /// <summary>
    /// The number of poses left of x, which is a place to insert only because poses run from left
    /// to right. It is 0 before the first card and the full count after the last.
    /// </summary>
    private static int InsertionIndex(CardPose[] poses, float x) => poses.Count(pose => pose.Position.X < x);

    /// <summary>
    /// Group sizes stay as they are, so cards at the borders change group instead. If the first of
    /// 13 cards is dropped at the far right, the first card of each later group slips into the
    /// group before it.
    /// </summary>
    private void MoveInRow(CardVisual card, float x)
    {
        var poses = HandLayout.Groups(_groups, GroupStep, BetweenGroups).Poses;
        // Past the last card the index would be 13, which is cut to 12; that is the end of the row
        // once the card has been removed.
        int to = Math.Clamp(InsertionIndex(poses, x), 0, _row.Count - 1);
        _row.Remove(card);
        _row.Insert(Math.Min(to, _row.Count), card);
    }
}
