/*
 * Turns the raw tones, rings and noise of Synth into playable instruments and drums. Those that
 * take just a pitch and a length fit the Instrument delegate, so Run can play a melody on them;
 * the drums without parameters are single hits to be mixed in directly. Where layers are summed,
 * Level comes last to bring the peak back near 1.
 */
namespace Gauntlore.Content.Kit;

/// <summary>Plays one note. The sound may ring on past the note's length.</summary>
public delegate Wave Instrument(float hertz, float seconds);

public static partial class Synth
{
    public static Wave Harp(float hertz, float seconds) => Pluck(hertz, seconds + 1.1f, 0.35f);

    public static Wave Lute(float hertz, float seconds) => Pluck(hertz, seconds + 0.45f, 0.6f);

    /// <summary>
    /// The upper ratios are not whole numbers, which gives the metallic colour. Ring shortens them:
    /// at a length of 0 the base rings 1.2 seconds, the octave about 0.74.
    /// </summary>
    public static Wave Bell(float hertz, float seconds) =>
        Ring(hertz, seconds + 1.2f, (1, 1), (2, 0.45f), (3.01f, 0.2f), (4.17f, 0.14f), (5.43f, 0.07f));

    public static Wave Chime(float hertz, float seconds) =>
        Ring(hertz, seconds + 0.25f, (1, 1), (2.76f, 0.2f), (5.4f, 0.06f));

    public static Wave Marimba(float hertz, float seconds) =>
        Ring(hertz, seconds + 0.3f, (1, 1), (4, 0.3f), (9.8f, 0.05f));

    public static Wave Flute(float hertz, float seconds)
    {
        // The tail is added before the envelope is chosen, and the cap of half the length keeps
        // the closing fade within a short note: 0.1 seconds gives a length of 0.18 and a fade of
        // 0.09.
        var length = seconds + 0.08f;
        var breath = Noise(length).BandPass(hertz * 2, sharpness: 3) * 0.06f;
        return (Tone(hertz, hertz, length, 0.16f, 0.005f) + breath).Held(0.05f, MathF.Min(0.25f, length / 2));
    }

    public static Wave Horn(float hertz, float seconds)
    {
        var length = seconds + 0.06f;
        // The 0.4 percent detuning makes the tones beat slowly, about 0.9 times a second at 220
        // Hz.
        var pair =
            Tone(hertz, hertz, length, 0.85f, 0.003f) + Tone(hertz * 1.004f, hertz * 1.004f, length, 0.7f) * 0.5f;
        // The filter follows the pitch, so high and low notes keep a like colour: at 220 Hz it
        // closes from 1100 to 572.
        return pair.LowPass(hertz * 5, hertz * 2.6f).Held(0.04f, MathF.Min(0.2f, length / 2)).Level();
    }

    /// <summary>A section of bowed strings: slow to speak on a long note, crisp on a short one.</summary>
    public static Wave Strings(float hertz, float seconds)
    {
        var length = seconds + MathF.Min(0.4f, seconds / 3);
        // The outer voices start further from the centre pitch than they end, so the beating slows
        // as the note goes on.
        var section =
            Tone(hertz, hertz, length, 0.9f, 0.004f)
            + Tone(hertz * 1.005f, hertz * 1.003f, length, 0.85f) * 0.7f
            + Tone(hertz * 0.994f, hertz * 0.997f, length, 0.85f) * 0.7f;
        return section.LowPass(900 + hertz * 2).Held(MathF.Min(0.35f, length / 8), MathF.Min(0.6f, length / 2)).Level();
    }

    public static Wave Bass(float hertz, float seconds) =>
        Tone(hertz, hertz, seconds + 0.15f, 0.5f).LowPass(900, 250).Struck(0.008f, 2.5f).Level();

    public static Wave Timpani(float hertz, float seconds) =>
        (
            Ring(hertz, seconds + 0.9f, (1, 1), (1.5f, 0.55f), (1.98f, 0.35f), (2.44f, 0.2f)) + Thud(hertz) * 0.5f
        ).Level();

    public static Wave WarDrum() => Thud(78, 0.45f);

    public static Wave HandDrum() => (Thud(190, 0.16f) + Snap(1100, 0.04f) * 0.3f).Level();

    public static Wave Snare() => (Snap(2600, 0.18f) + Thud(210, 0.09f) * 0.6f).Level();

    public static Wave Shaker() => Noise(0.09f).BandPass(6000, sharpness: 1.5f).Struck(0.018f, 4).Level();

    /// <summary>
    /// The high-pass stays at 3500 Hz while the low-pass sinks from 9000 to 4000, so the band
    /// narrows as the crash fades.
    /// </summary>
    public static Wave Cymbal() => Noise(1.8f).HighPass(3500).LowPass(9000, 4000).Struck(0.006f, 4).Level();

    /// <summary>A plucked string: each harmonic rings at its true pitch, and the bright ones fade first.</summary>
    public static Wave Pluck(float hertz, float seconds, float brightness = 0.5f)
    {
        var body = Tone(hertz, hertz, seconds, brightness * 0.5f).Struck(0.003f, 5);
        // The bright layer lasts at most 0.35 seconds, so a long note ends on the duller body
        // alone.
        var twang = Tone(hertz, hertz, MathF.Min(seconds, 0.35f), 0.5f + brightness * 0.5f)
            .LowPass(hertz * 9, hertz * 2)
            .Struck(0.002f, 5);
        // Brightness also weighs the twang: Harp's 0.35 gives 0.56, Lute's 0.6 gives 0.96.
        return (body + twang * (brightness * 1.6f)).Level();
    }
}
