namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>A computer seat's judgement before the first trick: its bid, its trump and its challenges.</summary>
public sealed class GameLogic(GameData data, int playerIndex, Rng random)
{
    private const int HighestCall = 20;
    private const int PartnersHighestCall = 18;
    private const int HighBid = 19;
    private const int LosesNerveOneIn = 15;
    private const int SecondBestSuitChance = 50;
    private const int SeventhCardDoubleChance = 60;
    private const int MatchPoint = RoundResult.GameTarget - 1;

    // The computer judges all its eight cards when only four are dealt. A resumed game no longer knows the other four.
    private List<TwentyNineCard> Cards =>
        data.playerICards.Count == Seats.Count ? data.playerICards[playerIndex] : data.playerToCards[playerIndex];

    private int ClientScore => data.clientTeamData.gameScoreCount;

    private int OpponentScore => data.opponentTeamData.gameScoreCount;

    /// <summary>The seat's answer in the auction. However strong its hand, it opens at 16 and raises by one.</summary>
    public int GetShownBid(Auction auction)
    {
        var call = GetBid(auction);
        if (call < Auction.MinimumCallAllowed || call < data.winningBid)
            return Auction.Pass;

        return auction.HasBid ? Math.Min(call, data.winningBid + 1) : Auction.MinimumCallAllowed;
    }

    /// <summary>No trump on a flat hand with three jacks, else a suit. The computer never names the seventh card.</summary>
    public TNCardType GetTrumpCard() =>
        Cards.GetJackCount() == 3 && TwentyNineUtility.Suits.All(suit => Cards.OfSuit(suit).Count <= 2) ? TNCardType.JOKER : GetTrumpSuit();

    public int GetDoubleCallPercentage()
    {
        if (data.isSeventhCardTrump && !Seats.AreTeammates(playerIndex, data.bidWinnerIndex) && data.winningBid > HighBid)
            return SeventhCardDoubleChance;

        var jacks = data.playerToCards[playerIndex].GetJackCount();
        if (jacks == 0 || data.winningBid < HighBid)
            return 0;

        var withOneJack = data.winningBid switch { 19 => 20, 20 => 40, 21 or 22 => 50, _ => 70 };
        return jacks == 1 ? withOneJack : withOneJack + 10;
    }

    /// <summary>Doubles a high bid by chance, and always when the bidders need only one more point anyway.</summary>
    public bool WantsDouble()
    {
        var rivalScore = data.TeamOf(Seats.After(playerIndex)).gameScoreCount;
        var isTempted = random.IsOddInFavor(GetDoubleCallPercentage());
        return (isTempted && rivalScore > -MatchPoint && data.winningBid >= HighBid) ||
            (rivalScore == MatchPoint && !Seats.AreTeammates(playerIndex, data.bidWinnerIndex));
    }

    /// <summary>Only the human's opponents redouble, and only when a lost double would end the game anyway.</summary>
    public bool WantsRedouble() => !Seats.IsClientTeam(playerIndex) && OpponentScore < -3;

    private int GetBid(Auction auction)
    {
        var minCallToGive = !auction.HasBid ? Auction.MinimumCallAllowed
            : auction.CanPlayerIStayOnBid(playerIndex) ? data.winningBid
            : data.winningBid + 1;
        if (minCallToGive > Auction.MinimumCallAllowed && (random.Range(0, LosesNerveOneIn) == 0 || minCallToGive > HighestCall))
            return Auction.Pass;
        if (auction.PassCount == Seats.Count - 1 && !auction.HasBid)
            return Auction.MinimumCallAllowed;

        var call = GetCalculatedBidCall(minCallToGive);
        var partnersBid = auction.GetPlayerIBid(Seats.PartnerOf(playerIndex));
        if (OpponentScore >= MatchPoint && random.Range(0f, 1f) > 0.5f)
            return GetMatchPointCall(call, minCallToGive, partnersBid);
        if (ClientScore <= -MatchPoint && Math.Abs(OpponentScore) <= 2)
            return Auction.Pass;

        return partnersBid >= HighBid && minCallToGive >= HighBid ? Auction.Pass : call;
    }

    // With the opponents one point from the game, a seat whose partner is silent may overcall without the cards for it.
    private int GetMatchPointCall(int call, int minCallToGive, int partnersBid)
    {
        var daresUpTo = HighestCall + random.Range(-4, 2);
        if (call < minCallToGive && partnersBid < Auction.MinimumCallAllowed && minCallToGive <= daresUpTo)
            return minCallToGive + 1;

        return Pack.TotalPoints - minCallToGive < call / 2 ? Auction.Pass : call;
    }

    private int GetCalculatedBidCall(int minCall)
    {
        var maxCall = HandStrength.BidPower(Cards, GetTrumpSuit()) switch
        {
            < 5 => Auction.Pass,
            <= 7 => 16,
            <= 9 => 17,
            <= 11 => 18,
            <= 13 => 19,
            <= 15 => 20,
            _ => 21,
        };

        // The human's partner leaves the high bids to the human.
        if (playerIndex == Seats.Partner && maxCall > Auction.MinimumCallAllowed)
            maxCall = Math.Min(maxCall - 1, PartnersHighestCall);

        return maxCall >= minCall ? minCall : Auction.Pass;
    }

    // Unless they are falling behind, the opponents go easy on the human half of the time and take their second-best suit.
    private TNCardType GetTrumpSuit()
    {
        var ranked = TwentyNineUtility.Suits
            .OrderByDescending(suit => HandStrength.GetSuitTotalPointsForTrumpSelection(Cards.OfSuit(suit)))
            .ToList();
        var goesEasy = !Seats.IsClientTeam(playerIndex) && random.IsOddInFavor(SecondBestSuitChance) &&
            ClientScore <= 2 && OpponentScore >= -2 && Cards.OfSuit(ranked[1]).Count > 1;
        return ranked[goesEasy ? 1 : 0];
    }
}
