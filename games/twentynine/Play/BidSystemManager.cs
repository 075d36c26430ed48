/*
 * Runs the bidding as a chain of callbacks: each seat's answer goes to the Auction, which names
 * the next bidder or ends. A winning bid completes the Bidding state after a delay, whereas a
 * round of passes dismisses the game instead.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Asks the seats for their bids in the order that the auction gives.</summary>
public sealed class BidSystemManager(GameManager gameManager) : TableManager(gameManager)
{
    public void InitBidding()
    {
        var auction = new Auction(Data);
        Log.Debug($"First bidder = {auction.FirstBidder} Second bidder = {auction.SecondBidder}");
        MakePlayerBid(auction);
    }

    private void MakePlayerBid(Auction auction)
    {
        Log.Debug($"__MakePlayerBid: Player index = {auction.CurrentBidder}");
        Game.playerScripts[auction.CurrentBidder].SetBid(auction, bid => OnPlayerBid(auction, bid));
    }

    /// <summary>
    /// The log line comes before Answer, while CurrentBidder is still the seat that spoke. IsOver
    /// and HasBid are read after it, so they take this bid into account.
    /// </summary>
    private void OnPlayerBid(Auction auction, int bid)
    {
        Log.Debug($"__OnPlayerBid: Player {auction.CurrentBidder} bid = {bid}");
        auction.Answer(bid);
        if (!auction.IsOver)
            MakePlayerBid(auction);
        else if (auction.HasBid)
            Round.After(Timings.bidEndDelay, OnBidEnd);
        else
            Game.gameDismissManager.DismissGame(DismissalRules.EveryonePassed);
    }

    /// <summary>
    /// Seats learn the result before the state completes, so they know the winner when the next
    /// state starts.
    /// </summary>
    private void OnBidEnd()
    {
        Log.Debug($"bid winner index = {Data.bidWinnerIndex}");
        UI.teamPointsUIManager.InitScoreText(Data);
        foreach (var seat in Game.playerScripts)
            seat.OnBidEnd(Data.bidWinnerIndex, Data.winningBid);

        Game.OnStateComplete(GameState.Bidding);
    }
}
