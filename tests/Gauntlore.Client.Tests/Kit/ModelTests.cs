/*
 * Builds meshes from the kit's shapes and checks their geometry by measurement. Solids pairs a
 * builder for each named solid with the volume its mesh should have, and SolidNames feeds those
 * names to the theory, which looks the solid up again by name. The second test counts vertices per
 * bone to see where neighbouring faces share a vertex.
 */
using Gauntlore.Content.Kit;

namespace Gauntlore.Client.Tests;

public sealed class ModelTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// Volumes follow from the dimensions: the tube of radius 1 and length 2 gives 2π = 6.28, and
    /// the notched slab's outline has area 3 at thickness 1. The mirrored, flipped and backwards
    /// entries turn the winding round, so they must still come out positive.
    /// </summary>
    private static readonly Dictionary<string, (Func<Model, Shape> Add, float Volume)> Solids = new()
    {
        ["ball"] = (m => m.Ball(1, Paint).Sides(60), 4.19f),
        ["dome"] = (m => m.Dome(1, Paint).Sides(60), 2.09f),
        ["cone"] = (m => m.Cone(1, 3, Paint).Sides(60), 3.14f),
        ["ring"] = (m => m.Ring(2, 0.5f, Paint).Sides(60), 8.16f),
        ["box"] = (m => m.Box(1, 2, 3, Paint).Turn(10, 20, 30), 6),
        ["mirrored box"] = (m => m.Box(1, 1, 1, Paint).At(2, 0, 0).Mirrored(), 2),
        ["flipped box"] = (m => m.Box(1, 1, 1, Paint).Scale(-2, 1, 1), 2),
        ["notched slab"] = (m => m.Slab(1, Paint, (0, 0), (2, 0), (2, 2), (1, 1), (0, 2)), 3),
        ["slab drawn backwards"] = (m => m.Slab(1, Paint, (0, 2), (1, 1), (2, 2), (2, 0), (0, 0)), 3),
        ["downward tube"] = (m => m.Tube(1, 1, Paint, new(0, 2, 0), new(0, 1, 0), default).Sides(60), 6.28f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // A hole or a face that is inside out changes the signed volume, and would show as a gap in the outline.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void ShapesAreClosedAndFaceOutwards(string name)
    {
        var model = new Model();
        Solids[name].Add(model);
        var mesh = model.ToMesh();

        var volume = 0f;
        foreach (var corners in mesh.Triangles.Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var front = Vector3.Cross(b - a, c - a);
            // Each triangle adds the signed volume of its tetrahedron with one fixed point. The
            // shift by (3, 5, 7) cancels out over a closed mesh, but leaves an error where a face
            // is missing.
            volume += Vector3.Dot(a + new Vector3(3, 5, 7), front) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], front) > 0));
        }
        Assert.Equal(Solids[name].Volume, volume, Solids[name].Volume * 0.02f);
    }

    [Fact]
    public void SmoothShapesShareTheirVerticesAndHardEdgesSplitThem()
    {
        var model = new Model();
        model.Box(1, 1, 1, Paint);
        model.Bone = 2;
        model.Ball(1, Paint).Sides(10);

        var mesh = model.ToMesh();

        // A box needs 24 vertices, four for each of six faces, since a corner carries a different
        // normal on each face. Setting Bone between the two shapes lets the counts be told apart
        // within one mesh.
        Assert.Equal(24, mesh.BoneIndices.Count(bone => bone == 0));
        Assert.Equal(52, mesh.BoneIndices.Count(bone => bone == 2));
    }
}
