namespace Parlour.Engine;

/// <summary>The weights of the typeface that are built in.</summary>
public enum FontWeight
{
    Medium,
    Bold,
}
