namespace Gauntlore.Engine;

public enum TrackKind
{
    Position,

    /// <summary>Keyed in degrees about X, Y and Z, so that one step can hold several turns.</summary>
    Rotation,
    Scale,
    AnchoredPosition,
    Active,

    /// <summary>A float parameter of the animator itself.</summary>
    Parameter,

    /// <summary>A field or property of a component: a number, a flag, a vector or a colour.</summary>
    Member,
}

/// <summary>How a value travels to a key from the key before it.</summary>
public enum KeyEase
{
    Smooth,
    Linear,
    In,
    Out,
    Overshoot,
    Step,
}

/// <summary>The keys of one property of one object.</summary>
public sealed class ClipTrack
{
    /// <summary>Empty for the animator's own object; else names joined by '/', each sought at any depth below the last.</summary>
    public string Path = "";
    public TrackKind Kind;

    /// <summary>The class name of the component that a <see cref="TrackKind.Member"/> track writes to.</summary>
    public string Component = "";

    /// <summary>The name of the member or parameter.</summary>
    public string Member = "";

    /// <summary>The keys modify the object's authored value, so that one clip fits bodies of any proportions.</summary>
    public bool Relative;

    /// <summary>A rotation's keys are quaternions instead of degrees, as solved poses are.</summary>
    public bool Quaternions;
    public float[] Times = [];
    public Vector4[] Values = [];
    public KeyEase[] Eases = [];

    /// <summary>The object that a track's path names, seen from the animator's object.</summary>
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        var found = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = found == null ? null : FindBelow(found, name);
        return found;
    }

    /// <summary>The keys' times last looked at, whether they are in order, and where the last sample found its key.</summary>
    private float[]? checkedTimes;
    private bool inOrder;
    private int lastNext;

    public Vector4 Sample(float time)
    {
        var times = Times;
        if (!ReferenceEquals(checkedTimes, times))
            (inOrder, lastNext, checkedTimes) = (IsAscending(times), 0, times);

        // Sampled every frame a little later than before: with the keys in order, the walk from the first key would pass
        // over every key up to the one that the last sample found, if that one is not after the time.
        var hint = lastNext;
        var next = inOrder && hint > 0 && hint <= times.Length && times[hint - 1] <= time ? hint : 0;
        while (next < times.Length && times[next] <= time)
            next++;
        lastNext = next;
        if (next == 0)
            return Values[0];
        if (next == times.Length)
            return Values[^1];

        var part = (time - times[next - 1]) / (times[next] - times[next - 1]);
        return Vector4.Lerp(Values[next - 1], Values[next], Shape(Eases[next], part));
    }

    private static bool IsAscending(float[] times)
    {
        for (var i = 1; i < times.Length; i++)
            if (!(times[i - 1] <= times[i]))
                return false;
        return true;
    }

    public static float Shape(KeyEase ease, float t)
    {
        var left = 1 - t;
        return ease switch
        {
            KeyEase.Smooth => t * t * (3 - 2 * t),
            KeyEase.In => t * t,
            KeyEase.Out => 1 - left * left * left,
            KeyEase.Overshoot => 1 + left * left * (1.7f - 2.7f * left),
            KeyEase.Step => 0,
            _ => t,
        };
    }

    private static SceneObject? FindBelow(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            var found = child.Name == name ? child : FindBelow(child, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
