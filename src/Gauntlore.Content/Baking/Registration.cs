/*
 * Fills the config registries and content downloaders that lie in the first entry's scene, from
 * the finished content set. Run passes each registry to Fill and gives each downloader the remote
 * bundles' names, without repeats. Fill lists local components directly and adds on-demand records
 * for certain roots.
 */
namespace Gauntlore.Content.Baking;

/// <summary>Tells the managers what only the bake knows: where every config component lies, and which bundles are remote.</summary>
internal static class Registration
{
    public static void Run(ContentSet content)
    {
        var firstScene = content.Entries[0];
        foreach (var registry in firstScene.Parts.OfType<ConfigResourceManager>())
            Fill(registry, content, firstScene);
        foreach (var downloader in firstScene.Parts.OfType<ContentDownloader>())
            downloader.remoteBundles =
            [
                .. content.Entries.Where(entry => entry.IsRemote).Select(entry => entry.Bundle).Distinct(),
            ];
    }

    private static void Fill(ConfigResourceManager registry, ContentSet content, Entry firstScene)
    {
        var askedFor = content.ValuesOf<OnDemandConfigResource>().Select(held => held.Value.Id).ToHashSet();
        foreach (var (entry, resource) in content.Parts<IConfigResource>())
        {
            // The other scenes come and go, and nothing may link into them.
            if (entry.IsScene && entry != firstScene)
                continue;

            var component = (Component)resource;
            if (!entry.IsRemote)
                registry.resources.Add(component);
            // Only a component on its entry's root gets an on-demand record. A local root that
            // some OnDemandConfigResource asks for by id is therefore listed both ways, a remote
            // root only here, and a remote component below its root in neither list.
            if (component.Object == entry.Root && (entry.IsRemote || askedFor.Contains(resource.Id)))
            {
                var waiting = component is Card ? new OnDemandCard() : new OnDemandConfigResource();
                waiting.Initialise(
                    entry.Key,
                    entry.Bundle,
                    StableIds.GuidOf(entry.Key),
                    resource.Id,
                    resource.GetType()
                );
                registry.onDemandResources.Add(waiting);
            }
        }
    }
}
