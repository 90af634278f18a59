/*
 * Puts effect objects on their targets and sets them working. ApplyEffectToTargets gets the
 * targets from TargetsHitBy, uses the object itself for the first and clones for the rest, and
 * passes each through ApplyEffectToTarget, which attaches it, activates it and lays its follow-on
 * effects under the same target. Each placed object is appended to SpawnedEffects, and
 * LinkLifetimes relies on that order to pair effects by target. Steps made for copies are gathered
 * in NewSequencerElements.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class CardSequencer
{
    /// <summary>The action event on which the copy of an attack response is applied again.</summary>
    private const string ResponseCopyEvent = "HACK";

    /// <summary>Moves the effect object onto its first target and puts copies of it on the others.</summary>
    public void ApplyEffectToTargets(SceneObject effect)
    {
        var perkedUp = Card != null && Card.IsPerkedUp;
        // A perk's effect on a card that isn't perked up is left as it is, neither placed nor
        // destroyed.
        if (effect.Has<Perk>() && !perkedUp)
            return;

        var perkText = perkedUp ? PerkTextOf(effect) : "";
        var targets = TargetsHitBy(effect);
        if (targets.Count == 0)
        {
            effect.Destroy();
            return;
        }

        // Here the effect is its own template, so its follow-ons are placed themselves. The copies
        // below pass the original as template, because the card's steps name only that one.
        ApplyEffectToTarget(effect, targets[0], effect);
        for (var i = 1; i < targets.Count; i++)
        {
            var copy = CopyForFurtherTarget(effect);
            ApplyEffectToTarget(copy, targets[i], effect);
            LinkLifetimes(copy, i);
        }
        LinkLifetimes(effect, 0);

        if (perkText != "")
            foreach (var combatant in targets.Select(target => target.Get<Combatant>()).Present())
                CombatantLog.CreateFloater(Game.FloatyTextType.Generic, combatant, perkText);
    }

    public void ApplyEffectToTarget(SceneObject effect, SceneObject target, SceneObject templateEffect)
    {
        effect.SetActive(true);
        AttachEffectToTarget(effect, target);
        ActivateEffect(effect);

        // Searched by the template: a step compares object identity, so a copy would match none of
        // them.
        var followOns = Sequencer.FindAll(step =>
            step.Follows(templateEffect) && step.WhatToTrigger == CardSequenceElement.OutputTriggerType.ApplyEffects
        );
        foreach (var followOn in followOns.SelectMany(step => step.PresentEffects))
            AttachEffectToTarget(effect == templateEffect ? followOn.Object : CopyFollowOn(followOn, effect), target);
    }

    public void AttachEffectToTarget(SceneObject effect, SceneObject target)
    {
        effect.SetParent(target);
        // A charge needs the component that ends it; the second test avoids adding it twice.
        if (effect.Has<Charge>() && !effect.Has<DestroyOnCharge>())
            effect.Add<DestroyOnCharge>();
        // Follow-on effects are recorded here too, before they have been activated.
        SpawnedEffects.Add(effect);
    }

    /// <summary>Applies every effect component of a placed object to the object that it lies under.</summary>
    public void ActivateEffect(SceneObject effect)
    {
        // The parent is the target, so the effect must be attached first; without a parent nothing
        // happens.
        var target = effect.Parent;
        if (target == null)
            return;

        var combatant = target.Get<Combatant>();
        foreach (var component in effect.GetAll<CardEffectBase>())
        {
            // Set ahead of the check, so that a disabled component knows its sequencer as well.
            component.Sequencer = this;
            if (!component.Enabled)
                continue;

            component.OnApply(target);
            if (combatant != null && ShowsActivationText(component, combatant))
                CombatantLog.CreateFloater(Game.FloatyTextType.Generic, combatant, component.StatusEffectActivate);
        }

        // Told once per effect object, after its components have been applied.
        var holder = target.Get<EffectTarget>();
        if (holder != null)
            holder.OnEffectAdded(effect);
    }

    /// <summary>Makes the attack response on the target at <paramref name="index"/> end with its linked effect there.</summary>
    public void LinkLifetimes(SceneObject effect, int index)
    {
        var response = effect.Get<CombatantAttackResponse>();
        if (response == null || response.LinkLifetimeToEffect == null)
            return;

        var linkedId = response.LinkLifetimeToEffect.Id;
        // Picks the linked effect by its place among those with the same Id. If it was put on
        // three targets, the response at index 1 gets the second. The linked effect must therefore
        // have been placed already; otherwise no lifetime is tied.
        var linked = SpawnedEffects
            .Present()
            .Select(placed => placed.Get<CardEffectBase>())
            .Present()
            .Where(placed => placed.Id == linkedId)
            .ElementAtOrDefault(index);
        if (linked != null)
            effect.Add(new DestroyOnGODestroyed { Target = linked.Object });
        // Index 0 is the original, which keeps its own triggered effect. The rest is for copies
        // only.
        if (index == 0)
            return;

        if (response.TriggeredEffect != null)
            response.TriggeredEffect = response.TriggeredEffect.Clone(effect);
        // WhatToTrigger stays at the enum's first value, ApplyEffects, so the event applies the
        // copy again. A copy without a targeting leaves the list empty, and such a step can't
        // fire.
        NewSequencerElements.Add(
            new CardSequenceElement
            {
                Engine = this,
                WhenToTrigger = TriggerType.ActionEvent,
                SourceActionEvent = ResponseCopyEvent,
                targetEffects = [.. effect.GetAll<Targeting>().Take(1)],
            }
        );
    }

    /// <summary>
    /// Empty unless the effect is a perk or has a component that can land critically, and empty
    /// without an activator. The caller then floats nothing.
    /// </summary>
    private string PerkTextOf(SceneObject effect)
    {
        var activator = Get<PerkActivator>();
        var usesPerk =
            effect.Has<Perk>() || effect.GetAll<CardEffectBase>().Any(component => component.CanLandCritically);
        return usesPerk && activator != null ? activator.ActivationText : "";
    }

    private static SceneObject CopyForFurtherTarget(SceneObject effect)
    {
        var copy = effect.Clone();
        // The copy takes over the owner and sequencer of the original, which is handed along as
        // its source.
        var original = effect.Get<CardEffectBase>();
        var copied = copy.Get<CardEffectBase>();
        if (original != null && copied != null)
            copied.OnCreated(original.Owner, original.Sequencer, original);
        return copy;
    }

    /// <summary>Gives the copy of an effect a follow-on effect of its own, and the step that will wake it.</summary>
    private SceneObject CopyFollowOn(Targeting followOn, SceneObject source)
    {
        var copy = followOn.Clone();
        // The card's own step waits for the original source. This one waits for the copied source
        // instead, so each target's follow-on wakes when the effect on that same target finishes.
        NewSequencerElements.Add(
            new CardSequenceElement
            {
                Engine = this,
                WhenToTrigger = TriggerType.EffectFinished,
                SourceEffect = source.Get<Targeting>(),
                targetEffects = [copy],
            }
        );
        return copy.Object;
    }

    private bool ShowsActivationText(CardEffectBase effect, Combatant target)
    {
        var kind = effect.StatusEffectType;
        if (kind == Card.ECardEffect.None || effect.Has<CreateFloatyText>() || effect.Has<Perk>())
            return false;

        var manager = CardManager.Instance;
        if (manager.HideActivationText.Contains(kind))
            return false;
        // With no shield up, everything is announced but the two damage types that deal with
        // shields.
        if (target.CurrentShield == null)
            return effect
                is not DealDamage { damageType: Card.ECardDamageType.ShieldSmash or Card.ECardDamageType.Pierce };

        var card = Card;
        if (card == null || card.Owner == null || card.Owner.Faction == target.Faction)
            return true;

        // An opponent's shield is up. An attack announces its side effects, but its damage only if
        // the kind is listed as not blocked; a debuff announces only its damage.
        return card.CardType switch
        {
            Card.ECardType.Attack => effect is not DealDamage || manager.NotBlockedByShields.Contains(kind),
            Card.ECardType.DeBuff => effect is DealDamage,
            _ => true,
        };
    }
}
