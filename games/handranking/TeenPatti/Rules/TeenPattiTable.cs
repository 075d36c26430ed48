namespace SubGames.CardGames.TeenPatti;

/// <summary>A match's sequence of seats, its turns and rounds, the stake and the pot.</summary>
/// <remarks>A position is a place in the sequence, which a pack shortens; a seat index never changes. Blind seats pay the
/// stake and seen ones twice it. The stake rises by the boot at every round's end and may be doubled by a call.</remarks>
public sealed class TeenPattiTable(int playerCount)
{
    public const int mInitialChipBetAmount = 50;
    public const int mMaxChipBetAmount = 1280;
    public const int mMaxTotalChipAmount = 10000;
    public const int SeenRound = 4;

    public int PlayerCount { get; } = playerCount;

    /// <summary>The seats still in the match, in seat order.</summary>
    public List<int> mPlayingPlayers { get; } = [.. Enumerable.Range(0, playerCount)];

    public bool[] Seen { get; } = new bool[playerCount];

    /// <summary>Nobody may double the stake.</summary>
    public bool mIsChipBetRaiseLimitReached { get; init; }

    public int Stake { get; private set; } = mInitialChipBetAmount;

    public int Pot { get; private set; }

    public int DealerPosition { get; private set; }

    public int CurrentPosition { get; private set; }

    /// <summary>Turns begun in the current round.</summary>
    public int HandCount { get; private set; }

    /// <summary>Rounds completed in the match.</summary>
    public int RoundCount { get; private set; }

    public int CurrentSeat => mPlayingPlayers[CurrentPosition];

    /// <summary>Exactly two seats are left, both seen.</summary>
    public bool IsShowCallable => mPlayingPlayers.Count == 2 && mPlayingPlayers.All(seat => Seen[seat]);

    public bool IsMaxTotalChipAmountReached => Pot >= mMaxTotalChipAmount;

    /// <summary>Everybody back in and blind; the boot of every seat goes into the pot.</summary>
    public void StartMatch()
    {
        mPlayingPlayers.Clear();
        mPlayingPlayers.AddRange(Enumerable.Range(0, PlayerCount));
        Array.Clear(Seen);
        Stake = mInitialChipBetAmount;
        Pot = PlayerCount * mInitialChipBetAmount;
        (HandCount, RoundCount) = (0, 0);
    }

    /// <summary>The dealer plays first.</summary>
    public void InitGameLoop(int dealerPosition) => (DealerPosition, CurrentPosition, HandCount, RoundCount) = (dealerPosition, dealerPosition, 0, 0);

    /// <summary>Counts the turn about to start; true when it starts a new round, which the caller ends first.</summary>
    public bool BeginTurn()
    {
        HandCount++;
        if (HandCount < mPlayingPlayers.Count)
            return false;
        HandCount = 0;
        return true;
    }

    /// <summary>Counts the round and raises the stake; returns the blind seats that must see their cards now.</summary>
    public List<int> OnRoundEnd()
    {
        RoundCount++;
        List<int> mustSee = RoundCount == SeenRound ? [.. mPlayingPlayers.Where(seat => !Seen[seat])] : [];
        IncreaseChipBetAmount(mInitialChipBetAmount);
        return mustSee;
    }

    public void MakeNextPlayerGiveTurn() => CurrentPosition = CurrentPosition + 1 >= mPlayingPlayers.Count ? 0 : CurrentPosition + 1;

    /// <summary>What a call, side show or show costs the seat now.</summary>
    public int GetBettingChipAmount(int seat) => Seen[seat] ? 2 * Stake : Stake;

    public void AddChipAmount(int chipCount) => Pot += chipCount;

    /// <summary>Skipped when doubling is off or the stake is already at its top.</summary>
    public void RaiseChipBetAmount(int multiplier)
    {
        if (mIsChipBetRaiseLimitReached || Stake >= mMaxChipBetAmount)
            return;
        Stake = Math.Clamp(multiplier * Stake, mInitialChipBetAmount, mMaxChipBetAmount);
    }

    public void IncreaseChipBetAmount(int amount) => Stake = Math.Clamp(Stake + amount, mInitialChipBetAmount, mMaxChipBetAmount);

    /// <summary>The seat leaves; no seat loses its turn for it, and its turn no longer counts toward the round.</summary>
    public bool PackPlayerI(int seat)
    {
        int position = mPlayingPlayers.IndexOf(seat);
        if (position < 0)
            return false;
        mPlayingPlayers.RemoveAt(position);
        if (position <= CurrentPosition)
            CurrentPosition--;
        HandCount--;
        return true;
    }

    /// <summary>The position of the seat that a side show of this seat goes to: the next one, wrapping.</summary>
    public int GetPlayerSideShowPlayerIndex(int seat)
    {
        int position = mPlayingPlayers.IndexOf(seat);
        return position == mPlayingPlayers.Count - 1 ? 0 : position + 1;
    }

    /// <summary>Draws 1 to 100: 5 seats from 90, 4 from 60, else 3.</summary>
    public static int PlayerCountFor(int draw) => draw >= 90 ? 5 : draw >= 60 ? 4 : 3;
}
