namespace Gauntlore.Engine;

internal sealed class FrameTime
{
    // After a hitch, game time loses the excess rather than leap over what should have been seen.
    private const float LongestStep = 1f / 3f;

    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 30;
    public int CaptureFrameRate { get; set; }

    public void Advance(float seconds)
    {
        seconds = CaptureFrameRate > 0 ? 1f / CaptureFrameRate : seconds;
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestStep) * Scale;
        Unscaled += UnscaledDelta;
        Scaled += Delta;
    }
}

/// <summary>The current world's time, in seconds.</summary>
public static class Clock
{
    public static float Time => (float)State.Scaled;
    public static float DeltaTime => State.Delta;
    public static float UnscaledTime => (float)State.Unscaled;
    public static float UnscaledDeltaTime => State.UnscaledDelta;
    public static int Frame => State.Frame;

    /// <summary>The wall clock, which goes on while the game is paused.</summary>
    public static DateTimeOffset UtcNow => World.Current.Options.Time.GetUtcNow();
    public static DateTimeOffset LocalNow => World.Current.Options.Time.GetLocalNow();

    /// <summary>How fast game time runs, from the next frame on. Frames and UI go on at 0.</summary>
    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = value > 0 ? value : 0;
    }

    /// <summary>The rate that the host caps frames at.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Above 0, every frame counts as one part in so many of a second, however long it took.</summary>
    public static int CaptureFrameRate
    {
        get => State.CaptureFrameRate;
        set => State.CaptureFrameRate = value;
    }

    private static FrameTime State => World.Current.Time;
}
