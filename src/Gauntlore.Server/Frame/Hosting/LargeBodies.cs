using System.Collections.Concurrent;

namespace Gauntlore.Server;

/// <summary>
/// Parses the bodies that are too large for the collector's small-object heap, one at a time, on a thread of their own.
/// The parser borrows a working array of about the body's size from the runtime's shared pool, which keeps what it is
/// given back, a copy for each thread and more for each core, until it has seen it unused for a minute of collections.
/// A burst of large bodies parsed on every thread at once left some thirty of them, a megabyte each, long after the
/// burst. Parsed here, one thread borrows and gives back the same few. The packets of honest clients are far smaller
/// and are parsed where they arrive.
/// </summary>
internal static class LargeBodies
{
    /// <summary>A working array for a body of this size would already go on the large-object heap.</summary>
    public const int MinBytes = 64 * 1024;

    private static readonly BlockingCollection<(Func<JsonNode?> Parse, TaskCompletionSource<JsonNode?> Parsed)> Queue =
        Start();

    /// <summary>Runs <paramref name="parse"/> on the thread of large bodies and waits for what it gives.</summary>
    public static JsonNode? Parse(Func<JsonNode?> parse)
    {
        var parsed = new TaskCompletionSource<JsonNode?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add((parse, parsed));
        return parsed.Task.GetAwaiter().GetResult();
    }

    private static BlockingCollection<(Func<JsonNode?>, TaskCompletionSource<JsonNode?>)> Start()
    {
        var queue = new BlockingCollection<(Func<JsonNode?>, TaskCompletionSource<JsonNode?>)>();
        new Thread(() => Run(queue)) { IsBackground = true, Name = "large bodies" }.Start();
        return queue;
    }

    private static void Run(BlockingCollection<(Func<JsonNode?>, TaskCompletionSource<JsonNode?>)> queue)
    {
        foreach (var (parse, parsed) in queue.GetConsumingEnumerable())
        {
            try
            {
                parsed.SetResult(parse());
            }
            catch (Exception failure)
            {
                parsed.SetException(failure);
            }
        }
    }
}
