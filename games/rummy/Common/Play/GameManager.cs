namespace SubGames.CardGames.Rummy;

/// <summary>
/// Runs a rummy scene: the seats in play and the dealer, the deal, the turns from seat to seat, the empty stock, and the
/// end of a Gin round or of the Indian game. All that a round starts runs in its <see cref="Round"/>, cancelled at its end.
/// </summary>
public sealed class GameManager : Component
{
    private readonly List<int> _tradeSequence = [];
    private int _currTraderIndex;
    private int _roundNumber;

    public required RummyVariant Variant { get; init; }

    public required BoardCardsManager mBoardCardsManager { get; init; }

    public required UIManager mUiManager { get; init; }

    /// <summary>Every seat of the scene, the human's first.</summary>
    public required IReadOnlyList<PlayerAndAi> mAllPlayerScripts { get; init; }

    public required Player mPlayer { get; init; }

    /// <summary>Gin's round scores and totals, or the Indian ranking.</summary>
    public required IScoreboard mScoreboardManager { get; init; }

    public List<PlayerAndAi> mPlayerScripts { get; } = [];

    public GameStatus Status { get; private set; } = GameStatus.PLAYING;

    public int DealerIndex { get; private set; }

    public IReadOnlyList<int> TradeSequence => _tradeSequence;

    /// <summary>The seat whose turn it is, or -1 between turns' deal and after the end.</summary>
    public int CurrentSeat { get; private set; } = -1;

    /// <summary>True once the first turn has started: a computer's dealt hand is judged only from then on.</summary>
    public bool IsTurnLoopStarted { get; private set; }

    /// <summary>Holds what the current round started; cancelled when the round ends.</summary>
    public Scope Round { get; private set; } = null!;

    public int RoundNumber => _roundNumber;

    public GameStatus GetGameStatus() => Status;

    public int GetNextPlayerIndex(int index) => index + 1 == mPlayerScripts.Count ? 0 : index + 1;

    /// <summary>Wraps a callback so that it runs only in the round in which it was made.</summary>
    public Action InRound(Action action)
    {
        int round = _roundNumber;
        return () =>
        {
            if (round == _roundNumber)
                action();
        };
    }

    public void DistributeInitialCards(IReadOnlyList<List<CardVisual>> views, IReadOnlyList<List<RummyCard>> cards)
    {
        for (int seat = 0; seat < mPlayerScripts.Count; seat++)
            mPlayerScripts[seat].SetCards(views[seat], cards[seat]);
    }

    /// <summary>The first turn, once the human's dealt hand has been sorted.</summary>
    public void InitTradeSequence()
    {
        if (Status != GameStatus.PLAYING)
            return;
        IsTurnLoopStarted = true;
        foreach (var computer in mPlayerScripts.OfType<Ai>())
            computer.OnTurnLoopStarted();
        _currTraderIndex = 0;
        MakePlayerTrade(_tradeSequence[0]);
    }

    public void MakePlayerTrade(int seat)
    {
        if (Status != GameStatus.PLAYING)
            return;
        CurrentSeat = seat;
        for (int i = 0; i < mPlayerScripts.Count; i++)
            mPlayerScripts[i].mPlayerProfile.ToggleIndication(i == seat);
        mPlayerScripts[seat].TradeCard(InRound(MakeNextPlayerTrade));
    }

    public void MakeNextPlayerTrade()
    {
        if (Status != GameStatus.PLAYING)
            return;
        if (mBoardCardsManager.IsHiddenDeckEmpty)
        {
            if (Variant.IsIndian)
                CallForGameOver(-1);
            else
                RoundOver(RoundOverType.DRAW, -1);
            return;
        }
        _currTraderIndex = (_currTraderIndex + 1) % _tradeSequence.Count;
        MakePlayerTrade(_tradeSequence[_currTraderIndex]);
    }

    /// <summary>Ends a Gin round, once, and only from play.</summary>
    public void RoundOver(RoundOverType type, int endedBy)
    {
        if (Variant.IsIndian || Status != GameStatus.PLAYING)
            return;
        Status = GameStatus.ROUND_OVER;
        EndRoundScope();
        mUiManager.OnRoundOver(() => mScoreboardManager.ShowScoreboard(mPlayerScripts, type, endedBy));
    }

    /// <summary>Clears the table and the hands and starts the next Gin round, with the same dealer.</summary>
    public void RestartRound()
    {
        if (Status != GameStatus.ROUND_OVER)
            return;
        foreach (var seat in mPlayerScripts)
            seat.OnRoundRestart(PlayerAndAi.RestartDestroyDelay);
        mBoardCardsManager.OnRoundRestart();
        After(PlayerAndAi.RestartDestroyDelay, InitRound);
    }

    /// <summary>
    /// A seat declared with 0 points, or the stock ran out (-1). The human's own zero ends the game at once, also after
    /// another's declaration; a computer or the stock may call only while the game is in play.
    /// </summary>
    public void CallForGameOver(int seat)
    {
        if (!Variant.IsIndian || Status == GameStatus.GAME_OVER || (seat != 0 && Status != GameStatus.PLAYING))
            return;
        Status = GameStatus.CALLED_FOR_GAME_OVER;
        EndRoundScope();
        if (seat == 0)
            GameOver();
        else
            mUiManager.OnCalledForGameOver(seat);
    }

    /// <summary>Ends the Indian game, once.</summary>
    public void GameOver()
    {
        if (!Variant.IsIndian || Status == GameStatus.GAME_OVER)
            return;
        Status = GameStatus.GAME_OVER;
        EndRoundScope();
        mUiManager.OnGameOver(GetWinnerIndex(), () => mScoreboardManager.GameOver(mPlayerScripts));
    }

    /// <summary>The seat with the lowest score; the lower seat on equal scores.</summary>
    public int GetWinnerIndex() =>
        mPlayerScripts.Select((seat, index) => (seat.mScore, index)).OrderBy(entry => entry.mScore).First().index;

    /// <summary>Fills the seats in play: both in Gin; two, three or four in Indian Rummy by a draw of 1 to 100.</summary>
    public static int SeatCountFor(int draw) => draw >= 90 ? 4 : draw >= 70 ? 3 : 2;

    protected override void OnStarted()
    {
        Round = new Scope(this);
        int count = Variant.IsIndian ? SeatCountFor(World.Random.Range(1, 101)) : mAllPlayerScripts.Count;
        mPlayerScripts.AddRange(mAllPlayerScripts.Take(count));
        mUiManager.ShowSeats(count);
        DealerIndex = World.Random.Range(0, count);
        InitRound();
    }

    private void InitRound()
    {
        Status = GameStatus.PLAYING;
        IsTurnLoopStarted = false;
        CurrentSeat = -1;
        _roundNumber++;
        SetTradeSequence();
        mBoardCardsManager.SetCards(Round);
        mUiManager.OnRoundStarted();
    }

    private void SetTradeSequence()
    {
        _tradeSequence.Clear();
        for (int seat = DealerIndex; _tradeSequence.Count < mPlayerScripts.Count; seat = GetNextPlayerIndex(seat))
            _tradeSequence.Add(seat);
    }

    private void EndRoundScope()
    {
        foreach (var computer in mPlayerScripts.OfType<Ai>())
            computer.FinishTurn();
        Round.Cancel();
        _roundNumber++;
        CurrentSeat = -1;
        foreach (var seat in mPlayerScripts)
            seat.mPlayerProfile.ToggleIndication(false);
    }
}
