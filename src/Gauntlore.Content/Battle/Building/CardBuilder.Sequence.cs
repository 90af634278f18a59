/*
 * Turns the recipes gathered by a CardBuilder into the steps of a CardSequencer. AddSequence takes
 * the performance set through Performs, or else one inferred from the leading effect, and adds its
 * action to the card. It then appends steps that wait for the charge, the cast, an event of the
 * action or the end of another effect. Finish must have checked that a landing effect exists and
 * have run Classify first, as Lead and IsAttack are read here.
 */
using Trigger = Gauntlore.Client.Battle.CardSequencer.TriggerType;

namespace Gauntlore.Content.Battle;

public sealed partial class CardBuilder
{
    private Performance? performance;

    /// <summary>
    /// Zero means that the lead carries no FlurryCharge; otherwise its end value, cut to a whole
    /// number.
    /// </summary>
    private int Blows => Lead.Targeting.Get<FlurryCharge>() is var flurry && flurry != null ? (int)flurry.EndValue : 0;

    /// <summary>One of <see cref="Actions"/>.</summary>
    public CardBuilder Performs(Performance chosen)
    {
        performance = chosen;
        return this;
    }

    // The landing comes first: the order of the steps is the order of a card's descriptions, and decides what is aimed.
    private void AddSequence()
    {
        var sequencer = card.Object.Add<CardSequencer>();
        var action = (performance ?? UsualPerformance()).AddTo(card, Blows);
        CardSequenceElement Step(Trigger when, params IEnumerable<EffectRecipe> recipes)
        {
            var step = new CardSequenceElement
            {
                Engine = sequencer,
                WhenToTrigger = when,
                targetEffects = [.. recipes.Select(recipe => recipe.Targeting)],
            };
            sequencer.Sequencer.Add(step);
            return step;
        }

        void On(string heard, IEnumerable<EffectRecipe> recipes, string message = "")
        {
            // Without recipes no step is added, so a card with nothing in leaving has no step for
            // the end.
            if (!recipes.Any())
                return;

            var step = Step(Trigger.ActionEvent, recipes);
            (step.SourceActionEvent, step.Message) = (heard, message);
            if (message != "")
                step.WhatToTrigger = CardSequenceElement.OutputTriggerType.SendMessageToEffects;
        }

        // A flurry lies on its target before the first blow, and is dealt out as they are counted.
        if (Blows > 0)
            Step(Trigger.OnCharged, Lead);
        // The lead of a flurry has its step already. With landing effects A and B and three blows,
        // A goes on at OnCharged and only B waits for the landing.
        On(Performance.Lands, landing.Skip(Blows > 0 ? 1 : 0));
        foreach (var (when, recipe) in early)
            Step(when, recipe);
        foreach (var source in landing.Where(recipe => recipe.FollowOn != null))
            Step(Trigger.EffectFinished, source.FollowOn!).SourceEffect = source.Targeting;
        On(Performance.End, leaving);
        // The lead gets a second step here, which sends it a message at the blow event.
        if (Blows > 0 && action is MonsterLoopedAction)
            On(Performance.Blow, [Lead], nameof(FlurryCharge.OnFlurry));
        if (Lead.Effect is Resurrect)
            On(Performance.Rise, [Lead], nameof(Resurrect.DoResurrection));
        if (Lead.Effect is SwapCombatant change)
            change.TweenPrefab = Marvels.Change(Essence.Of(card.CardElement, magical: true));
    }

    /// <summary>
    /// The order of the arms matters: the effect types come before the attack test, and aim alone
    /// decides what is left.
    /// </summary>
    private Performance UsualPerformance() =>
        Lead.Effect switch
        {
            Resurrect => Actions.Resurrect,
            SummonCombatant => Actions.Summon,
            SwapCombatant => Actions.Transform,
            Shield => Lead.Aim == Aim.Self ? Actions.RaiseShield : Actions.Barrier,
            Heal => Actions.Heal,
            _ when card.IsAttack => UsualAttack(Lead.Aim == Aim.AllFoes),
            _ => Lead.Aim.IsHostile ? Actions.Curse : Actions.Boon,
        };

    private Performance UsualAttack(bool onAll) =>
        card.archetypeClass switch
        {
            Archetype.Class.Melee when Lead.Effect is DealDamage { damageType: Card.ECardDamageType.ShieldSmash } =>
                Actions.Slam,
            Archetype.Class.Melee => onAll ? Actions.Spin : Actions.Swing,
            Archetype.Class.Ranged => onAll ? Actions.ArrowRain : Actions.Shot,
            _ when Blows > 0 => Actions.ThrowKnife,
            _ => onAll ? Actions.Eruption : Actions.Bolt,
        };
}
