/*
 * Composes the combat sounds: weapons and blows, spells, power cues and creature voices. A
 * property hands Effect a recipe, a lambda that layers waves from Synth, and Effect brings the
 * result to the peak given last, or to 0.7 when none is given. Inside a recipe, After delays a
 * layer, a factor weighs it against the others and + mixes them. So the factors shape the blend,
 * while the peak sets how loud one effect is beside another. The noise and the scattering use
 * repeatable seeds, so a recipe does not vary by chance.
 */
using static Gauntlore.Content.Kit.Synth;

namespace Gauntlore.Content.Kit;

public static partial class Sfx
{
    /// <summary>
    /// The hiss climbs from 450 to 2300 Hz, while Miss runs downwards, so a swing and a miss can be
    /// told apart.
    /// </summary>
    public static SoundClip Swing => Effect(() => Whoosh(0.22f, 450, 2300), 0.45f);
    public static SoundClip HeavySwing => Effect(() => Whoosh(0.38f, 180, 1100, 0.65f), 0.55f);
    public static SoundClip Miss => Effect(() => Whoosh(0.3f, 2600, 500, 0.25f), 0.4f);
    public static SoundClip Slash =>
        Effect(() => Snap(3400, 0.16f) + Thud(150, 0.16f) * 0.8f + Clang(1900, 0.2f) * 0.15f);
    public static SoundClip Hit => Effect(() => (Thud(125) + Snap(1200, 0.07f) * 0.6f).Gritty(1.5f));
    /// <summary>
    /// Gritty works on the mixed blow and Reverb comes after it, so the echo is made from the
    /// roughened sound.
    /// </summary>
    public static SoundClip HeavyHit =>
        Effect(() => (Thud(75, 0.4f) + Snap(900, 0.14f) * 0.7f + Rumble(0.5f) * 0.4f).Gritty(2).Reverb(0.15f), 0.85f);
    public static SoundClip Block => Effect(() => (Clang(470, 0.5f) + Knock(300) * 0.8f).Reverb(0.12f), 0.6f);
    /// <summary>
    /// Fourteen clangs between 1500 and 3700 Hz. Scatter seeds its randomness with the count, so
    /// changing 14 also reshuffles the timing and the pitches.
    /// </summary>
    public static SoundClip Shatter =>
        Effect(
            () => (Snap(3000, 0.2f) + Scatter(14, 0.35f, grain => Clang(1500 + 2200 * grain, 0.2f)) * 0.7f).Reverb(),
            0.6f
        );
    public static SoundClip Bow =>
        Effect(() => Pluck(140, 0.25f, 0.8f) + Whoosh(0.22f, 3600, 1500, 0.2f).After(0.02f) * 0.6f, 0.5f);
    public static SoundClip ArrowHit =>
        Effect(() => Knock(380) + Thud(170, 0.1f) + Pluck(95, 0.25f).Tremolo(32, 0.9f) * 0.35f, 0.6f);
    public static SoundClip Step => Effect(() => Thud(95, 0.09f) + Snap(700, 0.05f) * 0.3f, 0.2f);
    public static SoundClip Fall =>
        Effect(() => Thud(80, 0.3f) + Thud(100).After(0.17f) * 0.5f + Rumble(0.4f, 600) * 0.4f, 0.65f);

    public static SoundClip Cast =>
        Effect(
            () =>
                (
                    Tone(300, 900, 0.5f, 0.2f).Tremolo(17).Swell(0.75f) * 0.5f
                    + Whoosh(0.5f, 700, 3500, 0.8f) * 0.5f
                    + Glitter(0.4f).After(0.2f) * 0.3f
                ).Reverb(0.3f),
            0.45f
        );
    /// <summary>
    /// Snap takes its noise seed from its pitch, so varying the pitch per grain also gives the
    /// crackles different noise.
    /// </summary>
    public static SoundClip Fire =>
        Effect(() =>
            Whoosh(0.6f, 900, 220, 0.15f)
            + Rumble(0.7f, 1400) * 0.8f
            + Scatter(12, 0.6f, grain => Snap(1800 + 2500 * grain, 0.015f)) * 0.4f
        );
    public static SoundClip Water =>
        Effect(() => (Whoosh(0.5f, 2600, 600, 0.08f) + Bubbles(12, 0.55f, 420) * 0.7f).Reverb(0.15f), 0.6f);
    public static SoundClip Earth =>
        Effect(
            () => Thud(65, 0.4f) + Rumble(0.8f, 600) + Scatter(9, 0.55f, grain => Knock(180 + 300 * grain)) * 0.5f,
            0.8f
        );
    public static SoundClip Air =>
        Effect(() => (Whoosh(0.7f, 400, 1900, 0.4f) + Whoosh(0.6f, 2400, 800).Tremolo(11) * 0.6f).Reverb(0.15f), 0.55f);
    /// <summary>
    /// Reversing the run puts the bell strikes at its end: 1.2 seconds of ring plus two gaps of
    /// 0.03 make 1.26 seconds, and the falling tone fills the first 0.6.
    /// </summary>
    public static SoundClip Spirit =>
        Effect(
            () =>
                (
                    Run(Bell, "E5 Bb5 D#6", 0.03f, 0).Reversed().LowPass(3000).Tremolo(9) * 0.5f
                    + Tone(660, 330, 0.6f, 0.1f, 0.03f).Swell(0.1f)
                ).Reverb(0.5f, 1.2f),
            0.5f
        );
    public static SoundClip Ice =>
        Effect(
            () => (Scatter(10, 0.3f, grain => Chime(2200 + 2400 * grain, 0)) + Snap(4200, 0.25f) * 0.6f).Reverb(0.3f),
            0.5f
        );
    /// <summary>
    /// Only the crackle is roughened; the rumble joins after Gritty and enters 0.05 seconds late,
    /// so the first crack stands alone.
    /// </summary>
    public static SoundClip Lightning =>
        Effect(
            () =>
                (
                    Scatter(7, 0.16f, grain => Snap(1800 + 3000 * grain, 0.07f)).Gritty() + Rumble(1.1f).After(0.05f)
                ).Reverb(),
            0.8f
        );
    public static SoundClip Poison =>
        Effect(() => Bubbles(10, 0.6f, 190) + Whoosh(0.6f, 3800, 2600, 0.3f) * 0.15f, 0.5f);
    public static SoundClip Explosion =>
        Effect(() => (Thud(55, 0.6f) + Rumble(1.2f, 2400)).Gritty(2).Reverb(0.2f, 1.2f), 0.85f);

    /// <summary>
    /// A length of 0 still sounds, because Harp adds 1.1 seconds of ring to whatever it is given.
    /// </summary>
    public static SoundClip Heal =>
        Effect(
            () =>
                (Run(Harp, "G4 B4 D5 G5 B5", 0.07f, 0) + Run(Flute, "G5 D6", 0.1f, 0.5f).Swell() * 0.25f).Reverb(
                    0.4f,
                    1.2f
                ),
            0.5f
        );
    /// <summary>
    /// The tone swells to its peak at 0.8 of 0.3 seconds, or 0.24, and the bell at 0.22 lands on
    /// that peak.
    /// </summary>
    public static SoundClip Shield =>
        Effect(() => (Tone(150, 300, 0.3f, 0.5f).Swell(0.8f) * 0.6f + Bell(587, 0).After(0.22f)).Reverb(0.3f), 0.5f);
    public static SoundClip Buff =>
        Effect(() => (Run(Chime, "C5 G5 C6 E6") + Whoosh(0.35f, 500, 3000, 0.8f) * 0.3f).Reverb(0.3f), 0.45f);
    /// <summary>
    /// The notes fall by three semitones each time (66, 63, 60, 57), which keeps the run from
    /// settling in a key.
    /// </summary>
    public static SoundClip Debuff =>
        Effect(
            () =>
                (Run(Marimba, "F#4 Eb4 C4 A3", 0.08f, 0.2f) + Tone(330, 110, 0.5f, 0.4f).Swell(0.2f) * 0.4f).Reverb(
                    0.3f
                ),
            0.5f
        );
    public static SoundClip Stun =>
        Effect(() => (Knock(330) + Run(Chime, "B6 G6 B6 G6 B6", 0.09f, 0).After(0.08f) * 0.4f).Reverb(), 0.5f);
    public static SoundClip Perk => Effect(() => Run(Chime, "A5 E6 A6", 0.045f).Reverb(0.3f), 0.45f);
    public static SoundClip PowerReady =>
        Effect(() => (Run(Bell, "D5 A5 D6", 0.09f, 0) + Strings(294, 0.6f) * 0.3f).Reverb(0.35f, 1.2f), 0.5f);
    /// <summary>
    /// The whoosh peaks at 0.95 of 0.4 seconds, or 0.38, so the hit at 0.36 must move with it if
    /// either is changed. A gap of 0 makes Run play the horn notes together, as a chord.
    /// </summary>
    public static SoundClip PowerUnleashed =>
        Effect(
            () =>
                (
                    Whoosh(0.4f, 250, 3200, 0.95f) * 0.7f
                    + (Timpani(73, 0) + Run(Horn, "D3 A3 D4", 0, 0.6f) + Cymbal() * 0.25f).After(0.36f)
                ).Reverb(0.3f, 1.3f),
            0.8f
        );

    public static SoundClip Grunt => Effect(() => Voice(170, 110, 0.2f), 0.45f);
    public static SoundClip Cry => Effect(() => Voice(380, 270, 0.24f, 0.8f), 0.4f);
    public static SoundClip Screech => Effect(() => Voice(620, 880, 0.35f, 0.5f).Tremolo(34).Reverb(0.15f), 0.4f);
    /// <summary>
    /// The mouth divides the vowel's filter pitches: 1.5 lowers the first from 750 to 500 Hz, where
    /// the 0.5 of Screech raises it to 1500.
    /// </summary>
    public static SoundClip Growl => Effect(() => Voice(85, 62, 0.55f, 1.5f).Tremolo(26, 0.7f).Gritty(2), 0.55f);
    public static SoundClip Roar =>
        Effect(
            () => (Voice(130, 70, 1.1f, 1.2f).Tremolo(31).Gritty(4) + Rumble(1.1f) * 0.5f).Reverb(0.25f, 1.2f),
            0.8f
        );
    /// <summary>
    /// The second horn enters as the first note's 0.3 seconds end; Horn's extra 0.06 seconds
    /// overlap the two, so no gap is heard.
    /// </summary>
    public static SoundClip WarHorn =>
        Effect(() => (Horn(147, 0.3f) + Horn(220, 0.9f).After(0.3f)).Reverb(0.4f, 1.5f), 0.6f);

    /// <summary>
    /// The end pitch is twice the start pitch whatever the grain, so a bubble rises one octave:
    /// with 420 Hz and a grain of 0.5 it goes from 630 to 1260.
    /// </summary>
    private static Wave Bubbles(int count, float seconds, float hertz) =>
        Scatter(count, seconds, grain => Tone(hertz * (1 + grain), hertz * (2 + 2 * grain), 0.07f).Struck(0.008f, 3));
}
