using Trigger = Gauntlore.Client.Battle.CardSequencer.TriggerType;

namespace Gauntlore.Content.Battle;

public sealed partial class CardBuilder
{
    private Move? move;

    public CardBuilder Performs(Move chosen)
    {
        move = chosen;
        return this;
    }

    // The landing comes first: the order of the steps is the order of a card's descriptions, and decides what is aimed.
    private void AddSequence()
    {
        var sequencer = card.Object.Add<CardSequencer>();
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

        Step(Trigger.OnCharged, landing);
        foreach (var (when, recipe) in early)
            Step(when, recipe);
        foreach (var source in landing.Where(recipe => recipe.FollowOn != null))
            Step(Trigger.EffectFinished, source.FollowOn!).SourceEffect = source.Targeting;
        if (leaving.Count > 0)
            Step(Trigger.OnCharged, leaving);
        if (Lead.Effect is Resurrect)
        {
            var rise = Step(Trigger.OnCharged, Lead);
            (rise.WhatToTrigger, rise.Message) = (
                CardSequenceElement.OutputTriggerType.SendMessageToEffects,
                nameof(Resurrect.DoResurrection)
            );
        }
        _ = move;
    }
}
