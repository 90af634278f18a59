namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The boss's figure on the lair's screens, or its minions in turn while it rests: a camera of its own looks at the
/// model far from the map and its picture is shown in the panel's frame.
/// </summary>
public sealed class BossLairBossVisualManager : Singleton<BossLairBossVisualManager>
{
    public const float MINION_CYCLE_TIME = 3;
    public const float LONGSHOT_DISTANCE_MULTIPLIER = 3.15f;
    private const float MinionFrameAspect = 2.2f;

    /// <summary>How far through its death a beaten boss is shown: fallen, before it sinks away.</summary>
    public const float FALLEN_TIME = 0.8f;

    /// <summary>Where the model stands: out of the map camera's sight, so that only this camera sees it.</summary>
    public static readonly Vector3 StagePosition = new(0, -600, 4000);

    public float fieldOfView = 30;
    public SceneObject? overlay;
    public Label? minionName;
    public SceneObject? minionNameBackground;

    private SceneObject stage = null!;
    private Camera bossVisualCamera = null!;
    private SceneObject rootTransform = null!;
    private Performer? performerInstance;
    private SceneObject? lastTransformUsed;
    private int refCount;
    private Routine? loading;
    private int loadNumber;
    private bool doHeadshot;
    private float initialHeadheight;
    private bool doShowBoss = true;
    private int minionIndex;
    private float minionCycleTime = MINION_CYCLE_TIME;

    protected override bool Persistent => false;

    public Performer? ShownPerformer => performerInstance;
    public bool IsCameraActive => bossVisualCamera.Object.IsActive;
    public bool IsShowingBoss => doShowBoss;
    public int RefCount => refCount;
    public SceneObject? ShownIn => lastTransformUsed;

    /// <summary>
    /// A load runs while its routine does: one that was refused (the screens were put away as it began) or stopped
    /// with them holds nothing up, so that the figure comes when the screens are back.
    /// </summary>
    public bool IsLoading => loading != null && !loading.IsDone;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInstanceToNullOnDestroy = true;
        PerformerAnims.InitHashes();
        if (BossLairManager.HasInstance)
            BossLairManager.OnPersistanceLoaded += Reload;
        BuildStage();
        doShowBoss = false;
        SetModelToShow(true);
    }

    // Put away and back again: a figure that could not load meanwhile loads now.
    protected override void OnEnable()
    {
        if (refCount > 0)
            ActivateBossDisplay();
    }

    protected override void OnDestroy()
    {
        BossLairManager.OnPersistanceLoaded -= Reload;
        stage.Destroy();
        base.OnDestroy();
    }

    private void BuildStage()
    {
        stage = new SceneObject("BossLairStage") { Position = StagePosition };
        rootTransform = new SceneObject("Model", stage);
        var eye = new SceneObject("Camera", stage, active: false);
        bossVisualCamera = eye.Add(
            new Camera
            {
                IsInset = true,
                IsMain = false,
                FieldOfView = fieldOfView,
                Clear = ClearMode.Nothing,
            }
        );
    }

    public void IncrementRefCount()
    {
        refCount++;
        SetCameraActive(refCount > 0);
    }

    public void DecrementRefCount()
    {
        refCount = Math.Max(0, refCount - 1);
        SetCameraActive(refCount > 0);
    }

    public void SetModelToShow(bool showBoss)
    {
        if (doShowBoss == showBoss)
            return;
        doShowBoss = showBoss;
        if (minionName != null)
            minionName.Object.SetActive(!showBoss);
        if (minionNameBackground != null)
            minionNameBackground.SetActive(!showBoss);
        if (refCount > 0)
            Reload();
    }

    /// <summary>The frame the picture is shown in; the head view comes closer, and has no overlay.</summary>
    public void SetCameraRect(SceneObject? frame, bool headshot)
    {
        (lastTransformUsed, doHeadshot) = (frame, headshot);
        if (frame != null && frame.TryGet(out CameraView? view))
            view.Camera = bossVisualCamera;
        SetCamerPosition();
        if (overlay != null)
            overlay.SetActive(!headshot);
    }

    public void SetCameraActive(bool isActive)
    {
        var camera = bossVisualCamera.Object;
        if (isActive && !camera.IsActive)
        {
            ActivateBossDisplay();
            camera.SetActive(true);
        }
        else if (!isActive && camera.IsActive)
            camera.SetActive(false);
    }

    public void Reload()
    {
        if (performerInstance != null)
        {
            var model =
                performerInstance.Object.Parent != null ? performerInstance.Object.Parent : performerInstance.Object;
            model.Destroy();
        }
        performerInstance = null;
        // A load under way was for what was shown before.
        if (IsLoading)
            (loading, loadNumber) = (null, loadNumber + 1);
        ActivateBossDisplay();
    }

    public void ActivateBossDisplay()
    {
        if (performerInstance != null || IsLoading || !Object.IsActiveInTree || !BossLairManager.HasInstance)
            return;
        var lair = BossLairManager.Instance;
        var boss = lair.GetCurrentBoss();
        var shown = lair.CurrBossEvent;
        if (boss == null || shown == null)
            return;

        var number = ++loadNumber;
        if (doShowBoss)
            loading = StartRoutine(boss.GetBossPerformer(shown.bossElement, model => Loaded(number, model)));
        else
        {
            if (minionName != null)
                minionName.Text = boss.GetMinionTitle(minionIndex);
            loading = StartRoutine(boss.GetMinionPerformer(minionIndex, model => Loaded(number, model)));
        }
    }

    public void DeactivateBossDisplay() { }

    /// <summary>A model asked for before a reload is not the one wanted now.</summary>
    private void Loaded(int number, SceneObject? model)
    {
        if (number == loadNumber)
        {
            OnPerformerLoaded(model);
            return;
        }
        if (model != null)
            model.Destroy();
    }

    public void OnPerformerLoaded(SceneObject? model)
    {
        loading = null;
        if (model == null)
            return;
        var performer = model.GetInChildren<Performer>(includeInactive: true);
        if (performer == null)
        {
            model.Destroy();
            return;
        }

        performerInstance = performer;
        model.SetParent(rootTransform);
        model.ResetPlacement();
        model.SetActive(true);
        var head = performer.GetAttachment(AttachmentPoint.Head);
        initialHeadheight = head != null ? head.Position.Y : rootTransform.Position.Y + 1.6f;
        SetCamerPosition();
        // A beaten boss lies where it fell. Its death runs on until the body is gone, so it is held at the fall.
        if (
            doShowBoss
            && BossLairManager.Instance.HasCompletedBossEvent
            && performer.Object.TryGet(out Animator? rig)
            && rig != null
        )
        {
            rig.Play(PerformerAnims.HASH_STATE_HIT_DEATH, performer.PerformerHitReactLayer, FALLEN_TIME);
            rig.Speed = 0;
        }
    }

    public void SetCamerPosition()
    {
        if (performerInstance == null || !BossLairManager.HasInstance)
            return;
        var boss = BossLairManager.Instance.GetCurrentBoss();
        var height = initialHeadheight - rootTransform.Position.Y;
        Vector3 place;
        if (!doShowBoss || boss == null)
        {
            var y = height * 0.6f;
            place = new Vector3(0, y, Math.Max(3.1f, y * LONGSHOT_DISTANCE_MULTIPLIER));
        }
        else if (BossLairManager.Instance.HasCompletedBossEvent)
            place = boss.bossDeadshotCamPos;
        else if (doHeadshot)
            place = boss.bossHeadshotCamPos;
        else
            place = boss.bossLongshotCamPos;

        var camera = bossVisualCamera.Object;
        camera.Position = rootTransform.Position + place;
        // It looks at the figure level, a little below its own height, so the whole body stands in the frame. A
        // minion is seen from close by: it is looked at in its middle, with a frame a fifth higher than its
        // width gives, or its head would leave the frame's top.
        var minion = !doShowBoss || boss == null;
        var aim =
            minion ? height * 0.55f
            : doHeadshot ? height * 0.85f
            : Math.Min(place.Y, height) * 0.7f;
        bossVisualCamera.MinAspect = minion ? MinionFrameAspect : 0;
        camera.LookAt(rootTransform.Position + new Vector3(0, aim, 0));
    }

    protected override void Update()
    {
        if (BossLairUI.HasInstance && BossLairUI.Instance.CanShowBossVisual)
        {
            if (refCount > 0)
                SetCameraActive(true);
        }
        else
            SetCameraActive(false);

        minionCycleTime -= Clock.UnscaledDeltaTime;
        if (minionCycleTime > 0)
            return;
        minionIndex++;
        minionCycleTime = MINION_CYCLE_TIME;
        if (!doShowBoss && refCount > 0)
            Reload();
    }
}
