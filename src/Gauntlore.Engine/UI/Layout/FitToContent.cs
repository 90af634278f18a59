namespace Gauntlore.Engine.UI;

/// <summary>Gives its object the size that its label or its layout prefers. It grows away from its pivot.</summary>
public sealed class FitToContent : LayoutDriver
{
    public bool Width;
    public bool Height;

    internal bool Fits(int axis) => axis == 0 ? Width : Height;

    private protected override void Stamp(ref HashCode stamp) => stamp.Add((Width, Height));
}
