namespace Gauntlore.Content.Kit;

/// <summary>Note and chord names. Notes are counted in semitones, with middle C ("C4") at 60.</summary>
public static class Pitch
{
    private const string Letters = "C.D.EF.G.A.B";

    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    public static float Hertz(string note) => Hertz(Note(note));

    /// <summary>Reads "A4", "F#5" or "Bb3".</summary>
    public static int Note(string name)
    {
        var (root, rest) = Root(name);
        return int.TryParse(rest, out var octave)
            ? root + 12 * (octave + 1)
            : throw new ArgumentException($"The note \"{name}\" needs an octave, as in \"C4\".");
    }

    /// <summary>The three notes of "D", "Dm" or "Dsus", with the root at or just above <paramref name="lowest"/>.</summary>
    public static int[] Chord(string name, int lowest)
    {
        var (root, kind) = Root(name);
        root = lowest + ((root - lowest) % 12 + 12) % 12;
        var third = kind switch
        {
            "" => 4,
            "m" => 3,
            "sus" => 5,
            _ => throw new ArgumentException($"\"{name}\" is not a major, \"m\" or \"sus\" chord."),
        };
        return [root, root + third, root + 7];
    }

    private static (int Root, string Suffix) Root(string name)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new ArgumentException($"\"{name}\" does not start with a note from A to G.");
        var root = Letters.IndexOf(name[0]);
        return name[1..] switch
        {
            ['#', .. var rest] => (root + 1, rest),
            ['b', .. var rest] => (root - 1, rest),
            var rest => (root, rest),
        };
    }
}
