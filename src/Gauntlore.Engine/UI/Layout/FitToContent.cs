namespace Gauntlore.Engine.UI;

/// <summary>Gives its object the size that its label or its layout prefers. It grows away from its pivot.</summary>
public sealed class FitToContent : LayoutDriver
{
    [field: Authored]
    public bool Width
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    [field: Authored]
    public bool Height
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    internal bool Fits(int axis) => axis == 0 ? Width : Height;

    private protected override void Stamp(ref HashCode stamp) => stamp.Add((Width, Height));
}
