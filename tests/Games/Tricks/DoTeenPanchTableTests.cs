/*
 * Plays the real Do Teen Panch table on a headless host, through clicks wherever a player would
 * click, and checks its panels, trades and score sheet. Open loads the scene and fills the driver
 * and scene fields, which the Game and Sheet shortcuts read, so it must come first in a test that
 * uses them. PlayUntil then plays on for the human until the wanted moment, and Run lets
 * animations finish before the next click or check. The test with a Flight brings its own host and
 * needs none of this.
 */
using Parlour.Playtest;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Tests.Games.Tricks;

public sealed class DoTeenPanchTableTests : IDisposable
{
    /// <summary>
    /// The fixed seed repeats the same deal, which keeps the waits and card positions below valid.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);
    private Driver _driver = null!;
    private DoTeenPanchScene _scene = null!;

    private GameManager Game => _scene.Game;

    private ScoreCardManager Sheet => Game.Table.ScoreCard;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTrumpPanelWaitsForASuitAndTakesOneThatIsNotHeld()
    {
        Open();
        var panel = Game.Table.TrumpPanel;
        _host.RunUntil(() => panel.IsAsking && panel.IsOpen && panel.Opacity == 1);
        Assert.Equal(5, Game.clientScript.mPlayingCards.Count);
        // The click lands, but with no suit ticked the panel goes on asking.
        Assert.True(_driver.TryClick(panel.Ok));
        Assert.True(panel.IsAsking);

        // Five cards can cover all four suits; diamonds then serve as the fallback, although held.
        var unheld = Card.Suits.FirstOrDefault(suit => !Game.clientScript.mPlayingCards.Exists(card => card.CardType == suit), CardType.Diamond);
        Assert.True(_driver.TryClick(panel.ChoiceOf(CardType.Spade)));
        Assert.True(_driver.TryClick(panel.ChoiceOf(unheld)));
        Assert.Equal((int)unheld, panel.SelectedIndex);
        Assert.True(_driver.TryClick(panel.Ok));
        // A second confirmation may land or find the panel closed; either way the trump must stay
        // the same.
        Assert.True(_driver.TryClick(panel.Ok) || !panel.IsOpen);
        Assert.Equal(unheld, Game.GetTrumpType());
        // The first round's dealer is seat 2, so the human names trump and also leads. That is why
        // all seats still hold ten cards when the human's turn comes.
        _host.RunUntil(() => Game.clientScript._isPlayingCard);
        Assert.All(Game.mPlayerAndAis, seat => Assert.Equal(10, seat.mPlayingCards.Count));
        Assert.Equal(unheld, Game.Table.TrumpBadge.Shown);
    }

    // A click that is not the pilot's, as the monkey's can be, ticks a suit and confirms it as soon as the panel asks: the suit
    // that the referee holds the game to is the one ticked on the panel, whoever clicked it.
    [Fact]
    public void ATrumpChosenByAnotherClickIsJudgedByThePanel()
    {
        using var flight = new Flight(DoTeenPanchScene.Descriptor, seed: 3);
        GameManager? game = null;
        flight.Fly(stopWhen: () =>
        {
            // This runs again at each check of the stop condition. The game is stored once both
            // clicks have landed, which ends the clicking; if one misses, the next check tries
            // again.
            if (game is null && flight.Host.World.Scenes.Loaded[^1] is DoTeenPanchScene { Game.Table.TrumpPanel: { IsAsking: true } panel } scene
                && flight.Driver.TryClick(panel.ChoiceOf(CardType.Club)) && flight.Driver.TryClick(panel.Ok))
                game = scene.Game;
            return game?.clientScript._isPlayingCard == true;
        });
        Assert.Equal(CardType.Club, game!.GetTrumpType());
    }

    [Fact]
    public void TheHumanTakesAndGivesOnTheTradePanelOnePairAtATime()
    {
        Open();
        // At the human's turn the hands are complete, so the counts below start from ten.
        PlayUntil(() => Game.clientScript._isPlayingCard);
        var human = Game.clientScript;
        var other = Game.mPlayerAndAis[1];
        int calls = 0;
        human.TradeCards(1, 2, () => calls++);
        var panel = Game.Table.TradePanel;
        _host.Run(0.6);
        Assert.Equal("Trade 2 Cards", panel.CountLeftText);

        var own = human.mPlayingCardTransforms[0];
        // Taking comes before giving, so a click on an own card changes nothing yet.
        _driver.TryClick(own);
        Assert.Equal(10, human.mPlayingCards.Count);
        var taken = other.mPlayingCardTransforms[3];
        Assert.True(_driver.TryClick(taken));
        // One pair at a time: a second take before the give is ignored, and the hand stays at
        // eleven.
        _driver.TryClick(other.mPlayingCardTransforms[0]);
        Assert.Equal(11, human.mPlayingCards.Count);
        Assert.Contains(taken, human.mPlayingCardTransforms);
        _host.Run(0.5);
        Assert.False(taken.IsFaceDown);

        // A card just taken cannot be given back.
        _driver.TryClick(taken);
        Assert.Equal(11, human.mPlayingCards.Count);
        var given = human.TradableOwnCards[0];
        Assert.True(_driver.TryClick(given));
        // The count drops with the completed pair, from two to one.
        Assert.Equal("Trade 1 Cards", panel.CountLeftText);
        Assert.Contains(given, other.mPlayingCardTransforms);

        _host.Run(0.5);
        // The card just given now lies in the other hand, so it is passed over to make the second
        // pair a different one.
        Assert.True(_driver.TryClick(other.mPlayingCardTransforms.First(card => card != given)));
        _host.Run(0.5);
        Assert.True(_driver.TryClick(human.TradableOwnCards[0]));
        _host.Run(1);
        Assert.False(panel.IsOpen);
        Assert.Equal(1, calls);
        Assert.Equal(10, human.mPlayingCards.Count);
        Assert.Equal(10, other.mPlayingCards.Count);
        // A given card is turned face down in its new hand, as a taken one was turned up.
        Assert.True(given.IsFaceDown);
    }

    [Fact]
    public void AComputerTradeOfOneCardCallsBackAfterItsGive()
    {
        Open();
        PlayUntil(() => Game.clientScript._isPlayingCard);
        var (taker, giver) = (Game.mPlayerAndAis[1], Game.mPlayerAndAis[2]);
        var before = giver.mPlayingCards.ToList();
        int calls = 0;
        taker.TradeCards(2, 1, () => calls++);
        // After 1.4 seconds the hands are level at ten but the callback is still due; it comes
        // within the next tenth of a second.
        _host.Run(1.4);
        Assert.Equal(0, calls);
        Assert.All(Game.mPlayerAndAis, seat => Assert.Equal(10, seat.mPlayingCards.Count));
        _host.Run(0.1);
        Assert.Equal(1, calls);
        // One card new to the giver and one gone from it: had the taker handed back the card it
        // took, both differences would be empty.
        Assert.Single(giver.mPlayingCards.Except(before));
        Assert.Single(before.Except(giver.mPlayingCards), card => taker.mPlayingCards.Contains(card));
    }

    // Closed just before a round ends, the sheet still comes back with next round, and the table's button between rounds
    // keeps next round in place of continue.
    [Fact]
    public void ANextRoundCannotBeLostBetweenRounds()
    {
        Open();
        // The last trick is full but not yet counted: nine tricks are complete, three cards lie on
        // the table and the human's hand is empty. The sheet can then be opened and closed just
        // before the round ends.
        PlayUntil(() => Game.Hand._trickCompleteCount == 9 && Game.Hand.mCurrTrickCards.Count == 3 && Game.clientScript.mPlayingCards.Count == 0);
        _host.Run(0.9);
        Assert.True(_driver.TryClick(_scene.ScoreCardButton));
        _host.Run(0.25);
        Assert.True(Sheet.Continue.Active);
        Assert.True(_driver.TryClick(Sheet.Continue));
        // mRoundCount counts finished rounds, so it is 1 here, while RoundNumber reaches 2 once
        // the next round starts.
        _host.RunUntil(() => Game.mRoundCount == 1);
        _host.Run(1);
        Assert.True(Sheet.IsOpen && Sheet.Active && Sheet.NextRound.Active && !Sheet.Continue.Active);

        Sheet.HideScoreboard();
        _host.Run(0.8);
        Assert.True(_driver.TryClick(_scene.ScoreCardButton));
        _host.Run(1);
        Assert.True(Sheet.NextRound.Active && !Sheet.Continue.Active);
        // A row is the round's number followed by the score of each seat.
        Assert.Equal(["1", .. Game._roundIPlayerJScoreCount[0].Select(score => score.ToText())], Sheet.Rows.Single());
        Assert.True(_driver.TryClick(Sheet.NextRound));
        _host.Run(1);
        Assert.Equal(2, Game.RoundNumber);
        Assert.False(Sheet.IsOpen);
    }

    // A top total that the human shares gives no winner, and the last sheet names none in any case: rows, totals, the way on.
    [Fact]
    public void TheLastSheetAnnouncesNoWinner()
    {
        Open();
        Sheet.AddRoundScore([5, 5, 2], 6);
        Sheet.OnRoundEnd(isGameOver: true, null);
        _host.Run(1);
        // Seats 0 and 1 share the top total of 5, and a tie that includes the human gives -1.
        Assert.Equal(-1, Sheet.GetGameWinner());
        Assert.True(Sheet.IsGameOverShown && Sheet.PlayAgain.Active && Sheet.Lobby.Active);
        Assert.DoesNotContain(Sheet.Descendants(), node => node is Ribbon);
        Assert.Contains(Sheet.Descendants().OfType<Text>(), text => text.Content == "Score Sheet" && text.Active);
        Assert.Equal(["5", "5", "2"], Sheet.Totals);
    }

    private void Open() => (_driver, _scene) = _host.Open<DoTeenPanchScene>(DoTeenPanchScene.Descriptor);

    // Names the first suit and plays the first card that may be played, until the condition holds.
    private void PlayUntil(Func<bool> condition) => _host.RunUntil(() =>
    {
        var panel = Game.Table.TrumpPanel;
        // The panel is clicked once fully faded in, and OK follows only if the click on the suit
        // landed.
        if (panel.IsAsking && panel.IsOpen && panel.Opacity == 1)
            _ = _driver.TryClick(panel.ChoiceOf(CardType.Spade)) && _driver.TryClick(panel.Ok);
        // Checked before a card is played, so that waiting for the human's turn stops with the
        // hand untouched. The second check, after the click, catches a condition that the play
        // itself fulfils.
        if (condition())
            return true;
        var human = Game.clientScript;
        if (human._isPlayingCard)
            _driver.TryClick(human.mPlayingCardTransforms.First(human.IsPlayable));
        return condition();
    }, timeout: 600);
}
