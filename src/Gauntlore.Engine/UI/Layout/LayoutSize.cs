namespace Gauntlore.Engine.UI;

/// <summary>Tells layouts how large its object wants to be. A negative value leaves that matter to the object's content.</summary>
public sealed class LayoutSize : Component, ILayoutInput
{
    /// <summary>The parent's layout leaves the object alone.</summary>
    public bool Ignored;
    public float MinWidth = -1;
    public float MinHeight = -1;
    public float PreferredWidth = -1;
    public float PreferredHeight = -1;

    /// <summary>Its part, against its siblings', of the room left when all have their preferred width.</summary>
    public float WidthShare = -1;
    public float HeightShare = -1;

    internal Sizing Along(int axis) =>
        axis == 0 ? new(MinWidth, PreferredWidth, WidthShare) : new(MinHeight, PreferredHeight, HeightShare);

    void ILayoutInput.Stamp(ref HashCode stamp) => stamp.Add((Along(0), Along(1)));
}
