/*
 * Checks that a card's sequencer and its action fit together, and words each mismatch as a
 * message. Check passes Problems to the content set, to be run on its cards. Problems settles
 * first whether the card is played and has one usable action, then joins the findings of three
 * passes: over the kind of action, its events and its props. The passes only read the card and
 * share no state, so their order affects nothing but the order of the messages.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>The battle waits for every card's action to end, and only the action's events make the card do anything.</summary>
public sealed class ActionRule : ILintRule
{
    /// <summary>Sent by the clips of every body, or by the action itself.</summary>
    private static readonly string[] AlwaysSent = ["Begin", "End", "PerformAction", "HitReact"];

    public IEnumerable<string> Check(ContentSet content) => content.ProblemsOf<Card>(Problems);

    /// <summary>
    /// An empty result means that nothing was found. The null check on the sequencer has to stay
    /// first, as KindProblems and EventProblems use it without looking again.
    /// </summary>
    public static IEnumerable<string> Problems(Card card)
    {
        // What is only fed to other cards is never played.
        if (card.Sequencer == null)
            return [];
        // The list pattern matches exactly one action, so a card with none and a card with two get
        // the same message, and the passes below can rely on a single action.
        if (
            card.GetAll<ActionBase>() is not [var action]
            || action is not (HeroAction or MonsterAction or ShieldAction)
        )
            return ["it needs exactly one action, of a hero's, a monster's or a shield's kind"];
        return [.. KindProblems(card, action), .. EventProblems(card.Sequencer, action), .. PropProblems(action)];
    }

    private static IEnumerable<string> KindProblems(Card card, ActionBase action)
    {
        if (card.MonsterCard ? action is HeroAction : action is MonsterAction)
            yield return $"a {action.GetType().Name} cannot drive the body that plays this card";
        if (card.OnDemandIconImage.IsNull)
            yield return "without art its whole face is invisible";

        // Only the steps that apply effects matter for the flurry and shield checks; the
        // resurrection check further down searches the whole sequencer.
        var steps = card.Sequencer!.Sequencer.FindAll(step =>
            step.WhatToTrigger == CardSequenceElement.OutputTriggerType.ApplyEffects
        );
        var flurries = steps.FindAll(step => step.PresentEffects.Any(effect => effect.Has<FlurryCharge>()));
        // Checked both ways for heroes but one way for monsters: a flurry needs a looped action of
        // either kind, while without a flurry only HeroLoopedAction is reported and
        // MonsterLoopedAction passes.
        if (flurries.Count > 0 ? action is not (HeroLoopedAction or MonsterLoopedAction) : action is HeroLoopedAction)
            yield return "a flurry and a looped action need each other";
        if (flurries.Exists(step => step.WhenToTrigger == CardSequencer.TriggerType.ActionEvent))
            yield return "a flurry must be placed before its action begins";
        // The pattern's "or" binds tighter than "&&", so the missing weapon is asked about for
        // both kinds of action.
        if (action is HeroLoopedAction or ShieldAction && card.onDemandWeaponPrefab.IsNull)
            yield return $"a {action.GetType().Name} needs a weapon";
        if (
            action is ShieldAction
            && steps
                .SelectMany(step => step.PresentEffects)
                .Any(aim => aim.Has<Shield>() && aim.TargetMode != Targeting.ETargetMode.Self)
        )
            yield return "a shield that is held up must protect whoever holds it";
        // Inactive children are searched too, so a Resurrect that starts switched off still needs
        // its step.
        if (
            card.GetInChildren<Resurrect>(includeInactive: true) != null
            && !card.Sequencer.Sequencer.Exists(step => step.Message == nameof(Resurrect.DoResurrection))
        )
            yield return $"no step sends {nameof(Resurrect.DoResurrection)}";
    }

    private static IEnumerable<string> EventProblems(CardSequencer sequencer, ActionBase action)
    {
        // Gathers the events that can occur: the constant ones and whatever the routes send out.
        // The adjustments below depend on the kind of action and must come before heard is worked
        // out from this set.
        HashSet<string> sent = [.. AlwaysSent, .. action.EventRouting.Select(route => route.OutEvent)];
        if (action is HeroLoopedAction or MonsterLoopedAction)
            sent.UnionWith(["LoopFinished", action is HeroAction ? "LoopInto" : "Flinch"]);
        // Comes after the union, so a hero's loop is not credited with PerformAction even if a
        // route sends it.
        if (action is HeroLoopedAction)
            sent.Remove("PerformAction");
        // Swaps membership: HitReact, which AlwaysSent put in, goes out, and DrawShield, if not
        // yet there, comes in.
        if (action is ShieldAction)
            sent.SymmetricExceptWith(["HitReact", "DrawShield"]);

        // CustomEvents maps an event that is sent to the name that sequencer steps wait for. If
        // HitReact maps to some name, a step waiting for that name passes on a hero's action but
        // is reported on a shield's.
        var heard = action.CustomEvents.Where(pair => sent.Contains(pair.Key)).Select(pair => pair.Value).ToList();
        foreach (var step in sequencer.Sequencer)
            if (step.WhenToTrigger == CardSequencer.TriggerType.ActionEvent && !heard.Contains(step.SourceActionEvent))
                yield return $"nothing that its action hears fires \"{step.SourceActionEvent}\"";

        foreach (var route in action.EventRouting)
        {
            // A route that answers its own event would set itself off again. It is accepted only
            // if it runs once and after a delay.
            if (route.InEvent == route.OutEvent && !(route.OneOff && route.Delay > 0))
                yield return $"the route {route} never ends";
            // Matches exactly two words: "EnableProp Landing" gives the prop "Landing", whereas
            // "customcamera blendin 0" has three and is passed over.
            if (
                route.OutEvent.Split(' ') is ["EnableProp" or "DisableProp" or "ShutdownParticles", var prop]
                && !action.Props.ContainsKey(prop)
            )
                yield return $"the route {route} names no prop";
        }
    }

    private static IEnumerable<string> PropProblems(ActionBase action)
    {
        foreach (var (name, prop) in action.Props)
        {
            if (prop.PropPrefab == null && prop.onDemandPropPrefab.IsNull)
                yield return $"the prop {name} has no template";
            // A prop with only an on-demand template has nothing loaded to look into, so the two
            // checks below are for direct ones.
            if (prop.PropPrefab == null)
                continue;

            // "is var" matches null as well, so a prefab without a ParticleProjectile is reported
            // too. Arsenal.Fly supplies the two effects asked for here.
            if (
                name == action.ProjectileName
                && prop.PropPrefab.Get<ParticleProjectile>() is var flier
                && (flier == null || flier.Effects.Length < 2)
            )
                yield return $"the prop {name} needs a projectile with a normal and a perked look";
            if (
                !prop.DestroyOnActionEnd
                && prop.PropPrefab.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.Loop)
            )
                yield return $"the prop {name} loops, and would outlive its action for ever";
        }
    }
}
