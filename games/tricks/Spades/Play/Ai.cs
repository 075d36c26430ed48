namespace SubGames.CardGames.Spades;

/// <summary>A computer seat, with its hand face down in a fan towards its side of the table. It bids at once and plays after a
/// short pause.</summary>
public sealed class Ai(GameManager game, int seat) : PlayerAndAi(game, seat)
{
    private List<Card> _playableCards = [];

    public override void GiveBidAmount(Action<int, int> callback)
    {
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
        if (_playableCards.Count == 1)
            return _playableCards[0];

        var game = gameManager;
        if (IsPartnerWinning(trick))
        {
            Log.Debug($"__PartnerCase {playerIndex}: SPECIAL SPADES CASE");
            return _playableCards[TrickComputer.GetPartnerIndex(_playableCards)];
        }

        if (trick.Count == 0)
            return _playableCards[TrickComputer.GetLeadIndex(_playableCards, game.mCurrRoundCards, distributedCards, game.World.Random)];

        return _playableCards[TrickComputer.GetFollowIndex(_playableCards, trick, trick[GameManager.GetWinnerIndex(trick)])];
    }

    // A seat that has made its bid plays low while its partner, still short of a bid that is not nil, is winning the trick.
    private bool IsPartnerWinning(List<Card> trick)
    {
        var game = gameManager;
        int partner = SpadesRules.PartnerOf(playerIndex);
        return trick.Count >= 2
            && game.playerIHandWinCount[playerIndex] >= game.playerIBidAmount[playerIndex]
            && game.handSequence[GameManager.GetWinnerIndex(trick)] == partner
            && game.playerIBidAmount[partner] != SpadesRules.Nil
            && game.playerIHandWinCount[partner] < game.playerIBidAmount[partner];
    }

    private void SendPlayingCard(Card card, Action<CardVisual, Card, int> callback)
    {
        Log.Debug($"__AI {playerIndex} Played card = {card.CardType} {card.Value}");
        gameManager.Round.After(Timings.computerCardDelay, () =>
        {
            int index = distributedCards.IndexOf(card);
            var visual = distributedCardTransforms[index];
            callback(visual, card, playerIndex);
            RemoveCard(index);
            _playableCards = [];
            RepositionCards();
        });
    }
}
