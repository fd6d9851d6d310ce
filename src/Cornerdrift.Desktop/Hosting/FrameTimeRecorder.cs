namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Frame times of a windowed run, kept as a histogram of 0.05 ms bins so a run of any length records in fixed
/// memory without allocating; the median and 99th percentile are read back from it.
/// </summary>
public sealed class FrameTimeRecorder
{
    private const double BinMilliseconds = 0.05;
    private const int Bins = 20000;

    private readonly int[] counts = new int[Bins + 1];

    public long Count { get; private set; }

    /// <summary>The longest frame recorded, in milliseconds (0 with no frames).</summary>
    public double MaxMilliseconds { get; private set; }

    public void Add(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            return;
        }
        MaxMilliseconds = Math.Max(MaxMilliseconds, seconds * 1000.0);
        int bin = (int)Math.Min(seconds * 1000.0 / BinMilliseconds, Bins);
        counts[bin]++;
        Count++;
    }

    /// <summary>The frame time in milliseconds that <paramref name="fraction"/> of the frames did not exceed (0 with no frames).</summary>
    public double PercentileMilliseconds(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count));
        long seen = 0;
        for (int bin = 0; bin < counts.Length; bin++)
        {
            seen += counts[bin];
            if (seen >= rank)
            {
                return (bin + 0.5) * BinMilliseconds;
            }
        }
        return Bins * BinMilliseconds;
    }

    public double MedianMilliseconds => PercentileMilliseconds(0.5);

    public double P99Milliseconds => PercentileMilliseconds(0.99);
}
