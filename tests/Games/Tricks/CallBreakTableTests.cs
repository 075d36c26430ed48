/*
 * Plays Call Break and Call Bridge through their shared scene in a headless host, mostly by
 * clicking as a player would, and checks the bid panel, the scoreboard and the calls that reach
 * the game. Open must come first in each test, since it fills the fields the helpers read.
 * PlayUntil plays the human's seat until a condition holds, while AssertShown and AssertHidden
 * check that a panel has really finished opening or closing.
 */
using Parlour.Playtest;
using SubGames.CardGames.CallBreak;
using playing_card_sdk.Scripts;
using ScoreboardManager = SubGames.CardGames.CallBreak.ScoreboardManager;

namespace Parlour.Tests.Games.Tricks;

public sealed class CallBreakTableTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);
    private Driver _driver = null!;
    private GameManager _game = null!;
    private CallBreakScene _scene = null!;

    private ScoreboardManager Scoreboard => _game.Table.Scoreboard;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CallBridgeIsTheSameSceneWithItsOwnNameAndNoCallsInItsFirstRound()
    {
        Open(CallBreakScene.CallBridgeDescriptor);
        Assert.False(_game.isCallBreak);
        Assert.True(_driver.Shows("Call Bridge"));
        PlayUntil(() => _game.RoundScores.Count == 1);
        Assert.False(_game.Table.BidPanel.IsOpen);
        Assert.All(_game.playerScripts, seat => Assert.Equal(PlayerAndAI.NoCall, seat.targetHandWinCount));
        // Without calls each seat scores the tricks it took, and a round has 13 of them.
        Assert.Equal(13, _game.RoundScores[0].Sum());
    }

    // Closed just before the round ends, the scoreboard still opens for the round, where its button can be reached.
    [Fact]
    public void TheRoundsScoreboardOpensEvenWhenItWasJustClosed()
    {
        Open(CallBreakScene.CallBreakDescriptor);
        // Four cards on the table and all 52 in mPrevRoundDeck mean that the last trick is
        // complete.
        PlayUntil(() => _game.playedCards.Count == 4 && _game.mPrevRoundDeck.Count == 52);
        _host.Run(1.6);
        Assert.True(_driver.TryClick(_game.Table.Seats[0].Parent!.Children.OfType<Button>().First(button => button.Name == "Scoreboard")));
        _host.Run(0.1);
        // A click near the top edge, outside the panel, closes the scoreboard.
        _driver.ClickAt(new Vector2(0, 520));
        _host.RunUntil(() => _game.RoundScores.Count == 1);
        _host.Run(1);
        AssertShown(Scoreboard);
        Assert.True(_driver.TryClick(Scoreboard.NextHand));
        _host.Run(1);
        Assert.Equal(2, _game.RoundCount);
        AssertHidden(Scoreboard);
    }

    [Fact]
    public void ADoubleClickOnTheScoreboardButtonAndAQuickCallLeaveNoPanelOnTheTable()
    {
        Open(CallBreakScene.CallBreakDescriptor);
        var bid = _game.Table.BidPanel;
        _host.RunUntil(() => bid.IsAsking);
        _host.Run(0.25);
        // Buttons count from zero, so index 2 is a call of 3.
        Assert.True(_driver.TryClick(bid.bidImages[2]));
        Assert.True(_driver.TryClick(bid.Confirm));
        _host.Run(1);
        AssertHidden(bid);
        Assert.Equal(3, _game.clientScript.targetHandWinCount);

        var button = _game.Table.Seats[0].Parent!.Children.OfType<Button>().First(node => node.Name == "Scoreboard");
        Assert.True(_driver.TryClick(button));
        // Comes straight after the opening click, with no frames run between, so the panel is told
        // to close while it has barely begun to open.
        _driver.ClickAt(new Vector2(0, 520));
        _host.Run(1);
        AssertHidden(Scoreboard);
    }

    [Theory]
    [InlineData("SA SK S5 S3 S2 HA H7 H4 CK C9 DQ D8 D6", 5)]
    [InlineData("S9 S7 S5 H9 H7 H4 CQ C9 C5 DQ D8 D6 D3", 1)]
    public void TheHintSelectsTheHeuristicsCall(string hand, int call)
    {
        Open(CallBreakScene.CallBreakDescriptor);
        var bid = _game.Table.BidPanel;
        _host.RunUntil(() => bid.IsAsking);
        var human = _game.clientScript;
        // Swaps the cards inside the human's own list, so that the hint judges the test's hand
        // instead of the dealt one.
        human.distributedCards.Clear();
        human.distributedCards.AddRange(Cards.List(hand).Select(card => new CallBreakCard(card.CardType, card.Value)));
        _host.Run(0.3);
        // Selects a call of 8 first, so the hint has to replace a choice and not merely fill an
        // empty one.
        Assert.True(_driver.TryClick(bid.bidImages[7]));
        Assert.True(_driver.TryClick(bid.Hint));
        Assert.Equal(call - 1, bid.currBidIndex);
        Assert.True(_driver.TryClick(bid.Confirm));
        Assert.Equal(call, human.targetHandWinCount);
    }

    // The row of call buttons is no part of the table, but a table that shows it while the human's call is pending takes it.
    [Fact]
    public void TheRowOfCallButtonsMakesTheCallChosenLast()
    {
        Open(CallBreakScene.CallBreakDescriptor);
        _host.RunUntil(() => _game.Table.BidPanel.IsAsking);
        var row = _scene.Add(new SliderController(_game.clientScript) { Y = -300 });
        _host.Run(0.1);
        var buttons = row.bidButtons;
        // Taken before any click, while the first button is selected: its sprite marks a chosen
        // button, the second's one that isn't.
        var (green, red) = (buttons[0].Face!.Sprite, buttons[1].Face!.Sprite);
        Assert.Equal(1, row.currentBid);
        Assert.NotEqual(green, red);

        Assert.True(_driver.TryClick(buttons[4]));
        Assert.True(_driver.TryClick(buttons[2]));
        Assert.Equal(3, row.currentBid);
        // Exactly one button may be green, so the earlier choice of index 4 must have been
        // cleared.
        Assert.Equal([2], buttons.Index().Where(button => button.Item.Face!.Sprite == green).Select(button => button.Index));

        Assert.True(_driver.TryClick(row.Ok));
        Assert.False(row.Active);
        Assert.Equal(3, _game.clientScript.targetHandWinCount);
        // The call came from the row and not from the bid panel, and play still has to go on from
        // it.
        _host.RunUntil(() => _game.playedCards.Count > 0);
    }

    private static void AssertShown(TablePanel panel)
    {
        Assert.True(panel.IsOpen && panel.Active);
        // IsOpen alone would also pass during the fade, so the opacity has to have reached 1.
        Assert.Equal(1, panel.Opacity, 3);
        Assert.True(Driver.IsVisible(panel));
    }

    /// <summary>
    /// A closed panel may be inactive or merely faded to 0. The Shade beside it must be off too, or
    /// the table would stay covered.
    /// </summary>
    private static void AssertHidden(TablePanel panel)
    {
        Assert.False(panel.IsOpen);
        Assert.True(!panel.Active || panel.Opacity == 0);
        Assert.False(panel.Parent!.Children.OfType<Shade>().Single().Active);
    }

    private void Open(MiniGameObject descriptor)
    {
        (_driver, _scene) = _host.Open<CallBreakScene>(descriptor);
        _game = _scene.Game;
    }

    // Calls by the hint and plays the first card that may be played, until the condition holds.
    private void PlayUntil(Func<bool> condition) => _host.RunUntil(() =>
    {
        var bid = _game.Table.BidPanel;
        // Waits for full opacity before clicking, and confirms only if the click on the hint
        // landed.
        if (bid.IsAsking && bid.IsOpen && bid.Opacity == 1)
            _ = _driver.TryClick(bid.Hint) && _driver.TryClick(bid.Confirm);
        var human = _game.clientScript;
        if (human.isPlayerSelectingPlayingCard)
            _driver.TryClick(human.distributedCardTransList.First(human.IsPlayable));
        return condition();
    }, timeout: 600);
}
