namespace Gauntlore.Content.Baking;

/// <summary>Decides which bundle each entry goes into. Nothing beside the program may link into the media server's.</summary>
internal static class Placement
{
    public static void Run(IReadOnlyList<Entry> entries)
    {
        var wished = entries.Where(entry => entry.WishedBundle != null).ToList();
        var users = wished
            .GroupBy(entry => entry.WishedBundle!)
            .SelectMany(bundle =>
                Reach(bundle, entry => entry.WishedBundle == null).Select(entry => (Entry: entry, Bundle: bundle.Key))
            )
            .ToLookup(use => use.Entry, use => use.Bundle);
        // The cards are one catalogue that the game deals from by id, wherever a remote event shows one of them; only a
        // card that is itself sent away waits on the media server, for the feature that loads it by id.
        var local = Reach(
            entries.Where(entry => users[entry].Count() != 1 || IsCard(entry) && entry.WishedBundle == null),
            _ => true
        );

        foreach (var entry in entries)
        {
            entry.IsRemote = !local.Contains(entry);
            entry.Bundle = entry.IsRemote ? users[entry].Single() : LocalBundleOf(entry.Root);
        }
    }

    /// <summary>Heavy data has files of its own, which most bakes then leave untouched.</summary>
    public static string LocalBundleOf(EngineObject root) =>
        root switch
        {
            Texture => "builtin-pictures",
            SoundClip => "builtin-sounds",
            _ => "builtin",
        };

    private static bool IsCard(Entry entry) => entry.Root is SceneObject root && root.Has<Card>();

    private static HashSet<Entry> Reach(IEnumerable<Entry> starts, Func<Entry, bool> follow)
    {
        var reached = starts.ToHashSet();
        var pending = new Stack<Entry>(reached);
        while (pending.TryPop(out var entry))
            foreach (var link in entry.Links.Where(link => follow(link) && reached.Add(link)))
                pending.Push(link);
        return reached;
    }
}
