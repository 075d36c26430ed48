/*
 * Sorts log lines into errors and warnings for a test to inspect. HeadlessHost reads Errors after
 * each frame, clears it and fails the step if it held anything.
 */
using Microsoft.Extensions.Logging;

namespace Parlour.Playtest;

/// <summary>Keeps errors and warnings, and prints everything if asked to.</summary>
public sealed class RecordingLogger : ILogger
{
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public bool IsVerbose { get; set; }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => IsVerbose || logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        string line = exception == null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception}";
        // Only verbose logging touches World.Current, for the virtual time in front of the line.
        if (IsVerbose)
            Console.WriteLine($"{World.Current.Time,9:F3} {line}");
        // Critical ranks above Error, so it lands here too.
        if (logLevel >= LogLevel.Error)
            Errors.Add(line);
        else if (logLevel == LogLevel.Warning)
            Warnings.Add(line);
    }
}
