using System.Runtime.InteropServices;
using Gauntlore.Engine.UI;

namespace Gauntlore.Desktop;

/// <summary>
/// The quads of a frame from a quad that lies solid over the whole screen on, and the pictures that they draw, at their
/// versions: a later frame with the same draws the same pixels.
/// </summary>
internal sealed class ShownPicture
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<(int First, int Count, Texture? Texture, int Version)> batches = [];
    private readonly List<(int, int, Texture?, int)> scratch = [];
    private (int Batch, int Quad, int End, int Width, int Height)? over;

    public void Clear()
    {
        over = null;
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>Notes the quads from <paramref name="from"/> on, up to <paramref name="to"/> if it is given.</summary>
    public void Take(DrawList list, Cover from, int width, int height, Cover? to = null)
    {
        Clear();
        var end = to?.Quad ?? list.Vertices.Length / 4;
        vertices.AddRange(list.Vertices[(from.Quad * 4)..(end * 4)]);
        if (Describe(list, from.Batch, to?.Quad ?? int.MaxValue, batches))
            over = (from.Batch, from.Quad, end, width, height);
    }

    public bool Matches(DrawList list, Cover from, int width, int height, Cover? to = null)
    {
        var end = to?.Quad ?? list.Vertices.Length / 4;
        if (over != (from.Batch, from.Quad, end, width, height))
            return false;
        var now = list.Vertices[(from.Quad * 4)..(end * 4)];
        if (!MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices))))
            return false;
        scratch.Clear();
        return Describe(list, from.Batch, to?.Quad ?? int.MaxValue, scratch) && scratch.SequenceEqual(batches);
    }

    // False where a batch is drawn in its own way, such as a camera's picture, which may change without its quads.
    // Only the batches that begin before quad <paramref name="end"/> count, each up to it.
    private static bool Describe(DrawList list, int first, int end, List<(int, int, Texture?, int)> into)
    {
        var all = list.Batches;
        for (var number = first; number < all.Length && all[number].FirstQuad < end; number++)
        {
            var batch = all[number];
            if (batch.Custom != null)
            {
                into.Add((-1, -1, null, 0));
                return false;
            }
            into.Add((batch.FirstQuad, Math.Min(batch.QuadCount, end - batch.FirstQuad), null, 0));
            foreach (var texture in batch.Textures)
                into.Add((0, 0, texture, texture.Version));
        }
        return true;
    }
}
