/*
 * Drives a match as a loop between PlaceLetter and OnTurnChange. A move, from InputHandler's
 * BoxChosen event or AiPlayer's callback, enters PlaceLetter, which updates the board, the grid
 * view and the score, then either reports the result or goes on to OnTurnChange. That method sets
 * the seat, the input and the header, and starts the computer's move when one is due. The first
 * turn waits until a mode is chosen.
 */
namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>Runs the game: places letters, counts their lines, passes or keeps the turn and reports the result.</summary>
public sealed class GameManager(Board board) : Component
{
    private readonly int[] _scores = new int[2];

    public required ModeSelectionManager mModeSelectionManager { get; init; }

    public required SeatHeader mHeader { get; init; }

    public required GridManager mGridManager { get; init; }

    public required SosMatchHandler mSosMatchHandler { get; init; }

    public required InputHandler mInputHandler { get; init; }

    public required AiPlayer mAiPlayer { get; init; }

    public required AudioClip mPlacementAudioClip { get; init; }


    public Board Board => board;

    /// <summary>The seat to move. The client, in seat 0, always begins.</summary>
    public int CurrentTurn { get; private set; }

    /// <summary>In seat order.</summary>
    public IReadOnlyList<int> Scores => _scores;

    protected override void OnStarted()
    {
        SetScoreCount(0);
        SetScoreCount(1);
        mInputHandler.BoxChosen += PlaceLetter;
        mModeSelectionManager.StartWith(_ => InitGame());
    }

    private void InitGame() => OnTurnChange(0, isInitial: true);

    private void PlaceLetter(GridPos boxPos, Letter letter)
    {
        var colors = SosScene.Looks[CurrentTurn].Swatch;
        // Must precede the IsGameOver check and the next AI choice, which both read this board.
        board.SetBox(boxPos, letter);
        mGridManager.SetBox(boxPos, letter, colors);
        int count = mSosMatchHandler.GetMatchCount(boxPos, letter, colors);
        // One letter can add more than one point; CurrentTurn is still the seat that placed it.
        _scores[CurrentTurn] += count;
        SetScoreCount(CurrentTurn);
        if (board.IsGameOver)
        {
            // Stops before OnTurnChange, which could have the AI choose a move on a finished
            // board.
            GameOver();
            return;
        }

        OnPlayerGiveTurn(isMatched: count > 0);
        mPlacementAudioClip.Play();
    }

    /// <summary>
    /// A score keeps the seat; otherwise 1 - CurrentTurn swaps 0 and 1.
    /// </summary>
    private void OnPlayerGiveTurn(bool isMatched) => OnTurnChange(isMatched ? CurrentTurn : 1 - CurrentTurn);

    private void OnTurnChange(int seat, bool isInitial = false)
    {
        CurrentTurn = seat;
        bool isComputer = seat == 1 && mModeSelectionManager.mGameType == GameType.PVC;
        mInputHandler.OnTurnChange(SosScene.Looks[seat].Swatch, isClickable: !isComputer);
        mHeader.ShowTurn(seat, isInitial);
        // AiPlayer delays its callback, so PlaceLetter runs later and is not nested in this call.
        if (isComputer)
            GiveAiTurn();
    }

    private void GiveAiTurn() => mAiPlayer.GiveTurn(board, PlaceLetter);

    private void SetScoreCount(int seat) => mHeader.SetScore(seat, _scores[seat], $"({_scores[seat]})");

    private void GameOver() => mHeader.ReportScores();
}
