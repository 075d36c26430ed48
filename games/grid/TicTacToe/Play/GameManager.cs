/*
 * Drives a series of rounds on one Board value and its picture, mBoard. StartSeries leads to
 * NewGame and GiveTurn; a click or the computer's choice then reaches MarkCell, and
 * CheckGameEndOrNext either gives the turn to the other seat or ends the round. After a round,
 * OnRoundEnd counts the score and leads through the panel to the next NewGame or to GameOver.
 * CurrentTurn is the gate for input: while it is null, or while the computer is to move, clicks
 * have no effect.
 */
namespace SubGames.BoardGames.TicTacToe;

/// <summary>Runs a series: who moves, when a round ends, and what follows it.</summary>
public sealed class GameManager : Component
{
    private const float RoundEndDelay = 0.65f;
    private const float RoundOverPanelDelay = 1;
    private const string EventPrefix = "TicTacToeMaxRound";

    private readonly MiniMaxAi _aiPlayer = new();
    private GameType _gameType;

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required ChoiceRow mRoundCountChoice { get; init; }
    public required IReadOnlyList<int> mRoundCountIRoundCount { get; init; }
    public required TileBoard mBoard { get; init; }
    public required SeriesView mSeriesView { get; init; }
    public required RoundOverPanel mRoundOverPanel { get; init; }
    public required AudioClip mPlacementAudioClip { get; init; }
    public required AudioClip mMatchedAudioClip { get; init; }
    public float mAiTurnDelay { get; init; } = 1;

    public Board Board { get; private set; }

    public Series Series { get; private set; } = new(0);

    /// <summary>The seat to move; null before a round and from the moment that one is decided.</summary>
    public int? CurrentTurn { get; private set; }

    /// <summary>
    /// Seat 0 is a person in both cases; seat 1 is one only in PVP. A null turn matches neither
    /// test.
    /// </summary>
    public bool IsPersonToMove => CurrentTurn == 0 || (CurrentTurn == 1 && _gameType == GameType.PVP);

    /// <summary>The seat that plays the cross: the one that moved second in the first round.</summary>
    public int CrossSeat { get; private set; }

    protected override void OnStarted()
    {
        mBoard.CellClicked = HandlePlayerInput;
        mRoundCountChoice.Chosen = OnRoundCountClick;
        mModeSelectionManager.StartWith(_ => StartSeries());
        // Index 1 is the second choice, which is three rounds where the counts are 1, 3 and 5.
        OnRoundCountClick(1);
    }

    private void OnRoundCountClick(int index)
    {
        mRoundCountChoice.Tick(index);
        // A new choice replaces the whole series, so its points and rounds start from zero.
        Series = new Series(mRoundCountIRoundCount[index]);
    }

    private void StartSeries()
    {
        // Read once per series, so the mode stays the same through its rounds.
        _gameType = mModeSelectionManager.mGameType;
        NewGame();
        LogEvent(EventNames.GAME_START_SUFFIX);
    }

    private void NewGame()
    {
        int firstMover = World.Random.Range(0, 2);
        // Marks are dealt only before the first round and then stay with their seats, though the
        // first mover is drawn anew each round. If seat 0 opens round one, seat 1 has the cross,
        // and in round two the cross may open.
        if (Series.RoundsPlayed == 0)
            CrossSeat = 1 - firstMover;
        Log.Debug($"__NewGame: _currentTurn = {firstMover}");
        Log.Debug($"__NewGame: _playerSprite = {1 - CrossSeat}");
        Log.Debug($"__NewGame: _gameType = {_gameType}");

        mSeriesView.ShowRound(Series, MarkOf(0), MarkOf(1));
        GiveTurn(firstMover);
    }

    private void GiveTurn(int seat)
    {
        CurrentTurn = seat;
        mSeriesView.OnPlayerAbleToGiveTurn(seat);
        // The cells are offered the mover's mark only when a person moves; null withdraws the
        // offer during the computer's turn.
        mBoard.Offer(IsPersonToMove ? MarkOf(seat) : null);
        if (!IsPersonToMove)
            PlayAiTurn();
    }

    private void HandlePlayerInput(int cell)
    {
        // TileBoard passes on every click, so taken cells and clicks out of turn are turned away
        // here.
        if (!IsPersonToMove || Board[cell] != null)
            return;
        Log.Debug($"__HandlePlayerInput: {CurrentTurn}");
        MarkCell(cell, CurrentTurn!.Value);
    }

    /// <summary>
    /// The cell is chosen at once and marked after the delay. The choice still holds then, because
    /// HandlePlayerInput refuses clicks while the computer is to move.
    /// </summary>
    private void PlayAiTurn() => ShowAiMove(_aiPlayer.ChooseCell(Board, World.Random));

    private void ShowAiMove(int cell) => After(mAiTurnDelay, () =>
    {
        Log.Debug($"__ShowAiMove: mAiTurnDelay = {mAiTurnDelay}");
        MarkCell(cell, MiniMaxAi.Seat);
    });

    private void MarkCell(int cell, int seat)
    {
        Log.Debug($"__MarkCell: Mark Cell {cell / 3} {cell % 3}");
        Board = Board.With(cell, seat);
        mBoard.mCells[cell].SetCell(MarkOf(seat));
        mPlacementAudioClip.Play();
        CheckGameEndOrNext(nextSeat: 1 - seat);
    }

    private void CheckGameEndOrNext(int nextSeat)
    {
        if (Board.CheckWinner() is { } result)
        {
            // Cleared before the delay, so that no click can add a mark to a decided round.
            CurrentTurn = null;
            mBoard.Offer(null);
            After(RoundEndDelay, () => OnRoundEnd(result));
            return;
        }
        Log.Debug("Game is not at end point, yet!");
        Log.Debug($"__CheckGameEndOrNext: _currentTurn = {nextSeat}");
        GiveTurn(nextSeat);
    }

    private void OnRoundEnd(RoundResult result)
    {
        // Counting comes first: the panel's round number and the later IsOver test both rely on
        // the raised RoundsPlayed.
        Series.SetScoreCount(result);
        var winningCells = Board.GetWinningCells();
        Log.Debug($"__OnRoundEnd: winningCells = {string.Join(' ', winningCells)}");
        // Only a win's number is also a seat, so the casts below must stay inside this test. A
        // draw has no line to show.
        if (result != RoundResult.Draw)
        {
            Log.Debug(result == RoundResult.FirstSeatWon ? "Game end, Player Won!" : "Game end, AI Won!");
            mMatchedAudioClip.Play();
            mBoard.ShowLine(winningCells, MarkOf((int)result));
            mSeriesView.SetPlayerScore(Series, (int)result);
        }

        // A series of one round goes straight to its end, without the panel between rounds.
        if (Series.RoundCount == 1)
            After(RoundOverPanelDelay, GameOver);
        else
            After(RoundOverPanelDelay, () => mRoundOverPanel.Show(result, Series.RoundsPlayed, OnRoundOverPanelLeaving));
    }

    private void OnRoundOverPanelLeaving()
    {
        // The position and its picture are emptied together, or clicks would be checked against
        // marks that no longer show. After the last round both are kept, so the final position
        // stays in view.
        if (!Series.IsOver)
        {
            Board = default;
            mBoard.ResetBoard();
        }
        After(RoundOverPanel.FadeDuration, Series.IsOver ? GameOver : NewGame);
    }

    private void GameOver()
    {
        LogEvent(EventNames.GAME_END_SUFFIX);
        mSeriesView.Report(Series);
    }

    private SeatLook MarkOf(int seat) => seat == CrossSeat ? TicTacToeScene.Cross : TicTacToeScene.Circle;

    /// <summary>
    /// The round count is part of the event name, so a series of three logs TicTacToeMaxRound3 and
    /// the suffix. Without an analytics instance nothing is logged.
    /// </summary>
    private void LogEvent(string suffix) => AnalyticsManager.mInstance?.LogEvent($"{EventPrefix}{Series.RoundCount}{suffix}");
}
