/*
 * Turns a choice of mode into a loop of turns: RollDice opens a turn, OnTurnEnd closes it, and the
 * loop stops once either board is full. A human seat passes through two gates, a click on its die
 * and then a click on a cell, while the computer's seat goes from its roll straight to
 * PlayComputersTurn. Both paths place the die through DiceController.MoveDiceToCell and then call
 * EndTurnAfter, which holds the next turn back until the doomed dice are gone. The callbacks must
 * be wired in OnStarted before the mode is chosen, since that choice starts the first roll.
 */
namespace SubGames.BoardGames.DiceDown;

/// <summary>
/// Runs a game: the mode, the first seat, each turn's roll and column, the computer's seat, and the result once a board is full.
/// A turn ends a while after its placement, and never before the dice that the placement destroys are gone.
/// </summary>
public sealed class GameManager : Component
{
    public const float ComputerThought = 1;
    public const float PlaceDuration = 0.35f;
    /// <summary>
    /// Counted from the call that starts the move, not from the landing, so PlaceDuration is part
    /// of it.
    /// </summary>
    public const float ComputerTurnEnd = 0.5f;
    public const float HumanTurnEnd = 1;

    private const float PointerFade = 0.3f;
    private const float PointerStep = 0.35f;
    private const float PointerTravel = 150;
    private const float HintStep = 0.35f;
    private const float HintHide = 0.2f;

    private Vector2 _initialPointerPos;
    private bool _isDicePlayAnimationPlayed;
    /// <summary>
    /// The turn end that waits for the last doomed die; null while nothing waits.
    /// </summary>
    private Action? _onRemovalsDone;

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required SeatHeader mSeats { get; init; }
    public required DiceController mDiceController { get; init; }

    /// <summary>Points at seat 0's die when it may be rolled.</summary>
    public required Image mPointerTrans { get; init; }

    /// <summary>Shown once a game, after seat 0's first roll, where a click places the die.</summary>
    public required Image mDicePlayPointerTrans { get; init; }

    public GameType mGameType { get; private set; }

    /// <summary>
    /// Seat 0 is the client; seat 1 is the computer or the second player, depending on mGameType.
    /// </summary>
    public int _currentTurn { get; private set; }

    /// <summary>
    /// Despite the name it serves whichever human seat is to move, so in PVP it also opens seat 1's
    /// die.
    /// </summary>
    public bool mIsClientDiceClickable { get; private set; }

    /// <summary>
    /// Set only when the tumble ends, so a click on a cell before that places nothing.
    /// </summary>
    public bool mIsClientDiceRolled { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>Placements so far this game.</summary>
    public int Placements { get; private set; }

    protected override void OnStarted()
    {
        // Read before the pointer first moves, because each show and hide puts it back to this
        // spot.
        _initialPointerPos = mPointerTrans.Position;
        mPointerTrans.Hide();
        mDicePlayPointerTrans.Hide();
        mDiceController.DiceClicked = OnDiceClick;
        mDiceController.ScoresChanged = ShowScores;
        mDiceController.AllRemoved = () =>
        {
            // The field is emptied before the call, so one waiting turn end cannot run twice.
            var then = _onRemovalsDone;
            _onRemovalsDone = null;
            then?.Invoke();
        };
        mDiceController.mClientBoard.CellClicked = HandlePlayerInput;
        mDiceController.mBotBoard.CellClicked = HandlePlayerInput;
        mModeSelectionManager.StartWith(isVsComputer =>
        {
            mGameType = isVsComputer ? GameType.PVC : GameType.PVP;
            mSeats.SetLooks(isVsComputer ? DiceDownScene.VsComputer : DiceDownScene.TwoPlayers);
            NewGame();
        });
    }

    private void NewGame()
    {
        _currentTurn = World.Random.Range(0, 2);
        mDiceController.ResetBoard();
        // On a first game this call lights nothing, as the other die does not exist yet; the
        // second call sets both. With seat 1 to start, the second call has isFaded false, so seat
        // 1's die is lit and seat 0's is faded.
        mDiceController.CreateDice(isClient: true, isFaded: _currentTurn == 1);
        mDiceController.CreateDice(isClient: false, isFaded: _currentTurn == 0);
        // ResetBoard zeroes the totals without raising ScoresChanged, so the header is updated by
        // hand.
        ShowScores();
        RollDice();
    }

    private void RollDice()
    {
        mSeats.ShowTurn(_currentTurn);
        mIsClientDiceRolled = false;
        if (_currentTurn == 1)
        {
            if (mGameType == GameType.PVP)
                mIsClientDiceClickable = true;
            else
                mDiceController.DiceRollAnim(1).Then(PlayComputersTurn);
            return;
        }
        mIsClientDiceClickable = true;
        ShowRollPointer();
    }

    private void OnDiceClick(bool isClientDice)
    {
        // The middle test refuses the other seat's die: on seat 1's turn, a click on seat 0's die
        // compares true with false and is dropped.
        if (!mIsClientDiceClickable || isClientDice != (_currentTurn == 0) || IsGameOver)
            return;
        // Closed before the tumble starts, so a second click cannot roll again.
        mIsClientDiceClickable = false;
        int turn = _currentTurn;
        mDiceController.DiceRollAnim(turn).Then(() =>
        {
            if (turn == 0)
                ShowDicePlacementHintAnimation();
            mIsClientDiceRolled = true;
        });
        if (turn == 0)
            HideRollPointer();
    }

    private void PlayComputersTurn()
    {
        var model = mDiceController.Model;
        // The column is chosen before the pause, which is sound because clicks on cells are
        // ignored during the computer's turn. A full board has already ended the game, so some
        // column has room.
        int column = AiPlayer.PlayDice(mDiceController.mFinalDiceFace, model.BotBoardMatrix, model.ClientBoardMatrix);
        After(ComputerThought, () =>
        {
            mDiceController.MoveDiceToCell(1, column, PlaceDuration);
            Placements++;
            EndTurnAfter(ComputerTurnEnd);
        });
    }

    /// <summary>A click on a cell of either board: its column, on the board of the seat to move.</summary>
    private void HandlePlayerInput(int row, int col)
    {
        // The row plays no part, since the die falls to the lowest free cell of the column.
        if (!(_currentTurn == 0 || mGameType == GameType.PVP) || !mIsClientDiceRolled || IsGameOver)
            return;
        // The endless pulse also drives the scale, so it has to stop before the hint can shrink to
        // 0.
        mDicePlayPointerTrans.KillTweens();
        mDicePlayPointerTrans.ScaleTo(0, HintHide);
        // A full column leaves mIsClientDiceRolled set, so the seat can pick another column with
        // the same roll.
        if (mDiceController.MoveDiceToCell(_currentTurn, col, PlaceDuration) < 0)
            return;
        mIsClientDiceRolled = false;
        Placements++;
        EndTurnAfter(HumanTurnEnd);
    }

    /// <summary>
    /// One doomed die takes about 0.35 + 0.25 = 0.6 s, longer than the computer's 0.5 s, so the
    /// turn end is parked until AllRemoved. After a human's move, three take about 3 × 0.35 + 0.25
    /// = 1.3 s against a delay of 1 s.
    /// </summary>
    private void EndTurnAfter(float delay) => After(delay, () =>
    {
        if (mDiceController.PendingRemovals == 0)
            OnTurnEnd();
        else
            _onRemovalsDone = OnTurnEnd;
    });

    private void ShowScores()
    {
        mSeats.SetScore(0, mDiceController.mClientBoard.mTotalScoreCount);
        mSeats.SetScore(1, mDiceController.mBotBoard.mTotalScoreCount);
    }

    private void OnTurnEnd()
    {
        if (CheckGameEnd())
        {
            IsGameOver = true;
            mIsClientDiceClickable = mIsClientDiceRolled = false;
            // A tie is reported as LOSE, and in PVP the result is still seat 0's.
            bool won = mDiceController.mClientBoard.mTotalScoreCount > mDiceController.mBotBoard.mTotalScoreCount;
            mSeats.Report(won ? MatchResult.WIN : MatchResult.LOSE);
            return;
        }
        _currentTurn = (_currentTurn + 1) % 2;
        RollDice();
    }

    /// <summary>
    /// Reads the cells' faces, which are set when a die is placed and cleared when it is destroyed.
    /// </summary>
    public bool CheckGameEnd() => mDiceController.mClientBoard.IsFull || mDiceController.mBotBoard.IsFull;

    private void ShowRollPointer()
    {
        mPointerTrans.KillTweens();
        (mPointerTrans.Position, mPointerTrans.Opacity, mPointerTrans.Scale) = (_initialPointerPos, 0, Vector2.One);
        mPointerTrans.Show();
        mPointerTrans.FadeTo(1, PointerFade);
        // Two loops of equal period run side by side: one slides the pointer out and back, the
        // other makes it pulse.
        mPointerTrans.Sequence()
            .Append(mPointerTrans.MoveTo(_initialPointerPos + new Vector2(PointerTravel, 0), PointerStep))
            .Append(mPointerTrans.MoveTo(_initialPointerPos, PointerStep))
            .Loop();
        mPointerTrans.Sequence()
            .Append(mPointerTrans.ScaleTo(1.05f, PointerStep))
            .Append(mPointerTrans.ScaleTo(0.95f, PointerStep))
            .Loop();
    }

    /// <summary>
    /// The loops have no end of their own, so they are killed here, but only after the fade, so
    /// that the pointer does not jump while it can be seen.
    /// </summary>
    private void HideRollPointer() => mPointerTrans.FadeTo(0, PointerFade).Then(() =>
    {
        mPointerTrans.KillTweens();
        (mPointerTrans.Position, mPointerTrans.Scale) = (_initialPointerPos, Vector2.One);
        mPointerTrans.Hide();
    });

    private void ShowDicePlacementHintAnimation()
    {
        if (_isDicePlayAnimationPlayed)
            return;
        _isDicePlayAnimationPlayed = true;
        mDicePlayPointerTrans.KillTweens();
        mDicePlayPointerTrans.Scale = Vector2.Zero;
        mDicePlayPointerTrans.Show();
        // The pulse starts once the hint has grown to full size, because both animate the same
        // scale.
        mDicePlayPointerTrans.ScaleTo(1, HintStep).Then(() => mDicePlayPointerTrans.Sequence()
            .Append(mDicePlayPointerTrans.ScaleTo(0.8f, HintStep))
            .Append(mDicePlayPointerTrans.ScaleTo(1, HintStep))
            .Loop());
    }
}
