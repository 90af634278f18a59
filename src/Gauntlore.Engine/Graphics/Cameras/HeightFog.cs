namespace Gauntlore.Engine;

/// <summary>On a camera's object: fog that thickens with distance and lies low over the ground.</summary>
public sealed class HeightFog : Component
{
    /// <summary>At density 1, the fog hides nearly nine tenths of what lies this far beyond its start.</summary>
    public const float Reach = 40;

    public FogMode Mode;
    public Color Color = new(0.5f, 0.5f, 0.5f, 1);
    public float StartDistance = 20;
    public float Density = 1;

    /// <summary>It is at its thickest up to this height.</summary>
    public float Height;

    /// <summary>The climb above <see cref="Height"/> that thins it to about a third.</summary>
    public float HeightScale = 100;

    public enum FogMode
    {
        HeightAndDistance,
        Distance,
    }
}
