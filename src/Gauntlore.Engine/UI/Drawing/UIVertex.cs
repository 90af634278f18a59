using System.Runtime.InteropServices;

namespace Gauntlore.Engine.UI;

/// <summary>
/// A corner of a quad, laid out for the graphics card. With t the premultiplied texel and c the colour, a pixel is
/// rgb = mix(t.rgb, luminance(t), grey) * c.rgb * c.a * (1 + glow) and a = t.a * c.a * (1 - additive), blended as premultiplied.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct UIVertex
{
    /// <summary>Pixels from the bottom-left corner of the screen.</summary>
    public Vector2 Position;

    /// <summary>0 to 1 from the top-left corner of the texture.</summary>
    public Vector2 Uv;

    /// <summary>As <see cref="Engine.Color.Packed"/>; not premultiplied.</summary>
    public uint Color;

    /// <summary>Which of its batch's textures it shows.</summary>
    public byte Slot;

    /// <summary>255 stands for 1, here and in the next two.</summary>
    public byte Grey;
    public byte Glow;
    public byte Additive;
}
