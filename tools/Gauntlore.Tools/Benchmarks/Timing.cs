using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gauntlore.Tools;

public static class Timing
{
    private const int ProcessClock = 2;

    /// <summary>The processor time of every thread of this process so far, to the microsecond.</summary>
    /// <remarks>Where the system's clock for it is missing, the runtime's coarser count.</remarks>
    public static double ProcessorMilliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ProcessClock, out var time) == 0)
            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The median time of one call in milliseconds, once the code is warm.</summary>
    public static double Milliseconds(Action action, int runs = 200)
    {
        for (var warming = Warming.Start(); warming.GoesOn(); )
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

    /// <summary>The median time of <paramref name="action"/> alone; <paramref name="after"/> tidies up untimed.</summary>
    public static double Milliseconds<T>(Func<T> action, Action<T> after, int runs = 200)
    {
        for (var warming = Warming.Start(); warming.GoesOn(); )
            after(action());

        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            var made = action();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            after(made);
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>
    /// How many times as long <paramref name="other"/> takes as <paramref name="baseline"/>. They take turns, so
    /// that whatever else the machine is doing weighs on both alike.
    /// </summary>
    public static double Ratio(Action baseline, Action other, int runs = 2000)
    {
        for (var warming = Warming.Start(); warming.GoesOn(); )
        {
            baseline();
            other();
        }

        var ratios = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            baseline();
            var middle = Stopwatch.GetTimestamp();
            other();
            ratios[run] = (double)(Stopwatch.GetTimestamp() - middle) / Math.Max(middle - start, 1);
        }
        Array.Sort(ratios);
        return ratios[runs / 2];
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

    /// <summary>
    /// The runtime optimises code only once it has been hot for a while, and on a busy machine its compiler
    /// lags: short calls get a few thousand runs before they are timed.
    /// </summary>
    private struct Warming
    {
        private Stopwatch clock;
        private int calls;

        public static Warming Start() => new() { clock = Stopwatch.StartNew() };

        public bool GoesOn()
        {
            var elapsed = clock.ElapsedMilliseconds;
            return elapsed < 500 || (++calls < 3000 && elapsed < 2000);
        }
    }
}
