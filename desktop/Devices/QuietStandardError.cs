/*
 * Points descriptor 2 at /dev/null from Begin to Dispose, with a duplicate of its old target kept
 * for putting it back. The whole process shares that descriptor, so the app's own error output is
 * lost meanwhile too.
 */
using System.Runtime.InteropServices;

namespace Parlour.Desktop;

/// <summary>Discards what native libraries print while it lasts. ALSA, for one, fills a screen when there is no sound card.</summary>
internal readonly partial struct QuietStandardError(int original) : IDisposable
{
    private const int StandardError = 2;
    private const int None = -1;

    public static QuietStandardError Begin()
    {
        // A failed dup also returns -1, so it leaves standard error alone just as another system
        // does.
        int original = OperatingSystem.IsLinux() ? Duplicate(StandardError) : None;
        if (original != None)
        {
            using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            // Descriptor 2 now refers to /dev/null by itself, so the handle may close.
            _ = Redirect((int)nowhere.DangerousGetHandle(), StandardError);
        }

        return new(original);
    }

    public void Dispose()
    {
        if (original == None)
            return;

        _ = Redirect(original, StandardError);
        // Without this, each use would leak a descriptor.
        _ = Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int to, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
