/*
 * Pins down how CommandLineParser.Parse turns arguments into either a DesktopOptions or a one-line
 * error. The accepted cases check defaults, the place where each value lands, and which
 * combinations a headless run or a replay allows. The refused cases compare the whole error text,
 * so rewording a message in the parser means changing the matching row here. Parsing is called
 * directly, with no window or game session.
 */
using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_open_the_launch_scene_in_a_1280x720_window()
    {
        var result = CommandLineParser.Parse([]);

        var options = Assert.IsType<DesktopOptions>(result.Options);
        // The parser leaves the scene null, so the caller has to supply the launch scene.
        Assert.Null(options.Run.Scene);
        Assert.False(options.SeedGiven);
        // No --bot leaves null, which differs from BotKind.None, the result of "--bot none".
        Assert.Null(options.Run.Bot);
        Assert.False(options.Run.Headless);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
    }

    [Fact]
    public void Every_option_lands_where_the_run_reads_it()
    {
        // The seed uses the name=value form while the other values follow as separate arguments.
        // The capitals in "shot.PNG" and "640X360" check that the file ending and the size
        // separator ignore case.
        var result = CommandLineParser.Parse([
            "--scene", "Rizer_Endless_2", "--seed=-42", "--bot", "Perfect", "--frames", "600", "--seconds", "12.5",
            "--screenshot", "out/shot.PNG", "--data-dir", "/tmp/cd", "--date", "2026-02-28", "--size", "640X360", "--fullscreen",
            "--summary", "--verbose", "--export-audio", "sounds", "--fps", "--probe", "off", "--sound-log", "sounds.txt",
        ]);

        var options = Assert.IsType<DesktopOptions>(result.Options);
        var expectedRun = new RunOptions
        {
            Scene = "Rizer_Endless_2",
            Seed = -42,
            Bot = BotKind.Perfect,
            MaxFrames = 600,
            MaxSeconds = 12.5,
            DataDirectory = "/tmp/cd",
            Today = new DateOnly(2026, 2, 28),
            Verbose = true,
            ShowFps = true,
            Probe = false,
        };
        // Comparing the whole object relies on value equality and also catches an option that
        // changes a member not listed above, such as Headless.
        Assert.Equal(expectedRun, options.Run);
        Assert.True(options.SeedGiven);
        Assert.Equal("out/shot.PNG", options.ScreenshotPath);
        Assert.Equal((640, 360), (options.WindowWidth, options.WindowHeight));
        Assert.True(options.Fullscreen);
        Assert.True(options.Summary);
        Assert.Equal("sounds", options.ExportAudioDirectory);
        Assert.Equal("sounds.txt", options.SoundLogPath);
    }

    [Theory]
    [InlineData("none", BotKind.None)]
    [InlineData("random", BotKind.Random)]
    [InlineData("miss", BotKind.Miss)]
    [InlineData("perfect", BotKind.Perfect)]
    public void Each_bot_is_named_on_the_command_line(string name, BotKind expected)
    {
        var result = CommandLineParser.Parse(["--bot", name]);

        // A refused parse gives null here, which equals no BotKind, so an error fails even the
        // "none" row.
        Assert.Equal(expected, result.Options?.Run.Bot);
    }

    /// <summary>
    /// A headless run is otherwise refused without --frames or --seconds, but a recording already
    /// holds its run. Options that only affect viewing or reporting stay allowed beside --replay,
    /// while those that would change the run, such as --seed and --bot, are refused.
    /// </summary>
    [Fact]
    public void A_headless_replay_needs_no_limit_and_takes_its_viewing_options()
    {
        var result = CommandLineParser.Parse(["--replay", "run.rec", "--headless", "--summary", "--size", "540x960", "--verbose"]);

        Assert.Null(result.Error);
        Assert.Equal("run.rec", result.Options?.ReplayPath);
    }

    [Fact]
    public void A_headless_run_with_a_limit_is_accepted()
    {
        var result = CommandLineParser.Parse(["--headless", "--seconds", "6", "--bot", "random"]);

        Assert.True(result.Options?.Run.Headless);
        Assert.Equal(6.0, result.Options?.Run.MaxSeconds);
    }

    /// <summary>
    /// Each row gives the expected message first, then the arguments. Several rows sit just past a
    /// limit: 8193 against 8192 pixels, 1000 against stage 999, and 99999999999 against the int
    /// maximum of 2147483647. The bot values "1" and "perfect,miss" matter because Enum.TryParse
    /// accepts both numbers and comma lists, so the parser must be stricter than that. "--scene
    /// --headless" shows that another option is not swallowed as a value, whereas "--frames -5"
    /// does reach the number check. The --replay conflicts appear in both orders.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--colour'", "--colour")]
    [InlineData("unexpected argument 'Rizer_Endless_2'", "Rizer_Endless_2")]
    [InlineData("unexpected argument '-v'", "-v")]
    [InlineData("--empty-window needs --frames or --seconds to know when to stop", "--empty-window")]
    [InlineData("--empty-window needs a window; it cannot be used with --headless", "--empty-window", "--headless", "--frames", "5")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--seed needs a whole number, got 'abc'", "--seed", "abc")]
    [InlineData("--seed needs a whole number, got '99999999999'", "--seed", "99999999999")]
    [InlineData("--bot needs perfect, random, miss or none, got 'good'", "--bot", "good")]
    [InlineData("--bot needs perfect, random, miss or none, got '1'", "--bot", "1")]
    [InlineData("--bot needs perfect, random, miss or none, got 'perfect,miss'", "--bot", "perfect,miss")]
    [InlineData("--frames needs a whole number of at least 1, got '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, got '-5'", "--frames", "-5")]
    [InlineData("--seconds needs a number of seconds above 0, got '0'", "--seconds", "0")]
    [InlineData("--seconds needs a number of seconds above 0, got '1,5'", "--seconds", "1,5")]
    [InlineData("--screenshot needs a path ending in .png, got 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--size needs WIDTHxHEIGHT between 64 and 8192 pixels, got '1280'", "--size", "1280")]
    [InlineData("--size needs WIDTHxHEIGHT between 64 and 8192 pixels, got '10x10'", "--size", "10x10")]
    [InlineData("--size needs WIDTHxHEIGHT between 64 and 8192 pixels, got '16384x16384'", "--size", "16384x16384")]
    [InlineData("--size needs WIDTHxHEIGHT between 64 and 8192 pixels, got '1280x8193'", "--size", "1280x8193")]
    [InlineData("--stage needs a whole number from 1 to 999, got '0'", "--stage", "0")]
    [InlineData("--stage needs a whole number from 1 to 999, got '1000'", "--stage", "1000")]
    [InlineData("--stage needs a whole number from 1 to 999, got '2147483647'", "--stage", "2147483647")]
    [InlineData("--summary takes no value", "--summary=yes")]
    [InlineData("--probe needs on or off, got 'yes'", "--probe", "yes")]
    [InlineData("--click needs button names (letters, digits, _) separated by commas, got 'Play,,Back'", "--click", "Play,,Back")]
    [InlineData("--click needs button names (letters, digits, _) separated by commas, got 'a b'", "--click", "a b")]
    [InlineData("--seed cannot be used with --replay: the recording holds the run", "--replay", "a.rec", "--seed", "3")]
    [InlineData("--bot cannot be used with --replay: the recording holds the run", "--bot", "perfect", "--replay", "a.rec")]
    [InlineData("--record cannot be used with --replay: the recording holds the run", "--replay", "a.rec", "--record", "b.rec")]
    [InlineData("--data-dir cannot be used with --replay: the recording holds the run", "--replay", "a.rec", "--data-dir", "d")]
    [InlineData("--date needs a day as YYYY-MM-DD, got '2026-02-30'", "--date", "2026-02-30")]
    [InlineData("--date needs a day as YYYY-MM-DD, got '03/04/2026'", "--date", "03/04/2026")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--headless runs need --frames or --seconds to know when to stop", "--headless")]
    [InlineData("--screenshot needs a window to draw in; it cannot be used with --headless", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--fullscreen needs a window; it cannot be used with --headless", "--headless", "--frames", "5", "--fullscreen")]
    public void Bad_arguments_are_refused_with_one_line_saying_why(string expected, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        // An error comes with no options at all, so a caller cannot start a run from half-read
        // arguments.
        Assert.Null(result.Options);
        Assert.Equal(expected, result.Error);
    }
}
