/*
 * Composes the sounds of menus, rewards and cards, and holds Effect, through which the recipes
 * here and in the battle sounds pass. Effect wraps a recipe in a function that makes the wave,
 * finishes it at the wanted peak and takes its samples, then gives that function to Sound with a
 * name. The compiler fills in the name from the calling property, so renaming a property renames
 * its sound. Clink and Glitter are the grains and showers that several recipes share.
 */
using System.Runtime.CompilerServices;
using static Gauntlore.Content.Kit.Synth;

namespace Gauntlore.Content.Kit;

/// <summary>Ready sounds for menus and rewards. Make another with <see cref="Effect"/>.</summary>
public static partial class Sfx
{
    public static SoundClip Click => Effect(() => Knock(720) + Marimba(Pitch.Hertz("D5"), 0) * 0.35f, 0.4f);
    /// <summary>
    /// Two notes rising mean yes; Back falls from A4 to D4, and Denied sinks by a single semitone.
    /// </summary>
    public static SoundClip Confirm =>
        Effect(() => (Knock(640) * 0.6f + Run(Marimba, "D5 A5", 0.06f, 0.1f)).Reverb(0.12f), 0.5f);
    public static SoundClip Back => Effect(() => Knock(520) * 0.6f + Run(Marimba, "A4 D4", 0.06f, 0), 0.4f);
    public static SoundClip Denied => Effect(() => Run(Marimba, "Eb3 D3", 0.11f, 0) + Thud(120) * 0.4f, 0.5f);
    public static SoundClip Tick => Effect(() => Knock(1500), 0.2f);
    public static SoundClip Open => Effect(() => Whoosh(0.2f, 350, 1500) + Chime(880, 0.1f).After(0.1f) * 0.3f, 0.3f);
    public static SoundClip Notice => Effect(() => Run(Bell, "A5 D6", 0.1f, 0).Reverb(), 0.35f);
    /// <summary>
    /// The snap at 0.16 seconds falls just after the whoosh's peak, at 0.7 of 0.22, or 0.154.
    /// </summary>
    public static SoundClip Page =>
        Effect(() => Whoosh(0.22f, 1400, 3800, 0.7f).Tremolo(38, 0.4f) + Snap(1800, 0.05f).After(0.16f) * 0.5f, 0.3f);
    public static SoundClip Speech =>
        Effect(() => Tone(380, 720, 0.09f, 0.1f).Struck(0.012f, 3).Reverb(0.1f, 0.3f), 0.35f);

    public static SoundClip Coin => Effect(() => Clink(0.3f) + Clink(0.8f).After(0.06f), 0.35f);
    /// <summary>
    /// Clink fits Scatter's grain function as it stands, so the random number from 0 to 1 becomes
    /// the coin's pitch.
    /// </summary>
    public static SoundClip Coins => Effect(() => Scatter(11, 0.55f, Clink).Reverb(0.12f), 0.45f);
    public static SoundClip Gems =>
        Effect(() => (Run(Chime, "E6 B6 G#6 E7", 0.05f) + Scatter(8, 0.4f, Clink).After(0.2f) * 0.7f).Reverb(), 0.45f);
    /// <summary>
    /// Glitter plays 16 chimes a second, rounded down: 8 here, but 6 for 0.4 seconds. That count is
    /// also Scatter's seed, so equal lengths give equal melodies.
    /// </summary>
    public static SoundClip Sparkle => Effect(() => Glitter(0.5f).Reverb(0.35f), 0.35f);
    public static SoundClip Star => Effect(() => (Run(Bell, "D6 A6", 0.04f, 0) + Thud(160) * 0.6f).Reverb(), 0.55f);
    public static SoundClip Reward =>
        Effect(() => (Run(Harp, "D5 F#5 A5 D6", 0.06f, 0) + Glitter(0.4f).After(0.2f) * 0.3f).Reverb(0.3f), 0.55f);
    public static SoundClip Unlock =>
        Effect(
            () =>
                (
                    Knock(900) + Clang(1100, 0.2f).After(0.09f) * 0.5f + Run(Bell, "A5 E6", 0.1f, 0).After(0.22f)
                ).Reverb(),
            0.55f
        );
    /// <summary>
    /// Reverb is applied to the glitter alone, which leaves the creak and the thud of the lid dry.
    /// </summary>
    public static SoundClip Chest =>
        Effect(
            () =>
                Voice(70, 130, 0.35f, 0.8f).Tremolo(30, 0.9f) * 0.5f
                + Thud(100).After(0.33f)
                + Glitter(0.6f).After(0.4f).Reverb() * 0.5f,
            0.6f
        );
    public static SoundClip Anvil => Effect(() => (Clang(880, 0.9f) + Thud(140) * 0.7f).Reverb(), 0.6f);
    /// <summary>
    /// The horn notes start at 0, 0.11 and 0.22 seconds, so the chord at 0.33 falls on the next
    /// beat. Change the gap and the delay together.
    /// </summary>
    public static SoundClip LevelUp =>
        Effect(() =>
            (
                Run(Horn, "D4 F#4 A4", 0.11f, 0.1f) * 0.7f
                + Run(Horn, "D5 A4 F#4", 0, 0.7f).After(0.33f)
                + Glitter(0.8f).After(0.35f) * 0.3f
            ).Reverb(0.35f, 1.3f)
        );

    public static SoundClip CardGrab => Effect(() => Whoosh(0.11f, 1200, 3200, 0.35f) + Knock(900) * 0.3f, 0.3f);
    public static SoundClip CardDrop => Effect(() => Snap(1400, 0.06f) * 0.7f + Thud(170, 0.12f), 0.45f);
    /// <summary>
    /// The whoosh peaks at 0.75 of 0.12 seconds, which is 0.09, exactly where the snap sits.
    /// </summary>
    public static SoundClip CardFlip =>
        Effect(() => Whoosh(0.12f, 900, 3600, 0.75f) + Snap(2400, 0.04f).After(0.09f) * 0.8f, 0.35f);
    /// <summary>
    /// The five cards start in slots of 0.072 seconds, and a whoosh lasts 0.08, so neighbours can
    /// overlap.
    /// </summary>
    public static SoundClip CardsDealt =>
        Effect(
            () =>
                Scatter(
                    5,
                    0.36f,
                    grain => Whoosh(0.08f, 1100 + 500 * grain, 3400, 0.7f) + Snap(1700, 0.03f).After(0.06f)
                ),
            0.35f
        );
    /// <summary>
    /// The tear peaks at about 0.255 seconds and the burst follows at 0.27; one After delays thud,
    /// harp and glitter together, which keeps them aligned.
    /// </summary>
    public static SoundClip PackOpened =>
        Effect(() =>
            (
                Whoosh(0.3f, 900, 4200, 0.85f).Tremolo(55, 0.7f) * 0.7f
                + (Thud(90) + Run(Harp, "D4 A4 D5 F#5 A5 D6", 0.04f, 0) + Glitter(0.7f) * 0.4f).After(0.27f)
            ).Reverb(0.3f, 1.2f)
        );

    /// <summary>A sound effect, cleaned up and brought to the loudness <paramref name="peak"/>.</summary>
    public static SoundClip Effect(Func<Wave> make, float peak = 0.7f, [CallerMemberName] string name = "") =>
        Sound(() => make().Finished(peak).Samples, name);

    /// <summary>
    /// Maps a grain of 0 to 1 onto 2300 to 3400 Hz; Coin uses 0.3 and then 0.8, so its second clink
    /// is higher, 3180 Hz after 2630.
    /// </summary>
    private static Wave Clink(float grain) => Ring(2300 + 1100 * grain, 0.28f, (1, 1), (1.52f, 0.5f), (2.7f, 0.25f));

    // Random notes of a pentatonic scale, which cannot clash.
    private static Wave Glitter(float seconds) =>
        Scatter(
            (int)(seconds * 16),
            seconds,
            grain => Chime(Pitch.Hertz(86 + new[] { 0, 2, 4, 7, 9, 12, 14 }[(int)(grain * 7)]), 0.1f)
        );
}
