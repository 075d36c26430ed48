/*
 * Runs the whole Teen Patti scene in a headless host and checks what a player meets: the reward
 * offer for an empty wallet, avatar and chip animations, packed cards, seeing cards and the layout
 * of the wallet text. Open stores a wallet, builds the host with scripted ads and opens the scene,
 * so a test calls it before touching Game or the driver. Time passes only through Run and
 * RunUntil, and a test must run long enough for an animation or a deal to finish before it checks
 * the result.
 */
using Parlour.Playtest;
using SubGames.CardGames.TeenPatti;

namespace Parlour.Tests.Games.HandRanking;

public sealed class TeenPattiSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no wallet or ad outcome carries over to the
    /// next.
    /// </summary>
    private readonly ScriptedAds _ads = new();
    private readonly MemoryPreferences _preferences = new();
    private HeadlessHost? _host;
    private Driver _driver = null!;
    private TeenPattiScene _scene = null!;

    private GameManager Game => _scene.Game;

    public void Dispose() => _host?.Dispose();

    [Theory]
    [InlineData(AdOutcome.Skipped)]
    [InlineData(AdOutcome.FailsToOpen)]
    public void AnEmptyWalletWaitsForTheRewardBeforeTheMatch(AdOutcome firstOutcome)
    {
        Open(wallet: 0);
        var refill = Game.UI.Refill;
        _host!.RunUntil(() => refill.IsOpen, timeout: 5);

        // An ad that is skipped or does not open earns nothing: the offer stays up, the wallet
        // stays at 0 and no match starts.
        _ads.Outcome = firstOutcome;
        _driver.Click(refill.Watch);
        _host.Run(1);
        Assert.True(refill.IsOpen);
        Assert.Equal((0, 0), (Game.MatchCount, Game.Wallet.GetChipAmount()));

        // The second click has to wait until a rewarded ad can be shown again after the first
        // attempt.
        _host.RunUntil(() => AdManager.instance!.IsRewardedAdShowable());
        _ads.Outcome = AdOutcome.Watched;
        _driver.Click(refill.Watch);
        _host.RunUntil(() => Game.MatchCount == 1);
        Assert.Equal(ClientChipManager.ClientChipAmount, _preferences.GetInt(ClientChipManager.ClientChipCountPlayerPrefKey));
    }

    [Fact]
    public void TheSeatWhoseTurnItIsGrowsItsAvatarAndAPaymentsLabelFadesInQuickly()
    {
        Open(wallet: null);
        // Minus one stands for no turn yet, because 0 is a real seat.
        int turn = -1;
        Game.TurnStarted += seat => turn = seat;
        _host!.RunUntil(() => turn >= 0, timeout: 30);
        _host.Run(0.35);
        Assert.All(Game.Seats, seat => Assert.Equal(seat.mPlayerIndex == turn ? 1.2f : 1f, seat.View.AvatarPicture.Scale.X, 3));

        var chips = Game.Seats[1].View.Chips;
        Game.Seats[1].AnimateChipAmountToTotal(Game.Seats[0].View.Avatar, 50);
        _host.Run(0.16);
        Assert.Equal((1f, Vector2.One), (chips.Opacity, chips.Scale));
    }

    [Fact]
    public void APackedHandDarkensTo065AndItsCardsGetTheirOwnShadeBack()
    {
        Open(wallet: null);
        int turn = -1;
        Game.TurnStarted += seat => turn = seat;
        _host!.RunUntil(() => turn >= 0, timeout: 30);
        var seat = Game.Seats[2];
        var cards = seat.mDistributedCardTransforms.ToList();
        // ToList reads the sprites now. A lazy query would run after the restart and compare the
        // sprites with themselves.
        var shades = cards.Select(card => card.DarkOverlay.Sprite).ToList();

        seat.OnPlayerPack();
        // Slightly longer than the pack animation, so the darkness is measured at its end.
        _host.Run(Timings.packDur + 0.05);

        // However see-through the card's own shade, the packed hand lies under exactly 0.65 of darkness.
        Assert.All(cards, card => Assert.Equal(0.65f, card.DarkOverlay.Opacity * ((Box)card.DarkOverlay.Sprite!).Fill.A, 3));
        seat.OnRoundRestart();
        Assert.Equal(shades, cards.Select(card => card.DarkOverlay.Sprite));
    }

    [Fact]
    public void ASecondRequestWhileTheOfferIsOpenOnlyReplacesWhatFollowsIt()
    {
        Open(wallet: 0);
        var refill = Game.UI.Refill;
        _host!.RunUntil(() => refill.IsOpen, timeout: 5);
        bool followed = false;
        // The offer is already open for the empty wallet. This call must not open it again, but
        // its callback is the one that runs after the reward.
        Game.UI.ShowWatchAdForCoinsPanel(() => followed = true);
        _driver.Click(refill.Watch);
        _host.Run(1);

        Assert.True(followed);
        Assert.Equal(1, refill.Openings);
        Assert.False(PanelAnimations.mInstance!.isAnyPanelOpen);
        Assert.False(refill.Active);
    }

    [Fact]
    public void SeeingTheCardsNeedsARunningMatchAndAFullHand()
    {
        Open(wallet: null);
        // Called directly, before any match runs, to show that the handler itself refuses; the
        // later click goes through the driver once the hand is dealt.
        Game.UI.OnShowCardsButtonClick();
        Assert.False(Game.Table.Seen[0]);

        _host!.RunUntil(() => Game.IsMatchRunning, timeout: 10);
        _host.Run(1.2);
        _driver.Click(Game.UI.SeeCards);
        Assert.True(Game.Table.Seen[0]);
        Assert.Equal(ClientChipManager.ClientChipAmount, _preferences.GetInt(ClientChipManager.ClientChipCountPlayerPrefKey));
    }

    /// <summary>
    /// The largest int is the longest text a wallet can show, and 48600 is an ordinary one.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(48600)]
    public void TheWalletReadsWithinItsPillsStraightPartClearOfTheChipAndHisCards(int wallet)
    {
        Open(wallet);
        var seat = Game.Seats[0];
        _host!.RunUntil(() => seat.mDistributedCardTransforms.Count == 3, timeout: 30);
        _host.Run(1);

        var (text, pill) = (seat.View.StackText, seat.View.StackPill);
        Assert.Equal(wallet.ToText(), text.Content);
        // Half the text's size on screen; adding it to the centre with each pair of signs gives
        // the four corners.
        var half = text.MeasuredSize * text.WorldScale / 2;
        Vector2[] corners = [.. new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(sign => text.WorldCenter + half * new Vector2(sign.Item1, sign.Item2))];
        // The pill's ends are round, half its height across.
        float straight = pill.ActualSize.X / 2 - pill.ActualSize.Y / 2;
        Assert.All(corners, corner => Assert.InRange(pill.ToLocal(corner).X, -straight, straight));
        var chip = pill.Children.OfType<Image>().First();
        Assert.All(corners, corner => Assert.False(chip.Contains(corner), $"{corner} lies on the chip"));
        Assert.All(corners, corner => Assert.DoesNotContain(seat.mDistributedCardTransforms, card => card.Contains(corner)));
    }

    private void Open(int? wallet)
    {
        // Stored before the scene opens, because the wallet is read from there. Null stores
        // nothing, and the game begins with its own starting amount.
        if (wallet is { } chips)
            _preferences.SetInt(ClientChipManager.ClientChipCountPlayerPrefKey, chips);
        _host = new HeadlessHost(seed: 3, _preferences, platform => platform with { Ads = _ads });
        (_driver, _scene) = _host.Open<TeenPattiScene>(TeenPattiScene.Descriptor);
    }
}
