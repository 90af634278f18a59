namespace Gauntlore.Content.Hud;

/// <summary>
/// A card is played by letting go of it over a combatant's panel. A panel that the pointer cannot hit, or a hand
/// card that cannot be picked up, leaves the player no move and the battle waiting for ever.
/// </summary>
public sealed class DropTargetRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) => content.ProblemsOf<Game>(ProblemsOf);

    private static IEnumerable<string> ProblemsOf(Game game)
    {
        if (game.CharacterHUD != null)
            foreach (var problem in PanelProblems(game.CharacterHUD))
                yield return $"CharacterHUD {problem}";
        if (game.PlayerCardUI != null)
            foreach (var problem in BoardProblems(game.PlayerCardUI))
                yield return $"PlayerCardUI {problem}";
    }

    public static IEnumerable<string> PanelProblems(SceneObject panel)
    {
        if (!panel.Has<CombatantUI>())
            yield return "needs a CombatantUI on its root";
        if (!TakesThePointer(panel))
            yield return "needs a hit area on its root, such as a clear image over the body";
        if (panel.GetAllInChildren<CombatantUI>(includeInactive: true).Count > 1)
            yield return "may carry only one CombatantUI, on its root";
    }

    public static IEnumerable<string> BoardProblems(SceneObject board)
    {
        var hand = board.Get<CombatantCardUI>();
        if (hand == null)
            yield return "needs a CombatantCardUI on its root";
        else if (hand.CardPrefab == null || !hand.CardPrefab.Has<CardButton>() || !hand.CardPrefab.Has<Button>())
            yield return "needs a CardPrefab with a CardButton and a Button on its root, or no card can be picked up";
    }

    /// <summary>As the pointer sees it: an image or other graphic that blocks it, over a rectangle of some size.</summary>
    private static bool TakesThePointer(SceneObject root) =>
        root.Get<UIRect>() is var area
        && area != null
        && area.Size is { X: > 0, Y: > 0 }
        && root.GetAll<Graphic>().Exists(graphic => graphic.Enabled && graphic.BlocksPointer);
}
