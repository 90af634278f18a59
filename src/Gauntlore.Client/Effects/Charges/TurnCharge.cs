namespace Gauntlore.Client.Effects;

[Pending]
public sealed class TurnCharge : Charge
{
    public enum EWhichCombatant
    {
        Caster,
        Target,
    }

    public EWhichCombatant WhichCombatant = EWhichCombatant.Target;

    public Combatant? ChargeCombatant { get; set; }

    public override string GetDurationTag() => "TURNS_DURATION";
}
