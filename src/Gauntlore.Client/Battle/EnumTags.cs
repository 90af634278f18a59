namespace Gauntlore.Client.Battle;

public static class EnumTags
{
    /// <summary>The member's name in upper case, as modifier tags and localisation tags spell it.</summary>
    public static string ToTag<T>(this T member)
        where T : struct, Enum => Names<T>.Upper.TryGetValue(member, out var tag) ? tag : member.ToString();

    private static class Names<T>
        where T : struct, Enum
    {
        public static readonly IReadOnlyDictionary<T, string> Upper = Enum.GetValues<T>()
            .Distinct()
            .ToDictionary(member => member, member => member.ToString().ToUpperInvariant());
    }
}
