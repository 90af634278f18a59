/*
 * Builds, by reflection and compiled expressions, a pair of delegates that read and write a
 * component's member as a Vector4. Of looks up the pair by type and member name, and Compile runs
 * when the cache has no entry. Conversions decides which member types are supported and how each
 * is packed into and out of the four floats. ComponentOn finds the component on an object to which
 * such a pair can be applied.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Gauntlore.Engine;

/// <summary>Reads and writes one public field or property of a component as four floats, without boxing.</summary>
public sealed record AnimatedMember(Func<Component, Vector4> Read, Action<Component, Vector4> Write)
{
    /// <summary>
    /// Failed lookups are cached as null too, so a wrong name does not repeat the reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimatedMember?> Known = new();

    /// <summary>
    /// Matched on the exact member type, so a double or an enum has no entry. Blended values are
    /// brought back to whole ones: for an int 2.6 becomes 3, and for a bool 0.5 is already true.
    /// </summary>
    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Conversions = new([
        Conversion<float>(x => new Vector4(x), v => v.X),
        Conversion<int>(x => new Vector4(x), v => (int)MathF.Round(v.X)),
        Conversion<bool>(x => new Vector4(x ? 1 : 0), v => v.X >= 0.5f),
        Conversion<Vector2>(x => x.AsVector4(), v => v.AsVector2()),
        Conversion<Vector3>(x => x.AsVector4(), v => v.AsVector3()),
        Conversion<Color>(x => x.Vector, v => Color.From(v)),
    ]);

    /// <summary>None if the type has no such member, or clips cannot write it.</summary>
    public static AnimatedMember? Of(Type type, string name) => Known.GetOrAdd((type, name), Compile);

    /// <summary>The object's first component whose class, or a base of it, has this name.</summary>
    public static Component? ComponentOn(SceneObject target, string className)
    {
        // Component order comes before closeness of type: an earlier component that merely derives
        // from the named class wins over a later one of exactly that class. Names are compared
        // without their namespace.
        foreach (var component in target.Components)
            for (var type = component.GetType(); type != null; type = type.BaseType)
                if (type.Name == className)
                    return component;
        return null;
    }

    private static AnimatedMember? Compile((Type Type, string Name) key)
    {
        var member = key
            .Type.GetMember(key.Name, BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m => m is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true });
        if (member == null)
            return null;

        var component = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(Vector4));
        // The cast means both delegates throw when given a component that is not of the type they
        // were compiled for.
        var access = Expression.MakeMemberAccess(Expression.Convert(component, key.Type), member);
        if (!Conversions.TryGetValue(access.Type, out var conversion))
            return null;

        // The same access expression is the source here and the assignment's target below.
        var read = Expression.Invoke(conversion.Pack, access);
        var write = Expression.Assign(access, Expression.Invoke(conversion.Unpack, value));
        return new(
            Expression.Lambda<Func<Component, Vector4>>(read, component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(write, component, value).Compile()
        );
    }

    private static KeyValuePair<Type, (LambdaExpression, LambdaExpression)> Conversion<T>(
        Expression<Func<T, Vector4>> pack,
        Expression<Func<Vector4, T>> unpack
    ) => new(typeof(T), (pack, unpack));
}
