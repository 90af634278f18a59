namespace Gauntlore.Client.Hud;

/// <summary>A click target that a panel may carry. The click itself means nothing.</summary>
public sealed class CombatantButton : Component
{
    public Combatant? Combatant;

    public void Click() { }
}
