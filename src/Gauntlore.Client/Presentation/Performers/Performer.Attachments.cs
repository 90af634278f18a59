/*
 * Finds the places on a body that other code aims at or hangs things on, and keeps its text and
 * enemy pointer in position. SetUpAttachmentPoints fills the AttachmentPoints array, which the
 * other methods read through Entry or BoneAt; until it has run, the bone entries are null.
 * GetAttachment answers from that array, but takes the standing place from the slot or parent,
 * rebinds the team centres on request and looks weapon points up on the weapon in use.
 * UpdateTextPos and UpdateTowardEnemyTeamMarker then move the two helper objects made during
 * set-up.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    public string RootBoneName = "SKL_Root_MD";
    public string HipBoneName = "SKL_Hip_MD";
    public string ProjectileTargetBoneName = "SKL_Chest_MD";
    public string LeftHandBoneName = "SKL_Weapon_LF";
    public string RightHandBoneName = "SKL_Weapon_RT";
    public string HeadBoneName = "SKL_Head_MD";
    public string CustomBoneName = "SKL_Hip_MD";
    public List<ScaleAdjuster> ScaleAdjusters = [];
    public Vector3 textPosition = new(0, 3, 0);

    /// <summary>The bone that the text root sinks with, as when the body falls.</summary>
    public AttachmentPoint AdjustTextHeightBasedOn = AttachmentPoint.Root;

    private readonly SceneObject?[] AttachmentPoints = new SceneObject?[(int)AttachmentPoint.NumAttachmentPoints];
    /// <summary>
    /// Height of the text adjuster bone when the attachment points were set up; UpdateTextPos
    /// divides the present height by it to see how far the body has sunk.
    /// </summary>
    private float DefaultTextAdjusterHeight;

    /// <summary>Depth first, ignoring case; <paramref name="current"/> itself can match.</summary>
    public static SceneObject? FindAttachment(string boneName, SceneObject current)
    {
        if (string.Equals(current.Name, boneName, StringComparison.OrdinalIgnoreCase))
            return current;

        // A match deep under an early child wins over a shallower one under a later child, so a
        // duplicated bone name resolves by child order.
        for (var i = 0; i < current.Children.Count; i++)
        {
            var found = FindAttachment(boneName, current.Children[i]);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>A bone whose placement the caller will read: it is placed even where the rest of the body is not.</summary>
    public SceneObject? FindAttachment(string boneName)
    {
        var bone = FindAttachment(boneName, Object);
        if (bone != null && animator != null)
            animator.Reads(bone);
        return bone;
    }

    /// <summary><see cref="AttachmentPoint.Root"/> is the place where the body stands, not its root bone.</summary>
    public SceneObject? GetAttachment(AttachmentPoint p)
    {
        switch (p)
        {
            // Catches the values outside the array as well as Root, so the Entry calls below
            // cannot index out of range. The root bone itself stays in the array and is not
            // returned from here.
            case <= AttachmentPoint.Root or >= AttachmentPoint.NumAttachmentPoints:
                return Slot != null ? Slot : Object.Parent;
            case AttachmentPoint.FriendlyTeamCentre or AttachmentPoint.EnemyTeamCentre:
                // Bound again at each request because the side can change after set-up; without a
                // game the entries keep what they last held.
                BindTeamCentres();
                return Entry(p);
            case AttachmentPoint.Weapon
            or AttachmentPoint.WeaponTip
            or AttachmentPoint.SecondaryWeapon
            or AttachmentPoint.SecondaryWeaponTip:
                return GetWeaponAttachment(p);
            default:
                return Entry(p);
        }
    }

    public void SetUpAttachmentPoints()
    {
        var root = Entry(AttachmentPoint.Root) = FindAttachment(RootBoneName);
        var hip = Entry(AttachmentPoint.Hip) = BoneOr(HipBoneName, root);
        // With no root bone, a missing hand, head, target or custom bone stays null even if a hip
        // was found. With a root, they fall back to the hip, which itself falls back to the root.
        var fallback = root == null ? null : hip;
        Entry(AttachmentPoint.LeftHand) = BoneOr(LeftHandBoneName, fallback);
        Entry(AttachmentPoint.RightHand) = BoneOr(RightHandBoneName, fallback);
        Entry(AttachmentPoint.Head) = BoneOr(HeadBoneName, fallback);
        Entry(AttachmentPoint.ProjectileTarget) = BoneOr(ProjectileTargetBoneName, fallback);
        Entry(AttachmentPoint.Custom) = BoneOr(CustomBoneName, fallback);
        Entry(AttachmentPoint.RotationRoot) = Object;
        var centre = Game.HasInstance ? Game.Instance.CentreMarker : null;
        Entry(AttachmentPoint.ArenaCentre) = centre != null ? centre : root;
        BindFeet();

        // Has to follow the bone entries, which TextAdjuster reads, and precede UpdateTextPos.
        // With the height left at 0, a bone at 1 would give 1 / 0.001, clamped to 1, and the text
        // would not sink.
        if (TextAdjuster != null)
            DefaultTextAdjusterHeight = TextAdjuster.Position.Y;
        // Both helpers are created on each call, so a second call would put another pair under
        // Object. Without a hip the text root simply stays at textPosition.
        Entry(AttachmentPoint.TextRoot) = new SceneObject("TextRoot", Object) { LocalPosition = textPosition };
        Entry(AttachmentPoint.TowardEnemyTeamCentre) = new SceneObject("TowardEnemyTeam", Object);
        // Registers the entries that did not come through FindAttachment too, such as the body's
        // own object and the helpers just made.
        foreach (var point in AttachmentPoints)
            if (point != null && animator != null)
                animator.Reads(point);
        UpdateTextPos();

        SceneObject? BoneOr(string name, SceneObject? otherwise) =>
            FindAttachment(name) is var bone && bone != null ? bone : otherwise;
    }

    /// <summary>Keeps the text root over the hips.</summary>
    public void UpdateTextPos()
    {
        var (hip, text) = (Entry(AttachmentPoint.Hip), Entry(AttachmentPoint.TextRoot));
        if (hip == null || text == null)
            return;

        // The sideways offset is taken from the hip, while the height ignores the hip and shrinks
        // with the adjuster bone. With a resting height of 3 and a bone fallen from 1 to 0.5, the
        // factor is 0.5 / 1.001 and the text stands at about 1.5. The 0.001 avoids division by
        // zero when the bone began at height 0.
        var resting = Object.ToWorldPoint(textPosition);
        var sunk =
            TextAdjuster == null ? 1 : Maths.Clamp01(TextAdjuster.Position.Y / (DefaultTextAdjusterHeight + 0.001f));
        text.Position = (hip.Position + resting - Object.Position) with { Y = resting.Y * sunk };
    }

    /// <summary>
    /// Turns the pointer to the mean position of the living enemies that have a body: two at X -2
    /// and 4 give X 1. If none is left, it keeps its last direction instead of dividing by zero.
    /// </summary>
    public void UpdateTowardEnemyTeamMarker()
    {
        var pointer = Entry(AttachmentPoint.TowardEnemyTeamCentre);
        if (pointer == null || !Game.HasInstance || GetAttachment(AttachmentPoint.EnemyTeamCentre) == null)
            return;

        var (sum, count) = (Vector3.Zero, 0);
        foreach (var other in Game.Instance.Combatants)
            if (
                other != null
                && other.Faction != Faction
                && other.Performer != null
                && other.Health != null
                && other.Health.IsAlive()
            )
                (sum, count) = (sum + other.Performer.Object.Position, count + 1);
        if (count > 0)
            pointer.LookAt(sum / count);
    }

    private SceneObject? TextAdjuster =>
        BoneAt(AdjustTextHeightBasedOn == AttachmentPoint.Root ? AttachmentPoint.Invalid : AdjustTextHeightBasedOn);

    /// <summary>
    /// Returns a reference so that callers can assign to the array through it; an index outside the
    /// array throws, unlike in BoneAt, which gives null.
    /// </summary>
    private ref SceneObject? Entry(AttachmentPoint p) => ref AttachmentPoints[(int)p];

    private SceneObject? BoneAt(AttachmentPoint p) => AttachmentPoints.ElementAtOrDefault((int)p);

    /// <summary>A body is made before it is given its combatant, so the sides are not fixed until it has one.</summary>
    private void BindTeamCentres()
    {
        if (!Game.HasInstance)
            return;

        var (allies, enemies) = (Game.Instance.AlliesMarker, Game.Instance.EnemiesMarker);
        Entry(AttachmentPoint.FriendlyTeamCentre) = IsOnPlayerSide ? allies : enemies;
        Entry(AttachmentPoint.EnemyTeamCentre) = IsOnPlayerSide ? enemies : allies;
    }

    private SceneObject? GetWeaponAttachment(AttachmentPoint p)
    {
        // The order is the priority: the active weapon, then the active shield, then a shield
        // still queued.
        var weapon = new[] { ActiveWeapon, ActiveShield, QueuedShield }.Present().FirstOrDefault();
        if (weapon == null)
        {
            var playing =
                CurrentAction == null
                    ? ""
                    : $" - {(CurrentAction.Card != null ? CurrentAction.Card.Name : CurrentAction.Name)}";
            Log.Error($"Requesting a weapon attachment but no weapon is active: {Name}{playing}");
            return null;
        }

        if (p is AttachmentPoint.SecondaryWeapon or AttachmentPoint.SecondaryWeaponTip)
        {
            if (weapon.SecondaryWeapon == null)
            {
                Log.Warning($"Requesting secondary weapon attachment but '{weapon.Object}' doesn't have a secondary");
                return null;
            }
            weapon = weapon.SecondaryWeapon;
        }

        if (p is AttachmentPoint.Weapon or AttachmentPoint.SecondaryWeapon)
            return weapon.Object;
        // A missing tip falls back to the weapon's own object, whereas a missing secondary weapon
        // gives null, so callers must allow for both.
        if (weapon.Tip != null)
            return weapon.Tip;

        Log.Warning($"Requesting weapon tip but weapon '{weapon.Object}' doesn't have a tip set up");
        return weapon.Object;
    }

    /// <summary>
    /// Stretches or shortens the local Z of the listed bones: an AdjustmentScale of 1.4 with
    /// scaleAdjustment at 0.5 gives a factor of 1.2. It multiplies the position found, so a second
    /// run on the same pose would compound to 1.44.
    /// </summary>
    private void ApplyScaleAdjusters()
    {
        foreach (var adjuster in ScaleAdjusters)
        {
            var bone = BoneAt(adjuster.Bone);
            if (bone != null)
                bone.LocalPosition *= new Vector3(1, 1, Maths.Lerp(1, adjuster.AdjustmentScale, scaleAdjustment));
        }
    }
}
