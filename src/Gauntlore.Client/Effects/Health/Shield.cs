/*
 * Holds a pool of hit points that soaks up damage before health does. Levels and evolutions set
 * Health, and OnApply fixes the pool from its buffed value. Absorb then wears the pool down hit by
 * hit and passes on the damage that it cannot take. An emptied pool ends the effect through
 * DestroyShield, while OnFinished clears away the physical shield.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Hit points that are lost before a combatant's own. Smashing hits and the beating element wear it faster.</summary>
public sealed class Shield : CardEffectBase, ICardLevelUp
{
    public sealed class ShieldConfig : CardEffectBaseConfig
    {
        public int health;
        public List<string> modifierTypes = [];
        public LevelUpData levelUpData = new();
        public bool canCritical;
        public Card.ECardElement element;
    }

    private const float PutAwaySeconds = 0.3f;

    /// <summary>As authored, then at the level last computed.</summary>
    public int Health;
    public LevelUpData levelUpData = new();
    public bool CanCritical;
    public Card.ECardElement Element;
    public List<string> ModifierTypes = [];
    public float BuffFactor = 1;
    public float BuffAbsolute;

    [Authored]
    private int? unlevelled;

    public int CurrentHealth { get; private set; }
    public int TotalHealth { get; private set; }
    public int BaseHealth => unlevelled ?? Health;
    public int EvolutionHealth => new EvolvedValue(this, levelUpData).From(BaseHealth);
    public int BuffedValue => CalculateBuffedValue(Health);

    private Performer? BearersBody =>
        Object.Parent != null && Object.Parent.TryGet(out Combatant? bearer) ? bearer.Performer : null;

    /// <summary>
    /// The cast drops the fraction before the critical bonus is added, and that bonus comes from
    /// the unbuffed value. 100 with factor 1.5 and absolute 5 gives 155 plus the bonus.
    /// </summary>
    public int CalculateBuffedValue(int value) => (int)(value * BuffFactor + BuffAbsolute) + this.CriticalBonus(value);

    public int GetHealth(int level) => levelUpData.ComputeLevelValue(level, EvolutionHealth);

    public int GetBuffedHealth(int level) => CalculateBuffedValue(GetHealth(level));

    /// <summary>
    /// The first call keeps the authored health and later calls start from it, so levels replace
    /// one another instead of stacking.
    /// </summary>
    public void ComputeLevelValues(int level) => (unlevelled, Health) = (BaseHealth, GetHealth(level));

    public string GetLevelValueDescription(int level) => levelUpData.ComputeLevelValue(level, Health).ToString();

    public LevelUpData GetData() => levelUpData;

    public override void GetMinAndMaxEvoIncrease(ref int minPct, ref int maxPct) =>
        new EvolvedValue(this, levelUpData).PreviewIncrease(Health, ref minPct, ref maxPct);

    public override int GetEvolutionFinalResult(float intermediateResult, int level) =>
        (int)(intermediateResult / 100 * GetHealth(level));

    public override void OnCreated(Combatant? owner, CardSequencer? sequencer, CardEffectBase? clonedFrom)
    {
        base.OnCreated(owner, sequencer, clonedFrom);
        (BuffFactor, BuffAbsolute) = clonedFrom is Shield source ? (source.BuffFactor, source.BuffAbsolute) : (1, 0);
    }

    public override void OnApply(SceneObject target)
    {
        // Buffs are counted once, at this moment; a buff that changes later leaves the pool as it
        // is.
        CurrentHealth = TotalHealth = BuffedValue;
        if (BearersBody != null)
            BearersBody.Set_HasShieldEffect(true);
        base.OnApply(target);

        if (Owner != null && Owner.IsOnPlayerTeam && target.TryGet(out Combatant? shielded))
        {
            MissionManager.OnShield(Owner, TotalHealth, shielded);
            QuestManager.OnShield(Owner, TotalHealth, shielded);
        }
    }

    /// <param name="damage">Negative; what gets through is left in it.</param>
    /// <returns>The hit points that the shield lost.</returns>
    public int Absorb(ref int damage, List<string> modifiers)
    {
        if (damage < 0)
            OnboardingManager.SendEvent("ShieldHit");

        var (wear, before) = (WearFrom(modifiers), CurrentHealth);
        // Wear multiplies the loss: at 1.5 a hit of -30 takes 45, so 50 points drop to 5, the
        // damage becomes 0 and 45 is returned.
        var left = before + (double)MathF.Round(wear * damage);
        if (left >= 1)
        {
            (CurrentHealth, damage) = ((int)left, 0);
            return before - CurrentHealth;
        }

        // Dividing by the wear tells how much of the hit the pool stopped. 30 points at wear 1.5
        // stop 20 of a -30 hit and leave -10. The cap at zero keeps the rest from turning into
        // healing.
        damage = Math.Min(0, damage + Maths.RoundToInt(before / wear));
        CurrentHealth = 0;
        if (BearersBody != null)
            BearersBody.UpdateShieldStatus();
        DestroyShield();
        return before;
    }

    public void DestroyShield() => FinishAndDestroy();

    public override void OnFinished()
    {
        base.OnFinished();
        if (Owner == null || Owner.Performer == null || Owner.Performer.ActiveShield == null)
            return;

        Owner.Performer.ActiveShield.Explode();
        Owner.Performer.DestroyPhysicalShield(PutAwaySeconds);
    }

    public override string GetEffectName() => base.GetEffectName() is not "" and var name ? name : "SHIELD";

    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        if (targeting is not CombatantTargeting)
            return base.GetEffectInfo(targeting, level, active, maxedOut: false);

        var (duration, unit) = Duration();
        var kind = duration != null ? $"{Element.ToTag()}_{unit}" : Element.ToTag();
        var remaining = duration != null ? duration.Remaining : 0;
        // A running shield shows what is left of its total. This comes before the fallback for
        // splash and random, which therefore concerns a shield that is not yet in play.
        if (active)
            return $"EFFECT_SHIELD_ACTIVE_{kind}".LocaliseFormat(CurrentHealth, TotalHealth, remaining);
        if (targeting.TargetMode is Targeting.ETargetMode.Splash or Targeting.ETargetMode.Random)
            return base.GetEffectInfo(targeting, level, active: false, maxedOut: false);

        // The maxed-out figure leaves buffs out.
        var shown = maxedOut ? GetHealth(level) : GetBuffedHealth(level);
        return $"EFFECT_SHIELD_{targeting.TargetMode.ToTag()}_{kind}".LocaliseFormat(shown, remaining);
    }

    /// <summary>
    /// Forgets the saved figure, so that Health as it stands after loading counts as the authored
    /// one again.
    /// </summary>
    protected override void OnLoadConfig(ConfigBase record) => unlevelled = null;

    private float WearFrom(List<string> tags)
    {
        var wear = 1f;
        // A neutral shield skips the element check. The two percentages multiply: a weakness of 50
        // and a smash of 100 give 1.5 times 2, a wear of 3.
        if (Element != Card.ECardElement.Neutral && tags.Contains(Combatant.GetElementWhichBeats(Element).ToTag()))
            wear = 1 + CardManager.Instance.StandardWeaknessPercentage * 0.01f;
        if (tags.Contains(Card.ECardDamageType.ShieldSmash.ToTag()))
            wear *= 1 + CardManager.Instance.StandardShieldBreakPercentage * 0.01f;
        return wear;
    }
}
