namespace SubGames.CardGames.Poker;

/// <summary>The chips and turns of a hold'em table: stacks, dealer, blinds, what each seat owes, rounds and the board.</summary>
/// <remarks>There is no record of what a seat put into the round: a seat that has paid pays the whole raise total again at its
/// next call. What each seat paid in the match is kept only for cutting the board at the showdown.</remarks>
public sealed class PokerTable
{
    public const int PlayerMaxChipAmount = 10000;
    public const int mInitialChipBetAmount = 50;
    public const int SmallBlind = mInitialChipBetAmount / 2;

    private readonly List<int> _playerIndexesLeftToGiveInitialPot = [];
    private int _currPlayerSeqIndex;
    private int _handCount;

    public PokerTable(int seatCount)
    {
        SeatCount = seatCount;
        Stacks = [.. Enumerable.Repeat(PlayerMaxChipAmount, seatCount)];
        Paid = new int[seatCount];
        mPlayingPlayers.AddRange(Enumerable.Range(0, seatCount));
    }

    public int SeatCount { get; }

    public int[] Stacks { get; }

    /// <summary>Each seat's total in this match, blinds included.</summary>
    public int[] Paid { get; }

    /// <summary>The seats still in the match, in seat order.</summary>
    public List<int> mPlayingPlayers { get; } = [];

    /// <summary>Before the first match it names the seat after the first dealer.</summary>
    public int DealerIndex { get; private set; } = 1;

    public int mRoundCount { get; private set; }

    /// <summary>All chips on the table in this match.</summary>
    public int TotalBoardChipAmount { get; private set; }

    public int TotalChipRaiseAmount { get; private set; }

    /// <summary>0 until somebody raises in this round.</summary>
    public int mLatestRaiseAmount { get; private set; }

    /// <summary>Fewer than two seats in the match have chips, so every round ends at once.</summary>
    public bool DidAllPlayersGoAllIn { get; private set; }

    public int BigBlindIndex => Wrap(DealerIndex - 2);

    public int SmallBlindIndex => Wrap(DealerIndex - 1);

    public bool IsOneSeatLeft => mPlayingPlayers.Count == 1;

    public bool IsShowdownDue => mRoundCount >= 4;

    public bool IsAllIn(int seat) => Stacks[seat] <= 0;

    /// <summary>The dealer moves to the next lower seat, the blinds are taken, and the seat after the big blind acts first.</summary>
    public void StartMatch()
    {
        mPlayingPlayers.Clear();
        mPlayingPlayers.AddRange(Enumerable.Range(0, SeatCount));
        DealerIndex = (DealerIndex == 0 ? SeatCount : DealerIndex) - 1;
        _currPlayerSeqIndex = Wrap(BigBlindIndex - 1);
        (_handCount, mRoundCount, DidAllPlayersGoAllIn) = (0, 0, false);
        (mLatestRaiseAmount, TotalChipRaiseAmount, TotalBoardChipAmount) = (0, 0, 0);
        Array.Clear(Paid);
        Take(BigBlindIndex, mInitialChipBetAmount);
        Take(SmallBlindIndex, SmallBlind);
        _playerIndexesLeftToGiveInitialPot.Clear();
        _playerIndexesLeftToGiveInitialPot.AddRange(mPlayingPlayers.Where(seat => seat != BigBlindIndex));
    }

    /// <summary>Moves at most the seat's stack to the board and returns what moved.</summary>
    public int Take(int seat, int chipAmount)
    {
        int amount = Math.Min(chipAmount, Stacks[seat]);
        Stacks[seat] -= amount;
        Paid[seat] += amount;
        TotalBoardChipAmount += amount;
        return amount;
    }

    /// <summary>A seat that still owes its blind share pays it on top of the raises; a payment takes it off that list.</summary>
    public int GetBettingChipAmount(int seat, bool isCutting)
    {
        int owed = TotalChipRaiseAmount;
        if (_playerIndexesLeftToGiveInitialPot.Contains(seat))
        {
            owed += seat == SmallBlindIndex ? SmallBlind : mInitialChipBetAmount;
            if (isCutting)
                _playerIndexesLeftToGiveInitialPot.Remove(seat);
        }
        return Math.Min(owed, Stacks[seat]);
    }

    public void RaiseBetChipAmount(int chipAmount)
    {
        mLatestRaiseAmount = chipAmount;
        TotalChipRaiseAmount += chipAmount;
    }

    /// <summary>The seat whose turn is next, counting the turn; null when the round has ended. A seat without chips is passed
    /// over, its turn counted.</summary>
    public int? NextTurn()
    {
        while (!HasRoundEnded())
        {
            int seat = mPlayingPlayers[_currPlayerSeqIndex];
            _handCount++;
            if (!IsAllIn(seat))
                return seat;
            MoveToNextSeat();
        }
        return null;
    }

    /// <summary>Applies the decision of the seat whose turn it is and returns what it paid. A raiser has already added its raise.</summary>
    public int Apply(int seat, TurnGiveWay turnGiveWay)
    {
        switch (turnGiveWay)
        {
            case TurnGiveWay.FOLD:
                FoldPlayerI(seat);
                return 0;
            case TurnGiveWay.CHECK:
                return 0;
            case TurnGiveWay.RAISE:
                _handCount = 1;
                break;
        }
        return Take(seat, GetBettingChipAmount(seat, isCutting: true));
    }

    /// <summary>The next turn goes to the next lower place.</summary>
    public void MoveToNextSeat() => _currPlayerSeqIndex = _currPlayerSeqIndex - 1 < 0 ? mPlayingPlayers.Count - 1 : _currPlayerSeqIndex - 1;

    /// <summary>The seat leaves; the one below it keeps its place, so the turn passes on normally.</summary>
    public void FoldPlayerI(int seat)
    {
        if (!mPlayingPlayers.Remove(seat))
            return;
        _handCount--;
    }

    /// <summary>Every seat in the match has had a turn since the last raise, or nobody can bet any more.</summary>
    public bool HasRoundEnded() => _handCount >= mPlayingPlayers.Count || DidAllPlayersGoAllIn;

    /// <summary>Counts the round and seats the first to act: the first seat still in going down from the dealer.</summary>
    public void OnRoundEnd()
    {
        _handCount = 0;
        mRoundCount++;
        for (int step = 1; step <= SeatCount; step++)
        {
            int seat = Wrap(DealerIndex - step);
            if (mPlayingPlayers.IndexOf(seat) is >= 0 and var place)
            {
                _currPlayerSeqIndex = place;
                break;
            }
        }
        DidAllPlayersGoAllIn |= mPlayingPlayers.Count(seat => !IsAllIn(seat)) < 2;
    }

    /// <summary>The round's betting is over: nobody owes a blind or a raise.</summary>
    public void ClearRoundBets()
    {
        _playerIndexesLeftToGiveInitialPot.Clear();
        (mLatestRaiseAmount, TotalChipRaiseAmount) = (0, 0);
    }

    /// <summary>A payout or a returned layer: chips from the board to a seat.</summary>
    public void Pay(int seat, int chipAmount)
    {
        Stacks[seat] += chipAmount;
        TotalBoardChipAmount = Math.Max(0, TotalBoardChipAmount - chipAmount);
    }

    /// <summary>Every seat is back in; what is left on the board (odd chips of a split) vanishes.</summary>
    public void OnMatchRestart()
    {
        mPlayingPlayers.Clear();
        mPlayingPlayers.AddRange(Enumerable.Range(0, SeatCount));
        TotalBoardChipAmount = 0;
    }

    private int Wrap(int seat) => ((seat % SeatCount) + SeatCount) % SeatCount;
}
