namespace SubGames.BoardGames.SixteenBeads;

/// <summary>A side, by the code of its beads.</summary>
public enum Player
{
    TOP = 2,
    BOTTOM = 3,
}

public enum BeadAction
{
    MOVE,
    CUT,
}

/// <summary>What a pair of points is to the bead on the first.</summary>
public enum PositionBy
{
    CURRENT,
    MOVE,
    CUT,
    FORBIDDEN,
    EMPTY,
}

public enum DifficultyLevel
{
    EASY,
    MEDIUM,
    HARD,
}

/// <summary>What the game flow hears from the board: the computer's whole move, and the steps of a person's.</summary>
public interface I16BeadsCallback
{
    void GameOver(bool isTopPlayerLose);

    void Move(List<int> movePoints);

    void ContinueMove(List<int> movablePoints);

    void CutBead(int beadIndex);

    void NextPlayer();
}
