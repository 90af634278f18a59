namespace Gauntlore.Client.Hud;

[Pending]
public sealed class ActionDebugger : Component
{
    public static bool IsActive => false;

    public static bool ShouldAlwaysPerk(Combatant? combatant) => false;

    public static bool ShouldKeepAlive(Combatant? combatant) => false;
}
