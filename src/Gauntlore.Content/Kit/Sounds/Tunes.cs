/*
 * Composes each piece of music as a chain of calls on a Tune: the row of chords fixes the number
 * of bars, the parts are mixed over it, and Loop or Once renders the result. Map, Battle and
 * Crafting loop, while the transition and the two stings play once and ring out. Every property
 * hands its chain to Music, which passes the samples on to Sound. Bars count from zero and ranges
 * leave out their end, so each part's place has to match the row of chords.
 */
using System.Runtime.CompilerServices;
using static Gauntlore.Content.Kit.Synth;

namespace Gauntlore.Content.Kit;

/// <summary>The game's music. All of it sits around D, so that one tune can fade under another.</summary>
public static class Tunes
{
    /// <summary>A lilting walk for flute and harp.</summary>
    public static SoundClip Map =>
        Music(() =>
        {
            // Sixteen bars of three beats, as long as Verse, so it fits both the opening and the
            // return at bar 24. Melody throws at a bar line where the beats so far do not make
            // whole bars.
            const string Road = """
                D5:1.5 E5:0.5 F#5 | A5:2 F#5 | G5:1.5 F#5:0.5 E5 | F#5:2 D5 |
                B4:1.5 C#5:0.5 D5 | G5 F#5 D5 | E5:1.5 F#5:0.5 G5 | E5:3 |
                D5:1.5 E5:0.5 F#5 | A5:2 C#6 | B5:1.5 A5:0.5 G5 | A5:2 F#5 |
                G5 B5 G5 | F#5:1.5 E5:0.5 D5 | E5:1.5 D5:0.5 C#5 | D5:3 |
                """;
            // Eight bars for the middle section. No bar line follows the last one, so its beats go
            // unchecked.
            const string Hills = """
                F#4:2 B4 | D5:2 B4 | A4:1.5 B4:0.5 A4 | E4:3 | G4:2 B4 | E5:1.5 D5:0.5 C5 | D5:3 | C#5:2 .
                """;
            // The space at the end matters: without it the last D would run into the Bm that
            // follows and be read as one chord.
            const string Verse = "D F#m G D Bm G Em A D F#m G D Em Bm A D ";
            // 16 + 8 + 16 chords make 40 bars: Road from 0, Hills from 16, Road again from 24.
            return new Tune(108, Verse + "Bm G D A Em C Asus A " + Verse, beatsPerBar: 3)
                .Picking(Harp, 0.3f, "023432")
                .Picking(Bass, 0.3f, "0--", "C2")
                .Pad(Strings, 0.13f, bars: 8..)
                .Melody(Flute, 0.3f, Road)
                .Melody(Horn, 0.24f, Hills, fromBar: 16)
                .Melody(Lute, 0.4f, Road, fromBar: 24, octave: -1)
                .Melody(Bell, 0.1f, Road, fromBar: 24)
                .Drum(HandDrum(), 0.14f, "X...x.", 16..)
                .Drum(Shaker(), 0.05f, "..X.Xx", 24..)
                .Loop(0.4f);
        });

    /// <summary>A driving march for horns, low strings and drums.</summary>
    public static SoundClip Battle =>
        Music(() =>
        {
            const string Charge = """
                D4:1.5 A4:1.5 G4:0.5 F4:0.5 | E4:0.5 F4:0.5 D4:2 A3 | Bb3:1.5 F4:1.5 E4:0.5 D4:0.5 | E4:3 C4 |
                D4:1.5 A4:1.5 Bb4:0.5 C5:0.5 | A4:1.5 G4:0.5 F4:2 | G4 Bb4 A4 G4 | A4:3 . |
                """;
            const string Rally = """
                D5:1.5 C5:0.5 Bb4 F4 | C5:1.5 Bb4:0.5 A4 F4 | Bb4:1.5 A4:0.5 G4 Bb4 | A4:2 D5:2 |
                F5:1.5 E5:0.5 D5 Bb4 | E5:1.5 D5:0.5 C5 G4 | A4 D5 E5 D5 | C#5:3 . |
                """;
            const string Verse = "Dm Dm Bb C Dm F Gm A ";
            // 4 + 8 + 8 + 8 chords make 28 bars, with melodies entering at 4, 12 and 20. The range
            // 12..13 is a single bar, so the one-step cymbal pattern strikes once.
            return new Tune(132, "Dm Dm Bb A " + Verse + "Bb F Gm Dm Bb C Asus A " + Verse)
                .Picking(Strings, 0.24f, "00200230", "A2")
                .Picking(Bass, 0.36f, "0--0--0-", "A1")
                .Pad(Strings, 0.14f, "A3", 12..)
                .Picking(Lute, 0.13f, "3453453453453454", "F3", 12..20)
                .Melody(Horn, 0.36f, Charge, fromBar: 4)
                .Melody(Strings, 0.34f, Rally, fromBar: 12)
                .Melody(Horn, 0.34f, Charge, fromBar: 20)
                .Melody(Flute, 0.16f, Charge, fromBar: 20, octave: 1)
                .Drum(WarDrum(), 0.45f, "X..xX.x.")
                .Drum(Snare(), 0.17f, "....X..x....X.xx", 4..)
                .Drum(Shaker(), 0.06f, "XxXxXxXx", 12..)
                .Drum(Cymbal(), 0.1f, "X", 12..13)
                .Drum(Cymbal(), 0.1f, "X", 20..21)
                .Loop(0.25f);
        });

    /// <summary>An unhurried workshop air with a small hammer in it.</summary>
    public static SoundClip Crafting =>
        Music(() =>
        {
            const string Bench = """
                B4 D5:0.5 E5:0.5 D5 B4 | G4 B4:0.5 A4:0.5 G4:2 | E5 G5:0.5 E5:0.5 D5 C5 | A4:3 . |
                B4 D5:0.5 E5:0.5 G5 D5 | F#5 D5:0.5 B4:0.5 D5:2 | E5 C5 A4 C5 | D5:2 A4 . |
                """;
            const string Verse = "G Em C D G Bm Am D ";
            // Sixteen bars, so the eight of Bench fit exactly twice.
            return new Tune(92, Verse + Verse)
                .Picking(Lute, 0.2f, "0.23.2.1", "E3")
                .Picking(Bass, 0.3f, "0-2-", "C2")
                .Pad(Strings, 0.09f, bars: 8..)
                .Melody(Marimba, 0.36f, Bench)
                .Melody(Flute, 0.2f, Bench, fromBar: 8)
                .Melody(Chime, 0.08f, Bench, fromBar: 8, octave: 1)
                .Drum(Clang(1568, 0.4f), 0.035f, "......Xx")
                .Drum(Knock(420), 0.08f, ".X.x")
                .Loop(0.35f);
        });

    /// <summary>
    /// Three bars at the tempo of Battle. The snare has the middle bar alone, striking every second
    /// step, then every step, then at full strength.
    /// </summary>
    public static SoundClip TransitionToBattle =>
        Music(() =>
            new Tune(132, "Dm Bb Asus")
                .Pad(Strings, 0.3f, "D3")
                .Picking(Timpani, 0.35f, "0..0..00", "D2", ..2)
                .Picking(Timpani, 0.5f, "0...", "D2", 2..)
                .Melody(Horn, 0.4f, "D4:1.5 A3:0.5 D4 E4 | F4:1.5 D4:0.5 F4 G4 | A4:4")
                .Drum(Snare(), 0.16f, "x.x.x.x.xxxxXXXX", 1..2)
                .Drum(Cymbal(), 0.15f, "X", 2..)
                .Once()
        );

    /// <summary>
    /// The harp runs up through the first eight of sixteen steps in the last bar. Degree 7 gives 7
    /// % 3 = 1 and 7 / 3 = 2: the chord's third, two octaves up.
    /// </summary>
    public static SoundClip WinSting =>
        Music(() =>
            new Tune(144, "D C D")
                .Melody(Horn, 0.42f, "A4:0.5 A4:0.25 A4:0.25 D5 A4:0.5 D5:0.5 F#5 | E5:1.5 C5:0.5 E5 G5 | F#5:4")
                .Pad(Horn, 0.25f, "A3")
                .Pad(Strings, 0.2f, "D4")
                .Picking(Timpani, 0.4f, "0...", "C2")
                .Picking(Harp, 0.25f, "01234567........", "D4", 2..)
                .Drum(Snare(), 0.14f, "X.xxX.x.", ..2)
                .Drum(Cymbal(), 0.16f, "X", 2..)
                .Once()
        );

    /// <summary>
    /// The last horn note lasts 2.5 beats in a bar of 2. No bar line follows to reject it, and the
    /// extra half beat sounds in the tail that Tune keeps after the last bar.
    /// </summary>
    public static SoundClip LoseSting =>
        Music(() =>
            new Tune(84, "Gm A Dm", beatsPerBar: 2)
                .Melody(Horn, 0.34f, "Bb4 A4:0.5 G4:0.5 | E4 C#4 | D4:2.5")
                .Pad(Strings, 0.3f, "D3")
                .Picking(Timpani, 0.3f, "0.", "D2")
                .Melody(Bell, 0.16f, "D4:2", fromBar: 2)
                .Once(0.45f)
        );

    /// <summary>
    /// The compiler fills in the name from the calling property, so renaming Map renames its clip.
    /// Nothing is composed until Sound invokes the lambda.
    /// </summary>
    private static SoundClip Music(Func<Wave> play, [CallerMemberName] string name = "") =>
        Sound(() => play().Samples, name);
}
