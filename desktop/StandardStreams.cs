using System.Runtime.InteropServices;
using System.Text;

namespace Parlour.Desktop;

/// <summary>
/// Standard output and error that never throw. A message that cannot be written, to a closed or full stream, is dropped: the exit
/// status still says how the run went.
/// </summary>
internal static partial class StandardStreams
{
    private const int LastStandardDescriptor = 2;
    private const int GetDescriptorFlags = 1;
    private const int CloseOnExec = 1;
    private const int ReadWrite = 2;

    /// <summary>Set for the program started again, so that it is started again at most once.</summary>
    private const string StartedAgain = "PARLOUR_STREAMS_FILLED";

    /// <summary>Called first of all, before anything opens a file.</summary>
    public static void Guard()
    {
        FillClosedDescriptors();
        Console.SetOut(new Forgiving(Opened(() => Console.Out)));
        Console.SetError(new Forgiving(Opened(() => Console.Error)));
    }

    /// <summary>
    /// Puts <c>/dev/null</c> in the place of a standard stream that was closed before the app began. Left free, its number goes to
    /// the next file opened: a copy of standard output, so that what is meant for standard error comes out there, or one of the
    /// runtime's own, which a library then writes to, or replaces, as if it were the stream. One that the runtime has taken already
    /// is marked to close when another program is started, as no inherited stream can be: then the app starts again with
    /// <c>/dev/null</c> in its place, before anything has been done.
    /// </summary>
    private static void FillClosedDescriptors()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var taken = new List<int>();
        for (int descriptor = 0; descriptor <= LastStandardDescriptor; descriptor++)
        {
            int flags = Control(descriptor, GetDescriptorFlags);
            if (flags == -1)
            {
                // The lowest free number is the one taken, which is this one.
                int nowhere = Open("/dev/null", ReadWrite);
                if (nowhere > LastStandardDescriptor)
                    _ = Close(nowhere);
            }
            else if ((flags & CloseOnExec) != 0)
            {
                taken.Add(descriptor);
            }
        }

        if (Environment.GetEnvironmentVariable(StartedAgain) is null)
        {
            if (taken.Count > 0)
                StartAgain(taken);
        }
        else
        {
            Environment.SetEnvironmentVariable(StartedAgain, null);
        }
    }

    /// <summary>Returns only if the program cannot be started again, and then the app goes on as it is.</summary>
    private static void StartAgain(List<int> descriptors)
    {
        byte[] commandLine;
        try
        {
            commandLine = File.ReadAllBytes("/proc/self/cmdline");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // The arguments as they were given, bytes that are not UTF-8 included.
        var arguments = new List<nint>();
        for (int start = 0; start < commandLine.Length;)
        {
            int end = Array.IndexOf(commandLine, (byte)0, start);
            end = end < 0 ? commandLine.Length : end;
            nint argument = Marshal.AllocHGlobal(end - start + 1);
            Marshal.Copy(commandLine, start, argument, end - start);
            Marshal.WriteByte(argument, end - start, 0);
            arguments.Add(argument);
            start = end + 1;
        }

        arguments.Add(0);
        int nowhere = Open("/dev/null", ReadWrite);
        if (nowhere == -1 || SetEnvironment(StartedAgain, "1", 1) != 0)
            return;
        foreach (int descriptor in descriptors)
            _ = Duplicate(nowhere, descriptor);
        _ = Execute("/proc/self/exe", [.. arguments]);
    }

    /// <summary>A stream that was closed before the app began cannot even be opened.</summary>
    private static TextWriter Opened(Func<TextWriter> stream)
    {
        try
        {
            return stream();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TextWriter.Null;
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Control(int descriptor, int command);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Duplicate(int from, int to);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "execv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Execute(string path, nint[] arguments);

    /// <summary>A writer that drops what its stream refuses. A closed stream's number may stand for another file, open to be read.</summary>
    private sealed class Forgiving(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Try(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

        public override void Write(string? value) => Try(() => inner.Write(value));

        public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

        public override void Flush() => Try(inner.Flush);

        private static void Try(Action write)
        {
            try
            {
                write();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                // Nobody is left to tell. A file past the size that `ulimit -f` allows refuses the write as out of range.
            }
        }
    }
}
