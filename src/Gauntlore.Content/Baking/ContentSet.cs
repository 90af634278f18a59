using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Baking;

/// <summary>All content, declared, linked and placed in bundles. Pictures and sounds have not been made yet.</summary>
public sealed class ContentSet
{
    private readonly List<AuthoredValue> values = [];

    private ContentSet(Workshop workshop) => Workshop = workshop;

    public IReadOnlyList<Entry> Entries => Workshop.Entries;

    /// <summary>What the authored fields hold, at every depth.</summary>
    public IReadOnlyList<AuthoredValue> Values => values;

    /// <summary>The errors that declarations and validation hooks logged.</summary>
    public List<string> Complaints { get; } = [];

    internal Workshop Workshop { get; }

    /// <param name="types">Where the declarations are; by default, in this project.</param>
    public static ContentSet Build(params Type[] types)
    {
        List<string> complaints = [];
        using var world = new World();
        world.Logged += entry => complaints.AddRange(entry.IsFailure ? [entry.Message] : []);

        var content = new ContentSet(Workshop.Run(types is [] ? DeclaringTypes() : types));
        content.Complaints.AddRange(complaints);
        for (var i = 0; i < content.Entries.Count; i++)
        {
            complaints.Clear();
            content.Finish(content.Entries[i]);
            content.Complaints.AddRange(complaints.Select(complaint => $"{content.Entries[i].Key}: {complaint}"));
        }

        Placement.Run(content.Entries);
        content.AddressOnDemandReferences();
        Registration.Run(content);
        return content;
    }

    /// <summary>Every component or asset that is a <typeparamref name="T"/>.</summary>
    public IEnumerable<(Entry Entry, T Part)> Parts<T>() =>
        Entries.SelectMany(entry => entry.Parts.OfType<T>().Select(part => (entry, part)));

    /// <summary>What a lint rule finds wrong with each <typeparamref name="T"/>, each line after where that is.</summary>
    /// <param name="field">Names the field of the part that is at fault, after a dot.</param>
    public IEnumerable<string> ProblemsOf<T>(Func<T, IEnumerable<string>> problems, string field = "")
        where T : EngineObject =>
        Parts<T>()
            .SelectMany(found =>
                problems(found.Part).Select(problem => $"{found.Entry.Describe(found.Part)}{field}: {problem}")
            );

    /// <summary>Every field and element that holds a <typeparamref name="T"/>.</summary>
    public IEnumerable<(AuthoredValue Where, T Value)> ValuesOf<T>() =>
        values.Where(held => held.Value is T).Select(held => (held, (T)held.Value!));

    public Entry? EntryOf(EngineObject part) => Workshop.Find(Entry.RootOf(part));

    private static Type[] DeclaringTypes() =>
        [
            .. typeof(ContentSet)
                .Assembly.GetTypes()
                .Where(type =>
                    !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
                )
                .OrderBy(type => type.FullName, StringComparer.Ordinal),
        ];

    /// <summary>Runs an entry's authoring hooks, gives it its ids, and takes in whatever it links to.</summary>
    private void Finish(Entry entry)
    {
        var components = entry.Parts.OfType<Component>().ToList();
        components.ForEach(component => Messages.CallWithoutArgument(component, "OnReset"));
        foreach (var resource in components.OfType<IConfigResource>())
            Workshop.Ids.Fix(resource);
        components.ForEach(component => Messages.Call(component, "OnValidate"));

        var found = AuthoredValue.AllOf(entry);
        values.AddRange(found);
        foreach (var held in found)
        {
            if (held.Value is EngineObject link && link != null)
                entry.Links.Add(
                    EntryOf(Checked(link, held))
                        ?? Workshop.Adopt($"{entry.Key}/{entry.Links.Count}", Entry.RootOf(link))
                );
            if (
                held.Value?.GetType() is { } type
                && type.Assembly == typeof(ContentSet).Assembly
                && !type.Name.StartsWith('<')
            )
                throw new InvalidDataException(
                    $"{held.Location}: the running game does not have the type {type.Name}."
                );
        }
    }

    private static EngineObject Checked(EngineObject link, AuthoredValue held) =>
        link switch
        {
            Component component when component.Object == null => throw new InvalidDataException(
                $"{held.Location}: the {link.GetType().Name} was never added to an object."
            ),
            not Asset when Entry.RootOf(link) is SceneObject { IsTemplate: false } => throw new InvalidDataException(
                $"{held.Location}: {link.Name} was made without a parent; declare it as a template."
            ),
            _ => link,
        };

    private void AddressOnDemandReferences()
    {
        var byKey = Entries.ToDictionary(entry => entry.Key);
        foreach (var (_, reference) in ValuesOf<OnDemandReference>())
            if (byKey.TryGetValue(reference.name, out var target))
                reference.assetBundleName = target.Bundle;
    }
}
