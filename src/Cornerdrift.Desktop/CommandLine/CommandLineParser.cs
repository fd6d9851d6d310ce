/*
 * Turns the argument list into one immutable-style set of options, or into the first error found.
 * Parse walks the list once, splits each argument into a name and an optional inline value, and
 * passes it to Apply when the option carries a value or to ApplyFlag when it doesn't. Both replace
 * the two option objects held by Parse through ref parameters, and the run settings are joined to
 * the desktop settings only after the last argument. Rules that span several options are checked
 * after that join, so the order in which options are given doesn't matter to them.
 */
using System.Globalization;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Desktop.CommandLine;

/// <summary>
/// Reads the program's arguments. Options take their value as the next argument or after '='; each may be given
/// once. Anything wrong comes back as a one-line error, never as a half-filled set of options.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Written by hand and not read by the parser, so an added option or a changed limit has to be
    /// edited here as well. The stage range, for one, is spelled out here while the error text for
    /// --stage takes it from MaxStage. The empty line before the closing quotes makes the text end
    /// in a line break.
    /// </summary>
    public const string Usage = """
        Usage: cornerdrift [options]

          --scene NAME          open this scene instead of the main screen
          --seed N              seed of the random source (default: drawn from the clock)
          --stage N             start endless runs at stage N (1 to 999) instead of the stored stage
          --bot KIND            automatic player: perfect, random, miss or none
          --headless            no window and no sound; fixed 1/60 s frames as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time
          --screenshot PATH     save the last frame as a PNG before quitting
          --data-dir DIR        where the saved progress and the log live
          --date YYYY-MM-DD     take this day as today (day streak and daily reward)
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start in full screen
          --summary             print one JSON line describing the run at exit
          --verbose             write the game's log lines to the console
          --export-audio DIR    write the game's sounds and music as files into DIR
          --empty-window        open the window and only clear and swap it (a reference frame for measuring)
          --click A,B,...       click these buttons (by object name) in order, then hand over to the bot
          --sound-log FILE      write every sound started, paused or stopped, with its source and volume, to FILE
          --fps                 show the frame-rate label
          --probe on|off        check the internet connection once (default: on with a window, off headless)
          --record FILE         keep the run (seed, options, progress, every frame's input) in FILE
          --replay FILE         play a recorded run again exactly (with --headless, --summary, --size,
                                --fullscreen, --screenshot, --verbose only)
          --help                show this text

        Keys: Esc pauses, F11 toggles full screen, F12 saves a screenshot into the data folder,
        M turns the music on or off, N the sound effects.

        """;

    /// <summary>
    /// Both limits are inclusive and hold for width and height separately. The --size error prints
    /// them, so that message follows a change here.
    /// </summary>
    private const int MinWindowSide = 64;
    // Windows past this are refused: the picture alone would take gigabytes, and drivers draw them black.
    private const int MaxWindowSide = 8192;

    /// <summary>
    /// Stops at the first bad argument, and success is returned only at the very end, so the
    /// options built up to a failure are dropped. An empty list passes every check and gives the
    /// defaults.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var run = new RunOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Values are consumed together with their option further down, so whatever reaches
            // this point must be an option itself. A lone "--" has length 2 and is refused too, as
            // is a single-dash form such as "-h".
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return ParseResult.Failure($"unexpected argument '{arg}'");
            }
            string name = arg;
            string? inlineValue = null;
            // Only the first '=' splits, so a value may contain more of them: "--record=a=b" gives
            // the name "--record" and the value "a=b".
            int equals = arg.IndexOf('=');
            if (equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            if (!IsKnown(name))
            {
                return ParseResult.Failure($"unknown option '{name}'");
            }
            // The name has already lost its '=' part here, so "--seed=1 --seed 2" counts as a
            // repeat. The same set later tells CheckReplay which options were given.
            if (!seen.Add(name))
            {
                return ParseResult.Failure($"{name} is given more than once");
            }
            if (TakesValue(name))
            {
                string? value = inlineValue;
                // An argument starting with "--" is taken as the next option, never as a value, so
                // "--scene --headless" reports a missing value. A value that does start that way
                // can still be given after '='. A single dash passes, which lets "--seed -5" work.
                if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Advancing the loop's own index keeps the value from being read again as an
                    // option.
                    value = args[++i];
                }
                // Catches both a missing value (null) and an empty one. "--scene=" yields an empty
                // inline value, not null, so the next argument isn't taken in its place.
                if (string.IsNullOrEmpty(value))
                {
                    return ParseResult.Failure($"{name} needs a value");
                }
                string? error = Apply(name, value, ref options, ref run);
                if (error is not null)
                {
                    return ParseResult.Failure(error);
                }
            }
            else
            {
                // Without this, "--headless=off" would be accepted and switch headless on.
                if (inlineValue is not null)
                {
                    return ParseResult.Failure($"{name} takes no value");
                }
                ApplyFlag(name, ref options, ref run);
            }
        }
        // Has to come before the checks below, since CheckCombination reads the limits and the
        // headless flag through options.Run.
        options = options with { Run = run };
        // The replay check goes first and hides the other: the combination rules are looked at
        // only when it finds nothing.
        string? conflict = CheckReplay(options, seen) ?? CheckCombination(options);
        return conflict is null ? ParseResult.Success(options) : ParseResult.Failure(conflict);
    }

    /// <summary>
    /// Flags are listed here and value options in TakesValue. A new option needs its name in one of
    /// the two and a case in ApplyFlag or Apply, or it falls into their default branches.
    /// </summary>
    private static bool IsKnown(string name) => TakesValue(name) || name is "--headless" or "--fullscreen" or "--summary" or "--verbose" or "--empty-window" or "--fps" or "--help";

    private static bool TakesValue(string name) =>
        name is "--scene" or "--seed" or "--stage" or "--bot" or "--frames" or "--seconds" or "--screenshot" or "--data-dir" or "--date" or "--size" or "--export-audio" or "--probe" or "--click" or "--record" or "--replay" or "--sound-log";

    /// <summary>
    /// Each case swaps in a changed copy, so the parameters must be ref for Parse to see the
    /// result.
    /// </summary>
    private static void ApplyFlag(string name, ref DesktopOptions options, ref RunOptions run)
    {
        switch (name)
        {
            case "--headless":
                run = run with { Headless = true };
                break;
            case "--verbose":
                run = run with { Verbose = true };
                break;
            case "--fullscreen":
                options = options with { Fullscreen = true };
                break;
            case "--summary":
                options = options with { Summary = true };
                break;
            case "--empty-window":
                options = options with { EmptyWindow = true };
                break;
            case "--fps":
                run = run with { ShowFps = true };
                break;
            // Only --help gets here, because IsKnown has refused other names and each remaining
            // flag has its case above.
            default:
                options = options with { ShowHelp = true };
                break;
        }
    }

    /// <summary>
    /// Returns null on success or the error text. The value is never null or empty, as Parse has
    /// checked that. Scene names, folders and the record, replay and sound log paths are stored as
    /// given, without a look at the disk.
    /// </summary>
    private static string? Apply(string name, string value, ref DesktopOptions options, ref RunOptions run)
    {
        switch (name)
        {
            case "--scene":
                run = run with { Scene = value };
                return null;
            case "--seed":
                // A sign is allowed, unlike in the other whole numbers, so negative seeds work. A
                // number outside the int range fails to parse and gives the same error.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    return $"--seed needs a whole number, got '{value}'";
                }
                run = run with { Seed = seed };
                // Kept apart from the seed so that a seed typed by the user can be told from a
                // default, whatever its number.
                options = options with { SeedGiven = true };
                return null;
            case "--stage":
                // NumberStyles.None takes digits only: "+5", " 5" and "5.0" are all refused.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage < 1 || stage > UpgradeScore_Manager.MaxStage)
                {
                    return $"--stage needs a whole number from 1 to {UpgradeScore_Manager.MaxStage}, got '{value}'";
                }
                run = run with { StartStage = stage };
                return null;
            case "--bot":
                if (!TryParseBot(value, out var bot))
                {
                    return $"--bot needs perfect, random, miss or none, got '{value}'";
                }
                run = run with { Bot = bot };
                return null;
            case "--frames":
                if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
                {
                    return $"--frames needs a whole number of at least 1, got '{value}'";
                }
                run = run with { MaxFrames = frames };
                return null;
            case "--seconds":
                // Exponents and signs are refused by the number style. The finite check is still
                // needed, since "NaN" isn't caught by the comparison with 0 and a very long row of
                // digits can parse as infinity.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) ||
                    !double.IsFinite(seconds) || seconds <= 0)
                {
                    return $"--seconds needs a number of seconds above 0, got '{value}'";
                }
                run = run with { MaxSeconds = seconds };
                return null;
            case "--screenshot":
                // ".png" is 4 characters long, so a file name must be longer than that:
                // "shots/a.png" passes, while "shots/.png" has no name before the extension and
                // fails.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(value).Length <= 4)
                {
                    return $"--screenshot needs a path ending in .png, got '{value}'";
                }
                options = options with { ScreenshotPath = value };
                return null;
            case "--data-dir":
                run = run with { DataDirectory = value };
                return null;
            case "--date":
                if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var today))
                {
                    return $"--date needs a day as YYYY-MM-DD, got '{value}'";
                }
                run = run with { Today = today };
                return null;
            case "--size":
                if (!TryParseSize(value, out int width, out int height))
                {
                    return $"--size needs WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide} pixels, got '{value}'";
                }
                options = options with { WindowWidth = width, WindowHeight = height };
                return null;
            case "--click":
                string[] names = value.Split(',');
                // Splitting keeps empty pieces, so "A,,B" and a trailing comma are refused, as are
                // spaces around a name.
                if (Array.Exists(names, n => n.Length == 0 || !n.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')))
                {
                    return $"--click needs button names (letters, digits, _) separated by commas, got '{value}'";
                }
                run = run with { Clicks = names };
                return null;
            case "--probe":
                if (value is not ("on" or "off"))
                {
                    return $"--probe needs on or off, got '{value}'";
                }
                run = run with { Probe = value == "on" };
                return null;
            case "--record":
                options = options with { RecordPath = value };
                return null;
            case "--sound-log":
                options = options with { SoundLogPath = value };
                return null;
            case "--replay":
                options = options with { ReplayPath = value };
                return null;
            // Only --export-audio gets here. A name added to TakesValue without a case above would
            // be stored as the audio folder, with no error.
            default:
                options = options with { ExportAudioDirectory = value };
                return null;
        }
    }

    // Options that only change how a replay is shown; everything else comes from the recording.
    private static readonly HashSet<string> ReplayViewOptions = new(StringComparer.Ordinal)
    {
        "--replay", "--headless", "--summary", "--size", "--fullscreen", "--screenshot", "--verbose", "--fps", "--sound-log",
    };

    /// <summary>
    /// Works from the names given, not from option values, so an option outside the allowed set is
    /// refused even when it repeats its default.
    /// </summary>
    private static string? CheckReplay(DesktopOptions options, HashSet<string> given)
    {
        if (options.ReplayPath is null)
        {
            return null;
        }
        foreach (string name in given)
        {
            if (!ReplayViewOptions.Contains(name))
            {
                return $"{name} cannot be used with --replay: the recording holds the run";
            }
        }
        return null;
    }

    private static string? CheckCombination(DesktopOptions options)
    {
        var run = options.Run;
        // Tested before the headless branch because it concerns runs with a window; an ordinary
        // windowed run may go without a limit.
        if (options.EmptyWindow && run.MaxFrames is null && run.MaxSeconds is null)
        {
            return "--empty-window needs --frames or --seconds to know when to stop";
        }
        if (!run.Headless)
        {
            return null;
        }
        if (options.EmptyWindow)
        {
            return "--empty-window needs a window; it cannot be used with --headless";
        }
        if (options.ScreenshotPath is not null)
        {
            return "--screenshot needs a window to draw in; it cannot be used with --headless";
        }
        if (options.Fullscreen)
        {
            return "--fullscreen needs a window; it cannot be used with --headless";
        }
        // A headless run has no window for a player to close, so it must carry a limit. Showing
        // the help and replaying a recording are exempt; a replay couldn't meet the rule anyway,
        // since CheckReplay refuses --frames and --seconds.
        if (run.MaxFrames is null && run.MaxSeconds is null && !options.ShowHelp && options.ReplayPath is null)
        {
            return "--headless runs need --frames or --seconds to know when to stop";
        }
        return null;
    }

    /// <summary>A bot by its name in any case; numbers and combinations, which the enum parser would take, are refused.</summary>
    private static bool TryParseBot(string value, out BotKind bot)
    {
        bot = default;
        // The letters-only test runs first and stops "1" and "perfect,random" before Enum.TryParse
        // could accept them.
        return value.All(char.IsAsciiLetter) && Enum.TryParse(value, ignoreCase: true, out bot) && Enum.IsDefined(bot);
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both out values need a value before the && chain, which may stop before either is
        // parsed. On failure they may hold rejected numbers, so callers must go by the returned
        // bool.
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        // For "1280x720" the x is at index 4, giving 1280 and 720. "x720" fails because the index
        // is 0, "1280x" because the height is empty, and "1280x720x2" because "720x2" isn't a
        // number.
        return x > 0 &&
            int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
            width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
