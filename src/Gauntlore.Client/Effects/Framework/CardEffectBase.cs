namespace Gauntlore.Client.Effects;

/// <summary>
/// Something a card does to a target. It sits on an effect object under its card until it is applied, and under its
/// target for as long as it lasts. An effect that has already been applied is copied for each further target, so
/// whatever belongs to one application only must not be an authored field.
/// </summary>
public abstract partial class CardEffectBase : EvolutionTarget
{
    public enum EEffectEvent
    {
        HealthDamageTaken,
    }

    public class CardEffectBaseConfig : ConfigBase
    {
        public Card.ECardEffect statusEffectType;
        public bool isStatusEffectIncurable;
        public bool statusEffectAttached;
        public bool permanent;
    }

    public string title = "";
    public string infoOverride = "";
    public bool DisplayTargetTypeInInfo;
    public CardSequencer? Sequencer;

    /// <summary>The hero ability that made the effect; none for an ordinary card's.</summary>
    public ArchetypeAbility? Ability;
    public Card.ECardEffect StatusEffectType;
    public bool isStatusEffectIncurable;
    public OnDemandGameObject? onDemandStatusEffectPrefab;
    public SceneObject? statusEffectPrefab;
    public AttachmentPoint StatusEffectAttachment;
    public bool StatusEffectAttached = true;

    /// <summary>Without this, a charge or a shield, an applied effect ends with its first frame.</summary>
    public bool permanent;

    /// <summary>Left out of the bearer's list of status effects.</summary>
    public bool Hidden;
    public bool UseCustomIdle;
    public int CustomIdle;
    public Material? CustomMaterial;

    [Authored]
    private Combatant? _Owner;

    public bool applied { get; protected set; }

    /// <summary>The combatant on whose behalf the effect acts.</summary>
    public Combatant? Owner => _Owner;

    /// <summary>The combatant that the effect was applied to; none when it lies on a card.</summary>
    public Combatant? AffectedCombatant { get; set; }

    public Card? Card => Sequencer != null ? Sequencer.Card : null;

    /// <summary>Whether a perked-up card adds the critical bonus to this effect.</summary>
    public bool CanLandCritically => this is HealthModifier { CanCritical: true } or Shield { CanCritical: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeLoadedStatusParticles();
    }

    protected override void Update()
    {
        if (StatusEffect != null)
            HideDuringOthersLimitBreaks(StatusEffect.Object);
    }

    public void SetOwner(Combatant? newOwner) => _Owner = newOwner;

    public bool ShouldUseCustomIdle() => UseCustomIdle;

    /// <summary>Called on a new card's effects, and on each copy with the effect that it was copied from.</summary>
    public virtual void OnCreated(Combatant? owner, CardSequencer? sequencer, CardEffectBase? clonedFrom)
    {
        Sequencer = sequencer;
        _Owner = owner;
    }

    public virtual void OnCardUsed() { }

    /// <summary>The effect's object already lies under the target, but is not yet among its active effects.</summary>
    public virtual void OnApply(SceneObject target)
    {
        applied = true;

        var bearer = ParentCombatant();
        var card = target.Get<Card>();
        if (card != null && card.CardButton != null)
        {
            bearer = card.Owner;
            if (CardParticles() is { } particles)
                card.CardButton.CreateParticleEffect(particles, true, true);
        }

        if (bearer != null && bearer.Performer != null)
        {
            RefreshStatusIcons(bearer);
            CreateStatusParticles(bearer.Performer);
        }

        StartCharges(target, bearer);

        var terminators = GetEffectsToTerminate();
        AffectedCombatant = target.Get<Combatant>();
        if (AffectedCombatant != null)
            TerminateSuperseded(AffectedCombatant, terminators);
    }

    /// <summary>The bearer has been hit.</summary>
    public virtual void OnDamaged() { }

    public virtual bool IsFinished() => true;

    /// <summary>Takes the effect off its holder. Destroying its object is left to the caller.</summary>
    public virtual void OnFinished()
    {
        RefreshStatusIcons(ParentCombatant());
        if (Sequencer != null)
            Sequencer.OnEffectFinished(this);
        else
            LeaveHolder();

        ShutdownParticles();
        ShutdownCardParticles();
    }

    public void FinishAndDestroy()
    {
        OnFinished();
        Object.Destroy();
    }

    /// <summary>The factor by which the computer player multiplies a target's score.</summary>
    public virtual float GetAIScore() => 1;

    internal void LeaveHolder()
    {
        var holder = GetInParent<EffectTarget>();
        if (holder != null)
            holder.OnEffectRemoved(this);
    }

    private Combatant? ParentCombatant() => Object.Parent != null ? Object.Parent.Get<Combatant>() : null;

    private void RefreshStatusIcons(Combatant? bearer)
    {
        if (bearer != null && bearer.UI != null && StatusEffectType != Card.ECardEffect.None)
            bearer.UI.StatusEffectsChanged = true;
    }

    /// <summary>A count that starts at -1 lets the action or notch that is already under way go by uncounted.</summary>
    private void StartCharges(SceneObject target, Combatant? bearer)
    {
        var card = Card;
        var turns = Get<TurnCharge>();
        if (turns != null && Sequencer != null)
        {
            var watchesCaster = turns.WhichCombatant == TurnCharge.EWhichCombatant.Caster;
            var caster = card != null ? card.Owner : null;
            turns.ChargeCombatant = watchesCaster ? caster : bearer;

            var bearersCard = bearer != null ? bearer.CardInPlay : null;
            var bearerIsBusy = bearersCard != null && bearersCard.CurrentState != Card.ECardState.WaitingToFinish;
            if (watchesCaster || (bearerIsBusy && this is not DestroyCard))
                turns.ChargeCounter.CurrentValue = -1;
        }

        var notches = Get<NotchCharge>();
        if (notches != null && card != null && !card.LimitBreak)
            notches.ChargeCounter.CurrentValue = -1;

        var flurry = Get<FlurryCharge>();
        if (flurry != null)
            flurry.CalculateHits(this, target);
    }
}
