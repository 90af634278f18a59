namespace Gauntlore.Engine;

/// <summary>16-bit samples; with two channels, left and right alternate.</summary>
public sealed class SoundClip : Asset
{
    public int SampleRate = 44100;
    public int Channels = 1;

    [field: Authored]
    public short[] Samples { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float Length => Samples.Length / (float)(Channels * SampleRate);
}
