namespace Gauntlore.Engine;

/// <summary>Plays one clip at a time, in real time, until it ends or the component stops running.</summary>
public sealed class SoundSource : Component
{
    // A sound hard to one side still reaches the far ear.
    private const float WidestPan = 0.6f;

    public SoundClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnEnable;

    /// <summary>Pans with its place, and fades in a straight line to silence at <see cref="MaxDistance"/>.</summary>
    public bool Positional;
    public float MaxDistance = 1000;

    private float time;
    private float length;
    private int? voice;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = MathF.Max(value, 0);
            Silence();
        }
    }

    /// <summary>Starts the clip, or starts it over.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip == null || !IsRunning)
            return;

        length = Clip.Length;
        IsPlaying = true;
        World.Get<Audio>().Playing.Add(this);
    }

    public void Stop()
    {
        Silence();
        Finish();
    }

    internal void Advance(float seconds)
    {
        var audio = World.Get<Audio>();

        // The voice starts at the end of the frame, with whatever volume its caller set after Play.
        if (voice is not { } sounding)
        {
            if (Clip == null)
                Finish();
            else
                voice = audio.Output.Start(Clip, time, Mix(audio));
            return;
        }

        audio.Output.Adjust(sounding, Mix(audio));
        time += seconds * Pitch;
        if (time < length)
            return;

        if (Loop && length > 0)
            time %= length;
        else
            Finish();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Silence()
    {
        if (voice is { } sounding)
            World.Get<Audio>().Output.Stop(sounding);
        voice = null;
    }

    /// <summary>Lets go of the voice without cutting it: the output runs a little behind the world.</summary>
    private void Finish()
    {
        if (IsPlaying)
            World.Get<Audio>().Playing.Remove(this);
        (IsPlaying, time, voice) = (false, 0, null);
    }

    private VoiceMix Mix(Audio audio)
    {
        var gain = Maths.Clamp01(Volume) * Maths.Clamp01(audio.Volume);
        var pan = 0f;
        if (Positional && audio.Listeners is [.., var listener])
        {
            var offset = Object.Position - listener.Object.Position;
            gain *= 1 - Maths.Clamp01(offset.Length() / MaxDistance);
            pan = Vector3.Dot(offset.Normalized, listener.Object.Right) * WidestPan;
        }
        return new(gain * MathF.Min(1, 1 - pan), gain * MathF.Min(1, 1 + pan), Pitch, Loop);
    }
}
