namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Looks for a marriage when the trump is revealed, and holds up the play while the table shows it.</summary>
public sealed class MarriageManager(GameManager gameManager) : TableManager(gameManager)
{
    private const float PanelSettleTime = 0.2f;
    private const float PanelTime = Timings.marriagePanelScaleDur + PanelSettleTime + Timings.marriageShowDur;

    public bool isMarriageAnimationRunning { get; private set; }

    public void CheckForMarriage()
    {
        if (Game.playerScripts.FirstOrDefault(seat => seat.IsPlayerHoldingMarriage(Data.trumpCardType)) is not { } holder)
            return;

        var marriage = Marriage.Of(holder.playerIndex, Data);
        Log.Debug($"__Marriage: {marriage}");
        isMarriageAnimationRunning = true;
        (Data.marriagePlayerIndex, Data.winningBid) = (marriage.Seat, marriage.Target);
        UI.SeatViews[Data.bidWinnerIndex].SetBidAmount(marriage.Target);
        UI.teamPointsUIManager.InitScoreText(Data);

        Round.After(Timings.marriagePanelDelay, () => ShowMarriagePanel(marriage));
        Round.After(Timings.waitForMarriageAnimEndDelay, () => holder.View.ShowMarriageIcon(Data.trumpCardType));
    }

    public void ResetRoundData() => isMarriageAnimationRunning = false;

    private void ShowMarriagePanel(Marriage marriage)
    {
        (Seats.IsClientTeam(marriage.Seat) ? TableSounds.mMarriageTeam : TableSounds.mMarriageOpponent).Play();
        UI.Panels.Marriage.Announce(marriage, Data.trumpCardType, PanelTime);
        Round.After(PanelTime, () => isMarriageAnimationRunning = false);
        Round.After(PanelTime + Timings.marriageResumeDelay, Game.clientScript.ResumeSelection);
    }
}
