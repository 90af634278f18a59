/*
 * Checks the camera's conversions between world, viewport and screen, its culling, and its use as
 * an inset in a UI view. The tests share one camera, which stands at the origin looking along +Z
 * until a test turns it. With a 90 degree field of view the picture reaches as far up as it is
 * deep, so expected values can be worked out by hand.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Camera camera;

    public CameraTests() =>
        camera = new SceneObject("Camera").Add(
            new Camera
            {
                FieldOfView = 90,
                Near = 1,
                Far = 100,
            }
        );

    /// <summary>
    /// At depth 10 the half height of 10 units covers 360 pixels, 36 to a unit, so x = 5 lands at
    /// 640 + 180 = 820. The depth comes back as Z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 640, 360)]
    [InlineData(5, 0, 10, 820, 360)]
    [InlineData(0, 10, 10, 640, 720)]
    [InlineData(0, -1, 2, 640, 180)]
    public void RightAndUpInTheWorldAreRightAndUpOnScreen(float x, float y, float z, float across, float up) =>
        AssertNear(new(across, up, z), camera.WorldToScreen(new(x, y, z)));

    [Fact]
    public void ScreenPointsRaysAndTheDrawnPictureAgreeForATurnedCamera()
    {
        (camera.Object.Position, camera.Object.Rotation) = (new(3, 8, -5), Quaternion.Euler(35, 20, 5));
        var point = new Vector3(4, 0, 6);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.RayThrough(onScreen.XY);
        var drawn = Vector4.Transform(point, camera.ViewProjection);

        AssertNear(point, camera.ScreenToWorld(onScreen));
        // The point has a height of 0, so the ray through its pixel must meet the ground plane
        // just there.
        AssertNear(point, ray.At(ray.DistanceToPlane(Vector3.Zero, Vector3.Up)!.Value));
        // Dividing by W gives -1 to 1, which is moved to the viewport's 0 to 1; W itself is the
        // depth.
        AssertNear(camera.WorldToViewport(point), new((drawn.AsVector2() / drawn.W + Vector2.One) / 2, drawn.W));
        Assert.True(camera.WorldToScreen(new(3, 8, -9)).Z < 0);
    }

    [Fact]
    public void ANarrowWindowKeepsTheSidesOfTheViewWhenAskedTo()
    {
        var edge = camera.ViewportToWorld(new(1, 0.5f, 10));
        Device.Current.ScreenSize = new(1024, 768);
        // At 4:3 the old 16:9 edge falls outside, at (1.333 + 1) / 2, about 1.17.
        Assert.True(camera.WorldToViewport(edge).X > 1.1f);

        camera.MinAspect = 16f / 9;
        AssertNear(new(1, 0.5f, 10), camera.WorldToViewport(edge));
    }

    /// <summary>
    /// At height 12 and depth 10, size 1 starts at 11.5, above the view's top of 10.5 at its far
    /// side. Size 4 spans heights 10 to 14 and depths 8 to 12, so it reaches in. The box of size
    /// 500 surrounds the camera.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 1, true)]
    [InlineData(0, 0, -5, 1, false)]
    [InlineData(0, 0, 102, 1, false)]
    [InlineData(0, 12, 10, 1, false)]
    [InlineData(0, 12, 10, 4, true)]
    [InlineData(-20, 0, 10, 1, false)]
    [InlineData(0, 0, 0, 500, true)]
    public void OnlyBoxesOutOfSightAreCulled(float x, float y, float z, float size, bool seen) =>
        Assert.Equal(seen, new Frustum(camera.ViewProjection).MaySee(new(new(x, y, z), new(size))));

    [Fact]
    public void AnInsetCameraIsNeverTheMainOneAndTakesItsViewsRectangle()
    {
        camera.IsInset = true;
        var other = new SceneObject("Other").Add<Camera>();
        var canvas = new SceneObject("Canvas");
        canvas.Add<UIRect>();
        canvas.Add<Canvas>();
        var view = new SceneObject("View", canvas).Add(new CameraView { Camera = camera });
        view.Object.Add<UIRect>().SizeDelta = new(768, 768);
        var list = new DrawList();
        Step();

        list.Build();
        Assert.Same(other, Camera.Main);
        Assert.Same(view, list.Batches[0].Custom);
        // The view is a square of 360 pixels around (640, 360). The point lies 45 degrees to the
        // right and up, so it falls on the square's top right corner, 180 pixels from the middle
        // each way.
        AssertNear(new(820, 540, 10), camera.WorldToScreen(new(10, 10, 10)));

        camera.Enabled = false;
        list.Build();
        Assert.Equal(0, list.Batches.Length);
    }
}
