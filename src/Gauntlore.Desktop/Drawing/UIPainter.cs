using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Draws the current world's canvases, with the pictures of inset cameras among them.</summary>
internal sealed class UIPainter(Gpu gpu, ScenePainter scene) : IDisposable
{
    private static readonly int[] Slots = [.. Enumerable.Range(0, DrawBatch.MostTextures)];

    private readonly DrawList list = new();
    private readonly List<RenderTarget?> insets = [];
    private readonly ShaderProgram program = gpu.IsSoftware ? new("ui") : new("ui", "SLOTS");
    private readonly GpuBuffers<UIVertex> quads = new(
        (2, Gl.Float, false),
        (2, Gl.Float, false),
        (4, Gl.UnsignedByte, true),
        (4, Gl.UnsignedByte, true)
    );

    /// <summary>Lays the frame out and draws its inset cameras off screen, leaving another framebuffer bound.</summary>
    public void Prepare(int samples)
    {
        list.Build();
        var index = 0;
        foreach (var batch in list.Batches)
        {
            if (batch.Custom is not CameraView view || view.Camera == null)
                continue;
            if (index == insets.Count)
                insets.Add(null);

            var (target, size) = (insets[index], view.Camera.PixelRect.Size);
            insets[index++] = target = RenderTarget.Begin(ref target, (int)size.X, (int)size.Y, samples);
            Gl.SetClearColor(Color.Clear);
            Gl.Clear(Gl.ColorBits);
            scene.Paint(view.Camera, size);
            target.Resolve();
        }
    }

    public void Paint(int width, int height)
    {
        Upload();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        program.Use().Set("screen", new Vector4(Device.Current.ScreenSize, 0, 0));
        program.Set("pictures", Slots);

        var inset = 0;
        foreach (var batch in list.Batches)
        {
            if (batch.Custom is CameraView view && view.Camera != null && insets[inset++] is { } picture)
            {
                PaintInset(picture, view.Camera.PixelRect, batch);
                Rlgl.Viewport(0, 0, width, height);
                program.Use();
            }
            else if (gpu.IsSoftware)
                PaintTextureByTexture(batch);
            else
                PaintAtOnce(batch);
        }
    }

    public void Dispose()
    {
        quads.Dispose();
        insets.ForEach(inset => inset?.Dispose());
    }

    private void Upload()
    {
        var count = list.Vertices.Length / 4;
        if (quads.IndexCount < count * 6)
        {
            int[] corners = [0, 1, 2, 0, 2, 3];
            quads.SetIndices(
                [.. Enumerable.Range(0, count * 12).Select(i => i / 6 * 4 + corners[i % 6])],
                often: false
            );
        }
        quads.SetVertices(list.Vertices, often: true);
    }

    private void PaintAtOnce(DrawBatch batch)
    {
        // An upload disturbs the slot in use, so all are brought up to date before any is bound.
        Span<uint> ids = stackalloc uint[batch.Textures.Count];
        for (var slot = 0; slot < ids.Length; slot++)
            ids[slot] = gpu.Textures[batch.Textures[slot]].Id;
        for (var slot = ids.Length - 1; slot >= 0; slot--)
            GpuTexture.Bind(ids[slot], slot);
        quads.Draw(batch.FirstQuad * 6, batch.QuadCount * 6, gpu.Cost);
    }

    // A software driver samples every slot for every pixel, which costs far more than the extra calls.
    private void PaintTextureByTexture(DrawBatch batch)
    {
        var vertices = list.Vertices;
        var end = batch.FirstQuad + batch.QuadCount;
        for (int first = batch.FirstQuad, next = first; first < end; first = next)
        {
            var slot = vertices[first * 4].Slot;
            while (next < end && vertices[next * 4].Slot == slot)
                next++;
            GpuTexture.Bind(gpu.Textures[batch.Textures[slot]].Id);
            quads.Draw(first * 6, (next - first) * 6, gpu.Cost);
        }
    }

    private void PaintInset(RenderTarget picture, Rect place, DrawBatch batch)
    {
        Rlgl.Viewport((int)place.X, (int)place.Y, picture.Width, picture.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)batch.Clip.X, (int)batch.Clip.Y, (int)batch.Clip.Width, (int)batch.Clip.Height);
        gpu.Cover("COPY", picture.Texture, new Vector4(batch.Alpha));
        Rlgl.DisableScissorTest();
    }
}
