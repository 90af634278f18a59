/*
 * Gives the team window its rules from the Catacombs singleton. While an attempt is open its own
 * archetypes are the team and editing is barred; with none, editing is allowed and the automatic
 * team is empty.
 */
namespace Gauntlore.Client.Modes;

/// <summary>The party stays together for a whole attempt, and keeps its wounds.</summary>
internal sealed class CatacombsTeamRules : TeamRules
{
    private static Catacombs.AttemptData? Attempt => Catacombs.HasInstance ? Catacombs.Instance.CurrentAttempt : null;

    public override bool AllowsEditing(TeamOrderWindow window) => Attempt == null;

    public override int? RemainingHealth(Archetype hero) =>
        Catacombs.HasInstance ? Catacombs.Instance.GetHealth(hero) : null;

    public override List<Archetype> AutomaticTeam(TeamOrderWindow window, List<Archetype> heroes) =>
        Attempt?.archetypes ?? [];

    public override void DrawSlot(Archetype hero, HeroCollectionItem tile)
    {
        tile.levelGroup.Show(false);
        tile.levelBarParent.Show(false);
        tile.healthBarParent.Show(true);
        if (tile.healthBar == null || !Catacombs.HasInstance)
            return;

        var health = Catacombs.Instance.GetHealth(hero);
        // The cast keeps the fraction: 30 health of 120 fills 0.25 of the bar, and 0 or less greys
        // the hero.
        tile.healthBar.FillAmount = (float)health / hero.Health;
        tile.SetGrey(health <= 0);
    }
}
