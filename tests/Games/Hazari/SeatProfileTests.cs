using playing_card_sdk.Scripts;
using Parlour.Playtest;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Tests.Games.Hazari;

/// <summary>What is around a seat reads at every moment: nothing is drawn over its avatar, name or score, and its label fades late.</summary>
public sealed class SeatProfileTests
{
    [Fact]
    public void NothingIsDrawnOverASeatThroughANineCardMatchAndItsCoins()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<NineCardScene>(NineCardScene.Descriptor);
        // Past the result, while the coins fly from the other seats to the winner.
        WatchSeats(host, driver, scene, scene.Row, scene.Seats, () => scene.Game.DealCount == 2);
    }

    [Fact]
    public void NothingIsDrawnOverASeatThroughAHazariDealAndTheHumansGroupsFlyClearOfItsScore()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<HazariGameScene>(HazariGameScene.Descriptor);
        var human = scene.Seats[0];
        WatchSeats(host, driver, scene, scene.Row, scene.Seats, () => scene.Scoreboard.IsOpen, frame =>
        {
            foreach (var card in human.Played.Children.OfType<CardVisual>())
                Assert.False(Overlap(card, human.Profile.mPlayerNameHolderGo) || Overlap(card, human.ScoreText!), $"a group laid down by the human crosses its name or score at {frame:F2} s");
        });
    }

    [Fact]
    public void TheWinnersLabelStillReadsHalfwayThroughItsFade()
    {
        using var host = new HeadlessHost();
        var (_, scene) = host.Open<NineCardScene>(NineCardScene.Descriptor);
        var label = scene.Seats[1].ComboName;
        scene.Seats[1].ShowComboName("A top High-Card");
        host.Run(0.6);
        scene.Seats[1].HideComboName();
        host.Run(0.25);
        Assert.True(label.Opacity > 0.8f, $"the label has faded to {label.Opacity:F2} halfway");
        host.Run(0.3);
        Assert.False(label.Active);
    }

    /// <summary>Plays the deal from its shuffle, pressing Ready a second after the row opens, and looks at every frame.</summary>
    private static void WatchSeats(HeadlessHost host, Driver driver, Node scene, HumanRow row, IReadOnlyList<HazariSeat> seats, Func<bool> until, Action<double>? alsoCheck = null)
    {
        int frames = 0;
        double openedAt = -1;
        for (double deadline = host.World.Time + 90; !until(); host.Step(), frames++)
        {
            Assert.True(host.World.Time < deadline, "the game stalled");
            if (row.isDragable && openedAt < 0)
                openedAt = host.World.Time;
            if (row.isDragable && host.World.Time > openedAt + 1)
                driver.Click(row.ReadyButton);
            var drawn = scene.Descendants().Where(node => node.IsShown).Index().ToDictionary(entry => entry.Item, entry => entry.Index);
            var flying = drawn.Keys.Where(node => node is CardVisual || node.Parent is CoinAnimationController || node.Parent == row.Bar).ToList();
            foreach (var seat in seats)
            {
                var profile = seat.Profile;
                Node[] parts = [profile, profile.mPlayerNameHolderGo, .. seat.ScoreText is { } score ? [score] : Array.Empty<Node>()];
                foreach (var thing in flying)
                {
                    if (thing.Opacity > 0 && parts.Any(part => Overlap(thing, part)))
                        Assert.True(drawn[thing] < drawn[profile], $"{thing.Name} is drawn over {seat.Name}'s profile at {host.World.Time:F2} s");
                }
                // A won match bursts around the winner's avatar, and no sparkle of it may hide the seat.
                foreach (var sparkles in seat.Sparkles.Where(sparkles => sparkles.NeedsUpdate))
                    Assert.True(drawn[sparkles] < drawn[profile], $"sparkles are drawn over {seat.Name}'s profile at {host.World.Time:F2} s");
            }
            alsoCheck?.Invoke(host.World.Time);
        }
        Assert.True(frames > 0);
    }

    /// <summary>Whether two upright nodes' rectangles on the canvas meet.</summary>
    private static bool Overlap(Node a, Node b)
    {
        var (aLow, aHigh) = Rect(a);
        var (bLow, bHigh) = Rect(b);
        return aLow.X < bHigh.X && bLow.X < aHigh.X && aLow.Y < bHigh.Y && bLow.Y < aHigh.Y;

        static (Vector2 Low, Vector2 High) Rect(Node node)
        {
            var half = node.ActualSize * Vector2.Abs(node.WorldScale) / 2;
            return (node.WorldCenter - half, node.WorldCenter + half);
        }
    }
}
