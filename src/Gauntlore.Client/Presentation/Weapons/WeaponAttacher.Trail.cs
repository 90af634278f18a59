/*
 * Runs the ribbon that a weapon draws behind it. LateUpdate asks WantedActivation how strong the
 * ribbon should be, then creates, drops or adjusts it. A launched projectile does not wait for
 * that: it calls CreateWeaponTrail before its first move and UpdateWeaponProjectileTrail after it.
 * Creating and dropping go through the whole chain of secondary weapons, while activation is set
 * on each weapon's own ribbon.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class WeaponAttacher
{
    private const float projectileTrailActivationSpeed = 8;
    private const float FaintestTrail = 0.05f;

    public RibbonTrail? WeaponTrailPrefab;
    public SceneObject? TrailBase;
    public SceneObject? TrailTip;

    [field: Authored]
    public RibbonTrail? SwingTrail { get; private set; }

    /// <summary>
    /// One step from the present activation towards 1, so it depends on the frame time: at 0.02 s
    /// it goes from 0 to 0.16, then to 0.2944.
    /// </summary>
    private float GrownActivation =>
        Maths.Lerp(SwingTrail != null ? SwingTrail.Activation : 0, 1, Clock.DeltaTime * projectileTrailActivationSpeed);

    protected override void LateUpdate()
    {
        var wanted = WantedActivation();
        if (wanted <= FaintestTrail && SwingTrail != null)
            DetatchWeaponTrail();
        else if (wanted > FaintestTrail && SwingTrail == null && WeaponTrailPrefab != null)
            CreateWeaponTrail();

        if (SwingTrail != null)
            SwingTrail.Activation = wanted;
    }

    public void CreateWeaponTrail()
    {
        foreach (var weapon in Chain())
            weapon.StartOwnTrail();
    }

    /// <summary>Leaves the ribbons to fade where they are.</summary>
    public void DetatchWeaponTrail()
    {
        foreach (var weapon in Chain())
            weapon.DropOwnTrail();
    }

    public void UpdateWeaponProjectileTrail()
    {
        // The first move of a very short flight may already have ended it, and then no point is
        // added.
        if (SwingTrail == null || !IsInFlight)
            return;

        SwingTrail.Activation = GrownActivation;
        SwingTrail.AddPoint();
    }

    private float WantedActivation()
    {
        // With no game running, the ribbon is at full strength whatever the weapon does.
        if (!Game.HasInstance)
            return 1;
        if (IsInFlight)
            return GrownActivation;
        return Owner == null || Sheathed ? 0 : Owner.GetWeaponTrailActivation(Secondary);
    }

    private void StartOwnTrail()
    {
        if (WeaponTrailPrefab == null || TrailBase == null || TrailTip == null)
            return;

        // A ribbon that was merely forgotten would follow the weapon for the rest of the battle.
        DropOwnTrail();
        SwingTrail = WeaponTrailPrefab.Clone(Object, trail => (trail.Base, trail.Tip) = (TrailBase, TrailTip));
        if (!IsInFlight)
            return;

        // In flight the ribbon starts unseen and grows through GrownActivation; its first point
        // marks the place of launch.
        SwingTrail.Activation = 0;
        SwingTrail.AddPoint();
    }

    private void DropOwnTrail()
    {
        if (SwingTrail == null)
            return;

        (SwingTrail.Emit, SwingTrail.SelfDestruct) = (false, true);
        // Off the weapon, the ribbon stays in place and survives if the weapon is destroyed.
        // Clearing the field lets a new one be made.
        SwingTrail.Object.SetParent(null);
        SwingTrail = null;
    }
}
