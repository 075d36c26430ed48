using System.Runtime.InteropServices;

namespace Parlour.Tests.Shell;

/// <summary>What the C library has handed out and not had back: the pixels, pictures and paths of Skia among it.</summary>
internal static partial class NativeHeap
{
    public static bool CanWeigh => OperatingSystem.IsLinux();

    /// <summary>Bytes in use, from the small blocks and the mapped ones.</summary>
    public static long InUse()
    {
        var info = Statistics();
        return (long)(info.InUse + info.Mapped);
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Counts Statistics();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Counts
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostInUse, FastFree, InUse, Free, Trimmable;
    }
}
