namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The king and queen of trumps in one hand at the reveal, which moves the target in favour of the holder's side.</summary>
public readonly record struct Marriage(int Seat, bool HasBidReduced, int Target)
{
    private const int Worth = 4;

    public static Marriage Of(int seat, GameData data)
    {
        var isBidders = Seats.AreTeammates(seat, data.bidWinnerIndex);
        var target = data.winningBid + (isBidders ? -Worth : Worth);
        return new Marriage(seat, isBidders, Math.Clamp(target, Auction.MinimumCallAllowed, Auction.MaximumCall));
    }
}
