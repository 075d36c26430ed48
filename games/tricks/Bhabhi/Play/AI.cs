namespace SubGames.CardGames.Bhabhi;

/// <summary>A computer seat. Its cards gather unseen at its avatar; it sheds low cards, keeps under the winning card when it
/// must follow, throws its highest card when it cannot, and remembers which suits came back to their leader.</summary>
public sealed class AI(GameManager game, int seat) : PlayerAndAI(game, seat)
{
    private readonly List<CardType> _triedSuitTypes = [];

    public IReadOnlyList<CardType> TriedSuits => _triedSuitTypes;

    public override void SetCards(List<BhabhiCard> cards, List<CardVisual> cardTransList)
    {
        base.SetCards(cards, cardTransList);
        foreach (var card in cardTransList)
        {
            Log.Debug($"__SetCards: card = {card.Name}");
            card.KillTweens(TweenChannel.Transform);
            card.SetParent(View.Hand);
            card.TakesInput = false;
            card.MoveTo(Vector2.Zero, Timings.cardGatherDur).In(gameManager.Round);
            card.ScaleTo(0, Timings.cardGatherDur).In(gameManager.Round);
            if (!card.IsFaceDown)
                CardsAnimation.HideCard(card, Timings.cardGatherDur).In(gameManager.Round);
        }
    }

    public override void OnCardsDistributed()
    {
        foreach (var card in distributedCardTransList)
            card.Hide();
    }

    public override void GiveCard(List<BhabhiCard> playedCards, int index, Action<BhabhiCard, CardVisual, int> getCardFromPlayers)
    {
        base.GiveCard(playedCards, index, getCardFromPlayers);
        var card = distributedCards[BhabhiRules.GetPlayingCardIndex(distributedCards, playedCards, _triedSuitTypes)];
        Log.Debug($"Bot Sending Card: {card.CardType} {card.Value}");

        // Sent from a later step, never inside the question.
        gameManager.Round.After(0, () =>
        {
            int at = distributedCards.IndexOf(card);
            getCardFromPlayers(card, distributedCardTransList[at], index);
            RemoveCard(at);
        });
    }

    public void OnHandEndUnsuccessfully(CardType firstPlayedCardSuit)
    {
        if (!_triedSuitTypes.Contains(firstPlayedCardSuit))
            _triedSuitTypes.Add(firstPlayedCardSuit);
        Log.Debug($"__AIHandData: firstPlayedCardSuit = {firstPlayedCardSuit} {_triedSuitTypes.Count}");
    }

    public void ClearTriedSuitData() => _triedSuitTypes.Clear();
}
