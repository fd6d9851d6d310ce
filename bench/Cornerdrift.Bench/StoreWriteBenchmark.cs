using System.Diagnostics;
using Cornerdrift.Engine.Storage;

namespace Cornerdrift.Bench;

/// <summary>What one committed write to the player's store costs: the game writes on events, so this is a one-off stall.</summary>
public static class StoreWriteBenchmark
{
    private const int Warmup = 200;
    private const int Writes = 2000;

    /// <summary>The median time of a committed single-key write, in microseconds, on a store in a temporary folder.</summary>
    public static double MedianWriteMicroseconds()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cornerdrift-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqliteKeyValueStore.OpenInFolder(folder);
            for (int i = 0; i < Warmup; i++)
            {
                store.SetInt("totalCoins", i);
            }
            var samples = new double[Writes];
            for (int i = 0; i < Writes; i++)
            {
                long start = Stopwatch.GetTimestamp();
                store.SetInt("totalCoins", Warmup + i);
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(samples);
            return samples[Writes / 2];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
