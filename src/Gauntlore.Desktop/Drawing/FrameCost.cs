namespace Gauntlore.Desktop;

/// <summary>What the last frame asked of the graphics card.</summary>
public sealed class FrameCost
{
    public int DrawCalls { get; internal set; }
    public int Triangles { get; internal set; }
}
