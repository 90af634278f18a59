/*
 * Turns an Essence into ready effect templates for hits, heals, boons and curses. Each member
 * passes Effect a recipe that chains the shared pieces and adds particles of its own. Effect names
 * the template after the member and its variant, so the members that take no essence can all use
 * "Generic" and still differ. The order within a chain matters: ground pieces come first, then
 * Above, then what belongs at chest height, and a call that returns an emitter or nothing comes
 * last.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>Effects that play once where something lands. Those "on the body" go on the chest, the others at the feet.</summary>
public static partial class Bursts
{
    /// <summary>On the body.</summary>
    public static SceneObject Thump(Essence of) => Effect(of, o => o.Strike(of, 1));

    /// <summary>
    /// Mark returns the crescent's emitter, so the tilt turns the crescent alone and leaves the
    /// Strike as it was.
    /// </summary>
    public static SceneObject Cut(Essence of) =>
        Effect(of, o => o.Strike(of, 0.75f).Mark(Marks.Crescent, of, 3.6f).Tilted(35, 20));

    public static SceneObject Rake(Essence of) =>
        Effect(of, o => o.Strike(of, 0.6f).Mark(Marks.Claws, of, 2.4f).Tilted(10, 15));

    /// <summary>
    /// The curve makes the jaws snap: a mark 2.4 wide opens at 2.88, closes to 1.68 at 30% of its
    /// life, about 0.11 s in, and eases back to 1.8. The assignment has to end the chain, as its
    /// value is the curve and no longer the emitter.
    /// </summary>
    public static SceneObject Bite(Essence of) =>
        Effect(
            of,
            o =>
                o.Strike(of, 0.6f).Mark(Marks.Mote("front-teeth"), of, 2.4f).SizeOverLife = Curve.Eased(
                    (0, 1.2f),
                    (0.3f, 0.7f),
                    (1, 0.75f)
                )
        );

    /// <summary>On the body, in time with a looped clip, until it is shut down.</summary>
    public static SceneObject Blows(Essence of) =>
        Effect(
            of,
            o =>
            {
                // The tilt may vary by up to 180 degrees, so that repeated blows do not all fall
                // along one line.
                o.Strike(of, 0.6f).Mark(Marks.Crescent, of, 3).Tilted(0, 180);
                // Reaches only the emitters that exist by now, so add further layers above this.
                // Each one then loops with a period of one blow, which repeats its burst in time
                // with the clip.
                o.GetAllInChildren<ParticleEmitter>()
                    .ForEach(e => (e.Loop, e.Duration) = (true, Performance.SecondsPerBlow));
            }
        );

    /// <summary>On the body.</summary>
    public static SceneObject Spell(Essence of) =>
        Effect(
            of,
            o =>
            {
                // The effect already sits on the chest, so the light needs no height of its own.
                o.Strike(of, 1.1f).Flash(of, 0);
                o.Particles(Art.Puff, of.Shade)
                    .Burst(10)
                    .Across(1.4f)
                    .Speed(5)
                    .Slowing(5)
                    .Life(0.6f)
                    .Tumbling()
                    .Growing();
            }
        );

    /// <summary>
    /// The rings and dust stay on the ground because Shockwave comes before Above; only the Strike
    /// is lifted to 1.1.
    /// </summary>
    public static SceneObject Crush(Essence of) => Effect(of, o => o.Shockwave(of, 1).Above(1.1f).Strike(of, 1.3f));

    public static SceneObject Explosion(Essence of) =>
        Effect(
            of,
            o =>
            {
                // Flash returns the root, so the Strike's height of 1 is measured from the ground
                // and not from the lamp at 1.5.
                o.Shockwave(of, 1.3f).Flash(of, 1.5f).Above(1).Strike(of, 1.7f);
                // Smoke comes 0.1 s after the blast, drifts upwards through its negative fall and
                // lives 1.1 s, so it is still there when the coloured puffs, at 0.7 s, have gone.
                o.Particles(Art.Puff, Smoke)
                    .Burst(7, 0.1f)
                    .Offset(0, 1.2f)
                    .Across(2)
                    .Speed(4)
                    .Slowing()
                    .Falling(-0.3f)
                    .Life(1.1f)
                    .Tumbling()
                    .Growing();
                o.Particles(Art.Puff, of.Shade)
                    .Burst(16)
                    .Offset(0, 0.9f)
                    .Across(2.1f)
                    .Speed(8)
                    .Slowing(5)
                    .Falling(-0.4f)
                    .Life(0.7f)
                    .Tumbling()
                    .Growing()
                    .InFront(0);
            }
        );

    /// <summary>A column out of the ground.</summary>
    public static SceneObject Eruption(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Shockwave(of, 0.9f).Flash(of, 1.5f).Above(1.1f).Strike(of, 0.8f);
                // About 28 puffs (70 a second for 0.4 s) in a cone of only 7 degrees, which keeps
                // the column narrow.
                o.Particles(Art.Puff, of.Shade)
                    .Stream(70, 0.4f)
                    .FromCone(7, 0.6f)
                    .Across(1.5f)
                    .Speed(11)
                    .Slowing(2)
                    .Life(0.6f)
                    .Tumbling()
                    .Swelling();
                // The wider cone and the fall make these motes arc out of the column and drop
                // round it.
                o.Particles(of.Mote, of.Shade)
                    .Stream(35, 0.4f)
                    .FromCone(22, 0.7f)
                    .Across(0.65f)
                    .Speed(10)
                    .Falling()
                    .Life(0.9f)
                    .Tumbling(4);
            }
        );

    public static SceneObject Whirlwind(Essence of) =>
        Effect(
            of,
            o =>
            {
                // The raised child is not kept, so the streams below still start from the feet.
                o.Above(1.1f).Strike(of, 0.8f);
                o.Particles(Marks.Crescent, of.Shade)
                    .Stream(36, 0.6f)
                    .FromCone(4, 0.1f)
                    .Across(3.4f)
                    .Speed(5)
                    .Life(0.65f)
                    .Tilted(0, 18)
                    .Growing(0.25f);
                // Orbiting carries the motes round the axis as they climb, which gives the wind
                // its turn.
                o.Particles(of.Mote, of.Shade)
                    .Stream(28, 0.6f)
                    .FromCone(14, 1)
                    .Across(0.5f)
                    .Speed(4)
                    .Orbiting(11)
                    .Life(0.8f)
                    .Tumbling(6);
            }
        );

    /// <summary>
    /// The halo and the rising motes are those of Life for every essence. Only the last, slower
    /// stream shows the essence passed in, though the template is still named by it.
    /// </summary>
    public static SceneObject Mend(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Halo(Essence.Life);
                o.Motes(Essence.Life.Mote, Essence.Life.Shade, rising: true);
                o.Particles(of.Mote, of.Shade)
                    .Stream(10, 0.6f)
                    .FromCone(10, 0.9f)
                    .Across(0.4f)
                    .Speed(2.6f)
                    .Orbiting(4)
                    .Life(1)
                    .Swelling();
            }
        );

    /// <summary>
    /// Motes returns nothing, so it can only close the chain.
    /// </summary>
    public static SceneObject Boon(Essence of) =>
        Effect(of, o => o.Halo(of).Motes(Marks.Chevron, of.Shade, rising: true));

    /// <summary>
    /// Boon turned about: the runes shrink where a halo's grow, the puffs are dimmed, and the
    /// chevrons sink.
    /// </summary>
    public static SceneObject Hex(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Sigil(of, 3.6f, lasting: 0.9f).Tumbling(3).Shrinking();
                o.Particles(Art.Puff, of.Shade.Dimmed(0.45f))
                    .Stream(24, 0.4f)
                    .FromCone(10, 0.9f)
                    .Across(1.3f)
                    .Speed(2)
                    .Orbiting(5)
                    .Life(0.8f)
                    .Tumbling()
                    .Swelling();
                o.Motes(Marks.Chevron, of.Shade, rising: false);
                // Life is set again because the 0.36 s that Mark gives is meant for a blow; the
                // sign over the head stays for 0.7 s.
                o.Above(1.6f).Mark(of.Mote, of, 1.7f).Life(0.7f, 0);
            }
        );

    /// <summary>A barrier closing round a body.</summary>
    public static SceneObject Barrier(Essence of) =>
        Effect(of, o => o.Halo(of).Above(1.2f).Mark(Marks.Mote("shield"), of, 1.9f).Life(0.7f, 0));

    /// <summary>
    /// About four rings (8 a second for 0.5 s) spread at the height of 1.6. They are not laid flat,
    /// unlike those of the Shockwave below them.
    /// </summary>
    public static SceneObject Shout(Essence of) =>
        Effect(
            of,
            o =>
                o.Shockwave(of, 0.8f)
                    .Particles(Art.Ring, of.Shade)
                    .Stream(8, 0.5f)
                    .Offset(0, 1.6f)
                    .Across(6, 0)
                    .Life(0.5f, 0)
                    .Growing(0.1f)
        );

    /// <summary>On the body, or on a shield.</summary>
    public static SceneObject Shatter(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Strike(of, 1).Sounding(Sfx.Shatter);
                o.Particles(Art.Shard, of.Shade).Burst(18).Across(0.6f).Speed(7).Falling(1.4f).Life(0.8f).Tumbling(12);
            }
        );

    public static SceneObject Miss =>
        Effect(
            "Generic",
            o =>
                o.Particles(Art.Puff, Dust)
                    .Burst(7)
                    .Offset(0, 0.2f)
                    .FromCone(70, 0.2f)
                    .Across(0.9f)
                    .Speed(3)
                    .Slowing()
                    .Tumbling()
                    .Growing()
        );

    /// <summary>
    /// The essences are fixed, steel for the hit and ice for the shield, so a block looks the same
    /// whatever was blocked.
    /// </summary>
    public static SceneObject Blocked =>
        Effect(
            "Generic",
            o => o.Strike(Essence.Steel, 0.6f).Mark(Marks.Mote("shield"), Essence.Ice, 1.3f).Life(0.45f, 0)
        );

    public static SceneObject Gilded => Effect("Generic", o => o.Strike(Essence.Gold, 1.1f));

    public static SceneObject Arrival =>
        Effect(
            "Generic",
            o =>
            {
                // Sounding returns the effect it was given, but Halo must come before it only for
                // reading; both act on the root.
                o.Halo(Essence.Spirit).Sounding(Sfx.Spirit);
                o.Particles(Art.Puff, Essence.Spirit.Shade)
                    .Burst(18)
                    .FromCone(35, 0.7f)
                    .Across(1.8f)
                    .Speed(6)
                    .Slowing()
                    .Life(0.9f)
                    .Tumbling()
                    .Growing(0.6f)
                    .InFront(0);
            }
        );
}
