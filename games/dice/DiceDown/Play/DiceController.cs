namespace SubGames.BoardGames.DiceDown;

/// <summary>
/// Both boards and their model: the waiting dice, placement, scoring, the destruction of the opponent's equal dice, and the marks of
/// pairs and triples.
/// </summary>
public sealed class DiceController : Component
{
    public const float DestroyStep = 0.35f;
    public const float ShakeDuration = 0.25f;

    private const float MarkDuration = 0.2f;
    private const float FadedOpacity = 0.6f;
    private const float HighlightDuration = 0.3f;
    private const float DiceSize = 120;
    private const int BurstCount = 16;

    private readonly TileColUtils _tileColUtils = new();
    private List<int> _prevPlayerComboScores = [];
    private SubGames.Dice.Die? _clientDice;
    private SubGames.Dice.Die? _botDice;

    public required TileBoard mClientBoard { get; init; }
    public required TileBoard mBotBoard { get; init; }
    public required Node mClientDiceHolder { get; init; }
    public required Node mBotDiceHolder { get; init; }

    /// <summary>In <see cref="CellState"/> order.</summary>
    public required IReadOnlyList<Particles> mBurstParticles { get; init; }

    public required Color mPairColor { get; init; }
    public required Color mTripleColor { get; init; }
    public required AudioClip mBlockMergeAudioClip { get; init; }
    public required AudioClip mDiceDestroyAudioClip { get; init; }

    /// <summary>Asked when a waiting die is clicked, with whether it is seat 0's.</summary>
    public Action<bool>? DiceClicked { get; set; }

    /// <summary>Told when the last die that a placement doomed is gone.</summary>
    public Action? AllRemoved { get; set; }

    /// <summary>Told when a score changes.</summary>
    public Action? ScoresChanged { get; set; }

    public float mDiceRollDuration { get; init; } = 0.6f;

    /// <summary>The face index of the current roll.</summary>
    public int mFinalDiceFace { get; private set; }

    public TileColUtils Model => _tileColUtils;

    /// <summary>Dice that a placement has doomed and that are not gone yet.</summary>
    public int PendingRemovals { get; private set; }

    public TileBoard BoardOf(int turn) => turn == 0 ? mClientBoard : mBotBoard;

    public SubGames.Dice.Die? WaitingDiceOf(int turn) => turn == 0 ? _clientDice : _botDice;

    public void ResetBoard()
    {
        mBotBoard.ResetBoard();
        mClientBoard.ResetBoard();
        _tileColUtils.ResetAll();
    }

    /// <summary>A fresh waiting die for a seat; <paramref name="isFaded"/> gives the turn to the other seat's die.</summary>
    public void CreateDice(bool isClient, bool isFaded)
    {
        var dice = (isClient ? mClientDiceHolder : mBotDiceHolder).Add(new SubGames.Dice.Die(DiceSize) { TakesInput = true });
        dice.On.Click = _ => DiceClicked?.Invoke(isClient);
        if (isClient)
            _clientDice = dice;
        else
            _botDice = dice;
        HighlightPlayerDice(isClient != isFaded, isInitial: false);
    }

    public void HighlightPlayerDice(bool isClient, bool isInitial)
    {
        if (_clientDice == null || _botDice == null)
            return;
        var (lit, faded) = isClient ? (_clientDice, _botDice) : (_botDice, _clientDice);
        float duration = isInitial ? 0 : HighlightDuration;
        lit.FadeTo(1, duration);
        faded.FadeTo(FadedOpacity, duration);
    }

    /// <summary>A face index for a seat's roll in place of the draw, or null to draw; for a test that stacks the dice.</summary>
    public Func<int, int?>? StackRoll { get; set; }

    /// <summary>Rolls the seat's waiting die; what comes up is known at once and shows when the tumble ends.</summary>
    public Tween DiceRollAnim(int turn)
    {
        mFinalDiceFace = World.Random.Range(0, 6);
        if (StackRoll?.Invoke(turn) is { } stacked)
            mFinalDiceFace = stacked;
        return WaitingDiceOf(turn)!.Roll(mFinalDiceFace + 1, mDiceRollDuration);
    }

    /// <summary>Drops the current roll into a column of the seat's own board: 0 when placed, -1 when the column is full.</summary>
    public int MoveDiceToCell(int currentTurn, int col, float duration)
    {
        var board = BoardOf(currentTurn);
        int row = TileColUtils.TargetRow(_tileColUtils.BoardOf(currentTurn), col);
        if (row < 0)
            return -1;
        var cell = board[row, col];
        int face = mFinalDiceFace;
        cell.mDiceFace = face;
        _tileColUtils.AddInput(currentTurn, row, col, face);
        UpdatePlayerScores();
        Run(DestroyOpponentDice(currentTurn, face, col));

        var dice = WaitingDiceOf(currentTurn)!;
        dice.KillTweens();
        dice.Opacity = 1;
        dice.MoveToWorld(cell.WorldPosition, duration).Then(() =>
        {
            dice.SetParent(cell, siblingIndex: 0);
            dice.Position = Vector2.Zero;
            Run(AnimatePostTurn(currentTurn, face, col, board));
        });
        if (currentTurn == 0)
            (dice.On.Click, dice.TakesInput) = (null, false);
        CreateDice(currentTurn == 0, isFaded: true);
        return 0;
    }

    public void UpdatePlayerScores()
    {
        var combos = new List<int>();
        foreach (int turn in new[] { 0, 1 })
        {
            var (board, matrix) = (BoardOf(turn), _tileColUtils.BoardOf(turn));
            int total = 0;
            for (int col = 0; col < TileColUtils.Size; col++)
            {
                var (score, combo) = TileColUtils.ScoreColumn(matrix, col);
                if (combo is { } entry)
                    combos.Add(entry);
                board.mScoreRow[col].Content = score.ToText();
                total += score;
            }
            board.mTotalScoreCount = total;
            board.mTotalScore.Content = $"({total.ToText()})";
        }
        if (combos.Count > _prevPlayerComboScores.Count || (combos.Count == _prevPlayerComboScores.Count && combos.Sum() > _prevPlayerComboScores.Sum()))
            mBlockMergeAudioClip.Play();
        _prevPlayerComboScores = combos;
        ScoresChanged?.Invoke();
    }

    private IEnumerable<Wait> DestroyOpponentDice(int currentTurn, int diceFace, int col)
    {
        int opponent = currentTurn == 0 ? 1 : 0;
        var board = BoardOf(opponent);
        PendingRemovals += Enumerable.Range(0, TileColUtils.Size).Count(row => board[row, col].mDiceFace == diceFace);
        bool isFirst = true;
        for (int row = 0; row < TileColUtils.Size; row++)
        {
            var cell = board[row, col];
            if (cell.mDiceFace != diceFace)
                continue;
            if (isFirst)
                mDiceDestroyAudioClip.Play();
            isFirst = false;
            yield return Wait.Seconds(DestroyStep);
            int at = row;
            if (cell.Die is { } dice)
                dice.ShakeScale(ShakeDuration, 0.15f).Then(() => Remove(cell, at));
            else
                Remove(cell, at);
        }
        yield return Wait.Seconds(0.1f);

        void Remove(TileCell cell, int row)
        {
            var burst = mBurstParticles[(int)cell.mState];
            burst.Burst(BurstCount, burst.Parent!.ToLocal(cell.WorldPosition));
            cell.mDiceFace = TileColUtils.Empty;
            cell.mState = CellState.Base;
            _tileColUtils.RemoveInput(opponent, row, col);
            cell.Die?.Destroy();
            PendingRemovals--;
            UpdatePlayerScores();
            if (PendingRemovals == 0)
                AllRemoved?.Invoke();
        }
    }

    private IEnumerable<Wait> AnimatePostTurn(int turn, int finalDiceFace, int col, TileBoard board)
    {
        int triple = _tileColUtils.CheckForTriple(turn, col);
        int pair = _tileColUtils.CheckForPairs(turn, col);
        if (triple != TileColUtils.Empty)
            Mark(Enumerable.Range(0, TileColUtils.Size).Select(row => board[row, col]), CellState.Triple, mTripleColor);
        else if (pair != TileColUtils.Empty && pair == finalDiceFace)
            Mark(Enumerable.Range(0, TileColUtils.Size).Select(row => board[row, col]).Where(cell => cell.mDiceFace == pair), CellState.Pair, mPairColor);
        yield return Wait.Seconds(1);
    }

    private static void Mark(IEnumerable<TileCell> cells, CellState state, Color color)
    {
        foreach (var cell in cells)
        {
            cell.mState = state;
            if (cell.Die is not { } dice)
                continue;
            dice.ShakeScale(ShakeDuration, 0.15f);
            dice.Body.ColorTo(color, MarkDuration);
        }
    }
}
