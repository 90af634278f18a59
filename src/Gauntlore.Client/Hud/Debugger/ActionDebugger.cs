namespace Gauntlore.Client.Hud;

[Pending]
public sealed class ActionDebugger : Component
{
    public static bool IsActive => false;

    public static bool ShouldAlwaysPerk(Combatant? combatant) => false;

    public static bool ShouldKeepAlive(Combatant? combatant) => false;

    public static ActionDebugger Instance => null!;

    public List<DungeonBase.CombatantData> Enemies { get; set; } = [];

    public Combatant? SelectedCombatant => null;

    public static bool PreventCharging(Combatant c) => false;

    public void CollectCards() { }

    public void CreateCardInstance() { }

    public void CastCard() { }

    public void CancelCast() { }
}
