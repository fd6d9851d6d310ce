namespace Cornerdrift.Engine.Tests.Support;

internal static class Allocations
{
    /// <summary>Managed bytes this thread allocates over <paramref name="frames"/> frames, after <paramref name="warmUpFrames"/> frames to fill pools and caches.</summary>
    public static long Measure(WorldRunner run, int warmUpFrames, int frames)
    {
        run.Step(warmUpFrames);
        return SteadyState.LeastAllocated(() => run.Step(frames), windows: 3);
    }
}
