namespace Commons.Profile;

/// <summary>Where a profile's name and score stand, seen from its avatar.</summary>
public enum NameSide
{
    Below,
    Right,
}
