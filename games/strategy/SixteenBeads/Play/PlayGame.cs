/*
 * Carries a turn from tap to tap. A bead tap shows the targets, a marker tap goes through MakeMove
 * to the rules, and these answer through AiCallback with a capture, further landings or the next
 * player. Against the computer, ChangePlayer asks for a move, InitAIMove stores its points, and
 * MakeAIMove shows one step at a time until AIMoveEnd allows taps again. Data holds the selection,
 * the counters and the chain flag between these steps, and delayed callbacks read it when they
 * fire. InitGame must come first, since Game is null until then.
 */
using SubGames.BoardGames.SixteenBeads.AI;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>
/// The flow of a game on screen: which beads may move and where, a person's taps turned into moves, the computer's move
/// played out step by step, captures into their rows, and the turn handed on.
/// </summary>
public sealed class PlayGame : Component
{
    private const float MoveTime = 0.25f;
    private const float ChangePlayerDelay = 0.2f;
    private const float AiWaitingTime = 1;
    private const float AiStepTime = 1.05f;
    private const int WinningScore = 16;

    /// <summary>
    /// Both delayed actions are kept so that a later event can cancel them: a ring that is to be
    /// hidden before it has appeared, and a clearing that would wipe newly drawn arrows.
    /// </summary>
    private Tween? _pendingRing;
    private Tween? _pendingLineClear;

    /// <summary>
    /// Assigning the manager also hands it this flow, which its mode selection needs to start a
    /// game.
    /// </summary>
    public required GameManager mGameManager { get => field; init => (field = value).mPlayGame = this; }
    public required BoardView mBoardPos { get; init; }
    public required Node mBeadParent { get; init; }
    public required IReadOnlyList<PointIndicatorScript> PointIndicators { get; init; }
    public required Image mBeadIndicator { get; init; }
    public required CutRow mClientPlayerCutBeadStack { get; init; }
    public required CutRow mEnemyPlayerCutBeadStack { get; init; }
    public required float mBeadSize { get; init; }

    /// <summary>How far a bead's picture is raised above its point, so that the ball, not its shadow, sits on it.</summary>
    public float mBeadLift { get; init; }

    public GameData Data { get; } = new();

    /// <summary>The board and its rules; none until a mode is chosen.</summary>
    public AI16Beads? Game { get; private set; }

    /// <summary>From a move that passes the turn until the next turn can be played: taps do nothing.</summary>
    public bool IsPassingTurn { get; private set; }

    public bool IsVsComputer => Data.mGameMode == GameMode.PLAYER_VS_AI;

    /// <summary>Whether a person may tap now.</summary>
    public bool IsTakingTaps => Game != null && !IsPassingTurn && !mGameManager.IsOver;

    public static Vector2 PositionOf(int index) => BoardView.PositionOf(index);

    protected override void OnStarted()
    {
        foreach (var marker in PointIndicators)
            marker.On.Click = _ => OnMarkerClick(marker);
    }

    public void InitGame(GameMode mode)
    {
        var memory = World.State<BaitMemory>();
        // Has to be filled before the computer's first choice, because Decision otherwise falls
        // back on a generator built with the fixed value 0.
        memory.Random ??= World.NewRandom();
        Data.mGameMode = mode;
        Game = new AI16Beads(memory);
        Game.StartAI(new AiCallback(this), DifficultyLevel.HARD);
        Data.ResetData();
        Data.mCurrentBead = BeadType.PLAYER;
        Log.Debug($"__SixteenBeads: start {(IsVsComputer ? "PVC" : "PVP")}");
        // The beads must exist before SetBeadIndicators, which switches their shine through
        // AllBead.
        InitBoard();
        ResetIndicators();
        SetBeadIndicators();
    }

    /// <summary>The side to move shines; with none to move, it has lost.</summary>
    public void SetBeadIndicators()
    {
        if (Game == null || mGameManager.IsOver)
            return;
        var side = Game.Database.SideToMove;
        // A bead that can both step and capture may stand in the list twice. That does no harm,
        // since the list is only tested for being empty and searched by point.
        var movable = Game.MathAI.MoveAbleBeads(BeadAction.MOVE, side).Concat(Game.MathAI.MoveAbleBeads(BeadAction.CUT, side)).ToList();
        if (movable.Count == 0)
        {
            mGameManager.GameOver(isTopPlayerWinner: side == Player.BOTTOM);
            return;
        }
        // Cleared before the shine is set, because ShouldShine would otherwise light only the bead
        // of the last chain.
        Data.mOveSameBead = false;
        Data.MovableBeads.Clear();
        Data.MovableBeads.AddRange(movable);
        ShineBeads(false);
        mGameManager.mSeats.ShowTurn(side == Player.TOP ? 1 : 0);
    }

    private void InitBoard()
    {
        mBeadParent.Children.DestroyAll();
        Data.AllBead.Clear();
        // Data alone means this class's own property here, so the constants of the rules need the
        // namespace in front.
        for (int index = 0; index < SixteenBeads.Data.boardSize; index++)
        {
            int code = Game!.MathAI.ToBead(index);
            if (code is not (SixteenBeads.Data.Top or SixteenBeads.Data.Bottom))
                continue;
            var bead = mBeadParent.Add(new BeadScript(code == SixteenBeads.Data.Bottom ? BeadType.PLAYER : BeadType.ENEMY, index, mBeadSize)
            {
                Position = BeadPlace(index),
            });
            bead.On.Click = _ => OnBeadClick(bead);
            Data.AllBead.Add(bead);
        }
    }

    private Vector2 BeadPlace(int index) => PositionOf(index) + new Vector2(0, mBeadLift);

    private void OnBeadClick(BeadScript bead)
    {
        if (!IsTakingTaps || !bead.mIsActive)
            return;
        // A tap on a bead that cannot move, the other side's included, takes the markers, glows
        // and arrows off the board.
        if (!Data.mOveSameBead && !Data.MovableBeads.Contains(bead.mBeadIndex))
        {
            ResetIndicators();
            mGameManager.StopGlowEffects();
            mGameManager.ResetLineIndications();
            return;
        }
        if (Data.mOveSameBead && bead != Data.mSelectedBead)
            return;
        Data.mSelectedBead = bead;
        mGameManager.StartGlowEffects(PositionOf(bead.mBeadIndex));
        // During a chain the markers already show the landings that MoveSameBead placed, and these
        // must stay the only choice.
        if (!Data.mOveSameBead)
        {
            ResetIndicators();
            SetPointIndicators(bead.mBeadIndex);
        }
    }

    /// <summary>Clears the last move's line once its bead has arrived, unless new arrows come first.</summary>
    private void ClearMoveLine() => _pendingLineClear = After(MoveTime, mGameManager.ResetLineIndications);

    private void SetPointIndicators(int beadIndex)
    {
        if (Data.mOveSameBead)
            return;
        // A clearing still waiting from the last move would fire within 0.25 seconds and wipe the
        // arrows drawn below.
        _pendingLineClear?.Kill();
        mGameManager.ResetLineIndications();
        foreach (var (k, target) in Game!.MathAI.BeadPossibleMovePoints(beadIndex).Index())
            ShowTarget(k, beadIndex, target);
        mGameManager.ToggleLineAnimation(true);
    }

    private void ShowTarget(int k, int from, int target)
    {
        // The number k ties together the marker, arrow and glow of one target. Targets beyond the
        // last marker are not offered.
        if (k >= PointIndicators.Count)
            return;
        var marker = PointIndicators[k];
        (marker.Position, marker.Active, marker.mBeadIndex) = (PositionOf(target), true, target);
        mGameManager.IndicateDirection(PositionOf(from), PositionOf(target), k);
        mGameManager.StartSubGlow(PositionOf(target), k);
    }

    /// <summary>Hides the target markers and their glows.</summary>
    private void ResetIndicators()
    {
        foreach (var marker in PointIndicators)
            marker.Hide();
        mGameManager.StopDirectionGlows();
    }

    private void ShineBeads(bool stop)
    {
        // Goes over all living beads, not just the movable ones, so that those which may no longer
        // move lose their shine.
        foreach (var bead in Data.AllBead.Where(bead => bead.mIsActive))
            bead.DoShine(!stop && ShouldShine(bead));
    }

    private bool ShouldShine(BeadScript bead) =>
        Data.mOveSameBead ? bead == Data.mSelectedBead : Data.MovableBeads.Contains(bead.mBeadIndex);

    private void OnMarkerClick(PointIndicatorScript marker)
    {
        if (!IsTakingTaps || !marker.Active || Data.mSelectedBead == null)
            return;
        // Set before the move, because the ring and the next landings of a chain are shown 0.25
        // seconds later and read these values only then.
        Data.mSelectedBeadIndicatorIndex = Data.mLastSelectPointIndex = marker.mBeadIndex;
        mGameManager.StopGlowEffects();
        MakeMove(marker.mBeadIndex);
    }

    private void MakeMove(int beadIndex)
    {
        // The markers go before the rules are asked, as they belong to the point being left. If
        // the rules refuse the move, the bead stays where it is and has to be tapped again to show
        // its targets.
        ResetIndicators();
        var bead = Data.mSelectedBead!;
        int from = bead.mBeadIndex;
        bool isCut = Game!.MathAI.GetPositionBy(from, beadIndex) == PositionBy.CUT;
        // The callbacks act inside: the capture, the chain going on, or the turn passing.
        if (!Game.Activity.PlayerMove(from, beadIndex))
            return;
        Log.Debug($"__SixteenBeads: {(bead.mBeadType == BeadType.PLAYER ? "bottom" : "top")} {from}{(isCut ? 'x' : '-')}{beadIndex}");
        mGameManager.ResetLineIndications();
        // Taking the lift off the picture's place gives the centre of its point. This must precede
        // Slide, which sets the bead moving.
        mGameManager.IndicateDirection(bead.Position - new Vector2(0, mBeadLift), PositionOf(beadIndex), 0);
        Slide(bead, beadIndex);
    }

    private void Slide(BeadScript bead, int to)
    {
        bead.BringToFront();
        bead.MoveTo(BeadPlace(to), MoveTime);
        // The index changes at once while the picture is still travelling, so a search by point
        // already finds the bead at its goal.
        bead.mBeadIndex = to;
        mGameManager.mBeadMoveAudioClip.Play();
    }

    private void CutBeadActivity(int point, bool isAICut)
    {
        // Captured beads stay in AllBead with their last index. Without the test of mIsActive, one
        // of them could be found in place of a living bead that has since come to the same point.
        if (Data.AllBead.FirstOrDefault(bead => bead.mIsActive && bead.mBeadIndex == point) is { } taken)
        {
            // It takes no more taps, so that it does not cover the beads it passes over on its way to the row.
            (taken.mIsActive, taken.TakesInput) = (false, false);
            taken.StopShine();
            (taken.mBeadType == BeadType.PLAYER ? mEnemyPlayerCutBeadStack : mClientPlayerCutBeadStack).OnBeadCut(taken);
        }
        // A person's chain is announced as it grows; the computer's waits for AIMoveEnd, which
        // names the whole chain once.
        if (!isAICut)
        {
            Data.mCountKillForText = mGameManager.ShowKillText(Data.mCountKillForText, restart: false);
            Data.mCountKillForText++;
        }
        (Data.mCountKill == 1 ? mGameManager.mBeadKillAudioClip : mGameManager.mBeadMultiKillAudioClip).Play();
        SetSelectedBeadIndicator(true);

        // A person's capture counts before the turn passes, the computer's after its whole move has passed it.
        bool isTopScoring = isAICut != Game!.Database.mIsTopPlayerTurn;
        // For the computer, true against false gives the top side. For a person below, false
        // against false gives the bottom side; for a person above, false against true gives the
        // top side.
        int score = isTopScoring ? ++Data.mScoreTop : ++Data.mScoreBottom;
        mGameManager.UpdatePlayerScoreTexts(Data.mScoreBottom, Data.mScoreTop);
        if (score >= WinningScore)
            mGameManager.GameOver(isTopPlayerWinner: isTopScoring);
    }

    private void SetSelectedBeadIndicator(bool show)
    {
        // A ring still waiting would otherwise appear after it had been hidden, or before the
        // slide of a newer capture has ended.
        _pendingRing?.Kill();
        if (!show)
        {
            mBeadIndicator.Hide();
            return;
        }
        _pendingRing = After(MoveTime, () => (mBeadIndicator.Position, mBeadIndicator.Active) = (PositionOf(Data.mSelectedBeadIndicatorIndex), true));
    }

    private void MoveSameBead(List<int> landings)
    {
        // No bead shines during the slide. Once it is over, the landings are drawn from the point
        // reached, and only the capturing bead shines, as ContinueMove has set mOveSameBead.
        ShineBeads(true);
        After(MoveTime, () =>
        {
            // The capture that opened this chain may itself have ended the game, and its score is
            // counted before the delay is over.
            if (mGameManager.IsOver)
                return;
            ShineBeads(false);
            mGameManager.ResetLineIndications();
            foreach (var (k, landing) in landings.Index())
                ShowTarget(k, Data.mLastSelectPointIndex, landing);
            mGameManager.StartGlowEffects(PositionOf(Data.mLastSelectPointIndex));
        });
    }

    private void NextPlayer()
    {
        // Taps are barred at once, ahead of the 0.2 second delay. SetBeadIndicators also runs now,
        // so a side without moves ends the game before ChangePlayer fires, which then stops at its
        // own IsOver check.
        IsPassingTurn = true;
        After(ChangePlayerDelay, ChangePlayer);
        SetBeadIndicators();
    }

    private void ChangePlayer()
    {
        Data.mOveSameBead = false;
        ClearMoveLine();
        Data.mCurrentBead = Data.mCurrentBead == BeadType.PLAYER ? BeadType.ENEMY : BeadType.PLAYER;
        SetSelectedBeadIndicator(false);
        (Data.mCountKillForText, Data.mCountKill) = (0, 0);
        if (mGameManager.IsOver)
            return;
        if (IsVsComputer)
        {
            Data.mCountKillForText = mGameManager.ShowKillText(Data.mCountKillForText, restart: true);
            // The answer arrives through Move in InitAIMove. IsPassingTurn stays true until
            // AIMoveEnd, so that nobody can tap while the computer's move is awaited and shown.
            Game!.ThinkNewMove();
        }
        else
        {
            IsPassingTurn = false;
        }
        mGameManager.mSeats.ShowTurn(Data.mCurrentBead == BeadType.PLAYER ? 0 : 1);
    }

    private void InitAIMove(List<int> points)
    {
        Data.AIMovePoints = points;
        Log.Debug($"__SixteenBeads: top {string.Join(points.Count > 2 || MathAI.IsCutMove(points[0], points[1]) ? "x" : "-", points)}");
        (Data.mCountKill, Data.mCountKillForText) = (0, 0);
        // The points are the start and then each landing, so at least two are needed. First throws
        // if no living bead stands on the start: the views must match the board as it was before
        // this move.
        Data.mSelectedBead = Data.AllBead.First(bead => bead.mIsActive && bead.mBeadIndex == points[0]);
        After(AiWaitingTime, MakeAIMove);
    }

    private void MakeAIMove()
    {
        mBeadIndicator.Hide();
        var points = Data.AIMovePoints;
        // The capture count is also the index of the step. With points [a, b, c], the first call
        // goes from a to b and raises it to 1; the second goes from b to c and raises it to 2,
        // which is Count - 1 and ends the move. A plain step leaves it at 0 and ends because it
        // has only two points.
        if (Data.mCountKill < points.Count - 1)
        {
            int from = points[Data.mCountKill], to = points[Data.mCountKill + 1];
            var bead = Data.mSelectedBead!;
            mGameManager.ResetLineIndications();
            mGameManager.IndicateDirection(bead.Position - new Vector2(0, mBeadLift), PositionOf(to), 0);
            Slide(bead, to);
            if (MathAI.IsCutMove(from, to))
            {
                // Raised before CutBeadActivity, which chooses between the single and the multiple
                // capture sound by this count.
                Data.mCountKill++;
                Data.mCountKillForText++;
                Data.mSelectedBeadIndicatorIndex = to;
                CutBeadActivity(MathAI.CutBeadIndex(from, to), isAICut: true);
            }
        }
        if (points.Count > 2)
            Data.mOveSameBead = true;
        // The pause of 1.05 seconds lets the 0.25 second slide finish and its ring be seen before
        // the next jump. A win in mid-chain leaves the remaining steps unplayed.
        if (points.Count > 2 && Data.mCountKill < points.Count - 1 && !mGameManager.IsOver)
            After(AiStepTime, MakeAIMove);
        else
            AIMoveEnd();
    }

    private void AIMoveEnd()
    {
        (Data.mOveSameBead, Data.mCountKill) = (false, 0);
        // The counter has grown by one for each capture, so a chain of two shows "Double Kill!"
        // here. With restart set, 0 comes back for the next turn.
        Data.mCountKillForText = mGameManager.ShowKillText(Data.mCountKillForText, restart: true);
        ClearMoveLine();
        Data.mCurrentBead = Data.mCurrentBead == BeadType.PLAYER ? BeadType.ENEMY : BeadType.PLAYER;
        SetSelectedBeadIndicator(false);
        IsPassingTurn = false;
        SetBeadIndicators();
    }

    /// <summary>What the board tells the flow.</summary>
    private sealed class AiCallback(PlayGame flow) : I16BeadsCallback
    {
        /// <summary>
        /// The rules name the side that lost, the manager wants the side that won.
        /// </summary>
        public void GameOver(bool isTopPlayerLose) => flow.mGameManager.GameOver(isTopPlayerWinner: !isTopPlayerLose);

        public void Move(List<int> movePoints) => flow.InitAIMove(movePoints);

        public void ContinueMove(List<int> movablePoints)
        {
            flow.Data.mOveSameBead = true;
            flow.MoveSameBead(movablePoints);
        }

        public void CutBead(int beadIndex)
        {
            // Both counters rise before CutBeadActivity reads them: a first capture has to count
            // as 1 to get the single sound and no text.
            flow.Data.mCountKill++;
            flow.Data.mCountKillForText++;
            flow.CutBeadActivity(beadIndex, isAICut: false);
        }

        public void NextPlayer() => flow.NextPlayer();
    }
}
