namespace Gauntlore.Engine;

/// <summary>What a routine yields to wait for more than the next frame.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>After this frame is drawn; a wait begun there ends in the next frame.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Scaled seconds; 0 still takes a frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Asked once a frame; takes no frame if it holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
