namespace SubGames.BoardGames.SnakeLudo;

/// <summary>Sets up the seats, gives the turns with their extra rolls, records who finishes and ends on the game's own panel.</summary>
public sealed class GameManager : Component
{
    public required BoardView mBoard { get; init; }

    /// <summary>The four seats in seat order; seat 0 is the human.</summary>
    public required IReadOnlyList<CornerSeat> mSeats { get; init; }

    public required IReadOnlyList<SnakePawn> mPawns { get; init; }

    /// <summary>Where the pawns wait before their first 1, one per playing seat in turn order.</summary>
    public required IReadOnlyList<Vector2> mPlayerIPawnInitPosTrans { get; init; }

    public required IReadOnlyList<SeatPlacement> mPlacements { get; init; }

    /// <summary>Per seat, the small pawn on its profile.</summary>
    public required IReadOnlyList<Image> mPlayerProfileIPawnImage { get; init; }

    public required EndPanel mGameOverManager { get; init; }

    public required BackgroundManager mBackgroundManager { get; init; }

    public AudioClip? mPawnMoveAudioClip { get; init; }

    public AudioClip? mPawnDestinationReachedAudioClip { get; init; }

    public IReadOnlyList<Player> mPlayers { get; private set; } = [];

    /// <summary>The seats still racing, in turn order.</summary>
    public List<Player> mPlayingPlayers { get; } = [];

    /// <summary>Seats in finishing order.</summary>
    public List<Player> _rankList { get; } = [];

    public GameType mGameType { get; private set; }

    public int _playerAmount { get; set; } = 2;

    /// <summary>The position in the racing seats of the seat to move.</summary>
    public int mCurrPlayerSeqIndex { get; private set; }

    /// <summary>The seat to move keeps the turn.</summary>
    public bool mIsAgainTurn { get; set; }

    public bool _isGameOver { get; private set; }

    public ColorType mChosenColor { get; private set; }

    public Rng Random => World.Random;

    public Player? CurrentPlayer =>
        mCurrPlayerSeqIndex >= 0 && mCurrPlayerSeqIndex < mPlayingPlayers.Count ? mPlayingPlayers[mCurrPlayerSeqIndex] : null;

    /// <summary>
    /// A number for a seat's roll in place of the draw, the computer's steering included, or null to draw; for a test that
    /// stacks the dice. The forced 1 and the count of 1s still apply.
    /// </summary>
    public Func<Player, int?>? StackRoll { get; set; }

    /// <summary>A roll has been drawn; for those who watch.</summary>
    public event Action<Player, int>? Rolled;

    /// <summary>A pawn took a ladder or a snake.</summary>
    public event Action<Player, SnakeCell>? Jumped;

    /// <summary>A seat's turn has begun.</summary>
    public event Action<Player>? TurnStarted;

    protected override void OnCreated()
    {
        mPlayers = [.. mSeats.Select((seat, index) => new Player(this, seat, mPawns[index]))];
        foreach (var player in mPlayers)
        {
            player.Init(Random);
            bool isShown = player.mPlayerIndex == 0;
            (player.mSeat.Active, player.mPawn.Active) = (isShown, isShown);
        }
    }

    public void OnColorTypeClick(ColorType colorType)
    {
        mChosenColor = colorType;
        Log.Debug($"__OnColorTypeClick: colorTypeIndex = {(int)colorType}");
        foreach (var player in mPlayers)
        {
            player.mPawnColorType = (ColorType)(((int)colorType + player.mPlayerIndex) % 4);
            Log.Debug($"__OnColorTypeClick: Color {player.mPawnColorType}, index = {player.mPlayerIndex}");
            player.mPawn.Picture.Sprite = PawnLooks.PawnOf(player.mPawnColorType);
            mPlayerProfileIPawnImage[player.mPlayerIndex].Sprite = PawnLooks.PawnOf(player.mPawnColorType);
        }
    }

    public void InitGame(bool isVsComputer)
    {
        mGameType = isVsComputer ? GameType.PVC : GameType.PVP;
        Log.Debug($"__PlayerLimitSelection: mGameType : {mGameType}");
        var others = mSeats.Skip(1).Select(seat => seat.Profile).ToList();
        foreach (var profile in others)
        {
            profile.mProfileType = isVsComputer ? ProfileType.Bot : ProfileType.OtherPlayer;
            profile.SetProfile();
        }
        mSeats[0].Profile.SetProfile();
        PlayerProfilesManager.instance?.SetPlayerProfiles(others, isVsComputer);
        _rankList.Clear();
        mPlayingPlayers.Clear();
        foreach (var player in mPlayers.Skip(1))
        {
            player.mIsAi = isVsComputer;
            (player.mSeat.Active, player.mPawn.Active) = (false, false);
        }
        int[] seats = _playerAmount switch { 2 => [0, 3], 3 => [0, 1, 2], _ => [0, 1, 2, 3] };
        foreach (var (order, index) in seats.Index())
        {
            var player = mPlayers[index];
            mPlayingPlayers.Add(player);
            player.mIsAi = index != 0 && isVsComputer;
            player.PlaceAtStart(mPlayerIPawnInitPosTrans[order]);
            player.mSeat.Active = true;
        }
        PlayerTurn();
    }

    public void PlayerTurn()
    {
        if (_isGameOver)
            return;
        Log.Debug($"__PlayerTurn: mPlayingPlayers.Count = {mPlayingPlayers.Count}");
        if (mPlayingPlayers.Count < 2 || (mGameType == GameType.PVC && !mPlayingPlayers.Contains(mPlayers[0])))
        {
            GameOver();
            return;
        }
        if (!mIsAgainTurn && ++mCurrPlayerSeqIndex >= mPlayingPlayers.Count)
            mCurrPlayerSeqIndex = 0;
        mCurrPlayerSeqIndex = Math.Max(0, mCurrPlayerSeqIndex);
        Log.Debug($"__PlayerTurn: mCurrPlayerSeqIndex = {mCurrPlayerSeqIndex}");
        var moving = mPlayingPlayers[mCurrPlayerSeqIndex];
        foreach (var player in mPlayingPlayers)
        {
            var profile = player.mSeat.Profile;
            Log.Debug($"__PlayerTurn: playerIndex = {player.mPlayerIndex}, isCurrPlayersTurn = {player == moving}");
            profile.ToggleIndication(player == moving);
            if (mGameType == GameType.PVP)
            {
                if (player == moving)
                    profile.ShowTimer(OnCurrentPlayerLoseTurn, -1, 5);
                else
                    profile.HideTimer();
            }
        }
        // With two seats the change is asked for at the first seat's profile, with more at the mover's own.
        var at = _playerAmount == 2 ? mPlayers[0].mSeat.Profile : moving.mSeat.Profile;
        mBackgroundManager.DoBackgroundColorChangeAnimation(PawnLooks.SwatchOf(moving.mPawnColorType).Main, at.WorldPosition);
        TurnStarted?.Invoke(moving);
        moving.PlayerTurn();
    }

    public void StopPlayerTimer()
    {
        if (CurrentPlayer is not { } player)
            return;
        Log.Debug($"__StopPlayerTimer: Stop player {player.mPlayerIndex}'s timer");
        player.mSeat.Profile.HideTimer();
    }

    private void OnCurrentPlayerLoseTurn()
    {
        mIsAgainTurn = false;
        CurrentPlayer?.ToggleDice(false);
        PlayerTurn();
    }

    public void OnPlayerFinish(Player player)
    {
        if (_isGameOver)
            return;
        Log.Debug($"__FinishPlayer: playerIndex = {player.mPlayerIndex}");
        mIsAgainTurn = false;
        mCurrPlayerSeqIndex--;
        if (!_rankList.Contains(player))
        {
            _rankList.Add(player);
            OnPlayerWin(player, _rankList.Count);
        }
        if (player.mIsAi || mGameType == GameType.PVP)
        {
            Log.Debug($"__FinishPlayer: Remove player = {player.mPlayerIndex}");
            mPlayingPlayers.Remove(player);
            After(0.1f, PlayerTurn);
        }
        else
        {
            GameOver();
        }
    }

    private void OnPlayerWin(Player player, int finishedPlacement)
    {
        Log.Debug($"__AnimatePlayerFinish: playerIndex = {player.mPlayerIndex}");
        Log.Debug($"__AnimatePlayerFinish: finishedPlacement = {finishedPlacement}");
        mPlacements[player.mPlayerIndex].AnimatePlayerFinish(player.mColorType, finishedPlacement);
        mPlayerProfileIPawnImage[player.mPlayerIndex].ScaleTo(0, 0.3f);
        player.mSeat.Profile.HideTimer();
        player.mSeat.Profile.OnGameOver();
    }

    private void GameOver()
    {
        if (_isGameOver)
            return;
        _isGameOver = true;
        // The seats still racing take the places left, the furthest on first.
        var racing = mPlayingPlayers.Where(player => !_rankList.Contains(player)).ToList();
        foreach (var player in SnakeRules.RankRacing(racing, player => player.mCurrentPoint))
        {
            _rankList.Add(player);
            OnPlayerWin(player, _rankList.Count);
        }
        foreach (var player in mPlayers)
        {
            player.mSeat.Die.KillTweens();
            player.mSeat.Die.ScaleTo(0, 0.25f);
            player.mSeat.IsRollable = false;
            player.mPawn.ScaleTo(0, 0.35f).Then(player.mPawn.Hide);
        }
        var seated = mPlayers.Where(player => player.mSeat.Active).Select(player => player.mSeat).ToList();
        mGameOverManager.ShowGameOver(_rankList[0] == mPlayers[0], seated);
    }

    internal void NoteRoll(Player player, int diceNumber) => Rolled?.Invoke(player, diceNumber);

    internal void NoteJump(Player player, SnakeCell cell) => Jumped?.Invoke(player, cell);
}
