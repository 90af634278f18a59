/*
 * Turns a Performance into props, event routes and cameras on a card's action. AddProps makes the
 * effects that the performance asks for, keyed by names that the routes then use to switch them on
 * or off. AddLimitBreak adds the grand staging on top and changes the impact prop that AddProps
 * made, so it has to run second. A route's "EnableProp" or "ShutdownParticles" must name a key in
 * Props exactly, which ActionRule checks.
 */
namespace Gauntlore.Content.Presentation;

public sealed partial record Performance
{
    private const string ChargeProp = "ChargeParticles";

    private Move GrandMove => IsMelee ? Move.GrandSmash : Move.GrandSpell;

    /// <summary>
    /// Made on the target and, unlike Worn, not told to be destroyed with the action, so a looping
    /// effect passed here would be reported by ActionRule.
    /// </summary>
    private static Prop OnTargets(SceneObject effect, AttachmentPoint point, SoundClip? sound) =>
        new()
        {
            PropPrefab = effect,
            AttachTo = point,
            AttachToTarget = true,
            SoundEffect = sound,
        };

    /// <summary>Stays on its performer until it is shut down.</summary>
    private static Prop Worn(SceneObject effect, AttachmentPoint point, bool fromTheStart = true) =>
        new()
        {
            PropPrefab = effect,
            AttachTo = point,
            BeginEnabled = fromTheStart,
            ParentedToAttachment = true,
            DestroyOnActionEnd = true,
        };

    /// <summary>
    /// Here armed means that the performer holds the weapon itself: it decides where the glow sits
    /// and whether a missile needs a prop of its own.
    /// </summary>
    private void AddProps(ActionBase action, Essence of, bool armed)
    {
        if (IsSpell)
        {
            action.Props[ChargeProp] = Worn(Conjurings.Spark(of), AttachmentPoint.RightHand);
            action.Props["Circle"] = Worn(Conjurings.Circle(of), AttachmentPoint.Root);
            // The spark in the hand stops when the spell is let go, while the circle stays until
            // the action ends.
            Route(action, "PerformAction", $"ShutdownParticles {ChargeProp}", once: true);
        }
        else if (IsMelee && of != Essence.Steel)
        {
            // Steel has no glow, as it has no element to show. The glow starts switched off and
            // comes 0.2 seconds after the weapon is drawn.
            action.Props["Glow"] = Worn(
                Conjurings.Spark(of),
                armed ? AttachmentPoint.Weapon : AttachmentPoint.RightHand,
                fromTheStart: false
            );
            Route(action, "DrawWeapon", "EnableProp Glow", 0.2f, once: true);
            Route(action, "BlendOutRotation", "ShutdownParticles Glow");
        }

        // An armed performer throws the weapon it holds, so it needs no projectile prop, but what
        // is in its other hand, such as a bow, has to be put away.
        if (Missile != null && armed)
            Route(action, End, "SheatheSecondaryWeapon");
        if (Missile != null && !armed)
            action.Props[action.ProjectileName] = new()
            {
                PropPrefab = Missile(of),
                AttachTo = AttachmentPoint.RightHand,
            };
        if (Omen != null)
            action.Props["Omen"] = OnTargets(Omen(of), AttachmentPoint.Root, Sfx.HeavySwing);
        if (Stream != null)
        {
            action.Props["Stream"] = Worn(Stream(of), AttachmentPoint.TowardEnemyTeamCentre, fromTheStart: false);
            // Worn takes no sound, so it is set on the stored prop afterwards.
            action.Props["Stream"].SoundEffect = of.Sound();
        }

        // This one is shown even when the blow is dodged or blocked, so it carries the sound of the element.
        if (Flourish != null || (Impact != null && of != Essence.Steel && Sound != null && action.AllowImpactIfMiss))
            action.Props[action.ImpactWeaponProp] = new()
            {
                PropPrefab = Flourish != null ? Flourish(of) : Bursts.Miss,
                SoundEffect = of.Sound(),
            };
        // Performances such as Bolt stop here, as their projectile carries the impact.
        if (Impact == null)
            return;

        // Without a Sound of its own the impact uses that of the essence. A perk adds its sound to
        // this one instead of replacing it.
        var impact = action.Props[action.ImpactTargetProp] = OnTargets(Impact(of), ImpactAt, (Sound ?? of.Sound)());
        (impact.PerkSoundEffect, impact.PlayBothSoundsWhenPerked) = (Sfx.Perk, true);
    }

    /// <summary>A camera of its own, the arena in its colours, and a surge of power before the blow.</summary>
    private void AddLimitBreak(ActionBase action, Essence of, Card card)
    {
        action.EnvironmentTheme = ArenaThemes.Of(card.CardElement);
        // Surge and Limelight are both switched on by routes from Begin, so these keys and the
        // route texts must change together.
        action.Props["Surge"] = new() { PropPrefab = Conjurings.Surge(of), SoundEffect = Sfx.PowerUnleashed };
        Route(action, "Begin", "EnableProp Surge");
        action.Props["Limelight"] = Worn(Conjurings.Limelight(of), AttachmentPoint.Hip, fromTheStart: false);
        Route(action, "Begin", "EnableProp Limelight");
        Shake(action, 1);
        // Only a melee performance with an impact gets the explosion; for others the lookup is
        // skipped or finds nothing. The prop is changed in place, so its perk sound stays.
        if (IsMelee && action.Props.TryGetValue(action.ImpactTargetProp, out var impact))
            (impact.PropPrefab, impact.AttachTo, impact.SoundEffect) = (
                Bursts.Explosion(of),
                AttachmentPoint.Root,
                Sfx.Explosion
            );

        action.CustomCameras =
        [
            card.Object.Add(
                new CustomCameraBundle
                {
                    CameraPrefab = BattleCameras.LimitBreak,
                    AnimState = card.MonsterCard ? BattleCameras.OnMonster : BattleCameras.OnHero,
                    BlendIn = 0.3f,
                    BlendOut = 0.35f,
                }
            ),
        ];
        action.CameraAttackAnim = IsMelee ? 0 : 1;
        Route(action, "Begin", "LBCamOn");
        Route(action, "Begin", "customcamera blendin 0");
        // With a blend out of 0.35 seconds, the camera is back at about 1.1 seconds for a melee
        // blow and 1.45 for a spell.
        Route(action, "Begin", "customcamera blendout", IsMelee ? 0.75f : 1.1f);

        if (action is HeroAction hero)
            hero.InstantSheatheShield = true;
        // Other actions are done here. For a loop the theme fades in over 0.4 seconds, starts to
        // fade at 2.8 and is gone at 3.2.
        if (action is not (HeroLoopedAction or MonsterLoopedAction))
            return;

        // The grand clips bring the theme in by themselves, but a loop does not.
        const float seconds = 2.8f;

        (
            action.ControlEnvTheme,
            action.EnvThemeFadeInLength,
            action.EnvThemeFadeOutStartTime,
            action.EnvThemeFadeOutLength
        ) = (true, 0.4f, seconds, 0.4f);
    }
}
