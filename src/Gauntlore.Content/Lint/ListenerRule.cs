/*
 * Reports the authored listeners that are not wired, giving the type of the target, or "nothing"
 * where it is null, and the method name sought.
 */
namespace Gauntlore.Content.Lint;

/// <summary>Controls call their listeners by name.</summary>
public sealed class ListenerRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) =>
        content
            .ValuesOf<Listener>()
            .Where(held => !held.Value.IsWired)
            .Select(held =>
                $"{held.Where.Location}: {(held.Value.Target != null ? held.Value.Target.GetType().Name : "nothing")} has no method {held.Value.Method}"
            );
}
