/*
 * Runs a match as a loop of callbacks. ChangePlayerTurn hands the move to the InputHandler or the
 * AI, and either comes back with a column. TakeSlot then records the star in Board at once, while
 * the star on screen is still to fall; when it has settled, OnSlotPlaced ends the game or changes
 * the turn. The turn stays with the mover until then, and both the colour of the star and the
 * result are read from it.
 */
namespace SubGames.BoardGames.ConnectFour;

/// <summary>Runs a game: the choice of colour, the turns and the result. Seat 0 always moves first.</summary>
public sealed class GameManager : Component
{
    private const float ResultDelay = 1;

    public required ModeSelectionManager mModeSelectionManager { get; init; }

    /// <summary>Blue, then red.</summary>
    public required ChoiceRow mStarTypeChoice { get; init; }
    public required SeatHeader mSeats { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required MatchLine mMatchLine { get; init; }
    public required InputHandler mInputHandler { get; init; }
    public required AI mAI { get; init; }

    /// <summary>
    /// Replaced by a new value on each move. It needs no set-up, since the default value has no
    /// bits set and so is the empty board.
    /// </summary>
    public Board Board { get; private set; }

    public GameType mGameType { get; private set; } = GameType.PVC;

    /// <summary>Seat 0's colour.</summary>
    public StarType mClientStarType { get; private set; }

    /// <summary>Seat 1's colour, whether the computer plays it or a person.</summary>
    public StarType mAiStarType => mClientStarType == StarType.BLUE ? StarType.RED : StarType.BLUE;

    public bool mIsClientsTurn { get; private set; }

    public bool mIsGameOver { get; private set; }

    private StarType StarTypeToMove => mIsClientsTurn ? mClientStarType : mAiStarType;

    protected override void OnStarted()
    {
        mInputHandler.TryDrop = TryDrop;
        // NONE takes 0 in StarType, so index 0 becomes BLUE (1) and index 1 becomes RED (2);
        // SetClientStarType subtracts one to get back to the index.
        mStarTypeChoice.Chosen = index => SetClientStarType((StarType)(index + 1));
        mModeSelectionManager.StartWith(isVsComputer => InitGame(isVsComputer ? GameType.PVC : GameType.PVP));
        // Goes the same way as a tap on a button, so the ticked choice and both seats' looks match
        // the field from the start.
        SetClientStarType(StarType.RED);
    }

    private void SetClientStarType(StarType starType)
    {
        mClientStarType = starType;
        mStarTypeChoice.Tick((int)starType - 1);
        mSeats.SetLooks(ConnectFourScene.LookOf(mClientStarType), ConnectFourScene.LookOf(mAiStarType));
    }

    private void InitGame(GameType gameType)
    {
        mGameType = gameType;
        After(mModeSelectionManager.mPanelFadeDur, ChangePlayerTurn);
    }

    private void ChangePlayerTurn()
    {
        // The flag starts out false, so the first call gives the move to seat 0.
        mIsClientsTurn = !mIsClientsTurn;
        if (mIsClientsTurn || mGameType == GameType.PVP)
            mInputHandler.OnClientTurn(StarTypeToMove);
        else
            mAI.GiveAIMove(new BoardData(Board, mAiStarType, mClientStarType), DropAiStar);
        mSeats.ShowTurn(mIsClientsTurn ? 0 : 1);
    }

    private void DropAiStar(int column)
    {
        var slot = TakeSlot(column);
        mBoardManager.SetStarInRow(slot, mAiStarType, whenSettled: () => OnSlotPlaced(slot));
    }

    private bool TryDrop(StarManager star, int column)
    {
        // Must come before TakeSlot, which throws on a full column. On false the InputHandler
        // keeps the star in hand, and the person can aim again.
        if (Board.IsColumnFull(column))
            return false;
        var slot = TakeSlot(column);
        mBoardManager.SetStarInRow(star, slot, whenSettled: () => OnSlotPlaced(slot));
        return true;
    }

    /// <summary>Gives the lowest free slot of a column to the side to move, before its star gets there.</summary>
    private Slot TakeSlot(int column)
    {
        var slot = Board.GetEmptySlot(column)!.Value;
        Board = Board.With(slot, StarTypeToMove);
        return slot;
    }

    private void OnSlotPlaced(Slot slotPos)
    {
        // The pattern matches any list that isn't empty. The test comes before the one for a full
        // board, so a four made by the 42nd star wins instead of tying.
        if (Board.IsMatchMade(slotPos) is [_, ..] match)
            GameOver(match, mIsClientsTurn ? GameEndType.WIN : GameEndType.LOSE);
        else if (Board.IsBoardFull())
            GameOver([], GameEndType.TIE);
        else
            ChangePlayerTurn();
    }

    private void GameOver(IReadOnlyList<Slot> matchIndexes, GameEndType gameEndType)
    {
        mIsGameOver = true;

        // Nobody is to move any more, so neither seat may still say that it is its turn.
        mSeats.ShowTurn(-1);
        // The turn has not changed since the last star, so StarTypeToMove is still the winner's
        // colour.
        if (matchIndexes.Count > 0)
            mMatchLine.DrawLineOnMatch(matchIndexes, ConnectFourScene.LookOf(StarTypeToMove).Swatch);
        After(ResultDelay, () => mSeats.Report(gameEndType switch
        {
            GameEndType.WIN => MatchResult.WIN,
            GameEndType.LOSE => MatchResult.LOSE,
            _ => MatchResult.DRAW,
        }));
    }
}
