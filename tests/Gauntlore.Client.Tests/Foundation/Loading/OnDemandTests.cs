/*
 * Checks that on-demand references load from bundles and give back what they hold. A reference may
 * be loaded several times and needs as many releases, yet keeps a single hold on its bundle, which
 * Held reads from Bundles. The tests cover single references, the batch loader, and the
 * SpriteStreamer that loads a sprite while its object is shown. Loads run as routines, so they
 * advance only as the game steps.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class OnDemandTests : IDisposable
{
    private const string Remote = "language-de";
    private const string BuiltIn = "builtin";

    private readonly TestWorld game = new();
    /// <summary>
    /// Must stay below the game field: initialisers run in order, and the holds that the new world
    /// itself has on this bundle have to be in the count.
    /// </summary>
    private readonly int heldAtFirst = Held(BuiltIn);

    public void Dispose() => game.Dispose();

    [Fact]
    public void LoadsThatOverlapShareOneHoldOnTheBundleAndTheLastReleaseGivesItBack()
    {
        var package = Package();
        Start(package, package);
        game.Until(() => package.Finished);
        Start(package);
        var loaded = package.GetReference()!;
        // Three loads have been started by now, two of them overlapping, and the bundle is still
        // held once. It therefore takes three releases to unload the package.
        Assert.Equal((true, 1), (package.Finished, Held(Remote)));

        package.Unload(true);
        package.Unload(true);
        Assert.True(package.IsLoaded);
        package.Unload(true);
        Assert.Equal((false, true, 0), (package.IsLoaded, loaded.IsDestroyed, Held(Remote)));

        // Download takes a hold of its own. The surplus release that follows must not give away a
        // hold the package does not have.
        Bundles.Download(Remote);
        package.Unload(true);
        Assert.Equal(1, Held(Remote));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadThatWasReleasedOnItsWayLeavesNothingBehind(bool loadedAgain)
    {
        var package = Package();
        Start(package);
        package.Unload(true);
        // The second load starts before the game has stepped, while the released one is still on
        // its way.
        if (loadedAgain)
            Start(package);
        game.Until(() => package.Finished).Step(2);
        Assert.Equal((loadedAgain, loadedAgain ? 1 : 0), (package.IsLoaded, Held(Remote)));
    }

    [Fact]
    public void ABatchReportsEachArrivalOnceAndStopsAtAFailure()
    {
        List<string> arrived = [];
        var missing = new OnDemandGameObject { assetBundleName = Remote, name = "Nothing" };
        var batch = new OnDemandReferenceLoader();
        batch.AddReference(new OnDemandSprite { name = "Names no bundle" });
        // A reference that names no bundle has nothing to wait for, so the batch counts as loaded.
        Assert.True(batch.HasLoaded);
        batch.AddReference(Picture(Art.Dot), () => arrived.Add("first"));
        batch.AddReference(missing);
        batch.AddReference(Picture(Art.Dot), () => arrived.Add("third"));

        batch.Load();
        Assert.True(batch.Update());
        game.Step(2);
        // Update is false once the batch has stopped, and calling it again must not report "first"
        // twice. The third picture comes after the failure and is not reported, though it names a
        // good sprite.
        Assert.False(batch.Update() || batch.Update() || batch.HasLoaded);
        Assert.Equal(["first"], arrived);
        // A failed load is Finished but not IsLoaded, and keeps no hold.
        Assert.Equal((true, false, 0), (missing.Finished, missing.IsLoaded, Held(Remote)));
    }

    [Fact]
    public void AStreamerHoldsItsSpriteWhileItIsShownAndOnlyOnce()
    {
        var (streamer, dot) = (Streamer(), Picture(Art.Dot));
        streamer.Sprite = dot;
        game.Until(() => streamer.isReadyToDisplay);

        // Setting the same sprite again, or hiding and showing within one frame, must not add a
        // hold; one would remain after the streamer is hidden below.
        streamer.Sprite = dot;
        streamer.Object.SetActive(false);
        streamer.Object.SetActive(true);
        game.Step(2);
        Assert.True(streamer.isReadyToDisplay);

        streamer.Object.SetActive(false);
        game.Step();
        Assert.Equal((false, heldAtFirst), (dot.IsLoaded, Held(BuiltIn)));

        streamer.Object.SetActive(true);
        game.Until(() => streamer.isReadyToDisplay);
        streamer.Object.DestroyNow();
        game.Step();
        Assert.Equal(heldAtFirst, Held(BuiltIn));
    }

    [Fact]
    public void ARecycledStreamerEndsUpWithItsLatestSpriteAndNoOtherHold()
    {
        var (streamer, slow, ready) = (Streamer(), Picture(Art.Dot), Picture(Art.Ring));
        // Loaded beforehand, so the latest sprite is ready at once while the earlier one is still
        // loading.
        game.Run(ready.Load());
        streamer.Sprite = slow;
        game.Step();
        Start(slow);
        streamer.Object.SetActive(false);
        streamer.Sprite = ready;
        streamer.Object.SetActive(true);
        game.Step(3);
        Assert.Same(Art.Ring, streamer.Require<Image>().Sprite);

        // This releases the test's own load of the slow sprite. If the recycled streamer had kept
        // its claim, the sprite would still be loaded.
        slow.Unload(true);
        Assert.False(slow.IsLoaded);
    }

    [Fact]
    public void ASpriteThatFailsToLoadOrNamesNothingIsNotWaitedFor()
    {
        var streamer = Streamer();
        streamer.Sprite = new OnDemandSprite { assetBundleName = Remote, name = "Nothing" };
        game.Until(() => streamer.isReadyToDisplay);
        Assert.Contains(game.Logged, entry => entry.Message.EndsWith("event DownloadFailed", StringComparison.Ordinal));
        Assert.Equal(0, Held(Remote));

        // An empty reference makes the streamer ready at once, without a step of the game.
        streamer.Sprite = new OnDemandSprite();
        Assert.True(streamer.isReadyToDisplay);
    }

    [Fact]
    public void AConfigReferenceRefusesTheWrongKindOfObject()
    {
        game.ExpectError("aborting");
        var dated = SceneObject.Template("Dated").Add<DateAvailability>().Object;
        var (config, card) = (new OnDemandConfigResource { Reference = dated }, new OnDemandCard { Reference = dated });
        // A refused object leaves the earlier reference in place, so config still names "Dated"
        // below, while the card never had one and reads "None".
        config.Reference = SceneObject.Template("Bare");
        Assert.Equal(("Dated - [:]", "None"), (config.ToString(), card.ToString()));

        config.Initialise("n", "b", "g", "i", typeof(DateAvailability));
        Assert.Equal(typeof(DateAvailability), config.Type);
    }

    private static OnDemandGameObject Package() => new() { assetBundleName = Remote, name = "German" };

    private static OnDemandSprite Picture(Sprite sprite) => new() { assetBundleName = BuiltIn, name = sprite.Name };

    private static SpriteStreamer Streamer() => new SceneObject("Icon").Add<Image>().Object.Add<SpriteStreamer>();

    /// <summary>
    /// A bundle that nobody holds has no entry and counts as 0.
    /// </summary>
    private static int Held(string bundle) => Bundles.Holds.GetValueOrDefault(bundle);

    private static void Start(params IOnDemandReference[] references) =>
        Array.ForEach(references, reference => Session.Instance.StartRoutine(reference.Load()));
}
