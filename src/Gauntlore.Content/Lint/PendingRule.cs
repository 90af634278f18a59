/*
 * Searches assemblies by reflection for types and members marked Pending. The instance check
 * ignores the content and hands its fixed list of assemblies to the static overload, which accepts
 * others too.
 */
using System.Reflection;
using Gauntlore.Client.Sessions;

namespace Gauntlore.Content.Lint;

/// <summary>Every feature is built now, so a stand-in that gives neutral answers would only hide a missing piece.</summary>
public sealed class PendingRule : ILintRule
{
    /// <summary>
    /// Without DeclaredOnly, a marked member would be reported again for the types that inherit it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    private static readonly Assembly[] Game =
    [
        typeof(PendingAttribute).Assembly,
        typeof(Player).Assembly,
        typeof(PendingRule).Assembly,
    ];

    public IEnumerable<string> Check(ContentSet content) => Check(Game);

    /// <summary>
    /// A marked nested type comes up twice, by itself and as a member of its outer type; the
    /// linter's Distinct drops the repeat.
    /// </summary>
    public static IEnumerable<string> Check(IEnumerable<Assembly> assemblies) =>
        from type in assemblies.SelectMany(assembly => assembly.GetTypes())
        from marked in type.GetMembers(Declared).Prepend(type)
        where marked.IsDefined(typeof(PendingAttribute), inherit: false)
        select $"{Name(marked)}: is marked Pending, a stand-in for a feature that is not built";

    private static string Name(MemberInfo member) =>
        member is Type type ? type.FullName ?? type.Name : $"{member.DeclaringType?.FullName}.{member.Name}";
}
