/*
 * Exercises the parts that card tables are built from, on a headless host with a driver that acts
 * as the pointer. Each case gets a fresh host, kit and stacked deck, then parents cards or panels
 * under the kit or the scene root. Layouts with a duration of 0 are checked at once or after a
 * step, and animated ones after time has been run.
 */
using Parlour.Playtest;
using playing_card_sdk.Scripts;
using Kit = playing_card_sdk.Scripts.CardKit;

namespace Parlour.Tests.CardKit;

/// <summary>What the card tables share: panels, seats, the human's hand and the deck's way home.</summary>
public sealed class TableTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Driver _driver;
    private readonly Kit _kit;
    private readonly List<CardVisual> _deck;

    public TableTests()
    {
        _driver = new Driver(_host);
        _kit = _host.World.Scenes.Root.Add(new Kit());
        _deck = _kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the first case a hide given 0.35 lasts 0.7 seconds, while the flip begun at 0.2 ends at
    /// 0.5. In the second a flip lasts 0.4, while the hide begun at 0.05 ends at 0.25. The first
    /// turn therefore outlasts the second unless it is stopped.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2, true)]
    [InlineData(true, 0.05, false)]
    public void ASecondTurnRunsBesideTheFirstUnlessTheFirstIsStopped(bool startsFaceDown, double after, bool endsFaceUp)
    {
        foreach (bool stopsFirst in (bool[])[false, true])
        {
            // Each pass takes its own card, because the first pass leaves its card with both sides
            // open.
            var card = _deck[stopsFirst ? 1 : 0];
            card.SetFaceUp(!startsFaceDown);
            var first = startsFaceDown ? CardsAnimation.FlipCard(card, 0.4f) : CardsAnimation.HideCard(card, 0.35f);
            _host.Run(after);
            if (stopsFirst)
                card.StopTurning();
            var second = endsFaceUp ? CardsAnimation.FlipCard(card, 0.3f) : CardsAnimation.HideCard(card, 0.1f);
            _host.RunUntil(() => !second.IsActive);
            Assert.Equal(!stopsFirst, first.IsActive);

            // Left running, the first turn's second half widens its side again after the second turn has ended.
            _host.Run(1.5);
            Assert.Equal(stopsFirst ? (endsFaceUp ? (1, 0) : (0, 1)) : (1, 1), (card.Front.Scale.X, card.Back.Scale.X));
        }
    }

    /// <summary>
    /// A card is 160 wide, so a width of 1000 leaves 840 for the gaps. Eight cards need 7 × 118 =
    /// 826 and keep their step; nine share 840 / 8 = 105, and forty share 840 / 39 = 21.54.
    /// </summary>
    [Theory]
    [InlineData(8, 118, 118)]
    [InlineData(9, 118, 105)]
    [InlineData(40, 118, 21.54)]
    [InlineData(1, 118, 118)]
    public void ARowNarrowsOnlyAsFarAsItMustToFit(int count, float step, float expected)
    {
        var hand = _kit.Add(new HumanHandView { Y = -400, Step = step, CardScale = 1, MaxWidth = 1000 });
        hand.LayOut(_deck[..count], duration: 0);
        _host.Step();

        var xs = hand.Cards.Select(card => card.WorldPosition.X).ToList();
        // A single card has no gap to measure, so its step stands in for one.
        Assert.Equal(expected, count > 1 ? xs[1] - xs[0] : step, 0.1);
        Assert.InRange(xs[^1] - xs[0] + CardVisual.StandardSize.X, 0, 1000.01);
        Assert.Equal(0, xs.Average(), 0.01);
        // Even at the narrowest step each card must keep a spot that the pointer can reach.
        Assert.All(hand.Cards, card => Assert.NotNull(_driver.Reach(card)));
    }

    [Fact]
    public void ACardThatComesBackToTheHandAnswersOnceAndOnlyOfferedCardsRise()
    {
        var hand = _kit.Add(new HumanHandView { Y = -400 });
        var clicked = new List<string>();
        hand.CardClicked = card => clicked.Add(card.Name);
        hand.IsOffered = card => card == _deck[1];
        var away = _kit.Add(new Node { Y = 300 });

        hand.LayOut(_deck[..3], duration: 0);
        // The card leaves, the hand is laid out without it, and then it returns. If each layout
        // added another click handler, the one click below would be recorded more than once.
        _deck[1].SetParent(away);
        hand.LayOut([_deck[0], _deck[2]], duration: 0);
        hand.LayOut(_deck[..3], duration: 0.2f);
        _host.Run(0.5);
        Assert.All(hand.Cards, card => Assert.False(card.IsFaceDown));

        _driver.Click(_deck[1]);
        Assert.Equal(["Spade 3"], clicked);

        foreach (var (card, rises) in new[] { (_deck[0], false), (_deck[1], true) })
        {
            _driver.MoveTo(_driver.Reach(card)!.Value);
            _host.Run(0.3);
            // The height is compared with the card's resting pose, so a card that is not offered
            // must stay level under the pointer.
            Assert.Equal(hand.PoseOf(card).Position.Y + (rises ? hand.HoverLift : 0), card.Y, 0.01);
        }
    }

    [Fact]
    public void APromptPanelOpensOnceAndADoubleClickAnswersOnce()
    {
        var root = _host.World.Scenes.Root;
        var shade = root.Add(new Shade { Active = false });
        var panel = root.Add(new YesPanel());
        var panels = root.Add(new PanelAnimations { allPanelTransforms = [panel], darkOverlayBgImage = shade });
        var answers = new List<bool>();

        panel.Ask(answers.Add);
        // Asking has already opened the panel, so this second call must change nothing.
        panel.Open();
        _host.Run(0.5);
        Assert.True(panel.IsAsking && panel.IsOpen && panels.isAnyPanelOpen);

        // The spot is looked up once, before the clicks, because the first click starts to close
        // the panel and the button may then be out of reach.
        var yes = _driver.Reach(panel.Yes)!.Value;
        _driver.ClickAt(yes);
        _driver.ClickAt(yes);
        _host.Run(0.5);
        Assert.Equal([true], answers);
        // Closing has to clear everything that opening set: the question, the panel, the shared
        // open flag and the shade.
        Assert.False(panel.IsAsking || panel.IsOpen || panel.Active || panels.isAnyPanelOpen || shade.Active);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void SeatsGoRoundTheTableWithTheHumanAtTheBottomAndEveryHandFacingIn(int count, bool isPortrait)
    {
        var canvas = isPortrait ? Canvas.Portrait : Canvas.Landscape;
        var seats = SeatLayout.Around(count, canvas);

        // Seat 0 is the human's. Seat 1 sits to the right and the last seat to the left, so the
        // order runs counterclockwise.
        Assert.Equal((count, 0f), (seats.Length, seats[0].Facing));
        Assert.True(seats[0].Avatar.Y < 0 && seats[1].Avatar.X > 0 && seats[^1].Avatar.X < 0);
        foreach (var seat in seats)
        {
            foreach (var point in (Vector2[])[seat.Avatar, seat.Hand, seat.Slot, seat.Deck, seat.Mouth])
                Assert.True(Math.Abs(point.X) < canvas.X / 2 && Math.Abs(point.Y) < canvas.Y / 2, $"{point} is off the canvas");

            // A hand's fan opens away from its seat's edge, so its facing turns "down" towards the hand's own edge.
            var down = Geometry.Direction(seat.Facing - 90);
            // Seat 0 faces 0, so its down is −90 degrees and points to the bottom edge, where its
            // hand lies; the product is then positive. A hand turned the wrong way would make it
            // negative.
            Assert.True(Vector2.Dot(down, seat.Hand) > 0, $"seat facing {seat.Facing} at {seat.Hand}");
            // The slot lies nearer the middle of the table than the hand, so a played card moves
            // inward.
            Assert.True(seat.Slot.Length() < seat.Hand.Length());
        }
        Assert.Distinct(seats.Select(seat => seat.Slot));
    }

    [Fact]
    public void CardsGatherHomeFromAnyParentFaceDownAndShuffleThere()
    {
        var map = new CardVisualMap<Card>(_kit.Builder, card => (card.CardType, card.Value));
        var cards = CardsHelper.GetCards()[..6];
        var visuals = map.VisualsOf(cards).ToList();
        // Newly made cards with the same suit and value must find the same visuals, since the map
        // looks them up by that pair and not by the card object.
        Assert.Equal(visuals, map.VisualsOf(cards.Select(card => new Card(card.CardType, card.Value))));
        Assert.Equal(cards[4].ToString(), map.CardOf(visuals[4])?.ToString());

        // Three cards start under a moved and tilted parent and face up, so gathering has to
        // change their parent, pose and side; the other three are already in the kit.
        var elsewhere = _kit.Add(new Node { X = 300, Angle = 30 });
        foreach (var card in visuals[..3])
        {
            card.SetParent(elsewhere);
            card.SetFaceUp(true);
        }
        // The home is moved off the centre so that a shuffle that gathered at the kit's origin
        // would be caught.
        _kit.DeckHome.Position = new Vector2(-200, 0);
        _kit.GatherHome(visuals, 0.3f);
        _host.Run(0.5);
        bool shuffled = false;
        _kit.Animation.ShuffleDeckAnim(visuals, true, () => shuffled = true, false);
        _host.Run(3);

        Assert.True(shuffled);
        Assert.All(visuals, card => Assert.Equal((_kit, true), (card.Parent, card.IsFaceDown)));
        // The stack's own offset explains the margin: the sixth card lies 5 × 0.25 = 1.25 off on
        // both axes, about 1.77 away.
        Assert.All(visuals, card => Assert.InRange(Vector2.Distance(card.Position, _kit.DeckHome.Position), 0, 2));
    }

    [Fact]
    public void GroupsTakeOneStepInsideAndAnotherBetween()
    {
        var fromStart = HandLayout.Groups([3, 3, 3, 4], 100, 200, isCentred: false, origin: new Vector2(-750, -330));
        Assert.Equal([-750, -650, -550, -350, -250, -150, 50, 150, 250, 450, 550, 650, 750], fromStart.Poses.Select(pose => pose.Position.X));
        // A centre is midway between its group's first and last card: (450 + 750) / 2 = 600.
        Assert.Equal([-650, -250, 150, 600], fromStart.Centres.Select(centre => centre.X));
        Assert.All(fromStart.Poses, pose => Assert.Equal(-330, pose.Position.Y));

        // An empty group takes no room; its middle is where the last card before it lies.
        var centred = HandLayout.Groups([2, 0, 3], 80, 140);
        // The gaps are 80, 140, 80 and 80, which make 380, so a centred row starts at −190. The
        // empty group adds no gap of its own.
        Assert.Equal([-190, -110, 30, 110, 190], centred.Poses.Select(pose => pose.Position.X));
        Assert.Equal([-150, -110, 110], centred.Centres.Select(centre => centre.X));

        var lifted = HandLayout.Lift(centred.Poses, index => index == 1, 90);
        Assert.Equal((centred.Poses[0], 90f), (lifted[0], lifted[1].Position.Y));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AHeldCardDrawsAboveItsRowFollowsThePointerAndGoesBackAtTheRelease(bool keepsGrab, bool isCancelled)
    {
        // The scale of 0.8 makes row and world coordinates differ, so a missed conversion between
        // them shows.
        var row = _kit.Add(new Node { Y = -300, Scale = new Vector2(0.8f) });
        var cards = _deck[..5];
        HandLayout.LayOut(cards, row, HandLayout.Groups([2, 3], 120, 200).Poses, Vector2.One, duration: 0);
        var drag = new RowDrag(row) { KeepsGrabOffset = keepsGrab };
        cards.ForEach(drag.Bind);
        var seen = new List<string>();
        drag.Started = (card, _) => seen.Add($"start {card.Name}");
        drag.Moved = (card, point) =>
        {
            // The game lays the rest out around the pointer; the held card still draws on top.
            var rest = cards.Where(other => other != card).ToList();
            HandLayout.LayOut(rest, row, HandLayout.Row(rest.Count, new Vector2(120, 0)), Vector2.One, duration: 0);
            // The point arrives in the row's coordinates, so it is converted before asking which
            // node lies there.
            Assert.Equal(card, _host.World.Input.NodeAt(row.ToWorld(point)));
            Assert.Equal(point + (keepsGrab ? card.Position - point : Vector2.Zero), card.Position);
        };
        drag.Ended = (card, _, cancelled) => seen.Add($"end {card.Name} {cancelled}");
        _host.Step();

        var grabbed = cards[1];
        // The distance from the pointer to the card's middle, in row coordinates, is taken before
        // the drag moves the card.
        var grabOffset = grabbed.Position - row.ToLocal(_driver.Reach(grabbed)!.Value);
        var pressed = _driver.DragCard(grabbed, row.ToWorld(new Vector2(300, 60)), steps: 6, hold: 0.2, midway: () =>
        {
            Assert.Equal(row.ToWorld(new Vector2(300, 60) + (keepsGrab ? grabOffset : Vector2.Zero)), grabbed.WorldPosition);
            if (isCancelled)
                _host.World.Scenes.Root.Add(new Node { IsModal = true });
        });

        Assert.NotNull(pressed);
        Assert.Equal([$"start {grabbed.Name}", $"end {grabbed.Name} {isCancelled}"], seen);
        // Released or cancelled, the card returns to its old place among its siblings, index 1,
        // and nothing stays held.
        Assert.Equal((row, 1, (CardVisual?)null), (grabbed.Parent, grabbed.SiblingIndex, drag.Held));
    }

    private sealed class YesPanel : PromptPanel<bool>
    {
        public YesPanel() => Yes = Add(new Button("Yes", Theme.Primary) { Clicked = () => Answer(true) });

        public Button Yes { get; }
    }
}
