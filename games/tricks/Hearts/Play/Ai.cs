/*
 * Plays a seat without input: GameManager calls TradeCards, AddTradedCards and GiveCard, and the
 * seat replies through the callbacks it is given. Cards and their visuals lie in two parallel
 * lists, so one index must fit both and each removal has to touch both.
 */
namespace SubGames.CardGames.Hearts;

/// <summary>A computer seat, with its hand face down in a fan towards its side of the table. It passes its three most dangerous
/// cards and plays by its place in the trick, after a short pause.</summary>
public sealed class Ai(GameManager game, int seat) : PlayerAndAi(game, seat)
{
    public override void TradeCards(Action<List<CardVisual>, List<HeartsCard>, int> callback)
    {
        base.TradeCards(callback);
        // Both lists are copied out before anything is removed, while the chosen indexes still fit
        // the hand.
        List<CardVisual> visuals = [.. tradeCardHighest3CardIndexes.Select(i => distributedCardTransforms[i])];
        List<HeartsCard> cards = [.. tradeCardHighest3CardIndexes.Select(i => distributedCards[i])];
        foreach (var card in cards)
        {
            // Looked up afresh for each card, because a removal shifts those behind it: once index
            // 2 is gone, the card from 5 is at 4.
            int index = distributedCards.IndexOf(card);
            distributedCardTransforms.RemoveAt(index);
            distributedCards.RemoveAt(index);
        }
        callback(visuals, cards, playerIndex);
    }

    public override void AddTradedCards(List<CardVisual> cardVisuals, List<HeartsCard> cards, int prevCardOwnerIndex)
    {
        base.AddTradedCards(cardVisuals, cards, prevCardOwnerIndex);
        if (prevCardOwnerIndex != Player.Seat)
            return;

        // Cards from the human's hand may still be clickable or dimmed, so both are reset before
        // they are turned face down.
        foreach (var card in cardVisuals)
        {
            (card.TakesInput, card.IsDimmed) = (false, false);
            CardsAnimation.HideCard(card, Timings.passedCardHideDur).In(gameManager.Round);
        }
    }

    public override void GiveCard(IReadOnlyList<HeartsCard?> trick, Action<CardVisual, HeartsCard, int> callback)
    {
        base.GiveCard(trick, callback);
        var game = gameManager;
        // The fourth argument's partner here is the leader's card, which is null when this seat
        // leads the trick.
        int chosen = HeartsRules.GetComputerCardIndex(distributedCards, playableCardIndexes, trick[game.handSequence[0]], game.currHandPlayedCardsCount);
        var card = distributedCards[chosen];
        Log.Debug($"__AI {playerIndex} Played card = {card}");
        game.Round.After(Timings.computerCardDelay, () =>
        {
            // The timer keeps the card, not its index, and finds its place when it fires.
            int index = distributedCards.IndexOf(card);
            var visual = distributedCardTransforms[index];
            callback(visual, card, playerIndex);
            // The played card leaves the hand before the fan is laid out again; otherwise it would
            // be pulled back from the trick.
            RemoveCard(index);
            RepositionCards();
        });
    }

    protected override void RepositionCards()
    {
        Log.Debug($"MovePlayerCards(_): Distributed card trans list count = {distributedCardTransforms.Count}");
        TrickTable.ComputerFan.LayOut(distributedCardTransforms, View.Hand, View.Layout.Facing, Timings.cardMoveDur, gameManager.Round);
    }
}
