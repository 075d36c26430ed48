/*
 * Holds one seat's state and, for a computer seat, turns the start of its turn into a strike.
 * InitPlayer must run first: it sets the baseline, builds the planner and subscribes to the board.
 * From then on OnTurnChange plans a shot and sends it to the board, while OnRedCovered and the
 * board's updates to _pawnLeft feed UpdateScore.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>One seat: its colour, its pieces left, its score and, for the computer, its planner.</summary>
public sealed class CarromPlayer(BoardManager board)
{
    public const int TotalPawnCountPerColor = 9;

    public PawnType _myType { get; set; }

    public int _pawnLeft { get; set; } = TotalPawnCountPerColor;

    public float _strikerStartPositionY { get; private set; }

    public int _score { get; private set; }

    public int _playerID { get; private set; } = -1;

    public bool _isRedCovered { get; set; }

    public bool _isAI { get; private set; }

    public ShotPlanner? Planner { get; private set; }

    /// <summary>Raised with the seat and its score whenever the score is counted.</summary>
    public Action<int, int>? OnScoreUpdate { get; set; }

    public void InitPlayer(int playerId, bool isAI, PawnType type)
    {
        (_score, _playerID, _isAI, _myType) = (0, playerId, isAI, type);
        // Both baselines lie at the striker's distance from the middle, seat 0 below and the other
        // above, whichever side the striker is on now.
        float y = Math.Abs(board.mStrikerManager.Position.Y);
        _strikerStartPositionY = playerId == 0 ? -y : y;
        Planner = new ShotPlanner(playerId, type, _strikerStartPositionY, Math.Abs(board.mStrikerManager.mBoundaryLeft),
            StrikerManager.ImageSize, BoardManager.BoardSize, board.mBoardWidth, [.. board.mAllPotTransforms.Select(pot => pot.Position)],
            board.mMinStrikeStrength, board.mMaxStrikeStrength);
        // Every call subscribes again, so call this once per seat; a second subscription would
        // request two strikes per turn.
        board.OnTurnChange += OnTurnChange;
        board.OnRedCovered += OnRedCovered;
    }

    public void OnRedCovered(CarromGameType gameType, int id)
    {
        if (id == _playerID)
            _isRedCovered = true;
    }

    public void UpdateScore()
    {
        // With 3 pieces left and the red covered this gives 9 - 3 + 1 = 7.
        _score = TotalPawnCountPerColor - _pawnLeft + (_isRedCovered ? 1 : 0);
        OnScoreUpdate?.Invoke(_playerID, _score);
    }

    public Vector2 GetStrikerPosition() => new(0, _strikerStartPositionY);

    private void OnTurnChange(CarromPlayer seat)
    {
        if (seat != this || !_isAI)
            return;
        var shot = GetShot();
        board.MakeStrikeRequest(_playerID, shot.Spot, shot.Direction, shot.Strength);
    }

    public Shot GetShot() => Planner!.GetShot(board.PlanPieces(), board.mRedCoverStatus, spot => board.IsCollidingAt(spot, 0), board.World.Random);
}
