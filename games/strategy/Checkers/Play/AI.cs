namespace SubGames.BoardGames.Checkers;

/// <summary>
/// Plays the opponent's side: searches a snapshot of the board on another thread, then plays the plan one hop at a time,
/// each tested against the real rules, with a person's pause before each.
/// </summary>
public sealed class AI : Component
{
    private readonly List<GridPos> _moveSequence = [];
    private PawnManager? _lastMovedPawn;
    private Rng _random = null!;

    /// <summary>Set by the game manager that it is given to.</summary>
    public GameManager mGameManager { get; internal set; } = null!;

    public required GridManager mGridManager { get; init; }

    public float mMinDelayBeforeTurn { get; init; } = 0.65f;

    public float mMaxDelayBeforeTurn { get; init; } = 1;

    /// <summary>Plies searched: 1, 2 or 3 by the level.</summary>
    public int mDepth { get; set; } = 1;

    /// <summary>What is left of the current turn's plan: the pawn's square, then the squares it lands on.</summary>
    public IReadOnlyList<GridPos> Plan => _moveSequence;

    /// <summary>Whether a search is under way.</summary>
    public bool IsThinking { get; private set; }

    public void DoAiMove()
    {
        var snapshot = mGridManager.Board.Snapshot();
        _random = World.NewRandom();
        _moveSequence.Clear();
        _lastMovedPawn = null;

        var playable = snapshot.GetPlayablePawns(false);
        if (playable.Count == 0)
        {
            Log.Debug("__GameOver: Call game over cuz AI cant play any moves #2");
            mGameManager.GameOver(Winner.CLIENT);
            return;
        }
        foreach (var at in playable)
            mGridManager.mGridPosToCell[at].mPawnManager!.HighlightMovablePawn(true);
        CalculateAIMoveSequence(snapshot);
    }

    /// <summary>Plays the next hop 0.65 to 1 s after <paramref name="currTime"/>, or at once if that has passed.</summary>
    public void SendAIMove(double currTime)
    {
        OnAILoseTurn();
        float elapsed = (float)(World.Time - currTime);
        After(_random.Range(mMinDelayBeforeTurn - elapsed, mMaxDelayBeforeTurn - elapsed), PlayHop);
    }

    /// <summary>Every computer pawn back to the normal look.</summary>
    public void OnAILoseTurn()
    {
        foreach (var pawn in mGridManager.mOpponentPlayerPawns)
            pawn.HighlightMovablePawn(false);
    }

    private void CalculateAIMoveSequence(Board snapshot)
    {
        double startTime = World.Time;
        var (random, depth) = (_random, mDepth);
        IsThinking = true;
        RunInBackground(stop => Search.MiniMax(snapshot, depth, false, random, stop), result =>
        {
            IsThinking = false;
            _moveSequence.AddRange(result.Sequence);
            Log.Debug($"__CalculateAIMoveSequence: value = {result.Value}");
            SendAIMove(startTime);
        });
    }

    private void PlayHop()
    {
        if (mGameManager.IsGameOver)
            return;
        if (_moveSequence.Count >= 2)
        {
            var (from, to) = (_moveSequence[0], _moveSequence[1]);
            _moveSequence.RemoveAt(0);
            if (mGridManager.mGridPosToCell[from].mPawnManager is { mIsClientsPawn: false } pawn
                && mGridManager.GetLegalMoves(pawn).Targets.Contains(to))
            {
                Move(pawn, to);
                return;
            }
            _moveSequence.Clear();
            SendAIMove(mMaxDelayBeforeTurn);
            return;
        }
        if (_lastMovedPawn != null)
        {
            Move(_lastMovedPawn, _random.Pick(mGridManager.GetLegalMoves(_lastMovedPawn).Targets));
            return;
        }
        var movable = mGridManager.GetMovablePawns(false);
        if (movable.Count == 0)
        {
            Log.Debug("__GameOver: Call game over cuz AI cant play any moves #1");
            mGameManager.GameOver(Winner.CLIENT);
            return;
        }
        var chosen = _random.Pick(movable);
        Move(chosen, _random.Pick(mGridManager.GetLegalMoves(chosen).Targets));
    }

    private void Move(PawnManager pawn, GridPos to)
    {
        _lastMovedPawn = pawn;
        mGameManager.MovePawn(mGridManager.mGridPosToCell[to], pawn);
    }
}
