/*
 * Answers calls about the bounty screen with fixed results: no hero counts as in a team.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class BountiesUI : Singleton<BountiesUI>
{
    public static void ClearArchetypes() { }

    public static bool IsArchetypeInTeam(Archetype hero) => false;

    public static void HandleArchetypeAdded(Archetype hero) { }

    public void ShowUI() { }
}
