/*
 * Plays a round around one hub, ChangeTurn, which runs after the deal and each time a placed tile
 * has landed. The human's taps and drags and the computer's GiveDice all end in AddDice, which
 * updates Line, moves the tile and calls ChangeTurn on arrival. A side that cannot play goes
 * through OnNoDiceMatch to a draw, or to RoundEnd when the boneyard is empty. IsPlacing, IsDrawing
 * and IsRoundOver keep input out while a step is under way. RoundEnd adds to the score held in the
 * world, and then either the continue button reloads the scene or GameOver reports the match.
 */
namespace SubGames.BoardGames.Dominoes;

/// <summary>
/// Runs one round of a match: the deal, the turns, the boneyard, the human's drags and taps, the computer's moves, and the round's
/// score. The next round reloads the scene; the match score waits in the world meanwhile.
/// </summary>
public sealed class GameManager : Component
{
    public const float DealDelay = 0.1f;
    public const float ComputerDelay = 1;
    /// <summary>
    /// Comes on top of ComputerDelay: four playable tiles add 0.6 s to the 1 s.
    /// </summary>
    public const float ComputerDelayPerCandidate = 0.15f;
    public const float DrawDuration = 0.3f;
    public const float ComputerDrawPause = 0.3f;
    public const float GameOverDelay = 1;
    public const float NextRoundDelay = 0.5f;

    /// <summary>A tile dropped at or above this canvas height goes to the line.</summary>
    public const float _limitInYBeforeDrop = -560;

    private const float DrawnScaleDuration = 0.25f;
    private const float FlashDuration = 1;
    private const float SecondTapWindow = 3;
    private const float ReturnDuration = 0.2f;
    private const float RevealDuration = 0.3f;
    /// <summary>
    /// Also the number of tiles in each boneyard row at the deal; InitPlayer's loop from 3 down to
    /// -3 must deal the same number.
    /// </summary>
    private const int HandSize = 7;

    public static readonly Color mNormalDiceColor = Color.White;
    public static readonly Color mDisabledDiceColor = Color.Hex(0x9893B4);
    public static readonly Color mSelectedDiceColor = Color.Hex(0xFFC23D);
    public static readonly Color mNonSelectedDiceColor = Color.Hex(0x5D6FA8);

    /// <summary>
    /// Starts with the full set; a dealt tile leaves at once, a drawn one only when it reaches the
    /// hand.
    /// </summary>
    private readonly List<Dice> _diceList = [];
    /// <summary>
    /// Null unless a drag was accepted, so the later events of a refused drag do nothing.
    /// </summary>
    private Dice? _dragged;
    private Vector2 _positionBeforeDrag;
    /// <summary>
    /// The end the dragged tile would go to: true for the head, false for the tail.
    /// </summary>
    private bool _dicePrepend;
    /// <summary>
    /// The dragged tile fits both ends, so OnDrag keeps choosing the nearer one.
    /// </summary>
    private bool _doubleSide;
    /// <summary>
    /// Tells OnDestroyed that the scene goes down for another round of the same match, so the score
    /// must stay.
    /// </summary>
    private bool _isGoingToNextRound;

    public required SeatHeader mSeats { get; init; }
    public required DiceSlot mDiceSlot { get; init; }
    public required Player mClientPlayer { get; init; }
    public required Player mAiPlayer { get; init; }
    public required BoneyardPanel mBoneyard { get; init; }
    public required RoundEndPanel mRoundEnd { get; init; }
    public required AudioClip mDicePlaceAudio { get; init; }
    public required AudioClip mDicePickAudio { get; init; }

    public LineOfPlay Line { get; } = new();

    /// <summary>The boneyard: every tile neither in a hand nor on the line.</summary>
    public IReadOnlyList<Dice> mDiceList => _diceList;

    /// <summary>
    /// Flipped only by ChangeTurn, so it still names the mover while a tile travels to the line.
    /// </summary>
    public bool mIsClientsTurn { get; private set; }

    /// <summary>A tile is on its way to the line.</summary>
    public bool IsPlacing { get; private set; }

    /// <summary>A tile is on its way from the boneyard to a hand.</summary>
    public bool IsDrawing { get; private set; }

    public bool IsRoundOver { get; private set; }

    public bool IsDealt { get; private set; }

    /// <summary>The human's draws and the computer's, this round.</summary>
    public (int Client, int Ai) Draws { get; private set; }

    /// <summary>
    /// Kept in the world rather than in this component, so the totals outlast the reload between
    /// rounds.
    /// </summary>
    public MatchScore Score => World.State<MatchScore>();

    /// <summary>Whether a tap on a boneyard tile draws it now: only on the human's turn, with nothing to play and no draw on its way.</summary>
    public bool MayDraw => IsDealt && mIsClientsTurn && !IsDrawing && !IsPlacing && !IsRoundOver
        && !mClientPlayer.mPlayerDices.Any(dice => Fits(dice.mPattern));

    /// <summary>
    /// One matching end is enough.
    /// </summary>
    public bool Fits(DicePattern pattern) => Line.Fits(pattern) is (true, _) or (_, true);

    protected override void OnStarted()
    {
        Log.Debug($"__Score: PlayerController.mClientScoreCount = {Score.mClientScoreCount}");
        Log.Debug($"__Score: PlayerController.mAiScoreCount = {Score.mAiScoreCount}");
        mClientPlayer.Hide();
        mAiPlayer.Hide();
        mRoundEnd.mContinueButtonGo.Clicked = NextRound;
        ShowScores();
        After(DealDelay, InitGame);
    }

    protected override void OnDestroyed()
    {
        Log.Debug($"__OnDestroy: _isGoingToNextRound = {(_isGoingToNextRound ? "True" : "False")}");
        // Leaving in the middle of a match drops its score; only the reload by NextRound keeps it.
        if (!_isGoingToNextRound)
            Score.Reset();
    }

    /// <summary>For a test that stacks the deal: the two hands in the order dealt, and whether the human moves first.</summary>
    public Func<(IReadOnlyList<DicePattern> Client, IReadOnlyList<DicePattern> Ai, bool IsClientFirst)?>? StackDeal { get; set; }

    private void InitGame()
    {
        var stack = StackDeal?.Invoke();
        var patterns = DicePattern.GetShuffledDices(World.Random);
        // Tiles fill rows of seven from right to left: tile 9 goes to row 1 at X = (3 - 2) ×
        // DealtPitch.
        foreach (var (i, pattern) in patterns.Index())
        {
            var dice = mBoneyard.mBoneyardDiceHolderTrans[i / HandSize].Add(new Dice(pattern)
            {
                Scale = new Vector2(0.8f),
                X = (3 - i % HandSize) * BoneyardPanel.DealtPitch,
                Tapped = OnTap,
                DragBegan = OnBeginDrag,
                Dragged = OnDrag,
                DragEnded = OnEndDrag,
            });
            dice.DiceVisibility(false);
            _diceList.Add(dice);
        }

        mClientPlayer.Show();
        mAiPlayer.Show();
        // Each hand is taken out of _diceList as it is dealt, so the second hand cannot get a tile
        // of the first.
        InitPlayer(mClientPlayer, stack?.Client);
        InitPlayer(mAiPlayer, stack?.Ai);
        mBoneyard.SetBoneyard();
        IsDealt = true;

        // Holds the opposite of the side that starts, because ChangeTurn flips it before the first
        // move. A stacked deal with IsClientFirst true therefore stores false here. Both hands are
        // full at this point, so ChangeTurn's test for an empty hand cannot end the round.
        mIsClientsTurn = World.Random.Range(0, 2) == 1;
        if (stack is { } stacked)
            mIsClientsTurn = !stacked.IsClientFirst;
        ChangeTurn();
    }

    private void InitPlayer(Player player, IReadOnlyList<DicePattern>? stacked)
    {
        // Runs from right to left, and 3 - n turns the place into an index of the stacked hand: n
        // = 3 reads entry 0, n = -3 reads entry 6.
        for (int n = 3; n >= -3; n--)
        {
            var dice = _diceList[World.Random.Range(0, _diceList.Count)];
            // First throws when the pattern is no longer in the pile, so the two stacked hands
            // must not share a tile.
            if (stacked != null)
                dice = _diceList.First(tile => tile.mPattern == stacked[3 - n]);
            player.mDiceHolderTrans.Add(dice);
            (dice.Position, dice.Scale) = (new Vector2(n * Player._initialDistance, 0), Vector2.One);
            // From here on OnTap treats the tile as part of a hand instead of the boneyard.
            dice.mIsDistributed = true;
            dice.mIsTappable = !player.mIsAi;
            player.Take(dice);
            _diceList.Remove(dice);
            dice.DiceVisibility(!player.mIsAi);
        }
    }

    /// <summary>Ends the move just made: a side with no tile left has won the round, else the other side moves.</summary>
    private void ChangeTurn()
    {
        IsPlacing = false;
        // The mover is read before the flip, so an emptied hand wins for the side that has just
        // played.
        var mover = mIsClientsTurn ? mClientPlayer : mAiPlayer;
        if (mover.mPlayerDices.Count == 0)
        {
            RoundEnd(mIsClientsTurn);
            return;
        }
        mIsClientsTurn = !mIsClientsTurn;
        UpdateAvailabilityOfDices();
        // The update ends the round when the human can play nothing and the boneyard is empty;
        // going on would light a seat again after RoundEnd had cleared it.
        if (IsRoundOver)
            return;
        mSeats.ShowTurn(mIsClientsTurn ? 0 : 1);
        if (!mIsClientsTurn)
            After(ComputerDelay, GiveDice);
    }

    private void UpdateAvailabilityOfDices()
    {
        // Only the human's tiles need marking; the computer finds out in GiveDice whether it can
        // move.
        if (!mIsClientsTurn)
        {
            DisableClientDiceScripts();
            return;
        }
        bool anyPlayable = false;
        // The loop does not stop at the first playable tile, since each tile needs its own colour
        // and tap state.
        foreach (var dice in mClientPlayer.mPlayerDices)
        {
            bool playable = Fits(dice.mPattern);
            ToggleDice(dice, playable);
            anyPlayable |= playable;
        }
        if (!anyPlayable)
            OnNoDiceMatch();
    }

    private void DisableClientDiceScripts()
    {
        foreach (var dice in mClientPlayer.mPlayerDices)
            ToggleDice(dice, false);
    }

    private static void ToggleDice(Dice dice, bool isActive)
    {
        dice.mIsTappable = isActive;
        dice.SetColor(isActive ? mNormalDiceColor : mDisabledDiceColor);
    }

    /// <summary>The side to move cannot play: it draws, or with the boneyard empty it loses the round.</summary>
    private void OnNoDiceMatch()
    {
        // The side to move is the one that is stuck, so the other side wins.
        if (_diceList.Count == 0)
            RoundEnd(isClientPlayerWinner: !mIsClientsTurn);
        else if (!mIsClientsTurn)
            PickDiceFromBoneyard(mAiPlayer, _diceList[World.Random.Range(0, _diceList.Count)]);
        else
            mBoneyard.Toggle(isIn: true);
    }

    private void PickDiceFromBoneyard(Player player, Dice dice)
    {
        // Set before the flight, so MayDraw refuses a second tile until this one has arrived.
        IsDrawing = true;
        Draws = player.mIsAi ? Draws with { Ai = Draws.Ai + 1 } : Draws with { Client = Draws.Client + 1 };
        dice.KillTweens();
        dice.BringToFront();
        mDicePickAudio.Play();
        dice.MoveToWorld(player.mDiceHolderTrans.WorldPosition, DrawDuration).Then(() =>
        {
            IsDrawing = false;
            dice.SetParent(player.mDiceHolderTrans);
            dice.mIsDistributed = true;
            // The tile stays listed during its flight, so the count is right for the test for an
            // empty boneyard only after this line.
            _diceList.Remove(dice);
            mBoneyard.Arrange(BoneyardPanel.ArrangeDuration);
            player.Take(dice);
            if (player.mIsAi)
            {
                dice.mIsTappable = false;
                dice.ScaleTo(new Vector2(1, 0.5f), DrawnScaleDuration);
                // Trying the move again makes the computer draw until a tile fits or the boneyard
                // runs out, when OnNoDiceMatch ends the round against it.
                After(ComputerDrawPause, () =>
                {
                    mAiPlayer.ResizeAllDices();
                    GiveDice();
                });
                return;
            }

            dice.DiceVisibility(true);
            dice.ScaleTo(1, DrawnScaleDuration);
            mClientPlayer.ResizeAllDices();
            // A tile that fits closes the boneyard and stays tappable from its time there. One
            // that does not fit is greyed, and the boneyard stays open for another pick.
            if (Fits(dice.mPattern))
            {
                mBoneyard.Toggle(isIn: false);
                return;
            }
            ToggleDice(dice, false);
            // The human's draws do not return to OnNoDiceMatch, so the loss on an empty boneyard
            // is tested here as well.
            if (_diceList.Count == 0)
                RoundEnd(isClientPlayerWinner: false);
        });
    }

    /// <summary>The computer's move: its best tile, after a pause that grows with its choice, or a draw.</summary>
    private void GiveDice()
    {
        Log.Debug("__GiveDice: ");
        var hand = mAiPlayer.Patterns;
        // Used only for the length of the pause; ChooseMove picks the tile and the end.
        var candidates = AI.DraggableIndexesFromPlayer(hand, AI.PossibleIndexesToMatch(Line.mDices));
        // The pattern fails on null, which means that no tile fits.
        if (AI.ChooseMove(hand, Line) is not var (index, prepend))
        {
            OnNoDiceMatch();
            return;
        }
        var dice = mAiPlayer.mPlayerDices[index];
        After(ComputerDelayPerCandidate * candidates.Count, () =>
        {
            dice.DiceVisibility(true);
            AddDice(dice, prepend);
        });
    }

    /// <summary>Puts a tile of the side to move on the line, at an end that it fits.</summary>
    private void AddDice(Dice dice, bool prepend)
    {
        dice.mIsTappable = false;
        // Stays set until ChangeTurn runs at the landing, and blocks taps, drops and draws until
        // then.
        IsPlacing = true;
        var player = mIsClientsTurn ? mClientPlayer : mAiPlayer;
        // The line's model changes before anything moves, because the tile's flight and the
        // board's zoom both work from the new state.
        var placed = Line.AddDice(dice.mPattern, prepend);
        player.Give(dice);
        // The turn passes only on arrival, so the checks of mIsClientsTurn below still see the
        // mover.
        mDiceSlot.MoveDiceToBoard(dice, placed, prepend).Then(ChangeTurn);
        player.ResizeAllDices();
        if (mIsClientsTurn)
            DisableClientDiceScripts();
        mDiceSlot.AnimateBoard(Line);
        mDicePlaceAudio.Play();
    }

    private void OnTap(Dice dice)
    {
        Log.Debug("__OnTap: ");
        if (!dice.mIsTappable)
            return;
        // A tile not yet in a hand can only be drawn, and only while MayDraw allows it.
        if (!dice.mIsDistributed)
        {
            if (MayDraw && _diceList.Contains(dice))
                PickDiceFromBoneyard(mClientPlayer, dice);
            return;
        }
        if (!IsClientsToPlay(dice))
            return;
        // With no tile on the line there are no ends to compare, so the first tile goes down
        // directly.
        if (Line.Count == 0)
        {
            AddDice(dice, prepend: true);
            return;
        }
        var (head, tail) = Line.Fits(dice.mPattern);
        // A tile that fits both ends is not played by the first tap: the tap tints both ends and
        // clears the flag. The ends regain their colour after 1 s and the flag is set again 3 s
        // later, so another tap within about 4 s plays the tile at the head. A line of one tile
        // skips this step.
        if (Line.Count >= 2 && head && tail && dice.mTappedOnDouble)
        {
            dice.mTappedOnDouble = false;
            mDiceSlot.Head.SetColor(mNonSelectedDiceColor);
            mDiceSlot.Tail.SetColor(mNonSelectedDiceColor);
            dice.After(FlashDuration, () =>
            {
                mDiceSlot.Head.SetColor(mNormalDiceColor);
                mDiceSlot.Tail.SetColor(mNormalDiceColor);
                dice.After(SecondTapWindow, () => dice.mTappedOnDouble = true);
            });
            return;
        }
        // The head wins when both ends fit; otherwise false sends the tile to the tail.
        AddDice(dice, prepend: head);
    }

    /// <summary>
    /// The one test for playing a tile from the hand, shared by taps, the start of a drag and its
    /// end. It is asked again at the drop because the state may have changed while the tile was
    /// held.
    /// </summary>
    private bool IsClientsToPlay(Dice dice) =>
        dice.mIsTappable && dice.mIsDistributed && mIsClientsTurn && !IsPlacing && !IsRoundOver && mClientPlayer.mPlayerDices.Contains(dice);

    private void OnBeginDrag(Dice dice, Pointer pointer)
    {
        Log.Debug("__Drag: Begin Drag");
        if (!IsClientsToPlay(dice))
            return;
        _dragged = dice;
        dice.KillTweens();
        dice.BringToFront();
        // Where OnEndDrag sends the tile back to when it is not played.
        _positionBeforeDrag = dice.Position;
        if (Line.Count == 0)
            (_dicePrepend, _doubleSide) = (true, false);
        else
            (_dicePrepend, _doubleSide) = Line.Fits(dice.mPattern) is var (head, tail) ? (head, head && tail) : default;
    }

    private void OnDrag(Dice dice, Pointer pointer)
    {
        if (dice != _dragged)
            return;
        // The pointer is given in world coordinates, while Position is relative to the tile's
        // parent.
        dice.Position = dice.Parent!.ToLocal(pointer.Position);
        Log.Debug($"__OnDrag: pos = {dice.WorldPosition}");
        // A tile that fits only one end keeps the choice made when the drag began, however near it
        // comes to the other.
        if (_doubleSide)
            _dicePrepend = CompareDist(dice.WorldPosition, mDiceSlot.Head.WorldPosition, mDiceSlot.Tail.WorldPosition);
        HighlightDiceEnds(isDragging: true, droppable: pointer.Position.Y >= _limitInYBeforeDrop);
    }

    private void OnEndDrag(Dice dice, Pointer pointer)
    {
        if (dice != _dragged)
            return;
        _dragged = null;
        dice.KillTweens();
        // Restores the colours before AddDice can change which tiles are the head and the tail.
        HighlightDiceEnds(isDragging: false, droppable: false);
        // A cancelled pointer, a drop below the limit or a tile that may no longer be played sends
        // it back; exactly -560 still counts as a drop on the line.
        if (pointer.IsCancelled || dice.WorldPosition.Y < _limitInYBeforeDrop || !IsClientsToPlay(dice))
            dice.MoveTo(_positionBeforeDrag, ReturnDuration);
        else
            AddDice(dice, _dicePrepend);
    }

    /// <summary>Whether a point is at least as near to the first point as to the second, on the screen's plane.</summary>
    public static bool CompareDist(Vector2 commonObj, Vector2 obj1, Vector2 obj2) =>
        Vector2.DistanceSquared(commonObj, obj1) <= Vector2.DistanceSquared(commonObj, obj2);

    /// <summary>Lights the end that a dragged tile would go to, once it is high enough to drop.</summary>
    private void HighlightDiceEnds(bool isDragging, bool droppable)
    {
        if (Line.Count == 0)
            return;
        // One fitting end is tinted alone, in the selected colour once the tile is high enough.
        // With two, both look unselected until then, and after that only the nearer one is
        // selected.
        var (head, tail) = (mDiceSlot.Head, mDiceSlot.Tail);
        if (!isDragging)
        {
            head.SetColor(mNormalDiceColor);
            tail.SetColor(mNormalDiceColor);
        }
        else if (!_doubleSide)
        {
            (_dicePrepend ? head : tail).SetColor(droppable ? mSelectedDiceColor : mNonSelectedDiceColor);
        }
        else if (!droppable)
        {
            head.SetColor(mNonSelectedDiceColor);
            tail.SetColor(mNonSelectedDiceColor);
        }
        else
        {
            (_dicePrepend ? tail : head).SetColor(mNonSelectedDiceColor);
            (_dicePrepend ? head : tail).SetColor(mSelectedDiceColor);
        }
    }

    private void RoundEnd(bool isClientPlayerWinner)
    {
        // Set first, so that taps, drags and draws are refused from here on.
        IsRoundOver = true;
        mSeats.ShowTurn(-1);
        mBoneyard.Toggle(isIn: false);
        ShowOpponentDices();

        var loser = isClientPlayerWinner ? mAiPlayer : mClientPlayer;
        // The winner gains the pips left in the loser's hand: if the computer is left with 12, the
        // human gains 12 and the computer 0.
        int points = loser.PipCount;
        int clientAdd = isClientPlayerWinner ? points : 0, aiAdd = isClientPlayerWinner ? 0 : points;
        Score.mClientScoreCount += clientAdd;
        Score.mAiScoreCount += aiAdd;
        Log.Debug($"__RoundEnd: clientAddScore = {clientAdd}");
        Log.Debug($"__RoundEnd: aiAddScore = {aiAdd}");
        Log.Debug($"__RoundEnd: aiCurrScoreCount = {Score.mAiScoreCount}");
        Log.Debug($"__RoundEnd: clientCurrScoreCount = {Score.mClientScoreCount}");
        ShowScores();
        mRoundEnd.Show(isClientPlayerWinner, (clientAdd, Score.mClientScoreCount), (aiAdd, Score.mAiScoreCount));

        // Only the winner's total can have grown, so it alone is compared; reaching the limit
        // exactly ends the match.
        int winnerTotal = isClientPlayerWinner ? Score.mClientScoreCount : Score.mAiScoreCount;
        if (winnerTotal < MatchScore.mTerminalScore)
            return;
        // Hidden so that no next round can be started during the pause before GameOver.
        mRoundEnd.mContinueButtonGo.Hide();
        After(GameOverDelay, () =>
        {
            mRoundEnd.ToggleRoundEndPanel(false);
            GameOver(isClientPlayerWinner);
        });
    }

    private void ShowOpponentDices()
    {
        mClientPlayer.mLineGo.Hide();
        mAiPlayer.mLineGo.Hide();
        foreach (var dice in mAiPlayer.mPlayerDices)
        {
            dice.DiceVisibility(true);
            // Tiles that the computer drew were squashed to half height, so they are brought back
            // to full size to be read.
            dice.ScaleTo(1, RevealDuration);
        }
    }

    private void ShowScores()
    {
        mSeats.SetScore(0, Score.mClientScoreCount);
        mSeats.SetScore(1, Score.mAiScoreCount);
    }

    private void NextRound()
    {
        // Disabled at once, so a second click cannot schedule another reload.
        mRoundEnd.mContinueButtonGo.Interactable = false;
        mRoundEnd.ToggleRoundEndPanel(false);
        After(NextRoundDelay, () =>
        {
            // Set only just before the reload, so leaving the scene during the delay still resets
            // the score.
            _isGoingToNextRound = true;
            SceneHandler.mInstance?.ReloadCurrentScene();
        });
    }

    private void GameOver(bool playerWin)
    {
        // Clears the totals for the next match; the header keeps showing the final ones, as
        // ShowScores is not called.
        Score.Reset();
        mSeats.Report(playerWin ? MatchResult.WIN : MatchResult.LOSE);
    }
}
