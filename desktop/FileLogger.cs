/*
 * Formats an entry once, with the local time, and sends it to up to two places: BoundedLog from
 * warnings upwards, and standard error for everything in a verbose run.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop;

/// <summary>Keeps warnings and errors in <c>parlour.log</c>. A verbose run also prints every line.</summary>
internal sealed class FileLogger(string dataFolder, bool verbose) : ILogger
{
    private readonly BoundedLog _file = new(Path.Combine(dataFolder, "parlour.log"));

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => verbose || logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Callers may log without asking IsEnabled first, and a dropped entry is not worth
        // formatting.
        if (!IsEnabled(logLevel))
            return;

        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // Formatters usually leave the exception out, so it follows on lines of its own.
        string line = $"{time} {logLevel}: {formatter(state, exception)}{(exception is null ? "" : "\n" + exception)}";
        if (logLevel >= LogLevel.Warning)
            _file.Append(line);
        if (verbose)
            Console.Error.WriteLine(line);
    }
}
