/*
 * Carries a health change from application to the target's HealthComponent. OnApply finds the
 * target and the charge and settles the mode: in OverCharge the amount is paid piecemeal as
 * OnChargeAdded reports progress, otherwise BuffedValue lands at once. Both routes end in
 * DoHealthModification, which checks the sign, announces one-off attacks and tells listeners what
 * changed. _LastChargeValue records how much of the charge has been paid, so OnApply sets it
 * before ticks are counted, and OnDestroy settles the remainder.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Changes a combatant's health, at once or over the ticks of a charge. Damage is negative, healing positive.</summary>
public abstract class HealthModifier : CardEffectBase, IChargeNotify
{
    public enum ModificationMode
    {
        Automatic,
        OneOff,
        OverCharge,
    }

    public class HealthModifierConfig : CardEffectBaseConfig
    {
        public ModificationMode mode;
        public List<string> modifierTypes = [];
        public LevelUpData levelUpData = new();
        public bool canCritical;
    }

    public ModificationMode Mode;
    public List<string> ModifierTypes = [];

    /// <summary>Tags lent for one cast by <see cref="AddModifiers"/>.</summary>
    public List<string> AdditionalModifiers = [];
    public LevelUpData levelUpData = new();
    public Card.ECardElement Element;
    public bool CanCritical;
    public float BuffFactor = 1;
    public int BuffAbsolute;

    /// <summary>Hears of every change of health that this effect, or a copy of it, causes.</summary>
    public HealthModifier? LinkedHealthModifier;

    /// <summary>The share of the charge that has been turned into health so far.</summary>
    private float _LastChargeValue;

    /// <summary>How many times over the effect has been extended.</summary>
    public float ExtendFactor { get; set; }
    public Charge? ChargeComponent { get; private set; }
    public Combatant? CombatantTarget { get; private set; }
    public abstract int Value { get; }

    /// <summary>Buffs can shrink a change to nothing, but never turn damage into healing or the reverse.</summary>
    public int BuffedValue =>
        CalculateBuffedValue(Value) is var buffed && Math.Sign(buffed) * Math.Sign(Value) < 0 ? 0 : buffed;

    public bool IsRepeating => Mode == ModificationMode.OverCharge && this.RepeatsOn(ChargeComponent);

    protected string ParentName => Object.Parent != null ? Object.Parent.Name : "";
    protected string NameWithParent => Object.Parent != null ? $"{Name} (parent: {ParentName})" : Name;

    protected override void OnDestroy()
    {
        // An effect that ends between ticks still pays what its charge has gained, if at least one
        // point is due.
        if (Enabled && Mode == ModificationMode.OverCharge && CombatantTarget != null)
            ApplyDamageOverCharge(effective: true);
    }

    public virtual int GetValue(int level) => levelUpData.ComputeLevelValue(level, Value);

    public int GetBuffedValue(int level) => CalculateBuffedValue(GetValue(level));

    public int CalculateBuffedValue(int value)
    {
        // The cast drops the fraction, and the critical bonus is worked out from the unbuffed
        // value. With value -100, factor 1.5, absolute -10 and no bonus, the result is -160; an
        // ExtendFactor of 0.5 then adds half again, giving -240.
        var buffed = (int)(value * BuffFactor + BuffAbsolute) + this.CriticalBonus(value);
        return ExtendFactor > 0 ? buffed + Maths.RoundToInt(buffed * ExtendFactor) : buffed;
    }

    /// <summary>
    /// A clone starts with its source's buffs; any other effect starts neutral, with factor 1 and
    /// nothing added.
    /// </summary>
    public override void OnCreated(Combatant? owner, CardSequencer? sequencer, CardEffectBase? clonedFrom)
    {
        base.OnCreated(owner, sequencer, clonedFrom);
        (BuffFactor, BuffAbsolute) = clonedFrom is HealthModifier source
            ? (source.BuffFactor, source.BuffAbsolute)
            : (1, 0);
    }

    public override void OnApply(SceneObject target)
    {
        CombatantTarget = this.CombatantBehind(target);
        base.OnApply(target);
        if (ChargeComponent == null)
            ChargeComponent = this.ListenToOwnCharge();
        Mode = Mode.Resolved(ChargeComponent);

        if (Mode == ModificationMode.OverCharge && ChargeComponent != null)
        {
            // Charge gained before the effect was applied is not paid for. A negative reading
            // counts as zero, so that it cannot enlarge the first payment.
            _LastChargeValue = Math.Max(0, ChargeComponent.Value);
        }
        else if (CombatantTarget != null)
        {
            if (StatusEffectType == Card.ECardEffect.Counter)
                CombatantLog.CreateFloater(Game.FloatyTextType.Generic, CombatantTarget, StatusEffectActivate);
            DoHealthModification(BuffedValue);
        }
    }

    public virtual void OnChargeAdded(Charge charge, bool effective)
    {
        if (Mode == ModificationMode.OverCharge)
            ApplyDamageOverCharge(effective);
    }

    public virtual void OnHealthModified(int delta) { }

    /// <summary>Delivers what the charge has gained since the last tick. Less than a whole point waits for the next.</summary>
    /// <param name="effective">False for a flurry's hit that missed: its share is lost.</param>
    public void ApplyDamageOverCharge(bool effective)
    {
        if (ChargeComponent == null || CombatantTarget == null)
            return;
        // A repeating charge measures each cycle afresh, so a cycle paid in full is taken off the
        // record. With 1.0 paid and the charge back at 0.25, the record drops to 0 and a quarter
        // of the total is due.
        if (IsRepeating && _LastChargeValue >= 1)
            _LastChargeValue--;

        var counter = ChargeComponent.ChargeCounter;
        var isStatus = StatusEffectType != Card.ECardEffect.None && !IsRepeating;
        // Drown holds everything back until its counter reaches the end, then pays the gathered
        // share in one go.
        if (isStatus && StatusEffectType == Card.ECardEffect.Drown && counter.CurrentValue != counter.EndValue)
            return;

        var total = BuffedValue;
        // From a record of 0, a total of -10 at charge 0.27 makes -2.7 due, so 3 points land and
        // the record becomes 0.3; at charge 0.5 another 2 are due. Recording the rounded share
        // keeps rounding errors from piling up. A total of zero returns below, before the division
        // by it.
        var due = total * (ChargeComponent.Value - _LastChargeValue);
        if (Math.Abs(due) < 1)
            return;

        // Counted before it lands, as a hit can end this effect and so ask for what is left.
        _LastChargeValue += (float)Maths.RoundToInt(due) / total;
        // The ramp weighs what lands but not the record, so strong and weak ticks advance the
        // payout alike.
        if (effective)
            Tick(CombatantTarget, Maths.RoundToInt(due * (isStatus ? RampWeight(counter) : 1)));
        else if (CombatantTarget.Performer != null)
            CombatantLog.CreateFloater(Game.FloatyTextType.FlurryMiss, CombatantTarget, "HUD_MISS".Localise());
    }

    public void DoHealthModification(int healthDelta)
    {
        var target = CombatantTarget;
        if (target == null || !target.Object.TryGet(out HealthComponent? health))
            return;
        if (Object.Parent != target.Object && target.Performer != null)
            target.Performer.SetTrigger("HitReact");

        // Damage must be negative and everything else positive. A change of zero or of the wrong
        // sign stops here, before responses run or health is touched.
        var isDamage = this is DealDamageBase;
        if (isDamage ? healthDelta >= 0 : healthDelta <= 0)
            return;

        var attacker = Card != null ? Card.Owner : null;
        List<string> tags = [.. ModifierTypes, .. AdditionalModifiers];
        // Responses run before the health changes, and may strike the attacker from within this
        // call. Damage paid over a charge is not announced.
        if (isDamage && Mode == ModificationMode.OneOff)
            AnnounceAttack(attacker, target, tags);

        // Ticks over time ask to bypass shields; the hits of a flurry do not, although they also
        // follow a charge.
        var isOverTime =
            Mode == ModificationMode.OverCharge && ChargeComponent != null && ChargeComponent is not FlurryCharge;
        var change = health.ModifyHealth(healthDelta, tags, attacker, ignoreShields: isOverTime, this);

        // Effects on the target hear of damage only when the reported change is a loss, from a
        // one-off hit or a flurry.
        if (isDamage && change < 0 && (Mode == ModificationMode.OneOff || Object.Has<FlurryCharge>()))
            foreach (var effect in target.GetActiveEffectsOfType<CardEffectBase>(false))
                effect.OnEvent(EEffectEvent.HealthDamageTaken);
        if (LinkedHealthModifier != null)
            LinkedHealthModifier.OnHealthModified(change);
        BragManager.OnCheckArchetypeHealth();
    }

    /// <summary>Rebuilds <see cref="ModifierTypes"/> from the card's tags and the effect's own nature.</summary>
    /// <returns>Whether they changed.</returns>
    public bool UpdateModifiers(List<string> parentModifiers)
    {
        // A boss lair ability lends its element to the effect, which has to happen before the
        // element's tag is added below.
        if (
            Object.Parent != null
            && Object.Parent.TryGet(out ArchetypeAbilityPerformer? ability)
            && ability.bossLairAbilityElement != Card.ECardElement.Neutral
        )
            Element = ability.bossLairAbilityElement;

        List<string> tags = [.. parentModifiers, Element.ToTag()];
        AddOwnTags(tags);
        // Order counts: the same tags in another sequence are reported as a change.
        if (tags.SequenceEqual(ModifierTypes))
            return false;

        ModifierTypes = tags;
        return true;
    }

    protected virtual void AddOwnTags(List<string> tags) { }

    /// <summary>Takes only the buffs that <paramref name="basis"/>, of which this is a share, has not had already.</summary>
    protected void TakeBuffsMissedBy(HealthModifier basis, HealthModificationScaler.ModifierDirection direction)
    {
        var card = Card != null ? Card : GetInParent<Card>();
        if (card == null)
            return;

        // If the basis is tagged A and this effect A and B, only buffs that match B are taken.
        // Buffs without tags are skipped, since they are not tied to a tag that this effect adds.
        List<string> ownTags = [.. ModifierTypes.Except(basis.ModifierTypes)];
        var scalers = card.GetActiveEffectsOfType<HealthModificationScaler>(true)
            .FindAll(scaler =>
                scaler.ModifierTypes.Count > 0 && scaler.Match(ownTags) && scaler.Direction == direction
            );
        var stats = card.GetActiveEffectsOfType<CardStatsModifier>(true)
            .FindAll(modifier => modifier.ModifierTypes.Count > 0 && modifier.Match(ownTags));
        // Replaces the buffs held so far: factors multiply, absolute amounts add up.
        BuffFactor = HealthModificationScaler.GetCombinedFactor(scalers) * CardStatsModifier.GetCombinedFactor(stats);
        BuffAbsolute =
            HealthModificationScaler.GetCombinedAbsoluteValue(scalers)
            + (
                this is DealDamageBase
                    ? CardStatsModifier.GetCombinedDamageDelta(stats)
                    : CardStatsModifier.GetCombinedAbsoluteValue(stats)
            );
    }

    protected static int Share(int amount, float percent) => Maths.RoundToInt(amount * percent * 0.01f);

    private static void AnnounceAttack(Combatant? attacker, Combatant target, List<string> tags)
    {
        foreach (var response in target.GetActiveEffectsOfType<CombatantAttackResponse>(true))
            response.OnAttacked(attacker, target, tags);
        target.SendMessageToActiveEffects("HitTaken");
    }

    /// <summary>Some statuses start strong and fade, or the reverse. A single tick has no slope.</summary>
    private float RampWeight(Counter counter)
    {
        // Drown pays in one piece, and an end value of 1 would make the slope below divide by
        // zero.
        if (StatusEffectType == Card.ECardEffect.Drown || !CardManager.HasInstance || counter.EndValue == 1)
            return 1;

        // A start percent of 20 weighs the first tick 1.2 and the last 0.8; a negative percent
        // makes the effect grow instead.
        var start = CardManager.Instance.GetDamageOverTimeRampStartPercent(StatusEffectType) / 100f;
        return Maths.Lerp(1 + start, 1 - start, (counter.CurrentValue - 1) / (counter.EndValue - 1));
    }

    private void Tick(Combatant target, int delta)
    {
        DoHealthModification(delta);
        if (delta < 0 && target.Performer != null && ChargeComponent is not FlurryCharge)
            target.Performer.SetTrigger("Flinch");
    }
}
