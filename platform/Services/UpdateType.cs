namespace Parlour.Platform;

/// <summary>Whether an update stops the app until it is installed, or downloads behind it.</summary>
public enum UpdateType
{
    Flexible,
    Immediate,
}
