namespace SubGames.BoardGames.Carrom;

/// <summary>The last mode chosen, kept across reloads of the scene.</summary>
public sealed class CarromModeState
{
    public CarromGameType mStaticGameMode { get; set; }
}

/// <summary>
/// The screen around the board: the mode panel's start, the sliders, whose turn it is and which pieces shine, the scores, the
/// messages for the red and for fouls, the game's sounds, and the result handed to the shell.
/// </summary>
public sealed class UIManager : Component
{
    public const string RedPotMsg = "Cover Now!";
    public const string RedPotSub = "Pot your own puck to cover red!";
    public const string RedCoverMsg = "Nice!";
    public const string RedCoverSub = "Red Cover Successfully!";
    public const string RedCoverFailMsg = "Red Cover Failed!";
    public const string RedCoverFailSub = "";
    public const string FoulMsg = "Foul!";
    public const string FoulMsgSub = "+1";
    public const float MessageSeconds = 2;

    public required BoardManager mBoardManager { get; init; }

    public required ModeSelectionManager mModeSelectionManager { get; init; }

    public required SeatHeader mSeats { get; init; }

    /// <summary>One per seat: the striker's place along the baseline, from 0 to 1.</summary>
    public required IReadOnlyList<Slider> mBarSliders { get; init; }

    public required NotificationManager mNotificationManagerPanel { get; init; }

    public required Node mGamePlayHolderGo { get; init; }

    public AudioClip? mPocketAudioClip { get; init; }

    public AudioClip? mFoulAudioClip { get; init; }

    public AudioClip? mRedCoveredAudioClip { get; init; }

    /// <summary>The pointer has moved a slider.</summary>
    public Action<float>? OnSliderMove { get; set; }

    public CarromGameType mStaticGameMode => World.State<CarromModeState>().mStaticGameMode;

    /// <summary>The result handed to the shell, once the game is over.</summary>
    public MatchResult? Result { get; private set; }

    protected override void OnCreated()
    {
        var board = mBoardManager;
        board.OnGameOver += OnGameOver;
        board.OnTurnChange += OnTurnChange;
        board.OnFoul += (_, _) => Notify(FoulMsg, FoulMsgSub, mFoulAudioClip);
        board.OnRedPot += (_, _) => Notify(RedPotMsg, RedPotSub, null);
        board.OnRedCovered += (_, _) =>
        {
            mNotificationManagerPanel.mHeartEmojiGo.Show();
            Notify(RedCoverMsg, RedCoverSub, mRedCoveredAudioClip);
        };
        board.OnRedCoverFailed += (_, _) => Notify(RedCoverFailMsg, RedCoverFailSub, null);
        board.OnStrikerPot += _ => mPocketAudioClip?.Play();
        board.mStrikerManager.OnStrikeComplete += OnStrikeComplete;
        board.SetStrikeMeter = SetStrikeMeter;
        board.OnTurnChange += board.mStrikerManager.OnTurnChange;
    }

    protected override void OnStarted()
    {
        foreach (var slider in mBarSliders)
        {
            slider.Changed = OnSliderValueChanged;
            slider.Active = false;
        }
        OnSliderMove += mBoardManager.mStrikerManager.MoveViaSlider;
        mGamePlayHolderGo.Active = false;
        mModeSelectionManager.onVsComputerModePlayClick = () => StartGame(CarromGameType.PVC);
        mModeSelectionManager.onVsPlayerModePlayClick = () => StartGame(CarromGameType.PVP);
    }

    private void StartGame(CarromGameType mode)
    {
        Log.Debug("__StartGame: ");
        World.State<CarromModeState>().mStaticGameMode = mode;
        mSeats.SetLooks(mode == CarromGameType.PVC ? CarromScene.VsComputer : CarromScene.TwoPlayers);
        mBoardManager.InitBoard(mode);
        OnSliderMove += mBoardManager.OnSliderMove;
        foreach (var seat in mBoardManager.mPlayers)
        {
            seat.OnScoreUpdate += UpdateScore;
            UpdateScore(seat._playerID, 0);
        }
        mGamePlayHolderGo.Active = true;
    }

    private void OnSliderValueChanged(float value) => OnSliderMove?.Invoke(value);

    /// <summary>Sets a seat's slider by code, which tells no one.</summary>
    public void SetStrikeMeter(int sliderIndex, float val)
    {
        if (sliderIndex < mBarSliders.Count)
            mBarSliders[sliderIndex].Value = val;
    }

    private void OnTurnChange(CarromPlayer seat)
    {
        int p = seat._playerID;
        Log.Debug($"__OnTurnChange: pIndex = {p}");
        Log.Debug($"__OnTurnChange: FrontUIManager.StaticGameMode = {mStaticGameMode}");
        foreach (var (i, slider) in mBarSliders.Index())
        {
            slider.Active = i == p && !seat._isAI;
            Log.Debug($"__OnTurnChange: isSliderIActive = {slider.Active}");
            slider.IsUsable = i == p;
        }
        mSeats.ShowTurn(p);
        // The seat profiles' timers do nothing, so a turn is never taken away.
        if (mStaticGameMode == CarromGameType.PVP)
            Log.Debug("__OnTurnChange: Turn on timer");
        var seatZero = mBoardManager.mPlayers[0];
        foreach (var pawn in mBoardManager.GetAllPawns())
        {
            pawn.Angle = 0;
            pawn.ToggleShine(pawn.IsRedPawn() || (pawn.GetPawnType() != seatZero._myType) != (p == 0));
        }
        Log.Debug("__OnTurnChange: ");
    }

    private void OnStrikeComplete()
    {
        Log.Debug("__OnStrike: ");
        foreach (var slider in mBarSliders)
            slider.IsUsable = false;
        foreach (var pawn in mBoardManager.GetAllPawns())
            pawn.ToggleShine(false);
    }

    private void Notify(string title, string sub, AudioClip? clip)
    {
        clip?.Play();
        mNotificationManagerPanel.ShowNotification(title, sub, MessageSeconds);
    }

    private void OnGameOver(CarromGameType gameType, int winnerIndex)
    {
        Result = winnerIndex == 0 ? MatchResult.WIN : MatchResult.LOSE;
        mBarSliders.ToList().ForEach(slider => slider.Active = false);
        var board = mBoardManager;
        // The board counts once more right after telling of the end, so the plates are brought up to date first.
        board.SetRemainingPawnCounts();
        foreach (var seat in board.mPlayers)
            UpdateScore(seat._playerID, CarromPlayer.TotalPawnCountPerColor - seat._pawnLeft + (seat._isRedCovered ? 1 : 0));
        mSeats.Report(Result.Value);
    }

    public void UpdateScore(int index, int score) => mSeats.SetScore(index, score);
}
