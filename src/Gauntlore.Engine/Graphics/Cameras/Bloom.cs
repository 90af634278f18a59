namespace Gauntlore.Engine;

/// <summary>On a camera's object: lets the brightest parts of the picture bleed into their surroundings.</summary>
public sealed class Bloom : Component
{
    /// <summary>The brightness, from 0 to 1, at which a colour begins to bleed.</summary>
    public float Threshold = 0.85f;
    public float Intensity = 0.28f;
}
