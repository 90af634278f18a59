namespace Gauntlore.Client.Battle;

/// <summary>Decides when combatants may play, charge and act.</summary>
public interface ICombatantActivityManager
{
    void OnCombatantReady(Combatant c);

    bool IsCombatantReadyToPlayCard(Combatant c, bool waitForCamera);

    bool CanCombatantCharge(Combatant c);

    void OnCombatantPlayed(Combatant c);

    int GetActiveCombatants();
}
