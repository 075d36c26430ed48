namespace Parlour.Platform;

/// <summary>Which way up the screen is.</summary>
public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
