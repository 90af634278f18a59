using System.Collections;

namespace Gauntlore.Client.Foundation;

public sealed partial class AsyncLevelLoader
{
    /// <summary>One name for each hold taken: a remote scene's bundle is held by its download and by its load.</summary>
    private readonly List<string> bundlesToUnload = [];

    private HashSet<IOnDemandReference> preloaded = [];
    private bool collectedBehindScreen;

    /// <summary>The battle's preloaded assets by GUID, for the effects and actions that are made during it.</summary>
    public Dictionary<string, IOnDemandReference> OnDemandReferences { get; set; } = [];

    private IEnumerator DoLoadLevels(List<string> levels)
    {
        // A load that follows another behind the same screen, as the map's follows the game's first while the player
        // logs in, leaves what little was made since to the collection at its end.
        if (!collectedBehindScreen)
            ReclaimMemory();
        collectedBehindScreen = true;
        Log.Info("DoLoadLevels");
        LoadingState = ELoadingState.Loading;
        building = !levels.Contains(BattleScene);
        loadingGroup.SetActive(true);
        progressImage.FillAmount = 0;
        ClearStage();
        yield return null;

        var batch = Preload(Wanted(levels));
        var downloads = levels.Where(IsRemote).Select(level => Bundles.Download(Hold(level))).ToList();
        var showsOverlay = Bundles.TotalDownloadSize > 0;
        // Its pop, whichever way the downloads end.
        var release = showsOverlay ? SessionLink.Current!.HoldOverlay() : null;

        while (!batch.HasLoaded || downloads.Exists(download => !download.Succeeded))
        {
            if ((!batch.HasLoaded && !batch.Update()) || downloads.Exists(download => download.Error != null))
            {
                Log.Info("Failed to load");
                release?.Invoke();
                End(levels, ELoadingState.Failed);
                yield break;
            }
            // A download goes at the network's pace; a bundle that was here already is open by the next frame.
            if (showsOverlay)
                building = false;
            yield return null;
        }

        building = !levels.Contains(BattleScene);
        release?.Invoke();
        yield return LoadScenes(levels);
    }

    private void ClearStage()
    {
        Bundles.OpenScene("empty");
        Log.Info("Finished loading empty level");
        bundlesToUnload.ForEach(bundle => Bundles.Unload(bundle, destroy: true));
        bundlesToUnload.Clear();

        if (background.Sprite == null)
            background.Sprite = Bundles.BuiltIn<Sprite>("LS_LoadingScreen_New_01");
        background.Color = Color.White;
    }

    private static HashSet<IOnDemandReference> Wanted(List<string> levels)
    {
        var wanted = new HashSet<IOnDemandReference>();
        foreach (var scene in GameFeatures.All<LoadedScene>())
            wanted.UnionWith(scene.Preloads(levels));
        return wanted;
    }

    /// <summary>Takes the new holds before it gives back the old, so that what two battles share stays loaded.</summary>
    private OnDemandReferenceLoader Preload(HashSet<IOnDemandReference> wanted)
    {
        OnDemandReferences.Clear();
        var batch = new OnDemandReferenceLoader();
        foreach (var reference in wanted)
            batch.AddReference(
                reference,
                reference.GUID == "" ? null : () => OnDemandReferences[reference.GUID] = reference
            );

        // One that failed has given back its own hold.
        var held = preloaded.Where(reference => reference.IsLoaded || !reference.Finished).ToList();
        batch.Load();
        held.ForEach(reference => reference.Unload(true));
        preloaded = wanted;
        return batch;
    }

    private IEnumerator LoadScenes(List<string> levels)
    {
        for (var done = 0; done < levels.Count && levels == LevelsToLoad; done++)
        {
            var level = levels[done];
            var load = IsRemote(level) ? Bundles.LoadScene(Hold(level), level) : Bundles.LoadScene(level);
            while (!load.IsDone)
            {
                progressImage.FillAmount = (done + load.Progress) / levels.Count;
                yield return null;
            }

            if (!load.Succeeded)
            {
                Log.Error("Failed to load: " + level);
                End(levels, ELoadingState.Failed);
                yield break;
            }
            if (Scenes.Loaded.LastOrDefault(scene => scene.Name == level) is { } built)
                foreach (var scene in GameFeatures.All<LoadedScene>())
                    scene.Built(built, levels);
        }

        progressImage.FillAmount = 1;
        End(levels, ELoadingState.FinishedLoading);
    }

    /// <summary>A request that was replaced while it loaded ends without a word, and the newer one starts.</summary>
    private void End(List<string> levels, ELoadingState outcome)
    {
        building = false;
        LoadingState = levels == LevelsToLoad ? outcome : ELoadingState.Inactive;
        levels.Clear();
    }

    private string Hold(string level)
    {
        bundlesToUnload.Add(level.ToLowerInvariant());
        return bundlesToUnload[^1];
    }

    private static bool IsRemote(string level) => SessionLink.Current?.IsRemoteBundle(level) == true;
}
