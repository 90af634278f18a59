/*
 * Rolls for an instant kill at one of two moments, picked by the resolved mode: in OnApply for
 * OneOff, or in OnChargeAdded for OverCharge once the charge is full. Both end in RollForDeath,
 * which needs the combatant that OnApply stored.
 */
namespace Gauntlore.Client.Effects;

/// <summary>A chance to kill outright: as it lands, or when its charge is full.</summary>
public sealed class Death : CardEffectBase, IChargeNotify
{
    public sealed class DeathConfig : CardEffectBaseConfig
    {
        public HealthModifier.ModificationMode mode;
        public float percentChanceOfDeath;
    }

    public HealthModifier.ModificationMode Mode;
    public float percentChanceOfDeath;

    public Charge? ChargeComponent { get; private set; }
    public Combatant? CombatantTarget { get; private set; }

    public override void OnApply(SceneObject target)
    {
        CombatantTarget = this.CombatantBehind(target);
        base.OnApply(target);
        CheckChargeComponent();
        // The mode is resolved against the charge, so the charge has to be looked up first.
        Mode = Mode.Resolved(ChargeComponent);
        if (Mode == HealthModifier.ModificationMode.OneOff)
            RollForDeath();
    }

    public void CheckChargeComponent()
    {
        // A charge already found is kept, so calling this again does not listen to it twice.
        if (ChargeComponent == null)
            ChargeComponent = this.ListenToOwnCharge();
    }

    public void OnChargeAdded(Charge charge, bool effective)
    {
        if (Mode == HealthModifier.ModificationMode.OverCharge && charge.Value >= 1)
            RollForDeath();
    }

    public void RollForDeath()
    {
        // The percentage is scaled to the roll's range: at 25, rolls up to 0.25 kill and higher
        // ones do nothing.
        if (CombatantTarget == null || CombatantTarget.Health == null || Rng.Value > percentChanceOfDeath * 0.01f)
            return;

        CombatantLog.CreateFloater(Game.FloatyTextType.Generic, CombatantTarget, "EFFECT_DEATH_ACTIVATE".Localise());
        CombatantTarget.Health.ModifyHealth(
            int.MinValue,
            [],
            damageDealer: null,
            ignoreShields: false,
            sourceEffect: null
        );
    }

    public override string GetEffectName() => "DEATH";

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        // The text rounds down, so 12.5 reads as 12 while the roll still uses 12.5.
        var chance = Maths.FloorToInt(percentChanceOfDeath);
        if (!Object.TryGet(out Charge? charge))
            return "EFFECT_DEATH".LocaliseFormat(chance);

        // With an end value of 5 and a counter at 2, the text says 3 left.
        var left = charge.EndValue - charge.ChargeCounter.CurrentValue;
        return charge switch
        {
            NotchCharge => "EFFECT_DEATH_NOTCHES".LocaliseFormat(chance, left),
            CardUsageCharge => "EFFECT_DEATH_TURNS".LocaliseFormat(chance, left),
            _ => base.GetEffectInfo(targeting, level, active, maxedOut),
        };
    }
}
