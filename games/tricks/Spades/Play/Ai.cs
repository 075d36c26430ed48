/*
 * Answers a bid request within the call itself and a card request in two stages. GiveCard picks a
 * card at once from the positions the base class found playable, then a timer on the round's scope
 * hands it to the controller and drops it from the hand. Cards and visuals are parallel lists, so
 * one index finds and removes both.
 */
namespace SubGames.CardGames.Spades;

/// <summary>A computer seat, with its hand face down in a fan towards its side of the table. It bids at once and plays after a
/// short pause.</summary>
public sealed class Ai(GameManager game, int seat) : PlayerAndAi(game, seat)
{
    private List<Card> _playableCards = [];

    public override void GiveBidAmount(Action<int, int> callback)
    {
        // A heuristic of 0 becomes 1; 9 becomes 6, or 7 at seat 1. It is set before the label,
        // which reads it.
        bidAmount = SpadesRules.GetComputerBid(GetBidAmount(), playerIndex);
        SetBidAmountText(0);
        callback(bidAmount, playerIndex);
    }

    public override void GiveCard(List<Card> trick, Action<CardVisual, Card, int> callback)
    {
        base.GiveCard(trick, callback);
        _playableCards = [.. playableCardsIndexes.Select(i => distributedCards[i])];
        SendPlayingCard(ChooseCard(trick), callback);
    }

    protected override void RepositionCards()
    {
        int count = distributedCardTransforms.Count;
        Log.Debug($"MovePlayerCards(_): Distributed card trans list count = {count}");
        TrickTable.ComputerFan.LayOut(distributedCardTransforms, View.Hand, View.Layout.Facing, Timings.cardMoveDur, gameManager.Round);
    }

    private Card ChooseCard(List<Card> trick)
    {
        var game = gameManager;
        var turn = new SpadesTurn(playerIndex, distributedCards, trick, game.handSequence, game.playerIBidAmount, game.playerIHandWinCount, game.mCurrRoundCards);
        // The rules answer with a position among the playable cards, not in the hand.
        return _playableCards[SpadesRules.ChooseComputerCard(turn, _playableCards, game.World.Random)];
    }

    private void SendPlayingCard(Card card, Action<CardVisual, Card, int> callback)
    {
        Log.Debug($"__AI {playerIndex} Played card = {card.CardType} {card.Value}");
        gameManager.Round.After(Timings.computerCardDelay, () =>
        {
            // The visual is read before RemoveCard, which shifts the later positions in both
            // lists.
            int index = distributedCards.IndexOf(card);
            var visual = distributedCardTransforms[index];
            callback(visual, card, playerIndex);
            RemoveCard(index);
            _playableCards = [];
            RepositionCards();
        });
    }
}
