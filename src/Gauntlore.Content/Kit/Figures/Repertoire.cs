/*
 * Builds the clips for waiting, running, entering and handling a shield, all derived from the
 * guard stance passed to the constructor. Methods vary guard into a few named stances, key them at
 * set times in a Choreography, and close it with Once or Loop. Landing and Shielded are shared
 * between clips, so changing one shifts several clips together and keeps their ends matching. Life
 * is the exception: it uses no stance and keys the eyes, tail and wings directly.
 */
using static Gauntlore.Engine.KeyEase;

namespace Gauntlore.Content.Kit;

/// <summary>All the clips of a fighter, grown from the stance that it waits in.</summary>
public sealed partial class Repertoire(Stance guard)
{
    private static readonly string[] LeftArm = [Bones.Arm(Side.Left), Bones.Forearm(Side.Left), Bones.Hand(Side.Left)];
    private static readonly string[] RightArm =
    [
        Bones.Arm(Side.Right),
        Bones.Forearm(Side.Right),
        Bones.Hand(Side.Right),
    ];

    /// <summary>How far the knees give as it breathes.</summary>
    public float Bounce { get; init; } = 0.04f;

    /// <summary>Its body shrinks away once it has fallen.</summary>
    public bool Vanishes { get; init; }

    private Stance Landing => guard.Crouch(0.2f).Lean(18).Arms(25, 40, 55, spread: 32);

    /// <summary>
    /// Changes only the left arm, and the negative swing brings it inward across the body. The
    /// shield clips start or end here, so they join without a jump.
    /// </summary>
    private Stance Shielded => guard.Left(52, 48, 88, spread: 8, swing: -14);

    private MotionClip Idle(IdleMood mood)
    {
        var slump = guard.Crouch(0.1f).Arms(12, 15, 15);
        var fury = guard.Crouch(0.13f).Lean(16).Arms(20, 85, 70, spread: 40).Feet(-0.14f, 0.14f, 0.13f);
        // Dazed rolls body and head in a circle: left, forward, right and back, 0.5 apart, with
        // Linear easing so that it doesn't pause at a key. Any mood without its own case breathes:
        // the knees start Bounce lower than guard and rise to it at 0.85, half the loop.
        return mood switch
        {
            IdleMood.Dazed => new Choreography(slump.Lean(4, 0, 12).Look(8, 0, 22))
                .At(0.5f, slump.Lean(16).Look(26), Linear)
                .At(1, slump.Lean(4, 0, -12).Look(8, 0, -22), Linear)
                .At(1.5f, slump.Lean(-9).Look(-16), Linear)
                .Loop("Dazed", 2, Linear),
            IdleMood.Weary => new Choreography(slump.Crouch(0.15f).Lean(32).Look(26))
                .At(0.7f, slump.Lean(22).Look(14).Inhale(0.04f))
                .Loop("Weary", 1.3f),
            IdleMood.Enraged => new Choreography(fury)
                .At(0.35f, fury.Crouch(0.07f).Lean(6).Arms(14, 100, 85, spread: 50).Inhale(0.05f).Billow(16))
                .Loop("Enraged", 0.7f),
            _ => new Choreography(guard.Deepened(Bounce))
                .At(0.85f, guard.Inhale(0.025f).Opened(5).Billow(7))
                .Loop("Idle", 1.7f),
        };
    }

    private MotionClip Run()
    {
        var stride = guard.Lean(16, -16).Billow(50);
        // Both feet are off the ground at full stride. The sign of right swaps the sides: with 1
        // the right foot is 0.34 ahead and the right arm is raised 10 - 45 = -35, so it swings
        // back, while the left arm goes forward to 55.
        Stance Reach(int right) =>
            stride
                .Lean(16, 16 * right)
                .Crouch(0.06f)
                .Air(0.16f)
                .Feet(0.34f * right, -0.34f * right, 0.02f, right > 0 ? 0.05f : 0.2f, right > 0 ? 0.2f : 0.05f)
                .Right(10 - 45 * right, 80, 65 - 20 * right, 20)
                .Left(10 + 45 * right, 80, 75 + 10 * right, 20);
        // The feet pass under the hips; with 1 the right foot bears the weight and the left is
        // lifted 0.22.
        Stance Pass(int right) =>
            stride
                .Lean(21)
                .Crouch(0.1f)
                .Billow(62)
                .Arms(10, 75, 70, 20)
                .Feet(0, 0, 0.02f, right > 0 ? 0 : 0.22f, right > 0 ? 0.22f : 0);

        // Four steps of 0.12: the length of 0.48 leaves the last one for getting from Pass(-1)
        // back to Reach(1).
        return new Choreography(Reach(1))
            .At(0.12f, Pass(1), In)
            .At(0.24f, Reach(-1), Out)
            .At(0.36f, Pass(-1), In)
            .Loop("Run", 0.48f, Out);
    }

    private MotionClip Intro()
    {
        var falling = guard.Arms(140, 20, 120, 45).Feet(-0.1f, 0.1f, 0.1f, 0.15f);
        // Drops from a height of 8 and reaches the ground at 0.45, the moment of the shake. The
        // cry at 1.05 leads the Roaring key at 1.2 slightly.
        return new Choreography(falling.Air(8))
            .At(0.45f, falling, In)
            .At(0.55f, Landing.Crouch(0.3f).Lean(42), Out)
            .At(0.95f, Landing.Crouch(0.26f).Lean(34))
            .At(1.2f, Roaring, Overshoot)
            .At(1.9f, Roaring.Look(-20, 12))
            .At(2.3f, guard)
            .Once("Intro")
            .Shake(0.45f, 0.5f, 0.8f)
            .Says(1.05f, Performer.ECharacterSounds.BattleCry);
    }

    private MotionClip Appear() =>
        new Choreography(Landing.Sized(0.8f))
            .At(0.25f, Roaring, Overshoot)
            .At(0.6f, Roaring)
            .At(0.95f, guard)
            .Once("Appear");

    /// <summary>
    /// Holds a single stance on the left arm's bones, leaving the rest of the body to other clips.
    /// </summary>
    private MotionClip ShieldArm() => new Choreography(Shielded).Only(LeftArm).Loop("Shield arm", 1);

    private MotionClip ChargeShield()
    {
        var braced = guard.Crouch(0.13f).Lean(10, -18).Left(-15, 70, 80, 30).Feet(-0.2f, 0.2f, 0.09f);
        return Sway("Charge shield", braced);
    }

    private MotionClip DrawShield()
    {
        var planted = Shielded.Crouch(0.17f).Lean(14, 30).Feet(-0.26f, 0.24f, 0.08f).Left(75, 25, 90, swing: 22);
        // The DrawShield event falls on the key where the hand is raised behind the shoulder, and
        // PerformAction just before the planted key at 0.36. Change a key's time and its event
        // together.
        return new Choreography(guard)
            .At(0.18f, guard.Lean(-8, -25).Left(130, 90, 150, 35))
            .At(0.36f, planted, Overshoot)
            .At(0.58f, planted)
            .At(0.85f, Shielded)
            .Once("Draw shield")
            .Event(0.18f, "DrawShield")
            .Event(0.34f, "PerformAction");
    }

    private MotionClip SheatheShield() =>
        new Choreography(Shielded)
            .At(0.17f, guard.Lean(-5, -25).Left(130, 90, 150, 35))
            .At(0.32f, guard)
            .Once("Sheathe shield")
            .Event(0.17f, "SheatheShield");

    /// <summary>Blinks, and keeps a tail and wings moving, under everything else.</summary>
    private static MotionClip Life()
    {
        const float length = 4.2f;
        var clip = Clip.Loop("Life", length)
            .Scale(Bones.Eyes, (2.9f, 1), (2.97f, 1, 0.1f, 1), (3.1f, 1))
            .Turn(Bones.Tail, Beats(3, new(0, 22, 0), new(8, -22, 0)));
        // Multiplying by side mirrors yaw and roll. It would flip a pitch too, so X stays 0 in
        // both vectors. The result of Turn is dropped, so this relies on Turn changing clip
        // itself.
        foreach (var side in Bones.Sides)
            clip.Turn(
                Bones.Wing(side),
                Beats(6, new Vector3(0, 5, 18) * (int)side, new Vector3(0, 35, -14) * (int)side)
            );
        return clip;

        // Gives 2 * count + 1 evenly spaced keys, so the first and last are both one and the loop
        // has no seam. A count of 3 gives seven keys, 0.7 apart.
        static ClipKey[] Beats(int count, Vector3 one, Vector3 other) =>
            [
                .. Enumerable
                    .Range(0, 2 * count + 1)
                    .Select(i => (ClipKey)(length * i / (2 * count), i % 2 == 0 ? one : other)),
            ];
    }

    private static Clip Sway(string name, Stance stance) =>
        new Choreography(stance).At(0.45f, stance.Deepened(0.035f).Opened(4).Billow(14)).Loop(name, 0.9f);
}
