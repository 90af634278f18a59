using System.Buffers;
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Gauntlore.Server;

/// <summary>
/// The blocks that connections read into and write from. The web server's own pool keeps every block it was ever
/// given back and gives them up a few percent at a time, so a burst of large bodies left tens of megabytes of them
/// behind for minutes. This one keeps them through a burst too, where they are wanted, and lets all but a few go when
/// the server hands its memory back after it. They are ordinary arrays, not pinned ones, so that the collection can
/// move those it keeps rather than leave holes around them.
/// </summary>
internal sealed class BlockPool : MemoryPool<byte>
{
    private const int BlockSize = 4096;

    /// <summary>
    /// A quarter of a megabyte a pool, and there is a pool for each core: a packet takes a block or two, so the
    /// clients of a busy server still find theirs waiting.
    /// </summary>
    private const int KeptAfterBurst = 64;

    private readonly ConcurrentQueue<Block> kept = new();

    public override int MaxBufferSize => BlockSize;

    public override IMemoryOwner<byte> Rent(int minBufferSize = -1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minBufferSize, BlockSize);
        return kept.TryDequeue(out var block) ? block : new Block(this);
    }

    protected override void Dispose(bool disposing) => kept.Clear();

    private void Trim()
    {
        while (kept.Count > KeptAfterBurst && kept.TryDequeue(out _)) { }
    }

    private sealed class Block(BlockPool pool) : IMemoryOwner<byte>
    {
        public Memory<byte> Memory { get; } = GC.AllocateUninitializedArray<byte>(BlockSize);

        public void Dispose() => pool.kept.Enqueue(this);
    }

    /// <summary>Gives each of the web server's transports and connections a pool of this kind, and trims them all.</summary>
    public sealed class Factory : IMemoryPoolFactory<byte>
    {
        private readonly ConcurrentBag<BlockPool> pools = [];

        public MemoryPool<byte> Create(MemoryPoolOptions? options = null)
        {
            var pool = new BlockPool();
            pools.Add(pool);
            return pool;
        }

        /// <summary>Lets go of what the pools hold beyond the few that steady traffic wants, for the collector to take.</summary>
        public void Trim()
        {
            foreach (var pool in pools)
                pool.Trim();
        }
    }
}
