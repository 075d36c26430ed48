/*
 * Plays solitaire through its scene, with taps, drags and buttons, and checks that the rules and
 * the picture agree, even when input arrives in mid animation. The constructor waits until play is
 * open, since the deal has to finish before a position can be laid out. Most tests then call
 * Arrange to set up a known table, make their moves, and end with AssertSettles, which has
 * SolitaireReferee compare the piles and the screen. Timings are part of the tests: a shorter or
 * longer run would hit another moment of an animation.
 */
using Parlour.Playtest;
using SubGames.CardGames.Solitaire;

namespace Parlour.Tests.Games.Puzzles;

public sealed class SolitaireSceneTests : IDisposable
{
    /// <summary>
    /// Advertisements are scripted, so a test can choose how one ends through the Outcome property.
    /// </summary>
    private readonly HeadlessHost _host = new(replace: platform => platform with { Ads = new ScriptedAds() });
    private readonly Driver _driver;
    private readonly SolitaireScene _scene;

    public SolitaireSceneTests()
    {
        (_driver, _scene) = _host.Open<SolitaireScene>(SolitaireScene.Descriptor);
        _host.RunUntil(() => _scene.Manager.IsPlayOpen);
    }

    private Klondike Game => _scene.Game;

    private int MoveCount => _scene.Moves.MoveCount;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The ace may go to a foundation or onto the two of spades, so the point of release alone
    /// decides between 15 and 5 points. In the last case x = -60 is nearer to the empty fourth
    /// column than to the ten in the third, and an empty column does not take a nine.
    /// </summary>
    [Theory]
    [InlineData("Ah", -300, 640, "SLOT", 15)]
    [InlineData("Ah", -310, 440, "STACK", 5)]
    [InlineData("9h", -150, -500, "STACK", 0)] // anywhere down the column
    [InlineData("9h", -150, 640, null, 0)] // a run never goes up
    [InlineData("9h", -60, 200, null, 0)] // only the nearest column is tried
    public void ADropIsJudgedByWhereItIsLetGo(string name, float x, float y, string? holder, int score)
    {
        Arrange("(4c) 9h 8s | 2s | Tc", waste: "Ah");
        // Reach gives a point where the card can be hit. The cast to a value makes the test fail
        // at once if the card is covered.
        _driver.Drag(_driver.Reach(VisualOf(name))!.Value, new Vector2(x, y));

        Assert.Equal((holder == null ? 0 : 1, score), (MoveCount, Game.Score));
        if (holder != null)
            Assert.Equal(holder, _scene.Find(name).CardHolder.ToString());
        AssertSettles();
    }

    /// <summary>
    /// The pauses put the next click at the start of a slide or part of the way through it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    [InlineData(0.2)]
    public void UndoingInTheMiddleOfATurnRestoresTheTable(double pause)
    {
        Arrange("(4c) 9h | Tc");
        string before = SolitaireReferee.Describe(Game);
        Node stock = _scene.StockButton, undo = _scene.UndoButton;
        // Three moves and three undos: the nine goes to the ten, which turns up the four, and two
        // cards come off the stock.
        foreach (var target in new[] { VisualOf("9h"), stock, stock, undo, undo, undo })
        {
            _driver.Click(target);
            _host.Run(pause);
        }
        Assert.Equal(before, SolitaireReferee.Describe(Game));
        // The last undo is still moving its card back, so the stock must ignore this click. The
        // click after AssertSettles shows that the stock opens again.
        _driver.Click(_scene.StockButton);
        Assert.Equal(0, MoveCount);

        AssertSettles();
        _driver.Click(_scene.StockButton);
        Assert.Equal(1, Game.Deck.ShownCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardRefusedWhileItSlidesComesToRestInItsPlace(bool isDragged)
    {
        // A black five finds no place on a red nine, and the foundations are empty, so both the
        // tap and the drag are refused.
        Arrange("9h", waste: "5s");
        // Puts the five back into the stock, where it is the next card to be turned.
        Game.Deck.Show(0);
        _scene.Board.mDeckManager.HideAllCards();
        _host.Run(1);

        _driver.Click(_scene.StockButton);
        _host.Run(0.1);
        var point = _driver.Reach(VisualOf("5s"))!.Value;
        _driver.Drag(point, point + new Vector2(0, isDragged ? -700 : 0), frames: 2);
        Assert.False(_scene.Input.IsTakingInput);
        AssertSettles();
    }

    [Fact]
    public void UndoingATurnOverFreesTheStockAtOnce()
    {
        Arrange("9h");
        // With the whole stock shown, the next click on it turns the waste over.
        Game.Deck.Show(Game.Deck.GetAllDeckCards().Count);
        _scene.Board.ShowBoard();
        AssertSettles();

        Node stock = _scene.StockButton, undo = _scene.UndoButton;
        // The second click falls into the turn-over and is ignored, so the count stays at 1. The
        // undo takes it to 0, and the stock must then answer without any wait.
        Assert.Equal([1, 1, 0, 1], new[] { stock, stock, undo, stock }.Select(button =>
        {
            _driver.Click(button);
            return MoveCount;
        }).ToList());
        AssertSettles();
    }

    [Fact]
    public void APanelThatOpensInMidDragSendsTheRunHome()
    {
        Arrange("(4c) 9h 8s | Tc");
        // The ten would take this run, so a count of 0 shows that the panel broke off the drag,
        // not that the move was illegal.
        _driver.Drag(_driver.Reach(VisualOf("9h"))!.Value, new Vector2(-300, 200), midway: () =>
        {
            _driver.Type(Key.Back);
            _host.Run(0.5);
        });
        Assert.Equal(0, MoveCount);
        AssertSettles();
    }

    [Theory]
    [InlineData("(4c) 9h 8s | Tc", -300, 300, 1.5)] // the run's last card, two places down the other column
    [InlineData("(4c) Ah", -450, 648, 1.5)]
    [InlineData("(4c) 9h", 160, 648, 1.2)] // the frame, on the first place of the waste
    public void AHintSlidesToItsTargetUntilTheNextMove(string columns, float x, float y, double restsAt)
    {
        Arrange(columns);
        _driver.Click(_scene.HintButton);
        _host.Run(restsAt);
        // The last child is the hint's lowest card, or its frame. It rests on the target at this
        // moment and has left it 0.3 seconds later.
        Assert.Equal(new Vector2(x, y), _scene.HintView.Children[^1].WorldPosition);
        _host.Run(0.3);
        Assert.NotEqual(new Vector2(x, y), _scene.HintView.Children[^1].WorldPosition);

        _driver.Click(_scene.StockButton);
        _host.Run(0.2);
        Assert.Empty(_scene.HintView.Children);
    }

    [Fact]
    public void TheLastCardWinsOnlyIfItStaysHome()
    {
        Arrange("Ks");
        // ToList fixes the order before the first card moves; sorting while the query was still
        // running would change what it reads. These calls change the game only, so ShowBoard has
        // to bring the picture up to date.
        Game.GetAutoSortOrder().Where(card => card != _scene.Find("Ks")).ToList().ForEach(Game.AutoSort);
        _scene.Board.ShowBoard();
        AssertSettles();

        _driver.Click(VisualOf("Ks"));
        _driver.Click(_scene.UndoButton);
        _host.Run(0.6);
        _driver.Click(VisualOf("Ks"));
        _host.Run(0.8);
        // By now 1.4 seconds have passed since the undone click and 0.8 since the second one, so a
        // win left over from the first has had time to show itself.
        Assert.False(_scene.EndPanel.Active);
        _host.Run(1);
        Assert.True(_driver.Shows("CONGRATULATIONS!"));
        Assert.False(_scene.AutoSortButton.Active);
    }

    [Fact]
    public void ThePlayOutTakesNoInputAndEndsInAWin()
    {
        Arrange("(4c) 9h | Tc");
        _driver.Click(VisualOf("9h"));
        _driver.Click(_scene.AutoSortButton);
        // Keeps clicking the buttons for the whole play-out; the clicks themselves move the game's
        // time on.
        while (!_scene.EndPanel.Active)
            Array.ForEach<Node>([_scene.StockButton, _scene.UndoButton, _scene.HintButton], button => _driver.ClickAt(button.WorldCenter));

        // Only the first tap counts as a move, and the hint count keeps its starting value of 2.
        // The score of 520 works out at ten for each of the 52 cards.
        Assert.Equal((1, 520, "2"), (MoveCount, Game.Score, _scene.HintButton.CountText.Content));
        AssertSettles();
        Assert.True(_driver.Shows("CONGRATULATIONS!"));
    }

    [Fact]
    public void AHintWithEveryCardHomeIsAWin()
    {
        Game.GetAutoSortOrder().ForEach(Game.AutoSort);
        _driver.Click(_scene.HintButton);
        _host.Run(0.5);
        Assert.True(_driver.Shows("CONGRATULATIONS!"));
    }

    [Fact]
    public void HintsCostTimeAreRefilledByAnAdvertisementAndOutliveTheApp()
    {
        var ads = (ScriptedAds)_host.World.Platform.Ads;
        Arrange("(4c) 9h | Tc");
        Assert.Equal([1, 0], [HintsAfterAsking(), HintsAfterAsking()]);
        // The prefix admits 20 to 29 seconds, which leaves room for the time that the test itself
        // takes.
        Assert.StartsWith("00:00:2", _scene.Manager.mTimerText.Content);

        ads.Outcome = AdOutcome.Skipped;
        Assert.Equal(0, HintsAfterAsking());
        ads.Outcome = AdOutcome.Watched;
        Assert.Equal(1, HintsAfterAsking());

        using var next = new HeadlessHost(preferences: _host.Preferences);
        Assert.Equal("1", next.Open<SolitaireScene>(SolitaireScene.Descriptor).Scene.HintButton.CountText.Content);

        // Asks for one hint and returns the stored count. A second click while a hint is showing
        // is free, as the first call takes the count only from 2 to 1. The default of -1 tells a
        // missing entry from a count of 0.
        int HintsAfterAsking()
        {
            _driver.Click(_scene.UndoButton);
            _driver.Click(_scene.HintButton);
            if (_scene.HintView.IsHintShowing)
                _driver.Click(_scene.HintButton);
            _host.Run(0.5);
            return _host.Preferences.GetInt("RemainingHintCount", -1);
        }
    }

    [Fact]
    public void AStoredHintCountBelowZeroIsHeldAtZeroWithAWarning()
    {
        var store = new MemoryPreferences();
        store.SetInt(HintManager.RemainingHintCountKey, -3);
        using var host = new HeadlessHost(preferences: store, replace: platform => platform with { Ads = new ScriptedAds() });
        var scene = host.Open<SolitaireScene>(SolitaireScene.Descriptor).Scene;
        host.Run(0.5);
        Assert.Equal(0, store.GetInt(HintManager.RemainingHintCountKey));
        Assert.False(scene.HintButton.CountText.Active);
        Assert.Contains(HintManager.RemainingHintCountKey, Assert.Single(host.Log.Warnings));
    }

    [Fact]
    public void TheLongestColumnEndsAboveTheButtons()
    {
        // Six hidden cards under a full run from king to ace make 19 cards, the most that the
        // seventh column can hold.
        Arrange("||||||(2c) (3c) (4c) (5c) (6c) (7c) Ks Qh Js Th 9s 8h 7s 6h 5s 4h 3s 2h As");
        Assert.True(VisualOf("As").ToWorld(new Vector2(0, -VisualOf("As").Height / 2)).Y > _scene.HintButton.Y + _scene.HintButton.Height);
    }

    private void Arrange(string columns, string waste = "")
    {
        _scene.Arrange(columns, waste);
        AssertSettles();
    }

    /// <summary>
    /// After 0.7 seconds no card or card front may still be moving. The piles are judged first, and
    /// the screen only if they have no fault; null means that neither has one.
    /// </summary>
    private void AssertSettles()
    {
        _host.Run(0.7);
        var visuals = _scene.Pack.Cards.Select(card => _scene.Pack[card].mCardTrans);
        Assert.DoesNotContain(visuals, visual => visual.IsTweening() || visual.Front.IsTweening());
        Assert.Null(SolitaireReferee.FaultInPiles(Game) ?? SolitaireReferee.FaultOnScreen(_scene));
    }

    private Node VisualOf(string name) => _scene.Pack[_scene.Find(name)].mCardTrans;
}
