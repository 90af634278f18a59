using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>The one place where scenes change. It owns the loading screen, and starts whatever comes after it.</summary>
public sealed partial class AsyncLevelLoader : Singleton<AsyncLevelLoader>
{
    public enum ELoadingState
    {
        Inactive,
        Loading,
        FinishedLoading,
        Failed,
    }

    /// <summary>What a load was: the game's start, a reboot after a reset, or a change of scene.</summary>
    public enum LoadKind
    {
        Start,
        Reboot,
        Level,
    }

    private const string RebootScene = "eventsystem";
    private const string BattleScene = "battle_shared";
    private const int DefaultLayer = 0;

    private static readonly int HiddenStateID = Animator.Hash("Base Layer.Hidden");
    private static readonly int LoadStateID = Animator.Hash("Base Layer.Load");

    public SceneObject LoadingUI;
    public Image background;
    public Image progressImage;
    public SceneObject loadingGroup;
    public Label loadingText;

    /// <summary>A tip to read while the game loads, on its own panel; none while the game itself starts.</summary>
    public SceneObject? tipPanel;
    public Label? tipText;
    public Animator? screenAnimation;
    public bool useAnimation;

    private int currentAnimationStateID;
    private bool initialLoad = true;
    private bool building;
    private bool rebooting;
    private string levelLoaded = "";
    private Routine? hiding;
    private bool fadingOut;

    /// <summary>The scenes of the current request, in order; empty when there is none.</summary>
    public List<string> LevelsToLoad { get; private set; } = [];

    public ELoadingState LoadingState { get; private set; }
    public bool Ready { get; private set; }

    /// <summary>When the current chain of loads was first asked for; 0 when there is none.</summary>
    public float StartTime { get; set; }

    /// <summary>
    /// Whether the loading screen covers the game, or is on its way in. From the moment it begins to fade out, the
    /// player sees what it uncovers and acts on it: it takes the pointer no more, and no longer counts as covering.
    /// </summary>
    public bool IsShowing => useAnimation ? LevelsToLoad.Count > 0 || (!IsHidden() && !fadingOut) : LoadingUI.IsActive;

    /// <summary>
    /// Whether scenes other than a battle's are being built behind the loading screen from what is already here: each
    /// step of the building waits only for the next frame, and nothing waits for the network.
    /// </summary>
    public bool BuildsScenes => building && LoadingState == ELoadingState.Loading;

    protected override void Start()
    {
        LoadingUI.KeepAcrossScenes();
        ReadAnimationState();
        Ready = true;
        LoadLevel("startup");
    }

    protected override void Update()
    {
        if (
            LevelsToLoad.Count > 0
            && LoadingState == ELoadingState.Inactive
            && (!useAnimation || IsInState(LoadStateID))
        )
            StartRoutine(DoLoadLevels(LevelsToLoad));

        if (LoadingState == ELoadingState.Failed)
            GiveUp();
        else if (LoadingState == ELoadingState.FinishedLoading)
            Finish();
        else if (loadingText.Object.IsActiveInTree)
            loadingText.Text = LocalisationManager.HasInstance ? "FE_LOADING".Localise() : "Loading...";
    }

    protected override void LateUpdate() => ReadAnimationState();

    public void LoadLevel(string level) => LoadLevels([level]);

    /// <summary>Replaces all that is not persistent with these scenes. It takes over from a request that is still loading.</summary>
    public void LoadLevels(List<string> levels)
    {
        Log.Info("LoadLevels: " + string.Join('\n', levels));
        if (StartTime == 0)
            StartTime = Clock.UnscaledTime;
        if (levels.Contains(RebootScene))
            rebooting = true;
        else
            levelLoaded = levels.Contains(BattleScene) ? levels.Find(level => level != BattleScene) ?? "" : "load_map";

        // What was to follow the last load would uncover, or start, scenes that are about to go.
        hiding?.Stop();
        fadingOut = false;
        if (LoadingState != ELoadingState.Loading)
            LoadingState = ELoadingState.Inactive;

        LevelsToLoad = [.. levels];
        ShowTip();
        if (useAnimation)
            SetTrigger("Load");
        else
            LoadingUI.SetActive(true);
        background.Color = Color.Black;
    }

    /// <summary>A new tip each time the screen comes up, once the game's texts and tips are there.</summary>
    private void ShowTip()
    {
        if (tipPanel == null || tipText == null)
            return;
        var tip = "";
        if (LocalisationManager.HasInstance && LocalisationManager.Instance.ActivePackage != null)
            foreach (var source in GameFeatures.All<LoadingTip>())
                if ((tip = source.Next()) != "")
                    break;
        tipText.Text = tip;
        tipPanel.SetActive(tip != "");
    }

    public bool IsInState(int state) =>
        screenAnimation != null && state == currentAnimationStateID && !screenAnimation.IsInTransition(DefaultLayer);

    public bool IsHidden() => IsInState(HiddenStateID);

    public void SetTrigger(string trigger)
    {
        if (screenAnimation != null)
            screenAnimation.SetTrigger(trigger);
    }

    private void ReadAnimationState()
    {
        if (screenAnimation != null)
            currentAnimationStateID = screenAnimation.StateOf(DefaultLayer).Hash;
    }

    private void GiveUp()
    {
        LoadingState = ELoadingState.Inactive;
        LevelsToLoad = [];
        Bundles.OpenScene(RebootScene);
        SessionLink.TellDownloadFailed();
    }

    private void Finish()
    {
        LoadingState = ELoadingState.Inactive;
        loadingGroup.SetActive(false);
        GameFeatures.All<LoadedScene>().FirstOrDefault(scene => scene.IsBuilt)?.Enter(this);
    }

    /// <summary>Takes the loading screen away from the scenes it has built.</summary>
    public void Uncover() => hiding = StartRoutine(Hide());

    private IEnumerator Hide()
    {
        ReclaimMemory();
        collectedBehindScreen = false;
        // In real time: a battle may open paused.
        yield return Wait.RealSeconds(0.1f);
        if (useAnimation)
        {
            SetTrigger("Hide");
            fadingOut = true;
        }
        else
        {
            background.Sprite = null;
            LoadingUI.SetActive(false);
        }

        ReportLoadTime();
        StartTime = 0;
        foreach (var next in GameFeatures.All<AfterLoading>())
            next.Uncovered();
    }

    private void ReportLoadTime()
    {
        var kind =
            initialLoad ? LoadKind.Start
            : rebooting ? LoadKind.Reboot
            : LoadKind.Level;
        if (initialLoad)
            initialLoad = false;
        else
            rebooting = false;
        foreach (var timer in GameFeatures.All<LoadTimer>())
            timer.Timed(kind, StartTime, levelLoaded);
    }

    /// <summary>
    /// At a load's start, and again once it is done. The scenes that have gone, and the reading and building of the new
    /// ones, leave most of what they held in the oldest generation, which a game that makes little garbage from then on
    /// would keep through the whole of a fight or a stay on the map (some 60 MB). It is collected and compacted at once
    /// and the freed memory given back: a pause of a few dozen milliseconds, both times while the loading screen still
    /// stands over everything. At the end that is the frame in which the load is done, before the screen begins to
    /// fade: in the fade's first frame it held up the fight or the map coming into view, and was a fight's longest
    /// frame. A world that nobody watches, such as a soak's, leaves it to the collector, as its fights follow one
    /// another without a pause; so does one that shares its process, whose collections would stop every other world in
    /// it.
    /// </summary>
    private static void ReclaimMemory()
    {
        if (Device.Current is { IsWatched: true, OwnsProcess: true })
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}
