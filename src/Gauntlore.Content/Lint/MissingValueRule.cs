using System.Reflection;

namespace Gauntlore.Content.Lint;

/// <summary>The compiler lets authored fields go without a value; this holds content to what their types promise.</summary>
public sealed class MissingValueRule : ILintRule
{
    private readonly NullabilityInfoContext nullability = new();

    public IEnumerable<string> Check(ContentSet content) =>
        content
            .Values.Where(held => held.Value == null && !content.Workshop.IsPainted(held.Part))
            .Where(held => !IsPending(held.Field) && PromiseOf(held)?.ReadState == NullabilityState.NotNull)
            .Select(held => $"{held.Location}: is not set, and its type does not allow null");

    private static bool IsPending(FieldInfo field) => field.IsDefined(typeof(PendingAttribute));

    /// <summary>For an element, the last type argument of its collection: a map's values, or a list's items.</summary>
    private NullabilityInfo? PromiseOf(AuthoredValue held) =>
        held.Place is FieldInfo member ? nullability.Create(member)
        : PromiseOf(held.Outer!) is { } collection
            ? collection.ElementType ?? collection.GenericTypeArguments.LastOrDefault()
        : null;
}
