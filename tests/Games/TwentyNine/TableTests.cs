/*
 * Plays scenes at the real table through clicks and simulated time, from positions that SetDeal
 * resumes. A test picks a phase and hands, changes the data where needed, acts as the human
 * through Driver or Play, and runs the host until the outcome shows. The cases cover dismissed
 * rounds, skipping, bidding, choosing and showing the trump, and the single hand. The hands are
 * picked so that the rule under test must apply.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;
using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.GameState;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class TableTests
{
    private const string FourEach = "SJ S9 H7 C7|HJ H8 C8 D7|CJ S7 D8 HQ|DJ S8 CQ DQ";
    /// <summary>
    /// Seats 1 and 3 hold no spade, and three cards each put the position after five tricks.
    /// </summary>
    private const string OpponentsHaveNoSpades = "SJ S9 C7|H7 H8 HQ|HA S7 C8|HJ H9 HT";

    /// <summary>
    /// The left seat holds just sevens, eights and a queen, which score nothing.
    /// </summary>
    private const string LeftHasNoPoints =
        "SJ S9 SA HJ H9 CJ C9 CA|ST SK HA HT CT CK DA D7|DJ D9 SQ HK CQ DT DK DQ|S7 S8 H7 H8 HQ C7 C8 D8";

    private const string HumanHasOneSuit =
        "S7 S8 S9 ST SJ SQ SK SA|H7 H8 H9 HT C7 C8 C9 CT|HJ HQ HK HA D7 D8 D9 DT|CJ CQ CK CA DJ DQ DK DA";

    /// <summary>
    /// The eight spades lie with the human and the partner, so the opponents have no trump.
    /// </summary>
    private const string TeamHasAllSpades =
        "SJ S9 SA S7 H7 H8 C7 C8|HJ H9 HA HT C9 CT D7 D8|ST SK SQ S8 HK HQ DK DQ|CJ CA CK CQ DJ D9 DA DT";

    /// <summary>
    /// The second case reaches the last trick with the trump still hidden. In the bidding case the
    /// other three hands are worth no points, and they pass.
    /// </summary>
    [Theory]
    [InlineData(CardPlay, TeamHasAllSpades, "Opponent team got no trump card!", "S7")]
    [InlineData(CardPlay, "SJ|H7|C7|D7", "Trump not shown till last round!")]
    [InlineData(CardPlay, LeftHasNoPoints, "Opponent (Left)  got no Point Card !")]
    [InlineData(CardPlay, HumanHasOneSuit, "You  got only One Card Type !")]
    [InlineData(Bidding, "SJ S9 HJ H9|S7 H7 C7 D7|S8 H8 C8 D8|SQ HQ CQ DQ", "Everyone passed")]
    public void ADismissedRoundScoresNothingAndIsDealtAgain(GameState phase, string hands, string reason, string seventh = "")
    {
        using var table = new SetDeal(phase, hands, data =>
        {
            // With the human as dealer, the human is asked last in the auction, and the next deal
            // must pass to the right seat.
            data.dealerIndex = Seats.Human;
            (data.isSeventhCardTrump, data.seventhCard) = (seventh != "", Diagram.Cards(seventh).FirstOrDefault());
        });
        if (phase == Bidding)
            table.Driver.Click("Pass");

        table.Host.RunUntil(() => table.Driver.Shows(reason));
        table.Host.RunUntil(() => table.Data.currGameState == Bidding);
        Assert.Equal((0, 0), (table.Data.clientTeamData.gameScoreCount, table.Data.opponentTeamData.gameScoreCount));
        Assert.Equal(Seats.Right, table.Data.dealerIndex);
        Assert.False(table.UI.Panels.Dismissal.Active);
    }

    // The human calls, and the dismissal lands two seconds later: in the human's own turn, or in the trick that the human has gone on with.
    [Theory]
    [InlineData(Seats.Left, false)]
    [InlineData(Seats.Left, true)]
    [InlineData(Seats.Right, true)]
    public void NothingOfARoundOutlivesItsNoTrumpDismissal(int leader, bool playsOn)
    {
        // Team 1 is the opponents, who are marked as having no trump. Either leader holds hearts
        // and the human has none, which is what lets the human call.
        using var table = new SetDeal(CardPlay, OpponentsHaveNoSpades, data => (data.handWinner, data.teamWithoutTrumpIndex) = (leader, 1));
        table.AwaitTurn();
        table.Driver.Click(table.UI.TrumpCard.Button);
        if (playsOn)
            table.Play("SJ");

        table.Host.RunUntil(() => table.Driver.Shows("Opponents do not have any Trump card"));
        // From the moment the message shows, the human can neither play a card nor call again in
        // the dismissed round.
        Assert.False(table.Game.clientScript.isSelectingPlayingCard || table.Game.clientScript.CanShowTrump);
        table.Host.RunUntil(() => table.UI.Panels.bidUIController.IsOpen);
        Assert.Empty(table.Game.handManager.playedCards);
        Assert.Equal((Bidding, 0, -1), (table.Data.currGameState, table.Data.currHandCount, table.Data.handWinner));
        // Cards on the table and cards in the hands must add up to one full pack, so none was lost
        // or left over from the old round.
        Assert.Equal(32, table.UI.Kit.Children.OfType<CardVisual>().Count() + table.Data.playerToCards.Values.Sum(hand => hand.Count));
        Assert.True(table.Driver.Shows("0 / 0"));
    }

    [Fact]
    public void ASkipThatEndsTheGameEndsTheTurnAndClearsTheSave()
    {
        using var table = new SetDeal(CardPlay, OpponentsHaveNoSpades, data =>
        {
            (data.isTrumpShown, data.opponentTeamData.roundScoreCount) = (true, 1);
            // The human bid 16 and the team has 16 points, so the skip adds one to 5 and reaches
            // the 6 that ends the game.
            data.clientTeamData = new() { gameScoreCount = 5, roundScoreCount = 16 };
        });
        table.Driver.Click("Skip");
        // No time is run after the click: the turn must end at once, not when the end panel
        // appears.
        Assert.False(table.Game.clientScript.isSelectingPlayingCard);
        table.Host.RunUntil(() => table.Driver.Shows("YOU WIN"));
        // An empty save keeps the finished game from being resumed.
        Assert.Equal("", table.Host.Preferences.GetString(ResumeGameplayManager.SaveDataKey));
        Assert.Equal(1, table.Host.Preferences.GetInt("IsGameWon"));
    }

    [Fact]
    public void TheLastTrickCannotBeOpenedOnceItsRoundHasEnded()
    {
        // Sixteen points already meet the bid, which brings up the skip offer.
        using var table = new SetDeal(CardPlay, FourEach, data =>
            (data.isTrumpShown, data.clientTeamData.roundScoreCount, data.opponentTeamData.roundScoreCount) = (true, 16, 1));
        table.Host.Run(1);
        table.Driver.Click("Skip");
        table.Driver.ClickAt(table.UI.LastTrickButton.WorldCenter);
        Assert.False(table.UI.Panels.lastHandHolderPanelCanvasGroup.IsOpen);
    }

    [Fact]
    public void AClickBesideTheChatClosesItAndPlaysNoCard()
    {
        using var table = new SetDeal(CardPlay, FourEach);
        table.AwaitTurn();
        table.Driver.Click("Chat");
        table.Host.Run(0.5);
        // The click falls on the hand, where it could play a card if the chat did not take it.
        table.Driver.ClickAt(table.UI.HumanHand.WorldPosition);
        table.Host.Run(0.5);
        Assert.False(table.Driver.Shows("Nice Try"));
        Assert.Empty(table.Game.handManager.currentHand.playedCards);
    }

    [Fact]
    public void TheScreenStaysAwakeOnlyAtTheTable()
    {
        using var table = new SetDeal(Bidding, FourEach);
        Assert.True(table.Host.Device.StaysAwake);
        SceneHandler.mInstance!.LoadLobbyScene();
        table.Host.RunUntil(() => !table.Host.Device.StaysAwake);
    }

    [Fact]
    public void ADoubleClickOnABidAnswersOnce()
    {
        using var table = new SetDeal(Bidding, FourEach);
        table.Host.Run(0.5);
        // Buttons are looked up by the bid they make. The test lets no time pass between the
        // clicks, and the second must not count as another answer.
        table.Driver.ClickAt(table.UI.Panels.bidUIController.Buttons[20].WorldCenter);
        table.Driver.ClickAt(table.UI.Panels.bidUIController.Buttons[20].WorldCenter);
        table.Host.RunUntil(() => table.Data.currGameState == TrumpSelection);
        Assert.Equal((Seats.Human, 20), (table.Data.bidWinnerIndex, table.Data.winningBid));
    }

    [Fact]
    public void TheTrumpWindowConfirmsOnlyATickedChoice()
    {
        using var table = new SetDeal(TrumpSelection, FourEach);
        table.Host.Run(0.5);
        // The second click on heart takes the tick away, so OK has nothing to confirm and the
        // trump stays unset.
        Array.ForEach(["heart", "heart", "OK"], table.Driver.Click);
        Assert.Equal(TNCardType.NONE, table.Data.trumpCardType);
        // Picking the seventh card replaces the tick on heart, and OK then takes that choice.
        Array.ForEach(["heart", "7thcard", "OK"], table.Driver.Click);
        Assert.Equal((TNCardType.SEVENTH, true), (table.Data.trumpCardType, table.Data.isSeventhCardTrump));
    }

    [Fact]
    public void TheSeventhCardOnlyPeeksUntilTheCallFreesItAndThenMustBePlayed()
    {
        // The left seat leads from a hand of hearts, and the human has none, so the trump may be
        // called.
        using var table = new SetDeal(CardPlay, "S9 C7 D7|S7 H8 HQ|HA S8 C8|HJ H9 HT", data =>
            (data.handWinner, data.isSeventhCardTrump, data.seventhCard) = (Seats.Left, true, Diagram.Card("S9")));
        // Before the call this click turns S9 face up and leaves it in the hand.
        table.Play("S9");
        table.Host.Run(1);
        Assert.False(table.Visual("S9").IsFaceDown);

        table.Driver.Click(table.UI.TrumpCard.Button);
        // After the call S9 is required, so C7 is refused and the hand still counts three cards.
        table.Play("C7");
        table.Host.Run(3);
        Assert.Equal(3, table.Data.playerToCards[Seats.Human].Count);
        Assert.False(table.Visual("S9").IsFaceDown);

        table.Play("S9");
        table.Host.RunUntil(() => table.Game.handManager.prevHandsDataList.Count == 1);
        // S9 beats the hearts and the lower spades S7 and S8 that the other seats hold.
        Assert.Equal(Seats.Human, table.Data.handWinner);
    }

    /// <summary>
    /// The human must now take all 28 points, and a single point is enough for the opponents. A
    /// bidder other than the human shows 1, even the partner.
    /// </summary>
    [Theory]
    [InlineData(Seats.Human, "28")]
    [InlineData(Seats.Partner, "1")]
    [InlineData(Seats.Left, "1")]
    public void ASingleHandChangesTheBidWinnersSign(int bidWinner, string sign)
    {
        using var table = new SetDeal(SingleHand, TeamHasAllSpades, data => data.bidWinnerIndex = bidWinner);
        table.Driver.Click("Single Hand");
        Assert.Contains(table.UI.SeatViews[bidWinner].Descendants().OfType<Text>(), text => text.Content == sign);
        Assert.True(table.Driver.Shows("0 / 28") && table.Driver.Shows("0 / 1"));
    }

    [Fact]
    public void ASingleHandIsPlayedWithoutThePartnerForThreePoints()
    {
        // Led in this order, each card is the highest left in its suit. The three spades also draw
        // the two that each opponent holds, so no trump is left to beat the hearts and clubs.
        const string winners = "SJ S9 SA HJ H9 CJ C9 CA";
        using var table = new SetDeal(SingleHand, winners + "|ST SK HA HT CT CK DA D7|DJ D9 SQ HK CQ D8 DK DQ|S7 S8 H7 H8 HQ C7 C8 DT");
        table.Driver.Click("Single Hand");
        Array.ForEach(winners.Split(' '), table.Play);
        // The partner sits out and keeps the full hand.
        Assert.Equal(8, table.Data.playerToCards[Seats.Partner].Count);

        table.Host.RunUntil(() => table.Driver.Shows("Single Hand Won!"));
        // The left seat dealt this round, so the deal moves on to the human.
        Assert.Equal((3, Seats.Human), (table.Data.clientTeamData.gameScoreCount, table.Data.dealerIndex));
    }
}
