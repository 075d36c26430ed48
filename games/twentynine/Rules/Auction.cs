namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The bidding: two seats bid against each other until one passes, and the next seat takes its place.</summary>
public sealed class Auction
{
    public const int Pass = -1;
    public const int MinimumCallAllowed = 16;
    public const int MaximumCall = 28;

    private readonly GameData _data;
    private readonly int[] _playerIBidCount = new int[Seats.Count];
    private bool _hasSecondPlayerBid;

    /// <summary>Opens the auction. The highest bid and its bidder are kept in the game data.</summary>
    public Auction(GameData data)
    {
        _data = data;
        CurrentBidder = FirstBidder = Seats.After(data.dealerIndex);
        SecondBidder = Seats.After(FirstBidder);
        data.bidWinnerIndex = FirstBidder;
        data.winningBid = Pass;
    }

    /// <summary>The senior seat of the pair, which may stay on an equal bid.</summary>
    public int FirstBidder { get; private set; }

    public int SecondBidder { get; private set; }

    /// <summary>The seat whose answer is awaited.</summary>
    public int CurrentBidder { get; private set; }

    public int PassCount { get; private set; }

    /// <summary>The last answer raised an earlier bid. Only then is the human offered the equal bid.</summary>
    public bool IsCurrBidAChallenge { get; private set; }

    public bool HasBid => _data.winningBid != Pass;

    public bool IsOver => PassCount == Seats.Count || (PassCount == Seats.Count - 1 && HasBid);

    public bool CanPlayerIStayOnBid(int playerIndex) => playerIndex == FirstBidder;

    /// <summary>The seat's last answer: 0 before it has spoken, else its bid or <see cref="Pass"/>.</summary>
    public int GetPlayerIBid(int playerIndex) => _playerIBidCount[playerIndex];

    public bool MayHumanBid(int bid) => bid == Pass || bid > _data.winningBid || (bid == _data.winningBid && IsCurrBidAChallenge);

    /// <summary>Takes the answer of <see cref="CurrentBidder"/> and moves on to the seat to ask next.</summary>
    public void Answer(int bid)
    {
        _playerIBidCount[CurrentBidder] = bid;
        if (bid == Pass)
        {
            IsCurrBidAChallenge = false;
            PassCount++;
        }
        else if (bid >= _data.winningBid)
        {
            IsCurrBidAChallenge = HasBid && bid > _data.winningBid;
            _data.bidWinnerIndex = CurrentBidder;
            _data.winningBid = bid;
        }

        if (!IsOver)
            CurrentBidder = CurrentBidder == FirstBidder ? AfterFirstBidder(bid) : AfterSecondBidder(bid);
    }

    private int AfterFirstBidder(int bid)
    {
        if (bid != Pass)
            return SecondBidder;

        FirstBidder = SecondBidder;
        SecondBidder = Seats.After(SecondBidder);
        var next = _hasSecondPlayerBid ? SecondBidder : FirstBidder;
        _hasSecondPlayerBid = false;
        return next;
    }

    private int AfterSecondBidder(int bid)
    {
        if (bid == Pass)
            return SecondBidder = Seats.After(SecondBidder);

        _hasSecondPlayerBid = true;
        return FirstBidder;
    }
}
