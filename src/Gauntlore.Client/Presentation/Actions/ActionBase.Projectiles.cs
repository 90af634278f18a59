/*
 * Launches what an action throws: the performer's active weapon, the instances of the projectile
 * prop, or both. LaunchProjectiles, run on the hit event, hands each one to LaunchProjectile,
 * which aims it, lists whom it may strike and adds it to ActiveProjectiles. PrepareProjectiles
 * decides whether the action counts as a projectile action and passes Perked on, and
 * ForgetFinishedProjectiles prunes the active list.
 */
namespace Gauntlore.Client.Presentation;

public partial class ActionBase
{
    public const string DefaultProjectileName = "Projectile";

    /// <summary>The weapon stays in the hand even if it could fly.</summary>
    public bool ForceMelee;

    /// <summary>Every target after the first gets a copy of the weapon thrown at it.</summary>
    public bool CloneProjectileWeapon;
    public string ProjectileName = DefaultProjectileName;

    /// <summary>Something flies, so targets react when it arrives rather than when the clip says.</summary>
    public bool ProjectileAction { get; set; }
    public List<ParticleProjectile> ActiveProjectiles { get; private set; } = [];

    protected WeaponAttacher? ActiveWeapon => Performer != null ? Performer.ActiveWeapon : null;

    private ParticleProjectile? WeaponProjectile =>
        ActiveWeapon != null ? ActiveWeapon.Get<ParticleProjectile>() : null;

    /// <summary>
    /// Built anew on each read, leaving out missing instances and those without a
    /// ParticleProjectile.
    /// </summary>
    private List<ParticleProjectile> PropProjectiles =>
        [.. InstancesOf(ProjectileName).Select(instance => instance.Get<ParticleProjectile>()).Present()];

    /// <summary>
    /// Also true when there are no prop projectiles, as TrueForAll is for an empty list. A thrown
    /// weapon is not looked at.
    /// </summary>
    public virtual bool IsReadyToHitReact() => PropProjectiles.TrueForAll(projectile => projectile.HasHit);

    public virtual void PlayWeaponAnimation(string str)
    {
        if (ActiveWeapon != null)
            ActiveWeapon.SetAnimationState(str);
    }

    /// <summary>
    /// Whether it misses is settled at launch from the target's dodging, so a target is required
    /// here, while the overload below returns early without one.
    /// </summary>
    public void LaunchProjectile(
        ParticleProjectile projectile,
        Performer targetCombatant,
        bool includeAllTargets,
        Action? onImpact
    ) => LaunchProjectile(projectile, targetCombatant, includeAllTargets, targetCombatant.IsDodging, onImpact);

    public void LaunchProjectile(
        ParticleProjectile projectile,
        Performer targetCombatant,
        bool includeAllTargets,
        bool miss,
        Action? onImpact
    )
    {
        var aim = targetCombatant != null ? targetCombatant.GetAttachment(AttachmentPoint.ProjectileTarget) : null;
        // Leaves before the projectile is switched on or listed, and onImpact is not called.
        if (targetCombatant == null || aim == null)
            return;

        projectile.Object.SetActive(true);
        ActiveProjectiles.Add(projectile);
        (projectile.Target, projectile.Owner, projectile.CanBeBlocked) = (aim, Performer, CanBeBlocked);
        // The combatant aimed at comes first and is not repeated; the others join only on
        // includeAllTargets and if Reaches accepts them.
        projectile.TargetPerformers =
        [
            targetCombatant,
            .. targetList.Where(other => includeAllTargets && other != targetCombatant && Reaches(other)),
        ];
        projectile.Launch(miss, onImpact);
    }

    /// <summary>
    /// The clone starts where the source is now. Its world scale is set separately because Clone is
    /// given only a position and a rotation.
    /// </summary>
    public static ParticleProjectile? CloneProjectile(ParticleProjectile? source, bool keepSoundsInClone)
    {
        if (source == null)
            return null;

        var clone = source.Clone(source.Object.Position, source.Object.Rotation);
        clone.Object.WorldScale = source.Object.WorldScale;
        if (clone.AutoCharge)
            clone.Equip();
        if (clone.Object.TryGet(out WeaponAttacher? weapon))
            weapon.DestroyOnSheathe();
        if (!keepSoundsInClone)
            clone.Silence();
        return clone;
    }

    /// <summary>
    /// Each call replaces LookAtTarget, so when several projectiles are launched in a row the last
    /// one holds it.
    /// </summary>
    private static void Follow(SceneObject projectile)
    {
        var camera = Game.HasInstance ? Game.Instance.MainCamera : null;
        if (camera != null && camera.Has<GameCamera>() && Game.TurnEngine != null)
            Game.TurnEngine.LookAtTarget = projectile;
    }

    private void PrepareProjectiles()
    {
        if (WeaponProjectile != null)
            WeaponProjectile.Perked = Perked;

        // With or without a weapon: a monster's spell, too, must not hurt before it has arrived.
        if (!ForceMelee && (WeaponProjectile != null || Props.ContainsKey(DefaultProjectileName)))
            ProjectileAction = true;

        var projectiles = PropProjectiles;
        projectiles.ForEach(projectile => projectile.Perked = Perked);
        foreach (var further in projectiles.Skip(1))
        {
            further.Silence();
            // The further projectiles give up charging effects only when the first has both a
            // charging and a travel effect prefab of its own.
            if (projectiles[0].ChargingEffectPrefab == null || projectiles[0].TravelEffectPrefab == null)
                continue;

            foreach (var look in further.Effects.Take(2))
                look.ChargingEffectPrefab = null;
        }
    }

    private void LaunchProjectiles()
    {
        // ThrowWeapon reads targetList[0], so the list must not be empty.
        if (!ForceMelee && WeaponProjectile != null && targetList.Count > 0)
            ThrowWeapon(WeaponProjectile);
        if (!Props.TryGetValue(ProjectileName, out var prop))
            return;

        // Instance i is paired with target i: with three instances and two targets, the third
        // finds no target and is not launched. ToList lets the prop's own list change during the
        // loop.
        foreach (var (i, instance) in prop.PropInstances.ToList().Index())
        {
            if (instance == null)
                continue;

            Follow(instance);
            var target = targetList.ElementAtOrDefault(i);
            if (target != null && instance.TryGet(out ParticleProjectile? projectile))
                LaunchProjectile(projectile, target, includeAllTargets: !IsSplash, onImpact: null);
        }
    }

    private void ThrowWeapon(ParticleProjectile weapon)
    {
        Follow(weapon.Object);
        var first = targetList[0];
        // When copies are thrown the weapon itself flies only at an enemy; otherwise a first
        // target is enough.
        if (CloneProjectileWeapon ? IsEnemy(first) : first != null)
            LaunchProjectile(weapon, first, includeAllTargets: !CloneProjectileWeapon && !IsSplash, onImpact: null);
        if (!CloneProjectileWeapon)
            return;

        // The first target is skipped because the weapon itself was meant for it. With three
        // targets, all in reach, two clones are made, each carrying only its own target.
        foreach (var target in targetList.Skip(1).Where(Reaches).ToList())
            if (CloneProjectile(weapon, keepSoundsInClone: false) is var clone && clone != null)
                LaunchProjectile(clone, target, includeAllTargets: false, onImpact: null);
    }

    /// <summary>
    /// A projectile without a WeaponAttacher stays listed until its reference reads as null; a
    /// thrown weapon leaves once it is sheathed.
    /// </summary>
    private void ForgetFinishedProjectiles() =>
        ActiveProjectiles.RemoveAll(static projectile =>
            projectile == null || (projectile.Object.TryGet(out WeaponAttacher? weapon) && weapon.IsSheathed())
        );
}
