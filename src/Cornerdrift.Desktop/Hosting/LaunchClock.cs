using System.Diagnostics;
using Cornerdrift.Engine.Services;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>How long the process has been running, for the launch-to-first-frame figure of the summary.</summary>
public static class LaunchClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static double MillisecondsSinceStart => (SystemClock.Instance.UtcNow - Started).TotalMilliseconds;
}
