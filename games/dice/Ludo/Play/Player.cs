/*
 * Carries one seat through a turn, from a number handed in to a pawn's move or the pass to the
 * next seat. PlayerTurn stores the number and opens the roll, DiceRollPass closes it and tumbles
 * the die, and Play then updates the counters and picks the move. mTurnActive ties the first two
 * together, so that one turn gives one roll. Init has to run first, since it connects the seat to
 * DiceRollPass.
 */
namespace SubGames.BoardGames.Ludo;

public enum PlayerType
{
    CLIENT = 0,
    AI = 1,
}

/// <summary>One seat: its pawns, its die, its six counters, and the play of one roll.</summary>
public sealed class Player(GameManager gameManager, CornerSeat seat)
{
    private const float AiRollDelay = 0.5f;
    private const float ShowResultSeconds = 0.5f;
    private const float DiceRollDuration = 0.4f;

    public CornerSeat mSeat { get; } = seat;

    public LudoDiceRoll mDiceRoll { get; } = new(seat.Die, DiceRollDuration, ShowResultSeconds);

    /// <summary>Its seat position 0 to 3, also the index of its profile.</summary>
    public int mPlayerIndex => mSeat.SeatPosition;

    public List<LudoPawn> mPawns { get; } = [];

    public List<LudoPawn> mPlayablePawns { get; private set; } = [];

    public ColorType mColorType { get; set; }

    public PlayerType mPlayerType { get; set; }

    public int _currentDiceNumber { get; private set; }

    /// <summary>Sixes in a row within its turn.</summary>
    public int _sixDiceCounter { get; set; }

    /// <summary>Rolls since its last six.</summary>
    public int mNoSixCounter { get; private set; }

    /// <summary>After this many rolls without a six, its next roll is a six.</summary>
    public int mNoSixCounterLimit { get; private set; }

    /// <summary>Its roll is awaited.</summary>
    public bool mTurnActive { get; private set; }

    public void Init(Rng random)
    {
        mSeat.Rolled = DiceRollPass;
        mNoSixCounter = 0;
        mNoSixCounterLimit = LudoRules.DrawNoSixCounterLimit(random);
    }

    /// <summary>
    /// The number is settled before the die moves, so the roll only reveals it. A computer's seat
    /// rolls by itself after AiRollDelay, while a client's waits for the seat to call Rolled.
    /// </summary>
    public void PlayerTurn(int diceNumber)
    {
        mTurnActive = true;
        _currentDiceNumber = diceNumber;
        mDiceRoll.OnDiceEnable();
        if (mPlayerType == PlayerType.AI)
        {
            mSeat.IsRollable = false;
            mSeat.After(AiRollDelay, DiceRollPass);
        }
        else
        {
            mSeat.IsRollable = true;
            gameManager.OnClientsTurn(true);
        }
        foreach (var pawn in mPawns.Where(pawn => pawn.IsInInitialSpot()))
            pawn.Scale = Vector2.One;
    }

    public void DiceRollPass()
    {
        if (!mTurnActive || gameManager.mIsGameOver)
            return;
        // Cleared before the tumble starts, so a second call during the same turn returns at the
        // check above.
        mTurnActive = false;
        gameManager.OnClientsTurn(false);
        mSeat.IsRollable = false;
        // Copied, so that the callback plays this roll even if the field changes during the
        // tumble.
        int number = _currentDiceNumber;
        mDiceRoll.RollDice(number, () => Play(number));
    }

    public void Play(int diceNumber)
    {
        gameManager.NoteRoll(this, diceNumber);
        if (diceNumber == LudoRules.Six)
        {
            _sixDiceCounter++;
            gameManager.AgainTurn(true, true);
            // LudoRules.GetDiceNumber forces a six when counter and limit are equal: with a limit
            // of 3, three rolls without a six make the fourth a six. Any six therefore starts a
            // new count with a new limit.
            mNoSixCounter = 0;
            mNoSixCounterLimit = LudoRules.DrawNoSixCounterLimit(gameManager.Random);
        }
        else
        {
            _sixDiceCounter = 0;
            mNoSixCounter++;
            gameManager.AgainTurn(false, false);
        }

        var board = gameManager.mBoardManager;
        mPlayablePawns = board.GetPlayablePawns(diceNumber, mColorType);
        // A third six in a row brings the counter to 3, so no pawn moves, and the extra turn
        // granted above is withdrawn below.
        if (_sixDiceCounter <= 2 && mPlayablePawns.Count > 0)
        {
            if (mPlayerType == PlayerType.AI)
            {
                var chosen = AiPawnSelection(mPlayablePawns);
                mSeat.After(gameManager.Random.Range(0.3f, 0.6f), () => board.PawnMove(diceNumber, chosen));
            }
            else if (mPlayablePawns.Count == 1)
            {
                board.PawnMove(diceNumber, mPlayablePawns[0]);
            }
            else if (mPawns.All(pawn => pawn.IsInInitialSpot()))
            {
                // With all its pawns in the yard the choice makes no difference, so the first one
                // goes without a tap.
                board.PawnMove(diceNumber, mPlayablePawns[0]);
            }
            else
            {
                board.ActivePawns(mPlayablePawns);
                gameManager.OnAwaitingPawn(this);
            }
            return;
        }
        gameManager.AgainTurn(false, false);
        gameManager.NextPlayer(false);
    }

    /// <summary>
    /// Needs at least one playable pawn, as LudoAi takes the first or last of a sorted list. The
    /// choice is made on the Pawn models and matched back to the view that holds the chosen one.
    /// </summary>
    public LudoPawn AiPawnSelection(IReadOnlyList<LudoPawn> playablePawns)
    {
        var board = gameManager.mBoardManager;
        var chosen = LudoAi.AiPawnSelection(
            [.. playablePawns.Select(pawn => pawn.mPawn)], _currentDiceNumber, board.GetOpponentPawns(this), gameManager.Random);
        return playablePawns.First(pawn => pawn.mPawn == chosen);
    }

    public void OnWin() => mDiceRoll.HideDice();
}
