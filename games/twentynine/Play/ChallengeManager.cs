/*
 * Runs two question rounds between bidding and play, each started by an Init method and ended by
 * one OnStateComplete call. In the first, the bidder's opponents may double, and only a double
 * leads to the redouble question. In the second, seats are asked about a single hand until one
 * declares or the last declines. Answers arrive through callbacks and are stored in Data, which
 * the signs and score texts then show.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Asks the bidder's opponents whether they double, the bidder whether it redoubles, and every seat about a single hand.</summary>
public sealed class ChallengeManager(GameManager gameManager) : TableManager(gameManager)
{
    /// <summary>The number on the bid winner's sign. Anybody else's single hand, even the partner's, leaves it at 1.</summary>
    public int BidSignAmount =>
        !Data.IsSingleHand ? Data.winningBid : Data.singleHandPlayerIndex == Data.bidWinnerIndex ? Pack.TotalPoints : 1;

    public void InitDoubleOrPass()
    {
        // The seat after the bidder is asked first; its partner is asked only if it passes.
        int doubler = Seats.After(Data.bidWinnerIndex);
        Log.Debug($"__OnDoubleRedouble: Doubler Index = {doubler}");
        Round.After(Timings.doubleRedoubleCallDelay, () => AskToDouble(doubler));
    }

    public void InitSingleHandOrPass()
    {
        // If the seventh-trump panel is open, the question waits for its show time, so the two
        // don't overlap.
        float delay = UI.Panels.seventhTrumpPanelHolderCg.IsOpen ? Timings.seventhTrumpShowTime : 0;
        Log.Debug($"__SingleHand: delay = {delay}");
        Round.After(delay, () => AskForSingleHand(Seats.Human));
    }

    private void AskToDouble(int seat) => Game.playerScripts[seat].DoDoubleOrPass(doubles => OnDoubleOrPass(doubles, seat));

    /// <summary>
    /// A double ends the asking at once, so the second opponent has no say. With bidder 0, seat 1
    /// is asked and then its partner, and if both pass the state completes without a redouble
    /// question.
    /// </summary>
    private void OnDoubleOrPass(bool doubles, int seat)
    {
        Log.Debug($"__OnDoubleRedouble: OnDoubleOrPass, result = {doubles}");
        UI.SetPlayerGlowState(Seats.Nobody);
        if (doubles)
        {
            Data.doubleRoundPlayerIndex = seat;
            UI.teamPointsUIManager.SetRoundTypeText(seat, isDouble: true);
            UI.SeatViews[seat].SetRoundMultiplier(isDouble: true);
            Round.After(Timings.doubleRedoubleCallDelay, InitRedoubleOrPass);
        }
        else if (seat == Seats.After(Data.bidWinnerIndex))
        {
            Log.Debug($"__OnDoubleRedouble: Player {seat} passed, make partner {Seats.PartnerOf(seat)} bid");
            AskToDouble(Seats.PartnerOf(seat));
        }
        else
        {
            Game.OnStateComplete(GameState.DoubleRedouble);
        }
    }

    /// <summary>
    /// The glow marks the bidder before the delay, and OnRedoubleOrPass clears it once the answer
    /// is in.
    /// </summary>
    private void InitRedoubleOrPass()
    {
        UI.SetPlayerGlowState(Data.bidWinnerIndex);
        Round.After(Timings.doubleRedoubleCallDelay, () => Game.playerScripts[Data.bidWinnerIndex].DoRedoubleOrPass(OnRedoubleOrPass));
    }

    private void OnRedoubleOrPass(bool redoubles)
    {
        Log.Debug($"__OnDoubleRedouble: OnRedoubleOrPass, result = {redoubles}");
        UI.SetPlayerGlowState(Seats.Nobody);
        if (redoubles)
        {
            Data.redoubleRoundPlayerIndex = Data.bidWinnerIndex;
            UI.teamPointsUIManager.SetRoundTypeText(Data.bidWinnerIndex, isDouble: false);
            UI.SeatViews[Data.bidWinnerIndex].SetRoundMultiplier(isDouble: false);
        }

        // The panel appears after either answer, showing a double if the bidder declined and a
        // redouble if it accepted. The state completes only in the panel's callback.
        Animations.ShowDoubleRedoublePanel(isDouble: !redoubles, () => Game.OnStateComplete(GameState.DoubleRedouble));
    }

    private void AskForSingleHand(int seat) => Game.playerScripts[seat].DoSingleHandOrPass(declares => OnSingleHandOrPass(seat, declares));

    /// <summary>
    /// Seats are asked in index order from Human, and Left must be the last index, since it ends
    /// the round.
    /// </summary>
    private void OnSingleHandOrPass(int seat, bool declares)
    {
        Log.Debug($"__SingleHand: {seat} wants to do {declares}");
        if (declares)
        {
            // This must be set before the sign is updated below, because BidSignAmount compares it
            // with the bid winner.
            Data.singleHandPlayerIndex = seat;
            Data.trumpCardType = TNCardType.NONE;
            UI.teamPointsUIManager.InitScoreText(Data);
            UI.SeatViews[Data.bidWinnerIndex].SetBidAmount(BidSignAmount);
            UI.TrumpCard.HideTrumpCard();
            UI.Panels.singleHandDeclarationPanelCg.TogglePanelForDuration(Timings.singleHandDeclarationShowDur);
        }

        if (declares || seat == Seats.Left)
            Game.OnStateComplete(GameState.SingleHand);
        else
            AskForSingleHand(seat + 1);
    }
}
