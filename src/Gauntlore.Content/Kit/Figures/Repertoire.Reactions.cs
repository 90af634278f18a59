/*
 * Builds the clips for taking hits, blocking, dodging, dying, rising, sleeping and cheering out of
 * timed stances. Each clip method opens a Choreography on one stance, adds keys, and closes it
 * with Once or Loop; Wince and Asleep then add the eyes. Clips that follow one another share a
 * stance: Death ends on the Gone that Rise opens with, and CelebrateInto ends on the Pumped that
 * Celebrate loops from. A stance call replaces its whole channel, so Reeling.Lean(-24, -38) also
 * drops Reeling's tilt of 8.
 */
using static Gauntlore.Engine.KeyEase;

namespace Gauntlore.Content.Kit;

public sealed partial class Repertoire
{
    // A blow can land in the middle of a lunge, so reactions leave hips and legs to the layer below.
    private static string[] UpperBody => [Bones.Root, Bones.Spine, Bones.Head, Bones.Cape, .. LeftArm, .. RightArm];

    private Stance Reeling => guard.Lean(-30, -14, 8).Look(-26).Arms(55, 35, 110, 55, 10, 25);

    /// <summary>
    /// Starts from Rest and not from guard, so a body lies the same way whatever stance it fought
    /// in.
    /// </summary>
    private Stance Fallen =>
        Stance
            .Rest.Topple(-80)
            .Air(-0.36f)
            .Lunge(-0.75f)
            .Look(8, 28)
            .Arms(5, 15, 80, 72, 0, 70)
            .Feet(0.03f, -0.02f, 0.14f);

    // Under the ground as well: even a body of no size has an outline.
    private Stance Gone => Vanishes ? Fallen.Sized(0).Air(-0.8f) : Fallen;

    private Stance Cheering => guard.Crouch(0).Lean(-12, 20).Look(-14, 16).Right(160, 8, 95, 34).Left(20, 85, 90, 45);

    /// <summary>
    /// The knock back is a Shove because that moves the root, which UpperBody includes; a Lunge
    /// would move the hip, which Only leaves out.
    /// </summary>
    private MotionClip HitReact() =>
        Wince(
            new Choreography(guard)
                .At(0.09f, Reeling.Shove(0, 0.1f, -0.38f), Out)
                .At(0.28f, guard.Lean(20).Look(18).Arms(20, 60, 60).Shove(0, 0, -0.42f))
                .At(0.55f, guard)
                .Only(UpperBody)
                .Once("Hit"),
            until: 0.3f
        );

    private MotionClip Block() =>
        new Choreography(Shielded)
            .At(0.07f, Shielded.Lean(-10, 28).Look(22).Left(70, 65, 102, swing: 10).Shove(0, 0, -0.24f), Out)
            .At(0.45f, Shielded)
            .Only(UpperBody)
            .Once("Block");

    private MotionClip BreakShield() =>
        Wince(
            new Choreography(Shielded)
                .At(0.1f, Reeling.Lean(-24, -38).Left(110, 15, 130, 60, 40).Shove(0, 0.12f, -0.5f), Out)
                .At(0.4f, guard.Lean(10, -14).Look(10, -25).Left(40, 30, 70, 40).Shove(0, 0, -0.55f))
                .At(0.75f, guard)
                .Only(UpperBody)
                .Once("Shield break"),
            until: 0.35f
        );

    private MotionClip Dodge()
    {
        var ducked = guard
            .Crouch(0.22f)
            .Lean(-14, -20, 20)
            .Arms(30, 50, 80, 50)
            .Feet(0.1f, -0.1f, 0.14f)
            .Shove(-0.65f, 0, -1);
        // The keys at 0.1 and 0.66 lift the root, so the figure hops out and back. From 0.2 to 0.5
        // only the knees change, which keeps it on one spot.
        return new Choreography(guard)
            .At(0.1f, ducked.Crouch(0.04f).Shove(-0.38f, 0.3f, -0.58f), Linear)
            .At(0.2f, ducked, Out)
            .At(0.5f, ducked.Crouch(0.16f))
            .At(0.66f, guard.Shove(-0.26f, 0.22f, -0.4f), Linear)
            .At(0.8f, guard.Deepened(0.08f), Linear)
            .Once("Dodge");
    }

    /// <summary>
    /// Built on Rest, so the keys hold the flinch alone and nothing of the guard. It is returned
    /// without Once or Loop, which the caller has to add.
    /// </summary>
    private static Choreography Flinching() =>
        new Choreography(Stance.Rest)
            .At(0.06f, Stance.Rest.Lean(-15, 0, 5).Look(-18).Shove(0, 0, -0.1f), Out)
            .Only(Bones.Root, Bones.Spine, Bones.Head);

    private MotionClip Death()
    {
        // Fallen lies still from 0.92 to 1.2. Without Vanishes, Gone equals Fallen and the last
        // key changes nothing.
        var dance = new Choreography(guard)
            .At(0.1f, Reeling.Lunge(-0.2f).Air(0.12f), Out)
            .At(0.36f, Reeling.Topple(-42).Lunge(-0.5f).Air(0.42f).Feet(0.2f, 0.05f, 0.1f, 0.1f), Out)
            .At(0.6f, Fallen.Feet(0.25f, 0.2f, 0.14f), In)
            .At(0.74f, Fallen.Topple(-88).Air(-0.2f).Feet(0.34f, 0.28f, 0.14f), Out)
            .At(0.92f, Fallen, In)
            .At(1.2f, Fallen)
            .At(1.5f, Gone, In);
        // Sound, shake and event are timed to the key at 0.6, where the body lands, and have to
        // move with it.
        return Asleep(dance.Once("Death"))
            .Says(0, Performer.ECharacterSounds.Death)
            .Sounds(0.58f, Sfx.Fall)
            .Shake(0.6f, 0.2f, 0.2f)
            .Event(0.6f, "DeathCelebration");
    }

    private MotionClip Rise() =>
        new Choreography(Gone)
            .At(0.5f, Roaring.Topple(-20).Air(0.6f))
            .At(0.8f, Landing, In)
            .At(1.1f, guard)
            .Once("Rise");

    private MotionClip Sleeping()
    {
        var drooped = guard.Crouch(0.16f).Lean(26).Look(34, 0, 12).Arms(22, 8, 5, 8);
        return Asleep(
            new Choreography(drooped)
                .At(1.3f, drooped.Crouch(0.12f).Lean(16).Look(20, 0, 8).Inhale(0.04f))
                .Loop("Sleeping", 2.6f)
        );
    }

    /// <summary>
    /// The whirl from 0.22 to 0.74 fits between the crouch at 0.2 and the landing at 0.76.
    /// </summary>
    private MotionClip CelebrateInto() =>
        new Choreography(guard)
            .At(0.2f, Landing.Crouch(0.26f))
            .At(0.5f, Cheering.Air(1).Feet(-0.1f, 0.1f, 0.1f, 0.2f, 0.1f), Out)
            .At(0.76f, Cheering, In)
            .At(0.9f, Pumped, Out)
            .Whirl(0.22f, 0.74f, pirouettes: 1)
            .Once("Celebrate into")
            .Says(0.25f, Performer.ECharacterSounds.BattleEndCelebrate);

    private Stance Pumped => Cheering.Crouch(0.17f).Lean(8, 14).Right(80, 85, 95, 42);

    private MotionClip Celebrate() =>
        new Choreography(Pumped)
            .At(0.26f, Cheering.Air(0.3f).Feet(-0.08f, 0.1f, 0.1f, 0.08f).Billow(25), Out)
            .At(0.46f, Cheering, In)
            .Loop("Celebrate", 0.72f);

    /// <summary>
    /// Squeezes the eyes to 0.15 of their height and opens them 0.1 after until: for HitReact, shut
    /// to 0.3 and open at 0.4, before its last key at 0.55.
    /// </summary>
    private static Clip Wince(Clip clip, float until) =>
        clip.Scale(Bones.Eyes, (0, 1, 0.15f, 1), (until, 1, 0.15f, 1), (until + 0.1f, 1))
            .Says(0, Performer.ECharacterSounds.HitReact);

    /// <summary>
    /// One key at 0 and none after it, so the eyes stay nearly shut throughout.
    /// </summary>
    private static Clip Asleep(Clip clip) => clip.Scale(Bones.Eyes, (0, 1, 0.12f, 1));
}
