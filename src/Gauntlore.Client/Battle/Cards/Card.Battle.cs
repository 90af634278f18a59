/*
 * Takes a card through one play in battle. Init prepares it once; then OnCast, PerformCardAction
 * and OnActionFinished must follow in that order, since each moves CurrentState one step through
 * Advance before it fires a sequencer trigger or tells the owner. The effects to cast are gathered
 * from the sequencer and cached, and the targeting, icon and info code all read that one list.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    private const string CustomSpeed = "Custom";

    /// <summary>
    /// Set as the last step of Init, so an Init that throws part way can run again.
    /// </summary>
    private bool hasDoneInit;
    /// <summary>
    /// Null until Init or the first read of EffectsToCast. An empty list is cached too, so steps
    /// added to the sequence afterwards don't show up here.
    /// </summary>
    private List<SceneObject>? effectsToCast;

    /// <summary>The card's effect objects in the order of its sequence, wherever they have been placed since.</summary>
    public List<SceneObject> EffectsToCast => effectsToCast ??= GatherEffects();

    public CardSequencer? Sequencer => Get<CardSequencer>();
    public PerkActivator? PerkActivator => Get<PerkActivator>();
    public bool IsPerkedUp => PerkActivator is var activator && activator != null && activator.PerkedUp;

    /// <summary>Unplayed and no limit break.</summary>
    public bool IsInHand => CurrentState == ECardState.Inactive && !LimitBreak;

    public List<string> TagNames => Get<Tags>() is var tags && tags != null ? tags.Names : [];

    /// <summary>
    /// Null when there is no primary targeting, or when its object carries no card effect. For a
    /// card that isn't an attack, the first targeting in the sequence counts as primary.
    /// </summary>
    private CardEffectBase? PrimaryCardEffect =>
        GetPrimaryEffect() is var primary && primary != null ? primary.Get<CardEffectBase>() : null;

    public void Init()
    {
        if (hasDoneInit)
            return;

        ApplyConfigPatches();
        CurrentState = ECardState.Inactive;
        CardButton = GetInChildren<CardButton>();
        // Assigned outright, not read through EffectsToCast, so a list cached before Init is
        // replaced. SyncSingleTargets reads the new list and has to come after this.
        effectsToCast = GatherEffects();
        SyncSingleTargets();
        // Overwrites whatever AddedTime held, so a stored record has to be copied in after the
        // first Init, not before it.
        addedTime = long.MaxValue;
        hasDoneInit = true;
    }

    /// <summary>The first component of the kind on each effect object that still exists.</summary>
    public List<T> GetEffectsToCast<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var effect in EffectsToCast)
            if (effect != null && effect.Get<T>() is { } component)
                found.Add(component);
        return found;
    }

    /// <summary>The targeting that the player aims: for an attack, the first one that reaches for an enemy.</summary>
    public Targeting? GetPrimaryEffect() =>
        GetEffectsToCast<Targeting>()
            .Find(targeting =>
                !IsAttack
                || (
                    targeting.TargetMode != Targeting.ETargetMode.Self
                    && targeting.TargetFaction == Targeting.ETargetFaction.Enemy
                )
            );

    /// <summary>
    /// A card in WaitingToFinish no longer counts as active, though it isn't back to Inactive
    /// either.
    /// </summary>
    public bool IsActive() => CurrentState is ECardState.Charging or ECardState.PerformingAction;

    public bool IsDisabled() => Disabled || HasActiveEffect<DisableCard>();

    /// <summary>
    /// Only the exact speed name "Custom" uses the card's own ChargeTurns; any other name is looked
    /// up in CardSpeeds.
    /// </summary>
    public int GetChargeNotches() => CardSpeed == CustomSpeed ? ChargeTurns : CardSpeeds.Instance.GetNotches(this);

    /// <summary>Whether a timed effect will have run out by the time this card has charged.</summary>
    public bool WillExpireBeforeCast(CardEffectBase effect)
    {
        var charge = effect.Get<NotchCharge>();
        // An effect without a notch charge has no time to run out, and a card already performing
        // or finishing has no charging left to outlast.
        if (charge == null || CurrentState is ECardState.PerformingAction or ECardState.WaitingToFinish)
            return false;

        // A counter below zero counts as zero. With an end value of 5 and a counter at 2, 3
        // notches remain: a card needing 4 outlasts the effect, one needing 3 does not, as the
        // comparison is strict.
        var remaining = (int)(charge.EndValue - Math.Max(0, (int)charge.ChargeCounter.CurrentValue));
        var notches = GetChargeNotches();
        return remaining < (Owner != null ? Owner.GetModifiedNotches(notches, this) : notches);
    }

    /// <summary>
    /// Without a sequencer the card still changes state and announces its perk, but picks no
    /// targets and fires nothing.
    /// </summary>
    public void OnCast()
    {
        Advance(ECardState.Inactive, ECardState.Charging, "Trying to charge a card that isn't in the correct state");
        AnnouncePerk();

        var sequencer = Sequencer;
        if (sequencer == null)
            return;

        // The targets must be chosen first, because the performer needs their bodies to begin
        // charging. The OnCast trigger fires last, once the charge has begun.
        var targets = sequencer.OnCardPlayed(Owner);
        if (ActionInstance != null && Owner != null && Owner.Performer != null)
            Owner.Performer.BeginChargingAction(ActionInstance, PerformersOf(targets));
        sequencer.FireCardTrigger(CardSequencer.TriggerType.OnCast);
    }

    public void PerformCardAction()
    {
        Advance(
            ECardState.Charging,
            ECardState.PerformingAction,
            "Trying to cast a card that isn't in the correct state"
        );

        var game = Game.Current;
        if (LimitBreak && game != null && game.LimitBreakAnnounce != null)
            game.LimitBreakAnnounce.Show(Owner != null && Owner.Archetype != null, Title.Localise());
        Fire(CardSequencer.TriggerType.OnCharged);
    }

    /// <summary>
    /// The owner is told to wait for the card before the button lets go of it.
    /// </summary>
    public void OnActionFinished()
    {
        Advance(
            ECardState.PerformingAction,
            ECardState.WaitingToFinish,
            "Trying to finish a card from the wrong state"
        );
        if (Owner != null)
            Owner.WaitForCardToFinish(this);
        if (CardButton != null)
            CardButton.Card = null;
    }

    public void OnOwnerDestroyed() => Fire(CardSequencer.TriggerType.OnOwnerDeath);

    public override void OnEffectAdded(SceneObject g)
    {
        base.OnEffectAdded(g);
        // Only raises a flag on the owner; nothing is recomputed here. OnEffectRemoved does the
        // same, so gaining and losing an effect both mark the values as stale.
        if (Owner != null)
            Owner.RefreshCardValues = true;
    }

    public override void OnEffectRemoved(CardEffectBase effect)
    {
        base.OnEffectRemoved(effect);
        if (Owner != null)
            Owner.RefreshCardValues = true;
    }

    internal void Fire(CardSequencer.TriggerType trigger)
    {
        var sequencer = Sequencer;
        if (sequencer != null)
            sequencer.FireCardTrigger(trigger);
    }

    /// <summary>
    /// Puts an effect triggered by an attack response directly after the targeting that carries it.
    /// Without a sequencer the result is an empty list, never null.
    /// </summary>
    private List<SceneObject> GatherEffects()
    {
        var effects = new List<SceneObject>();
        var sequencer = Sequencer;
        if (sequencer == null)
            return effects;

        foreach (var targeting in sequencer.Sequencer.SelectMany(step => step.PresentEffects))
        {
            effects.Add(targeting.Object);
            var response = targeting.Get<CombatantAttackResponse>();
            if (response != null && response.TriggeredEffect != null)
                effects.Add(response.TriggeredEffect.Object);
        }
        // An object reached twice keeps its first place: if A triggers B and B is also a later
        // step, the result is A, B.
        return [.. effects.Distinct()];
    }

    /// <summary>
    /// Makes the other single-enemy targetings of an attack follow the primary one. With two
    /// single-enemy effects and one that hits several, the second follows the first and the third
    /// is left alone. Does nothing when the primary doesn't aim at one enemy.
    /// </summary>
    private void SyncSingleTargets()
    {
        if (!IsAttack || GetPrimaryEffect() is not CombatantTargeting { AimsAtOneEnemy: true } primary)
            return;

        foreach (var other in GetEffectsToCast<CombatantTargeting>())
            if (other != primary && other.AimsAtOneEnemy)
                other.SyncWith = primary;
    }

    /// <summary>
    /// On a mismatch this logs and leaves CurrentState as it is. It neither throws nor reports
    /// back, so the caller's remaining steps still run.
    /// </summary>
    private void Advance(ECardState from, ECardState to, string complaint)
    {
        if (CurrentState == from)
            CurrentState = to;
        else
            Log.Error($"{complaint} ({CurrentState}) [{Title}]");
    }

    private void AnnouncePerk()
    {
        var activator = PerkActivator;
        if (activator == null || !activator.PerkedUp || !activator.NeedsToInformOfPerk)
            return;

        SoundManager.Play(SoundManager.ESound.PERK_ACTIVATED);
        CombatantLog.CreateFloater(Game.FloatyTextType.Generic, Owner, "EFFECT_PERK_ACTIVATE".Localise());
    }

    /// <summary>The bodies to aim at. A card that targets only cards aims at those who hold them.</summary>
    private static List<Performer> PerformersOf(List<SceneObject> targets)
    {
        static List<Performer> Bodies(IEnumerable<Combatant?> combatants) =>
            [.. combatants.Present().Select(combatant => combatant.Performer).Present()];

        // Cards are looked at only when no target yields a combatant's body. In a mixed list the
        // combatants win and the cards' owners are left out.
        var direct = Bodies(targets.Select(target => target.Get<Combatant>()));
        return direct.Count > 0
            ? direct
            : Bodies(targets.Select(target => target.Get<Card>()).Present().Select(card => card.Owner));
    }
}
