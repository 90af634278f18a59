/*
 * Keeps one vertex array with a vertex and an index buffer, both empty until the caller fills
 * them. The constructor records the field layout in the array, each setter replaces the whole of
 * its buffer, and drawing adds to the frame's cost. The shorter Draw covers as many indices as
 * SetIndices last gave.
 */
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>Vertices of one layout and the triangles between them, on the graphics card.</summary>
internal sealed unsafe class GpuBuffers<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <param name="fields">The vertex's fields in order, which are also the shader's input locations.</param>
    public GpuBuffers(params (int Count, int Type, bool Normalised)[] fields)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, 0, true);
        var offset = 0;
        for (var i = 0u; i < fields.Length; i++)
        {
            var (count, type, normalised) = fields[i];
            Rlgl.SetVertexAttribute(i, count, type, normalised, sizeof(TVertex), offset);
            Rlgl.EnableVertexAttribute(i);
            // Fields follow each other without padding, four bytes for a float and one for other
            // types: three floats, two floats and four bytes begin at 0, 12 and 20.
            offset += count * (type == Gl.Float ? sizeof(float) : 1);
        }
    }

    public int IndexCount { get; private set; }

    public void SetVertices(ReadOnlySpan<TVertex> vertices, bool often)
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.Fill(Gl.VertexBuffer, vertices, often);
    }

    public void SetIndices(ReadOnlySpan<int> indices, bool often)
    {
        // The index buffer's binding is part of the vertex array, so binding the array selects the
        // buffer to fill.
        Rlgl.EnableVertexArray(array);
        Gl.Fill(Gl.IndexBuffer, indices, often);
        IndexCount = indices.Length;
    }

    public void Draw(FrameCost cost) => Draw(0, IndexCount, cost);

    public void Draw(int firstIndex, int count, FrameCost cost)
    {
        if (count == 0)
            return;

        Rlgl.EnableVertexArray(array);
        Gl.DrawTriangles(firstIndex, count);
        cost.DrawCalls++;
        cost.Triangles += count / 3;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
