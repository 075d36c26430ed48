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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
