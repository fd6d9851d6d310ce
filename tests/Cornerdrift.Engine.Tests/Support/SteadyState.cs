namespace Cornerdrift.Engine.Tests.Support;

/// <summary>
/// Allocation checks that ignore the runtime's own one-off work: the runtime may allocate on a thread when it swaps in
/// a method's optimised code mid-test, so a window is measured a few times and the quietest one counts. A real
/// per-frame allocation shows in every window.
/// </summary>
internal static class SteadyState
{
    public static long LeastAllocated(Action window, int windows = 4)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
