namespace Gauntlore.Engine;

/// <summary>Keyed motion for the objects below an <see cref="Animator"/>, and the events along it.</summary>
public sealed class MotionClip : Asset
{
    /// <summary>In seconds.</summary>
    public float Length = 1;
    public bool Loop;
    public List<ClipTrack> Tracks = [];

    /// <summary>In order of time.</summary>
    public List<ClipEvent> Events = [];
}

/// <summary>A message to the animator's object, sent when a clip that shows in the pose passes its time.</summary>
public sealed class ClipEvent
{
    public float Time;
    public string Message = "";

    /// <summary>The argument is the first of these three that is set.</summary>
    public string? Text;
    public Asset? Asset;
    public SceneObject? Template;

    internal object? Argument => Text ?? (object?)Asset ?? Template;
}
