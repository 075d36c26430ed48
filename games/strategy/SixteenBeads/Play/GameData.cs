namespace SubGames.BoardGames.SixteenBeads;

public enum GameMode
{
    PLAYER_VS_PLAYER,
    PLAYER_VS_AI,
}

/// <summary>What the flow and the view share during one game. It belongs to the scene.</summary>
public sealed class GameData
{
    public GameMode mGameMode { get; set; }

    /// <summary>The side that the view treats as being to move.</summary>
    public BeadType mCurrentBead { get; set; }

    /// <summary>Captures in the current turn; for the computer also the step of its move being shown.</summary>
    public int mCountKill { get; set; }

    /// <summary>The counter behind the capture texts.</summary>
    public int mCountKillForText { get; set; }

    /// <summary>Where the landing ring is shown.</summary>
    public int mSelectedBeadIndicatorIndex { get; set; }

    /// <summary>The last target point that a person chose.</summary>
    public int mLastSelectPointIndex { get; set; }

    /// <summary>A chain of captures is under way: only the selected bead may act.</summary>
    public bool mOveSameBead { get; set; }

    public BeadScript? mSelectedBead { get; set; }

    public int mScoreTop { get; set; }

    public int mScoreBottom { get; set; }

    /// <summary>Every bead view of the game, captured ones included.</summary>
    public List<BeadScript> AllBead { get; } = [];

    /// <summary>The points of the beads that may be picked at the start of this turn.</summary>
    public List<int> MovableBeads { get; } = [];

    /// <summary>The computer's move being shown.</summary>
    public List<int> AIMovePoints { get; set; } = [];

    public void ResetData()
    {
        (mCurrentBead, mCountKill, mCountKillForText, mOveSameBead) = (BeadType.PLAYER, 0, 0, false);
        (mScoreBottom, mScoreTop, mLastSelectPointIndex) = (0, 0, 0);
        MovableBeads.Clear();
    }
}
