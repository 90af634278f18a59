/*
 * Answers the team window's questions for campaign dungeons, reading the location and the dungeon
 * from the hub's dungeon screen at each call.
 */
namespace Gauntlore.Client.Campaign;

internal sealed class CampaignTeamRules : TeamRules
{
    private static DungeonsUI? Screen => FrontEnd.HasInstance ? FrontEnd.Instance.dungeonsUI : null;

    private static bool IsAtFirstLocation =>
        Screen != null
        && Screen.DungeonSequence != null
        && DungeonManager.Instance.dungeonSequences is [var first, ..]
        && Screen.DungeonSequence.Id == first.Id;

    public override bool AllowsEditing(TeamOrderWindow window) => window.Archetypes.Count != 1 && !IsAtFirstLocation;

    /// <summary>
    /// Two heroes for two slots leave nothing to choose, so both go in; three for three still start
    /// empty.
    /// </summary>
    public override List<Archetype> AutomaticTeam(TeamOrderWindow window, List<Archetype> heroes) =>
        window.Archetypes.Count == window.TeamItems.Count && window.Archetypes.Count <= 2 ? heroes : [];

    public override List<Card.ECardElement> OpponentElements() =>
        Screen != null && Screen.Dungeon != null ? Screen.Dungeon.EnemyElements : [];
}
