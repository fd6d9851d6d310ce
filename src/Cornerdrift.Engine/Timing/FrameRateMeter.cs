namespace Cornerdrift.Engine.Timing;

/// <summary>
/// Frames per second over the last second of real time: the frames that ended within the window, over the time they
/// took. A stall shows at once (one half-second frame after a steady 20 fps reads about 11), and a steady rate reads
/// exactly (to the hundredth). Frame times go into a fixed ring, so measuring allocates nothing.
/// </summary>
public sealed class FrameRateMeter
{
    /// <summary>Seconds of real time the rate is taken over.</summary>
    public const double Window = 1.0;

    /// <summary>Frames kept; enough for a one-second window at 8000 frames per second.</summary>
    public const int Capacity = 8192;

    private readonly double[] durations = new double[Capacity];
    private int oldest;
    private int count;
    private double total;

    /// <summary>The measured rate; 0 before the first frame.</summary>
    public float FramesPerSecond { get; private set; }

    /// <summary>Counts a frame that took this many seconds of real time; frames of no length are left out.</summary>
    public void AddFrame(double seconds)
    {
        if (!(seconds > 0) || double.IsInfinity(seconds))
        {
            return;
        }
        if (count == Capacity)
        {
            DropOldest();
        }
        durations[(oldest + count) % Capacity] = seconds;
        count++;
        total += seconds;
        // Keep the newest frames that cover the window; the one that crosses its start still counts.
        while (count > 1 && total - durations[oldest] >= Window - 1e-9)
        {
            DropOldest();
        }
        // To the hundredth: a steady 1/60 s in single precision would otherwise read 59.99999 and show as 59.
        FramesPerSecond = (float)Math.Round(count / total, 2);
    }

    public void Reset()
    {
        oldest = 0;
        count = 0;
        total = 0;
        FramesPerSecond = 0f;
    }

    private void DropOldest()
    {
        total -= durations[oldest];
        oldest = (oldest + 1) % Capacity;
        count--;
    }
}
