/*
 * Runs a Ludo match from seating to result. Once colour, mode and seat count are set, GameInit
 * seats the players and starts the first PlayerTurn, which draws the number and hands it to the
 * player. The board reports back through AgainTurn, AddWinner and NextPlayer, and NextPlayer
 * starts the following turn. A finished seat moves from mPlayers to mWinnerList, and a delayed
 * check decides whether GameOver follows, which ranks the rest and reports to the shell.
 * _currentPlayerIndex points into the shrinking mPlayers, not at a seat position.
 */
namespace SubGames.BoardGames.Ludo;

/// <summary>
/// Besides who plays the seats, the mode decides the turn aids and the end: PVP has turn timers,
/// while COMPUTER has the turn arrow and stops as soon as seat 0 finishes.
/// </summary>
public enum GameType
{
    /// <summary>The human at the bottom left, the computer at the other seats.</summary>
    COMPUTER = 0,

    /// <summary>Every seat a person, sharing the device.</summary>
    PVP = 1,
}

/// <summary>Seats the players, runs the turns with their extra rolls, gives the places and hands the result to the shell.</summary>
public sealed class GameManager : Component
{
    /// <summary>
    /// As long as DeclareSeconds, so the check for the end comes when the finished seat's pawns
    /// have shrunk away.
    /// </summary>
    private const float EndCheckDelay = 0.35f;
    private const float ResultDelay = 0.6f;
    private const float WinResultDelay = 2;
    private const float DeclareSeconds = 0.35f;
    private const float IndicatorSeconds = 0.35f;

    private ColorType[] _playerColorTypes = BoardManager.GetBoardColorType(ColorType.RED);
    /// <summary>
    /// Either 0 or 1. Only AgainTurn writes it and NextPlayer merely reads it, so a granted turn
    /// stays granted until AgainTurn is called with false.
    /// </summary>
    private int _againTurnCounter;

    // Set when a seat has just finished and left the list: the index already names the seat that followed it.
    private bool _isSeatJustFinished;

    public required BoardManager mBoardManager { get; init; }

    /// <summary>The four seats by position, with their profiles, dice and roll buttons.</summary>
    public required IReadOnlyList<CornerSeat> mSeats { get; init; }

    /// <summary>Per colour: the glow on its yard while it is its turn.</summary>
    public required IReadOnlyList<Node> mColorTypeIIndicatorCg { get; init; }

    /// <summary>Per colour: the place label, and where it goes on the board.</summary>
    public required IReadOnlyList<Pill> mPlayerIPlacementTrans { get; init; }

    public required IReadOnlyList<Node> mColorIPlacementPositionTrans { get; init; }

    public required ClientTurnIndicationManager mPlayerTurnArrow { get; init; }

    /// <summary>Where the confetti goes off when a person finishes.</summary>
    public required Node mConfettiHolder { get; init; }

    /// <summary>
    /// Built anew from the seats at each read, and indexed by seat position.
    /// </summary>
    public IReadOnlyList<PlayerProfile> mPlayerProfiles => [.. mSeats.Select(seat => seat.Profile)];

    /// <summary>
    /// Every seat's player by position, whether or not it takes part. Empty until OnCreated has
    /// run, so GameInit must come later.
    /// </summary>
    public IReadOnlyList<Player> mAllPlayer { get; private set; } = [];

    /// <summary>The seats still playing, in turn order.</summary>
    public List<Player> mPlayers { get; } = [];

    public List<Player> mWinnerList { get; } = [];

    public int _currentPlayerIndex { get; private set; }

    public GameType mGameType { get; set; }

    public int mPlayerLimit { get; set; } = 2;

    public bool mIsGameOver { get; private set; }

    public bool _isClientWinner { get; private set; }

    public Rng Random => World.Random;

    /// <summary>
    /// Null when the index lies outside the list, as before GameInit has seated anyone.
    /// </summary>
    public Player? CurrentPlayer => _currentPlayerIndex < mPlayers.Count ? mPlayers[_currentPlayerIndex] : null;

    /// <summary>A roll has been played by a seat; for those who watch.</summary>
    public event Action<Player, int>? Rolled;

    /// <summary>A seat's turn has begun, its number already drawn.</summary>
    public event Action<Player>? TurnStarted;

    /// <summary>A pawn captured another.</summary>
    public event Action<LudoPawn, LudoPawn>? Captured;

    /// <summary>A person's roll left several pawns to choose from.</summary>
    public event Action<Player>? AwaitingPawn;

    protected override void OnCreated()
    {
        mAllPlayer = [.. mSeats.Select(seat => new Player(this, seat))];
        foreach (var player in mAllPlayer)
            player.Init(Random);
    }

    /// <summary>
    /// Takes effect at GameInit, where AddPlayer copies the colours to the players; seats already
    /// filled keep theirs.
    /// </summary>
    public void SetPlayerColor(ColorType colorType) => _playerColorTypes = BoardManager.GetBoardColorType(colorType);

    public ColorType ColorAt(int position) => _playerColorTypes[position];

    public void GameInit()
    {
        if (mPlayerLimit == 2)
        {
            // Two players sit at positions 0 and 2, in opposite corners. Three or four fill the
            // positions from 0 upwards.
            AddPlayer(0);
            AddPlayer(2);
        }
        else
        {
            for (int position = 0; position < mPlayerLimit; position++)
                AddPlayer(position);
        }
        PlayerTurn();
    }

    private void AddPlayer(int position)
    {
        if (mPlayers.Count >= mPlayerLimit)
            return;
        var player = mAllPlayer[position];
        player.mSeat.Die.Scale = Vector2.One;
        player.mPlayerType = position == 0 || mGameType == GameType.PVP ? PlayerType.CLIENT : PlayerType.AI;
        mPlayers.Add(player);
        // Must come before PawnInit, which gives the pawns this colour.
        player.mColorType = _playerColorTypes[position];
        mBoardManager.PawnInit(position, player);
    }

    public Player PlayerOf(LudoPawn pawn) => mAllPlayer[pawn.mPawn.mSeatPosition];

    private void PlayerTurn()
    {
        if (mIsGameOver)
            return;
        var player = mPlayers[_currentPlayerIndex];
        // The number is drawn before the player acts, so rolling only reveals it.
        player.PlayerTurn(GetDiceNumber(player));
        TurnStarted?.Invoke(player);
        ToggleColorTypeIndicationAnimation(player.mColorType);
        foreach (var seat in mPlayers)
            mPlayerProfiles[seat.mPlayerIndex].ToggleIndication(seat == player);
        if (mGameType == GameType.PVP)
        {
            foreach (var seat in mPlayers)
            {
                // Only the seat whose turn it is has a running timer, and its callback gives the
                // turn up through NextPlayer(true).
                if (seat == player)
                    mPlayerProfiles[seat.mPlayerIndex].ShowTimer(() => NextPlayer(true), -1, 5);
                else
                    mPlayerProfiles[seat.mPlayerIndex].HideTimer();
            }
        }
    }

    private int GetDiceNumber(Player player) => LudoRules.GetDiceNumber(Random, player.mNoSixCounter, player.mNoSixCounterLimit);

    public void AgainTurn(bool isAgain, bool isJustRolledSix)
    {
        _againTurnCounter = isAgain ? 1 : 0;
        // In PVP, another turn earned by a capture or a pawn reaching home starts the timer
        // afresh; one earned by a six does not do so here.
        if (isAgain && !isJustRolledSix && mGameType == GameType.PVP && CurrentPlayer is { } player)
            mPlayerProfiles[player.mPlayerIndex].ShowTimer(() => NextPlayer(true), -1, 5);
    }

    public void NextPlayer(bool isLostTurn)
    {
        if (CurrentPlayer is { } current)
        {
            current.mDiceRoll.HideDice();
            // The index stays put for another turn, and also when a seat has just left the list,
            // since it then already names the next one. A lost turn overrides a granted one.
            if (!_isSeatJustFinished && (isLostTurn || _againTurnCounter == 0))
            {
                current._sixDiceCounter = 0;
                foreach (var pawn in mBoardManager.GetPawns(current.mColorType))
                    pawn.SetInputActive(false);
                _currentPlayerIndex++;
            }
        }
        if (mGameType == GameType.PVP)
        {
            foreach (var profile in mPlayerProfiles)
                profile.HideTimer();
        }
        _isSeatJustFinished = false;
        // Past the last seat, the order starts again from the first.
        if (_currentPlayerIndex >= mPlayers.Count)
            _currentPlayerIndex = 0;
        if (!mIsGameOver)
            PlayerTurn();
    }

    public void AddWinner(Player player)
    {
        // Comes before DeclarePlayerAsWinner, which reads the place from the length of this list.
        mWinnerList.Add(player);
        DeclarePlayerAsWinner(player);
        if (player.mPlayerType == PlayerType.CLIENT)
            mConfettiHolder.Add(new Confetti { Position = mSeats[player.mPlayerIndex].Position });
        int index = mPlayers.IndexOf(player);
        if (index >= 0)
        {
            // With seats A, B, C in the list, B finishing at index 1 leaves A, C, and index 1 now
            // names C. If C finishes, index 2 would lie past the end, so play returns to A at 0.
            if (index == mPlayers.Count - 1)
                _currentPlayerIndex = 0;
            mPlayers.RemoveAt(index);
            _isSeatJustFinished = true;
        }
        After(EndCheckDelay, () =>
        {
            // Against the computer the match ends once seat 0 is done, even with several computer
            // seats still racing. In both modes it ends when one seat or none is left.
            bool isOver = (mGameType == GameType.COMPUTER && player.mPlayerIndex == 0) || mPlayers.Count <= 1
                || (mGameType == GameType.PVP && mWinnerList.Count >= mPlayerLimit);
            if (isOver)
                GameOver();
        });
    }

    private void DeclarePlayerAsWinner(Player player)
    {
        player.OnWin();
        // Taken from the pawn layer because pawns that reached home are no longer in the player's
        // own list.
        foreach (var pawn in mBoardManager.mPawnLayer.Pawns.Where(pawn => pawn.mPawn.mSeatPosition == player.mPlayerIndex))
        {
            pawn.KillTweens();
            pawn.ScaleTo(0, DeclareSeconds).Then(pawn.Hide);
        }
        var profile = mPlayerProfiles[player.mPlayerIndex];
        profile.ToggleIndication(false);
        profile.isGameOver = true;
        var label = mPlayerIPlacementTrans[(int)player.mColorType];
        // The anchor turns with the board art, so its world position is read now, when the label
        // is about to appear.
        label.WorldPosition = mColorIPlacementPositionTrans[(int)player.mColorType].WorldPosition;
        (label.Opacity, label.Active) = (0, true);
        label.FadeTo(1, DeclareSeconds);
        label.Label.Content = $"{PawnLooks.Ordinal(mWinnerList.Count)} Place";
    }

    private void GameOver()
    {
        if (mIsGameOver)
            return;
        mIsGameOver = true;
        // Seats that did not finish take the remaining places in turn order, however far their
        // pawns had come. If seat 0 alone has finished out of four, seats 1, 2 and 3 become
        // second, third and fourth.
        foreach (var player in mPlayers.Where(player => !mWinnerList.Contains(player)))
        {
            mWinnerList.Add(player);
            DeclarePlayerAsWinner(player);
        }
        // Seat 0 wins when it finished first, in either mode.
        _isClientWinner = mWinnerList[0].mPlayerIndex == 0;
        mPlayerTurnArrow.ToggleTurnIndication(false);
        foreach (var seat in mSeats)
            seat.IsRollable = false;
        foreach (var indicator in mColorTypeIIndicatorCg)
        {
            indicator.KillTweens();
            indicator.FadeTo(0, IndicatorSeconds);
        }
        After(_isClientWinner ? WinResultDelay : ResultDelay, ReportResult);
    }

    private void ReportResult()
    {
        // The ranks sent below index this list, not the seat positions. With seats 0 and 2 playing
        // and seat 2 first, the list is 0, 2 and the ranks are 1, 0.
        var seated = mAllPlayer.Where(player => mWinnerList.Contains(player)).ToList();
        GameOverManager.mInstance?.GameOver(
            new GameOverPvpDataHolder
            {
                mPlayerProfiles = [.. seated.Select(player => mPlayerProfiles[player.mPlayerIndex])],
                mRankIPlayerIndex = [.. mWinnerList.Select(player => seated.IndexOf(player))],
                mPlayerISprite = [.. mWinnerList.Select(player => PawnLooks.PawnOf(player.mColorType))],
                mScoreboardLastColumnName = "Colour",
                mIsScoreboardGameEnd = true,
            },
            _isClientWinner ? MatchResult.WIN : MatchResult.LOSE);
    }

    public void OnClientsTurn(bool isActive) =>
        mPlayerTurnArrow.ToggleTurnIndication(isActive && mGameType == GameType.COMPUTER);

    private void ToggleColorTypeIndicationAnimation(ColorType colorType)
    {
        foreach (var color in PawnLooks.All)
        {
            var indicator = mColorTypeIIndicatorCg[(int)color];
            // Stops the glow's loop from the previous turn, which would otherwise go on against
            // the new fade.
            indicator.KillTweens();
            if (color == colorType)
            {
                (indicator.Opacity, indicator.Active) = (0, true);
                indicator.FadeTo(1, IndicatorSeconds).Loop(yoyo: true);
            }
            else
            {
                indicator.FadeTo(0, IndicatorSeconds);
            }
        }
    }

    /// <summary>
    /// An event can be raised only by the class that declares it, so the players and the board go
    /// through this method and the two below.
    /// </summary>
    internal void NoteRoll(Player player, int diceNumber) => Rolled?.Invoke(player, diceNumber);

    /// <summary>
    /// The board calls this before it starts Kill, so listeners hear of a capture before the victim
    /// is sent off.
    /// </summary>
    internal void NoteCapture(LudoPawn mover, LudoPawn victim) => Captured?.Invoke(mover, victim);

    internal void OnAwaitingPawn(Player player) => AwaitingPawn?.Invoke(player);
}
