/*
 * Deals one packet to each seat per dealing state, pausing between seats, and then completes
 * whichever state it was started in. A resumed game skips this and hands out the saved cards at
 * once.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Deals a packet of four to each seat, the dealer last.</summary>
public sealed class CardDistributionManager(GameManager gameManager) : TableManager(gameManager)
{
    public void InitCardDistribution()
    {
        // The hands are worked out from the whole pack, so this must precede the first TakePacket,
        // which removes cards.
        if (Data.currGameState == GameState.CardDistribution1)
            Game.deckManager.GroupPlayerCards();
        Log.Debug($"__Distribute: Init card distribution = {Data.currGameState}");
        DistributePlayerICards(packetsDealt: 0);
    }

    /// <summary>Gives every seat its saved hand back, out of a full pack.</summary>
    public void DistributeForResumingGame()
    {
        foreach (var (seat, hand) in Data.playerToCards.ToArray())
        {
            // Dealt cards leave the pack by matching, so the pack keeps only what is still to be
            // dealt.
            Game.deckManager.playingCards.RemoveAll(card => hand.Exists(card.Matches));
            Game.playerScripts[seat].SetCards(hand);
        }
    }

    private void DistributePlayerICards(int packetsDealt)
    {
        if (packetsDealt == Seats.Count)
        {
            Game.OnStateComplete(Data.currGameState);
            return;
        }

        // With four seats and dealer 2, the packets go to seats 3, 0, 1 and 2.
        int seat = (Data.dealerIndex + 1 + packetsDealt) % Seats.Count;
        Log.Debug($"DistributePlayerICards(_): Card distributor index = {seat}");
        Game.playerScripts[seat].SetCards(Game.deckManager.TakePacket());
        Game.deckManager.RepositionShuffleCardsPosition(Timings.restackDur);
        AudioClipsHolder.mCardDeal.Play();
        Round.After(Timings.distributeNextPlayerCardsDelay, () => DistributePlayerICards(packetsDealt + 1));
    }
}
