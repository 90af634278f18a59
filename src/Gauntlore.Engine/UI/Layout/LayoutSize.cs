namespace Gauntlore.Engine.UI;

/// <summary>Tells layouts how large its object wants to be. A negative value leaves that matter to the object's content.</summary>
public sealed class LayoutSize : Component, ILayoutInput
{
    /// <summary>The parent's layout leaves the object alone.</summary>
    [field: Authored]
    public bool Ignored
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    [field: Authored]
    public float MinWidth
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    [field: Authored]
    public float MinHeight
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    [field: Authored]
    public float PreferredWidth
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    [field: Authored]
    public float PreferredHeight
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    /// <summary>Its part, against its siblings', of the room left when all have their preferred width.</summary>
    [field: Authored]
    public float WidthShare
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    [field: Authored]
    public float HeightShare
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = -1;

    internal Sizing Along(int axis) =>
        axis == 0 ? new(MinWidth, PreferredWidth, WidthShare) : new(MinHeight, PreferredHeight, HeightShare);

    void ILayoutInput.Stamp(ref HashCode stamp) => stamp.Add((Along(0), Along(1)));
}
