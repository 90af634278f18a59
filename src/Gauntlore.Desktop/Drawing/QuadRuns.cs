using Gauntlore.Engine.UI;

namespace Gauntlore.Desktop;

/// <summary>
/// Orders the quads of a stretch of the draw list into as few runs of one texture as keep the picture the same: a quad
/// joins an earlier run of its texture when nothing drawn between them overlaps it, so every pixel still sees its quads
/// in their first order. A list of rows, each a plate, an icon and a caption, becomes three runs instead of three a row.
/// </summary>
internal sealed class QuadRuns
{
    // How far back a quad looks for a run to join, which bounds the work of a long list.
    private const int RunsLookedAt = 48;

    // A run longer than this that a quad's box touches at all is taken to overlap it, rather than looked through.
    private const int QuadsLookedThrough = 48;

    private Box[] boxes = [];
    private int[] next = [];
    private readonly List<Run> open = [];

    /// <summary>The quads' numbers in drawing order, six corners each as the triangles 0-1-2 and 0-2-3.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>By position among <see cref="Indices"/> in quads: where each run starts, how many quads, which slot.</summary>
    public List<(int First, int Count, byte Slot)> Runs { get; } = [];

    public void Clear()
    {
        Indices.Clear();
        Runs.Clear();
    }

    /// <summary>Adds the runs of quads <paramref name="from"/> up to <paramref name="end"/>, which none of the others cross.</summary>
    public void Add(ReadOnlySpan<UIVertex> vertices, int from, int end)
    {
        if (boxes.Length < end)
        {
            Array.Resize(ref boxes, Math.Max(end, boxes.Length * 2));
            Array.Resize(ref next, boxes.Length);
        }

        open.Clear();
        for (var quad = from; quad < end; quad++)
        {
            var box = boxes[quad] = Box.Of(vertices.Slice(quad * 4, 4));
            var slot = vertices[quad * 4].Slot;
            next[quad] = -1;
            if (!Joined(quad, box, slot))
                open.Add(new(slot, quad, quad, 1, box));
        }

        var position = Indices.Count / 6;
        foreach (var run in open)
        {
            Runs.Add((position, run.Count, run.Slot));
            position += run.Count;
            for (var quad = run.First; quad >= 0; quad = next[quad])
            {
                var corner = quad * 4;
                Indices.Add(corner);
                Indices.Add(corner + 1);
                Indices.Add(corner + 2);
                Indices.Add(corner);
                Indices.Add(corner + 2);
                Indices.Add(corner + 3);
            }
        }
    }

    // Whether the quad joined an earlier run; if not, it must start its own.
    private bool Joined(int quad, Box box, byte slot)
    {
        var last = Math.Max(0, open.Count - RunsLookedAt);
        for (var index = open.Count - 1; index >= last; index--)
        {
            var run = open[index];
            if (run.Slot == slot)
            {
                next[run.Last] = quad;
                open[index] = run with { Last = quad, Count = run.Count + 1, Bounds = run.Bounds.With(box) };
                return true;
            }
            if (Overlaps(run, box))
                return false;
        }
        return false;
    }

    private bool Overlaps(Run run, Box box)
    {
        if (!run.Bounds.Overlaps(box))
            return false;
        if (run.Count > QuadsLookedThrough)
            return true;
        for (var quad = run.First; quad >= 0; quad = next[quad])
            if (boxes[quad].Overlaps(box))
                return true;
        return false;
    }

    private readonly record struct Run(byte Slot, int First, int Last, int Count, Box Bounds);

    // Two quads whose boxes only touch share no pixel: the rasteriser gives an edge's pixels to one side of it.
    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public static Box Of(ReadOnlySpan<UIVertex> corners)
        {
            var (min, max) = (corners[0].Position, corners[0].Position);
            for (var i = 1; i < corners.Length; i++)
                (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));
            return new(min.X, min.Y, max.X, max.Y);
        }

        public bool Overlaps(Box other) =>
            MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;

        public Box With(Box other) =>
            new(
                MathF.Min(MinX, other.MinX),
                MathF.Min(MinY, other.MinY),
                MathF.Max(MaxX, other.MaxX),
                MathF.Max(MaxY, other.MaxY)
            );
    }
}
