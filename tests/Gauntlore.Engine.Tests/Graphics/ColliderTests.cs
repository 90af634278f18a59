/*
 * Checks ray casts against box colliders, and presses that reach a collider's object through the
 * input queue. Box places a collider at a given depth on the Z axis, and Ahead looks down that
 * axis from the origin. Tap queues a press in the middle of the screen and a release elsewhere,
 * then steps the world; Building notes what it hears.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class ColliderTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void ARayFindsTheNearestEnabledBoxOnItsLayers()
    {
        var (far, near) = (Box(20), Box(10));
        far.Object.Layer = 11;
        // Neither the box behind the origin nor the one around it may be hit, and the one at 5 is
        // nearer but disabled.
        Box(-10);
        Box(0);
        Box(5).Enabled = false;

        Assert.True(Colliders.Raycast(Ahead, out var hit));
        // The box is 1 deep, so its near face is at 10 - 0.5.
        Assert.Equal(new RayHit(near, new(0, 0, 9.5f), 9.5f), hit);
        Assert.True(Colliders.Raycast(Ahead, out hit, layerMask: 1 << 11));
        Assert.Same(far, hit.Collider);
        Assert.False(Colliders.Raycast(Ahead, out _, maxDistance: 9));
        Assert.False(Colliders.Raycast(Ahead with { Origin = new(0.6f, 0, 0) }, out _));
    }

    [Fact]
    public void ABoxFollowsItsObjectsTurnAndScaleAndMayBeFlat()
    {
        // The centre, scaled to (2, 0, 0) and turned by 90 degrees, moves the box from depth 10 to
        // 8. Its scaled depth of 6 then lies across the ray, so it is hit up to 3 to either side.
        var box = Box(10);
        (box.Center, box.Size) = (new(1, 0, 0), new(0, 1, 1));
        (box.Object.Rotation, box.Object.LocalScale) = (Quaternion.Euler(0, 90, 0), new(2, 1, 6));

        Assert.True(box.Raycast(Ahead with { Origin = new(2.9f, 0, 0) }, out var distance));
        Assert.Equal(8, distance, 0.001f);
        Assert.False(box.Raycast(Ahead with { Origin = new(3.1f, 0, 0) }, out _));
        AssertNear(new(6, 1, 0), box.Bounds.Size);
    }

    [Fact]
    public void ThePressedColliderHearsTheReleaseAnywhereAndUIShieldsIt()
    {
        new SceneObject("Camera").Add<Camera>();
        var building = Box(10).Object.Add<Building>();

        Tap(releaseAt: new(5, 5));
        Assert.Equal(["pressed", "released"], building.Heard);

        var canvas = new SceneObject("Canvas");
        canvas.Add<UIRect>();
        canvas.Add<Canvas>();
        canvas.Add<Image>();
        // Lets the canvas go through a frame before the tap, which its image must then keep from
        // the building.
        Step();
        Tap(releaseAt: new(640, 360));
        Assert.Equal(2, building.Heard.Count);
    }

    private void Tap(Vector2 releaseAt)
    {
        var input = World.Get<InputQueue>();
        input.Move(new(640, 360));
        input.Press();
        input.Move(releaseAt);
        input.Release();
        Step(2);
    }

    private static BoxCollider Box(float z) => new SceneObject("Box") { Position = new(0, 0, z) }.Add<BoxCollider>();

    private sealed class Building : Component, IColliderPress
    {
        public List<string> Heard { get; } = [];

        public void OnColliderPressed() => Heard.Add("pressed");

        public void OnColliderReleased() => Heard.Add("released");
    }
}
