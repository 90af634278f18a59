/*
 * Reports an ActionDebugger that stands in a template, in a scene that also holds a Game, or in a
 * scene whose name turns up as a string value in another entry.
 */
namespace Gauntlore.Content.Hud;

/// <summary>The action debugger changes the rules of whatever battle it stands in, so it stands in none that players reach.</summary>
public sealed class DebuggerRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, debugger) in content.Parts<ActionDebugger>())
        foreach (var problem in DebuggerProblems(entry, content))
            yield return $"{entry.Describe(debugger)}: {problem}";
    }

    private static IEnumerable<string> DebuggerProblems(Entry entry, ContentSet content)
    {
        if (!entry.IsScene)
        {
            // The checks below concern scenes, so a template ends here with one problem.
            yield return "it may only stand in a developer's scene, not in a template that any battle could hold";
            yield break;
        }
        if (entry.Parts.OfType<Game>().Any())
            yield return "it stands in the battle scene that every fight shares";

        var scene = entry.Root.Name;
        // An exact match of the text counts as a way in, whatever the value is for.
        foreach (var (where, _) in content.ValuesOf<string>().Where(found => found.Value == scene))
            if (where.Entry != entry)
                yield return $"{where.Location} sends players into this developer's scene";
    }
}
