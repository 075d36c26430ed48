/*
 * Plays the card kit's turns, shuffle, trick and hand layouts on a headless host and checks where
 * the cards end up. xUnit builds the class anew for each case, so each one starts with its own
 * host, kit and stacked deck, and no moved card carries over. A test starts an animation, advances
 * time through the host's Run, RunUntil or Step, and then reads poses, sides or the clock.
 */
using Parlour.Playtest;
using Playing_card.Scripts;
using playing_card_sdk.Demo;
using playing_card_sdk.Scripts;
using Kit = playing_card_sdk.Scripts.CardKit;

namespace Parlour.Tests.CardKit;

public sealed class CardKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Kit _kit;
    private readonly List<CardVisual> _deck;

    public CardKitTests()
    {
        _kit = _host.World.Scenes.Root.Add(new Kit());
        _deck = _kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void VisualsAndCardsComeInTheSameOrder()
    {
        Assert.Equal(CardsHelper.GetCards().Select(card => card.ToString()), _deck.Select(card => card.Name));
        // Thirteen cards a suit, with values 2 to 14, put the first heart at index 13 and the last
        // diamond at 51.
        Assert.Equal(["Spade 2", "Spade 14", "Heart 2", "Diamond 14"], [_deck[0].Name, _deck[12].Name, _deck[13].Name, _deck[51].Name]);
        // Each card lies 0.25 further along both axes than the one below it: 51 × 0.25 = 12.75.
        Assert.Equal(new Vector2(12.75f), _deck[51].Position);
    }

    /// <summary>
    /// The 10 and the ace (14) show their suit's symbol, while the jack and queen show a court
    /// picture. Value 15 has no text and uses the king's picture.
    /// </summary>
    [Theory]
    [InlineData(CardType.Heart, 14, "A", null)]
    [InlineData(CardType.Diamond, 10, "10", null)]
    [InlineData(CardType.Club, 11, "J", "jack-club")]
    [InlineData(CardType.Diamond, 12, "Q", "queen-diamond")]
    [InlineData(CardType.Spade, 15, "", "king-spade")]
    public void ACardIsDressedForItsSuitAndValue(CardType suit, int value, string text, string? court)
    {
        var art = ArtFolder.Of<Kit>("Art");
        var face = _kit.Builder.GetCardVisual(suit, value).Front;
        var picture = Assert.Single([face.CourtPicture, face.LargeSymbol], image => image.Active);

        Assert.Equal(court != null ? art[$"Courts/{court}"] : art[$"Suits/{suit.ToString().ToLowerInvariant()}"], picture.Sprite);
        // Odd suits (heart 1, diamond 3) have a red channel of 1 and even suits 0. A front scale
        // of 0 means that a card is built face down.
        Assert.Equal((text, (int)suit % 2, 0), (face.ValueText.Content, face.ValueText.Color.R, face.Scale.X));
    }

    /// <summary>
    /// Both calls are given 0.4: that is the length of a whole flip but only half the length of a
    /// hide, hence 0.8.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4)]
    [InlineData(false, 0.8)]
    public void HidingTakesTwiceAsLongAsFlipping(bool isFlip, double seconds)
    {
        var card = _deck[0];
        var turn = isFlip ? CardsAnimation.FlipCard(card, 0.4f) : CardsAnimation.HideCard(card, 0.4f);
        // Checked at every step, since a product of 0 means that at least one side has no width,
        // so front and back never show together.
        _host.Stepped += () => Assert.Equal(0, card.Front.Scale.X * card.Back.Scale.X);
        _host.RunUntil(() => !turn.IsActive);

        Assert.Equal(seconds, _host.World.Time, 0.02);
        Assert.Equal(isFlip ? (1, 0) : (0, 1), (card.Front.Scale.X, card.Back.Scale.X));
    }

    /// <summary>
    /// Thirteen cards split into 0 to 5 and 6 to 11, with 12 left over. Pairs alternate from the
    /// two halves (0 1, 6 7, 2 3, 8 9, 4 5, 10 11) and 12 lands on top. An empty deck still calls
    /// back, after 1.1 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1, "")]
    [InlineData(1, 1.5, "0")]
    [InlineData(13, 2.7, "0 1 6 7 2 3 8 9 4 5 10 11 12")]
    public void TheShuffleRifflesInPairsAndEndsOnTime(int count, double seconds, string stack)
    {
        var cards = _deck[..count];
        List<double> ends = [];
        _kit.Animation.ShuffleDeckAnim(
            cards, isShufflingSideways: true, () => ends.Add(_host.World.Time), isCardsScalingInAnimation: false);
        // Running on past the longest case, 2.7 seconds, lets Assert.Single catch a callback that
        // comes twice.
        _host.Run(4);

        Assert.Equal(seconds, Assert.Single(ends), 0.06);
        var bottomUp = cards.OrderBy(card => card.SiblingIndex).ToList();
        Assert.Equal(stack, string.Join(' ', bottomUp.Select(card => cards.IndexOf(card))));
        Assert.All(bottomUp, (card, index) => Assert.Equal(new Vector2(0.25f * index), card.Position));
    }

    [Fact]
    public void ATrickIsPlayedToItsSlotsAndSweptToTheWinner()
    {
        var (trick, cards) = (new TrickAnimation(), _deck[..2]);
        Node[] slots = [_kit.Add(new Node { X = 200, Angle = 10 }), _kit.Add(new Node { Y = 200, Scale = new Vector2(0.8f) })];
        var winner = _kit.Add(new Node { X = -400 });
        // One card starts face up and the other face down, yet both must arrive face up.
        cards[0].SetFaceUp(true);
        foreach (var (card, slot) in cards.Zip(slots))
            trick.PlayToSlot(card, slot);
        _host.Run(0.45);
        Assert.Equal(slots.Select(slot => (slot.WorldPosition, slot.WorldAngle, slot.WorldScale, false)),
            cards.Select(card => (card.WorldPosition, card.WorldAngle, card.WorldScale, card.IsFaceDown)));

        var sweep = trick.SweepToWinner(cards, cards[1], winner, _kit);
        _host.RunUntil(() => !sweep.IsActive);
        Assert.Equal(winner.WorldPosition, cards[1].WorldPosition);
        Assert.DoesNotContain(cards, Driver.IsVisible);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void CancellingARoundStopsEveryAnimation(double after)
    {
        // Every call below gets this one scope and its own cards, so a call that ignored the scope
        // could leave an activity in the census after the cancel.
        var (round, trick, slot) = (new Scope(_kit), new TrickAnimation(), _kit.Add(new Node { X = 200 }));
        _deck[0].SetFaceUp(true);
        trick.PlayToSlot(_deck[0], slot, round);
        trick.PlayToSlot(_deck[1], slot, round);
        trick.SweepToWinner(_deck[2..6], _deck[3], slot, _kit, round);
        HandLayout.LayOut(_deck[6..10], slot, HandLayout.Row(4, new Vector2(80, 0)), Vector2.One, 2, round);
        _kit.Animation.ShuffleDeckAnim(_deck[10..], isShufflingSideways: false, () => { }, isCardsScalingInAnimation: true, round);
        _host.Run(after);

        round.Cancel();
        Assert.Equal(0, _host.World.Census.Activities);
    }

    [Fact]
    public void ACardRestackedInMidFlightStaysOnTheDeck()
    {
        var card = _deck[0];
        card.SetFaceUp(true);
        new TrickAnimation().PlayToSlot(card, _kit.Add(new Node { X = 200, Angle = 10 }));
        _host.Run(0.1);
        _kit.Restack([card]);
        // The extra second gives any leftover flight time to drag the card off again or turn it.
        _host.Run(1);

        Assert.Equal((_kit, Vector2.Zero, 0, true), (card.Parent, card.WorldPosition, card.WorldAngle, card.IsFaceDown));
    }

    [Fact]
    public void EveryCardOfATightFanCanBeClickedOnItsStrip()
    {
        var (hand, driver) = (_deck[..13], new Driver(_host));
        List<CardVisual> clicked = [];
        HandLayout.LayOut(hand, _kit.Add(new Node { Y = -500 }), HandLayout.Arc(13, radius: 700, halfAngle: 15), Vector2.One, duration: 0);
        hand.ForEach(card => card.On.Click = _ => clicked.Add(card));
        _host.Step();

        // A card whose strip were covered by a neighbour would put the wrong name, or none, in the
        // list.
        hand.ForEach(driver.Click);
        Assert.Equal(hand, clicked);
        Assert.Equal(hand, hand.OrderBy(card => card.X));
    }

    [Fact]
    public void TheDemoEndsWithItsFirstCardFaceUpAndGreen()
    {
        // The demo opens a scene of its own, so it runs on its own host, apart from the fixture's.
        using var host = new HeadlessHost();
        var scene = host.Open<CardKitDemoScene>(CardKitDemoScene.Descriptor).Scene;
        host.Run(8);

        var shown = Assert.Single(scene.Kit.Children.OfType<CardVisual>(), card => !card.IsFaceDown);
        Assert.Equal($"{scene.Demo.Cards[0].CardType} {scene.Demo.Cards[0].Value}", shown.Name);
        Assert.Equal((new Vector2(0, 200), new Color(0, 1, 0)), (shown.Position, shown.Front.Background.Color));
    }
}
