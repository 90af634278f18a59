using System.Collections.Concurrent;

namespace Gauntlore.Engine;

/// <summary>
/// The templates and assets that a world built from the bundles beside the program, handed on to the next world that
/// opens those bundles with them, so that a process that makes world after world (a soak makes one for every fight)
/// builds them once. Templates need no world, and those of these bundles are never destroyed; but whatever a world
/// writes into one, the next world finds there, so it is only for worlds that leave them as they were read. One world
/// has them at a time: a world that opens its bundles while another has them builds its own, as without.
/// </summary>
public sealed class BuiltEntries
{
    private readonly ConcurrentDictionary<
        BundleFile,
        (string Bundle, Dictionary<string, List<EngineObject>> Parts)
    > byFile = new();
    private int taken;

    /// <summary>Each entry built so far, by its bundle and key: for the world that has them, or while none does.</summary>
    public List<BundleEntry> Entries =>
        [
            .. byFile.Values.SelectMany(built =>
                built.Parts.Select(entry => new BundleEntry(built.Bundle, entry.Key, entry.Value[0]))
            ),
        ];

    /// <returns>False while another world has them.</returns>
    internal bool Take() => Interlocked.CompareExchange(ref taken, 1, 0) == 0;

    internal void GiveBack() => Volatile.Write(ref taken, 0);

    /// <summary>What has been built from that bundle so far, by entry key, each entry's parts in order.</summary>
    internal Dictionary<string, List<EngineObject>> Of(string bundle, BundleFile file) =>
        byFile.GetOrAdd(file, _ => (bundle, [])).Parts;
}
