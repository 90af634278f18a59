/*
 * Taps a crate in front of a camera and then empty space, checking what InputManager reports in
 * each frame.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests;

public sealed class InputManagerTests : UITest
{
    [Fact]
    public void ATapNamesWhatItHitForOneFrameAndAMissKeepsTheLastPoint()
    {
        new SceneObject("Camera").Add<Camera>().Object.Position = new(0, 0, -10);
        var crate = new SceneObject("Crate").Add<BoxCollider>().Object;
        var input = Root.Add<InputManager>();

        Tap();
        Assert.Equal((true, crate), (input.Tap, input.TouchedObject));
        Step();
        Assert.Equal((false, null), (input.Tap, input.TouchedObject));
        Tap(600);
        Assert.Equal((true, null), (input.Tap, input.TouchedObject));
        // Still the crate's hit point: its near face, half a unit towards the camera.
        Assert.Equal(-0.5f, input.TouchHitPosition.Z, 0.001f);
    }
}
