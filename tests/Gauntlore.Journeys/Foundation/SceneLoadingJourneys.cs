/*
 * Drives the game through scene loads that are held up, cut off or served from the cache, and
 * watches the loader, the open scenes and the bundle counts meanwhile. A predicate on the game's
 * wire picks out the map's bundle by the end of its path, and null lets its requests through
 * again. The journeys that need this run from the first frame, so the predicate is in place before
 * the map is asked for. Samples are taken inside the conditions given to Until, so those
 * conditions have side effects.
 */
namespace Gauntlore.Journeys;

public static class SceneLoadingJourneys
{
    private const string Map = "WorldMap_01";
    private const string MapBundle = "worldmap_01";

    [Journey(FromFirstFrame = true)]
    public static void DownloadsTheMapBehindAProgressBarAndThenHasItCached(GameDriver game)
    {
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(MapBundle, StringComparison.Ordinal);
        game.See("FE_DOWNLOADING_SHORT").Shot("downloading");
        Assert.True(game.Find<ConnectingWidget>().progress.Object.IsActiveInTree);
        Assert.False(IsOpen(Map));

        game.Wire.Delays = null;
        // The second start is not waited for, as the samples below must be taken while the map is
        // still loading.
        game.UntilLoaded().Restart(untilLoaded: false);
        // The cached bundle is open by the frame after it is asked for: the map's load waits for no tick.
        var loader = AsyncLevelLoader.Instance;
        List<bool> building = [];
        game.Until(() =>
        {
            // Only samples from the map's own load count; the loader's other states would put
            // unrelated values in the list.
            if (loader.LoadingState == AsyncLevelLoader.ELoadingState.Loading && loader.LevelsToLoad.Contains(Map))
                building.Add(loader.BuildsScenes);
            return IsOpen(Map);
        });
        // An empty list would pass the next check without proving anything.
        Assert.NotEmpty(building);
        Assert.DoesNotContain(false, building);
        game.UntilLoaded();
        // The count spans both starts, so a single request means the restart took the bundle from
        // the cache.
        Assert.Equal(1, game.Wire.Count(MapBundle));
    }

    /// <summary>The window runs the frames of such a building back to back; what waits for the network keeps the tick.</summary>
    [Journey(FromFirstFrame = true)]
    public static void OnlyScenesBuiltFromWhatIsHereGoOnWithoutWaitingForTheTick(GameDriver game)
    {
        var loader = AsyncLevelLoader.Instance;
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(MapBundle, StringComparison.Ordinal);
        game.See("FE_DOWNLOADING_SHORT");
        Assert.Equal(AsyncLevelLoader.ELoadingState.Loading, loader.LoadingState);
        Assert.False(loader.BuildsScenes);

        game.Wire.Delays = null;
        List<bool> building = [];
        game.Until(() =>
        {
            building.Add(loader.BuildsScenes);
            return IsOpen(Map);
        });
        // One true is enough here: samples taken while the bundle is still on its way may well be
        // false.
        Assert.Contains(true, building);
        game.UntilLoaded();
        Assert.False(loader.BuildsScenes);

        // The map's load left a true in the list, which would fail the last check.
        building.Clear();
        new Fight
        {
            Heroes = [game.Player.Archetypes[0]],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
        }.Begin(game);
        game.Until(() =>
        {
            building.Add(loader.BuildsScenes);
            // Inactive alone could be met before the fight's load has begun, so the battle must
            // exist as well.
            return Game.HasInstance && loader.LoadingState == AsyncLevelLoader.ELoadingState.Inactive;
        });
        Assert.DoesNotContain(true, building);
    }

    [Journey]
    public static void HoldsReturnToZeroOnceASceneIsLeft(GameDriver game)
    {
        Assert.Equal(2, Bundles.Holds[MapBundle]);
        List<float> fills = [];
        AsyncLevelLoader.Instance.LoadLevels(["empty", "startup"]);
        game.Until(() => AsyncLevelLoader.Instance.LoadingState == AsyncLevelLoader.ELoadingState.Loading);
        // The limit of 100 samples ends the loop if the load stalls, and the checks below then
        // fail.
        while (AsyncLevelLoader.Instance.LevelsToLoad.Count > 0 && fills.Count < 100)
        {
            fills.Add(AsyncLevelLoader.Instance.progressImage.FillAmount);
            game.Step();
        }

        // A list equal to its sorted self never falls, so the bar only stands still or moves
        // forward.
        Assert.Equal(fills.Order(), fills);
        Assert.Contains(0.5f, fills);
        Assert.False(IsOpen(Map));
        // A bundle that nobody holds loses its entry altogether, so the key is looked for and not
        // a count of zero.
        Assert.DoesNotContain(MapBundle, Bundles.Holds.Keys);
        game.Wait(1);
        Assert.True(AsyncLevelLoader.Instance.IsShowing);
    }

    [Journey(FromFirstFrame = true)]
    public static void AFailedDownloadEndsInABoxThatStartsOver(GameDriver game)
    {
        game.Wire.Drops = address => address.AbsolutePath.EndsWith(MapBundle, StringComparison.Ordinal);
        game.See("SESSION_DOWNLOAD_FAILED").Shot("download-failed");
        Assert.Equal(["eventsystem"], Scenes.Loaded.Select(scene => scene.Name));

        game.Wire.Drops = null;
        game.Tap("FE_OK");
        game.UntilLoaded();
        // Two holds are what an ordinary start leaves, so the failed attempt has added none of its
        // own.
        Assert.Equal(2, Bundles.Holds[MapBundle]);
    }

    [Journey]
    public static void ABattleAssetThatFailsToLoadEndsInABoxThatStartsOver(GameDriver game)
    {
        // Goblin and card are both cloned before they are changed, which keeps the broken weapon
        // out of the shared templates that other fights use.
        var goblin = Monsters.GoblinScrapper.Object.CloneAsTemplate().Require<Combatant>();
        var card = goblin.CardPrefabs[0].CloneAsTemplate();
        card.Require<Card>().onDemandWeaponPrefab = new()
        {
            assetBundleName = "builtin",
            name = "Lost axe",
            guid = "x",
        };
        goblin.CardPrefabs = [card];
        var held = Bundles.Holds;

        new Fight
        {
            Heroes = [game.Player.Archetypes[0]],
            Rooms =
            [
                [goblin],
            ],
        }.Begin(game);
        game.See("SESSION_DOWNLOAD_FAILED").Shot("preload-failed");
        Assert.Equal(["eventsystem"], Scenes.Loaded.Select(scene => scene.Name));

        game.Tap("FE_OK");
        game.UntilLoaded();
        Assert.Equal(held, Bundles.Holds);
    }

    private static bool IsOpen(string name) => Scenes.Loaded.Any(scene => scene.Name == name);
}
