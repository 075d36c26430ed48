/*
 * Takes the trump through a round. InitTrumpSelection asks the bid winner, whose answer is stored
 * and completes the selection state. RevealTrump then makes it public and either schedules a
 * dismissal or lets the client and the marriage check react. The trump lives in the game data;
 * only the flag for the running animation is kept here.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Has the bid winner name the trump, keeps it hidden on the table, and reveals it when a seat calls for it.</summary>
public sealed class TrumpManager(GameManager gameManager) : TableManager(gameManager)
{
    public bool isTrumpRevealAnimRunning { get; private set; }

    /// <summary>The human named the trump, and so may look at the card.</summary>
    public bool CanHumanPeek =>
        Data is { bidWinnerIndex: Seats.Human, isTrumpShown: false, trumpCardType: not (TNCardType.NONE or TNCardType.SEVENTH) };

    public void InitTrumpSelection()
    {
        Log.Debug($"Make player {Data.bidWinnerIndex} select trump");
        Game.playerScripts[Data.bidWinnerIndex].SetTrumpCard(OnSelectedTrumpCard);
    }

    /// <summary>
    /// Runs twice for a seventh-card trump: first with SEVENTH, then with the suit once the human's
    /// next packet is dealt. Peeking becomes possible only on the second call.
    /// </summary>
    public void SetTrumpCard(TNCardType cardType)
    {
        Log.Debug($"__Trump: Trump card set as {cardType}");
        Data.trumpCardType = cardType;
        ShowTrumpFlipEyeIconIfNecessary();
    }

    public void ShowTrumpFlipEyeIconIfNecessary(bool isResumed = false) => UI.TrumpCard.ToggleTrumpFlipEyeIcon(CanHumanPeek, isResumed);

    public void FlipTrumpCardToShowPlayer() => UI.TrumpCard.FlipTrumpCard(Data.trumpCardType, () => ShowTrumpFlipEyeIconIfNecessary());

    public void RevealTrump()
    {
        Log.Debug($"__RevealTrump: Reveal trump, trump card = {Data.trumpCardType}");
        // Both flags are set before the animation starts, so the dismissal rules below already see
        // a shown trump. Only the animation flag falls again, when the animation ends.
        isTrumpRevealAnimRunning = Data.isTrumpShown = true;
        Animations.RevealTrump(() => isTrumpRevealAnimRunning = false);

        if (DismissalRules.OfReveal(Data) is { } reason)
        {
            Round.After(Timings.noTrumpDismissDelay, () => Game.gameDismissManager.DismissGame(reason));
            // A dismissed round skips the client's notice and the marriage check.
            return;
        }

        Game.clientScript.OnTrumpRevealed();
        Game.marriageManager.CheckForMarriage();
    }

    public void ShowTrumpCardOnResume()
    {
        UI.TrumpCard.Appear(isResumed: true);
        if (Data.isTrumpShown)
            UI.TrumpCard.ShowTrumpOnResume(Data.trumpCardType);
        ShowTrumpFlipEyeIconIfNecessary(isResumed: true);
    }

    /// <summary>
    /// Clears the display and the animation flag only; the trump in the game data is left as it is.
    /// </summary>
    public void ResetRoundData()
    {
        UI.TrumpCard.HideTrumpCard();
        isTrumpRevealAnimRunning = false;
    }

    private void OnSelectedTrumpCard(TNCardType cardType)
    {
        Log.Debug($"__Trump: OnSelectedTrumpCard: Trump selected: {cardType}");
        UI.SetPlayerGlowState(Data.bidWinnerIndex);
        UI.TrumpCard.Appear();
        UI.TrumpCard.SetTrumpLightState(true, Timings.trumpChosenLightDur);
        // Player.SetCards reads this flag when the next packet comes, to choose the seventh card.
        Data.isSeventhCardTrump = cardType == TNCardType.SEVENTH;
        SetTrumpCard(cardType);
        // Comes last, so the trump is stored before the game moves on.
        Game.OnStateComplete(GameState.TrumpSelection);
    }
}
