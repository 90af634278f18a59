using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>
/// A picture that is drawn off screen, with several samples a pixel if asked, and then used as a texture; or, without
/// depth, one that only keeps a copy of what was drawn elsewhere.
/// </summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint resolved = Rlgl.LoadFramebuffer();
    private readonly uint drawn;
    private readonly List<uint> buffers = [];

    public RenderTarget(int width, int height, int samples, bool depth = true)
    {
        (Width, Height, Samples, HasDepth) = (width, height, samples, depth || samples > 0);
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
        if (HasDepth)
            buffers.Add(Gl.AttachBuffer(Gl.DepthAttachment, Gl.Depth24, width, height, samples));
        if (samples > 0)
            buffers.Add(Gl.AttachBuffer(Gl.ColorAttachment, Gl.Rgba8, width, height, samples));
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public bool HasDepth { get; }
    public uint Texture { get; }
    public uint Framebuffer => drawn;

    /// <summary>Keeps <paramref name="target"/> if it has this size, replaces it otherwise, and draws into it from now on.</summary>
    public static RenderTarget Begin(
        ref RenderTarget? target,
        int width,
        int height,
        int samples = 0,
        bool depth = true
    )
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        depth |= samples > 0;
        if (
            target == null
            || (target.Width, target.Height, target.Samples, target.HasDepth) != (width, height, samples, depth)
        )
        {
            target?.Dispose();
            target = new RenderTarget(width, height, samples, depth);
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

    /// <summary>Takes what <paramref name="framebuffer"/> shows, of this size, as the picture.</summary>
    public void CopyFrom(uint framebuffer) => Gl.Copy(framebuffer, resolved, Width, Height);

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(resolved);
        if (drawn != resolved)
            Rlgl.UnloadFramebuffer(drawn);
        buffers.ForEach(Gl.DeleteBuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
