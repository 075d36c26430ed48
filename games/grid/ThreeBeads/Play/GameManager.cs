namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Runs a game: either side may start, and they step in turn until one has a line. There is no draw.</summary>
public sealed class GameManager : Component
{
    private bool _isAIActive;

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required SeatHeader mSeats { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required AudioClip mBeadMoveAudioClip { get; init; }
    public float mTurnDelay { get; init; } = 1;

    public Board Board { get; private set; } = Board.Start;

    public ThreeBeadPlayerType CurrentTurn { get; private set; }

    /// <summary>False before play, while a bead travels, on the computer's turn and after the end.</summary>
    public bool IsPersonToMove { get; private set; }

    /// <summary>Whether a point holds a bead of the side to move that has somewhere to go.</summary>
    public bool MayMove(TbPointAddr point) => Board[point] == CurrentTurn && Board.MovesFrom(point).Count > 0;

    /// <summary>Makes a move, unless it is not a legal one.</summary>
    public void MoveBead(ThreeBeadMatchData move)
    {
        if (Board[move.From] != CurrentTurn || !Board.MovesFrom(move.From).Contains(move))
            return;
        IsPersonToMove = false;
        Board = Board.After(move);
        mBoardManager.MoveBead(move, whenArrived: OnFinishingMoveAnyBead);
        mBeadMoveAudioClip.Play();
        if (Board.FindWinningLine(CurrentTurn) is var (first, last))
            mBoardManager.ShowWinningLine(first, last, BeadLook.Of(CurrentTurn).Swatch);
    }

    protected override void OnStarted()
    {
        mModeSelectionManager.onVsComputerModePlayClick = () => StartGame(isAI: true);
        mModeSelectionManager.onVsPlayerModePlayClick = () => StartGame(isAI: false);
    }

    private void StartGame(bool isAI)
    {
        _isAIActive = isAI;
        mBoardManager.Show();
        GiveTurn((ThreeBeadPlayerType)World.Random.Range(0, 2));
    }

    private void GiveTurn(ThreeBeadPlayerType side)
    {
        CurrentTurn = side;
        mSeats.ShowTurn((int)side);
        mBoardManager.CheckBeadsToHighLight(MayMove);
        IsPersonToMove = side == ThreeBeadPlayerType.PLAYER || !_isAIActive;
        if (!IsPersonToMove)
            After(mTurnDelay, () => MoveBead(new AI(Board, World.Random).ChooseMove()));
    }

    private void OnFinishingMoveAnyBead()
    {
        bool wasPlayer = CurrentTurn == ThreeBeadPlayerType.PLAYER;
        if (Board.FindWinningLine(CurrentTurn) != null)
            mSeats.Report(wasPlayer ? MatchResult.WIN : MatchResult.LOSE);
        else
            GiveTurn(wasPlayer ? ThreeBeadPlayerType.ENEMY : ThreeBeadPlayerType.PLAYER);
    }
}
