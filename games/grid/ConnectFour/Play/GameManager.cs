namespace SubGames.BoardGames.ConnectFour;

/// <summary>Runs a game: the choice of colour, the turns and the result. Seat 0 always moves first.</summary>
public sealed class GameManager : Component
{
    private const float ShortestThought = 0.8f;
    private const float LongestThought = 1.4f;
    private const float ResultDelay = 1;

    public required ModeSelectionManager mModeSelectionManager { get; init; }

    /// <summary>Blue, then red.</summary>
    public required ChoiceRow mStarTypeChoice { get; init; }
    public required SeatHeader mSeats { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required MatchLine mMatchLine { get; init; }
    public required InputHandler mInputHandler { get; init; }
    public required AI mAI { get; init; }
    public required AudioClip mMatchedAudioClip { get; init; }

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
        mStarTypeChoice.Chosen = index => SetClientStarType((StarType)(index + 1));
        mModeSelectionManager.onVsComputerModePlayClick = () => InitGame(GameType.PVC);
        mModeSelectionManager.onVsPlayerModePlayClick = () => InitGame(GameType.PVP);
        SetClientStarType(StarType.RED);
    }

    private void SetClientStarType(StarType starType)
    {
        mClientStarType = starType;
        mStarTypeChoice.Tick((int)starType - 1);
        foreach (var (seat, look) in new[] { StarLook.Of(mClientStarType), StarLook.Of(mAiStarType) }.Index())
        {
            mSeats.SetPiece(seat, look.Sprite);
            mSeats.Result.mPlayerIWinnerDeclarationStr[seat] = look.Name;
        }
    }

    private void InitGame(GameType gameType)
    {
        mGameType = gameType;
        After(mModeSelectionManager.mPanelFadeDur, ChangePlayerTurn);
    }

    private void ChangePlayerTurn()
    {
        mIsClientsTurn = !mIsClientsTurn;
        if (mIsClientsTurn || mGameType == GameType.PVP)
            mInputHandler.OnClientTurn(StarTypeToMove);
        else
            GiveAIMove();
        mSeats.ShowTurn(mIsClientsTurn ? 0 : 1);
    }

    private void GiveAIMove()
    {
        int column = mAI.ChooseColumn(new BoardData(Board, mAiStarType, mClientStarType));
        After(World.Random.Range(ShortestThought, LongestThought), () =>
        {
            var star = mBoardManager.CreateStar(mAiStarType, column);
            After(StarManager.AppearDuration, () => TryDrop(star, column));
        });
    }

    private bool TryDrop(StarManager star, int column)
    {
        if (Board.GetEmptySlot(column) is not { } slot)
        {
            Log.Debug("__GetEmptySpot: No empty spot");
            return false;
        }
        Board = Board.With(slot, StarTypeToMove);
        mBoardManager.SetStarInRow(star, slot, whenSettled: () => OnSlotPlaced(slot));
        return true;
    }

    private void OnSlotPlaced(Slot slotPos)
    {
        if (Board.IsMatchMade(slotPos) is [_, ..] match)
        {
            mMatchLine.DrawLineOnMatch(match, StarLook.Of(StarTypeToMove).Swatch);
            mMatchedAudioClip.Play();
            GameOver(mIsClientsTurn ? GameEndType.WIN : GameEndType.LOSE);
        }
        else if (Board.IsBoardFull())
        {
            GameOver(GameEndType.TIE);
        }
        else
        {
            ChangePlayerTurn();
        }
    }

    private void GameOver(GameEndType gameEndType)
    {
        mIsGameOver = true;
        After(ResultDelay, () => mSeats.Report(gameEndType switch
        {
            GameEndType.WIN => MatchResult.WIN,
            GameEndType.LOSE => MatchResult.LOSE,
            _ => MatchResult.DRAW,
        }));
    }
}
