/*
 * Describes one step of a card's sequence and carries it out through the CardSequencer in Engine.
 * Fire is the way in: it spends the step, then applies, ends or messages the effects, or raises an
 * event on the card's action. Steps that wait for another effect to finish are treated apart
 * throughout, because the sequencer has already laid the effects they apply under a target. A
 * spent step does nothing more until Init arms it again.
 */
namespace Gauntlore.Client.Battle;

/// <summary>One step of a card: when it fires, and what it then does to which effect objects.</summary>
public sealed class CardSequenceElement
{
    public enum OutputTriggerType
    {
        ApplyEffects,
        Action,
        RemoveEffects,
        SendMessageToEffects,
    }

    private const string Missing = "!!! MISSING !!!";

    [Runtime]
    public bool Fired;
    public CardSequencer? Engine;
    public CardSequencer.TriggerType WhenToTrigger;
    public string SourceActionEvent = "";
    public Targeting? SourceEffect;
    public OutputTriggerType WhatToTrigger;
    public string TargetActionEvent = "";
    public List<Targeting> targetEffects = [];
    public string Message = "";

    public List<Targeting> TargetEffects => targetEffects;

    /// <summary>The target effects that still exist when their turn comes.</summary>
    public IEnumerable<Targeting> PresentEffects => targetEffects.Present();

    /// <summary>
    /// Chooses between the two ways of working below: such a step wakes effects in place, where
    /// others still have to find targets for theirs.
    /// </summary>
    private bool IsFollowOn => WhenToTrigger == CardSequencer.TriggerType.EffectFinished;

    public void Init() => Fired = false;

    public bool Upgrade() => false;

    /// <summary>
    /// Counts the entries, not the effects that still exist: a step with an empty list can't fire
    /// even for an action event, while one whose effects are all gone still can.
    /// </summary>
    public bool CanFire() => !Fired && targetEffects.Count > 0;

    /// <summary>Whether this step waits for the given effect object to finish.</summary>
    public bool Follows(SceneObject effect) => IsFollowOn && SourceEffect != null && SourceEffect.Object == effect;

    public void Fire()
    {
        if (!CanFire())
            return;

        // Set before the work, so that a call that comes back here while the effects are being
        // applied stops at the check above.
        Fired = true;
        if (Engine == null)
        {
            Log.Error("Missing Engine and/or Card");
            return;
        }

        switch (WhatToTrigger)
        {
            case OutputTriggerType.ApplyEffects:
                ApplyEffects(Engine);
                break;
            // Without an action the case doesn't match, and the step is spent with nothing done.
            case OutputTriggerType.Action when Engine.Action != null:
                Engine.Action.FireEvent(TargetActionEvent);
                break;
            case OutputTriggerType.RemoveEffects:
                RemoveEffects(Engine);
                break;
            case OutputTriggerType.SendMessageToEffects:
                SendMessage(Engine);
                break;
        }
    }

    public override string ToString() => $"{DescribeSource()} > {DescribeTarget()}";

    private void ApplyEffects(CardSequencer engine)
    {
        foreach (var entry in PresentEffects)
        {
            if (!IsFollowOn)
            {
                // Not placed yet: the sequencer chooses the targets and makes a copy for each one
                // after the first.
                engine.ApplyEffectToTargets(entry.Object);
                continue;
            }

            // A follow-on effect has been waiting under its target since its source was placed.
            entry.Object.SetActive(true);
            engine.ActivateEffect(entry.Object);
        }
    }

    private void RemoveEffects(CardSequencer engine)
    {
        var effects = EffectsOn(PresentEffects.Select(entry => entry.Object));
        if (IsFollowOn)
        {
            // The step names the effect it was set up with, but each target may hold a copy.
            // Matching by Id finds them all: if the named effect has Id 7 and three placed effects
            // carry 7, all three end.
            var placed = EffectsOn(engine.GetSpawnedEffects());
            effects = [.. effects.SelectMany(named => placed.Where(effect => effect.Id == named.Id))];
        }

        // The list is complete before the first effect ends, so changes to the spawned effects
        // during the loop can't disturb it.
        foreach (var effect in effects)
            effect.FinishAndDestroy();
    }

    private void SendMessage(CardSequencer engine)
    {
        // Every blow of a flurry reaches the same step.
        if (!IsFollowOn && Message == "OnFlurry")
            Fired = false;

        foreach (var entry in PresentEffects)
        {
            // The named object comes first, followed by its placed copies. A follow-on step speaks
            // to the named object alone.
            var receivers = new List<SceneObject> { entry.Object };
            if (!IsFollowOn)
                receivers.AddRange(engine.GetSpawnedEffects().Present().Where(placed => IsCopyOf(entry, placed)));

            foreach (var effect in EffectsOn(receivers))
                effect.Object.SendMessage(Message, receiverRequired: true);
        }
    }

    /// <summary>
    /// The named effect itself lies among the spawned ones once it is placed on the first target.
    /// Leaving it out here keeps it from getting the message twice.
    /// </summary>
    private static bool IsCopyOf(Targeting entry, SceneObject placed) =>
        placed.Get<Targeting>() is var other && other != null && other != entry && other.Id == entry.Id;

    /// <summary>
    /// Takes one effect component per object, and drops objects that are gone or have none. The
    /// result is a list of its own, not a live query.
    /// </summary>
    private static List<CardEffectBase> EffectsOn(IEnumerable<SceneObject> objects) =>
        [.. objects.Present().Select(effect => effect.Get<CardEffectBase>()).Present()];

    /// <summary>
    /// Only for the text of ToString. A source effect that isn't set is marked instead of failing.
    /// </summary>
    private string DescribeSource() =>
        WhenToTrigger switch
        {
            CardSequencer.TriggerType.ActionEvent => $"Action: \"{SourceActionEvent}\"",
            CardSequencer.TriggerType.EffectFinished => "Effect Finished: "
                + (SourceEffect != null ? $"\"{SourceEffect.Object.Name}\"" : Missing),
            _ => $"Card: {WhenToTrigger}",
        };

    private string DescribeTarget()
    {
        // An empty list would print as a pair of bare quotes, so the cases below put the missing
        // mark in its place.
        var any = targetEffects.Count > 0;
        var names =
            $"\"{string.Join(", ", targetEffects.Select(entry => entry != null ? entry.Object.Name : Missing))}\"";
        return WhatToTrigger switch
        {
            OutputTriggerType.ApplyEffects => any ? $"Apply Effect(s): {names}" : $"Apply Effect: {Missing}",
            OutputTriggerType.Action => $"Action: \"{TargetActionEvent}\"",
            OutputTriggerType.RemoveEffects => any ? $"Remove Effect(s): {names}" : $"Remove Effect: {Missing}",
            OutputTriggerType.SendMessageToEffects =>
                $"Send Message '{Message}' To Effect(s): {(any ? names : Missing)}",
            _ => "",
        };
    }
}
