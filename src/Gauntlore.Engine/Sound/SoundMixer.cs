namespace Gauntlore.Engine;

/// <summary>Mixes all voices into one stereo stream, which the host's audio thread pulls with <see cref="Fill"/>.</summary>
public sealed class SoundMixer(int sampleRate = 44100) : IAudioOutput
{
    private const float Knee = 0.7f;

    /// <summary>How much of a streamed clip a voice holds: a quarter of a second or so of a tune.</summary>
    private const int WindowFrames = 8192;

    private sealed class Voice(int handle, SoundClip clip, VoiceMix mix)
    {
        public readonly int Handle = handle;
        public readonly SoundClip Clip = clip;
        public VoiceMix Mix = mix;
        public Vector2 Gain = new(mix.Left, mix.Right);
        public double Frame;
        public bool Stopping;

        // The piece of a streamed clip that is at hand, from the frame windowStart on.
        private readonly short[] window = clip.IsStreamed ? new short[WindowFrames * clip.Channels] : [];
        private int windowStart;
        private int windowFrames;

        public Vector2 Read(int frame)
        {
            var (samples, first) = (Clip.Samples, frame * Clip.Channels);
            if (Clip.IsStreamed)
            {
                if (frame < windowStart || frame >= windowStart + windowFrames)
                    Fetch(frame);
                (samples, first) = (window, (frame - windowStart) * Clip.Channels);
            }
            return new Vector2(samples[first], samples[first + Clip.Channels - 1]) / 32768f;
        }

        /// <summary>Reads the piece of the clip that begins with the frame.</summary>
        public void Fetch(int frame)
        {
            windowStart = frame;
            windowFrames = Math.Max(Clip.Read(frame * Clip.Channels, window) / Clip.Channels, 1);
        }
    }

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private int lastHandle;

    public bool Paused { get; set; }

    public int Start(SoundClip clip, float seconds, VoiceMix mix)
    {
        var voice = new Voice(Interlocked.Increment(ref lastHandle), clip, mix) { Frame = seconds * clip.SampleRate };
        // The first piece is read here, on the world's thread, so that the device's next fill waits on nothing.
        if (clip.IsStreamed)
            voice.Fetch(Math.Clamp((int)voice.Frame, 0, Math.Max(clip.SampleCount / clip.Channels - 1, 0)));
        lock (gate)
            voices.Add(voice);
        return voice.Handle;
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
        var frames = clip.SampleCount / clip.Channels;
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
            var sample = Vector2.Lerp(voice.Read(at), voice.Read(following), (float)(voice.Frame - at)) * voice.Gain;
            stereo[i] += sample.X;
            stereo[i + 1] += sample.Y;
            voice.Gain += glide;
            voice.Frame += step;
        }
        voice.Gain = target;
        return !voice.Stopping;
    }
}
