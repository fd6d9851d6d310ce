using System.Diagnostics;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Holds the window to the game's target frame rate on a steady beat, whether or not the display syncs: each frame
/// waits until its beat, and the beats are fixed in time, so waits that run a little long do not add up. A frame that
/// falls a whole beat behind starts the beat afresh instead of rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> now;
    private readonly Action<double> wait;
    private long nextBeat;
    private int pacedRate;

    public FramePacer()
        : this(Stopwatch.GetTimestamp, static seconds => Raylib_cs.Raylib.WaitTime(seconds))
    {
    }

    /// <param name="now">The clock, in <see cref="Stopwatch"/> ticks.</param>
    /// <param name="wait">Waits about this many seconds.</param>
    public FramePacer(Func<long> now, Action<double> wait)
    {
        this.now = now;
        this.wait = wait;
    }

    /// <summary>Waits for the next beat of <paramref name="framesPerSecond"/>; 0 or less leaves the pace to the display.</summary>
    public void WaitForBeat(int framesPerSecond)
    {
        long time = now();
        if (framesPerSecond <= 0)
        {
            pacedRate = 0;
            return;
        }
        long period = Stopwatch.Frequency / framesPerSecond;
        if (pacedRate != framesPerSecond || time - nextBeat > period)
        {
            pacedRate = framesPerSecond;
            nextBeat = time + period;
            return;
        }
        if (nextBeat > time)
        {
            wait((double)(nextBeat - time) / Stopwatch.Frequency);
        }
        nextBeat += period;
    }
}
