using SubGames.BoardGames.SixteenBeads.AI;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>One game of Sixteen Beads: its board and rules, and the computer that plays the top side.</summary>
public sealed class AI16Beads
{
    public AI16Beads(BaitMemory memory)
    {
        Database = new Database();
        MathAI = new MathAI(Database);
        Activity = new Activity(Database, MathAI, () => mCallback);
        Thinking = new Thinking(Database, MathAI, memory);
        Decision = new Decision(Database, MathAI, Thinking, memory);
    }

    public Database Database { get; }

    public MathAI MathAI { get; }

    public Activity Activity { get; }

    public Thinking Thinking { get; }

    public Decision Decision { get; }

    public I16BeadsCallback? mCallback { get; private set; }

    /// <summary>A new game, with the bottom side to move, in either mode.</summary>
    public void StartAI(I16BeadsCallback callback, DifficultyLevel level)
    {
        mCallback = callback;
        Database.Reset();
        Database.mLevel = level;
        Data.newBoard.CopyTo(Database.Board, 0);
    }

    /// <summary>Chooses the computer's move, applies it whole and hands it over; or reports that it has none.</summary>
    public void ThinkNewMove()
    {
        var move = Decision.GetMove();
        if (move.Count == 0)
        {
            mCallback?.GameOver(Database.mIsTopPlayerTurn);
            return;
        }
        if (move.Count > 2)
            Database.mLastMove = [0, 0];
        Activity.MoveBead(move);
        mCallback?.Move(move);
    }
}
