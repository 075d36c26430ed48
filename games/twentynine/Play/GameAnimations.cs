/*
 * Pairs table events with their visuals, sounds and waiting times. A method that takes a callback
 * starts its effects, returns, and lets the callback follow through the Round scope, so cancelling
 * the round drops it too. ToggleSingleHandResultPanel takes none and holds nothing up. Card
 * movement goes through one shared TrickAnimation, which is handed the visuals from the deck
 * manager and the places from the seat views.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Shows what has just happened on the table, with its sound. Each operation returns at once and ends with the round.</summary>
public sealed class GameAnimations(GameManager gameManager) : TableManager(gameManager)
{
    private const float MarriageSettleTime = 0.2f;
    /// <summary>
    /// Also the wait before the callback in ShowMarriagePanel, so the panel and the pause in play
    /// must keep sharing this sum.
    /// </summary>
    private const float MarriagePanelTime = Timings.marriagePanelScaleDur + MarriageSettleTime + Timings.marriageShowDur;

    /// <summary>
    /// Static because it is given just durations here; the cards, seats and Round scope come in
    /// with each call.
    /// </summary>
    private static readonly TrickAnimation s_trick = new()
    {
        PlayDuration = Timings.playedCardRepositionDur,
        PopDuration = Timings.handWinnerCardSizePopDur,
        FlightDuration = Timings.winningCardToAvatarPosDur,
        ShrinkDuration = Timings.winningCardSizeDecreaseDur,
    };

    public void PlayerPlayedCardsAnimation(TwentyNineCard card, int playerIndex, Action callback) =>
        s_trick.PlayToSlot(Game.deckManager.VisualOf(card), UI.SeatViews[playerIndex].Slot, Round).Then(callback);

    public void HandWinnerCardsAnimation(HandData trick, Action callback)
    {
        // The winner must already be set on the trick, as DeclareWinner does. Played cards are
        // keyed by seat, so the winner's index also finds the winning card.
        int winner = trick.winnerPlayerIndex;
        var cards = trick.playedCards.Values.Select(Game.deckManager.VisualOf);
        var winningCard = Game.deckManager.VisualOf(trick.playedCards[winner]);
        s_trick.SweepToWinner(cards, winningCard, UI.SeatViews[winner], UI.allPlayedCardsTrans, Round, isWonForHuman: Seats.IsClientTeam(winner))
            .Then(callback);
    }

    public void RevealTrump(Action callback)
    {
        Vibration.Vibrate();
        AudioClipsHolder.mGirlTrumpRevealClip.Play();
        UI.TrumpCard.Reveal(Data.trumpCardType);
        Round.After(Timings.trumpResetDelay, callback);
    }

    /// <summary>Calls back as the panel closes. A human who called for the trump gets the choice of card back a moment later.</summary>
    public void ShowMarriagePanel(Marriage marriage, Action callback)
    {
        (Seats.IsClientTeam(marriage.Seat) ? AudioClipsHolder.mMarriageTeam : AudioClipsHolder.mMarriageOpponent).Play();
        UI.Panels.marriagePanelCanvasGroup.Announce(marriage, Data.trumpCardType, MarriagePanelTime);
        Round.After(MarriagePanelTime, callback);
        // Scheduled whoever called for the trump. ResumeSelection merely clears a flag, so it
        // changes nothing if the human was not waiting.
        Round.After(MarriagePanelTime + Timings.marriageResumeDelay, Game.clientScript.ResumeSelection);
    }

    public void ShowDoubleRedoublePanel(bool isDouble, Action callback)
    {
        var banner = isDouble ? UI.Panels.doubleDeclarationPanelCg : UI.Panels.redoubleDeclarationPanelCg;
        banner.TogglePanelForDuration(Timings.doubleRedoublePanelShowDur);
        Round.After(Timings.doubleRedoublePanelShowDur, callback);
    }

    public void ToggleSingleHandResultPanel(bool isWon)
    {
        var banner = isWon ? UI.Panels.singleHandWonPanelCg : UI.Panels.singleHandLostPanelCg;
        banner.TogglePanelForDuration(Timings.singleHandShowTime);
    }
}
