/*
 * Checks what renderers hand on for drawing: materials, shaped and baked meshes, bounds, generated
 * lines and trails, and the current atmosphere. Build runs a generated renderer into a fresh
 * MeshWriter, seen from View, so a test can look at the geometry without drawing it. The mesh
 * tests use two vertices each, few enough to follow by hand.
 */
namespace Gauntlore.Engine.Tests;

public sealed class RendererTests : EngineTest
{
    /// <summary>
    /// Looks along +Z from 10 units back, so a line along X has to widen along Y to face it.
    /// </summary>
    private static readonly CameraPose View = new(new(0, 0, -10), Vector3.Right, Vector3.Up, Vector3.Forward);

    [Fact]
    public void TintingOneRendererLeavesTheSharedMaterialAndItsClonesAlone()
    {
        var shared = new Material();
        var first = new SceneObject("First").Add(new MeshRenderer { Materials = [shared] });
        first.OwnMaterial().Color = Color.Red;
        var second = first.Clone();

        // First and its clone have the red material from the same call to OwnMaterial; this change
        // must still reach only the first.
        first.OwnMaterial().Color = Color.Blue;

        Assert.Same(first.OwnMaterial(), first.OwnMaterial());
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(Color.Red, second.SharedMaterial!.Color);
        Assert.Equal(Color.Blue, first.SharedMaterial!.Color);
    }

    [Fact]
    public void ABodyBentByItsShapesInEveryFrameIsBentInOneCopyFromItsRest()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0)],
            BlendShapes =
            [
                [new(0, 2, 0), new(0, 0, 4)],
            ],
        };
        var body = new SceneObject("Body").Add(new BodyRenderer { Mesh = mesh });

        body.SetBlendShapeWeight(0, 50);
        var shaped = body.ShapedMesh!;
        // Keeps the array itself, not a copy, to prove below that the second shaping writes into
        // the same memory.
        var (bent, version) = (shaped.Vertices, shaped.Version);
        body.SetBlendShapeWeight(0, 25);
        Assert.Same(shaped, body.ShapedMesh);

        Assert.Same(bent, shaped.Vertices);
        // Weights are percentages: a quarter of (0, 2, 0) is 0.5 up, and a quarter of (0, 0, 4) is
        // 1 ahead. Shaping from the bent mesh instead of the resting one would give 1.5 for the
        // first.
        Assert.Equal([new(0, 0.5f, 0), new(1, 0, 1)], shaped.Vertices);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0)], mesh.Vertices);
        // The array stays the same, so the version is what tells that its contents have changed.
        Assert.True(shaped.Version > version);
    }

    [Fact]
    public void ABakedPoseAndTheBoundsFollowBonesAndBlendShapes()
    {
        var root = new SceneObject("Body") { Position = new(10, 0, 0), LocalScale = new(2) };
        var arm = new SceneObject("Arm", root) { LocalPosition = new(0, 1, 0) };
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 1)],
            BoneIndices = [0, 1],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            BlendShapes =
            [
                [new(0, 1, 0), default],
            ],
        };
        // The null bone makes the first vertex follow the renderer's own object.
        var body = root.Add(new BodyRenderer { Mesh = mesh, Bones = [null, arm] });

        arm.LocalRotation = Quaternion.Euler(0, 90, 0);
        // The second vertex is (0, 0, 1) in the arm's space after its bind pose. The turn makes it
        // (1, 0, 0), the arm lifts it to (1, 1, 0), and the body doubles it and moves it by 10.
        AssertNear(new(12, 2, 0), body.Bounds.Max);

        body.SetBlendShapeWeight(0, 25);
        var baked = body.BakePose();
        // A quarter of the shape's 1 unit, doubled by the body's scale. The bake keeps that scale
        // but leaves out the body's position, hence 2 and not 12 for the other vertex.
        AssertNear(new(0, 0.5f, 0), baked.Vertices[0]);
        AssertNear(new(2, 2, 0), baked.Vertices[1]);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
    }

    [Fact]
    public void ALineFacesTheCameraAndTapers()
    {
        var line = new SceneObject("Line").Add(
            new LineRenderer
            {
                Points = [default, new(4, 0, 0)],
                StartWidth = 2,
                EndWidth = 0,
            }
        );

        // Sorted, so that the test does not depend on the order in which the corners are written.
        var corners = Build(line).Vertices.ToArray().Select(vertex => vertex.Position).OrderBy(p => (p.X, p.Y));

        Assert.Equal([new(0, -1, 0), new(0, 1, 0), new(4, 0, 0), new(4, 0, 0)], corners);
    }

    [Fact]
    public void ATrailShowsOnlyWhileActivatedAndGoesOnceItHasFaded()
    {
        var sword = new SceneObject("Sword");
        var tip = new SceneObject("Tip", sword) { LocalPosition = Vector3.Up };
        var trail = new SceneObject("Trail").Add(
            new RibbonTrail
            {
                Base = sword,
                Tip = tip,
                Activation = 0,
            }
        );

        Swing();
        Assert.True(Build(trail).Triangles.IsEmpty);

        trail.Activation = 1;
        Swing();
        (trail.Emit, trail.SelfDestruct) = (false, true);
        Step();
        // Emission has stopped, but the part already laid down must remain until it fades.
        Assert.False(Build(trail).Triangles.IsEmpty);

        Run(trail.Lifetime + 0.1f);
        // The variable still holds the component; the comparison is true because a destroyed one
        // equals null.
        Assert.True(trail == null);

        void Swing()
        {
            for (var i = 0; i < 3; i++, Step())
                sword.Rotate(new(0, 0, 20));
        }
    }

    [Fact]
    public void AScenesAtmosphereEndsWithItUnlessAnotherHasTakenOver()
    {
        var first = new SceneObject("First").Add(new SceneAtmosphere { Atmosphere = new() { Fog = true } });
        var second = first.Clone();

        // The clone has taken over by now, so the end of the first must not reset what is current.
        first.Object.DestroyNow();
        Assert.Same(second.Atmosphere, Atmosphere.Current);

        second.Object.DestroyNow();
        Assert.False(Atmosphere.Current.Fog);
    }

    private static MeshWriter Build(GeneratedRenderer renderer)
    {
        var writer = new MeshWriter();
        renderer.Build(writer, View);
        return writer;
    }
}
