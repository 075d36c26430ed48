namespace Parlour.Engine;

/// <summary>A node or component that takes part in frames.</summary>
public interface IPerFrame
{
    /// <summary>Answer false while there is nothing to do, so that the frame loop can sleep.</summary>
    bool NeedsUpdate { get; }
}
