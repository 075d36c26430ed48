/*
 * Turns the controller's requests into prompts that the bid panel and card clicks answer later.
 * GiveBidAmount and GiveCard each open a prompt, and SetBidAmount and OnCardClick ignore input
 * while theirs is closed. A card leaves the hand before the controller hears of it, the reverse of
 * the computer seat's order.
 */
namespace SubGames.CardGames.Spades;

/// <summary>The human's seat: a wide fan at the foot of the table, played by a click on a bright card. Its bid comes from the
/// bid panel.</summary>
public sealed class Player : PlayerAndAi
{
    public const int Seat = 0;

    private readonly Prompt<(CardVisual Visual, Card Card)> _giveCardCallback = new();
    private readonly Prompt<int> _giveBidCallback = new();

    public Player(GameManager game) : base(game, Seat)
    {
        Hand.CardClicked = OnCardClick;
        Hand.IsOffered = IsPlayable;
    }

    /// <summary>A click on a bright card plays it.</summary>
    public bool IsChoosingCard => _giveCardCallback.IsOpen;

    private HumanHandView Hand => gameManager.Table.HumanHand;

    /// <summary>
    /// Seat 0 is asked first, so this prompt is already open when seat 2's bid makes the controller
    /// show the panel.
    /// </summary>
    public override void GiveBidAmount(Action<int, int> callback) => _giveBidCallback.Ask(bid => callback(bid, playerIndex));

    /// <summary>The bid panel's confirm; a bid counts once a round.</summary>
    public void SetBidAmount(int bid)
    {
        if (!_giveBidCallback.IsOpen)
            return;

        // The label prints bidAmount, so it is set first; answering then makes the controller
        // count the bid and close the panel.
        bidAmount = bid;
        SetBidAmountText(0);
        _giveBidCallback.Answer(bid);
    }

    public override void GiveCard(List<Card> trick, Action<CardVisual, Card, int> callback)
    {
        base.GiveCard(trick, callback);
        ColorPlayerCards(isCardPlayed: false);
        _giveCardCallback.Ask(chosen => callback(chosen.Visual, chosen.Card, playerIndex));
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    /// <summary>
    /// A visual outside the hand gives -1, which is no hand position, so it is refused.
    /// </summary>
    public bool IsPlayable(CardVisual card) => IsChoosingCard && playableCardsIndexes.Contains(distributedCardTransforms.IndexOf(card));

    protected override void RepositionCards() => Hand.LayOut(distributedCardTransforms, Timings.cardMoveDur, gameManager.Round);

    private void OnCardClick(CardVisual card)
    {
        if (!IsChoosingCard)
            return;

        int index = distributedCardTransforms.IndexOf(card);
        if (index < 0)
        {
            Log.Error($"__OnCardClick: Clicked card {card.Name} is not in cards list!");
            return;
        }
        if (playableCardsIndexes.Count > 0 && !playableCardsIndexes.Contains(index))
        {
            Log.Debug($"__OnCardClick: Clicked card {card.Name} is not in playable cards list!");
            return;
        }

        // The pair is taken while index still fits; RemoveCard shifts later cards down and empties
        // the playable positions.
        var chosen = (card, distributedCards[index]);
        card.TakesInput = false;
        RemoveCard(index);
        _giveCardCallback.Answer(chosen);
        RepositionCards();
        ColorPlayerCards(isCardPlayed: true);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
    }

    private void ColorPlayerCards(bool isCardPlayed)
    {
        // With the whole hand playable there is nothing to tell apart, so no card is dimmed.
        if (isCardPlayed || playableCardsIndexes.Count == distributedCardTransforms.Count)
            Hand.Undim();
        else
            Hand.Dim(IsPlayable);
    }
}
