namespace Parlour.Platform;

/// <summary>The edge of the screen that a banner lies along.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
