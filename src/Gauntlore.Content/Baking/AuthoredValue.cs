using System.Collections;
using System.Reflection;

namespace Gauntlore.Content.Baking;

/// <summary>What one authored field, or one element of a collection, holds. Numbers and flags are left out.</summary>
/// <param name="Part">The component or asset that it belongs to.</param>
/// <param name="Outer">The record or collection that it lies in, if it is not a field of the part itself.</param>
/// <param name="Place">A field, an index or a key.</param>
public sealed record AuthoredValue(Entry Entry, EngineObject Part, AuthoredValue? Outer, object Place, object? Value)
{
    /// <summary>The innermost field that it lies in.</summary>
    public FieldInfo Field => Place as FieldInfo ?? Outer!.Field;

    /// <summary>The asset and the field, for a person.</summary>
    public string Location =>
        (Outer?.Location ?? Entry.Describe(Part))
        + (Place is FieldInfo member ? $".{FieldModel.NameOf(member)}" : $"[{Place}]");

    public static List<AuthoredValue> AllOf(Entry entry)
    {
        List<AuthoredValue> found = [];
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var part in entry.Parts.Where(part => part is not SceneObject))
            Visit(part, null, part);
        return found;

        void Visit(EngineObject part, AuthoredValue? outer, object holder)
        {
            foreach (var (place, value) in Contents(holder))
            {
                if (value is ValueType && FieldModel.Of(value.GetType()).IsPlainValue && !HoldsText(value))
                    continue;

                var inner = new AuthoredValue(entry, part, outer, place, value);
                found.Add(inner);
                if (value is not (null or string or EngineObject) && seen.Add(value))
                    Visit(part, inner, value);
            }
        }
    }

    private static bool HoldsText(object value) =>
        FieldModel.Of(value.GetType()).Fields.Any(member => member.FieldType == typeof(string));

    private static IEnumerable<(object Place, object? Value)> Contents(object holder)
    {
        (holder as IAuthoredHooks)?.BeforeSave();
        return holder switch
        {
            Array array when array.Length == 0 || (array.GetValue(0) is ValueType first && IsNumeric(array, first)) =>
            [],
            IDictionary map => map.Keys.Cast<object>().SelectMany(key => Pair(key, map[key])),
            IEnumerable items
            and not EngineObject
                when holder is ICollection || holder.GetType().Namespace == "System.Collections.Generic" => items
                .Cast<object?>()
                .Select((item, index) => ((object)index, item)),
            _ => FieldModel.Of(holder.GetType()).Fields.Select(member => ((object)member, member.GetValue(holder))),
        };
    }

    private static bool IsNumeric(Array array, ValueType first) =>
        FieldModel.Of(array.GetType().GetElementType()!).IsPlainValue && !HoldsText(first);

    private static (object, object?)[] Pair(object key, object? value) =>
        key is EngineObject ? [(key, key), (key, value)] : [(key, value)];
}
