namespace Gauntlore.Content.Kit;

/// <summary>
/// A small sequencer. A tune is a row of chords, one a bar, with parts laid over it. Patterns have one character a
/// step and fill one bar, however many steps they have: "." rests, "-" holds the note before it.
/// </summary>
public sealed class Tune
{
    private const float TailSeconds = 3;

    private readonly float beat;
    private readonly int beatsPerBar;
    private readonly string[] chords;
    private readonly float[] mix;
    private readonly Dictionary<(Instrument, int Note, float Seconds), Wave> played = [];

    public Tune(float beatsPerMinute, string chords, int beatsPerBar = 4)
    {
        beat = 60 / beatsPerMinute;
        this.beatsPerBar = beatsPerBar;
        this.chords = Words(chords);
        mix = new float[Wave.Count(this.chords.Length * Bar + TailSeconds)];
    }

    private float Bar => beat * beatsPerBar;

    /// <summary>Notes such as "D5 E5:0.5 .:1.5 | F5:4": a name or a rest, and its beats if not one. Bar lines are checked.</summary>
    public Tune Melody(Instrument instrument, float gain, string notes, int fromBar = 0, int octave = 0)
    {
        float at = fromBar * beatsPerBar;
        foreach (var word in Words(notes))
        {
            if (word == "|")
            {
                if (MathF.Abs(at / beatsPerBar - MathF.Round(at / beatsPerBar)) > 0.01f)
                    throw new ArgumentException($"Bar {(int)(at / beatsPerBar) + 1} of \"{notes}\" does not add up.");
                continue;
            }
            var parts = word.Split(':');
            var beats = parts.Length > 1 ? float.Parse(parts[1]) : 1;
            if (parts[0] != ".")
                Play(instrument, Pitch.Note(parts[0]) + 12 * octave, at * beat, beats * beat, gain);
            at += beats;
        }
        return this;
    }

    /// <summary>Holds each bar's chord, voiced within the octave above <paramref name="lowest"/>.</summary>
    public Tune Pad(Instrument instrument, float gain, string lowest = "G3", Range? bars = null)
    {
        var floor = Pitch.Note(lowest);
        foreach (var bar in Bars(bars))
        foreach (var note in Pitch.Chord(chords[bar], floor))
            Play(instrument, floor + (note - floor) % 12, bar * Bar, Bar, gain / 2);
        return this;
    }

    /// <summary>Picks through each bar's chord: 0 is its root, 1 the third, 2 the fifth, 3 the octave and so on.</summary>
    public Tune Picking(Instrument instrument, float gain, string pattern, string lowest = "G3", Range? bars = null)
    {
        foreach (var bar in Bars(bars))
        {
            var chord = Pitch.Chord(chords[bar], Pitch.Note(lowest));
            foreach (var (symbol, at, seconds) in Steps(pattern))
            {
                var degree = symbol - '0';
                var accent = at == 0 ? 1 : 0.8f;
                Play(instrument, chord[degree % 3] + degree / 3 * 12, bar * Bar + at, seconds, gain * accent);
            }
        }
        return this;
    }

    /// <summary>Strikes a drum on every "X", and softly on every "x".</summary>
    public Tune Drum(Wave drum, float gain, string pattern, Range? bars = null)
    {
        foreach (var bar in Bars(bars))
        foreach (var (symbol, at, _) in Steps(pattern))
            drum.MixInto(mix, Wave.Count(bar * Bar + at), symbol == 'X' ? gain : gain / 2);
        return this;
    }

    /// <summary>The tune played once, ringing out.</summary>
    public Wave Once(float reverb = 0.3f) => new Wave(mix).Reverb(reverb, 1.8f).Finished(0.7f);

    /// <summary>The tune as a seamless loop: what rings on past the last bar sounds over the first.</summary>
    public Wave Loop(float reverb = 0.3f)
    {
        var whole = new Wave(mix).Reverb(reverb, 1.8f).Samples;
        var loop = whole[..Wave.Count(chords.Length * Bar)];
        for (var i = loop.Length; i < whole.Length; i++)
            loop[i % loop.Length] += whole[i];
        return new Wave(loop).Level(0.6f);
    }

    private void Play(Instrument instrument, int note, float at, float seconds, float gain)
    {
        if (!played.TryGetValue((instrument, note, seconds), out var wave))
            played[(instrument, note, seconds)] = wave = instrument(Pitch.Hertz(note), seconds);
        wave.MixInto(mix, Wave.Count(at), gain);
    }

    private IEnumerable<int> Bars(Range? bars)
    {
        var (first, count) = (bars ?? Range.All).GetOffsetAndLength(chords.Length);
        return Enumerable.Range(first, count);
    }

    private IEnumerable<(char Symbol, float At, float Seconds)> Steps(string pattern)
    {
        var step = Bar / pattern.Length;
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] is not ('.' or '-'))
                yield return (pattern[i], i * step, step * (1 + pattern.Skip(i + 1).TakeWhile(c => c == '-').Count()));
        }
    }

    private static string[] Words(string text) => text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
