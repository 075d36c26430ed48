using System.Runtime.InteropServices;

namespace Parlour.Desktop;

/// <summary>The largest file that the system lets the app write, as <c>ulimit -f</c> sets it.</summary>
internal static partial class FileSizeLimit
{
    private const int Exceeded = 25;
    private const nint Ignore = 1;

    /// <summary>
    /// A write past the limit fails like one to a full disk, where the system would otherwise end the app with a signal. The signal is
    /// ignored rather than handled: a handler runs a moment after the write, and one that comes as the app ends would end it all the
    /// same.
    /// </summary>
    public static void FailWritesPastIt()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            _ = Signal(Exceeded, Ignore);
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint Signal(int signal, nint handler);
}
