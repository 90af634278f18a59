using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Presentation;

/// <summary>Effects that play once where something lands. Those "on the body" go on the chest, the others at the feet.</summary>
public static class Bursts
{
    private static readonly Shade Dust = new(0xf0dcb4, 0x9a8060);
    private static readonly Shade Smoke = new(0x8a7c90, 0x2c2438);

    /// <summary>On the body.</summary>
    public static SceneObject Thump(Essence of) => Effect(of, o => o.Strike(of, 1));

    public static SceneObject Cut(Essence of) =>
        Effect(of, o => o.Strike(of, 0.75f).Mark(Marks.Crescent, of, 3.6f).Tilted(35, 20));

    public static SceneObject Rake(Essence of) =>
        Effect(of, o => o.Strike(of, 0.6f).Mark(Marks.Claws, of, 2.4f).Tilted(10, 15));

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
                o.Strike(of, 0.6f).Mark(Marks.Crescent, of, 3).Tilted(0, 180);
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

    public static SceneObject Crush(Essence of) => Effect(of, o => o.Shockwave(of, 1).Above(1.1f).Strike(of, 1.3f));

    public static SceneObject Explosion(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Shockwave(of, 1.3f).Flash(of, 1.5f).Above(1).Strike(of, 1.7f);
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
                o.Particles(Art.Puff, of.Shade)
                    .Stream(70, 0.4f)
                    .FromCone(7, 0.6f)
                    .Across(1.5f)
                    .Speed(11)
                    .Slowing(2)
                    .Life(0.6f)
                    .Tumbling()
                    .Swelling();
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
                o.Above(1.1f).Strike(of, 0.8f);
                o.Particles(Marks.Crescent, of.Shade)
                    .Stream(36, 0.6f)
                    .FromCone(4, 0.1f)
                    .Across(3.4f)
                    .Speed(5)
                    .Life(0.65f)
                    .Tilted(0, 18)
                    .Growing(0.25f);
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

    public static SceneObject Boon(Essence of) =>
        Effect(of, o => o.Halo(of).Motes(Marks.Chevron, of.Shade, rising: true));

    public static SceneObject Hex(Essence of) =>
        Effect(
            of,
            o =>
            {
                o.Particles(Marks.Circle, of.Shade)
                    .Burst(1)
                    .Offset(0, 0.08f)
                    .Flat()
                    .Across(3.6f, 0)
                    .Life(0.9f, 0)
                    .Tumbling(3)
                    .Shrinking();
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
                o.Above(1.6f).Mark(of.Mote, of, 1.7f).Life(0.7f, 0);
            }
        );

    /// <summary>A barrier closing round a body.</summary>
    public static SceneObject Barrier(Essence of) =>
        Effect(of, o => o.Halo(of).Above(1.2f).Mark(Marks.Mote("shield"), of, 1.9f).Life(0.7f, 0));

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

    /// <summary>A template that destroys itself when it has played. It is known by its maker and its variant.</summary>
    internal static SceneObject Effect(
        object variant,
        Action<SceneObject> build,
        [CallerMemberName] string member = ""
    ) =>
        Template(
            o =>
            {
                build(o);
                o.Add<ParticleSystemAutoDestroy>();
            },
            $"{member} {variant}"
        );

    internal static SceneObject Above(this SceneObject effect, float height) =>
        new("Above", effect) { LocalPosition = new(0, height, 0) };

    internal static SceneObject Sounding(this SceneObject effect, SoundClip sound)
    {
        effect.Add(new SoundSource { Clip = sound, PlayOnEnable = true });
        return effect;
    }

    private static SceneObject Strike(this SceneObject o, Essence of, float size)
    {
        o.Particles(Marks.Star, of.Shade)
            .Burst(1)
            .Across(3 * MathF.Sqrt(size), 0)
            .Life(0.2f, 0)
            .Tumbling(0)
            .Growing(0.6f)
            .InFront();
        o.Particles(Marks.Star, Color.White)
            .Burst(1)
            .Across(2.1f * MathF.Sqrt(size), 0)
            .Life(0.14f, 0)
            .Tumbling(0)
            .Shrinking()
            .InFront(2);
        o.Particles(Art.Ring, of.Shade).Burst(1).Across(3.4f * size, 0).Life(0.34f, 0).Growing(0.15f).InFront();
        o.Particles(Art.Shard, of.Shade)
            .Burst(12)
            .Across(0.26f * size)
            .Speed(14 * size)
            .Slowing(6)
            .Life(0.4f)
            .Stretched()
            .InFront();
        o.Particles(of.Mote, of.Shade)
            .Burst((int)(7 * size))
            .Across(0.62f)
            .Speed(10 * size, 0.4f)
            .Slowing()
            .Falling(of.Weight)
            .Life(0.8f)
            .Tilted(0, 35)
            .Swelling()
            .InFront();
        return o;
    }

    private static ParticleEmitter Mark(this SceneObject o, Sprite mark, Essence of, float size) =>
        o.Particles(mark, Color.White)
            .Colours((0, Color.White), (0.55f, of.Shade.Light), (1, of.Shade.Middle.WithAlpha(0)))
            .Burst(1)
            .Across(size, 0)
            .Life(0.36f, 0)
            .Growing(0.65f)
            .InFront(3);

    private static SceneObject Shockwave(this SceneObject o, Essence of, float size)
    {
        o.Particles(Art.Ring, of.Shade)
            .Burst(1)
            .Burst(1, 0.1f)
            .Offset(0, 0.08f)
            .Flat()
            .Across(6.5f * size, 0)
            .Life(0.5f, 0)
            .Growing(0.15f);
        o.Particles(Art.Puff, Dust)
            .Burst(12)
            .Offset(0, 0.3f)
            .FromRing(0.5f)
            .Across(1.1f * size)
            .Speed(7 * size, 0.2f)
            .Slowing(4)
            .Life(0.7f)
            .Tumbling()
            .Growing();
        o.Particles(Essence.Stone.Mote, Essence.Stone.Shade)
            .Burst(5)
            .FromCone(45, 0.5f)
            .Across(0.42f)
            .Speed(8)
            .Falling(2)
            .Life(0.75f)
            .Tumbling(8);
        return o;
    }

    private static SceneObject Halo(this SceneObject o, Essence of)
    {
        o.Particles(Marks.Circle, of.Shade)
            .Burst(1)
            .Offset(0, 0.08f)
            .Flat()
            .Across(3.2f, 0)
            .Life(1, 0)
            .Tumbling()
            .Growing();
        o.Particles(Art.Ring, of.Shade).Stream(6, 0.5f).FromCone(0).Flat().Across(2.4f, 0).Speed(3.6f, 0).Life(0.7f, 0);
        o.Particles(Art.Dot, of.Shade)
            .Stream(36, 0.5f)
            .FromCone(0, 0.9f)
            .Across(0.2f)
            .Speed(6)
            .Life(0.5f)
            .Stretched(0.25f);
        return o;
    }

    private static void Motes(this SceneObject o, Sprite mote, Shade shade, bool rising) =>
        o.Particles(mote, shade)
            .Stream(16, 0.55f)
            .Offset(0, rising ? 0.4f : 2.8f)
            .FromCone(0, 0.9f)
            .Tilted(rising ? 0 : 180)
            .Across(0.75f, 0.3f)
            .Speed(rising ? 3 : -3, 0.3f)
            .Life(0.85f)
            .Swelling()
            .InFront();

    /// <summary>Lights the arena for a moment. The effect lasts as long as the light, so the clip puts it out.</summary>
    private static SceneObject Flash(this SceneObject o, Essence of, float height)
    {
        var lamp = o.Above(height);
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = of.Shade.Light,
                Range = 7,
                Intensity = 2,
            }
        );
        lamp.Add(new Animator { Graph = Fading });
        return o;
    }

    private static AnimatorGraph Fading =>
        Shared(() =>
            Graph.Playing(Clip.Once("Flash", 0.45f).Set<Light>("", nameof(Light.Intensity), (0, 2), (0.45f, 0)))
        );
}
