namespace Parlour.Platform;

/// <summary>The names that a game may give its files: one plain name that stays inside the games' folder on any system.</summary>
public static class GameFileName
{
    public const int MaxLength = 64;

    // Names that Windows takes for devices, whatever follows the first dot.
    private static readonly HashSet<string> s_devices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MaxLength }
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')
        && name[0] != '.'
        && name[^1] != '.'
        && !name.Contains("..", StringComparison.Ordinal)
        && !s_devices.Contains(name.Split('.')[0]);

    /// <summary>The name itself, or an <see cref="ArgumentException"/> that says what a name may be.</summary>
    public static string Check(string name) => IsValid(name)
        ? name
        : throw new ArgumentException(
            $"\"{name}\" is not a plain file name: use up to {MaxLength} letters, digits, '_', '-' and single dots inside", nameof(name));
}
