using System.Diagnostics;
using System.Globalization;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Bench;

/// <summary>
/// Runs the endless scene headless with the perfect bot, on a stage whose corners carry obstacles, and prints how much faster than real time it simulates,
/// what a steady frame allocates, and what a committed store write costs.
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;
    private const double RunSeconds = 150;
    private const int Runs = 7;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 600;

    /// <summary>A stage whose corner blocks carry obstacles of every kind (beginners' stage 1 has none).</summary>
    private const int ObstacleStage = 5;

    public static int Main(string[] args)
    {
        var ratios = new List<double>();
        var firstStage = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            ratios.Add(MeasureRealtimeRatio(seed: 7 + run, ObstacleStage));
            firstStage.Add(MeasureRealtimeRatio(seed: 7 + run, stage: 1));
        }
        ratios.Sort();
        firstStage.Sort();
        var (median, mean, corners) = MeasureAllocations();
        Print("endless_realtime_ratio", ratios[ratios.Count / 2]);
        Print("endless_realtime_ratio_stage1", firstStage[firstStage.Count / 2]);
        Print("alloc_bytes_per_frame", median);
        Print("alloc_bytes_per_frame_mean", mean);
        Print("alloc_bytes_per_corner", corners);
        Print("store_write_us_median", StoreWriteBenchmark.MedianWriteMicroseconds());
        return 0;
    }

    private static double MeasureRealtimeRatio(int seed, int stage)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = BotKind.Perfect, Headless = true, MaxSeconds = RunSeconds, StartStage = stage });
        var clock = Stopwatch.StartNew();
        while (!session.IsFinished)
        {
            session.Step(FrameTime);
        }
        return session.Seconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>Per-frame allocation over steady frames after warm-up: the median frame, the mean, and the mean per corner passed.</summary>
    private static (double Median, double Mean, double PerCorner) MeasureAllocations()
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = 7, Bot = BotKind.Perfect, Headless = true, StartStage = ObstacleStage });
        for (int i = 0; i < WarmupFrames; i++)
        {
            session.Step(FrameTime);
        }
        var perFrame = new long[MeasuredFrames];
        int cornersBefore = Cornerdrift.Game.Car.CarController.totalTurns;
        long total = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.Step(FrameTime);
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            total += perFrame[i];
        }
        int corners = Math.Max(1, Cornerdrift.Game.Car.CarController.totalTurns - cornersBefore);
        Array.Sort(perFrame);
        return (perFrame[MeasuredFrames / 2], total / (double)MeasuredFrames, total / (double)corners);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.##}"));
}
