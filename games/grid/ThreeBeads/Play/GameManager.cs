namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Runs a game: either side may start, and they step in turn until one has a line. There is no draw.</summary>
public sealed class GameManager : Component
{
    public required SeatHeader mSeats { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required AI mAI { get; init; }
    public required AudioClip mBeadMoveAudioClip { get; init; }

    public Board Board { get; private set; } = Board.Start;

    public ThreeBeadPlayerType CurrentTurn { get; private set; }

    /// <summary>False before play, while a bead travels, on the computer's turn and after the end.</summary>
    public bool mIsInteractive { get; private set; }

    private bool IsPlayerTurn => CurrentTurn == ThreeBeadPlayerType.PLAYER;

    /// <summary>Whether a point holds a bead of the side to move that has somewhere to go.</summary>
    public bool ShouldHighLight(TbPointAddr point) => Board[point] == CurrentTurn && Board.MovesFrom(point).Count > 0;

    /// <summary>Draws the side that starts.</summary>
    public void CheckTurn() => GiveTurn((ThreeBeadPlayerType)World.Random.Range(0, 2));

    /// <summary>Makes a move, unless it is not a legal one.</summary>
    public void MoveBead(ThreeBeadMatchData move)
    {
        if (Board[move.From] != CurrentTurn || !Board.MovesFrom(move.From).Contains(move))
            return;
        mIsInteractive = false;
        Board = Board.After(move);

        // A step that makes a line leaves nobody to move, so neither seat goes on saying that it is its turn while it slides home.
        if (CheckForGameOver())
            mSeats.ShowTurn(-1);
        mBoardManager.MoveBead(move, whenArrived: OnFinishingMoveAnyBead);
        mBeadMoveAudioClip.Play();
    }

    private void OnFinishingMoveAnyBead()
    {
        if (CheckForGameOver())
            OnGameOver();
        else
            ChangeTurn();
    }

    private bool CheckForGameOver() => Board.FindWinningLine(CurrentTurn) != null;

    private void OnGameOver() => mSeats.Report(IsPlayerTurn ? MatchResult.WIN : MatchResult.LOSE);

    private void ChangeTurn() => GiveTurn(IsPlayerTurn ? ThreeBeadPlayerType.ENEMY : ThreeBeadPlayerType.PLAYER);

    private void GiveTurn(ThreeBeadPlayerType side)
    {
        CurrentTurn = side;
        SetTurnIndications();
        mBoardManager.CheckBeadsToHighLight(ShouldHighLight);
        mIsInteractive = IsPlayerTurn || !mAI.mIsAIActive;
        if (!mIsInteractive)
            mAI.MakeTurn(Board, MoveBead);
    }

    private void SetTurnIndications() => mSeats.ShowTurn((int)CurrentTurn);
}
