/*
 * Handles a round's end and the following start through InitRound, which GameManager calls for a
 * new game and GameDismissManager for a dismissed round. A first round picks a dealer and sets the
 * cards. Later ones go through RestartRound, which cancels what is pending, scores unless
 * dismissed, resets the managers and the data, and after a delay reports RoundEnd so that the deal
 * begins. IsRestarting blocks further calls meanwhile, and stays true once the game is over.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Ends one round and starts the next: the game score, the dealer, the reset of the table and the pace of the ads.</summary>
public sealed class RoundManager(GameManager gameManager) : TableManager(gameManager)
{
    private const int RoundsPerAd = 3;
    private const float AdPauseAfterSingleHand = 0.7f;

    private int _adRoundCount;
    /// <summary>
    /// True until the first InitRound of this object, not of the game. After a resume that call
    /// comes at the end of the saved round, which therefore does not count towards an ad.
    /// </summary>
    private bool _isInitialRound = true;

    /// <summary>The next round is about to start, or the game is over. Either way no other round may start.</summary>
    public bool IsRestarting { get; private set; }

    public void InitRound(bool isGameDismissed)
    {
        if (IsRestarting)
            return;

        Data.currRoundCount++;
        if (!isGameDismissed && !_isInitialRound)
            PaceAds();
        _isInitialRound = false;

        // A new game arrives here with 0 and is dealt directly; a higher count means that a round
        // lies behind it.
        if (Data.currRoundCount > 0)
        {
            RestartRound(isGameDismissed);
            return;
        }

        SetDealerIndex();
        Game.deckManager.SetCards();
    }

    private void PaceAds()
    {
        _adRoundCount++;
        Log.Debug($"_adRoundCount = {_adRoundCount}");
        // Loads one round ahead: the count reaches 2 and the ad is loaded, reaches 3 and it is
        // shown, then starts again from 0.
        if (_adRoundCount == RoundsPerAd - 1)
            AdManager.instance?.LoadInterstitialAd();
        if (_adRoundCount < RoundsPerAd)
            return;

        float delay = Data.IsSingleHand ? Timings.singleHandShowTime + AdPauseAfterSingleHand : 0;
        Log.Debug($"__InterstitialAdShow: Single hand player index = {Data.singleHandPlayerIndex}");
        Log.Debug($"__InterstitialAdShow: Delay to show ad = {delay}");
        // Runs on the game and not on Round, because RestartRound cancels Round right after this.
        Game.After(delay, () => AdManager.instance?.ShowInterstitialAd());
        _adRoundCount = 0;
    }

    private void RestartRound(bool isGameDismissed)
    {
        Log.Debug($"__RestartRound: isGameDismissed = {isGameDismissed}");
        IsRestarting = true;
        // Must precede the restart timer below, which lives in the same scope and would be
        // cancelled with the rest.
        Round.Cancel();
        Game.clientScript.EndTurn();
        UI.Panels.CloseRoundPanels();
        UI.SetPlayerGlowState(Seats.Nobody);
        // Scoring reads the round's data, so it has to come before ResetAllData. If it ends the
        // game, the return leaves IsRestarting true and nothing is dealt.
        if (!isGameDismissed && SetGameScore())
            return;

        ResetAllData();
        Game.deckManager.SetModifiedDeck();
        Round.After(Timings.restartDelay, () =>
        {
            // Lowered first, because the deal that follows may itself dismiss the round, and
            // InitRound would ignore that call.
            IsRestarting = false;
            Game.OnStateComplete(GameState.RoundEnd);
        });
    }

    private void ResetAllData()
    {
        Game.deckManager.ResetRoundData();
        Game.handManager.ResetRoundData();
        Game.trumpManager.ResetRoundData();
        Game.marriageManager.ResetRoundData();
        UI.teamPointsUIManager.ResetScoreTexts();
        UI.teamPointsUIManager.HideRoundTypeText();
        Game.lastHandManager.ToggleLastHandButton(false);
        foreach (var seat in Game.playerScripts)
            seat.ResetRoundData();

        // The next dealer is worked out from Data before its round fields are reset.
        SetDealerIndex();
        Data.ResetRoundData();

        // Whoever leaves now must come back to a new deal, not to the old phase with its data cleared.
        Data.currGameState = GameState.CardDistribution1;
        Game.resumeGameplayManager.SaveGameState();
    }

    private void SetDealerIndex()
    {
        Data.dealerIndex = Pack.NextDealer(Data);
        Log.Debug($"dealer index = {Data.dealerIndex}");
        UI.SeatViews[Data.dealerIndex].SetDealer();
    }

    /// <summary>Scores the round, and returns whether that has ended the game.</summary>
    private bool SetGameScore()
    {
        var result = RoundResult.Of(Data);
        bool isClientWin = result is { IsClientTeam: true, IsWon: true };
        Log.Debug($"__CalculateScore: {result}");
        if (Data.IsSingleHand && result.IsWon)
            Animations.ToggleSingleHandResultPanel(isWon: true);

        Game.playerChatTextManager.OnRoundEnd(isClientWin);
        Data.TeamOf(result.ScoringSeat).gameScoreCount = result.NewScore;
        UI.ScoreCards[Seats.TeamOf(result.ScoringSeat)].UpdateScoreCards(result.NewScore);

        Log.Debug($"__CalculateScore: isGameOver = {result.IsGameOver}");
        if (result.IsGameOver)
        {
            // A finished game must not be offered for resuming at the next start.
            Game.resumeGameplayManager.ClearGameState();
            UI.gameEndManager.ShowEndPanel(Data.clientTeamData.gameScoreCount, Data.opponentTeamData.gameScoreCount);
        }
        else
        {
            (isClientWin ? AudioClipsHolder.mScoreUpdatePositive : AudioClipsHolder.mScoreUpdateNegative).Play();
        }

        return result.IsGameOver;
    }
}
