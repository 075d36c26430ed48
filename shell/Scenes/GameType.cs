namespace Commons;

/// <summary>The mode chosen on the mode panel.</summary>
public enum GameType
{
    /// <summary>Against the computer.</summary>
    PVC = 0,

    /// <summary>Two people at one screen.</summary>
    PVP = 1,
}
