namespace Gauntlore.Content.Lint;

/// <summary>The registry and the server know a config component only by its id.</summary>
public sealed class ConfigIdRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        var resources = content
            .Parts<IConfigResource>()
            .ToLookup(found => found.Part.Id, found => found.Entry.Describe((Component)found.Part));
        foreach (var sharers in resources.Where(sharers => sharers.Count() > 1))
            yield return $"{sharers.First()}.configId: {string.Join(" and ", sharers.Skip(1))} has the same id {sharers.Key}";
    }
}
