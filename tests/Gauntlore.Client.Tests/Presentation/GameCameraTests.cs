/*
 * Tests how the main camera follows custom cameras, blends between them, shakes and reports that
 * it is still. Rig builds a camera that a looping clip holds in one place, Pooled makes copies of
 * it for the pool, and Take fetches one and sets its blend times. The main camera starts at Home,
 * so its position shows which camera currently has the view.
 */
namespace Gauntlore.Client.Tests.Presentation;

public sealed class GameCameraTests : ClientTest
{
    private static readonly Vector3 Home = new(0, 5, -10);

    private readonly GameCamera main;

    public GameCameraTests() => main = Rig(SceneObject.Template("Main"), Home).Clone();

    [Fact]
    public void ACustomCameraBlendsInAndReturnsToThePoolWhenItsOwnerGoes()
    {
        // A pool of one, so the second request below must fail. The owner is inactive and serves
        // only as something that can be destroyed.
        var (template, owner) = (
            Pooled("Close", new(10, 5, -10), count: 1),
            new SceneObject("Owner", active: false).Add<Combatant>()
        );
        Step();
        var custom = Take(template, blendIn: 1, owner);
        var marker = custom.Root = new SceneObject("Marker");
        custom.Object.SetParent(marker);
        Assert.Null(GameCamera.GetCameraFromPool(template));
        Assert.Contains("No cameras left in pool", Assert.Single(TakeFailures()));

        Step(9);
        // A quarter of the way through the one-second blend, SmoothStep gives 0.156, which puts
        // the camera at about x 1.56 on its way to 10.
        Assert.Equal(10 * Maths.SmoothStep(0, 1, 0.25f), main.Object.Position.X, 0.01f);
        Run(1);
        AssertNear(custom.Object.Position, main.Object.Position);

        owner.Object.Destroy();
        // Long enough for the half-second blend-out that Take sets.
        Run(0.7f);
        AssertNear(Home, main.Object.Position);
        Assert.False(GameCamera.IsDoingIntro());
        // A destroyed object compares equal to null even though the variable still holds it. The
        // marker is gone, but the camera that hung below it is back in the pool.
        Assert.True(marker == null);
        Assert.Same(custom.Object, GameCamera.GetCameraFromPool(template));
    }

    [Fact]
    public void OnlyACameraInUseCoversThoseBelowIt()
    {
        // Kept active, so it takes the view without being fetched from the pool. The pooled
        // cameras made next must not, although they exist.
        GameCamera.CreateCamera(Rig(SceneObject.Template("Run-in"), Vector3.One), 1, keepActive: true);
        var close = Pooled("Close", Vector3.UnitX, count: 3);
        Step(3);
        AssertNear(Vector3.One, main.Object.Position);

        var top = Take(close, blendIn: 0);
        Step(3);
        AssertNear(Vector3.UnitX, main.Object.Position);
        top.BlendOut();
        Run(0.6f);
        // The view goes back to Home and not to the run-in camera.
        AssertNear(Home, main.Object.Position);

        GameCamera.DestroyCustomCameras();
        Assert.False(GameCamera.IsActive);
    }

    [Fact]
    public void ACameraThatArrivesDuringAPauseWaitsForTheGameToGoOn()
    {
        var template = Pooled("Close", Vector3.UnitX, count: 1);
        Step();
        // With time stopped, the frames that follow must not use up the blend. After the pause,
        // 0.3 s is enough for its 0.2 s.
        Clock.TimeScale = 0;
        Take(template, blendIn: 0.2f);
        Step(5);
        Clock.TimeScale = 1;
        Run(0.3f);
        AssertNear(Vector3.UnitX, main.Object.Position);
    }

    [Fact]
    public void ItIsReadyOnlyAfterHavingBeenStill()
    {
        Run(1);
        main.LookAt(new SceneObject("Target"), 0.5f);
        // Counted from the half second given to LookAt, the camera has been still for 0.15 s here,
        // 0.35 s at the next check and 0.6 s at the last. An action may start by the second, a
        // card may be played only by the third.
        Run(0.65f);
        Assert.Equal((false, false), (main.IsReadyForAction(), main.IsReadyForPlayCard()));
        Run(0.2f);
        Assert.Equal((true, false), (main.IsReadyForAction(), main.IsReadyForPlayCard()));
        Run(0.25f);
        Assert.True(main.IsReadyForPlayCard());
    }

    [Fact]
    public void TheStrongestShakeCountsAndLastsOneFrame()
    {
        Step(2);
        GameCamera.SetCameraShake(0.8f);
        // The weaker shake comes second, to show that the larger value wins and not the latest.
        GameCamera.SetCameraShake(0.3f);
        Assert.Equal(0.8f, GameCamera.GetCameraShake());
        Step();
        Assert.NotEqual(Quaternion.Identity, main.Object.Rotation);
        Step();
        Assert.Equal(Quaternion.Identity, main.Object.Rotation);
    }

    private static GameCamera Rig(SceneObject root, Vector3 place)
    {
        root.Position = place;
        // The clip holds position and aim constant, so the animator does not move the camera away
        // from its place.
        root.Add(new Animator { Graph = Graph.Playing(Clip.Loop("Still").Place("", (0, place)).Aim("", (0, 0))) });
        return root.Add<GameCamera>();
    }

    private static GameCamera Pooled(string name, Vector3 place, int count)
    {
        var template = Rig(SceneObject.Template(name), place);
        GameCamera.CreateCamera(template, count, keepActive: false);
        return template;
    }

    private static GameCamera Take(GameCamera template, float blendIn, Combatant? owner = null)
    {
        // Throws when the pool has no camera left, as GetCameraFromPool then returns null.
        var camera = GameCamera.GetCameraFromPool(template)!.Require<GameCamera>();
        camera.SetBlendValues(blendIn, 0.5f, owner);
        return camera;
    }
}
