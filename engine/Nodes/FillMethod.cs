namespace Parlour.Engine;

/// <summary>Where an image starts to appear as its fill amount grows.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round from twelve o'clock.</summary>
    Clockwise,
}
