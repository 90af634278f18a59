namespace Gauntlore.Engine;

/// <summary>16-bit samples; with two channels, left and right alternate.</summary>
public sealed class SoundClip : Asset
{
    public int SampleRate = 44100;
    public int Channels = 1;

    /// <summary>Empty for a clip that is read from its file as it plays (<see cref="Read"/> serves both).</summary>
    [field: Authored]
    public short[] Samples { get; set; } = [];

    /// <summary>Set for a long clip, such as a tune, whose samples stay in the file and are read a piece at a time.</summary>
    internal SampleFile? Streamed { get; set; }

    public bool IsStreamed => Streamed != null;

    /// <summary>Left and right counted apart.</summary>
    public int SampleCount => Streamed?.Count ?? Samples.Length;

    /// <summary>In seconds.</summary>
    public float Length => SampleCount / (float)(Channels * SampleRate);

    /// <summary>Copies the samples from <paramref name="from"/> on; returns how many there were to copy.</summary>
    public int Read(int from, Span<short> into)
    {
        if (Streamed is { } file)
            return file.Read(from, into);
        if (from < 0 || from >= Samples.Length)
            return 0;
        var count = Math.Min(into.Length, Samples.Length - from);
        Samples.AsSpan(from, count).CopyTo(into);
        return count;
    }

    /// <summary>Every sample at once: for checks and tools, not for playing.</summary>
    public short[] ReadAll()
    {
        if (Streamed == null)
            return Samples;
        var all = new short[SampleCount];
        Read(0, all);
        return all;
    }
}
