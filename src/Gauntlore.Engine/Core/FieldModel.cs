using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gauntlore.Engine;

/// <summary>Makes a private field part of what is cloned and baked. On a property: <c>[field: Authored]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a public field out of clones and bundles.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;

/// <summary>For a component, asset or plain record that keeps its authored fields in another form at run time.</summary>
public interface IAuthoredHooks
{
    /// <summary>Runs on the original before it is cloned or baked.</summary>
    void BeforeSave() { }

    /// <summary>Runs on the copy once all fields of its tree are set, before any creation hook.</summary>
    void AfterLoad() { }
}

/// <summary>
/// Which fields of a type are authored, for clones and bundles alike. In a class: the public ones that are not
/// readonly or <see cref="RuntimeAttribute"/>, and those marked <see cref="AuthoredAttribute"/>. In a struct or a
/// C# record: every field. Delegates never are.
/// </summary>
public sealed class FieldModel
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldModel> Models = new();

    private readonly Type type;
    private readonly bool hasConstructor;

    private FieldModel(Type type)
    {
        this.type = type;
        hasConstructor = type.GetConstructor(OwnFields, []) != null;
        var takesAll = type.IsValueType || type.GetMethod("<Clone>$") != null;
        Fields = [.. Lineage(type).SelectMany(t => t.GetFields(OwnFields)).Where(f => IsAuthored(f, takesAll))];
        IsPlainValue =
            type == typeof(string)
            || type.IsPrimitive
            || type.IsEnum
            || (type.IsValueType && Fields.All(f => IsPlain(f.FieldType)));
    }

    /// <summary>The authored fields, a base class's first.</summary>
    public FieldInfo[] Fields { get; }

    /// <summary>By <see cref="Fields"/>: whether the field's own type is a <see cref="IsPlainValue"/>, so its value is copied as it is.</summary>
    /// <remarks>Worked out on first use, as a number's model is made while its own field's is asked for.</remarks>
    public bool[] CopiedAsIs => field ??= [.. Fields.Select(f => IsPlain(f.FieldType))];

    /// <summary>A number, text or struct of such: assigning it is a full copy.</summary>
    public bool IsPlainValue { get; }

    public static FieldModel Of(Type type) => Models.GetOrAdd(type, static t => new(t));

    /// <summary>The name as written in the source, also for the field behind a property.</summary>
    public static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>Copies a list or plain record deeply, as a clone would; engine objects in it are shared.</summary>
    public static T Copy<T>(T value) => new FieldCopier().CopyAlone(value);

    /// <summary>A fresh instance, with its field initialisers run if it has a constructor without parameters.</summary>
    public object Create() =>
        hasConstructor ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);

    private static bool IsPlain(Type type) => type == typeof(string) || (type.IsValueType && Of(type).IsPlainValue);

    private static IEnumerable<Type> Lineage(Type type) =>
        type.BaseType is { } baseType ? Lineage(baseType).Append(type) : [];

    private static bool IsAuthored(FieldInfo field, bool takesAll) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.IsDefined(typeof(RuntimeAttribute))
        && (takesAll || field.IsDefined(typeof(AuthoredAttribute)) || (field.IsPublic && !field.IsInitOnly));
}
