using System.Security.Cryptography;
using System.Text;

namespace Gauntlore.Content.Baking;

/// <summary>Derives config ids from names, so that a saved game survives a rebuild.</summary>
internal sealed class StableIds(Func<SceneObject, string?> keyOf)
{
    private readonly HashSet<IConfigResource> fixedIds = new(ReferenceEqualityComparer.Instance);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IConfigResource, string> Kept = [];

    /// <summary>Gives the resource an id of its own, which the bake keeps (its copies are named as any other).</summary>
    public static void Keep(IConfigResource resource, string id)
    {
        resource.ConfigId = new ConfigId { value = id };
        Kept.AddOrUpdate(resource, id);
    }

    public static string GuidOf(string name) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16)).ToString();

    /// <summary>Gives the component its id, unless that has happened already.</summary>
    public string Fix(IConfigResource resource)
    {
        if (fixedIds.Add(resource) && !Kept.TryGetValue(resource, out _))
        {
            var component = (Component)resource;
            var twins = component.Object.Components.Where(other => other.GetType() == component.GetType());
            var name = $"{PathOf(component.Object)}:{component.GetType().Name}{Ordinal(twins, component)}";
            resource.ConfigId = new ConfigId { value = GuidOf(name) };
        }
        return resource.Id;
    }

    private string PathOf(SceneObject node) =>
        keyOf(node)
        ?? (
            node.Parent != null
                ? $"{PathOf(node.Parent)}/{node.Name}{Ordinal(node.Parent.Children.Where(child => child.Name == node.Name), node)}"
                : throw new InvalidOperationException($"{node.Name} is not declared, so it has no id yet.")
        );

    private static string Ordinal(IEnumerable<EngineObject> twins, EngineObject one) =>
        twins.TakeWhile(twin => twin != one).Count() is > 0 and var before ? $"#{before}" : "";
}
