/*
 * Plays the Hearts scene on a headless host, clicking through a driver and reading the game's own
 * state. Open must come first in each test, as it fills the driver and scene that the Game
 * property and the clicks depend on. Tests then alternate between running the host until a
 * condition holds and clicking, since a click lands only when the table is ready for it. The host
 * is built with a fixed seed and disposed after each test.
 */
using Parlour.Playtest;
using SubGames.CardGames.Hearts;

namespace Parlour.Tests.Games.Tricks;

public sealed class HeartsTableTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);
    private Driver _driver = null!;
    private HeartsScene _scene = null!;

    private GameManager Game => _scene.Game;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AChosenCardTakenBackAnswersOnceAndWaitsUnsortedAtTheEndOfTheHand()
    {
        Open();
        var human = Game.clientScript;
        _host.RunUntil(() => human.IsTrading && human.IsClickable);
        Assert.Equal(("Pass to left", "Round - 1", "Pass Cards"), (_scene.PassPanel.PassToWho, _scene.PassPanel.RoundText, _scene.PassPanel.Caption));
        // The transform itself is kept, because its place in the hand changes once it is chosen
        // and the same card must be clicked again later.
        var first = human.distributedCardTransforms[0];
        Assert.True(_driver.TryClick(first));
        // While the chosen card flies to its slot, a click chooses nothing.
        _driver.TryClick(human.distributedCardTransforms[0]);
        Assert.Equal(1, human.cardTradeCount);
        _host.RunUntil(() => human.IsClickable);
        Assert.True(_driver.TryClick(first));
        // The card returns to the last place, not to its sorted one, and the count falls back to
        // zero.
        Assert.Equal((0, first), (human.cardTradeCount, human.distributedCardTransforms[^1]));
        _host.Run(0.6);

        foreach (var _ in Enumerable.Range(0, 3))
        {
            Assert.True(_driver.TryClick(human.distributedCardTransforms[^1]));
            _host.RunUntil(() => human.IsClickable);
        }
        // Copied before the pass, so that the check below still has the three cards whatever the
        // click does to the live list.
        var passed = human.tradingCards.ToList();
        Assert.True(_driver.TryClick(_scene.PassPanel.passCardsButton));
        // Seat 3 is where a left pass from seat 0 goes. Thirteen cards in each hand then shows
        // that the other seats passed as well.
        Assert.All(passed, card => Assert.Contains(card, Game.players[3].distributedCards));
        Assert.All(Game.players, seat => Assert.Equal(13, seat.distributedCards.Count));
    }

    [Fact]
    public void TheFirstTrickIsLedByTheTwoOfClubs()
    {
        Open();
        var human = Game.clientScript;
        _host.RunUntil(() => human.IsTrading && human.IsClickable);
        for (int k = 0; k < 3; k++)
        {
            // Index 0 is a new card each time, because a chosen card leaves the hand; were it
            // still there, the second click would take it back.
            Assert.True(_driver.TryClick(human.distributedCardTransforms[0]));
            _host.RunUntil(() => human.IsClickable);
        }
        Assert.True(_driver.TryClick(_scene.PassPanel.passCardsButton));
        // The run stops at whichever comes first: a computer has led, or the human is asked to.
        // The two branches below check the matching case.
        _host.RunUntil(() => Game.currHandPlayedCardsCount > 0 || human.IsChoosingCard);
        int leader = Game.handSequence[0];
        if (leader == 0)
            Assert.Equal([human.distributedCards.FindIndex(HeartsRules.IsTwoOfClubs)], human.playableCardIndexes);
        else
            Assert.True(HeartsRules.IsTwoOfClubs(Game.currHandPlayedCards[leader]!));
    }

    // The winner of a tie for the lowest total is the lower seat, and the rows must agree: the human's, on 83 like seat 3's, stands
    // first under a win, and seat 3's second. The win's confetti falls behind the rows, so every avatar, name and total reads.
    [Fact]
    public void TheFirstRowOfATiedEndIsTheWinners()
    {
        Open();
        var scoreboard = Game.Table.Scoreboard;
        _host.RunUntil(() => Game.clientScript.IsTrading);
        scoreboard.ShowScoreboard([83, 100, 110, 83]);
        // Waits for both the winner and the end of the counting, as the texts are read straight
        // after.
        _host.RunUntil(() => scoreboard.Winner >= 0 && scoreboard.IsCounted);

        Assert.Equal(0, scoreboard.Winner);
        Assert.Equal([0, 3, 1, 2], Enumerable.Range(0, 4).Select(scoreboard.SeatAtPlace));
        // These go by seat where the line above goes by place: seat 3 stands second, so the fourth
        // text reads 02.
        Assert.Equal(["01.", "03.", "04.", "02."], scoreboard.RankTexts.Select(text => text.Content));
        Assert.True(_driver.Shows("YOU WIN"));

        // Maps each node to its position in the scoreboard's tree walk, which the last check takes
        // as drawing order: a smaller number lies further back.
        var drawn = scoreboard.Descendants().Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        var confetti = scoreboard.Descendants().Single(node => node.Name == "Confetti");
        Assert.True(Driver.IsVisible(confetti) && confetti.Children.Count > 0);
        var words = scoreboard.Descendants().Where(node => node is Text or AvatarDisc && node.Parent?.Name?.StartsWith("Row") == true).ToList();
        // Without a fixed count, a filter that matched nothing would let the check on the next
        // line pass over an empty list.
        Assert.Equal(16, words.Count);
        Assert.All(words, word => Assert.True(drawn[confetti] < drawn[word], $"the confetti lies over {word}"));
    }

    private void Open() => (_driver, _scene) = _host.Open<HeartsScene>(HeartsScene.Descriptor);
}
