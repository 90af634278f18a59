namespace Gauntlore.Client.Hud;

[Pending]
public static class CombatantLog
{
    public static void CreateFloater(Game.FloatyTextType type, Combatant? combatant, string text) { }
}
