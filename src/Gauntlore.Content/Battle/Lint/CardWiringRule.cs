/*
 * Looks for wiring mistakes in a card's object tree. ProblemsOf runs three groups of checks:
 * CardProblems for the card as a whole, StepProblems for its sequence, and EffectProblems for the
 * effects found below it. The groups yield only the tail of a message; ProblemsOf puts the path
 * below the root in front, and Check the asset's key. That is why the tails begin with a space, a
 * colon or a dot, and a new check has to keep to the form of its group.
 */
namespace Gauntlore.Content.Battle;

/// <summary>Finds the cards that would do nothing, do it for a single frame, or never let the turn end.</summary>
public sealed class CardWiringRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) =>
        content.Parts<Card>().SelectMany(found => ProblemsOf(found.Part).Select(problem => found.Entry.Key + problem));

    /// <summary>Each problem starts with where it lies below the asset: the object, the component and the field.</summary>
    public static IEnumerable<string> ProblemsOf(Card card)
    {
        // Empty when the card sits on the root itself, so the message then goes straight from the
        // key to the component.
        var at = PathBelow(card.Object);
        // A card without a sequencer gets this single problem, because the step checks need its
        // steps. Inactive children are included in the search for effects: EffectProblems wants
        // the effects inactive, so a search of the active ones would miss the properly wired ones.
        return card.Sequencer is var sequencer && sequencer != null
            ?
            [
                .. CardProblems(card).Select(problem => at + problem),
                .. StepProblems(card, sequencer.Sequencer).Select(problem => at + problem),
                .. card.GetAllInChildren<CardEffectBase>(includeInactive: true)
                    .SelectMany(effect =>
                        EffectProblems(card, effect)
                            .Select(problem => $"{PathBelow(effect.Object)} {effect.GetType().Name}{problem}")
                    ),
            ]
            : [$"{at} {nameof(Card)}: has no sequencer"];
    }

    private static IEnumerable<string> CardProblems(Card card)
    {
        if (card.LimitBreak && !card.Has<Charge>())
            yield return $" {nameof(Card)}.{nameof(Card.LimitBreak)}: a limit break needs a charge on its root";
        if (card.IsAttack && card.GetPrimaryEffect() == null)
            yield return $" {nameof(Card)}.{nameof(Card.CardType)}: an attack needs an effect that reaches for an enemy";
        // One empty step among several is enough to be reported, and so is having no steps at all.
        // Cards outside the heroes' decks need no evolution.
        if (
            card.heroDeckCard
            && (card.evolutionLevels.Count == 0 || card.evolutionLevels.Exists(step => step.targets.Count == 0))
        )
            yield return $" {nameof(Card)}.{nameof(Card.evolutionLevels)}: has nothing to evolve: give it damage, a heal, a shield or a perk";
        // The perk is searched for among inactive children, because that is where effects belong.
        if (card.GetInChildren<Perk>(includeInactive: true) != null && card.PerkActivator == null)
            yield return $" {nameof(Card)}: has a perk effect and nothing to roll for it";
    }

    private static IEnumerable<string> StepProblems(Card card, List<CardSequenceElement> steps)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var field = $" {nameof(CardSequencer)}.{nameof(CardSequencer.Sequencer)}[{i}]";
            // The index in the field's name is the step's place in the list, counted from 0.
            if (step.targetEffects.Count == 0)
                yield return $"{field}.targetEffects: the step {step} has no target effects, and so never fires";
            foreach (var entry in step.targetEffects.Present().Where(entry => !entry.Has<CardEffectBase>()))
                yield return $"{field}.targetEffects: {entry.Object.Name} has no effect, so the step places nothing";
            // Only a step that waits for an effect to finish needs a source. The source may be
            // unset, or be an effect that the card does not cast; in both cases the awaited end
            // never comes. The null test has to stay first, as the second half reads the source's
            // object.
            if (
                step.WhenToTrigger == CardSequencer.TriggerType.EffectFinished
                && (step.SourceEffect == null || !card.EffectsToCast.Contains(step.SourceEffect.Object))
            )
                yield return $"{field}.SourceEffect: the step {step} waits for an effect that the card never places";
        }

        // The positions in this list stand for the order of casting. With a leech at 0 and its
        // damage at 1, 1 > 0 is reported; the other way round passes. A leech with no damage
        // listed is reported too, as it has nothing to draw from.
        var order = card.GetEffectsToCast<CardEffectBase>();
        foreach (var leech in order.OfType<LeechHealth>())
            if (
                leech.DamageEffects.Count == 0
                || leech.DamageEffects.Exists(damage => order.IndexOf(damage) > order.IndexOf(leech))
            )
                yield return $"{leech.Object.Path[card.Object.Path.Length..]} {nameof(LeechHealth)}.{nameof(LeechHealth.DamageEffects)}: {leech.Name} must follow its damage";

        // The step is matched by its message, which must be exactly the name of the method; nameof
        // keeps the two in step when the method is renamed.
        if (order.OfType<Resurrect>().Any() && !steps.Exists(step => step.Message == nameof(Resurrect.DoResurrection)))
            yield return $" {nameof(CardSequencer)}.{nameof(CardSequencer.Sequencer)}: nothing completes its resurrection";
    }

    private static IEnumerable<string> EffectProblems(Card card, CardEffectBase effect)
    {
        var holder = effect.Object;
        // Both conditions must hold: a grandchild is reported even if inactive, and so is a direct
        // child that is active.
        if (holder.Parent != card.Object || holder.IsActive)
            yield return ": must be an inactive direct child of its card";
        // None is as wrong as two.
        if (holder.GetAll<Targeting>().Count != 1)
            yield return ": needs exactly one targeting";
        if (!card.EffectsToCast.Contains(holder))
            yield return ": is in no step";
        if (effect is PreventCharging && !holder.Has<NotchCharge>())
            yield return ": needs a notch charge to thaw on";
        if (effect is Resurrect && !effect.permanent)
            yield return ".permanent: must be permanent";
        // The two types are one pattern and are tested first, which BringsInAFighter relies on for
        // its cast.
        if (effect is SummonCombatant or SwapCombatant && !BringsInAFighter(effect))
            yield return ".Combatant: names no monster with health to bring in";
        if (effect is SummonCombatant && !card.MonsterCard)
            yield return ": summons nothing: only a monster has a level to summon at";
        // An effect that works by staying needs something to keep it: a charge on its own object,
        // or the permanent flag. Either one is enough.
        if (ActsByLasting(effect) && !holder.Has<Charge>() && !effect.permanent)
            yield return ".permanent: lives for one frame: give it a duration";
        // An empty list of modifier tags is a problem for a HealthModifier in any case, but for a
        // HealthModificationScaler only when it has at least one buff type. List patterns do not
        // match null, so only a list that exists and is empty is caught.
        if (
            effect
            is HealthModifier { ModifierTypes: [] }
                or HealthModificationScaler { BuffTypes: [_, ..], ModifierTypes: [] }
        )
            yield return ".ModifierTypes: has no modifier tags, and nothing makes them in play";
    }

    /// <summary>The path below the asset's root, which the asset's key stands for.</summary>
    private static string PathBelow(SceneObject part)
    {
        // Climbs until there is no parent, so the result is the same from any depth. The slice
        // then drops the root's own path, and for the root nothing remains.
        var root = part;
        while (root.Parent != null)
            root = root.Parent;
        return part.Path[root.Path.Length..];
    }

    /// <summary>
    /// Call it only with a SummonCombatant or a SwapCombatant; any other effect fails the cast.
    /// </summary>
    private static bool BringsInAFighter(CardEffectBase effect)
    {
        var monster = effect is SummonCombatant summon ? summon.Combatant : ((SwapCombatant)effect).Combatant;
        // The health must be on the monster's own object, and a combatant that is not set counts
        // as no fighter.
        return monster != null && monster.Has<HealthData>();
    }

    // An accuracy modifier without a status is a wild swing's, which counts for just the frame of the roll.
    private static bool ActsByLasting(CardEffectBase effect) =>
        effect
            is HealthModificationScaler
                or TurnSpeedModifier
                or CardStatsModifier
                or AgilityModifier
                or ModifyMaxHealth
                or ModifyPerkChance
                or ModifyLootValue
                or AddModifiers
                or ActivateOnCardUsed
                or Immune
                or Taunt
                or StopTime
                or DisableCard
                or DiscardCardOnCharge
                or InterruptOnAttacked
                or AccuracyModifier { StatusEffectType: not Card.ECardEffect.None }
        || (effect is CombatantAttackResponse response && response.LinkLifetimeToEffect == null);
}
