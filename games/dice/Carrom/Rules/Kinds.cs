namespace SubGames.BoardGames.Carrom;

/// <summary>A piece's colour.</summary>
public enum PawnType
{
    NONE = 0,
    RED = 1,
    BLACK = 2,
    WHITE = 3,
}

/// <summary>A pocket, and its index in the board's list of pockets.</summary>
public enum PotType
{
    LEFT_TOP = 0,
    LEFT_BOT = 1,
    RIGHT_TOP = 2,
    RIGHT_BOT = 3,
    INVALID = 4,
}

/// <summary>Who plays the two seats.</summary>
public enum CarromGameType
{
    NONE = 0,
    PVC = 1,
    PVP = 2,
    AI_VS_AI = 3,
}

/// <summary>Where the red stands: on the board, pocketed and waiting for its cover, or covered.</summary>
public enum RedCoverType
{
    NOT_COVERED = 0,
    PENDING = 1,
    COVERED = 2,
}
