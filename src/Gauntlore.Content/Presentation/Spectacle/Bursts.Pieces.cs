/*
 * Supplies the layers of particles, light and sound that burst recipes chain together on one
 * effect object. An Essence gives a layer its colours, its mote sprite and the weight of its
 * motes. What a piece returns decides what may follow it: Strike, Shockwave, Halo, Flash and
 * Sounding hand back the object they were given, Above hands back a raised child, Sigil and Mark
 * hand back their emitter for further tuning, and Motes ends the chain. Effect wraps a finished
 * recipe as a named template.
 */
using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Presentation;

/// <summary>The pieces that bursts are put together from.</summary>
public static partial class Bursts
{
    /// <summary>
    /// Used where the puffs are dust from the ground, which keeps its colour whatever the essence.
    /// </summary>
    private static readonly Shade Dust = new(0xf0dcb4, 0x9a8060);
    private static readonly Shade Smoke = new(0x8a7c90, 0x2c2438);

    /// <summary>A template that destroys itself when it has played. It is known by its maker and its variant.</summary>
    internal static SceneObject Effect(
        object variant,
        Action<SceneObject> build,
        [CallerMemberName] string member = ""
    ) => Declare.Effect(build, $"{member} {variant}");

    /// <summary>
    /// Whatever is chained after this hangs on the raised child. To add something at the feet
    /// again, start from the effect itself.
    /// </summary>
    internal static SceneObject Above(this SceneObject effect, float height) =>
        new("Above", effect) { LocalPosition = new(0, height, 0) };

    internal static SceneObject Sounding(this SceneObject effect, SoundClip sound)
    {
        effect.Add(new SoundSource { Clip = sound, PlayOnEnable = true });
        return effect;
    }

    /// <summary>A circle of runes on the ground, once, which the caller sets turning and growing or shrinking.</summary>
    internal static ParticleEmitter Sigil(
        this SceneObject o,
        Essence of,
        float across,
        float lasting,
        float height = 0.08f
    ) => o.Particles(Marks.Circle, of.Shade).Burst(1).Offset(0, height).Flat().Across(across, 0).Life(lasting, 0);

    private static SceneObject Strike(this SceneObject o, Essence of, float size)
    {
        // The stars grow with the root of size while the ring grows in step with it, so big hits
        // spread without a blinding middle: at 1.7 the star is about 3.9 across and the ring 5.8.
        o.Particles(Marks.Star, of.Shade)
            .Burst(1)
            .Across(3 * MathF.Sqrt(size), 0)
            .Life(0.2f, 0)
            .Tumbling(0)
            .Growing(0.6f)
            .InFront();
        // White, 70% as wide and gone at 0.14 s, so the coloured star outlasts it.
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
        // The cast drops the fraction: size 0.6 gives 4 motes (from 4.2) and 1.7 gives 11 (from
        // 11.9).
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

    /// <summary>
    /// One sprite that starts white, reaches the essence's light colour at 55% of its life and ends
    /// transparent. It returns the emitter, so a burst can tilt it or call Life again to hold it
    /// longer.
    /// </summary>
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
        // The second ring leaves 0.1 s after the first. Both lie just above the ground, so this
        // piece belongs on the root, before any call to Above.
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
        // The stones keep their number, size and speed whatever the size asked for, and are stone
        // for every essence.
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
        o.Sigil(of, 3.2f, lasting: 1).Tumbling().Growing();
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

    /// <summary>
    /// The two directions mirror each other: at a speed of 3 for 0.85 s a mote covers about 2.5, up
    /// from 0.4 or down from 2.8. Falling sprites are turned by 180 degrees, so a chevron points
    /// the way it moves.
    /// </summary>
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
        // The animator sits on the lamp because the clip's empty path means its own object. The
        // effect is returned, not the lamp, so later pieces are not raised with it.
        lamp.Add(new Animator { Graph = Fading });
        return o;
    }

    /// <summary>
    /// The first key repeats the lamp's starting intensity of 2; change both together, or the light
    /// jumps as the clip begins.
    /// </summary>
    private static AnimatorGraph Fading =>
        Shared(() =>
            Graph.Playing(Clip.Once("Flash", 0.45f).Set<Light>("", nameof(Light.Intensity), (0, 2), (0.45f, 0)))
        );
}
