namespace Gauntlore.Desktop;

/// <summary>What the painters of one window share.</summary>
internal sealed class Gpu : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> screenPrograms = [];
    private readonly uint noVertices = Raylib_cs.Rlgl.LoadVertexArray();

    public bool IsSoftware { get; } = Gl.IsSoftware;
    public FrameCost Cost { get; } = new();
    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(framesToKeep: 300, mesh => new(mesh));
    public GpuCache<Texture, GpuTexture> Textures { get; } =
        new(
            texture => IsBackdrop(texture) ? 300 : 5000,
            texture => new(texture, blendsLevels: !Gl.IsSoftware, fitsWindow: Gl.IsSoftware)
        );

    /// <summary>
    /// A picture alone on its page, drawn as large as the screen behind one screen or the loading screen. It is sent
    /// when first drawn, a few milliseconds for so small a page, and let go soon after it is no longer drawn, where
    /// keeping all of them would hold some 60 MB that a fight or the map never shows.
    /// </summary>
    public static bool IsBackdrop(Texture texture) => texture is Atlas { Tiles.Count: 1 };

    /// <summary>Covers the viewport with one of the effects of the screen shader.</summary>
    public void Cover(string effect, uint texture, params ReadOnlySpan<Vector4> values) =>
        Cover(effect, texture, 0, values);

    /// <summary>The same with a second picture, which the effect reads as its cover.</summary>
    public void Cover(string effect, uint texture, uint cover, params ReadOnlySpan<Vector4> values)
    {
        if (!screenPrograms.TryGetValue(effect, out var program))
            screenPrograms[effect] = program = new ShaderProgram("screen", effect);

        program.Use().Set("values", values);
        if (cover != 0)
        {
            program.Set("cover", [1]);
            GpuTexture.Bind(cover, 1);
        }
        GpuTexture.Bind(texture);
        Raylib_cs.Rlgl.EnableVertexArray(noVertices);
        Raylib_cs.Rlgl.DrawVertexArray(0, 3);
        Cost.DrawCalls++;
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
    }
}
