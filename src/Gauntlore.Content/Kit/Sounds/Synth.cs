namespace Gauntlore.Content.Kit;

/// <summary>The raw material of sound effects. Everything here peaks near 1 and is the same on every bake.</summary>
public static partial class Synth
{
    private const int TableSize = 2048;

    /// <summary>An unshaped hiss: filter it and give it an envelope.</summary>
    public static Wave Noise(float seconds, int seed = 1)
    {
        var random = new System.Random(seed);
        var samples = new float[Wave.Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = random.NextSingle() * 2 - 1;
        return new Wave(samples);
    }

    /// <summary>An unshaped tone that glides between two pitches; a brightness of 0 is pure, 1 is a buzz.</summary>
    public static Wave Tone(float from, float to, float seconds, float brightness = 0, float vibrato = 0)
    {
        var cycle = Cycle(MathF.Max(from, to), brightness);
        var samples = new float[Wave.Count(seconds)];
        float phase = 0,
            step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % 16 == 0)
            {
                var time = (float)i / Wave.Rate;
                var waver = 1 + vibrato * MathF.Min(1, time * 3) * MathF.Sin(MathF.Tau * 5.2f * time);
                step = from * MathF.Pow(to / from, time / seconds) * waver * TableSize / Wave.Rate;
            }
            var at = (int)phase;
            samples[i] = cycle[at] + (cycle[at + 1] - cycle[at]) * (phase - at);
            phase += step;
            if (phase >= TableSize)
                phase -= TableSize;
        }
        return new Wave(samples);
    }

    /// <summary>Something struck that rings at several multiples of its pitch; the higher ones die first.</summary>
    public static Wave Ring(float hertz, float seconds, params (float Ratio, float Gain)[] partials)
    {
        var samples = new float[Wave.Count(seconds)];
        foreach (var (ratio, gain) in partials.Where(partial => hertz * partial.Ratio < Wave.Rate * 0.45f))
        {
            var life = seconds / MathF.Pow(MathF.Max(1, ratio), 0.7f);
            Tone(hertz * ratio, hertz * ratio, life).Struck(0.002f).MixInto(samples, 0, gain);
        }
        return new Wave(samples).Level();
    }

    /// <summary>Air rushing past: a swing, a card, an arrow.</summary>
    public static Wave Whoosh(float seconds, float from = 400, float to = 2400, float peakAt = 0.55f) =>
        Noise(seconds).BandPass(from, to, 2.2f).LowPass(5000).Swell(peakAt).Level();

    /// <summary>A dull blow; the lower the pitch, the heavier.</summary>
    public static Wave Thud(float hertz = 110, float seconds = 0.22f) =>
        (
            Tone(hertz * 1.9f, hertz * 0.5f, seconds, 0.15f).Struck()
            + Noise(seconds / 2).LowPass(hertz * 14, hertz * 2).Struck().Level(0.5f)
        ).Level();

    /// <summary>A short knock on wood.</summary>
    public static Wave Knock(float hertz = 600) =>
        (Ring(hertz, 0.11f, (1, 1), (2.4f, 0.4f), (4.1f, 0.15f)) + Snap(hertz * 3, 0.02f) * 0.3f).Level();

    /// <summary>A burst of noise around a pitch: a crack, a clap, a flick of paper.</summary>
    public static Wave Snap(float hertz = 2200, float seconds = 0.08f) =>
        Noise(seconds, (int)hertz).BandPass(hertz, hertz * 0.6f, 1.2f).Struck(0.001f).Level();

    /// <summary>Steel on steel.</summary>
    public static Wave Clang(float hertz = 520, float seconds = 0.6f) =>
        Ring(hertz, seconds, (1, 1), (1.47f, 0.7f), (2.09f, 0.8f), (2.56f, 0.5f), (3.41f, 0.45f), (4.83f, 0.3f));

    /// <summary>A deep roll that falls away: an explosion, thunder, a rockfall.</summary>
    public static Wave Rumble(float seconds, float hertz = 900) =>
        Noise(seconds, 7).LowPass(hertz, 70).Struck(0.01f, 3.5f).Level();

    /// <summary>Many small sounds at random moments, growing fainter: embers, bubbles, coins. The grain gets a number from 0 to 1.</summary>
    public static Wave Scatter(int count, float seconds, Func<float, Wave> grain)
    {
        var random = new System.Random(count);
        var sum = new Wave([]);
        for (var i = 0; i < count; i++)
        {
            var at = (i + random.NextSingle() * 0.9f) / count;
            sum += grain(random.NextSingle()).After(i == 0 ? 0 : at * seconds) * (1 - 0.7f * at);
        }
        return sum.Level();
    }

    /// <summary>A creature's voice, gliding between two pitches; a larger mouth is a darker vowel.</summary>
    public static Wave Voice(float from, float to, float seconds, float mouth = 1)
    {
        var throat = Tone(from, to, seconds, 1, 0.03f) + Noise(seconds) * 0.25f;
        var vowel = throat.BandPass(750 / mouth, 480 / mouth, 4) + throat.BandPass(1300 / mouth, 900 / mouth, 5) * 0.6f;
        return vowel.Swell(0.2f).Level();
    }

    /// <summary>Notes such as "C5 E5 G5" one after another, <paramref name="gap"/> seconds apart.</summary>
    public static Wave Run(Instrument instrument, string notes, float gap = 0.07f, float seconds = 0.4f) =>
        notes
            .Split(' ')
            .Select((note, index) => instrument(Pitch.Hertz(note), seconds).After(index * gap))
            .Aggregate((sum, note) => sum + note)
            .Level();

    // Only harmonics that the sample rate can carry, or bright tones would whistle.
    private static float[] Cycle(float hertz, float brightness)
    {
        var cycle = new float[TableSize + 1];
        var harmonics = Math.Clamp((int)(Wave.Rate * 0.4f / hertz), 1, 24);
        for (var n = 1; n <= harmonics; n++)
        {
            var gain = MathF.Pow(brightness, (n - 1) * 0.5f) / n / (1 + brightness * 0.7f);
            if (gain < 0.002f)
                break;
            for (var i = 0; i < cycle.Length; i++)
                cycle[i] += gain * MathF.Sin(MathF.Tau * n * i / TableSize);
        }
        return cycle;
    }
}
