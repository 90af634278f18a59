namespace Gauntlore.Tools;

internal static class Discovery
{
    /// <summary>One instance of each class of this tool that is a <typeparamref name="T"/>, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
