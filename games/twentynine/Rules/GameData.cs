namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The whole state of a game in progress. Its public fields, in this order, are the saved game.</summary>
public sealed class GameData
{
    public readonly Dictionary<string, bool> isJackPlayed = NewSuitFlags();
    public readonly Dictionary<string, bool> isNinePlayed = NewSuitFlags();
    public readonly Dictionary<string, bool> isAcePlayed = NewSuitFlags();
    public readonly Dictionary<string, bool> isTenPlayed = NewSuitFlags();
    public readonly Dictionary<string, bool> isTrumpPlayedAgainstCardType = NewSuitFlags();

    /// <summary>Each seat's eight cards as the pack will deal them.</summary>
    public List<List<TwentyNineCard>> playerICards = [];

    /// <summary>Each seat's live hand.</summary>
    public Dictionary<int, List<TwentyNineCard>> playerToCards = [];
    public List<TwentyNineCard> lastHandCards = [];
    public List<int> lastHandSeq = [];

    /// <summary>The seat that took the last finished trick.</summary>
    public int lastHandWinningCardIndex;
    public TwentyNineCard? seventhCard;
    public TNCardType trumpCardType;
    public TeamData clientTeamData;
    public TeamData opponentTeamData;
    public int bidWinnerIndex;

    /// <summary>The highest bid, and then the round's target, which a marriage moves.</summary>
    public int winningBid;
    public int currRoundCount;
    public int currHandCount;
    public int dealerIndex;
    public int marriagePlayerIndex;
    public int singleHandPlayerIndex;
    public int doubleRoundPlayerIndex;
    public int redoubleRoundPlayerIndex;
    public int teamWithoutTrumpIndex;
    public int handWinner;
    public bool isTrumpShown;
    public bool isSingleHandLost;
    public bool isSeventhCardTrump;
    public bool isShowingSeventhCard;
    public GameState currGameState;

    public GameData() => ResetRoundData();

    public bool IsSingleHand => singleHandPlayerIndex != Seats.Nobody;

    /// <summary>The round ends with the current trick.</summary>
    public bool IsLastTrick => isSingleHandLost || currHandCount >= TrickRules.TricksPerRound;

    public ref TeamData TeamOf(int seat) => ref Seats.IsClientTeam(seat) ? ref clientTeamData : ref opponentTeamData;

    /// <summary>What a seat's side needs: the bid, or one more than the bidders can spare. A single hand needs them all.</summary>
    public int TargetOf(int seat)
    {
        var (bidder, bid) = IsSingleHand ? (singleHandPlayerIndex, Pack.TotalPoints) : (bidWinnerIndex, winningBid);
        return Seats.AreTeammates(seat, bidder) ? bid : Pack.TotalPoints + 1 - bid;
    }

    public void ResetRoundData()
    {
        clientTeamData.roundScoreCount = opponentTeamData.roundScoreCount = 0;
        bidWinnerIndex = marriagePlayerIndex = singleHandPlayerIndex = Seats.Nobody;
        doubleRoundPlayerIndex = redoubleRoundPlayerIndex = lastHandWinningCardIndex = handWinner = Seats.Nobody;
        winningBid = Auction.Pass;
        currHandCount = 0;
        isTrumpShown = isSingleHandLost = isSeventhCardTrump = isShowingSeventhCard = false;
        trumpCardType = TNCardType.NONE;
        seventhCard = null;
        ResetPlayedCardInfo();
    }

    private void ResetPlayedCardInfo()
    {
        foreach (var flags in new[] { isJackPlayed, isNinePlayed, isAcePlayed, isTenPlayed, isTrumpPlayedAgainstCardType })
        {
            foreach (var suit in TwentyNineUtility.HandOrder)
                flags[suit.ToString()] = false;
        }

        playerToCards.Clear();
        playerICards = [[], [], [], []];
        lastHandCards.Clear();
        lastHandSeq.Clear();
    }

    private static Dictionary<string, bool> NewSuitFlags() => TwentyNineUtility.HandOrder.ToDictionary(suit => suit.ToString(), _ => false);
}
