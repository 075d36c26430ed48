using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Parlour.Engine;

/// <summary>The current world's log. Without a world, lines go nowhere.</summary>
public static class Log
{
    private static bool IsVerbose => World.CurrentOrNull?.Logger.IsEnabled(LogLevel.Debug) == true;

    public static void Debug(string line) => Write(LogLevel.Debug, line, null);

    /// <summary>The line is only put together when somebody is listening.</summary>
    public static void Debug(ref DebugLine line)
    {
        if (line.IsWanted)
            Debug(line.Finish());
    }

    public static void Warning(string line) => Write(LogLevel.Warning, line, null);

    /// <summary>Something that should never happen. It fails a headless run.</summary>
    public static void Error(string line, Exception? fault = null) => Write(LogLevel.Error, line, fault);

    private static void Write(LogLevel level, string line, Exception? fault) =>
        World.CurrentOrNull?.Logger.Log(level, default, line, fault, static (text, _) => text);

    /// <summary>An interpolated debug line, in the invariant culture.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private DefaultInterpolatedStringHandler _text;

        public DebugLine(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = IsWanted = IsVerbose;
            if (isWanted)
                _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        internal bool IsWanted { get; }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        internal string Finish() => _text.ToStringAndClear();
    }
}
