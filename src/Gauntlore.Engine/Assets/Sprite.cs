namespace Gauntlore.Engine;

/// <summary>A picture within a texture, usually an atlas.</summary>
public sealed class Sprite : Asset
{
    public Texture Texture;

    /// <summary>Where it lies in the texture, in pixels from the top left.</summary>
    public Rect Region;

    /// <summary>The margins that slicing leaves unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border;

    /// <summary>How many pixels on every side lie outside the rectangle it is drawn in, as a shadow does.</summary>
    public float Bleed;

    /// <summary>Every pixel of its region is solid, so that nothing drawn before it shows where it lies.</summary>
    public bool Opaque;

    /// <summary>How many of its pixels make one canvas unit.</summary>
    public float PixelsPerUnit = 1;

    /// <summary>Its natural size in canvas units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;
}
