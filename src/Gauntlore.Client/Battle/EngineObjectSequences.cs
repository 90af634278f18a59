namespace Gauntlore.Client.Battle;

public static class EngineObjectSequences
{
    /// <summary>Leaves out what is missing or has been destroyed.</summary>
    public static IEnumerable<T> Present<T>(this IEnumerable<T?> items)
        where T : EngineObject
    {
        foreach (var item in items)
            if (item != null)
                yield return item;
    }
}
