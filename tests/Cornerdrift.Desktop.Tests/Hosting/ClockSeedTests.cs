/*
 * Runs the host in-process without --seed and checks that the seed drawn from the clock is enough
 * to repeat the run. A fixed clock makes the draw repeatable, and the seed is read back from the
 * JSON summary and given to a second run. Each test works in its own temporary folder, which
 * Dispose deletes.
 */
using System.Text.Json;
using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Tests.Hosting;

/// <summary>Launches without --seed. Console output is captured, so these share the window collection.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClockSeedTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cornerdrift-seed-").FullName;

    private sealed class FixedClock(DateTime utcNow) : IClock
    {
        public DateTime UtcNow { get; } = utcNow;
    }

    /// <summary>
    /// Holds no --seed or --data-dir; each run appends its own.
    /// </summary>
    private static readonly string[] RunArgs = ["--scene", "Rizer_Endless_2", "--headless", "--bot", "random", "--seconds", "20", "--summary"];

    [Fact]
    public void Without_a_seed_the_clock_draws_one_that_is_logged_reported_and_replays_the_same_run()
    {
        var clock = new FixedClock(new DateTime(2027, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc));

        // The two runs get separate data folders, so the second does not start from progress or a
        // log left by the first.
        string drawn = RunWith(clock, [.. RunArgs, "--data-dir", Path.Combine(folder, "clock")]);
        int seed = JsonDocument.Parse(drawn).RootElement.GetProperty("seed").GetInt32();
        string log = File.ReadAllText(Path.Combine(folder, "clock", GameSession.LogFileName));
        string replayed = RunWith(clock, [.. RunArgs, "--data-dir", Path.Combine(folder, "replay"), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        Assert.NotEqual(1, seed);
        Assert.Contains($"Seed {seed} drawn from the clock (replay with --seed {seed})", log);
        Assert.Equal(WithoutTimings(drawn), WithoutTimings(replayed));
        // A seed given by the user must not be logged as drawn.
        Assert.DoesNotContain("drawn from the clock", File.ReadAllText(Path.Combine(folder, "replay", GameSession.LogFileName)));
    }

    [Fact]
    public void Launches_a_moment_apart_draw_different_seeds()
    {
        var first = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var seeds = new HashSet<int>();
        // Offsets in seconds: the same instant, one millisecond, one second and one day later.
        foreach (var offset in new[] { 0.0, 0.001, 1.0, 86400.0 })
        {
            int seed = ClockSeed.Draw(new FixedClock(first.AddSeconds(offset)));
            Assert.True(seed > 0);
            seeds.Add(seed);
        }
        // The set drops duplicates, so four entries mean that all four seeds differ.
        Assert.Equal(4, seeds.Count);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The summary's play, without the host's wall-clock timings, which differ between any two launches.</summary>
    private static string WithoutTimings(string summary) =>
        System.Text.RegularExpressions.Regex.Replace(summary, @",""firstFrameMs"":[0-9.]+", "");

    /// <summary>
    /// Returns only the last output line, which holds the summary. Console.Out is process-wide, so
    /// it is put back even when the exit code assertion throws.
    /// </summary>
    private static string RunWith(IClock clock, string[] args)
    {
        var options = CommandLineParser.Parse(args).Options!;
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(ExitCodes.Success, GameHost.Run(options, clock));
        }
        finally
        {
            Console.SetOut(previous);
        }
        return output.ToString().TrimEnd().Split('\n')[^1];
    }
}
