using System.Text;

namespace Parlour.Desktop;

/// <summary>
/// Standard output and error that never throw. A message that cannot be written, to a closed or full stream, is dropped: the exit
/// status still says how the run went.
/// </summary>
internal static class StandardStreams
{
    public static void Guard()
    {
        Console.SetOut(new Forgiving(Opened(() => Console.Out)));
        Console.SetError(new Forgiving(Opened(() => Console.Error)));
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nobody is left to tell.
            }
        }
    }
}
