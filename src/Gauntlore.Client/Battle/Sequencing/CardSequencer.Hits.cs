/*
 * Decides whom an effect really lands on, just before the sequencer places it. TargetsHitBy starts
 * from the targeting's list, lets the activation condition veto the whole of it, then asks Accepts
 * and Dodges about each target. Asking is not free of effects: it alters that list, stops marker
 * particles, floats texts and plays a sound, so call it once per application.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class CardSequencer
{
    /// <summary>The effect's targets without those that are gone, refuse it or dodge it.</summary>
    private List<SceneObject> TargetsHitBy(SceneObject effect)
    {
        var targeting = effect.Get<Targeting>();
        if (targeting == null)
            return [];

        // The targeting's own list: an effect synchronised with this one loses the same targets.
        var targets = targeting.GetTargets();
        if (targeting is CardTargeting cards)
            foreach (var widget in cards.GetTargetedWidgets())
                widget.ShutdownParticleEffect(cards.MarkerParticles, false);

        var condition = effect.Get<ActivationCondition>();
        // With AllTargets, one refusal spoils the effect for everyone: if one of three targets is
        // invalid, none is hit. Targets that are gone don't count as refusals.
        if (
            condition != null
            && condition.AllTargets
            && !targets.Present().All(target => condition.IsValidTarget(target, out _, Card))
        )
            targets.Clear();

        var anyDodged = false;
        targets.RemoveAll(target =>
        {
            if (target == null || !Accepts(target, effect, condition))
                return true;

            // Dodging is asked last, because it announces a miss, which a target that refuses the
            // effect must not show. An effect with a flurry charge can't be dodged here.
            var dodged = !effect.Has<FlurryCharge>() && Dodges(target);
            anyDodged |= dodged;
            return dodged;
        });

        // Played after the loop, so three dodges make one sound.
        if (anyDodged && !WeaponHasItsOwnMissSound())
            SoundManager.Play(SoundManager.ESound.ATTACK_MISSED);
        // A copy, so that the caller's list stays put if the targeting's own list changes while
        // effects are applied.
        return [.. targets];
    }

    private bool Accepts(SceneObject target, SceneObject effect, ActivationCondition? condition)
    {
        if (condition != null && !condition.IsValidTarget(target, out _, Card))
            return false;

        // The first component to refuse settles it for the whole effect, and only its reason is
        // floated. A refusal by the condition above stays silent.
        foreach (var component in effect.GetAll<CardEffectBase>())
        {
            if (component.IsValidTarget(target, out var reason, Card))
                continue;

            var combatant = target.Get<Combatant>();
            if (combatant != null && reason != "")
                CombatantLog.CreateFloater(Game.FloatyTextType.Weakness, combatant, reason.Localise());
            return false;
        }
        return true;
    }

    /// <summary>Whether the target, or the holder of a targeted card, is dodging. A combatant that does is shown to.</summary>
    private static bool Dodges(SceneObject target)
    {
        var combatant = target.Get<Combatant>();
        if (combatant == null)
            return target.Get<Card>() is var card && card != null && card.Owner != null && card.Owner.Dodging;
        if (!combatant.Dodging)
            return false;

        combatant.SendMessageToActiveEffects("HitTaken");
        CombatantLog.CreateFloater(Game.FloatyTextType.Weakness, combatant, "HUD_MISS".Localise());
        return true;
    }

    private bool WeaponHasItsOwnMissSound()
    {
        var card = Card;
        var weapon = card != null && card.Owner != null ? card.Owner.GetWeapon(card.WeaponPrefab) : null;
        var projectile = weapon != null ? weapon.Get<ParticleProjectile>() : null;
        // Looks at the third effect of the projectile; with fewer than three the pattern fails and
        // the common miss sound plays.
        return projectile != null && projectile.Effects is [_, _, { ImpactSoundEffects.Count: > 0 }, ..];
    }
}
