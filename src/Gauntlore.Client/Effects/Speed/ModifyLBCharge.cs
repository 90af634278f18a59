namespace Gauntlore.Client.Effects;

/// <summary>Drains or fills its bearer's limit break by a percentage, at once or over a charge.</summary>
public sealed class ModifyLBCharge : CardEffectLevelUpBase, IChargeNotify
{
    public enum EMode
    {
        Drain,
        Fill,
    }

    /// <summary>Whether the percentage is of the gauge as it was before any extension, or as it is.</summary>
    public enum EChangeMode
    {
        Relative,
        Absolute,
    }

    public sealed class ModifyLBChargeConfig : CardEffectLevelUpBaseConfig
    {
        public EChangeMode ChangeMode;
    }

    public EMode Mode;
    public EChangeMode ChangeMode;

    private float _lastChargeValue;

    public HealthModifier.ModificationMode ModMode { get; private set; }
    public Charge? ChargeComponent { get; private set; }
    public Combatant? CombatantTarget { get; private set; }
    public bool IsRepeating => this.RepeatsOn(ChargeComponent);

    /// <summary>An evolved card starts again at level 0, but keeps the value of its top level.</summary>
    public override void ComputeLevelValues(int level) =>
        base.ComputeLevelValues(
            this.NearestCard is { EvolutionLevel: > 0 } card
                ? CardManager.Instance.GetTotalLevels(card.CardRarity) - 1
                : level
        );

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        if (ChargeComponent == null)
            ChargeComponent = this.ListenToOwnCharge();
        CombatantTarget = target.Get<Combatant>();
        ModMode = HealthModifier.ModificationMode.Automatic.Resolved(ChargeComponent);

        if (ChargeComponent != null)
            _lastChargeValue = Math.Max(0, ChargeComponent.Value);
        else
            DoTraitChange(1);
    }

    public void OnChargeAdded(Charge charge, bool effective)
    {
        if (CombatantTarget == null || charge.EndValue == 0)
            return;
        if (IsRepeating && _lastChargeValue >= 1)
            _lastChargeValue--;

        DoTraitChange((charge.Value - _lastChargeValue) / charge.EndValue);
        _lastChargeValue = charge.Value;
    }

    public void DoTraitChange(float decimalFactor)
    {
        var limitBreak = CombatantTarget != null ? CombatantTarget.LimitBreakCard : null;
        if (limitBreak == null || !limitBreak.Object.TryGet(out Charge? gauge) || gauge.EndValue == 0)
            return;

        var scale = ChangeMode == EChangeMode.Relative ? gauge.BaseEndValue / gauge.EndValue : 1;
        gauge.Value += scale * Value * (Mode == EMode.Fill ? 0.01f : -0.01f) * decimalFactor;
    }
}
