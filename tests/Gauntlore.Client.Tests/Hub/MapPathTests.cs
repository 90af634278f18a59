/*
 * Checks the dashed mesh that MapPath builds from its handles, and the vertex colours that fill
 * and hide it. StraightPath lays the handles five units apart along X, which makes the expected
 * positions easy to work out.
 */
namespace Gauntlore.Client.Tests.Hub;

public sealed class MapPathTests : ClientTest
{
    [Fact]
    public void DashesCoverTheMiddleOfTheirSlots()
    {
        var mesh = StraightPath(points: 5).Require<MeshRenderer>().Mesh!;

        // Ten dashes of 6 vertices make 60, and a strip over them has 58 triangles, or 174
        // indices. Four triangles in each dash are real, 40 in all; the other 18 repeat a corner
        // and only join the dashes.
        Assert.Equal((60, 174), (mesh.Vertices.Length, mesh.Triangles.Length));
        Assert.Equal(40, mesh.Triangles.Chunk(3).Count(corners => corners.Distinct().Count() == 3));
        // The outer handles only shape the curve, so the path runs from 0 to 10 in ten slots of
        // length 1, and the first dash starts at 0.25.
        Assert.True(Vector3.Distance(new(0.25f, 0, -0.03f), mesh.Vertices[0]) < 1e-4f);
        Assert.True(Vector3.Distance(new(9.75f, 0, 0.03f), mesh.Vertices[^1]) < 1e-4f);
        Assert.Empty(StraightPath(points: 4).Require<MeshRenderer>().Mesh!.Vertices);
    }

    [Fact]
    public void APathFillsFromItsEndAndStaysHiddenOnceHidden()
    {
        var path = StraightPath(points: 5);
        var mesh = path.Require<MeshRenderer>().Mesh!;

        path.ShowDull(1);
        // The second number is the first dash to show: a fill of 0.25 shows dashes 8 and 9, and
        // 0.75 shows 2 to 9.
        foreach (var (fill, firstLit) in new[] { (0f, 10), (0.25f, 8), (0.75f, 2) })
        {
            path.UpdateFill(fill);
            path.UpdateColours();
            Assert.Equal(
                Enumerable.Range(0, 60).Select(v => v / 6 < firstLit ? default : path.unlitColor),
                mesh.Colors
            );
        }

        path.Hide();
        // Steps well over a second of frames, since a later update could bring the colours back.
        for (var frame = 0; frame < 40; frame++)
            World.Step(1f / 30);
        Assert.All(mesh.Colors, color => Assert.Equal(0, color.A));
    }

    private static MapPath StraightPath(int points)
    {
        var holder = new SceneObject("Path", active: false);
        var path = holder.Add<MapPath>();
        for (var i = 0; i < points; i++)
            path.AddHandle(new(5 * (i - 1), 0, 0));
        holder.SetActive(true);
        return path;
    }
}
