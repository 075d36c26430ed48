/*
 * Turns a request for a card into a click. GiveCard opens the prompt, and while it is open
 * IsPlayable and OnPlayingCardSelect accept only cards whose position is in playableCardsIndexes;
 * an accepted click removes the card from the hand and answers the prompt.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>The human's seat: a centred row of open cards that closes up as far as it must to fit; a click on a bright card
/// plays it.</summary>
public sealed class Player : PlayerAndAI
{
    public const int Seat = 0;

    private readonly Prompt<(BhabhiCard Card, CardVisual Visual)> _giveCardCallback = new();

    public Player(GameManager game) : base(game, Seat)
    {
        Hand.CardClicked = OnPlayingCardSelect;
        Hand.IsOffered = IsPlayable;
    }

    public bool IsChoosingCard => _giveCardCallback.IsOpen;

    private BhabhiHandView Hand => gameManager.Table.HumanHand;

    public override void SetCards(List<BhabhiCard> cards, List<CardVisual> cardTransList)
    {
        base.SetCards(cards, cardTransList);
        RepositionCards();
    }

    public override void GiveCard(List<BhabhiCard> playedCards, int index, Action<BhabhiCard, CardVisual, int> getCardFromPlayers)
    {
        base.GiveCard(playedCards, index, getCardFromPlayers);
        _giveCardCallback.Ask(chosen => getCardFromPlayers(chosen.Card, chosen.Visual, index));
        if (playableCardsIndexes.Count < distributedCards.Count)
            Hand.Dim(IsPlayable);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    /// <summary>
    /// IndexOf gives -1 for a visual that is not in the hand, and -1 is never among the playable
    /// positions.
    /// </summary>
    public bool IsPlayable(CardVisual card) => IsChoosingCard && playableCardsIndexes.Contains(distributedCardTransList.IndexOf(card));

    public void OnPlayingCardSelect(CardVisual cardTrans)
    {
        Log.Debug($"__CardClick: Player Selected card {cardTrans.Name}");
        int index = distributedCardTransList.IndexOf(cardTrans);
        if (!IsChoosingCard || !playableCardsIndexes.Contains(index))
            return;

        // The pair is captured first because RemoveCard shifts both lists and empties the playable
        // positions, after which the index means nothing.
        var chosen = (distributedCards[index], cardTrans);
        cardTrans.TakesInput = false;
        RemoveCard(index);
        Hand.Undim();
        // The hand is already one card shorter here, so a callback that counts cards sees the new
        // total.
        _giveCardCallback.Answer(chosen);
        RepositionCards();
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
    }

    private void RepositionCards() => Hand.Arrange(distributedCardTransList, Timings.cardMoveDur, gameManager.Round);
}
