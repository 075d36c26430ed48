namespace Parlour.Desktop;

/// <summary>What draws the window.</summary>
internal enum DrawingPath
{
    /// <summary>The graphics card if there is one, or else the CPU.</summary>
    Auto,

    /// <summary>OpenGL if it works at all, even in software.</summary>
    Gl,

    Cpu,
}
