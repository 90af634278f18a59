using System.Runtime.CompilerServices;

namespace Gauntlore.Server.Tests;

/// <summary>
/// Every test talks to its server synchronously (the game's journeys too, whose line carries each request and waits for
/// its answer), holding a pool thread while the server, in the same process, needs others to answer it. With as many tests at once as there are cores on a loaded machine, the server's answers could
/// wait on the pool to grow, a thread or two a second, past a test's patience; the pool starts with room for both.
/// </summary>
internal static class ThreadRoom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        var room = 4 * Environment.ProcessorCount;
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, room), Math.Max(ports, room));
    }
}
