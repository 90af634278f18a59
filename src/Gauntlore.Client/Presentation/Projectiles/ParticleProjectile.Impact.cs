/*
 * Ends a projectile's flight. UpdatePos calls HitTarget once the flight time is up; that clears
 * Active, lets go of the travel effect, shows and sounds the impact, and reports the hit. What
 * follows depends on the object: PutAway takes over a weapon, while a prop is destroyed or, with
 * no game running, set back at its start. A planted weapon is held at its depth by LateUpdate as
 * long as Planted is set, and DelayedSheathe clears that.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class ParticleProjectile
{
    /// <summary>
    /// Serves both planted cases: the wait before an owned weapon is sheathed, and before an
    /// ownerless one is destroyed.
    /// </summary>
    private const float PlantedSeconds = 1;
    private const float PlantedYaw = 30;

    /// <summary>
    /// Such a shot makes the owner raise no "HitReact", and its sound gets a variation of 0.2.
    /// </summary>
    private bool IsWastedFlurryShot => Flurry && Miss;

    public void HitTarget()
    {
        // Active is cleared below, so a second call for the same flight does nothing.
        if (!Active)
            return;

        if (Game.TurnEngine != null)
            Game.TurnEngine.LookAtTarget = null;
        (HasHit, Active) = (true, false);
        var weapon = Get<WeaponAttacher>();
        DropTravelEffect(isWeapon: weapon != null);
        if (ImpactEffectPrefab != null)
            foreach (var target in TargetPerformers.Present())
                ShowImpact(ImpactEffectPrefab, target);
        PlayImpactSound();
        // Comes before the weapon is put away, so the callback still finds it where it struck. The
        // projectile is passed in so that the lambda captures nothing.
        Log.Guard(static projectile => projectile.ReportHit(), this);

        if (weapon != null)
            PutAway(weapon);
        else if (Game.HasInstance)
            Object.Destroy();
        else
            Object.Position = StartPos;
    }

    public void PlayImpactSound()
    {
        var variation = IsWastedFlurryShot ? 0.2f : 0;
        var clang = Globals.HasInstance ? Globals.Instance.genericBlockedSound : null;
        // One unshielded target among several is enough for the ordinary sound. TrueForAll also
        // holds for an empty list.
        if (clang != null && CanBeBlocked && TargetPerformers.TrueForAll(IsStoppedBy))
            PlaySounds([clang], variation);
        else if (PlayBothImpactSounds && Perked)
            PlaySounds([.. NormalSet.ImpactSoundEffects, .. Miss ? [] : PerkedSet.ImpactSoundEffects], variation);
        else
            PlaySounds(ImpactSoundEffects, variation);
    }

    public void DelayedSheathe()
    {
        // Cleared first, or LateUpdate would go on pushing the weapon to the ground after it is
        // back on its bone.
        Planted = false;
        if (!Object.TryGet(out WeaponAttacher? weapon))
            return;

        weapon.Sheathe();
        if (weapon.WeaponType == WeaponClass.ThrowLight)
            weapon.HideWeapon(includeSecondary: true);
    }

    private void DropTravelEffect(bool isWeapon)
    {
        var effect = AttachedParticleEffect;
        AttachedParticleEffect = null;
        if (effect == null)
            return;

        // This effect is not left to fade. A weapon outlives it, but a prop goes with it.
        if (LightningHack)
        {
            (isWeapon ? effect : Object).Destroy();
            return;
        }

        if (effect.TryGet(out ParticleSystemAutoDestroy? lifetime))
            lifetime.FadeOutLights(ParticleSystemAutoDestroy.QuickFade);
        // Detached so that it can fade in place while the projectile is destroyed or moved to a
        // bone.
        effect.SetParent(null);
        ShutdownParticles(effect, ImpactEffectPrefab);
    }

    private void ShowImpact(SceneObject impact, Performer target)
    {
        // An impact is only seen and heard: nothing in a battle waits for it or reads it.
        if (!Device.Current.IsWatched)
            return;
        if (Miss)
        {
            impact.Clone(EndPos, Quaternion.Identity);
            return;
        }

        // Decided for each target, so one volley can show a block on one body and a plain hit on
        // the next.
        var blocked = IsStoppedBy(target);
        if (blocked && Globals.HasInstance && Globals.Instance.genericBlockedEffectPrefab != null)
            impact = Globals.Instance.genericBlockedEffectPrefab;

        var anchor = target.GetAttachment(blocked ? AttachmentPoint.ProjectileTarget : AttachImpactEffectTo);
        if (anchor != null && AttachImpactEffectTo != AttachmentPoint.Invalid)
            impact.Clone(anchor.Position + (blocked ? ToShieldOf(target) : Vector3.Zero), impact.Rotation);
        else
            impact.Clone(blocked ? EndPos : Object.Position, Quaternion.Identity);
    }

    private void ReportHit()
    {
        onImpact?.Invoke();
        if (Owner == null)
            return;

        if (!IsWastedFlurryShot)
            Owner.DoEvent("HitReact");
        Owner.DoShutdownParticles("WeaponParticles");
    }

    private void PutAway(WeaponAttacher weapon)
    {
        if (weapon.SwingTrail != null && !Miss)
            weapon.SwingTrail.AddPoint(Object.Position);

        // Only a miss plants, and only with a PlantDepth above 0; other owned weapons are sheathed
        // at once.
        var planted = Miss && PlantDepth > 0;
        if (weapon.Owner != null && !planted)
        {
            DelayedSheathe();
            if (weapon.WeaponType == WeaponClass.ThrowLight)
                PlayIdle();
            return;
        }

        weapon.DetatchWeaponTrail();
        PlayIdle();
        if (planted)
        {
            Object.Rotation = BaseRotation * Quaternion.Euler(PlantedAngle, LooksRng.Range(-PlantedYaw, PlantedYaw), 0);
            Planted = true;
            SinkOnlyTheTip();
        }
        if (weapon.Owner != null)
            CallLater(PlantedSeconds, DelayedSheathe);
        else
            Object.Destroy(planted ? PlantedSeconds : 0);
    }

    // A weapon is held by its grip, which is where it lands: sunk there it would lie buried under the ground. It is
    // stood up again after each animation, which may still be turning it as it lands.
    private void SinkOnlyTheTip()
    {
        var lowest = float.PositiveInfinity;
        foreach (var part in GetAllInChildren<Renderer>())
            if (part.Enabled && part.Bounds.Size != Vector3.Zero)
                lowest = MathF.Min(lowest, part.Bounds.Min.Y);
        // Puts the lowest visible point at -PlantDepth: with a depth of 0.3 and a lowest point at
        // 1.2, it moves by -1.5. Repeating it then moves nothing. With no visible part, lowest
        // stays infinite and the object is left alone.
        if (float.IsFinite(lowest))
            Object.Position += Vector3.Up * (-PlantDepth - lowest);
    }
}
