/*
 * Makes two passes over the authored values: links to engine objects are judged by whether their
 * target still exists and which entry owns it, and on-demand references by whether an entry has
 * their name as its key.
 */
namespace Gauntlore.Content.Lint;

/// <summary>Finds links that will not lead where their author meant once the game runs.</summary>
public sealed class DanglingLinkRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (held, link) in content.ValuesOf<EngineObject>())
        {
            if (link.IsDestroyed)
                yield return $"{held.Location}: links to something that was removed";
            else if (content.EntryOf(link) is { IsScene: true } scene && scene != held.Entry)
                yield return $"{held.Location}: links into {scene.Key}, and would reach its template instead of the live {link.Name}";
        }

        var keys = content.Entries.Select(entry => entry.Key).ToHashSet();
        // A null reference with an empty name counts as unset and passes; a null one that still
        // carries a name is looked up like the rest.
        foreach (var (held, reference) in content.ValuesOf<OnDemandReference>())
            if ((!reference.IsNull || reference.Name != "") && !keys.Contains(reference.Name))
                yield return $"{held.Location}: no bundle has \"{reference.Name}\"";
    }
}
