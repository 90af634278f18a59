/*
 * Builds the effect templates for the time before a card lands, using the pieces and the Effect
 * wrapper from Bursts. Some play on the caster while power gathers, some travel with or along a
 * projectile, and the rest are omens over the target. The omens share one clock: Warning marks the
 * ground at once, and the stone, bolts or shards are timed around OmenSeconds. Meteor also depends
 * on the names of its child objects, because the Falling clip finds them by path.
 */
using static Gauntlore.Content.Presentation.Bursts;

namespace Gauntlore.Content.Presentation;

/// <summary>What is seen before a card lands: the power that gathers, what flies, and what comes down from the sky.</summary>
public static class Conjurings
{
    /// <summary>How long an omen takes to arrive.</summary>
    public const float OmenSeconds = 0.45f;

    /// <summary>
    /// Both the meteor's fall and the rain start from here. Rain derives its speed from it, but its
    /// sideways offset and angle are fixed numbers that suit a height of 9.
    /// </summary>
    private const float SkyHeight = 9;

    /// <summary>In a hand, while a spell charges.</summary>
    public static SceneObject Spark(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Particles(Art.Dot, of.Shade).Stream(14).InFront(0).Across(1.2f, 0.25f).Life(0.25f).Swelling();
                // The motes stay where they were born, so a moving hand draws a trail of them.
                o.Particles(of.Mote, of.Shade)
                    .Stream(7)
                    .LeftBehind()
                    .FromSphere(0.2f)
                    .Across(0.32f)
                    .Speed(0.5f)
                    .Falling(-0.15f)
                    .Life(0.7f)
                    .Swelling();
            }
        );

    /// <summary>Underfoot, while a spell charges.</summary>
    public static SceneObject Circle(Essence of) =>
        Effect(
            of,
            o =>
                o.Particles(Marks.Circle, of.Shade)
                    .Stream(1.6f)
                    .Prewarmed()
                    .Offset(0, 0.07f)
                    .Flat()
                    .Across(2.6f, 0)
                    .Life(1.25f, 0)
                    .Colours(Breathing(of))
        );

    /// <summary>Underfoot, as a limit break begins.</summary>
    public static SceneObject Surge(Essence of) =>
        Effect(
            of,
            o =>
            {
                // Flat layers have slightly different heights, 0.07 for Circle, 0.08 for a plain
                // Sigil, 0.09 here and 0.1 for the rings below, so that none shares a plane with
                // another.
                o.Sigil(of, 5.5f, lasting: 1.8f, height: 0.09f).Tumbling().Growing();
                // Shrinking makes the rings close in on the caster: about six of them (5 a second
                // for 1.2 s), each 7 across at first.
                o.Particles(Art.Ring, of.Shade)
                    .Stream(5, 1.2f)
                    .Offset(0, 0.1f)
                    .Flat()
                    .Across(7, 0)
                    .Life(0.5f, 0)
                    .Shrinking();
                o.Particles(Art.Dot, of.Shade)
                    .Glowing()
                    .Stream(60, 1.3f)
                    .FromCone(0, 1.5f)
                    .Across(0.22f)
                    .Speed(10)
                    .Life(0.55f)
                    .Stretched(0.2f);
                o.Particles(of.Mote, of.Shade)
                    .Stream(20, 1.3f)
                    .FromCone(8, 1.6f)
                    .Across(0.55f)
                    .Speed(4)
                    .Orbiting(5)
                    .Life(1)
                    .Swelling();
            }
        );

    /// <summary>Keeps whoever plays a limit break bright while the house lights are down.</summary>
    public static SceneObject Limelight(Essence of) =>
        Template(
            o =>
            {
                // Add returns the light, and its Object is the raised child, so the shift moves
                // the lamp alone, to 1.6 up and 1.5 along Z.
                o.Above(1.6f)
                    .Add(
                        new Light
                        {
                            Kind = LightKind.Point,
                            Color = of.Shade.Light.Lighter(0.6f),
                            Range = 9,
                            Intensity = 0.8f,
                        }
                    )
                    .Object.LocalPosition += Vector3.UnitZ * 1.5f;
                o.Particles(Art.Dot, of.Shade).Glowing().Trail(5).FromSphere(0.4f).Across(1.1f).Life(0.4f).Shrinking();
                // This goes through Template and not Effect, so the removal is set up here, along
                // with the light's fades, and the name has to carry the essence by hand.
                o.Add(new ParticleSystemAutoDestroy { LightFadeInSpeed = 1.2f, LightFadeOutSpeed = 3 });
            },
            $"Limelight {of}"
        );

    public static SceneObject Comet(Essence of) =>
        Effect(
            of,
            o =>
            {
                // This is the extension on SceneObject that takes a shade and a size, not a call
                // back into this method.
                o.Comet(of.Shade, 1.2f);
                // The higher order keeps the small white core drawn over the coloured tail.
                o.Particles(Art.Circle, Color.White)
                    .Stream(30)
                    .Across(0.5f, 0.1f)
                    .Life(0.08f)
                    .With(core => core.Order = 2);
                // The fall follows the essence's weight, so heavy motes drop out of the tail
                // sooner than light ones.
                o.Particles(of.Mote, of.Shade)
                    .Trail(1.5f)
                    .Across(0.5f)
                    .Speed(2)
                    .Falling(of.Weight)
                    .Life(0.6f)
                    .Shrinking();
            }
        );

    /// <summary>Behind an arrow or something thrown.</summary>
    public static SceneObject Wake(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Particles(Art.Dot, of.Shade).Trail(9).Across(0.45f, 0.1f).Life(0.3f, 0).Shrinking();
                o.Particles(of.Mote, of.Shade)
                    .Trail(1)
                    .Across(0.4f)
                    .Speed(1.2f)
                    .Falling(of.Weight)
                    .Life(0.55f)
                    .Shrinking();
            }
        );

    public static SceneObject Ray(Essence of) => Effect(of, o => LineEffects.Beam(o, of.Shade));

    public static SceneObject Arc(Essence of) => Effect(of, o => LineEffects.Bolt(o, of.Shade));

    /// <summary>From the mouth, forwards, until it is shut down.</summary>
    public static SceneObject Breath(Essence of) =>
        Effect(
            of,
            o =>
            {
                // Emitters point upwards until aimed, so 90 degrees about X is straight ahead and
                // 94 dips slightly to the ground. At a speed of 16 for 0.6 s the breath reaches
                // about 9.6.
                o.Particles(Art.Puff, of.Shade)
                    .Stream(70)
                    .Offset(0, 1.6f, 0.7f)
                    .Aimed(94, 0, 0)
                    .FromCone(17)
                    .Across(2.3f)
                    .Speed(16, 0.25f)
                    .Life(0.6f, 0.2f)
                    .Tumbling()
                    .Growing(0.1f);
                o.Particles(of.Mote, of.Shade)
                    .Stream(24)
                    .Offset(0, 1.6f, 0.7f)
                    .Aimed(90, 0, 0)
                    .FromCone(24)
                    .Across(0.6f)
                    .Speed(15)
                    .Life(0.7f)
                    .Tumbling(5);
            }
        );

    public static SceneObject Meteor(Essence of) =>
        Effect(
            of,
            o =>
            {
                // The stone has its own object so that the clip can move it while the warning
                // stays on the ground. "Stone" and "Rock" are the paths that Falling uses; rename
                // them in both places.
                var stone = new SceneObject("Stone", o);
                var rock = new Model();
                rock.Ball(0.6f, of.Shade.Middle).Sides(7).Rough(0.1f).Faceted().Shade(of.Shade.Dark).Glow(0.5f);
                rock.ShowUnder(stone, "Rock");
                stone.Comet(of.Shade, 2.2f);
                // Has to follow Comet, whose emitters it changes: they stop streaming when the
                // stone lands. The warning hangs on the root and is not touched.
                stone.GetAllInChildren<ParticleEmitter>().ForEach(e => (e.Loop, e.Duration) = (false, OmenSeconds));
                o.Add(new Animator { Graph = Falling });
                o.Warning(of);
            }
        );

    public static SceneObject Thunderbolt(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Particles(Art.Puff, new Shade(0x6a6488, 0x241c38))
                    .Burst(12)
                    .Offset(0, 5.6f)
                    .FromRing(0.7f)
                    .Across(2)
                    .Speed(1)
                    .Life(1.2f, 0.1f)
                    .Tumbling(1)
                    .Growing(0.2f)
                    .InFront(2);
                // Two strokes, at 0.39 s and 0.53 s, fall either side of the landing at 0.45 s. A
                // sprite 6 across, centred at 3, reaches from the ground up into the cloud at 5.6.
                o.Particles(Marks.Bolt, of.Shade)
                    .Burst(1, OmenSeconds - 0.06f)
                    .Burst(1, OmenSeconds + 0.08f)
                    .Offset(0, 3)
                    .Across(6, 0)
                    .Tilted(0, 5)
                    .Life(0.2f, 0)
                    .InFront();
                o.Warning(of);
            }
        );

    /// <summary>
    /// Rain returns its emitter, which lets the darts be drawn out lengthwise after the shared fall
    /// is set up.
    /// </summary>
    public static SceneObject Arrows(Essence of) =>
        Effect(of, o => o.Rain(Marks.Dart, of, 0.42f).Stretched(0).With(arrow => arrow.LengthScale = 3.4f));

    public static SceneObject Downpour(Essence of) => Effect(of, o => o.Rain(of.Mote, of, 0.9f).Tilted(0, 25));

    /// <summary>The ground glows and cracks.</summary>
    public static SceneObject Tremor(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Warning(of);
                // The shards stop coming at the moment the blow lands, after about 18 of them (40
                // a second for 0.45 s).
                o.Particles(Art.Shard, of.Shade)
                    .Stream(40, OmenSeconds)
                    .FromCone(20, 1)
                    .Across(0.28f)
                    .Speed(4)
                    .Falling()
                    .Life(0.5f)
                    .Tumbling(8);
            }
        );

    /// <summary>
    /// The stone goes from 9 up and 4 along Z to 0.7 above the target, with a linear last key so
    /// that it does not brake before it hits. The rock is hidden on landing, and the clip runs 0.05
    /// s longer so that this key falls inside it.
    /// </summary>
    private static AnimatorGraph Falling =>
        Shared(() =>
            Graph.Playing(
                Clip.Once("Fall", OmenSeconds + 0.05f)
                    .Place("Stone", (0, 0, SkyHeight, 4), (OmenSeconds, 0, 0.7f, 0, KeyEase.Linear))
                    .Show("Stone/Rock", (0, true), (OmenSeconds, false))
            )
        );

    /// <summary>
    /// Clear at both ends and full at half life. Circle starts a ring every 0.625 s, half of the
    /// 1.25 s each lives, so one ring brightens while the one before it fades and the glow never
    /// goes out.
    /// </summary>
    private static (float, Color)[] Breathing(Essence of) =>
        [(0, of.Shade.Dark.WithAlpha(0)), (0.5f, of.Shade.Dark), (1, of.Shade.Dark.WithAlpha(0))];

    /// <summary>
    /// Lasts 0.75 s in all, so the runes are still there for 0.3 s after the landing.
    /// </summary>
    private static void Warning(this SceneObject o, Essence of) =>
        o.Sigil(of, 3.2f, lasting: OmenSeconds + 0.3f).Tumbling(4).Growing();

    private static ParticleEmitter Rain(this SceneObject o, Sprite drop, Essence of, float size)
    {
        o.Warning(of);
        // Drops start 2 along Z and are aimed 12 degrees off straight down, which brings them in
        // close to the centre. The speed, 9 / 0.35 or about 25.7, takes them to the ground in
        // about 0.36 s, and the life of 0.37 s ends them just after.
        return o.Particles(drop, Color.White)
            .Colours((0, of.Shade.Light))
            .Stream(34, OmenSeconds)
            .Offset(0, SkyHeight, 2)
            .Aimed(192, 0, 0)
            .FromCone(0, 1.2f)
            .Across(size, 0.2f)
            .Speed(SkyHeight / 0.35f, 0)
            .Life(0.37f, 0);
    }
}
