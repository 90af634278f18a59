/*
 * Reports that no box is open: both properties are null and no pause is asked for.
 */
namespace Gauntlore.Client.Hud;

[Pending]
public sealed class InfoBoxUI : Component
{
    public static InfoBoxUI? Instance => null;

    public bool ShouldPauseGame() => false;

    public Combatant? InfoCombatant => null;
}
