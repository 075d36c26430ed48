/*
 * Plays a trick as a chain of callbacks. InitHand fixes the order of seats, AskNextSeat asks one
 * of them, SetPlayedCardFromPlayer books the answer, and the end of the card's animation leads
 * back to AskNextSeat. When the sequence is used up, DeclareWinner settles the points and
 * OnHandEnd reports to the game manager, which starts another trick or ends the round. Played
 * cards and finished tricks pile up here until ResetRoundData clears them.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Runs one trick: asks each seat for its card, declares the winner and waits for the table to show it.</summary>
public sealed class HandManager(GameManager gameManager) : TableManager(gameManager)
{
    private List<int> _handSequence = [];

    /// <summary>Every card played in the round so far.</summary>
    public List<TwentyNineCard> playedCards { get; } = [];

    public List<HandData> prevHandsDataList { get; } = [];

    public HandData currentHand { get; private set; } = new();

    public void InitHand()
    {
        Data.currHandCount++;
        _handSequence = TrickRules.HandSequence(Data);
        currentHand = new HandData();
        Log.Debug($"Hand count = {Data.currHandCount}");
        Log.Debug($"Hand sequence len = {_handSequence.Count}");
        if (Data.currHandCount > 1)
            Game.lastHandManager.ToggleLastHandButton(true);

        // If a check dismisses the round, no seat is asked. The full hands are checked in the
        // first trick alone, and AskNextSeat is passed in to run if they pass.
        if (DismissalRules.OfTrickStart(Data) is { } reason)
            Game.gameDismissManager.DismissGame(reason);
        else if (Data.currHandCount == 1)
            Game.gameDismissManager.AllPlayerCard_OK_Check(AskNextSeat);
        else
            AskNextSeat();
    }

    public void ResetRoundData()
    {
        prevHandsDataList.Clear();
        playedCards.Clear();
        currentHand = new HandData();
    }

    private void AskNextSeat()
    {
        // The number of cards in the trick doubles as the turn counter: with two cards played, the
        // seat at _handSequence[2] is next, and a count equal to the length ends the trick.
        if (currentHand.playedCards.Count == _handSequence.Count)
        {
            DeclareWinner();
            return;
        }

        int seat = _handSequence[currentHand.playedCards.Count];
        if (seat == Seats.Human)
            Game.playerChatTextManager.MakeEnemySayHurryUp();

        Game.playerScripts[seat].PlayerGivesCard(card => SetPlayedCardFromPlayer(card, seat));
    }

    private void SetPlayedCardFromPlayer(TwentyNineCard card, int seat)
    {
        Log.Debug($"__SetPlayedCardFromPlayer: Player {seat} played {card}");
        if (seat == Seats.Human)
            Game.playerChatTextManager.CancelHurryUp();

        if (TrickRules.Play(Data, currentHand, seat, card))
        {
            Log.Debug($"Is trump played against card type {currentHand.LedCard}? = True");
            UI.ShakeScreen();
            AudioClipsHolder.mGunshotSound.Play();
        }

        playedCards.Add(card);
        Game.playerScripts[seat].RemoveCard(card);
        // The next seat is asked from the animation's callback, so cards land one after another.
        Animations.PlayerPlayedCardsAnimation(card, seat, AskNextSeat);
    }

    private void DeclareWinner()
    {
        var trick = currentHand;
        int winner = TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(trick, Data.trumpCardType);
        Data.handWinner = trick.winnerPlayerIndex = winner;
        Log.Debug($"__DeclareWinner: Player {winner} won the hand");
        // Worked out anew after each trick. GameManager reads it when the trick is reported, to
        // show the panel for a lost single hand.
        Data.isSingleHandLost = Data.IsSingleHand && winner != Data.singleHandPlayerIndex;
        int points = TwentyNineUtility.GetTotalPoints(trick);
        Log.Debug($"__DeclareWinner: Total round points = {points}");
        // The compound assignment yields the new sum: a team on 5 that wins 3 points gets a total
        // of 8 here.
        int total = Data.TeamOf(winner).roundScoreCount += points;
        prevHandsDataList.Add(trick);

        // The next trick starts while the points still fly. Only the end of the round waits for them.
        bool isLastTrick = Data.IsLastTrick;
        // Used in the last trick, where both animations share one callback: the first to finish
        // brings this to 1, the second to 0, and just that one ends the trick. In other tricks the
        // points get no callback and the cards call OnHandEnd directly.
        int animationsRunning = 2;
        UI.teamPointsUIManager.IncrementScore(trick, total, Round, isLastTrick ? OnWinnerDeclarationActionEnd : null);
        Round.After(Timings.handWinAnimDelay, () =>
            Animations.HandWinnerCardsAnimation(trick, isLastTrick ? OnWinnerDeclarationActionEnd : OnHandEnd));

        void OnWinnerDeclarationActionEnd()
        {
            if (--animationsRunning == 0)
                Round.After(Timings.lastTrickPause, OnHandEnd);
        }
    }

    private void OnHandEnd()
    {
        // Must come before OnStateComplete, which saves the game data and may start the next
        // trick, replacing currentHand and _handSequence.
        Game.lastHandManager.SetLastPanelCards([.. currentHand.playedCards.Values], _handSequence, Data.handWinner);
        Game.OnStateComplete(GameState.CardPlay);
    }
}
