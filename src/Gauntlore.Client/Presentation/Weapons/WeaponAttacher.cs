/*
 * Hangs a weapon on named bones of its owner. SetOwner has to come first: without an owner
 * BoneNamed gives null, and AttachWithOffset then leaves the weapon where it is. Hold, Load and
 * Sheathe each choose a bone and an offset and leave the placing to AttachWithOffset; Hold and
 * Sheathe also keep Sheathed, which the trail code reads. If a ParticleProjectile sits on the same
 * object, drawing equips it, and after its impact it comes back through Sheathe. Secondary weapons
 * form a chain that some methods walk and others leave alone.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Moves a weapon or shield between the bones of its owner: at rest, drawn and loaded.</summary>
public sealed partial class WeaponAttacher : Component
{
    public WeaponClass WeaponType;

    /// <summary>A shield that is attacked with, rather than hidden behind.</summary>
    public bool OffensiveShield;

    // An offset is a child that marks the grip to be brought onto the bone.
    public string SheatheBoneName = "";
    public SceneObject? SheatheAttachmentOffset;
    /// <summary>
    /// SetOwner also turns this on when the owner lacks the sheathe bone.
    /// </summary>
    public bool HideWhenSheathed;
    public string HoldBoneName = "";
    public SceneObject? HoldAttachmentOffset;
    public string LoadedBoneName = "";
    public SceneObject? LoadedAttachmentOffset;

    public SceneObject? Tip;

    /// <summary>Where an action's props go instead of on the grip.</summary>
    public SceneObject? ParticleAttachPoint;
    public SceneObject? ImpactParticlePrefab;
    public SceneObject? ImpactPoint;
    public SceneObject? ExplodeEffect;
    public SoundClip? UnsheatheSound;
    public SoundClip? UnsheatheSoundPerked;
    public bool PlayBothWhenPerked;
    /// <summary>
    /// The next link of the chain. It must not lead back to an earlier weapon, or Chain would never
    /// end.
    /// </summary>
    public WeaponAttacher? SecondaryWeapon;
    public Vector3 ScaleModifier = Vector3.One;

    private bool Sheathed;
    private Animator? AnimationController;

    public Performer? Owner { get; private set; }
    public ParticleProjectile? Projectile { get; private set; }
    public bool Secondary { get; private set; }
    public bool CanHitReact { get; private set; }
    public bool destroyOnSheathe { get; set; }
    public bool IsShield => WeaponType == WeaponClass.Shield;

    private bool IsInFlight => Projectile != null && Projectile.IsActive;

    protected override void OnCreate()
    {
        Projectile = Get<ParticleProjectile>();
        AnimationController = Get<Animator>();
        // Looked up once, so that DoHitReact does not set a trigger the animator lacks.
        CanHitReact =
            AnimationController != null && AnimationController.HasParameter("HitReact", ParameterKind.Trigger);

        // A copy made in mid-play must leave the original's other hand alone.
        if (SecondaryWeapon != null && SecondaryWeapon.Owner != null)
            SecondaryWeapon = null;
    }

    /// <summary>
    /// A weapon may be launched before its Start runs, and one already in flight must not count as
    /// sheathed, or its trail would get no strength after landing.
    /// </summary>
    protected override void Start() => Sheathed = !IsInFlight;

    public bool IsSheathed() => Sheathed;

    public void DestroyOnSheathe() => destroyOnSheathe = true;

    public void SetOwner(Performer? owner)
    {
        Owner = owner;
        // With no bone to rest on, the weapon is hidden when sheathed instead of being left
        // hanging in the air.
        if (owner != null && BoneNamed(SheatheBoneName) == null)
            HideWhenSheathed = true;
        // The bones that the weapon moves onto are read from now on, and placed by a body that nobody watches.
        _ = (BoneNamed(HoldBoneName), BoneNamed(LoadedBoneName));
        if (SecondaryWeapon == null)
            return;

        // The call recurs, so the owner reaches the whole chain, and each weapon after the first
        // is marked as secondary.
        SecondaryWeapon.SetOwner(owner);
        SecondaryWeapon.Secondary = true;
    }

    /// <summary>Holds the weapon, and charges it if it is one that flies.</summary>
    public void Draw()
    {
        Hold();
        if (Projectile != null)
            Projectile.Equip();
    }

    public void Hold()
    {
        // A weapon that flies keeps its animation state.
        if (Projectile == null)
            SetAnimationState("Idle");
        Sheathed = false;
        if (Owner != null)
        {
            // Undoes the hiding done by Sheathe. The secondary is left alone, since HoldSecondary
            // draws it separately.
            if (HideWhenSheathed)
                ShowWeapon(includeSecondary: false);
            AttachWithOffset(BoneNamed(HoldBoneName), HoldAttachmentOffset, accountForScale: false);
            PerkSounds.Play(
                UnsheatheSound,
                UnsheatheSoundPerked,
                Owner.IsCurrentActionPerked(),
                PlayBothWhenPerked,
                Object.Position
            );
        }

        // Hold by itself charges only an AutoCharge projectile, whereas Draw charges whichever one
        // is there.
        if (Projectile != null && Projectile.AutoCharge)
            Projectile.Equip();
    }

    public void HoldSecondary()
    {
        if (SecondaryWeapon != null)
            SecondaryWeapon.Hold();
    }

    public void Load()
    {
        // Stops at the first weapon without a loaded bone, so those behind it in the chain are not
        // loaded either.
        foreach (var weapon in Chain().TakeWhile(weapon => weapon.LoadedBoneName != ""))
            weapon.AttachWithOffset(
                weapon.BoneNamed(weapon.LoadedBoneName),
                weapon.LoadedAttachmentOffset,
                accountForScale: true
            );
    }

    public void Sheathe()
    {
        // Done before the weapon moves, or the ribbon would be dragged along to the sheathe bone.
        if (SwingTrail != null)
            DetatchWeaponTrail();
        if (Projectile != null)
            Projectile.ShutdownParticles();
        // A weapon marked this way is destroyed instead of put away, so it needs neither owner nor
        // bone.
        if (destroyOnSheathe)
        {
            Object.Destroy();
            return;
        }

        Sheathed = true;
        if (Owner == null)
            return;

        var bone = BoneNamed(SheatheBoneName);
        // A weapon about to be hidden needs no exact grip, so its offset is left out.
        AttachWithOffset(bone, HideWhenSheathed ? null : SheatheAttachmentOffset, accountForScale: false);
        if (!HideWhenSheathed)
            return;

        // Keeps a hidden weapon with its owner even when there is no bone to carry it.
        if (bone == null)
            Object.SetParent(Owner.Object, keepWorld: false);
        HideWeapon(includeSecondary: false);
    }

    public void SheatheSecondary()
    {
        if (SecondaryWeapon != null)
            SecondaryWeapon.Sheathe();
    }

    public void ShowWeapon(bool includeSecondary) => SetShown(true, includeSecondary);

    public void HideWeapon(bool includeSecondary) => SetShown(false, includeSecondary);

    /// <summary>Without a bone the weapon stays where it is.</summary>
    public void AttachWithOffset(SceneObject? attachment, SceneObject? offset, bool accountForScale)
    {
        if (attachment == null)
            return;

        // Drops the old world placement, so that the new one is built from the bone alone.
        Object.SetParent(attachment, keepWorld: false);
        Object.ResetPlacement();
        Object.LocalScale = ScaleModifier;
        if (offset == null)
            return;

        // The marker's place on the weapon, in the bone's units. With a marker at (0, 0.5, 0) of
        // scale 1, no rotation and a ScaleModifier of 2, accounting for scale gives (0, 1, 0) and
        // the weapon is moved to (0, -1, 0).
        var grip = offset.LocalPosition / offset.LocalScale * (accountForScale ? ScaleModifier : Vector3.One);
        // The rotation must be set before the position, which uses it: turning by the inverse
        // lines the marker up with the bone, and moving back by the turned grip brings the marker
        // onto it.
        Object.LocalRotation = Quaternion.Inverse(offset.LocalRotation);
        Object.LocalPosition = -Object.LocalRotation.Rotate(grip);
    }

    public void SetAnimationState(string state)
    {
        if (AnimationController != null)
            AnimationController.Play(state);
    }

    public void DoHitReact()
    {
        if (AnimationController != null && CanHitReact)
            AnimationController.SetTrigger("HitReact");
    }

    public void Impact()
    {
        if (ImpactParticlePrefab != null)
            ImpactParticlePrefab.Clone(
                (ImpactPoint != null ? ImpactPoint : Object).Position,
                ImpactParticlePrefab.Rotation
            );
    }

    public void Explode()
    {
        // Without a Tip, the effect appears at the weapon's own origin and rotation.
        var place = Tip != null ? Tip : Object;
        if (ExplodeEffect != null)
            ExplodeEffect.Clone(place.Position, place.Rotation);
    }

    /// <summary>For authors: takes the way the weapon now lies in the hand as the way it is held.</summary>
    public void SetHoldOffset() => MoveOnto(HoldAttachmentOffset, BoneNamed(HoldBoneName));

    public void SetLoadedOffset() => MoveOnto(LoadedAttachmentOffset, BoneNamed(LoadedBoneName));

    private static void MoveOnto(SceneObject? marker, SceneObject? bone)
    {
        // Copies the bone's world placement onto the marker. A scale of 1 makes the division by
        // the marker's scale in AttachWithOffset leave the grip unchanged.
        if (marker != null && bone != null)
            (marker.Position, marker.Rotation, marker.LocalScale) = (bone.Position, bone.Rotation, Vector3.One);
    }

    /// <summary>
    /// Gives null without an owner, and the callers take that as having no bone.
    /// </summary>
    private SceneObject? BoneNamed(string name) => Owner != null ? Owner.FindAttachment(name) : null;

    /// <summary>This weapon, its secondary, and so on.</summary>
    private IEnumerable<WeaponAttacher> Chain()
    {
        for (var weapon = this; weapon != null; weapon = weapon.SecondaryWeapon)
            yield return weapon;
    }

    private void SetShown(bool shown, bool includeSecondary)
    {
        // Hiding also reaches inactive parts, so one that is activated later stays unseen; showing
        // touches only active ones. The objects themselves stay active, so their components go on
        // running.
        foreach (var weapon in includeSecondary ? Chain() : [this])
            weapon.GetAllInChildren<Renderer>(includeInactive: !shown).ForEach(part => part.Enabled = shown);
    }
}
