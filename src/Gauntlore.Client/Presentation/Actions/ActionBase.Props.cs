/*
 * Makes, places, sounds and clears away the scene objects of an action's props. CreateProps asks
 * BearersOf which bodies get an instance, and CreateInstances calls ActionCreateProp for each;
 * RecreateTargetProps and RecreateImpactProps destroy what a prop has and go down the same path
 * with fresh bearers. PropInstances and InstanceFlags are filled in step, and DoPropSounds relies
 * on one index serving both. CleanupProps removes instances at the end, letting running effects
 * fade where it can.
 */
namespace Gauntlore.Client.Presentation;

public partial class ActionBase
{
    /// <summary>The prop that is switched on as the action starts to perform.</summary>
    public const string BeginPropName = "ActionBeginProp";

    public PropDictionary Props = [];
    public string ImpactWeaponProp = "WeaponImpact";
    public string ImpactTargetProp = "TargetImpact";

    public void CreateProps()
    {
        foreach (var (name, prop) in Props)
        {
            prop.ForgetInstances();
            CreateInstances(name, prop, BearersOf(name, prop));
            // Only the last instance supplies the driven transforms; a prop without instances is
            // given none here.
            if (prop.PropInstances is [.., var last])
                prop.DrivenComponents = [.. last.GetAllInChildren<Prop_DrivenTransform>(includeInactive: true)];
        }
    }

    /// <summary>
    /// The projectile gets one instance for each entry in targetList, all borne by the performer,
    /// so that instance i matches target i when LaunchProjectiles pairs them. A prop attached to
    /// targets takes the first branch even if it is the projectile, and the rest are left alone.
    /// </summary>
    public void RecreateTargetProps()
    {
        foreach (var (name, prop) in Props)
        {
            if (prop.AttachToTarget)
                Recreate(name, prop, targetList.Where(Reaches));
            else if (name == ProjectileName)
                Recreate(name, prop, targetList.Select(_ => Performer));
        }
    }

    /// <summary>Makes the impacts follow who is dodging and who is shielded at this moment.</summary>
    public void RecreateImpactProps()
    {
        if (Props.TryGetValue(ImpactTargetProp, out var prop) && prop.AttachToTarget)
            Recreate(ImpactTargetProp, prop, targetList.Where(Reaches));
    }

    /// <summary>Makes one instance of the prop for the body that it belongs to.</summary>
    public void ActionCreateProp(string propName, Prop prop, Performer performer)
    {
        // A dodging body gets the plain template even when the action is perked.
        var template = prop.TemplateFor(Perked && !performer.IsDodging);
        if (template == null)
        {
            Log.Error($"Null prop prefab {propName} in {(Card != null ? Card.Name : "")}");
            return;
        }

        // Only the target impact can be marked as missed or blocked; other props keep both flags
        // false.
        var isImpact = propName == ImpactTargetProp;
        var flags = new Prop.InstanceFlagSet(
            Miss: isImpact && performer.IsDodging,
            Blocked: isImpact && CanBeBlocked && IsAttackCard && performer.HasShieldEffect && IsEnemy(performer)
        );
        var globals = Globals.Current;
        // A miss swaps the template for the generic miss effect, or for null when misses show no
        // impact or there are no globals. The null test below then ends quietly, while a template
        // missing from the start is logged as an error.
        if (flags.Miss)
            template = AllowImpactIfMiss && globals != null ? globals.genericMissEffectPrefab : null;
        if (template == null)
            return;
        // Comes after the miss, so a body that both dodges and has a shield gets the blocked
        // effect, provided the miss left a template.
        if (flags.Blocked && globals != null && globals.genericBlockedEffectPrefab != null)
            template = globals.genericBlockedEffectPrefab;

        // Cloned switched off so that it is placed before it can become active; BeginEnabled
        // decides its state further down.
        var instance = template.Clone(prepare: copy => copy.SetActive(false));

        // One light a prop is enough, however many targets it has.
        if (prop.PropInstances.Count > 0)
            instance.GetAllInChildren<Light>(includeInactive: true).ForEach(light => light.RemoveNow());
        prop.PropInstances.Add(instance);
        prop.InstanceFlags.Add(flags);
        if (Game.HasInstance)
            Game.Instance.RegisterLights(instance);

        // A party prop is placed without a parent. Missed and blocked impacts hang from the root,
        // because Attach gives them their own offsets from there.
        if (prop.Party)
            PlaceAmongParty(instance, prop.AttachTo, performer);
        else
            Attach(instance, flags.Miss || flags.Blocked ? AttachmentPoint.Root : prop.AttachTo, performer, flags);

        instance.SetActive(prop.BeginEnabled);
        if (prop.BeginEnabled)
            DoPropSounds(prop);
    }

    /// <summary>
    /// Missed instances make no sound. Blocked ones play the generic blocked sound, or the prop's
    /// own if there is none.
    /// </summary>
    public void DoPropSounds(Prop p)
    {
        foreach (var (index, instance) in p.PropInstances.Index())
        {
            var flags = p.InstanceFlags.ElementAtOrDefault(index);
            if (instance == null || flags.Miss)
                continue;

            if (flags.Blocked && Globals.HasInstance && Globals.Instance.genericBlockedSound != null)
                Performer.PlaySound(Globals.Instance.genericBlockedSound, instance.Position, 0);
            else
                PerkSounds.Play(
                    p.SoundEffect,
                    p.PerkSoundEffect,
                    Perked,
                    p.PlayBothSoundsWhenPerked,
                    instance.Position
                );
        }
    }

    public virtual void SetPropEnabled(string name, bool enable)
    {
        if (!Props.TryGetValue(name, out var prop))
            return;

        // A prop that begins enabled had its sounds played when it was created, so they are not
        // repeated here.
        if (!prop.BeginEnabled)
            DoPropSounds(prop);
        foreach (var instance in InstancesOf(name))
            instance.SetActive(enable);
        // Such a prop follows its body only up to this call, then stays in the scene without a
        // parent.
        if (!prop.ParentedToAttachment)
            DetachProp(name);
    }

    /// <param name="str">The prop's name, a blank, and the state to play.</param>
    public virtual void PlayPropAnimation(string str)
    {
        // Exactly two parts are needed: "Lid Open" plays Open on the prop Lid, while "Lid" or "Big
        // Lid Open" is ignored without a message. A prop whose name contains a blank cannot be
        // reached this way.
        if (str.Split(' ') is not [var name, var state])
            return;

        foreach (var animator in InstancesOf(name).Select(instance => instance.GetInChildren<Animator>()).Present())
            animator.CrossFade(state, 0, 0);
    }

    public virtual void ShutdownParticles(string name)
    {
        foreach (var instance in InstancesOf(name))
        {
            // The auto-destroy component, where there is one, is left to end the effect; otherwise
            // each emitter below the instance is stopped.
            if (instance.TryGet(out ParticleSystemAutoDestroy? lifetime))
                lifetime.ShutDown();
            else
                instance.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        }
    }

    public void CleanupProps()
    {
        foreach (var prop in Props.Values)
        {
            // Props that outlast the action keep their instances, except for projectiles that are
            // not active, which are cleared away here.
            foreach (var instance in prop.PropInstances.Present())
            {
                if (prop.DestroyOnActionEnd)
                    Dismiss(instance);
                else if (instance.TryGet(out ParticleProjectile? projectile) && !projectile.IsActive)
                    DismissUnlaunched(instance);
            }
            // Dismiss has already dealt with each instance, and the fading ones must live on, so
            // the prop only lets go of them.
            if (prop.DestroyOnActionEnd)
                prop.ForgetInstances();
        }
    }

    protected List<SceneObject> InstancesOf(string name) =>
        Props.TryGetValue(name, out var prop) ? [.. prop.PropInstances.Present()] : [];

    protected void DetachProp(string name) => InstancesOf(name).ForEach(instance => instance.SetParent(null));

    private static void Dismiss(SceneObject instance)
    {
        // An active effect is detached and shut down so that it can fade out; anything else is
        // destroyed at once.
        if (instance.IsActive && instance.TryGet(out ParticleSystemAutoDestroy? lifetime))
            LetFade(lifetime);
        else
            instance.Destroy();
    }

    private static void DismissUnlaunched(SceneObject projectile)
    {
        // The effects are taken out from under the projectile first, or they would be destroyed
        // along with it.
        projectile.GetAllInChildren<ParticleSystemAutoDestroy>().ForEach(LetFade);
        projectile.Destroy();
    }

    private static void LetFade(ParticleSystemAutoDestroy effect)
    {
        effect.Object.SetParent(null);
        effect.ShutDown();
    }

    private static void PlaceAmongParty(SceneObject instance, AttachmentPoint point, Performer member)
    {
        var party =
            Game.HasInstance && member.Combatant != null
                ? Game.Instance.GetAllies(member.Combatant.Faction).Select(ally => ally.Performer).Present()
                : [];
        // The member stands in when no ally has a performer. Bodies without the attachment point
        // are left out, so they do not weigh on the average.
        var anchors = party.DefaultIfEmpty(member).Select(body => body.GetAttachment(point)).Present().ToList();
        // The loop adds to Position, so the placement must be reset first. Anchors at X 0, 3 and 6
        // add 0, 1 and 2, which puts the instance at 3; with no anchors it stays at the reset
        // placement.
        instance.ResetPlacement();
        foreach (var anchor in anchors)
            instance.Position += anchor.Position / anchors.Count;
    }

    private static void Attach(SceneObject instance, AttachmentPoint point, Performer body, Prop.InstanceFlagSet flags)
    {
        var anchor = body.GetAttachment(point);
        if (anchor == null)
        {
            Log.Warning($"Failed to attachment {point} in {body.Name}");
            return;
        }

        // A weapon's own particle point takes precedence over the body's attachment.
        if (anchor.TryGet(out WeaponAttacher? weapon) && weapon.ParticleAttachPoint != null)
            anchor = weapon.ParticleAttachPoint;
        instance.SetParent(anchor, keepWorld: false);
        instance.ResetPlacement();
        // Scatter gives -0.5 to 0.5, so a miss lands at Z 2.75 to 3.25 and up to 0.5 to either
        // side. A block is set afterwards and overrides it, with Y between 0.5 and 1.5.
        if (flags.Miss)
            instance.LocalPosition = new Vector3 { Z = 3 + Scatter() * 0.5f, X = Scatter() };
        if (flags.Blocked)
            instance.LocalPosition = new Vector3(Scatter(), 1 + Scatter(), 1.5f);

        static float Scatter() => LooksRng.Range(-0.5f, 0.5f);
    }

    private void TakeLoadedProps()
    {
        if (!AsyncLevelLoader.HasInstance)
            return;

        foreach (var prop in Props.Values)
            prop.TakeLoaded(AsyncLevelLoader.Instance.OnDemandReferences);
    }

    /// <summary>One body for each instance that the prop starts with.</summary>
    private IEnumerable<Performer?> BearersOf(string name, Prop prop)
    {
        // One instance serves the whole party, and the first target only tells whose party it is;
        // with no targets none is made.
        if (prop.Party)
            return targetList.Take(1);
        if (prop.AttachToTarget)
            return targetList.Where(Reaches);
        // The performer bears one projectile for each target in reach: three targets with one out
        // of reach make two instances. A splash action, like any other prop at this point, gets a
        // single one.
        return name != ProjectileName || IsSplash ? [Performer] : targetList.Where(Reaches).Select(_ => Performer);
    }

    private void CreateInstances(string name, Prop prop, IEnumerable<Performer?> bearers)
    {
        // Ends quietly for a prop without a template; otherwise ActionCreateProp would log an
        // error for each bearer.
        if (prop.TemplateFor(Perked) == null)
            return;

        foreach (var bearer in bearers.Present())
            ActionCreateProp(name, prop, bearer);
    }

    private void Recreate(string name, Prop prop, IEnumerable<Performer?> bearers)
    {
        // The old instances go first, so that indexes start again from zero for the new bearers.
        prop.DestroyInstances();
        CreateInstances(name, prop, bearers);
    }
}
