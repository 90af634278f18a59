/*
 * Adds one charge when ChargeCombatant completes an action, unless the last card it played was a
 * limit break.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Counts one combatant's actions, limit breaks aside.</summary>
public sealed class TurnCharge : Charge
{
    public enum EWhichCombatant
    {
        Caster,
        Target,
    }

    public sealed class TurnChargeConfig : ChargeConfig
    {
        public EWhichCombatant whichCombatant;
    }

    public EWhichCombatant WhichCombatant = EWhichCombatant.Target;

    /// <summary>
    /// Compared with whoever has just acted, so as long as it is unset no combatant's actions are
    /// counted.
    /// </summary>
    public Combatant? ChargeCombatant { get; set; }

    public void OnActionComplete(Combatant actionPerformer)
    {
        if (actionPerformer == ChargeCombatant && !actionPerformer.LastCardPlayedWasLimitBreak)
            AddCharge(1);
    }

    public override string GetDurationTag() => "TURNS_DURATION";
}
