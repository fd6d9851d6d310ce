using System.Globalization;
using System.Text.Json;

namespace Cornerdrift.Bench;

/// <summary>
/// The game's speed, one <c>name: value</c> a line: gameplay frames over chains of endless stages, what the chain
/// allocates, launch to first frame headless and in a window, and (with a display) the window's frame time at
/// 1280x720 beside a reference window that only clears and swaps, measured in the same run.
/// </summary>
public static class Program
{
    private const int Chains = 3;
    private const int Launches = 5;

    /// <summary>Chains played untimed between the fresh-process figures and the steady ones.</summary>
    private const int WarmupChains = 10;
    private const double WindowSeconds = 30;

    public static int Main(string[] args)
    {
        Print("load_average_before", LoadAverage());
        // A fresh process spends its first seconds in the runtime's quick first-tier code while the optimising
        // compiler catches up; a player's session lasts minutes. The same chains are timed twice: first in the fresh
        // process, then again after more chains have been played, and the figures of play are those of the second.
        var cold = PlayChains();
        for (int c = 0; c < WarmupChains; c++)
        {
            new GameplayChainBenchmark().RunChain(seed: 100 + c);
        }
        var chain = PlayChains();
        var frames = Sorted(chain);
        Print("endless_gameplay_realtime_ratio", chain.GameplaySeconds / chain.GameplayWallSeconds);
        Print("gameplay_frame_us_median", Percentile(frames, 0.5));
        Print("gameplay_frame_us_p99", Percentile(frames, 0.99));
        Print("gameplay_frames", frames.Length);
        Print("chain_stages_won", chain.StagesWon / (double)chain.Chains);
        Print("chains_ended_early", chain.ChainsEndedEarly);
        Print("chain_alloc_bytes", chain.GameplayAllocatedBytes / (double)chain.Chains);
        Print("chain_stage_change_alloc_kb", chain.OtherAllocatedBytes / 1024.0 / chain.Chains);
        var coldFrames = Sorted(cold);
        Print("fresh_process_gameplay_frame_us_median", Percentile(coldFrames, 0.5));
        Print("fresh_process_gameplay_frame_us_p99", Percentile(coldFrames, 0.99));
        Print("fresh_process_chain_alloc_bytes", cold.GameplayAllocatedBytes / (double)cold.Chains);
        Print("store_write_us_median", StoreWriteBenchmark.MedianWriteMicroseconds());

        Print("launch_headless_ms", Median(Launches, () => ProgramRuns.Run("--headless", "--frames", "1").Summary.GetProperty("firstFrameMs").GetDouble()));
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("# no display: the window figures need one (run under xvfb-run)");
        }
        else
        {
            Print("launch_window_first_frame_ms", Median(Launches, () => ProgramRuns.Run("--frames", "2", "--size", "1280x720").Summary.GetProperty("firstFrameMs").GetDouble()));
            string seconds = WindowSeconds.ToString(CultureInfo.InvariantCulture);
            var (game, gamePeak) = ProgramRuns.Run("--scene", "Rizer_Endless_2", "--bot", "perfect", "--seed", "7", "--seconds", seconds, "--size", "1280x720");
            var (reference, referencePeak) = ProgramRuns.Run("--empty-window", "--seconds", "10", "--size", "1280x720");
            var gameFrames = game.GetProperty("frameMs");
            double referenceMedian = reference.GetProperty("frameMs").GetProperty("steadyMedian").GetDouble();
            double gameMedian = gameFrames.GetProperty("steadyMedian").GetDouble();
            // After the first two seconds, while code compiles and the graphics card first receives the scene.
            Print("window_frame_ms_median", gameMedian);
            Print("window_frame_ms_p99", gameFrames.GetProperty("steadyP99").GetDouble());
            Print("window_frame_ms_max", gameFrames.GetProperty("steadyMax").GetDouble());
            // Every frame, warm-up included.
            Print("window_frame_ms_p99_with_warmup", gameFrames.GetProperty("p99").GetDouble());
            Print("window_frame_ms_max_with_warmup", gameFrames.GetProperty("max").GetDouble());
            Print("window_reference_ms_median", referenceMedian);
            Print("window_ratio_median", gameMedian / referenceMedian);
            Print("window_peak_rss_mb", gamePeak);
            Print("window_reference_peak_rss_mb", referencePeak);
        }
        Print("load_average_after", LoadAverage());
        return 0;
    }

    private static GameplayChainBenchmark PlayChains()
    {
        var chain = new GameplayChainBenchmark();
        for (int c = 0; c < Chains; c++)
        {
            chain.RunChain(seed: 7 + c);
        }
        return chain;
    }

    private static double[] Sorted(GameplayChainBenchmark chain)
    {
        var frames = chain.FrameMicroseconds.ToArray();
        Array.Sort(frames);
        return frames;
    }

    private static double Median(int count, Func<double> measure)
    {
        var values = new double[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = measure();
        }
        Array.Sort(values);
        return values[count / 2];
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>The machine's one-minute load, so a reader can judge how quiet the run was.</summary>
    private static double LoadAverage()
    {
        try
        {
            string text = File.ReadAllText("/proc/loadavg");
            return double.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return -1;
        }
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.##}"));
}
