/*
 * Checks how TouchCamera prepares its bounds and moves to a named pose, either at once or over the
 * pose's Time. One camera goes through the poses in turn, so each check builds on the one before.
 */
namespace Gauntlore.Client.Tests.Hub;

public sealed class TouchCameraTests : ClientTest
{
    [Fact]
    public void ASharedBoxNarrowsOnceAndAPoseWithoutOneUsesTheDefault()
    {
        var (usual, shared) = (Box(Vector3.Zero), Box(new(50, 0, 20)));
        var camera = new SceneObject("Camera").Add(
            new TouchCamera
            {
                DefaultCameraBounds = usual,
                CameraOverrides = new()
                {
                    ["Centred"] = new()
                    {
                        CameraBounds = shared,
                        MoveToCentreOfBounds = true,
                        CameraOffset = new(1, 7, 1),
                    },
                    ["Twin"] = new() { CameraBounds = shared },
                    ["Free"] = new() { CameraOffset = new(1, 2, 3), Time = 0.5f },
                },
            }
        );
        // Two poses share this box, yet it is narrowed once, from 100 to 78.125; a second pass
        // would shrink it further. The default box keeps its full width.
        Assert.Equal(100 * (1 + 9f / 16) / 2, shared.Size.X, 0.01f);
        Assert.Equal(100, usual.Size.X);

        var place = new SceneObject("Place") { Position = new(10, 0, 0) };
        camera.ApplyOverride("Centred", place, Ease.OutCubic);
        // X and Z come from the box's centre and only the height from the offset. With no Time
        // given, the camera is there at once.
        Assert.Equal((new Vector3(50, 7, 20), false), (camera.Object.Position, camera.Zooming));

        camera.ApplyOverride("Free", place, Ease.OutCubic);
        // An unknown name must leave the move to "Free" running, with its target unchanged.
        camera.ApplyOverride("Unknown", place, Ease.OutCubic);
        Assert.True(camera.Zooming);
        Assert.Same(usual, camera.ActiveCameraBounds);
        // Twenty frames last about 0.67 s, past the pose's 0.5 s, so the camera rests at the place
        // plus the offset.
        for (var frame = 0; frame < 20; frame++)
            World.Step(1f / 30);
        Assert.Equal((new Vector3(11, 2, 3), false), (camera.Object.Position, camera.Zooming));
    }

    private static BoxCollider Box(Vector3 centre) =>
        new SceneObject("Bounds").Add(new BoxCollider { Center = centre, Size = new(100) });
}
