/*
 * Answers the round controller for a computer seat by calling the given callback before the method
 * returns, so the controller, or the next seat, already runs inside that call.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>A computer seat. Its hand is never shown; it calls and plays at once, and the table adds the thinking time.</summary>
public sealed class AI(GameManager gameManager, int seat) : PlayerAndAI(gameManager, seat)
{
    private List<CallBreakCard> _playableCards = [];

    public override void OnCardsDistributed()
    {
        foreach (var card in distributedCardTransList)
            card.Hide();
    }

    public override void SetPlayerCallCount(int seatIndex, Action<int> callback)
    {
        Log.Debug("__AI: Get call");
        targetHandWinCount = TrickComputer.BidCall(distributedCards);
        Log.Debug($"__AI: call = {targetHandWinCount}");
        UpdateTrickCountText();
        callback(seatIndex);
    }

    public override void GiveCard(List<CallBreakCard> trick, int position, Action<CallBreakCard, CardVisual, int> callback)
    {
        base.GiveCard(trick, position, callback);
        _playableCards = [.. playableCardsIndexes.Select(i => distributedCards[i])];
        // The choice is a position among the playable cards, not in the hand: with playable
        // positions 4 and 7, a choice of 1 means hand position 7, which IndexOf finds again below.
        var card = _playableCards[GameLogic.ChooseComputerCard(_playableCards, trick, gameManager.mPrevRoundDeck, gameManager.World.Random)];
        SendPlayingCard(distributedCards.IndexOf(card), position, callback);
    }

    private void SendPlayingCard(int index, int position, Action<CallBreakCard, CardVisual, int> callback)
    {
        var (card, visual) = (distributedCards[index], distributedCardTransList[index]);
        Log.Debug($"Bot Sending Card: {card.CardType} {card.Value}");
        // The callback records the card and leaves the rest to a timer, so the index still fits
        // the hand when the card is removed afterwards.
        callback(card, visual, position);
        RemoveCard(index);
        _playableCards = [];
    }
}
