/*
 * Plays the poker scene through its buttons in a headless host and checks the turn circle, the
 * refill offer, the showdown and the raise panel. The test framework makes a new instance for each
 * test, so the constructor opens a fresh scene with a fixed seed and Dispose closes it. PlayUntil
 * is the way through a match: it steps a frame at a time and answers whenever the human's bar is
 * shown. The advertisement script is shared with the platform, so a test can change its outcome
 * while the scene runs.
 */
using Parlour.Playtest;
using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

public sealed class PokerSceneTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly HeadlessHost _host;
    private readonly Driver _driver;
    private readonly PokerScene _scene;

    public PokerSceneTests()
    {
        _host = new HeadlessHost(seed: 5, replace: platform => platform with { Ads = _ads });
        (_driver, _scene) = _host.Open<PokerScene>(PokerScene.Descriptor);
    }

    private GameManager Game => _scene.Game;

    public void Dispose() => _host.Dispose();

    /// <summary>Plays the human's turns with the first of check, call and all in, or folds them.</summary>
    private void PlayUntil(Func<bool> condition, bool folds = false)
    {
        // The cap on frames turns a condition that never comes true into a failed assert below
        // instead of an endless loop.
        for (int frame = 0; frame < 200_000 && !condition(); frame++)
        {
            _host.Step();
            if (!Game.UI.IsBarShown)
                continue;
            var ui = Game.UI;
            // The order sets the preference: check when it is free, else call, else all in. First
            // throws if the bar is shown with none of them active.
            var button = folds ? ui.Fold : new[] { ui.Check, ui.Call, ui.AllIn }.First(button => button.Active);
            _driver.TryClick(button);
        }
        Assert.True(condition());
    }

    /// <summary>The human leaves the first match with nothing, so that the next one asks for a refill.</summary>
    private void EmptyTheHumansStack()
    {
        PlayUntil(() => Game.mIsMatchOver, folds: true);
        // The stack is emptied only once the match is over, so that no bet or payout of that match
        // can change it again.
        Game.Table.Stacks[0] = 0;
    }

    [Fact]
    public void TheSeatWhoseTurnItIsSpinsItsCircleUntilItAnswers()
    {
        var human = (Player)Game.Seats[0];
        _host.RunUntil(() => human.IsTurnOn, timeout: 30);
        _host.Run(0.5);
        var circle = human.TurnCircle;
        float angle = circle.Angle;
        _host.Run(0.5);
        Assert.Equal((true, 1f, Vector2.One), (circle.Active, circle.Opacity, circle.Scale));
        // Half a second turns the circle by about 90 degrees, so it spins at roughly 180 a second.
        Assert.InRange(MathF.Abs(circle.Angle - angle), 80, 100);
        Assert.All(Game.Seats.Skip(1), seat => Assert.False(seat.TurnCircle.Active));

        _driver.Click(new[] { Game.UI.Check, Game.UI.Call, Game.UI.AllIn }.First(button => button.Active));
        _host.Run(0.4);
        // The answer must also put the angle back to zero, so that the next turn starts from the
        // same place.
        Assert.Equal((false, 0f), (circle.Active, circle.Angle));
    }

    [Theory]
    [InlineData(AdOutcome.Skipped)]
    [InlineData(AdOutcome.FailsToOpen)]
    public void ARefillComesOnlyWithTheRewardAndTheOfferStaysUntilThen(AdOutcome firstOutcome)
    {
        var refill = Game.UI.Refill;
        EmptyTheHumansStack();
        _host.RunUntil(() => refill.IsOpen, timeout: 30);
        Assert.Equal(1, refill.Openings);

        _ads.Outcome = firstOutcome;
        _driver.Click(refill.Watch);
        _host.Run(1);
        Assert.True(refill.IsOpen);
        Assert.Equal(0, Game.Table.Stacks[0]);
        // The match count stays at 1: the next match waits for as long as the offer is open.
        Assert.Equal(1, Game.MatchCount);

        // A second advertisement has to be ready first. Without one the click would grant the
        // refill at once, and the reward would go untested.
        _host.RunUntil(() => AdManager.instance!.IsRewardedAdShowable());
        _ads.Outcome = AdOutcome.Watched;
        _driver.Click(refill.Watch);
        _host.RunUntil(() => Game.MatchCount == 2);
        Assert.False(refill.IsOpen);
        Assert.Equal(PokerTable.PlayerMaxChipAmount, Game.Table.Stacks[0]);
        _host.Run(1);
        Assert.False(refill.Active);
        // Still one opening, so the offer stayed up after the first try and was not closed and
        // shown again.
        Assert.Equal(1, refill.Openings);
    }

    [Fact]
    public void WithNoAdvertisementReadyTheRefillIsGrantedAtOnce()
    {
        _ads.FillsRewarded = false;
        EmptyTheHumansStack();
        _host.RunUntil(() => Game.UI.Refill.IsOpen, timeout: 30);
        _driver.Click(Game.UI.Refill.Watch);
        _host.RunUntil(() => Game.MatchCount == 2);
        Assert.Equal(PokerTable.PlayerMaxChipAmount, Game.Table.Stacks[0]);
    }

    [Fact]
    public void AtTheShowdownOnlyTheWinningCombinationStaysBright()
    {
        // Needs a match that was paid out in layers and whose first layer the human did not win,
        // so that a computer's cards are the ones left bright.
        PlayUntil(() => Game.mIsMatchOver && Game.LastLayers.Count > 0 && !Game.LastLayers[0].Winners.Contains(0));
        _host.Run(1.6);

        var winner = Game.LastLayers[0].Winners[0];
        // The seat's own cards come before the shared ones. The order matters, because the
        // earliest of equal combinations is chosen.
        var cards = Game.Seats[winner].mDistributedCards.Concat(Game.Deck.mCommunityCards).ToList();
        // The rank is read from the best five, but the combination is picked out of all seven
        // cards.
        var combo = CardEvaluator.GetComboCards(cards, CardEvaluator.EvaluateCards(CardEvaluator.GetBestCardCombo(cards)).Rank);
        foreach (int seat in Game.Table.mPlayingPlayers.Where(seat => seat != winner))
            Assert.All(Game.Seats[seat].mDistributedCardTransforms, view => Assert.True(view.IsDimmed));
        // A card is dimmed exactly when it is outside the combination, and that goes for the
        // shared cards as well as the winner's own.
        Assert.All(cards, card => Assert.Equal(!combo.Contains(card), Game.Deck.ViewOf(card).IsDimmed));
    }

    [Fact]
    public void TheRaisePanelConfirmsOnlyOnceItHasOpened()
    {
        _host.RunUntil(() => Game.UI.IsBarShown && Game.UI.Raise.Active, timeout: 120);
        // Compared as a difference, so chips raised earlier in the match do not matter.
        int before = Game.Table.TotalChipRaiseAmount;
        _driver.Click(Game.UI.Raise);
        // This click comes before any time has passed, so the panel is still opening and nothing
        // may be raised yet.
        _driver.Click(Game.UI.Raise);
        Assert.True(Game.View.RaisePanel.mIsRaisePanelOpen);
        Assert.Equal(before, Game.Table.TotalChipRaiseAmount);

        _host.Run(0.3);
        // One press of Plus brings the amount to 200, which the total and the banner must both
        // show.
        _driver.Click(Game.View.RaisePanel.Plus);
        _host.Run(0.4);
        _driver.Click(Game.UI.Raise);
        Assert.Equal(before + 200, Game.Table.TotalChipRaiseAmount);
        Assert.False(Game.View.RaisePanel.mIsRaisePanelOpen);
        Assert.Equal("You have raised 200", Game.Banner.Message);
    }
}
