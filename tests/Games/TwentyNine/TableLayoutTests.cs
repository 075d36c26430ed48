using Parlour.Playtest;
using playing_card_sdk.Scripts;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.GameState;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class TableLayoutTests
{
    private const string FullHands =
        "SJ S9 SA HJ H9 CJ C9 CA|ST SK HA HT CT CK DA D7|DJ D9 SQ HK CQ D8 DK DQ|S7 S8 H7 H8 HQ C7 C8 DT";

    private static readonly Vector2[] s_corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    // Dealt or resumed, four cards or eight, no card of the human's hand hangs over the window's edge.
    [Fact]
    public void EveryCornerOfTheHumansHandLiesOnTheCanvas()
    {
        using var host = new HeadlessHost();
        var game = host.Open<TwentyNineScene>(TwentyNineScene.Descriptor).Scene.Game;
        host.RunUntil(() => game.clientScript.distributedCardsList.Count == 4 && !IsMoving(game.uiManager.HumanHand));
        AssertOnCanvas(game.uiManager.HumanHand);

        using var table = new SetDeal(CardPlay, FullHands, data => data.handWinner = Seats.Human);
        table.AwaitTurn();
        Assert.Equal(8, table.UI.HumanHand.Cards.Count);
        AssertOnCanvas(table.UI.HumanHand);
    }

    // The next deal starts as soon as the round is over: no show of shuffling holds up its first packet.
    [Fact]
    public void TheFirstPacketGoesAtOnce()
    {
        using var table = new SetDeal(CardPlay, "SJ S9 HJ H9|ST SK HA HT|DJ D9 CJ C9|S7 S8 H7 H8", data =>
            (data.isTrumpShown, data.clientTeamData.roundScoreCount, data.opponentTeamData.roundScoreCount) = (true, 16, 1));
        table.Driver.Click("Skip");
        table.Host.RunUntil(() => table.Game.roundManager.IsRestarting);
        table.Host.RunUntil(() => !table.Game.roundManager.IsRestarting);
        int first = (table.Data.dealerIndex + 1) % 4;
        Assert.Equal([4, 0, 0, 0], Seats.From(first).Select(seat => table.Game.playerScripts[seat].distributedCardsList.Count));
        table.Host.Run(Timings.distributeNextPlayerCardsDelay * 3 + 0.1);
        Assert.All(table.Game.playerScripts, seat => Assert.Equal(4, seat.distributedCardsList.Count));
    }

    // A card dealt to the human turns over while it flies: its back narrows through the first half and its face widens through the second.
    [Fact]
    public void ADealtCardTurnsOverItsWholeFlight()
    {
        using var table = new SetDeal(CardDistribution2, "SJ S9 SA HJ|ST SK HA HT|DJ D9 SQ HK|S7 S8 H7 H8");
        var hand = table.Game.clientScript.distributedCardsList;
        table.Host.RunUntil(() => hand.Count == 8, timeout: 5);
        var card = table.Game.deckManager.VisualOf(hand.First(card => !"SJ S9 SA HJ".Contains(Diagram.Name(card))));
        var seen = new List<(double Time, float Back, float Front, bool IsMoving)>();
        for (double time = 0; time < Timings.cardDistributeMoveDur + 0.1; time += HeadlessHost.FrameTime)
        {
            seen.Add((time, card.Back.Scale.X, card.Front.Scale.X, card.IsTweening()));
            table.Host.Step();
        }

        double landed = seen.First(frame => !frame.IsMoving).Time;
        Assert.Equal(Timings.cardDistributeMoveDur, landed, 0.04);
        Assert.InRange(seen.First(frame => frame.Back == 0).Time, landed / 2 - 0.04, landed / 2 + 0.04);
        Assert.InRange(seen.First(frame => frame.Front == 1).Time, landed - 0.1, landed + 0.02);
    }

    // A computer's fan is a wide, shallow arc that closes by two degrees a card, lies in one pile from three cards down, and
    // holds its last two up as a pair, 10 each side of the middle. Its cards turn anticlockwise from the first to the last,
    // and each is drawn over the next, the first on top.
    [Theory]
    [InlineData(8, 10, 347.3)]
    [InlineData(7, 8, 278.3)]
    [InlineData(4, 2, 69.8)]
    [InlineData(3, 0, 0)]
    [InlineData(2, 10, 20)]
    public void AComputersFanOpensByItsCards(int count, float halfAngle, float span)
    {
        var hands = string.Join('|', FullHands.Split('|').Select(hand => string.Join(' ', hand.Split(' ')[..count])));
        using var table = new SetDeal(CardPlay, hands, data => data.handWinner = Seats.Human);
        table.AwaitTurn();
        foreach (var seat in (int[])[Seats.Right, Seats.Partner, Seats.Left])
        {
            var view = table.UI.SeatViews[seat];
            var cards = table.Game.playerScripts[seat].distributedCardsList.Select(table.Game.deckManager.VisualOf).ToList();
            Assert.Equal(count, cards.Count);
            var turns = cards.Select(card => (float)Math.IEEERemainder(card.Angle - view.Layout.Facing, 360)).ToList();
            Assert.Equal(-halfAngle, turns[0], 0.01f);
            Assert.Equal(halfAngle, turns[^1], 0.01f);
            Assert.Equal(span, Vector2.Distance(cards[0].Position, cards[^1].Position), 0.5f);
            Assert.True(cards.Zip(cards.Skip(1)).All(pair => pair.First.SiblingIndex > pair.Second.SiblingIndex), "the first card is not on top");
            if (count == 2)
                Assert.Equal(10 * Geometry.Direction(view.Layout.Facing), cards[0].Position);
        }
    }

    // The skip offer stands between the trick and the hand: no card of the hand, raised to meet the pointer or not, covers it.
    [Fact]
    public void TheSkipOfferClearsTheHand()
    {
        using var table = new SetDeal(CardPlay, FullHands, data =>
            (data.handWinner, data.isTrumpShown, data.clientTeamData.roundScoreCount, data.opponentTeamData.roundScoreCount) =
            (Seats.Human, true, 1, 16));
        table.AwaitTurn();
        var offer = table.UI.SkipButton;
        Assert.True(IsSeen(offer));
        var (min, max) = Bounds(offer);
        foreach (var card in table.UI.HumanHand.Cards)
        {
            var (cardMin, cardMax) = Bounds(card);
            cardMax.Y += table.UI.HumanHand.HoverLift;
            Assert.False(Overlap((min, max), (cardMin, cardMax)), $"{card.Name} reaches {cardMax.Y}, over the offer's foot at {min.Y}");
        }
    }

    // The crown of a lost game flies up past the headline and back; it may pass behind it, never over it.
    [Fact]
    public void TheCrownNeverCoversTheHeadline()
    {
        using var table = new SetDeal(CardPlay, FullHands, data => data.handWinner = Seats.Human);
        var panel = table.UI.gameEndManager;
        panel.ShowEndPanel(-RoundResult.GameTarget, 0);
        var ribbon = panel.Descendants().OfType<Ribbon>().Single();
        var crown = panel.Descendants().OfType<Image>().Single(image => image.Sprite == ShellArt.GreyCrown);
        var drawn = panel.Descendants().ToList();
        bool isUnder = drawn.IndexOf(crown) < drawn.IndexOf(ribbon);
        for (double time = 0; time < 3; time += HeadlessHost.FrameTime)
        {
            table.Host.Step();
            bool isSeen = IsSeen(crown) && IsSeen(ribbon);
            Assert.True(isUnder || !isSeen || !Overlap(Bounds(crown), Bounds(ribbon)), $"the crown covers the headline at {time:0.00} s");
        }
        Assert.Equal("YOU LOSE", panel.Headline);
    }

    private static bool IsSeen(Node node) =>
        node.Active && node.Opacity > 0 && node.Scale.X * node.Scale.Y != 0 && (node.Parent == null || IsSeen(node.Parent));

    private static bool IsMoving(Node hand) => hand.Children.Any(card => card.IsTweening());

    private static void AssertOnCanvas(HumanHandView hand)
    {
        foreach (var card in hand.Cards)
        {
            foreach (var corner in Corners(card))
                Assert.True(Math.Abs(corner.X) <= 960 && Math.Abs(corner.Y) <= 540, $"{card.Name} reaches {corner}");
        }
    }

    private static IEnumerable<Vector2> Corners(Node node) => s_corners.Select(corner => node.ToWorld((corner - node.Pivot) * node.ActualSize));

    private static (Vector2 Min, Vector2 Max) Bounds(Node node)
    {
        var corners = Corners(node).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
