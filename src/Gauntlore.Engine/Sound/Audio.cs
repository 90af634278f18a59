namespace Gauntlore.Engine;

/// <summary>A world's sound as a whole: <c>World.Get&lt;Audio&gt;()</c>.</summary>
public sealed class Audio
{
    public Audio() => World.Current.On(FramePhase.Layout, Advance);

    /// <summary>Silent until the host sets one.</summary>
    public IAudioOutput Output { get; set; } = new SilentOutput();

    /// <summary>The listener's volume, which scales every source.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Holds every source where it is; they still count as playing.</summary>
    public bool Paused
    {
        get;
        set => Output.Paused = field = value;
    }

    internal List<SoundSource> Playing { get; } = [];
    internal List<SoundListener> Listeners { get; } = [];

    /// <summary>Plays a clip once, from a point in the world, on an object that then removes itself.</summary>
    public static SoundSource PlayAt(SoundClip clip, Vector3 position, float pitch = 1)
    {
        var holder = new SceneObject($"SFX: {clip.Name}") { Position = position };
        var source = holder.Add(
            new SoundSource
            {
                Clip = clip,
                Pitch = pitch,
                Positional = true,
            }
        );
        source.Play();
        holder.Destroy(clip.Length + 0.2f);
        return source;
    }

    private void Advance()
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
            Playing[i].Advance(Paused ? 0 : Clock.UnscaledDeltaTime);
    }
}
