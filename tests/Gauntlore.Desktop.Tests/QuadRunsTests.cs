/*
 * Checks how QuadRuns reorders quads so that those of one texture slot are drawn together, without
 * changing what is seen. Each test builds a flat list of vertices, four to a quad, passes
 * stretches of it to Add, and then reads the order of quads back from Indices and the grouping
 * from Runs. Quads that overlap must keep their order, and none may leave the stretch it was added
 * in.
 */
using System.Numerics;
using Gauntlore.Engine.UI;

namespace Gauntlore.Desktop.Tests;

public sealed class QuadRunsTests
{
    /// <summary>
    /// The corners go round the quad, so the first and third are opposite each other; Overlap reads
    /// them as the least and greatest corner.
    /// </summary>
    private static void Quad(List<UIVertex> vertices, float x, float y, float width, float height, byte slot)
    {
        foreach (
            var corner in (Vector2[])[new(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y)]
        )
            vertices.Add(new UIVertex { Position = corner, Slot = slot });
    }

    /// <summary>
    /// A quad takes six indices, and its number is any of its vertex numbers divided by four. If
    /// the first index is 12, quad 3 is drawn first.
    /// </summary>
    private static int[] DrawingOrder(QuadRuns runs) =>
        [.. runs.Indices.Where((_, i) => i % 6 == 0).Select(i => i / 4)];

    [Fact]
    public void ALongListOfRowsIsDrawnATextureAtATime()
    {
        List<UIVertex> vertices = [];
        for (var row = 0; row < 20; row++)
        {
            Quad(vertices, 0, row * 50, 400, 50, slot: 0);
            Quad(vertices, 10, row * 50 + 5, 40, 40, slot: 1);
            // Letters are 14 wide but only 12 apart, so neighbours overlap; being of one slot,
            // they can still share a run.
            for (var letter = 0; letter < 5; letter++)
                Quad(vertices, 60 + letter * 12, row * 50 + 10, 14, 30, slot: 2);
        }
        var runs = new QuadRuns();

        runs.Add(vertices.ToArray(), 0, vertices.Count / 4);

        // Each run is its first quad, its count and its slot: 20 backgrounds, 20 icons and 20 × 5
        // letters. Rows only touch, so nothing prevents joining them.
        Assert.Equal([(0, 20, (byte)0), (20, 20, (byte)1), (40, 100, (byte)2)], runs.Runs);
        Assert.Equal(Enumerable.Range(0, 140).Order(), DrawingOrder(runs).Order());
    }

    [Fact]
    public void QuadsThatOverlapKeepTheirOrderAndNoneCrossesTheStretchItIsIn()
    {
        // The fixed seed gives the same 400 quads on every run, so a failure can be repeated.
        var chance = new Random(5);
        List<UIVertex> vertices = [];
        for (var i = 0; i < 400; i++)
            Quad(
                vertices,
                chance.Next(0, 300),
                chance.Next(0, 300),
                chance.Next(4, 60),
                chance.Next(4, 60),
                (byte)chance.Next(0, 3)
            );
        var all = vertices.ToArray();
        var runs = new QuadRuns();

        // The last two arguments are the first quad and the one past the end, counted in quads and
        // not in vertices.
        runs.Add(all, 0, 250);
        runs.Add(all, 250, 400);

        var order = DrawingOrder(runs);
        Assert.True(order[..250].All(quad => quad < 250));
        Assert.Equal(Enumerable.Range(0, 400), order.Order());
        // Turns the order around: for each quad, its place in the drawing, so that each
        // overlapping pair below takes one comparison.
        var position = new int[400];
        for (var i = 0; i < order.Length; i++)
            position[order[i]] = i;
        for (var a = 0; a < 400; a++)
        for (var b = a + 1; b < 400; b++)
            if (Overlap(all, a, b))
                Assert.True(position[a] < position[b], $"quad {b} is drawn before quad {a}, which it overlaps");
        Assert.True(runs.Runs.Count < 270, $"{runs.Runs.Count} runs");
        Assert.All(
            runs.Runs,
            run =>
                Assert.All(
                    order.AsSpan(run.First, run.Count).ToArray(),
                    quad => Assert.Equal(run.Slot, all[quad * 4].Slot)
                )
        );
    }

    private static bool Overlap(UIVertex[] all, int a, int b)
    {
        var (minA, maxA) = (all[a * 4].Position, all[a * 4 + 2].Position);
        var (minB, maxB) = (all[b * 4].Position, all[b * 4 + 2].Position);
        // The comparisons are strict, so quads that merely share an edge do not overlap and may
        // change places.
        return minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;
    }
}
