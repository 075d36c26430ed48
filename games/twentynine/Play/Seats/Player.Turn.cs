namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

// The human's turn in a trick.
public sealed partial class Player
{
    private readonly Prompt<TwentyNineCard> _giveCardCallback = new();

    /// <summary>The cards that the human is held to. With none, the choice is free.</summary>
    private List<TwentyNineCard> _requiredCards = [];

    /// <summary>The human has called for the trump, and must wait until the table has shown it.</summary>
    public bool isSelectionStoppedByTrumpReveal { get; private set; }

    /// <summary>A click on a card plays it.</summary>
    public bool isSelectingPlayingCard => _giveCardCallback.IsOpen && !isSelectionStoppedByTrumpReveal;

    /// <summary>The human cannot follow suit, and may call for the hidden trump.</summary>
    public bool CanShowTrump { get; private set => field = UI.TrumpCard.InvitesCall = value; }

    public override void PlayerGivesCard(Action<TwentyNineCard> callback)
    {
        Vibration.Vibrate();
        _giveCardCallback.Ask(callback);
        SetPlayableCards(hasRevealedTrump: false);
        View.BidBubble.Close();

        CanShowTrump = Game.handManager.currentHand.LedCard != null && !Data.isTrumpShown && _requiredCards.Count == 0;
        if (CanShowTrump)
        {
            UI.TrumpCard.SetTrumpLightState(true, Timings.trumpCallLightDur);
            UI.TrumpCard.ToggleTrumpFlipEyeIcon(false);
        }

        if (SkipOffer.For(Data) is { } offer)
            UI.SkipButton.Offer(offer);
        else
            CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    public void OnTrumpClick()
    {
        if (CanShowTrump)
            CallForTrump();
        else if (Game.trumpManager.CanHumanPeek)
            Game.trumpManager.FlipTrumpCardToShowPlayer();
    }

    /// <summary>Frees the seventh card. If the call was the human's own, a trump must follow it.</summary>
    public void OnTrumpRevealed()
    {
        if (_giveCardCallback.IsOpen)
        {
            SetPlayableCards(hasRevealedTrump: true);
            _requiredCards.AddRange(distributedCardsList.Where(card => card.Matches(Data.seventhCard)));
        }

        ResetSeventhCardTrump();
    }

    public void ResumeSelection() => isSelectionStoppedByTrumpReveal = false;

    /// <summary>Takes back all that a turn allows, whether a card or the end of the round has ended it.</summary>
    public void EndTurn()
    {
        _giveCardCallback.Cancel();
        isSelectionStoppedByTrumpReveal = CanShowTrump = false;
        _requiredCards = [];
        HighlightPlayableCards();
        UI.TrumpCard.SetTrumpLightState(false);
        UI.SkipButton.Hide();
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
    }

    private void CallForTrump()
    {
        (CanShowTrump, isSelectionStoppedByTrumpReveal) = (false, true);
        Game.trumpManager.RevealTrump();

        // A marriage gives the choice back itself, once its panel has closed.
        if (!Game.marriageManager.isMarriageAnimationRunning)
            Round.After(Timings.trumpCallPause, ResumeSelection);
    }

    private void OnPlayingCardSelect(CardVisual visual)
    {
        AudioManager.instance?.PlayButtonClickSound();
        if (visual == SeventhCardVisual)
        {
            UI.HumanHand.Peek(visual);
        }
        else if (CardOf(visual) is { } card && CanPlay(card))
        {
            visual.TakesInput = false;
            _giveCardCallback.Answer(card);
            EndTurn();
            Game.trumpManager.ShowTrumpFlipEyeIconIfNecessary();
        }
    }

    private bool CanPlay(TwentyNineCard card) => isSelectingPlayingCard && IsAllowed(card);

    private bool IsAllowed(TwentyNineCard card) =>
        !card.Matches(Data.seventhCard) && (_requiredCards.Count == 0 || _requiredCards.Contains(card));

    private void SetPlayableCards(bool hasRevealedTrump)
    {
        _requiredCards = TrickRules.RequiredCards(Data, Game.handManager.currentHand, hasRevealedTrump);
        HighlightPlayableCards();
    }

    private void HighlightPlayableCards()
    {
        foreach (var card in distributedCardsList)
            Game.deckManager.VisualOf(card).IsDimmed = !IsAllowed(card);
    }
}
