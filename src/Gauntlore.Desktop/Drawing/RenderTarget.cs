using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>A picture that is drawn off screen, with several samples a pixel if asked, and then used as a texture.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint resolved = Rlgl.LoadFramebuffer();
    private readonly uint drawn;
    private readonly List<uint> buffers = [];

    public RenderTarget(int width, int height, int samples)
    {
        (Width, Height, Samples) = (width, height, samples);
        Texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        GpuTexture.SetSampling(Texture, repeat: false);
        Rlgl.FramebufferAttach(
            resolved,
            Texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );

        drawn = samples > 0 ? Rlgl.LoadFramebuffer() : resolved;
        Rlgl.EnableFramebuffer(drawn);
        buffers.Add(Gl.AttachBuffer(Gl.DepthAttachment, Gl.Depth24, width, height, samples));
        if (samples > 0)
            buffers.Add(Gl.AttachBuffer(Gl.ColorAttachment, Gl.Rgba8, width, height, samples));
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public uint Texture { get; }
    public uint Framebuffer => drawn;

    /// <summary>Keeps <paramref name="target"/> if it has this size, replaces it otherwise, and draws into it from now on.</summary>
    public static RenderTarget Begin(ref RenderTarget? target, int width, int height, int samples = 0)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (target == null || (target.Width, target.Height, target.Samples) != (width, height, samples))
        {
            target?.Dispose();
            target = new RenderTarget(width, height, samples);
        }
        Rlgl.EnableFramebuffer(target.drawn);
        Rlgl.Viewport(0, 0, width, height);
        return target;
    }

    /// <summary>Brings <see cref="Texture"/> up to date with what was drawn.</summary>
    public void Resolve()
    {
        if (drawn != resolved)
            Gl.Copy(drawn, resolved, Width, Height);
    }

    public void CopyTo(uint framebuffer) => Gl.Copy(resolved, framebuffer, Width, Height);

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(resolved);
        if (drawn != resolved)
            Rlgl.UnloadFramebuffer(drawn);
        buffers.ForEach(Gl.DeleteBuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
