using System.Runtime;

namespace Gauntlore.Server;

/// <summary>
/// Bounds what requests cost together: how many are read and answered at once, and how many body bytes they hold.
/// A request waits its turn rather than fails, since a burst of honest clients is what this smooths out. Once a burst
/// has passed, the memory it took is handed back to the system, so that a shared server does not keep its peak.
/// </summary>
internal sealed class RequestBudget(int slots, long bytes, Action beforeReturn)
{
    private static readonly TimeSpan ReturnAfter = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim turns = new(slots, slots);
    private readonly Lock gate = new();
    private readonly LinkedList<(long Bytes, TaskCompletionSource Ready)> waiting = [];
    private long held;
    private long heldSinceReturn;
    private long largeSinceCollection;
    private int inFlight;
    private Timer? returning;

    /// <summary>Waits for a turn and for <paramref name="size"/> bytes of room, which is at most the whole budget.</summary>
    public async Task<IDisposable> Enter(long size, CancellationToken cancel)
    {
        size = Math.Min(size, bytes);
        await turns.WaitAsync(cancel);
        try
        {
            await Reserve(size, cancel);
        }
        catch
        {
            turns.Release();
            throw;
        }
        return new Lease(this, size);
    }

    private Task Reserve(long size, CancellationToken cancel)
    {
        lock (gate)
        {
            inFlight++;
            if (waiting.Count == 0 && held + size <= bytes)
            {
                Hold(size);
                return Task.CompletedTask;
            }

            var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var place = waiting.AddLast((size, ready));
            cancel.Register(() =>
            {
                lock (gate)
                {
                    if (place.List == null)
                        return;
                    waiting.Remove(place);
                    inFlight--;
                }
                ready.TrySetCanceled(cancel);
            });
            return ready.Task;
        }
    }

    private void Hold(long size)
    {
        held += size;
        heldSinceReturn += size;
    }

    private void Leave(long size)
    {
        var collect = false;
        lock (gate)
        {
            // A large body leaves a copy and a tree of it behind, several times its size, which the collector would
            // let a burst of them pile up for hundreds of megabytes before it looked: once the bodies of a whole
            // budget have gone it looks at once, and what it frees is ready for the next.
            if (size >= LargeBodies.MinBytes && (largeSinceCollection += size) >= bytes)
            {
                largeSinceCollection = 0;
                collect = true;
            }
            held -= size;
            inFlight--;
            while (waiting.First is { } next && held + next.Value.Bytes <= bytes)
            {
                waiting.RemoveFirst();
                Hold(next.Value.Bytes);
                next.Value.Ready.TrySetResult();
            }
            if (inFlight == 0 && heldSinceReturn > bytes / 4)
            {
                heldSinceReturn = 0;
                returning ??= new Timer(_ => ReturnMemory());
                returning.Change(ReturnAfter, Timeout.InfiniteTimeSpan);
            }
        }
        if (collect)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        turns.Release();
    }

    // What the connections' blocks hold beyond steady traffic goes first, so that this collection takes it too.
    // Compacting lets the collector give the emptied pages back, not only mark them free.
    private void ReturnMemory()
    {
        lock (gate)
        {
            if (inFlight > 0)
                return;
        }
        beforeReturn();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private sealed class Lease(RequestBudget budget, long size) : IDisposable
    {
        private int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                budget.Leave(size);
        }
    }
}
