using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Blurs the bright parts of a picture at a quarter of its size, to be added back over it.</summary>
internal sealed class BloomPainter(Gpu gpu) : IDisposable
{
    private const int Shrink = 4;

    private RenderTarget? glow;
    private RenderTarget? between;

    /// <summary>Leaves another framebuffer bound. Returns the texture of the glow.</summary>
    public uint Extract(RenderTarget picture, Bloom bloom)
    {
        var (width, height) = (picture.Width / Shrink, picture.Height / Shrink);

        // The same spread on screen at any resolution.
        var spread = 1f / 180;
        Rlgl.DisableColorBlend();
        var bright = RenderTarget.Begin(ref glow, width, height);
        gpu.Cover("BRIGHT", picture.Texture, new Vector4(1f / picture.Width, 1f / picture.Height, bloom.Threshold, 0));
        var across = RenderTarget.Begin(ref between, width, height);
        gpu.Cover("BLUR", bright.Texture, new Vector4(spread * picture.Height / picture.Width, 0, 0, 0));
        RenderTarget.Begin(ref glow, width, height);
        gpu.Cover("BLUR", across.Texture, new Vector4(0, spread, 0, 0));
        Rlgl.EnableColorBlend();
        return bright.Texture;
    }

    public void Dispose()
    {
        glow?.Dispose();
        between?.Dispose();
    }
}
