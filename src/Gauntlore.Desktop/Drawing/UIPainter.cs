using System.Runtime.InteropServices;
using Gauntlore.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Draws the current world's canvases, with the pictures of inset cameras among them.</summary>
internal sealed class UIPainter(Gpu gpu, ScenePainter scene) : IDisposable
{
    private static readonly int[] Slots = [.. Enumerable.Range(0, DrawBatch.MostTextures)];
    private static readonly Comparer<(int First, int Count, byte Slot)> ByFirst = Comparer<(
        int First,
        int Count,
        byte Slot
    )>.Create((a, b) => a.First.CompareTo(b.First));

    private readonly DrawList list = new();
    private ShownPicture shown = new();
    private ShownPicture drawn = new();
    private readonly ShownPicture kept = new();
    private readonly QuadRuns runs = new();
    private readonly List<RenderTarget?> insets = [];
    private readonly ShaderProgram program = gpu.IsSoftware ? new("ui") : new("ui", "SLOTS");
    private readonly GpuBuffers<UIVertex> quads = new(
        (2, Gl.Float, false),
        (2, Gl.Float, false),
        (4, Gl.UnsignedByte, true),
        (4, Gl.UnsignedByte, true)
    );

    /// <summary>Lays the frame out and sends its quads; tells the last quad over the whole screen, and the last solid one.</summary>
    public (Cover? Last, Cover? Solid) Build()
    {
        list.Build();
        Upload();
        return (list.Covering, list.Hiding);
    }

    /// <summary>
    /// Whether the quads from <paramref name="from"/> on, which lie over the whole screen, are those that the window
    /// shows, with the same pictures at the same versions: such a frame would only draw the same pixels again.
    /// </summary>
    public bool ShowsAlready(Cover from, int width, int height) => shown.Matches(list, from, width, height);

    /// <summary>Notes what was drawn from <paramref name="from"/> on, to be shown once it is presented.</summary>
    public void Drawn(Cover? from, int width, int height)
    {
        if (from is { } cover)
            drawn.Take(list, cover, width, height);
        else
            drawn.Clear();
    }

    /// <summary>
    /// Whether the quads from <paramref name="from"/> up to <paramref name="to"/> are those last noted by
    /// <see cref="Kept"/>, with the same pictures at the same versions.
    /// </summary>
    public bool KeepsAlready(Cover from, Cover to, int width, int height) =>
        kept.Matches(list, from, width, height, to);

    /// <summary>Notes the quads from <paramref name="from"/> up to <paramref name="to"/>, to see whether they stand still.</summary>
    public void Kept(Cover from, Cover to, int width, int height) => kept.Take(list, from, width, height, to);

    /// <summary>What was drawn is now what the window shows.</summary>
    public void Presented() => (shown, drawn) = (drawn, shown);

    /// <summary>
    /// Begins making, on other cores, the pixels of every picture that the batches from <paramref name="first"/> on
    /// draw and that has not been sent: a backdrop is sent only when it is first drawn, and its decoding then runs while
    /// the frame draws what lies under it.
    /// </summary>
    public void PrepareTextures(int first)
    {
        var batches = list.Batches;
        for (var number = first; number < batches.Length; number++)
            foreach (var texture in batches[number].Textures)
                gpu.Textures[texture].Prepare();
    }

    /// <summary>Whether the frame's quads draw <paramref name="picture"/>.</summary>
    public bool Draws(Texture picture)
    {
        foreach (var batch in list.Batches)
            if (batch.Textures.Contains(picture))
                return true;
        return false;
    }

    /// <summary>
    /// For a picture over the whole screen in one tint, with no glow, grey or adding, the picture's copy, its tint
    /// premultiplied, and where the screen's bottom-left corner and each pixel's step lie on the picture.
    /// </summary>
    public (uint Picture, Vector4 Tint, Vector4 Place)? PictureOf(Cover cover)
    {
        var corners = list.Vertices.Slice(cover.Quad * 4, 4);
        if (cover.IsPlain)
            return null;
        foreach (var corner in corners)
            if (corner.Color != corners[0].Color || corner.Glow != 0 || corner.Additive != 0 || corner.Grey != 0)
                return null;
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            if (corner.Position.X <= low.Position.X && corner.Position.Y <= low.Position.Y)
                low = corner;
            if (corner.Position.X >= high.Position.X && corner.Position.Y >= high.Position.Y)
                high = corner;
        }
        var span = high.Position - low.Position;
        if (span.X <= 0 || span.Y <= 0)
            return null;

        var step = (high.Uv - low.Uv) / span;
        var packed = corners[0].Color;
        var colour = new Vector4(packed & 255, packed >> 8 & 255, packed >> 16 & 255, packed >> 24) / 255;
        var texture = list.Batches[cover.Batch].Textures[corners[0].Slot];
        return (
            gpu.Textures[texture].Id,
            new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * colour.W, colour.W),
            new Vector4(low.Uv - low.Position * step, step.X, step.Y)
        );
    }

    /// <summary>
    /// For a plain veil of one colour, with no glow and not added, its colour premultiplied by its opacity and, last,
    /// what it leaves of what lies under it in levels of 255: the veil's quad then draws no other pixels than that.
    /// </summary>
    public Vector4? VeilOf(Cover veil)
    {
        var corners = list.Vertices.Slice(veil.Quad * 4, 4);
        if (!veil.IsPlain || corners[0].Glow != 0 || corners[0].Additive != 0)
            return null;
        foreach (var corner in corners)
            if (corner.Color != corners[0].Color || corner.Glow != 0 || corner.Additive != 0)
                return null;

        var packed = corners[0].Color;
        var colour = new Vector4(packed & 255, packed >> 8 & 255, packed >> 16 & 255, packed >> 24) / 255;
        return new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * colour.W, 255 - (packed >> 24));
    }

    /// <summary>Draws the inset cameras of the batches from <paramref name="first"/> on off screen, leaving another framebuffer bound.</summary>
    public void PrepareInsets(int samples, int first = 0)
    {
        var index = 0;
        var batches = list.Batches;
        for (var number = 0; number < batches.Length; number++)
        {
            if (batches[number].Custom is not CameraView view || view.Camera == null)
                continue;
            if (index == insets.Count)
                insets.Add(null);
            if (number < first)
            {
                index++;
                continue;
            }

            var (target, size) = (insets[index], view.Camera.PixelRect.Size);
            insets[index++] = target = RenderTarget.Begin(ref target, (int)size.X, (int)size.Y, samples);
            Gl.SetClearColor(Color.Clear);
            Gl.Clear(Gl.ColorBits);
            scene.Paint(view.Camera, size, samples);
            target.Resolve();
        }
    }

    /// <summary>Draws the quads from <paramref name="from"/> up to <paramref name="to"/>, or from the first and to the last.</summary>
    public void Paint(int width, int height, Cover? from = null, Cover? to = null)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        program.Use().Set("screen", new Vector4(Device.Current.ScreenSize, 0, 0));
        program.Set("pictures", Slots);

        var (firstQuad, endQuad) = (from?.Quad ?? 0, to?.Quad ?? int.MaxValue);
        var (firstBatch, endBatch) = (from?.Batch ?? 0, to?.Batch ?? int.MaxValue);
        var inset = 0;
        var batches = list.Batches;
        for (var number = 0; number < batches.Length && number <= endBatch; number++)
        {
            var batch = batches[number];
            var camera = batch.Custom is CameraView view ? view.Camera : null;
            var picture = camera != null ? insets[inset++] : null;
            if (number < firstBatch || (batch.Custom != null && (number == endBatch || picture == null)))
                continue;

            if (camera != null && picture != null)
            {
                PaintInset(picture, camera.PixelRect, batch);
                Rlgl.Viewport(0, 0, width, height);
                program.Use();
                continue;
            }

            var first = Math.Max(batch.FirstQuad, firstQuad);
            var end = Math.Min(batch.FirstQuad + batch.QuadCount, endQuad);
            if (end <= first)
                continue;
            if (gpu.IsSoftware)
                PaintTextureByTexture(batch, first, end);
            else
                PaintAtOnce(batch, first, end);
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
        if (gpu.IsSoftware)
        {
            PlanRuns(count);
            quads.SetIndices(CollectionsMarshal.AsSpan(runs.Indices), often: true);
        }
        else if (quads.IndexCount < count * 6)
        {
            int[] corners = [0, 1, 2, 0, 2, 3];
            quads.SetIndices(
                [.. Enumerable.Range(0, count * 12).Select(i => i / 6 * 4 + corners[i % 6])],
                often: false
            );
        }
        quads.SetVertices(list.Vertices, often: true);
    }

    private void PaintAtOnce(DrawBatch batch, int first, int end)
    {
        // An upload disturbs the slot in use, so all are brought up to date before any is bound.
        Span<uint> ids = stackalloc uint[batch.Textures.Count];
        for (var slot = 0; slot < ids.Length; slot++)
            ids[slot] = gpu.Textures[batch.Textures[slot]].Id;
        for (var slot = ids.Length - 1; slot >= 0; slot--)
            GpuTexture.Bind(ids[slot], slot);
        quads.Draw(first * 6, (end - first) * 6, gpu.Cost);
    }

    // Runs of one texture are planned within each batch, and never across a quad that a frame may start or end at.
    private void PlanRuns(int count)
    {
        runs.Clear();
        var vertices = list.Vertices;
        var (covering, hiding) = (list.Covering?.Quad ?? -1, list.Hiding?.Quad ?? -1);
        var from = 0;
        foreach (var batch in list.Batches)
        {
            if (batch.Custom != null)
                continue;
            var end = batch.FirstQuad + batch.QuadCount;
            foreach (
                var cut in (ReadOnlySpan<int>)
                    [
                        batch.FirstQuad,
                        Math.Min(covering, hiding),
                        Math.Max(covering, hiding),
                        covering < 0 ? -1 : covering + 1,
                        end,
                    ]
            )
            {
                if (cut <= from || cut > end)
                    continue;
                runs.Add(vertices, from, cut);
                from = cut;
            }
        }
        if (from < count)
            runs.Add(vertices, from, count);
    }

    // A software driver samples every slot for every pixel, which costs far more than the extra calls: the quads are
    // drawn a texture at a time, in the runs planned for the frame.
    private void PaintTextureByTexture(DrawBatch batch, int from, int end)
    {
        var planned = runs.Runs;
        var index = planned.BinarySearch((from, 0, 0), ByFirst);
        for (index = index < 0 ? ~index : index; index < planned.Count && planned[index].First < end; index++)
        {
            var (first, quadCount, slot) = planned[index];
            GpuTexture.Bind(gpu.Textures[batch.Textures[slot]].Id);
            quads.Draw(first * 6, quadCount * 6, gpu.Cost);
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
