using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gauntlore.Engine;

internal enum FormKind
{
    Raw,
    RawArray,
    Array,
    List,
    Map,
    Set,
    Fields,
}

/// <summary>How the values of one type lie in a bundle.</summary>
internal sealed class Form
{
    private static readonly ConcurrentDictionary<Type, Form> Forms = new();

    private readonly Type? collection;

    private Form(Type type)
    {
        Type = type;
        collection = CollectionBehind(type);
        Model = FieldModel.Of(type);
        IsInline = type.IsValueType && Nullable.GetUnderlyingType(type) == null;
        Raw = RawValues.For(type.IsArray ? type.GetElementType()! : type);
        Kind = type switch
        {
            { IsArray: true } => Raw != null ? FormKind.RawArray : FormKind.Array,
            _ when Raw != null => FormKind.Raw,
            _ when collection != null => CollectionKind(collection),
            _ => FormKind.Fields,
        };
    }

    public Type Type { get; }
    public FormKind Kind { get; }
    public FieldModel Model { get; }
    public RawValues? Raw { get; }

    /// <summary>Never null and never of another type, so it needs no tag.</summary>
    public bool IsInline { get; }

    /// <summary>The forms of the fields, or of the element (for a map, of key and value).</summary>
    public Form[] Members =>
        field ??= Kind switch
        {
            FormKind.Fields => Array.ConvertAll(Model.Fields, member => Of(member.FieldType)),
            FormKind.Array => [Of(Type.GetElementType()!)],
            _ => Array.ConvertAll(collection!.GenericTypeArguments, Of),
        };

    public MethodInfo AddToSet => field ??= Type.GetMethod("Add")!;

    /// <summary>Changes with the authored fields, so that a bundle baked for other code is refused, not misread.</summary>
    public int Layout =>
        Kind != FormKind.Fields
            ? 0
            : Model
                .Fields.SelectMany(member => member.Name + member.FieldType.Name)
                .Aggregate(17, (hash, letter) => (hash * 31) + letter);

    public static Form Of(Type type) => Forms.GetOrAdd(type, static t => new(t));

    /// <summary>The standard collection that a type is, or derives from.</summary>
    private static Type? CollectionBehind(Type? type) =>
        type is null or { IsClass: true, Namespace: "System.Collections.Generic" }
            ? type
            : CollectionBehind(type.BaseType);

    private static FormKind CollectionKind(Type type) =>
        type.IsAssignableTo(typeof(IDictionary)) ? FormKind.Map
        : type.IsAssignableTo(typeof(IList)) ? FormKind.List
        : FormKind.Set;
}

/// <summary>Copies values that hold no references, singly or by the array, as the bytes they are.</summary>
internal abstract class RawValues
{
    public abstract int Size { get; }

    public static RawValues? For(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) == null && !HoldsReferences(type)
            ? (RawValues)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(type))!
            : null;

    public abstract void Write(BinaryWriter output, object value);

    public abstract void WriteArray(BinaryWriter output, Array values);

    public abstract object Read(ReadOnlySpan<byte> bytes);

    public abstract Array ReadArray(ReadOnlySpan<byte> bytes);

    private static bool HoldsReferences(Type type) =>
        (bool)
            typeof(RuntimeHelpers)
                .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                .MakeGenericMethod(type)
                .Invoke(null, null)!;

    private sealed class Typed<T> : RawValues
        where T : struct
    {
        public override int Size => Unsafe.SizeOf<T>();

        public override void Write(BinaryWriter output, object value) =>
            output.Write(MemoryMarshal.AsBytes<T>([(T)value]));

        public override void WriteArray(BinaryWriter output, Array values) =>
            output.Write(MemoryMarshal.AsBytes<T>((T[])values));

        public override object Read(ReadOnlySpan<byte> bytes) => MemoryMarshal.Read<T>(bytes);

        public override Array ReadArray(ReadOnlySpan<byte> bytes) => MemoryMarshal.Cast<byte, T>(bytes).ToArray();
    }
}
