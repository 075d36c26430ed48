/*
 * Runs the Rummy tables in a headless host and checks dealing, stacking, the ends of rounds and
 * what the interface shows. Most tests open a scene from a fixed seed and run simulated time until
 * the human's hand is sorted or a turn begins, since before that the deal is still under way. They
 * then act through the driver or call the game directly, and let more time pass so that anything
 * still due would show. A few check seat counts and card positions without a scene.
 */
using Parlour.Playtest;
using SubGames.CardGames.Rummy;

namespace Parlour.Tests.Games.Rummy;

public sealed class RummyTableTests
{
    /// <summary>
    /// Draws of 1 to 69 give two seats, 70 to 89 three, and 90 to 100 four, so out of a hundred
    /// equally likely draws 69, 20 and 11.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(69, 2)]
    [InlineData(70, 3)]
    [InlineData(89, 3)]
    [InlineData(90, 4)]
    [InlineData(100, 4)]
    public void IndianSeatsComeFromADrawOfOneToAHundred(int draw, int seats) => Assert.Equal(seats, GameManager.SeatCountFor(draw));

    [Fact]
    public void FourteenCardsInSevenGroupsSpanTheHand()
    {
        var groups = Enumerable.Range(0, 7).Select(group => (IReadOnlyList<string>)[$"{group}a", $"{group}b"]).ToList();
        var xs = Player.GroupPositions(groups, null).SelectMany(group => group).ToList();
        // The positions are left edges, so the last card's width is added to get the full span.
        // The span is centred on zero, which puts the first edge at -837.
        Assert.Equal(1674, xs[^1] - xs[0] + Player.CardWidth, 3);
        Assert.Equal(-1674 / 2f, xs[0], 3);
    }

    [Fact]
    public void TheStockIsStackedAsItIsDrawnAndAPressTakesItsTop()
    {
        using var host = new HeadlessHost(seed: 4);
        var (driver, scene) = host.Open<GinRummyScene>(GinRummyScene.Descriptor);
        host.RunUntil(() => scene.Human.IsSorted);
        var views = scene.Board.StockViews;
        // Of 52 cards, two hands of ten and the open card are gone, which leaves 31.
        Assert.Equal(31, views.Count);
        // A higher sibling index is drawn above a lower one, so the end of the list must lie on
        // top.
        Assert.All(views.Zip(views.Skip(1)), pair => Assert.True(pair.First.SiblingIndex < pair.Second.SiblingIndex));

        // A press takes a card only in the human's turn, so the test waits until taking is
        // allowed.
        host.RunUntil(() => scene.Game.CurrentSeat == 0 && scene.Human.mIsTakingCard, timeout: 10);
        var top = scene.Board.Stock[^1];
        // The press lands on the lowest card of the pile, 60 below its centre, yet the card taken
        // must be the last of the stock.
        driver.ClickAt(views[0].WorldCenter - new Vector2(0, 60));
        Assert.Contains(top, scene.Human.Cards);
        Assert.Equal(11, scene.Human.playerCardTransToCardList.Count);
    }

    [Fact]
    public void AnIndianStockIsStackedForTheDeclarationAndAgainForTheDeal()
    {
        using var host = new HeadlessHost(seed: 3);
        var (_, scene) = host.Open<IndianRummyScene>(IndianRummyScene.Descriptor);
        RummyCard? declared = null, dealt = null, top = null;
        int asked = 0;
        // The function gets the stock and returns the indexes of its cards in their new order. It
        // is called once before the joker is declared and once before the deal, and DeclaredJoker
        // tells the two apart.
        scene.Board.StackDeck = stock =>
        {
            asked++;
            if (scene.Board.DeclaredJoker == null)
            {
                declared = stock[0];
                // Moves the first card to the end, from where the declaration takes it.
                return [.. Enumerable.Range(1, stock.Count - 1), 0];
            }
            // The open card has left the stock by now: the deal takes the last card first, and the first is drawn first.
            Assert.DoesNotContain(scene.Board.OpenPile[0], stock);
            (dealt, top) = (stock[^1], stock[0]);
            // Swaps the first and last cards and leaves the rest alone. The front is dealt into
            // the hands, and the end stays as the top of the stock.
            return [stock.Count - 1, .. Enumerable.Range(1, stock.Count - 2), 0];
        };
        host.RunUntil(() => scene.Human.IsSorted, timeout: 20);
        Assert.Equal(2, asked);
        Assert.Same(declared, scene.Board.DeclaredJoker!.Card);
        Assert.Contains(dealt!, scene.Human.Cards);
        Assert.Same(top, scene.Board.Stock[^1]);
    }

    [Fact]
    public void AGinRoundEndsOnceAndLeavesNothingForTheNext()
    {
        using var host = new HeadlessHost(seed: 2);
        var (_, scene) = host.Open<GinRummyScene>(GinRummyScene.Descriptor);
        var game = scene.Game;
        host.RunUntil(() => game.CurrentSeat == 1, timeout: 20);
        game.RoundOver(RoundOverType.KNOCK, 0);
        // The first call settles the round, so this second one, with another type and seat, must
        // leave no score.
        game.RoundOver(RoundOverType.GIN, 1);
        var scores = (GinScoreboard)scene.Scoreboard;
        Assert.Equal([(RoundOverType.KNOCK, 0)], scores.ScoredRounds);
        Assert.False(scene.Human.mIsTakingCard || scene.Input.IsTakeAllowed);

        // The computer's take and discard, due in its turn, never come: its hand stays as it was.
        var hand = scene.Computers[0].Cards.ToList();
        // Two seconds are enough for a take and discard still waiting to happen, which would
        // change the computer's hand.
        host.Run(2);
        Assert.Equal(hand, scene.Computers[0].Cards);
        Assert.False(PlayerUIManager.IsButtonShown(scene.Buttons.mKnockButton!) || PlayerUIManager.IsButtonShown(scene.Buttons.mGinButton!));

        // The button's handler is called directly, past the usual input, so the test itself waits
        // until the panel is fully shown and lets input through.
        host.RunUntil(() => !scores.SwallowsInput && scores.Opacity >= 1);
        scores.mNextRoundButton.Clicked!();
        host.RunUntil(() => scene.Human.IsSorted && game.Status == GameStatus.PLAYING, timeout: 20);
        // Ten cards again shows that the next deal started from an empty hand and not on top of
        // the old one.
        Assert.Equal(10, scene.Computers[0].playerCardTransToCardList.Count);
        Assert.False(PanelAnimations.mInstance!.isAnyPanelOpen);
    }

    [Fact]
    public void TheDeclaredCardSettlesBeneathTheStockAndAShortGroupShowsTheWrongKindWithoutWords()
    {
        using var host = new HeadlessHost(seed: 1);
        var (_, scene) = host.Open<IndianRummyScene>(IndianRummyScene.Descriptor);
        host.RunUntil(() => scene.Human.IsSorted, timeout: 20);
        var declared = scene.Board.DeclaredJoker!.View;
        var home = scene.Kit.Animation.initialCardsTransform;
        // The declared card rests at a fixed offset from the place where the stock lies, and
        // sibling index 0 puts it beneath its neighbours.
        Assert.Equal(home.Position + new Vector2(-32, 85), declared.Position);
        Assert.Equal(scene.Board.mLastCardRot, declared.Angle);
        Assert.Equal(0, declared.SiblingIndex);

        var label = new CardComboUIManager(RummyVariant.Indian);
        label.ShowCombo(ComboType.FIRST_LIFE, 80, 0, 42, 3);
        Assert.Equal((1, "1st Life"), (label.Kind, label.mComboNameText.Content));
        // The same label is used again with two cards, so the words and the kind left by the call
        // before must be replaced, while the background keeps its height.
        label.ShowCombo(ComboType.FIRST_LIFE, 80, 0, 42, 2);
        Assert.Equal((2, ""), (label.Kind, label.mComboNameText.Content));
        Assert.Equal(CardComboUIManager.LabelHeight, label.mComboNameBackgroundImage.Size.Y);
    }

    [Fact]
    public void TheScoresBeforeAnyRoundShowEverySeatsAvatarAndName()
    {
        using var host = new HeadlessHost(seed: 3);
        var (driver, scene) = host.Open<GinRummyScene>(GinRummyScene.Descriptor);
        host.RunUntil(() => scene.Human.IsSorted && scene.Game.Status == GameStatus.PLAYING, timeout: 20);
        driver.Click(scene.ScoreboardButton!);
        var scores = (GinScoreboard)scene.Scoreboard;
        host.RunUntil(() => scores.IsOpen && scores.Opacity >= 1);

        // With no round scored, the rows have to take their avatars and names from the seats
        // themselves, in the same order.
        Assert.Empty(scores.ScoredRounds);
        Assert.All(scores.Rows, row => Assert.NotNull(row.mPlayerProfile.GetPlayerAvatar()));
        Assert.Equal(
            scene.Seats.Select(seat => seat.Profile.GetPlayerName()),
            scores.Rows.Select(row => row.mPlayerProfile.GetPlayerName()));
        Assert.All(scores.Rows, row => Assert.NotEmpty(row.mPlayerProfile.GetPlayerName()));
    }

    [Fact]
    public void AnIndianGameIsCalledAndEndedOnce()
    {
        using var host = new HeadlessHost(seed: 5);
        var (_, scene) = host.Open<IndianRummyScene>(IndianRummyScene.Descriptor);
        var game = scene.Game;
        host.RunUntil(() => game.CurrentSeat >= 0, timeout: 20);
        // The call with -1 is the one that reports an empty stock. Its text must outlast the later
        // call for seat 1.
        game.CallForGameOver(-1);
        game.CallForGameOver(1);
        Assert.Equal("Stock Out!", scene.Ui.mDeclarationReasonText.Content);
        host.Run(1);
        Assert.True(PlayerUIManager.IsButtonShown(scene.Buttons.mDeclareButton!));
        // Counted beforehand, so that the check below measures only what the two GameOver calls
        // add: one event.
        int ends = host.Analytics.Events.Count(name => name.EndsWith("GameEnd", StringComparison.Ordinal));
        game.GameOver();
        game.GameOver();
        // The scoreboard appears only after the winner's declaration has had its time on screen.
        host.Run(UIManager.mWinnerDeclarationShowDur + 1);
        var scores = (IndianScoreboard)scene.Scoreboard;
        Assert.True(scores.IsDisplayed);
        Assert.Equal(game.mPlayerScripts.Count, scores.Rows.Count(row => row.Active));
        Assert.Equal(ends + 1, host.Analytics.Events.Count(name => name.EndsWith("GameEnd", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndBetweenAComputersTakeAndItsDiscardLeavesEveryHandAtItsSize(bool isIndian)
    {
        using var host = new HeadlessHost(seed: 3);
        RummyScene scene = isIndian
            ? host.Open<IndianRummyScene>(IndianRummyScene.Descriptor).Scene
            : host.Open<GinRummyScene>(GinRummyScene.Descriptor).Scene;
        var game = scene.Game;
        int size = scene.Variant.HandSize;
        // One card above the hand size marks the moment between a take and its discard, which is
        // when the round is cut short.
        host.RunUntil(() => game.mPlayerScripts.Any(seat => seat.playerCardTransToCardList.Count == size + 1), timeout: 60);
        // Counted after the take, so the pile can grow only by the discard that is still owed.
        int open = scene.Board.OpenPile.Count;

        // The human may end it at any moment: Knock in the computer's turn, or a zero reached by regrouping.
        if (isIndian)
            game.CallForGameOver(0);
        else
            game.RoundOver(RoundOverType.KNOCK, 0);
        host.Run(1);

        Assert.All(game.mPlayerScripts, seat => Assert.Equal(size, seat.playerCardTransToCardList.Count));
        // The extra card must end on the open pile. Had it merely vanished from the hand, the
        // sizes would be right but this count would not.
        Assert.Equal(open + 1, scene.Board.OpenPile.Count);
        // The final groups are what gets scored, so they must hold the same number of cards as the
        // hand.
        Assert.All(game.mPlayerScripts, seat => Assert.Equal(size, seat.FinalGroups().Sum(group => group.Count)));
    }

    [Fact]
    public void KnockPulsesToAFifthLargerAndBackWithoutAPauseBetweenBeats()
    {
        using var host = new HeadlessHost(seed: 1);
        var (_, scene) = host.Open<GinRummyScene>(GinRummyScene.Descriptor);
        host.RunUntil(() => scene.Human.IsSorted, timeout: 20);
        var (buttons, knock) = (scene.Buttons, scene.Buttons.mKnockButton!);
        // Both buttons are first hidden as an initial state, so that the pulse measured below
        // starts with the next call.
        buttons.ToggleGinButton(false, isInitial: true);
        buttons.ToggleKnockButton(false, isInitial: true);
        buttons.ToggleKnockButton(true);

        // It grows in over a quarter of a second, then beats: up for 0.35 s and down for 0.35 s, again and again.
        float[] expected = [1.2f, 1, 1.2f, 1];
        // Each sample is taken after a further step of time, so the order matters: 0.6 s is the
        // first peak, 0.95 s back at full size, 1.3 s the second peak and 1.65 s back again. A
        // pause between beats would shift the later samples off these values.
        float[] seen = [.. Enumerable.Range(0, expected.Length).Select(beat =>
        {
            host.Run(beat == 0 ? 0.25 + 0.35 : 0.35);
            return knock.Scale.X;
        })];
        Assert.Equal(expected, seen, (a, b) => Math.Abs(a - b) < 0.02f);
    }
}
