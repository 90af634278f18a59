/*
 * Picks, for a pair of types, the two functions that carry a value from a component's member to a
 * record's key and back. Between tries its cases in order and calls itself for list elements,
 * while nested records go back through ConfigMapper. Links to components become string ids through
 * Reference. A null result means that the types do not fit, which the mapper reports as an error.
 */
using System.Collections;
using System.Globalization;

namespace Gauntlore.Client.Foundation;

/// <summary>How a member's value becomes a record's value and back. Importing is also given the member's present value.</summary>
internal sealed record ConfigConversion(Func<object?, object?> Export, Func<object?, object?, object?> Import)
{
    public static ConfigConversion? Between(Type member, Type key, MapAttribute map)
    {
        // Equal types hand over the value itself, so a list of the same type on both sides is one
        // shared list afterwards, not a copy.
        if (member == key)
            return new(value => value, (value, _) => value);
        if (IsNumber(member) && IsNumber(key))
            return new(value => ToNumber(value, key), (value, _) => ToNumber(value, member));
        // Two strings were matched above, so a string key here must stand for a link, and the
        // member has to be a type that can be linked.
        if (key == typeof(string))
            return References(member, map) is { } one ? new(one.IdOf, (id, held) => one.Find(id, [held])) : null;
        if (ElementOf(member) is { } element && ElementOf(key) is { } keyElement)
            return Lists(member, key, element, keyElement, map);
        // The entries move into a new dictionary of the other side's type; keys and values are
        // carried over as they are.
        if (member.IsAssignableTo(typeof(IDictionary)) && key.IsAssignableTo(typeof(IDictionary)))
            return new(value => Refill(value, key), (value, _) => Refill(value, member));
        // Importing writes into the object that the member already holds and creates one only if
        // there is none, so other references to it see the new values.
        if (IsRecord(member) && IsRecord(key))
            return new(
                value => value == null ? null : ConfigMapper.ToRecord(value, key),
                (value, held) => value == null ? null : ConfigMapper.FromRecord(held ?? ConfigMapper.New(member), value)
            );
        return null;
    }

    /// <summary>
    /// Lists of links come first, because their import needs the links held before. Other lists are
    /// converted element by element.
    /// </summary>
    private static ConfigConversion? Lists(Type member, Type key, Type element, Type keyElement, MapAttribute map)
    {
        // Links that no longer exist are left out on export, and ids that find nothing are left
        // out on import, so positions can shift.
        if (keyElement == typeof(string) && References(element, map) is { } many)
            return new(
                list => Fill(key, Items(list).Where(EngineObject.Exists).Select(many.IdOf)),
                (ids, held) =>
                    Fill(member, Items(ids).Select(id => many.Find(id, Items(held), quiet: true)).Where(x => x != null))
            );

        // Elements are imported with no held value, so records in a list are created anew rather
        // than updated.
        return Between(element, keyElement, map) is { } each
            ? new(
                list => Fill(key, Items(list).Select(each.Export)),
                (list, _) => Fill(member, Items(list).Select(value => each.Import(value, null)))
            )
            : null;
    }

    /// <summary>
    /// A SceneObject says nothing of which component's id to store, so it is a link only when the
    /// map names that type in Of. A component or interface type serves as its own kind.
    /// </summary>
    private static Reference? References(Type member, MapAttribute map) =>
        member == typeof(SceneObject)
            ? map.Of is { } kind
                ? new(kind, map.Missing, AsObject: true)
                : null
            : member.IsAssignableTo(typeof(Component)) || member.IsInterface
                ? new(member, map.Missing, AsObject: false)
                : null;

    private static bool IsNumber(Type type) => type.IsEnum || (type.IsPrimitive && type != typeof(bool));

    /// <summary>
    /// Strings are enumerable, so this excludes them along with collections; engine objects are
    /// excluded because they are linked by id.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) && !type.IsAssignableTo(typeof(EngineObject));

    private static object? ToNumber(object? value, Type type)
    {
        // The cast to long cuts the fraction off, so 2.9 becomes 2, where Convert.ChangeType alone
        // would round it to 3. It also gives Enum.ToObject the integer that it requires.
        if (type != typeof(float) && type != typeof(double) && value is float or double)
            value = (long)Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return type.IsEnum
            ? Enum.ToObject(type, value ?? 0)
            : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only List itself counts; an array therefore needs the same type on both sides.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    private static IEnumerable<object?> Items(object? list) => (list as IEnumerable)?.Cast<object?>() ?? [];

    private static IList Fill(Type listType, IEnumerable<object?> items)
    {
        var list = (IList)ConfigMapper.New(listType);
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    private static IDictionary Refill(object? source, Type dictionaryType)
    {
        var copy = (IDictionary)ConfigMapper.New(dictionaryType);
        // A null source falls back to the new, still empty dictionary, so the result is empty
        // rather than null.
        foreach (DictionaryEntry entry in source as IDictionary ?? copy)
            copy[entry.Key] = entry.Value;
        return copy;
    }

    /// <summary>A link to another config component, which a record holds as that component's id.</summary>
    private sealed record Reference(Type Kind, string? Missing, bool AsObject)
    {
        /// <summary>
        /// For a scene object the id is taken from its first component of the wanted kind. With no
        /// such component, Save gets null and returns an empty id.
        /// </summary>
        public object IdOf(object? target) =>
            ConfigBase.Save(
                target is SceneObject holder
                    ? holder.Components.FirstOrDefault(Kind.IsInstanceOfType) as IConfigResource
                    : target as IConfigResource
            );

        public object? Find(object? key, IEnumerable<object?> held, bool quiet = false)
        {
            var id = key as string ?? "";

            // An unchanged id keeps its link: a copy may point at its own parts, which share their ids with the template's.
            if (held.FirstOrDefault(target => EngineObject.Exists(target) && IdOf(target).Equals(id)) is { } same)
                return same;
            // This comes after the check of held links, so an emptied id clears the link instead
            // of being searched for.
            if (id == "")
                return null;

            // Missing decides what a failed search logs. Null gives the general error from Load,
            // unless quiet; an empty text gives none; any other text is logged with the id after
            // it, even when quiet.
            var found =
                Missing == null && !quiet
                    ? ConfigBase.Load(Kind, id)
                    : ConfigResourceManager.Instance.GetResource(Kind, id);
            if (found == null && !string.IsNullOrEmpty(Missing))
                Log.Error(Missing + id);
            // The search finds a component, but a SceneObject member needs the object that carries
            // it.
            return AsObject && found is Component component ? component.Object : found;
        }
    }
}
