/*
 * Checks the CharacterHUD panel of each Game and the place of each action debugger. Check yields
 * one line for each problem, led by the entry it was found in. PanelProblems is public and needs
 * no ContentSet, so a panel can be tested by itself; it asks CatchesPointer whether the root can
 * take a tap.
 */
namespace Gauntlore.Content.Hud;

/// <summary>
/// A tap or a dropped card finds a combatant only through its panel, and the action debugger changes the rules of
/// whatever battle it stands in.
/// </summary>
public sealed class HudRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, game) in content.Parts<Game>())
        foreach (var problem in PanelProblems(game.CharacterHUD))
            yield return $"{entry.Describe(game)}: CharacterHUD {problem}";

        foreach (var (entry, debugger) in content.Parts<ActionDebugger>())
        foreach (var problem in DebuggerProblems(entry, content))
            yield return $"{entry.Describe(debugger)}: {problem}";
    }

    public static IEnumerable<string> PanelProblems(SceneObject? panel)
    {
        // A missing panel and one without the component give the same message, and the checks
        // stop, since the rest read the panel.
        if (panel == null || !panel.Has<CombatantUI>())
        {
            yield return "needs a CombatantUI on its root";
            yield break;
        }
        if (panel.Rect == null || !CatchesPointer(panel))
            yield return "needs a hit area on its root, or no card can be dropped on anybody";
        // The root's own CombatantUI is counted, so one is right and two are too many. Inactive
        // ones count, as they may be shown later.
        if (panel.GetAllInChildren<CombatantUI>(includeInactive: true).Count > 1)
            yield return "holds a second CombatantUI, which a dropped card could take for its target";
    }

    /// <summary>
    /// Makes the same checks as DebuggerRule, so the two must change together.
    /// </summary>
    private static IEnumerable<string> DebuggerProblems(Entry entry, ContentSet content)
    {
        if (!entry.IsScene)
        {
            yield return "it may only stand in a developer's scene, not in a template that any battle could hold";
            yield break;
        }
        if (entry.Parts.OfType<Game>().Any())
            yield return "it stands in the battle scene that every fight shares";

        var scene = entry.Root.Name;
        foreach (var (where, _) in content.ValuesOf<string>().Where(found => found.Value == scene))
            if (where.Entry != entry)
                yield return $"{where.Location} sends players into this developer's scene";
    }

    /// <summary>
    /// An OpacityGroup that lets the pointer through rules the root out, whatever else it holds.
    /// Otherwise one enabled graphic that blocks the pointer is enough or, where there is no Image,
    /// an enabled control.
    /// </summary>
    private static bool CatchesPointer(SceneObject root) =>
        !(root.TryGet(out OpacityGroup? group) && !group.BlocksPointer)
        && (
            root.GetAll<Graphic>().Exists(face => face.Enabled && face.BlocksPointer)
            || (!root.Has<Image>() && root.GetAll<Control>().Exists(control => control.Enabled))
        );
}
