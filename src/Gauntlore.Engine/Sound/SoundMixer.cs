namespace Gauntlore.Engine;

/// <summary>Mixes all voices into one stereo stream, which the host's audio thread pulls with <see cref="Fill"/>.</summary>
public sealed class SoundMixer(int sampleRate = 44100) : IAudioOutput
{
    private const float Knee = 0.7f;

    private sealed class Voice(int handle, SoundClip clip, VoiceMix mix)
    {
        public readonly int Handle = handle;
        public readonly SoundClip Clip = clip;
        public VoiceMix Mix = mix;
        public Vector2 Gain = new(mix.Left, mix.Right);
        public double Frame;
        public bool Stopping;
    }

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private int lastHandle;

    public bool Paused { get; set; }

    public int Start(SoundClip clip, float seconds, VoiceMix mix)
    {
        lock (gate)
        {
            voices.Add(new Voice(++lastHandle, clip, mix) { Frame = seconds * clip.SampleRate });
            return lastHandle;
        }
    }

    public void Adjust(int voice, VoiceMix mix)
    {
        lock (gate)
            Find(voice)?.Mix = mix;
    }

    public void Stop(int voice)
    {
        lock (gate)
            Find(voice)?.Stopping = true;
    }

    /// <summary>Overwrites the buffer with the next samples, left and right alternating.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        if (Paused || stereo.Length < 2)
            return;

        lock (gate)
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!Mix(voices[i], stereo))
                    voices.RemoveAt(i);

        // Many hits at once are squeezed towards full scale rather than clipped.
        foreach (ref var sample in stereo)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(
                    Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)),
                    sample
                );
    }

    private Voice? Find(int handle)
    {
        foreach (var voice in voices)
            if (voice.Handle == handle)
                return voice;
        return null;
    }

    /// <summary>Returns whether the voice goes on.</summary>
    private bool Mix(Voice voice, Span<float> stereo)
    {
        var clip = voice.Clip;
        var frames = clip.Samples.Length / clip.Channels;
        var step = (double)MathF.Max(voice.Mix.Pitch, 0) * clip.SampleRate / sampleRate;

        // The gain glides over the buffer: a jump would click.
        var target = voice.Stopping ? Vector2.Zero : new Vector2(voice.Mix.Left, voice.Mix.Right);
        var glide = (target - voice.Gain) / (stereo.Length / 2);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (voice.Frame >= frames)
            {
                if (!voice.Mix.Loop || frames == 0)
                    return false;
                voice.Frame %= frames;
            }

            var at = (int)voice.Frame;
            var following =
                at + 1 < frames ? at + 1
                : voice.Mix.Loop ? 0
                : at;
            var sample = Vector2.Lerp(Read(clip, at), Read(clip, following), (float)(voice.Frame - at)) * voice.Gain;
            stereo[i] += sample.X;
            stereo[i + 1] += sample.Y;
            voice.Gain += glide;
            voice.Frame += step;
        }
        voice.Gain = target;
        return !voice.Stopping;
    }

    private static Vector2 Read(SoundClip clip, int frame)
    {
        var first = frame * clip.Channels;
        return new Vector2(clip.Samples[first], clip.Samples[first + clip.Channels - 1]) / 32768f;
    }
}
