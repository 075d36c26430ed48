using System.Runtime.InteropServices;

namespace Parlour.Desktop;

/// <summary>
/// The C library gives each thread that allocates a heap of its own and keeps what is freed there for later. Sprites are drawn on
/// every core, so after a few games each core's heap holds tens of megabytes that nothing uses. Two heaps serve this app as well.
/// </summary>
internal static partial class MemoryArenas
{
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    /// <summary>Before any other thread starts. Does nothing where the C library has no such setting.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMax, Arenas);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    /// <summary>
    /// Hands back to the system what the last scene freed, the collector's and the C library's: once a new scene has come to rest,
    /// when a pause of a few milliseconds shows nowhere.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
