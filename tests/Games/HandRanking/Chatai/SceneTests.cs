/*
 * Plays the Chatai scene through a headless host, with a driver standing in for the player's
 * pointer and keys, and checks drags, clicks, stored hints, advertisements and the end panel. Most
 * tests start from LaterGame, which stores the preferences, opens the scene and waits for the
 * human's first hand; the others build their own host because they need other preferences or a
 * platform with scripted advertisements. Tests then advance time with Run and RunUntil, so a wait
 * either outlasts an animation or is cut short to land inside it. Each test owns its host and
 * disposes of it.
 */
using Parlour.App;
using Parlour.Playtest;
using SubGames.CardGames.Chatai;
using SubGames.CardGames.Chatai.PlayerControllers;

namespace Parlour.Tests.Games.HandRanking.Chatai;

public sealed class SceneTests
{
    /// <summary>Below the grid and above the computer's hand, where a card touches no slot.</summary>
    private static readonly Vector2 s_nowhere = new(0, 430);

    /// <summary>
    /// A null stands for a key that was never stored and gives the full 10; 25 comes down to 10, -3
    /// comes up to 0, and 4 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 10)]
    [InlineData(25, 10)]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    public void TheStoredHintsAreReadWithinZeroToTenAndWrittenBack(int? stored, int expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } count)
            host.Preferences.SetInt(HintManager.RemainingHintCountKey, count);
        // The count has to be stored before this call. No time runs between it and the asserts, so
        // reading, limiting and writing back are all done by the time Open returns.
        var (_, scene) = host.Open<ChataiScene>(ChataiScene.Descriptor);
        Assert.Equal(expected, scene.Hints.RemainingHintCount);
        // The fallback of -1 lies outside zero to ten, so a count that was not written back fails
        // here, even in the null case.
        Assert.Equal(expected, host.Preferences.GetInt(HintManager.RemainingHintCountKey, -1));
    }

    [Fact]
    public void ARefusedCardCaughtOnItsWayHomeStillGoesBackToItsSlot()
    {
        using var host = LaterGame(out var driver, out var scene);
        var card = scene.Human.cardTransforms[2];
        // Taken from the slot, not from the card, because the card is about to move.
        var home = scene.Human.SlotOf(card)!.WorldPosition;

        driver.Drag(card.WorldPosition, s_nowhere);
        // Short enough to catch the card on its way; the distance check below proves that it is
        // still more than 100 from home when the second drag starts.
        host.Run(0.12);
        var inFlight = card.WorldPosition;
        Assert.True(Vector2.Distance(inFlight, home) > 100);
        driver.Drag(inFlight, s_nowhere + new Vector2(200, 0));
        host.Run(0.6);

        // Exact equality shows that the second drag did not take the point in mid-air as the place
        // to return to.
        Assert.Equal(home, card.WorldPosition);
        Assert.True(scene.Human.isGivingCard);
        // The hand's map from slots to cards must still pair the two, or the card would look right
        // but be lost to the hand.
        Assert.Equal(card, scene.Human.slotTransToCardTrans[scene.Human.SlotOf(card)!]);
    }

    [Fact]
    public void ADragThatAPanelInterruptsSendsTheCardHome()
    {
        using var host = LaterGame(out var driver, out var scene);
        var card = scene.Human.cardTransforms[0];
        var home = card.WorldPosition;
        var slot = scene.Grid.SlotAt(new Slot(0, 0)).WorldPosition;

        driver.Press(home);
        driver.MoveTo(Vector2.Lerp(home, slot, 0.5f));
        // Back is pressed while the card is still held, halfway to the slot. The later move and
        // release do reach the empty slot, so only the interruption can keep the card off the
        // board.
        driver.Type(Key.Back);
        driver.MoveTo(slot);
        driver.Release(slot);
        host.Run(0.6);

        Assert.Equal(home, card.WorldPosition);
        Assert.Null(scene.Grid.Board[new Slot(0, 0)]);
        Assert.True(scene.Human.isGivingCard);
    }

    [Fact]
    public void AClickOnACardPlaysNothing()
    {
        using var host = LaterGame(out var driver, out var scene);
        var card = scene.Human.cardTransforms[1];
        var home = card.WorldPosition;
        driver.ClickAt(home);
        host.Run(0.5);
        Assert.Equal(home, card.WorldPosition);
        // Press and release at one point leave the hand at its four cards, with the human still to
        // play.
        Assert.Equal(4, scene.Human.cards.Count);
        Assert.True(scene.Human.isGivingCard);
    }

    [Fact]
    public void WithNoAdvertisementAndNoHintsTheButtonWaitsAndItsListenerGoesWithTheScene()
    {
        var ads = new ScriptedAds { FillsRewarded = false };
        // LaterGame has no way to replace the platform, so the same two preferences are stored by
        // hand here.
        using var host = new HeadlessHost(replace: platform => platform with { Ads = ads });
        host.Preferences.SetInt(Player.IsFirstGameOfChataiKey, 1);
        host.Preferences.SetInt(HintManager.RemainingHintCountKey, 0);
        var (_, scene) = host.Open<ChataiScene>(ChataiScene.Descriptor);
        host.Run(0.1);
        Assert.Equal(Vector2.Zero, scene.Hints.hintButton.Scale);
        // Held in a local so that the last assert looks at the very object the scene subscribed
        // to.
        var adManager = AdManager.instance!;
        Assert.NotNull(adManager.rewardedVideoAdAvailabilityChanged);

        // Raises the event by hand, as if an advertisement had just become available.
        adManager.rewardedVideoAdAvailabilityChanged!(true);
        host.Run(0.5);
        Assert.Equal(Vector2.One, scene.Hints.hintButton.Scale);

        SceneHandler.mInstance!.LoadLobbyScene();
        host.Run(2);
        // A delegate is null only when it has no subscribers, so nothing of the closed scene is
        // still listening.
        Assert.Null(adManager.rewardedVideoAdAvailabilityChanged);
    }

    [Fact]
    public void WithNoAdvertisementAndNoHintsEveryPlacementFromRoundThreeShowsTheButtonAgain()
    {
        var ads = new ScriptedAds { FillsRewarded = false };
        using var host = new HeadlessHost(seed: 3, replace: platform => platform with { Ads = ads });
        host.Preferences.SetInt(Player.IsFirstGameOfChataiKey, 1);
        host.Preferences.SetInt(HintManager.RemainingHintCountKey, 0);
        var (driver, scene) = host.Open<ChataiScene>(ChataiScene.Descriptor);
        var (game, human, button) = (scene.Game, scene.Human, scene.Hints.hintButton);

        for (int round = 1; round <= 4; round++)
        {
            // Both conditions are needed: the flag alone could still belong to the round before.
            host.RunUntil(() => human.isGivingCard && game.roundCount == round);
            host.Run(0.5);
            Assert.Equal(Vector2.Zero, button.Scale);
            // The first empty slot is looked up afresh, as each placement fills one.
            var slot = scene.Grid.SlotAt(scene.Grid.Board.EmptySlots.First()).WorldPosition;
            driver.Drag(human.cardTransforms[0].WorldPosition, slot);
            host.Run(0.5);
            // Rounds 1 and 2 leave the button hidden, while rounds 3 and 4 bring it back.
            Assert.Equal(round >= 3 ? Vector2.One : Vector2.Zero, button.Scale);
            button.Scale = Vector2.Zero; // hidden again, as using the last hint with no advertisement to follow leaves it
        }
    }

    [Fact]
    public void AHintAtNoneWatchesAnAdvertisementForTwoAndUsesOne()
    {
        using var host = LaterGame(out var driver, out var scene, hints: 0);
        driver.Click(scene.Hints.hintButton.Button);
        host.Run(RewardCard.Seconds + 0.5);
        // From none, the reward adds two and the hint that was asked for takes one at once: 0 + 2
        // - 1 = 1.
        Assert.Equal(1, scene.Hints.RemainingHintCount);
        Assert.True(scene.Hints.IsHintPlaying);
    }

    [Fact]
    public void ARewardThatArrivesAfterTheSceneHasGoneOnlyStoresTheHints()
    {
        using var host = LaterGame(out var driver, out var scene, hints: 0);
        driver.Click(scene.Hints.hintButton.Button);
        SceneHandler.mInstance!.LoadLobbyScene();
        host.Run(RewardCard.Seconds + 2);
        Assert.False(scene.IsAlive);
        // Two and not one: with the scene gone the reward is stored, but no hint is played or
        // used.
        Assert.Equal(2, host.Preferences.GetInt(HintManager.RemainingHintCountKey));
    }

    /// <summary>
    /// One row with the human ahead and one with him behind, as neither result may bring confetti.
    /// </summary>
    [Theory]
    [InlineData(300, 200)]
    [InlineData(200, 300)]
    public void TheEndPanelGrowsToItsSizeWithoutOvershootAndThrowsNoConfetti(int mine, int theirs)
    {
        using var host = LaterGame(out _, out var scene);
        scene.EndPanel.EndGame([mine, theirs]);
        var card = scene.EndPanel.scoreboardHolderTrans!;
        float largest = 0;
        // Sixty frames make one second. The scale is sampled after each, since an overshoot would
        // have settled again by the end.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Run(1 / 60.0);
            largest = Math.Max(largest, card.Scale.X);
        }
        // A largest scale of 1, to three decimals, shows both that full size is reached and that
        // it is not passed.
        Assert.Equal(1, largest, 3);
        Assert.Empty(scene.EndPanel.Descendants().OfType<Confetti>());
    }

    /// <summary>A game that is not the first, at the human's first hand.</summary>
    private static HeadlessHost LaterGame(out Driver driver, out ChataiScene scene, int hints = 10)
    {
        var host = new HeadlessHost(seed: 2);
        host.Preferences.SetInt(Player.IsFirstGameOfChataiKey, 1);
        // Preferences go in before Open, because the hint count is read while the scene opens.
        host.Preferences.SetInt(HintManager.RemainingHintCountKey, hints);
        (driver, scene) = host.Open<ChataiScene>(ChataiScene.Descriptor);
        var human = scene.Human;
        host.RunUntil(() => human.isGivingCard);
        // Lets the cards come to rest, as tests read their positions as home straight after this.
        // The caller must dispose of the returned host.
        host.Run(0.5);
        return host;
    }
}
