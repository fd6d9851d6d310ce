/*
 * Runs Program.Main in-process as a shell would and checks its exit code, standard output and
 * standard error together. Run swaps the console writers for the length of one call and returns
 * all three. The cases cover refused arguments, mission outcomes, the data folder lock, recording
 * and replay, the sound log, screenshots and a missing display. Tests that need the summary parse
 * the last output line as JSON, since other lines may come before it.
 */
using System.Text.Json;
using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Tests.Support;

namespace Cornerdrift.Desktop.Tests;

/// <summary>The program as the shell runs it. Console output is captured, so these share the window collection.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder or the
    /// progress stored in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cornerdrift-program-").FullName;

    /// <summary>
    /// The first three rows fail in parsing. The last one parses, and is refused because the scene
    /// does not exist, yet must look the same to the caller.
    /// </summary>
    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--frames", "x")]
    [InlineData("--headless")]
    [InlineData("--scene", "No_Such_Scene", "--headless", "--frames", "1")]
    public void Bad_arguments_print_one_line_and_exit_with_code_2(params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(ExitCodes.BadArguments, code);
        // Errors go to standard error only, so a script reading the summary from standard output
        // never meets one.
        Assert.Equal("", output);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("cornerdrift: ", line);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes_there_are()
    {
        var (code, _, errors) = Run(["--scene", "Nope", "--headless", "--frames", "1"]);

        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.StartsWith("cornerdrift: unknown scene 'Nope'; the scenes are ", errors);
        foreach (string scene in new[] { "MainScreen", "Rizer_Endless_2", "Help_1" })
        {
            Assert.Contains(scene, errors);
        }
    }

    /// <summary>
    /// The bots steer the run to each ending: perfect wins, none ends in a game over and miss fails
    /// the goal. Levels 1 and 30 are the first and last missions.
    /// </summary>
    [Theory]
    [InlineData(1, "perfect", "win")]
    [InlineData(1, "none", "gameover")]
    [InlineData(1, "miss", "fail")]
    [InlineData(30, "perfect", "win")]
    public void A_mission_from_the_command_line_reports_its_level_goal_hits_and_outcome(int level, string bot, string outcome)
    {
        // The fixed seed makes the outcome repeatable, and 240 seconds is the upper limit that a
        // headless run needs.
        var (code, output, _) = Run(["--scene", "Rizer_Mission_" + level, "--headless", "--bot", bot, "--seed", "1", "--seconds", "240", "--summary", "--data-dir", folder]);

        Assert.Equal(ExitCodes.Success, code);
        using var summary = JsonDocument.Parse(output.Trim().Split('\n')[^1]);
        var root = summary.RootElement;
        Assert.Equal(outcome, root.GetProperty("outcome").GetString());
        Assert.Equal(level, root.GetProperty("mission").GetInt32());
        int goal = root.GetProperty("goal").GetInt32();
        int hits = root.GetProperty("hits").GetInt32();
        // Checks both directions: a win needs the goal reached, and any other outcome needs it
        // missed. The goal > 0 part stops a summary with 0 hits of 0 from passing as a win.
        Assert.Equal(outcome == "win", hits >= goal && goal > 0);
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_says_so_in_one_line_and_stops_and_the_first_keeps_its_store()
    {
        // The test itself plays the first game by holding the lock. The end of this block releases
        // it, which the last run below depends on.
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.True(first?.IsHeld);
            var (code, output, errors) = Run(["--headless", "--frames", "30", "--data-dir", folder, "--summary"]);

            Assert.Equal(ExitCodes.Failure, code);
            Assert.Equal("", output);
            string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"cornerdrift: {DataFolderLock.RefusalLine(folder)}", line);
            // The refused run must stop before it creates a store in a folder it does not own.
            Assert.False(File.Exists(Path.Combine(folder, "progress.db")));
        }

        var (again, _, _) = Run(["--headless", "--frames", "30", "--data-dir", folder]);
        Assert.Equal(ExitCodes.Success, again);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_summary_and_a_damaged_recording_is_refused_in_one_line()
    {
        string recording = Path.Combine(folder, "run.rec");
        // The random bot with a fixed seed gives the recording varied input to reproduce.
        var (code, recorded, _) = Run(["--headless", "--scene", "Rizer_Endless_2", "--bot", "random", "--seed", "4", "--seconds", "20", "--data-dir", folder, "--record", recording, "--summary"]);
        Assert.Equal(ExitCodes.Success, code);

        // Seed, bot, scene and data folder are left out because the recording holds the run;
        // --seed, --bot and --data-dir would even be refused here.
        var (replayCode, replayed, _) = Run(["--replay", recording, "--headless", "--summary"]);
        Assert.Equal(ExitCodes.Success, replayCode);
        Assert.Equal(WithoutHostTimes(recorded), WithoutHostTimes(replayed));

        byte[] bytes = File.ReadAllBytes(recording);
        // Flips a single bit in the middle of the file. The length stays the same, so only a check
        // of the content can notice it.
        bytes[bytes.Length / 2] ^= 0x10;
        File.WriteAllBytes(recording, bytes);
        var (badCode, badOutput, errors) = Run(["--replay", recording, "--headless", "--summary"]);
        Assert.Equal(ExitCodes.BadArguments, badCode);
        Assert.Equal("", badOutput);
        Assert.Equal($"cornerdrift: the recording {recording} is damaged (its checksum does not match)", errors.TrimEnd());
    }

    /// <summary>
    /// Drops firstFrameMs and frameMs, given as a plain number or as an object, because they
    /// measure the host and differ between equal runs.
    /// </summary>
    private static string WithoutHostTimes(string summary) =>
        System.Text.RegularExpressions.Regex.Replace(summary.TrimEnd(), @",""(firstFrameMs|frameMs)"":(\{[^}]*\}|[0-9.]+)", "");

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(ExitCodes.Success, code);
        Assert.Contains("--screenshot PATH", output);
    }

    [Fact]
    public void A_headless_run_stops_at_its_limit_and_prints_the_summary_last()
    {
        var (code, output, _) = Run(["--headless", "--frames", "30", "--data-dir", folder, "--summary"]);

        Assert.Equal(ExitCodes.Success, code);
        // The summary must be the last line, which is what the other tests rely on when they split
        // the output.
        string last = output.TrimEnd().Split('\n')[^1];
        Assert.StartsWith("{", last);
        Assert.EndsWith("}", last);
    }

    [Fact]
    public void A_sound_log_lists_each_sound_with_its_source_and_volume_and_one_that_cannot_be_written_says_so()
    {
        string log = Path.Combine(folder, "sounds.txt");
        var (code, _, _) = Run(["--scene", "Rizer_Endless_2", "--headless", "--bot", "perfect", "--seconds", "8", "--data-dir", folder, "--sound-log", log]);

        Assert.Equal(ExitCodes.Success, code);
        // Each line reads as a number, the call, the clip, the source and the volume. Music
        // switched off is still logged, with volume 0, so the log shows what was asked for and not
        // only what was heard.
        string[] lines = File.ReadAllLines(log);
        // A fresh data folder: music switched off, effects on.
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d+ Play GAME_LOOP_\d+ music 0$"));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d+ PlayOneShot \w+ effects 1$"));

        // The parent folder is missing, so the log cannot be opened, and the run must report a
        // failure instead of going on without it.
        var (refused, _, errors) = Run(["--headless", "--frames", "5", "--data-dir", folder, "--sound-log", Path.Combine(folder, "no-such-folder", "s.txt")]);
        Assert.Equal(ExitCodes.Failure, refused);
        Assert.StartsWith("cornerdrift: cannot write the sound log", errors.Trim());
    }

    [Fact]
    public void A_windowed_run_saves_its_last_frame_where_asked_and_reports_frame_times()
    {
        // The "nested" folder does not exist yet, so saving the screenshot has to create it.
        string shot = Path.Combine(folder, "nested", "last.png");

        var (code, output, _) = Run(["--frames", "20", "--size", "320x240", "--data-dir", folder, "--screenshot", shot, "--summary", "--probe", "off"]);

        Assert.Equal(ExitCodes.Success, code);
        byte[] png = File.ReadAllBytes(shot);
        // The first four bytes of the PNG signature show that an image was written, whatever the
        // file is called.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        using var summary = JsonDocument.Parse(output.TrimEnd().Split('\n')[^1]);
        var frames = summary.RootElement.GetProperty("frameMs");
        // Of 20 frames, 19 are in the statistics, because the first is reported apart as
        // firstFrameMs and would distort them.
        Assert.Equal(19, frames.GetProperty("frames").GetInt32());
        double median = frames.GetProperty("median").GetDouble();
        Assert.InRange(median, 0.01, frames.GetProperty("p99").GetDouble());
        // Allows the maximum to read up to 0.05 ms below the 99th percentile.
        Assert.True(frames.GetProperty("max").GetDouble() >= frames.GetProperty("p99").GetDouble() - 0.05);
        Assert.True(summary.RootElement.GetProperty("firstFrameMs").GetDouble() > 0);
    }

    [Fact]
    public void Without_a_display_a_windowed_run_says_so_and_fails_instead_of_crashing()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // Null removes the variable for the whole process, so the finally block must restore it or
        // later window tests would fail too.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var (code, _, errors) = Run(["--frames", "1", "--data-dir", folder]);

            Assert.Equal(ExitCodes.Failure, code);
            Assert.Contains("DISPLAY is not set", errors);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Captures both streams for one call of Main. The writers are restored in finally, so an
    /// exception cannot leave later tests writing into these buffers.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var previousOut = Console.Out;
        var previousError = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            int code = Program.Main(args);
            return (code, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
