/*
 * Takes the first seat found to hold a marriage in trumps, changes the winning bid at once, and
 * leaves the panel and the icon to Round timers. Meanwhile isMarriageAnimationRunning tells the
 * computer seats and the human's turn to wait longer.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Looks for a marriage when the trump is revealed, and holds up the play while the table shows it.</summary>
public sealed class MarriageManager(GameManager gameManager) : TableManager(gameManager)
{
    public bool isMarriageAnimationRunning { get; private set; }

    public void CheckForMarriage()
    {
        if (Game.playerScripts.FirstOrDefault(seat => seat.IsPlayerHoldingMarriage(Data.trumpCardType)) is not { } holder)
            return;

        var marriage = Marriage.Of(holder.playerIndex, Data);
        Log.Debug($"__Marriage: gameManager.gameData.marriagePlayerIndex = {marriage.Seat}");
        Log.Debug($"__Marriage: highest bid = {marriage.Target}");
        Log.Debug($"__Marriage: has reduced bid = {marriage.HasBidReduced}");
        // Raised here and not in the timer, so that code checking straight after this call already
        // sees it.
        isMarriageAnimationRunning = true;
        (Data.marriagePlayerIndex, Data.winningBid) = (marriage.Seat, marriage.Target);
        UI.SeatViews[Data.bidWinnerIndex].SetBidAmount(marriage.Target);
        UI.teamPointsUIManager.InitScoreText(Data);

        Round.After(Timings.marriagePanelDelay, () => Animations.ShowMarriagePanel(marriage, () => isMarriageAnimationRunning = false));
        Round.After(Timings.waitForMarriageAnimEndDelay, () => holder.View.ShowMarriageIcon(Data.trumpCardType));
    }

    /// <summary>
    /// Cancelling the round also drops the callback that lowers the flag, so it has to be lowered
    /// here.
    /// </summary>
    public void ResetRoundData() => isMarriageAnimationRunning = false;
}
