using System.Diagnostics;

namespace Gauntlore.Tools;

public static class Timing
{
    /// <summary>The median time of one call in milliseconds, once the code is warm.</summary>
    public static double Milliseconds(Action action, int runs = 200)
    {
        // The runtime only optimises code that has been hot for a while.
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < 500; )
            action();

        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>The bytes that one call allocates on this thread.</summary>
    public static double AllocatedBytes(Action action, int runs = 100)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
