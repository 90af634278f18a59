namespace Gauntlore.Engine;

/// <summary>How loud one voice is in each ear, and how fast it plays.</summary>
public readonly record struct VoiceMix(float Left, float Right, float Pitch, bool Loop);

/// <summary>Where a world's sound goes. The world keeps the time of each voice itself, so it behaves alike with any output.</summary>
public interface IAudioOutput
{
    bool Paused { set; }

    /// <summary>Returns a handle for the new voice; calls with the handle of a voice that has ended do nothing.</summary>
    int Start(SoundClip clip, float seconds, VoiceMix mix);

    void Adjust(int voice, VoiceMix mix);

    void Stop(int voice);
}

public sealed class SilentOutput : IAudioOutput
{
    public bool Paused { get; set; }

    public int Start(SoundClip clip, float seconds, VoiceMix mix) => 0;

    public void Adjust(int voice, VoiceMix mix) { }

    public void Stop(int voice) { }
}
