/*
 * Export and Import are the entry points, and both run over an array of links, one for each mapped
 * record field. LinksOf builds that array by reflection on first use and caches it for the pair of
 * owner and record type. Connect finds the member for a key and asks ConfigConversion how to
 * convert it. ToRecord and FromRecord also serve nested records, which ConfigConversion sends back
 * here, so an owner need not be a component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// Moves values between a component and its record. Each public field of the record maps to the component's field (or
/// else property) of that name, whatever its case or access; <see cref="MapAttribute"/> and <see cref="UnmappedAttribute"/>
/// cover the exceptions, and <see cref="ConfigConversion"/> the types that differ. A key without a member is an error.
/// </summary>
public static class ConfigMapper
{
    /// <summary>
    /// DeclaredOnly leaves the walk up the bases to Lineage, which also reaches private fields of
    /// base classes that reflection on the derived type would not return.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Type> recordTypes = new();
    /// <summary>
    /// The record type is part of the key because one owner type can be paired with different
    /// records, each with its own links.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, Type Record), Link[]> links = new();

    public static TConfig Export<TConfig>(IConfigResource component, Action<TConfig>? then = null)
        where TConfig : ConfigBase
    {
        var record = (TConfig)ToRecord(component, RecordTypeOf(component.GetType()));
        // The callback runs after the mapped keys are written, so it can replace what the mapping
        // produced.
        then?.Invoke(record);
        return record;
    }

    public static void Import<TConfig>(IConfigResource component, object record, Action<TConfig>? then = null)
        where TConfig : ConfigBase
    {
        // A record of the wrong type fails at this cast, before the component has been changed.
        var typed = (TConfig)record;
        FromRecord(component, typed);
        then?.Invoke(typed);
    }

    /// <summary>The record nested in the component's class, or else in its nearest base that has one.</summary>
    public static Type RecordTypeOf(Type component) =>
        recordTypes.GetOrAdd(
            component,
            type =>
                Lineage(type).SelectMany(RecordsNestedIn).FirstOrDefault()
                ?? throw new InvalidOperationException($"{type.Name} has no config record nested in it")
        );

    internal static object ToRecord(object owner, Type recordType)
    {
        var record = New(recordType);
        foreach (var link in LinksOf(owner.GetType(), recordType))
            link.Key.SetValue(record, link.Conversion.Export(link.Get(owner)));
        return record;
    }

    internal static object FromRecord(object owner, object record)
    {
        // The links follow the record's runtime type, so keys added by a derived record are read
        // too. An export-only link has no setter, and its conversion is then not run either.
        foreach (var link in LinksOf(owner.GetType(), record.GetType()))
            link.Set?.Invoke(owner, link.Conversion.Import(link.Key.GetValue(record), link.Get(owner)));
        return owner;
    }

    /// <summary>
    /// The type needs a public parameterless constructor.
    /// </summary>
    internal static object New(Type type) =>
        Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Cannot create a {type.Name}");

    /// <summary>
    /// Only public nested records are seen. The one named after its owner sorts first, as
    /// DeathConfig does in Death, so another record nested beside it is not taken by mistake. A
    /// type nested in a generic class comes back open and has to be closed with the owner's
    /// arguments.
    /// </summary>
    private static IEnumerable<Type> RecordsNestedIn(Type owner) =>
        owner
            .GetNestedTypes()
            .Where(nested => nested.IsSubclassOf(typeof(ConfigBase)) && !nested.IsAbstract)
            .OrderBy(nested => nested.Name != owner.Name + "Config")
            .Select(nested => owner.IsGenericType ? nested.MakeGenericType(owner.GenericTypeArguments) : nested);

    /// <summary>
    /// GetFields includes inherited public fields, so a derived record brings its base's keys
    /// along. Those declared in ConfigBase itself, such as configType, describe the record and have
    /// no member to map to.
    /// </summary>
    private static Link[] LinksOf(Type owner, Type record) =>
        links.GetOrAdd(
            (owner, record),
            pair =>
                [
                    .. pair
                        .Record.GetFields(BindingFlags.Instance | BindingFlags.Public)
                        .Where(key =>
                            key.DeclaringType != typeof(ConfigBase) && !key.IsDefined(typeof(UnmappedAttribute))
                        )
                        .Select(key => Connect(key, pair.Owner)),
                ]
        );

    /// <summary>
    /// Finds the member for one key and fails if there is none that fits. The key curedEffects of
    /// CureConfig matches the field CuredEffects, because case and leading underscores are ignored;
    /// immuneTo of ImmuneConfig reaches ImmuneToEffects only through its MapAttribute. Among
    /// several matches a field beats a property, then an exact name beats a loose one, and then the
    /// most derived class wins, since the sort is stable and Lineage starts there.
    /// </summary>
    private static Link Connect(FieldInfo key, Type owner)
    {
        var map = key.GetCustomAttribute<MapAttribute>() ?? new MapAttribute();
        var name = map.Member ?? key.Name;

        // Fields come first, because the setter of a property may have side effects such as a level-up.
        var member = Lineage(owner)
            .SelectMany(type => type.GetMembers(Declared))
            .Where(m => m is FieldInfo or PropertyInfo)
            .Where(m => m.Name.TrimStart('_').Equals(name.TrimStart('_'), StringComparison.OrdinalIgnoreCase))
            .OrderBy(m => m is PropertyInfo)
            .ThenBy(m => m.Name != name)
            .FirstOrDefault();

        // A property without a setter is accepted only for export; otherwise it counts as no
        // member, and the exception names the key.
        return member switch
        {
            FieldInfo field => Make(field.FieldType, field.GetValue, field.SetValue),
            PropertyInfo property when property.CanWrite || map.ExportOnly => Make(
                property.PropertyType,
                property.GetValue,
                property.SetValue
            ),
            _ => throw Unfit($"no writable member \"{name}\""),
        };

        // Unfit types throw here, while the links are being built, and so before a value has been
        // moved.
        Link Make(Type type, Func<object, object?> get, Action<object, object?> set) =>
            new(
                key,
                ConfigConversion.Between(type, key.FieldType, map)
                    ?? throw Unfit($"an unfit member of type {type.Name}"),
                get,
                map.ExportOnly ? null : set
            );

        InvalidOperationException Unfit(string problem) =>
            new($"{owner.Name} has {problem} for {key.DeclaringType?.Name}.{key.Name}: use [Map] or [Unmapped]");
    }

    /// <summary>
    /// Yields the type itself first and then its bases, an order that both the record search and
    /// the member search rely on to prefer the most derived class.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }

    /// <summary>
    /// Set is null for an export-only key, which FromRecord takes as a sign to leave the member
    /// alone.
    /// </summary>
    private sealed record Link(
        FieldInfo Key,
        ConfigConversion Conversion,
        Func<object, object?> Get,
        Action<object, object?>? Set
    );
}
