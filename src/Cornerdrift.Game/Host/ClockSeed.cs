using Cornerdrift.Engine.Services;

namespace Cornerdrift.Game.Host;

/// <summary>A launch without a chosen seed takes one from the clock, so each launch plays a new track that can be replayed.</summary>
public static class ClockSeed
{
    /// <summary>A positive seed from the clock's milliseconds, short enough to type back in.</summary>
    public static int Draw(IClock clock) => (int)(clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond % 999_999_999) + 1;

    public static string LogLine(int seed) => $"Seed {seed} drawn from the clock (replay with --seed {seed})";
}
