/*
 * Copies a value recursively through reflection, choosing by kind: value types and strings are
 * returned as they are, arrays are refilled item by item, and other objects are rebuilt field by
 * field. An object reached by two paths is copied twice.
 */
using System.Reflection;

namespace Gauntlore.Client.Foundation;

/// <summary>Deep copies of plain records, private fields included. The records must hold no cycles.</summary>
public static class Cloner
{
    public static T DeepCopy<T>(T value) => (T)(Copy(value) ?? throw new ArgumentException("Object cannot be null"));

    private static object? Copy(object? value)
    {
        if (value is null or ValueType or string)
            return value;

        if (value is Array array)
        {
            // The shallow clone supplies the element type and length; the loop then replaces each
            // item with its own copy.
            var items = (Array)array.Clone();
            for (var i = 0; i < array.Length; i++)
                items.SetValue(Copy(array.GetValue(i)), i);
            return items;
        }

        // The type needs a parameterless constructor, which may be private.
        var copy =
            Activator.CreateInstance(value.GetType(), nonPublic: true) ?? throw new ArgumentException("Unknown type");
        foreach (
            var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (field.GetValue(value) is { } held)
                field.SetValue(copy, Copy(held));
        }
        return copy;
    }
}
