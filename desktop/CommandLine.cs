/*
 * Turns the arguments into one LaunchOptions and passes it to the caller's play function, whose
 * result becomes the exit code. The readers of single options either return a value or add an
 * error to their result. One such error is enough to keep play from running: the messages go to
 * standard error and the exit code is 2. The folder gets the closest check, since text that was
 * altered on its way in would name a different place.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Parlour.App;

namespace Parlour.Desktop;

/// <summary>The options of <c>parlour</c>.</summary>
internal static class CommandLine
{
    /// <summary>The exit code: that of <paramref name="play"/>, unless the arguments are wrong or only ask for help.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var open = new Option<MiniGameObject?>("--open") { HelpName = "ID", Description = "Skip the lobby", CustomParser = FindGame };
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where preferences and logs are kept",
            DefaultValueFactory = _ => UsersDataFolder(),
            CustomParser = ReadFolder,
        };
        var seed = new Option<long>("--seed") { HelpName = "N", Description = "Repeat the same deals and dice", CustomParser = ReadSeed };
        var drawing = new Option<DrawingPath>("--draw") { HelpName = "auto|gl|cpu", Description = "Draw with OpenGL or on the CPU" }
            .AcceptOnlyFromAmong("auto", "gl", "cpu");
        var verbose = new Option<bool>("--verbose") { Description = "Print the log, debug lines included" };

        var command = new RootCommand("Card, board and puzzle games in one window.") { open, dataFolder, seed, drawing, verbose };
        // With no --seed there is no result for it, and a random seed is drawn. Testing the value
        // instead would take --seed 0 for a missing one.
        command.SetAction(parsed => play(new LaunchOptions(
            parsed.GetValue(open),
            parsed.GetRequiredValue(dataFolder),
            parsed.GetResult(seed) is null ? Random.Shared.NextInt64() : parsed.GetValue(seed),
            parsed.GetValue(drawing),
            parsed.GetValue(verbose))));

        var result = command.Parse(args);
        // Help has an action of its own and is invoked here like play. The library's exception
        // handler is off so that a fault in play reaches the caller, and its termination timeout
        // is off so that signals are left to the handlers the run registers.
        if (result.Action is not ParseErrorAction)
            return result.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        foreach (var error in result.Errors)
            Console.Error.WriteLine($"parlour: {error.Message}");
        Console.Error.WriteLine("See 'parlour --help'.");
        // Differs from the 1 that DesktopHost.Run returns for a run that failed.
        return 2;
    }

    private static MiniGameObject? FindGame(ArgumentResult result)
    {
        string id = result.Tokens[0].Value;
        var game = Catalogue.Find(id);
        // A null game also stands for a missing --open, so only the error keeps a mistyped id from
        // starting the lobby.
        if (game is null)
            result.AddError($"There is no '{id}' to open. The ids are: {string.Join(", ", Catalogue.All.Select(entry => entry.Id))}.");
        return game;
    }

    private static long ReadSeed(ArgumentResult result)
    {
        string text = result.Tokens is [var token] ? token.Value : "";
        // Takes "42" and "-7", but not "1,000", "4.2", text with spaces around it or a number too
        // large for a long. Anything but exactly one token became empty text above and fails here
        // too.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seed))
            return seed;
        result.AddError($"--seed takes a whole number, such as 42, and '{text}' is not one.");
        return 0;
    }

    private static string ReadFolder(ArgumentResult result)
    {
        string text = result.Tokens is [var token] ? token.Value : "";
        // Comes before GetFullPath, which throws on empty text and on Unix would turn a few spaces
        // into a folder of that name.
        if (string.IsNullOrWhiteSpace(text))
        {
            result.AddError("--data-dir takes the path of a folder, and an empty one names none.");
            return "";
        }

        if (!CameAsGiven(text))
        {
            result.AddError($"--data-dir takes the path of a folder, and '{text}' is not valid UTF-8, so it cannot be used as given.");
            return "";
        }

        try
        {
            // A relative path is fixed against the working directory of this moment. Whether the
            // folder exists is not asked.
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"--data-dir takes the path of a folder, and '{text}' cannot be one.");
            return "";
        }
    }

    /// <summary>
    /// On a Unix system, bytes that are not UTF-8 reach the app as U+FFFD, which names another file. An argument that holds one
    /// stands as given only where the command line shows it did. Windows passes its arguments as they are.
    /// </summary>
    private static bool CameAsGiven(string text)
    {
        if (!text.Contains('\uFFFD') || OperatingSystem.IsWindows())
            return true;

        // A byte FF in an argument arrives as U+FFFD, which encodes as EF BF BD. The system's copy
        // still holds FF, so the search fails. Where the copy is empty, as on macOS, text with
        // that character is refused.
        return CommandLineBytes().AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)) >= 0;
    }

    /// <summary>The arguments as the system holds them, each ended by a zero byte; none where that cannot be read.</summary>
    private static byte[] CommandLineBytes()
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.ReadAllBytes("/proc/self/cmdline") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet. Otherwise it would come
    /// back empty, leaving a path relative to the working directory.
    /// </summary>
    private static string UsersDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Shell.AppName);
}
