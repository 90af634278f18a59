using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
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

    // Compiling a type's copy costs about what a few hundred reflected fields do, and most types are read or
    // copied a handful of times, at the start: only those copied again and again, in play, are compiled.
    private const int UsesBeforeCompiling = 32;

    private readonly Type type;
    private readonly bool hasConstructor;
    private Func<object>? creator;
    private Action<object, object, Func<object?, object?>>? fieldCopier;
    private int creations;
    private int copies;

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
    public object Create()
    {
        if (creator != null)
            return creator();
        if (++creations >= UsesBeforeCompiling)
            creator = MakeCreator();
        return hasConstructor
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// Sets a copy's authored fields from its source's: a plain value as it is, any other through the copier's
    /// <paramref name="copy"/>, which deepens it. Compiled for a type that is copied often, as play's clones set
    /// thousands of fields.
    /// </summary>
    internal void CopyFields(object source, object target, Func<object?, object?> copy)
    {
        if (fieldCopier == null && ++copies >= UsesBeforeCompiling)
            fieldCopier = MakeFieldCopier();
        if (fieldCopier != null)
        {
            fieldCopier(source, target, copy);
            return;
        }
        var asIs = CopiedAsIs;
        for (var i = 0; i < Fields.Length; i++)
        {
            var value = Fields[i].GetValue(source);
            Fields[i].SetValue(target, asIs[i] ? value : copy(value));
        }
    }

    private Func<object> MakeCreator()
    {
        if (type.IsValueType || !hasConstructor || type.IsAbstract)
            return hasConstructor
                ? () => Activator.CreateInstance(type, nonPublic: true)!
                : () => RuntimeHelpers.GetUninitializedObject(type);
        var method = new DynamicMethod($"Create{type.Name}", typeof(object), [], typeof(FieldModel).Module, true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, type.GetConstructor(OwnFields, [])!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    private Action<object, object, Func<object?, object?>> MakeFieldCopier()
    {
        var method = new DynamicMethod(
            $"CopyFields{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(Func<object?, object?>)],
            typeof(FieldModel).Module,
            true
        );
        var il = method.GetILGenerator();
        var invoke = typeof(Func<object?, object?>).GetMethod(nameof(Func<object, object>.Invoke))!;
        var asIs = CopiedAsIs;
        for (var i = 0; i < Fields.Length; i++)
        {
            var field = Fields[i];
            LoadInstance(il, OpCodes.Ldarg_1);
            if (!asIs[i])
                il.Emit(OpCodes.Ldarg_2);
            LoadInstance(il, OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldfld, field);
            if (!asIs[i])
            {
                if (field.FieldType.IsValueType)
                    il.Emit(OpCodes.Box, field.FieldType);
                il.Emit(OpCodes.Callvirt, invoke);
                il.Emit(OpCodes.Unbox_Any, field.FieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Func<object?, object?>>>();
    }

    // A struct's fields are read and written in its box, as reflection does.
    private void LoadInstance(ILGenerator il, OpCode argument)
    {
        il.Emit(argument);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }

    private static bool IsPlain(Type type) => type == typeof(string) || (type.IsValueType && Of(type).IsPlainValue);

    private static IEnumerable<Type> Lineage(Type type) =>
        type.BaseType is { } baseType ? Lineage(baseType).Append(type) : [];

    private static bool IsAuthored(FieldInfo field, bool takesAll) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.IsDefined(typeof(RuntimeAttribute))
        && (takesAll || field.IsDefined(typeof(AuthoredAttribute)) || (field.IsPublic && !field.IsInitOnly));
}
