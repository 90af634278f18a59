/*
 * Answers each query about the round, its phases and its combatants with false, and leaves
 * registration, sorting and turn order without effect. Only LookAtTarget keeps what is written to
 * it.
 */
namespace Gauntlore.Client.Battle;

[Pending]
public sealed class SynchronizedGame : Component
{
    public bool IsPlayingRound => false;
    public bool IsInCardChargingPhase => false;

    public bool IsFactionReadyToPlayCard(int faction) => false;

    public bool CanCombatantCharge(Combatant c) => false;

    public bool IsWaitingToStart => false;

    public SceneObject? LookAtTarget { get; set; }

    public bool IsTeamMatePlayingCard(Combatant c) => false;

    public void RegisterCombatant(Combatant c) { }

    public void SortLists() { }

    public void CalculateTurnOrder() { }

    public bool IsCombatantReadyToPlayCard(Combatant c, bool waitForCamera) => false;
}
