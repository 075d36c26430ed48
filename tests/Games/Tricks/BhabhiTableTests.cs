/*
 * Opens the Bhabhi scene in a headless host and checks what the table shows: the review of past
 * hands, the end panel and the layout. Each test opens the scene itself before it touches the
 * table, then calls the table's parts directly and lets the host run so that slides and layout can
 * catch up. AssertShown checks the review, and Box gives the world rectangles that the layout test
 * compares.
 */
using Parlour.Playtest;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Bhabhi;
using SubGames.CardGames.Tricks;

namespace Parlour.Tests.Games.Tricks;

public sealed class BhabhiTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host, with
    /// the same seed, and disposes it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);
    private Driver _driver = null!;
    private BhabhiScene _scene = null!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheReviewShowsExactlyTheHandItsIndexNames()
    {
        (_driver, _scene) = _host.Open<BhabhiScene>(BhabhiScene.Descriptor);
        var review = _scene.Game.Table.LastHands;
        List<int> seats = [0, 1, 2, 3];
        review.OnHandComplete([new(CardType.Heart, 2), new(CardType.Heart, 3), new(CardType.Heart, 4), new(CardType.Heart, 5)], seats);
        review.OnHandComplete([new(CardType.Club, 2), new(CardType.Club, 3)], [1, 3]);
        review.ShowPanel();
        AssertShown(1);

        // A hand completed while the newest shows takes its place, and the index follows it.
        review.OnHandComplete([new(CardType.Spade, 2), new(CardType.Spade, 3), new(CardType.Spade, 4), new(CardType.Spade, 5)], seats);
        AssertShown(2);

        _host.RunUntil(() => !review.IsSliding);
        ClickPrev();
        AssertShown(1);
        // An older hand is on show now, so the new one is stored as index 3 without moving the
        // view.
        review.OnHandComplete([new(CardType.Diamond, 2), new(CardType.Diamond, 3), new(CardType.Diamond, 4), new(CardType.Diamond, 5)], seats);
        AssertShown(1);

        // Closed and opened again, it shows the newest and hides the rest.
        review.HidePanel();
        _host.Run(0.5);
        review.ShowPanel();
        AssertShown(3);
        // Holder 1 still has the two cards of the second hand: later hands went to holders of
        // their own.
        Assert.Equal(2, review.Holders[1].Children.OfType<CardVisual>().Count());

        // Waits for the slide to end before returning, so that the caller checks a settled view.
        // On a miss, the driver's LastMiss becomes the failure message.
        void ClickPrev()
        {
            _host.Run(0.5);
            Assert.True(_driver.TryClick(review.prevButton), _driver.LastMiss);
            _host.RunUntil(() => !review.IsSliding);
            _host.Run(0.1);
        }
    }

    /// <summary>
    /// A ranking lists the seats from first out to last, and the human is seat 0. For 1, 2, 0, 3
    /// the human is third, so the panel shows 1, 2 and 3 and leaves the human out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, "YOU WIN", "You are out first!", new[] { 0, 1, 3 })]
    [InlineData(new[] { 2, 0, 1, 3 }, "WELL PLAYED", "You are out second!", new[] { 2, 0, 3 })]
    [InlineData(new[] { 1, 2, 0, 3 }, "WELL PLAYED", "You are out third!", new[] { 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 2, 0 }, "YOU LOSE", "You are the Bhabhi!", new[] { 3, 1, 0 })]
    public void TheEndTellsTheHumanWhereItCameAndShowsFirstSecondAndLast(int[] ranking, string headline, string standing, int[] shown)
    {
        (_driver, _scene) = _host.Open<BhabhiScene>(BhabhiScene.Descriptor);
        var end = _scene.Game.Table.Scoreboard;
        end.ShowScoreboard(ranking);
        _host.Run(1);
        Assert.Equal((headline, standing), (end.Headline, end.Standing));
        Assert.Equal(shown, end.ShownSeats);
        // Only coming first counts as a win; second and third store 0.
        Assert.Equal(ranking[0] == 0 ? 1 : 0, _host.Preferences.GetInt("IsGameWon"));
        Assert.Equal((1, 1), (end.Reports, end.InterstitialRequests));
    }

    [Fact]
    public void TheHumanSitsInTheCornerBesideItsRowAndTheStudyButtonsKeepToTheTopBar()
    {
        (_driver, _scene) = _host.Open<BhabhiScene>(BhabhiScene.Descriptor);
        var seats = _scene.Game.Table.Seats;
        var (human, left, top) = (seats[Player.Seat], seats[3], seats[2]);
        var count = Count(human);

        // The human's seat lies below the left seat's name, with room between them.
        Assert.True(Box(count).Max.Y < Box(left.Profile.mPlayerNameHolderGo).Min.Y - 150, "the human's count sits well below Player 4's name");

        // The top bar: the top seat's name and count, then the two buttons, side by side and over the table's edge.
        Node[] bar = [top.Profile.mPlayerNameHolderGo, Count(top), _scene.LastHandsButton, _scene.RemainingButton];
        // Zipping the list with itself shifted by one compares each node with its right-hand
        // neighbour.
        foreach (var (a, b) in bar.Zip(bar.Skip(1)))
            Assert.True(Box(a).Max.X < Box(b).Min.X, $"{a.Name} lies left of {b.Name}");
        var table = _scene.Children.OfType<FeltTable>().Single().Table;
        // World coordinates have their origin in the middle of the screen, so 540 is the top edge
        // here and 960 the right edge below.
        Assert.All(bar[2..], button => Assert.True(Box(button).Min.Y >= Box(table).Max.Y && Box(button).Max.Y <= 540, $"{button.Name} sits in the top bar"));

        // A row of 13 stays in the middle; a long one moves right of the human's count, and stays on the screen.
        var hand = _scene.Game.Table.HumanHand;
        var deck = _scene.Game.Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        foreach (int size in new[] { 13, 40 })
        {
            var row = deck.Take(size).ToList();
            hand.Arrange(row, 0, _scene.Game.Round);
            _host.Run(0.05);
            float half = row[0].Size.X * hand.CardScale / 2;
            // The row's outer edges come from the centres of its first and last cards, moved out
            // by half a scaled card width.
            float first = hand.WorldPosition.X + hand.PoseOf(row[0]).Position.X - half;
            float last = hand.WorldPosition.X + hand.PoseOf(row[^1]).Position.X + half;
            Assert.True(first > Box(count).Max.X && last <= 960, $"a row of {size} runs from {first} to {last}");
            if (size == 13)
                Assert.Equal(0, first + last, 1);
        }

        static Node Count(TrickSeatView seat) => seat.Children.OfType<Pill>().Single();
    }

    /// <summary>
    /// Lower and upper corners in world units: a node 200 wide at scale 0.5, centred on x = 100,
    /// runs from 50 to 150.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var half = node.ActualSize * node.WorldScale / 2;
        return (node.WorldCenter - half, node.WorldCenter + half);
    }

    private void AssertShown(int index)
    {
        var review = _scene.Game.Table.LastHands;
        Assert.Equal(index, review.currHandIndex);
        // Compares the whole list of active holders, so a second hand left visible fails as well
        // as a wrong one.
        Assert.Equal([index], review.Holders.Index().Where(entry => entry.Item.Active).Select(entry => entry.Index));
    }
}
