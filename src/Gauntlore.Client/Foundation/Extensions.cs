using System.Reflection;

namespace Gauntlore.Client.Foundation;

public static class Extensions
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One element of a list that is not empty, each as likely as the others.</summary>
    public static T Random<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Adds a component with the template's values; null when the template is of a subclass.</summary>
    public static T? AddComponent<T>(this SceneObject target, T template)
        where T : Component, new() => target.Add<T>().GetCopyOf(template);

    /// <summary>Copies, without copying deeply, the members that the class itself declares; null when the classes differ.</summary>
    public static T? GetCopyOf<T>(this Component target, T source)
        where T : Component
    {
        var type = target.GetType();
        if (type != source.GetType())
            return null;

        foreach (
            var property in type.GetProperties(Own).Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters() is [])
        )
        {
            try
            {
                property.SetValue(target, property.GetValue(source));
            }
            catch (TargetInvocationException failure)
            {
                Log.Info($"{type.Name}.{property.Name} was not copied: {failure.InnerException?.Message}");
            }
        }

        foreach (var field in type.GetFields(Own))
            field.SetValue(target, field.GetValue(source));
        return (T)target;
    }
}
