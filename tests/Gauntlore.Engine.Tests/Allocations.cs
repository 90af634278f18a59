namespace Gauntlore.Engine.Tests;

/// <summary>How much work allocates on the test's own thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes that the work allocates in any of a few runs. Work that allocates every time it runs shows in
    /// each of them, while a one-off, such as the runtime's own work on a busy machine, spoils one run and not all.
    /// </summary>
    public static long LeastBy(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
