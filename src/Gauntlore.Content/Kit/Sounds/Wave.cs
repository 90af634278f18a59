namespace Gauntlore.Content.Kit;

/// <summary>
/// A stretch of mono sound. Every operation returns a new wave, so sounds are written as sums:
/// <c>Synth.Thud(90) + Synth.Whoosh(0.2f).After(0.05f) * 0.5f</c>.
/// </summary>
public sealed partial class Wave(float[] samples)
{
    public const int Rate = 32000;

    public float[] Samples { get; } = samples;
    public float Seconds => (float)Samples.Length / Rate;
    public float Peak => Samples.Length == 0 ? 0 : MathF.Max(Samples.Max(), -Samples.Min());

    public static int Count(float seconds) => (int)(seconds * Rate);

    public static Wave operator +(Wave a, Wave b)
    {
        var sum = new float[Math.Max(a.Samples.Length, b.Samples.Length)];
        a.MixInto(sum, 0, 1);
        b.MixInto(sum, 0, 1);
        return new Wave(sum);
    }

    public static Wave operator *(Wave wave, float gain)
    {
        var scaled = new float[wave.Samples.Length];
        wave.MixInto(scaled, 0, gain);
        return new Wave(scaled);
    }

    /// <summary>The same sound, starting later.</summary>
    public Wave After(float seconds)
    {
        var later = new float[Count(seconds) + Samples.Length];
        Samples.CopyTo(later, Count(seconds));
        return new Wave(later);
    }

    public Wave Reversed() => new([.. Enumerable.Reverse(Samples)]);

    /// <summary>Rises over the attack, then dies away towards the end, like something struck.</summary>
    public Wave Struck(float attack = 0.003f, float steepness = 6)
    {
        var result = new float[Samples.Length];
        var rise = MathF.Max(1, attack * Rate);
        var floor = MathF.Exp(-steepness);
        var fall = MathF.Exp(-steepness / result.Length);
        var level = 1f;
        for (var i = 0; i < result.Length; i++, level *= fall)
            result[i] = Samples[i] * (level - floor) * (i < rise ? i / rise : 1);
        return new Wave(result);
    }

    /// <summary>Eases in, holds and eases out, like something blown or bowed.</summary>
    public Wave Held(float attack, float release)
    {
        var result = (float[])Samples.Clone();
        var rise = Math.Min(Count(attack), result.Length);
        var fall = Math.Min(Count(release), result.Length);
        for (var i = 0; i < rise; i++)
            result[i] *= Smooth((float)i / rise);
        for (var i = 0; i < fall; i++)
            result[^(i + 1)] *= Smooth((float)i / fall);
        return new Wave(result);
    }

    /// <summary>Grows until <paramref name="peakAt"/> (a share of the length) and fades from there.</summary>
    public Wave Swell(float peakAt = 0.5f) => Held(Seconds * peakAt, Seconds * (1 - peakAt));

    public Wave Tremolo(float hertz, float depth = 0.5f)
    {
        var result = new float[Samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = Samples[i] * (1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hertz * i / Rate)));
        return new Wave(result);
    }

    /// <summary>Rounds the peaks off, which makes a sound rougher and fuller without making it louder.</summary>
    public Wave Gritty(float drive = 3)
    {
        var gain = drive / MathF.Max(Peak, 1e-6f);
        return new Wave(Array.ConvertAll(Samples, sample => MathF.Tanh(sample * gain)));
    }

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/>.</summary>
    public Wave Level(float peak = 1) => this * (peak / MathF.Max(Peak, 1e-6f));

    /// <summary>Ready to play: no rumble, no silent tail, no click at either end, and well short of clipping.</summary>
    public Wave Finished(float peak = 0.7f)
    {
        var level = HighPass(30).Level(MathF.Min(peak, 0.9f)).Samples;
        var end = Array.FindLastIndex(level, sample => MathF.Abs(sample) > 0.002f) + 1;
        return new Wave(level[..end]).Held(0.001f, 0.015f);
    }

    internal void MixInto(float[] target, int offset, float gain)
    {
        var source = Samples;
        var count = Math.Min(source.Length, target.Length - offset);
        var i = 0;
        for (; i + Vector<float>.Count <= count; i += Vector<float>.Count)
            (new Vector<float>(target, offset + i) + new Vector<float>(source, i) * gain).CopyTo(target, offset + i);
        for (; i < count; i++)
            target[offset + i] += source[i] * gain;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
