namespace Commons.Profile;

/// <summary>Who sits in a seat.</summary>
public enum ProfileType
{
    Client = 0,

    /// <summary>A second person at the same screen.</summary>
    OtherPlayer = 1,
    Bot = 2,
}
