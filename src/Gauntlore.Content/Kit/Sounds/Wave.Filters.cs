/*
 * Shapes a wave's tone with filters and adds reverb, leaving the wave itself untouched. The three
 * pass methods differ only in the band and sharpness they hand to Filter. Reverb sums six parallel
 * echo lines from AddEchoes, smears the sum through Diffuse three times in series, and mixes it
 * under the dry sound.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Wave
{
    /// <summary>
    /// Samples between updates of the filter's pitch, 1 ms at the rate of 32000, which spares a Pow
    /// and a Tan on every sample.
    /// </summary>
    private const int SweepStep = 32;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    /// <summary>Keeps what lies below a pitch, which may glide to <paramref name="to"/> over the sound.</summary>
    public Wave LowPass(float hertz, float? to = null) => Filter(Band.Low, hertz, to ?? hertz, 0.7f);

    public Wave HighPass(float hertz, float? to = null) => Filter(Band.High, hertz, to ?? hertz, 0.7f);

    public Wave BandPass(float hertz, float? to = null, float sharpness = 2) =>
        Filter(Band.Middle, hertz, to ?? hertz, sharpness);

    /// <summary>Places the sound in a hall that rings for about <paramref name="seconds"/>.</summary>
    public Wave Reverb(float amount = 0.2f, float seconds = 0.8f)
    {
        var dry = new float[Samples.Length + Count(seconds)];
        Samples.CopyTo(dry, 0);
        var wet = new float[dry.Length];
        // Before dulling, the feedback brings each line to a thousandth after the same time,
        // whatever its delay: 809 samples at 0.8 s give 0.001^(809 / 25600), about 0.80 a pass.
        foreach (var delay in (int[])[809, 947, 1093, 1229, 1361, 1499])
            AddEchoes(dry, wet, delay, MathF.Pow(0.001f, delay / (seconds * Rate)));
        foreach (var delay in (int[])[163, 251, 397])
            Diffuse(wet, delay);
        new Wave(wet).MixInto(dry, 0, amount / 3);
        return new Wave(dry);
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * 0.6f;
            wet[i] += dulled;
            // The tiny offset keeps a dying tail out of the denormal range, where arithmetic crawls.
            line[at] = dry[i] + dulled * feedback + 1e-18f;
        }
    }

    private static void Diffuse(float[] wet, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            // An all-pass step, which spreads a click out in time without favouring any pitch: a
            // lone 1 comes out as -0.6, then 0.64 and 0.384, one delay apart.
            var fed = wet[i] + line[at] * 0.6f;
            wet[i] = line[at] - fed * 0.6f;
            line[at] = fed;
        }
    }

    // A state-variable filter, which stays stable however fast its pitch moves.
    private Wave Filter(Band band, float from, float to, float sharpness)
    {
        var source = Samples;
        var result = new float[source.Length];
        var damping = 1 / sharpness;
        float slope = 0,
            scale = 0,
            first = 0,
            second = 0;
        for (var i = 0; i < result.Length; i++)
        {
            if (i % SweepStep == 0)
            {
                var hertz = from * MathF.Pow(to / from, (float)i / result.Length);
                // The tangent runs off to infinity at half the sample rate, so the pitch is capped
                // at 0.45 of the rate, 14400 Hz.
                slope = MathF.Tan(MathF.PI * MathF.Min(hertz / Rate, 0.45f));
                scale = 1 / (1 + slope * (slope + damping));
            }
            var middle = scale * (first + slope * (source[i] - second));
            var low = second + slope * middle;
            // These two carry the filter's state to the next sample, so they may change only once
            // middle and low are worked out.
            first = 2 * middle - first;
            second = 2 * low - second;
            result[i] = band switch
            {
                Band.Low => low,
                Band.Middle => middle,
                _ => source[i] - damping * middle - low,
            };
        }
        return new Wave(result);
    }
}
