/*
 * Plays the Spades scene on a headless host with a fixed seed, covering the settings, the bots'
 * name offsets, the bid panel and the scoreboard. Each test calls Open first, which fills the
 * driver and scene that the Game property reads. It then runs the host until the panel or board is
 * ready, acts by click or direct call, and compares what is shown with the game's state.
 */
using Parlour.Playtest;
using SubGames.CardGames.Spades;
using SettingsManager = SubGames.CardGames.Spades.SettingsManager;

namespace Parlour.Tests.Games.Tricks;

public sealed class SpadesTableTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 4);
    private Driver _driver = null!;
    private SpadesScene _scene = null!;

    private GameManager Game => _scene.Game;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSettingsKeysStartOnAndFlipOnATap()
    {
        Open();
        var settings = _scene.Settings;
        // Each setting is stored as an integer, 1 for on and 0 for off; setting 0 is kept under
        // the sound key checked below.
        Assert.All(SettingsManager.settingIPlayerPref, key => Assert.Equal(1, _host.Preferences.GetInt(key)));
        settings.OnSettingButtonClick(0);
        Assert.Equal((0, false), (_host.Preferences.GetInt("SoundPlayerPref"), settings.IsOn(0)));
        settings.OnSettingButtonClick(0);
        Assert.True(settings.IsOn(0));
    }

    [Fact]
    public void TheBotNameOffsetsAreDrawnOnceARun()
    {
        Open();
        var first = _host.World.State<RandomBotProfileGenerator.Offsets>();
        // The two numbers are copied out before the reload, so the later comparison cannot end up
        // setting one live object against itself.
        var drawn = (first.randNameIndex, first.randomSpriteIndex);
        Assert.InRange(drawn.randNameIndex, 0, RandomBotProfileGenerator.RandomMaleNames.Count - 1);
        SceneHandler.mInstance!.ReloadCurrentScene();
        // The reload replaces the scene, so the field must be set again before anything reads the
        // game through it.
        _scene = _driver.AwaitScene<SpadesScene>();
        _host.Run(0.5);
        var again = _host.World.State<RandomBotProfileGenerator.Offsets>();
        Assert.Equal(drawn, (again.randNameIndex, again.randomSpriteIndex));
        Assert.Equal(53, RandomBotProfileGenerator.RandomMaleNames.Count);
        Assert.Equal(20, RandomBotProfileGenerator.RandomFemaleNames.Count);
        // The lists hold 53 + 20 = 73 entries but only 63 distinct names, so a name can stand in
        // both.
        Assert.Equal(63, RandomBotProfileGenerator.RandomMaleNames.Union(RandomBotProfileGenerator.RandomFemaleNames).Count());
    }

    [Fact]
    public void TheBidPanelShowsThePartnersCallAndItsNilButtonBidsNil()
    {
        Open();
        var panel = Game.Table.UI.bidPanel;
        _host.RunUntil(() => panel.IsAsking);
        _host.Run(0.3);
        // Seat 2 is the human's partner, and its bid is already made when the human is asked.
        Assert.Equal($"Call : {Game.playerIBidAmount[2]}", panel.playerPartnerBidText.Content);
        Assert.True(_driver.TryClick(panel.bidImages[^1]));
        Assert.True(_driver.TryClick(panel.Confirm));
        // Either a second press lands or the panel has already closed; both are accepted, and the
        // bid is checked next.
        Assert.True(_driver.TryClick(panel.Confirm) || !panel.IsOpen);
        Assert.Equal(0, Game.playerIBidAmount[0]);
        Assert.Equal("0 / 0", Game.Table.Seats[0].Label);
        _host.Run(2);
        // Seat 1 leads the first trick, so one card on the table shows that play began after the
        // human's bid.
        Assert.Single(Game.currHandPlayedCards);
    }

    /// <summary>
    /// Positions run one below the bid: a value of 5 selects position 4, and 9 is capped at 7,
    /// which is position 6.
    /// </summary>
    [Theory]
    [InlineData(9, 6)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void TheHintSelectsTheHeuristicsBidUpToSeven(int heuristic, int position)
    {
        Open();
        var panel = Game.Table.UI.bidPanel;
        _host.RunUntil(() => panel.IsAsking);
        _host.Run(0.3);
        var hand = Game.clientScript.distributedCards;
        // The hand is refilled in place, so the game reads the new cards from the list it already
        // holds. The first hand has eight honours, two spare spades and one point of shortness for
        // two diamonds: 8 + 1 = 9.
        hand.Clear();
        hand.AddRange(Cards.List(heuristic switch
        {
            9 => "SA SK SQ S3 S2 HA HK H2 CA CK C2 DA D2",
            5 => "SA SK S5 S3 S2 HA H7 H4 CK C9 DQ D8 D6",
            _ => "S9 S7 S5 H9 H7 H4 CQ C9 C5 DQ D8 D6 D3",
        }).Cast<playing_card_sdk.Scripts.Card>());
        Assert.Equal(heuristic, Game.clientScript.GetBidAmount());
        // Nil is selected first, so the hint has to move the selection for the check to pass.
        Assert.True(_driver.TryClick(panel.bidImages[^1]));
        Assert.True(_driver.TryClick(panel.Hint));
        Assert.Equal(position, panel.selectedBidIndex);
    }

    // Under each avatar stands the seat's bid alone, a nil as 0; the team's line beneath sums the bids and the tricks.
    [Fact]
    public void TheScoreboardShowsEachSeatsBidAloneUnderItsAvatar()
    {
        Open();
        var scoreboard = Game.Table.Scoreboard;
        _host.RunUntil(() => Game.Table.UI.bidPanel.IsOpen);
        // Bids and tricks are in seat order. Seats 0 and 2 make 0 + 7 bid and 1 + 6 won, and seats
        // 1 and 3 make 3 + 2 and 4 + 2, which are the two team lines expected below.
        scoreboard.ShowScoreboard([SpadesRules.Nil, 3, 7, 2], [1, 4, 6, 2], 120, -40, isGameOver: false);
        _host.RunUntil(() => scoreboard.IsCounted);

        Assert.Equal(["0", "3", "7", "2"], scoreboard.BidTexts.Select(text => text.Content));
        Assert.All(scoreboard.BidTexts, text => Assert.True(Driver.IsVisible(text)));
        Assert.True(_driver.Shows("Bid : 7 & Hand : 7") && _driver.Shows("Bid : 5 & Hand : 6"));
    }

    private void Open() => (_driver, _scene) = _host.Open<SpadesScene>(SpadesScene.Descriptor);
}
