using System.Runtime.InteropServices;

namespace Parlour.Desktop.Storage;

/// <summary>What stands at a path, found without opening it: opening a named pipe waits for a writer, perhaps for ever.</summary>
internal static partial class FileKind
{
    public enum Kind
    {
        Missing,
        Regular,
        Other,
    }

    private const int CurrentFolder = -100;
    private const uint TypeAndSize = 0x001 | 0x200;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private static bool s_statxIsMissing;

    /// <summary>Links are followed, so a link to a plain file is a plain file and a dangling one is missing.</summary>
    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !s_statxIsMissing)
        {
            try
            {
                return OfLinuxEntry(path);
            }
            catch (EntryPointNotFoundException)
            {
                s_statxIsMissing = true;
            }
            catch (DllNotFoundException)
            {
                s_statxIsMissing = true;
            }
        }

        var entry = new FileInfo(path);
        if (!entry.Exists)
            return Directory.Exists(path) ? Kind.Other : Kind.Missing;
        return (entry.Attributes & (FileAttributes.Device | FileAttributes.Directory)) == 0 ? Kind.Regular : Kind.Other;
    }

    private static Kind OfLinuxEntry(string path)
    {
        // The layout of statx's answer is the same on every Linux architecture, which stat's is not.
        var answer = new byte[256];
        if (Statx(CurrentFolder, path, 0, TypeAndSize, answer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder)
                return Kind.Missing;
            throw new IOException($"{path} cannot be examined: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        int mode = BitConverter.ToUInt16(answer, ModeOffset);
        return (mode & TypeBits) == RegularType ? Kind.Regular : Kind.Other;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] answer);
}
