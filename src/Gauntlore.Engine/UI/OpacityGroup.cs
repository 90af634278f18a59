namespace Gauntlore.Engine.UI;

/// <summary>Fades everything below it as one. Groups multiply; an invisible one still takes the pointer.</summary>
public sealed class OpacityGroup : Component
{
    /// <summary>When off, the pointer passes through everything in the group.</summary>
    public bool BlocksPointer = true;

    /// <summary>When off, no control in the group is interactable.</summary>
    public bool Interactable = true;

    /// <summary>The groups above this one have no effect on it.</summary>
    public bool IgnoresParents;

    /// <summary>
    /// While the group comes into view, what a veil in it lies over may be drawn once and kept for the rest of its
    /// entrance, as it would barely be seen to move in that moment.
    /// </summary>
    public bool Entering { get; set; }

    /// <summary>
    /// While the group stands, what a veil in it lies over may be kept as it was drawn last, and drawn again once a
    /// camera moves or a second has gone: for a window over a scene that stands still meanwhile.
    /// </summary>
    public bool Holds { get; set; }

    [field: Authored]
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The opacity that all the groups on and above an object give it.</summary>
    public static float AlphaOf(SceneObject obj) => Inherited(obj).Alpha;

    internal static bool AllowsInteraction(SceneObject obj) => Inherited(obj).Interactable;

    internal static (float Alpha, bool BlocksPointer, bool Interactable) Inherited(SceneObject? obj)
    {
        var (alpha, blocks, interactable) = (1f, true, true);
        for (; obj != null; obj = obj.Parent)
        {
            if (!obj.TryEnabled(out OpacityGroup? group))
                continue;
            (alpha, blocks, interactable) = (
                alpha * group.Alpha,
                blocks && group.BlocksPointer,
                interactable && group.Interactable
            );
            if (group.IgnoresParents)
                break;
        }
        return (alpha, blocks, interactable);
    }
}
