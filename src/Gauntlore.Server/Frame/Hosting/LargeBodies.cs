using System.Collections.Concurrent;

namespace Gauntlore.Server;

/// <summary>
/// Answers the requests whose bodies are too large for the collector's small-object heap, one at a time, on a thread
/// of their own. Answering waits for the saved game, which answers one at a time anyway: a burst of large bodies
/// answered where they arrived held a copy of each body and a tree of its values for every request in flight while
/// they queued for it, and left hundreds of megabytes of them for the collector. Here a large body is read into an
/// array lent for it and parsed where it lies, and the parser's working array, borrowed from the runtime's shared pool,
/// is borrowed and given back by the one thread; both are given back as the request is answered. The packets of
/// honest clients are far smaller and are answered where they arrive.
/// </summary>
internal static class LargeBodies
{
    /// <summary>A working array for a body of this size would already go on the large-object heap.</summary>
    public const int MinBytes = 64 * 1024;

    private static readonly BlockingCollection<Action> Queue = Start();
    private static readonly ConcurrentBag<byte[]> Lent = [];

    /// <summary>The documents that the work on this thread has parsed, closed once it is done.</summary>
    [ThreadStatic]
    private static List<JsonDocument>? open;

    /// <summary>Runs <paramref name="work"/> on the thread of large bodies, after those that came before it.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add(() =>
        {
            try
            {
                var result = work();
                Close();
                done.SetResult(result);
            }
            catch (Exception failure)
            {
                Close();
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    /// <summary>
    /// The body's values, read where they lie: only within <see cref="Run{T}"/>, after which they are gone, and so
    /// is the body, which another request may then be lent. What is read of them before is copied.
    /// </summary>
    public static JsonNode? Parse(ReadOnlyMemory<byte> body, JsonDocumentOptions options)
    {
        if (open == null)
            throw new InvalidOperationException("A large body is parsed only on its own thread.");
        var document = JsonDocument.Parse(body, options);
        open.Add(document);
        var root = document.RootElement;
        return root.ValueKind switch
        {
            JsonValueKind.Object => JsonObject.Create(root),
            JsonValueKind.Array => JsonArray.Create(root),
            _ => JsonValue.Create(root),
        };
    }

    /// <summary>An array for a body of up to the largest size, which is given back once the body is answered.</summary>
    public static byte[] Rent() =>
        Lent.TryTake(out var array) ? array : GC.AllocateUninitializedArray<byte>(SignedApi.MaxBodyBytes);

    public static void Return(byte[] array) => Lent.Add(array);

    /// <summary>Lets go of the arrays that a burst was lent, once it has passed.</summary>
    public static void Trim() => Lent.Clear();

    private static void Close()
    {
        foreach (var document in open!)
            document.Dispose();
        open.Clear();
    }

    private static BlockingCollection<Action> Start()
    {
        var queue = new BlockingCollection<Action>();
        new Thread(() =>
        {
            open = [];
            foreach (var work in queue.GetConsumingEnumerable())
                work();
        })
        {
            IsBackground = true,
            Name = "large bodies",
        }.Start();
        return queue;
    }
}
