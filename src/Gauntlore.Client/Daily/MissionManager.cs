/*
 * Accepts game events such as kills, healing and gold and does nothing with them, as the handlers
 * have empty bodies. ActiveMissions builds a new empty list on each read, so adding to a returned
 * list is not remembered.
 */
namespace Gauntlore.Client.Daily;

[Pending]
public static class MissionManager
{
    public static List<Mission> ActiveMissions => [];
    public static int maxActiveMissions => 0;

    public static void Initialise(Dictionary<string, Mission.Persistence> missions) { }

    public static void OnDungeonComplete(DungeonBase dungeon) { }

    public static void OnKill(Combatant dealer, Combatant victim) { }

    public static void OnDealDamage(Combatant dealer, int amount, Combatant target) { }

    public static void OnHeal(Combatant dealer, int amount, Combatant target) { }

    public static void OnCollectGold(int amount) { }

    public static void OnRefreshCardCount() { }

    public static void OnShield(Combatant caster, int amount, Combatant target) { }
}
