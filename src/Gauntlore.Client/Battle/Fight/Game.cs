/*
 * Drives the fight from frame to frame and takes over the arena, lights and camera of the
 * dungeon's scene. OnCreate recalls the game speed, Start tosses the coin and creates the heroes,
 * and Update then begins the round, handles deaths, follows the celebration and refreshes the HUD,
 * in that order. ConnectToScene stands apart from this and fills in Arena and MainCamera when the
 * scene has them. Until there is a MainCamera, WorldPosToUI finds no point and the turn pointer
 * stays hidden.
 */
namespace Gauntlore.Client.Battle;

/// <summary>
/// Runs the battle scene: it turns the current run into a fight, sees to deaths and their rewards, and tells the run who
/// won. Whose turn it is belongs to the <see cref="SynchronizedGame"/> beside it.
/// </summary>
public sealed partial class Game : Singleton<Game>
{
    /// <summary>The player's side. Faction numbers are indices into <see cref="Factions"/>.</summary>
    public const int AllyFaction = 0;
    public const int EnemyFaction = 1;

    /// <summary>The middle of each side's row of slots.</summary>
    public SceneObject? AlliesMarker;
    public SceneObject? EnemiesMarker;

    public SceneObject? MainCameraPrefab;
    public SceneObject? RunInCameraPrefab;
    public SceneObject? LimitBreakCameraPrefab;
    public SceneObject? IntroCameraPrefab;

    public Material? FlashWhiteMaterial;
    public SceneObject? GoldenMonsterImpact;
    public SceneObject? SummonEffect;

    /// <summary>How far the scene's lights may tint a body.</summary>
    public float MaxLightingTint = 0.5f;

    /// <summary>The turn engine of the battle under way, if there is one.</summary>
    public static SynchronizedGame? TurnEngine => HasInstance ? Instance.GameManager : null;

    /// <summary>
    /// Looked up on first use and then kept; a null result is looked up again. The SynchronizedGame
    /// has to sit on the same object as this component.
    /// </summary>
    public SynchronizedGame GameManager => field != null ? field : field = Get<SynchronizedGame>()!;
    public SceneObject? CentreMarker { get; private set; }
    public BattleArena? Arena { get; private set; }
    public List<Light> SceneLights { get; } = [];
    public Camera? MainCamera { get; private set; }
    public Animator? CameraAnimator { get; private set; }
    public GameCamera? BattleCamera => MainCamera != null ? MainCamera.Get<GameCamera>() : null;

    protected override bool Persistent => false;

    private static DungeonFlow Run => DungeonFlow.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        CentreMarker = new SceneObject("CentreMarker", Object);
        // The midpoint of the two sides: markers at x = -4 and x = 6 put it at 1. If either is
        // missing, the marker stays where it was created.
        if (AlliesMarker != null && EnemiesMarker != null)
            CentreMarker.Position = (AlliesMarker.Position + EnemiesMarker.Position) / 2;
        RecallGameSpeed();
    }

    protected override void Start()
    {
        if (Session.iPhoneX)
            KeepClearOfNotch();
        // Tossed before anybody is created, since GetTurnOrder reads the winner when players meet.
        DoCoinToss();
        Show(QuitButton, false);
        Show(DebugButtons, false);
        CreateStuff();
        SceneLights.Clear();
    }

    protected override void Update()
    {
        SceneLights.RemoveAll(static light => light == null);
        // This also covers a scene without a run, where CreateStuff makes nobody: the steps below
        // read Run and could not do without it.
        if (Combatants.Count == 0)
            return;

        if (GameManager.IsWaitingToStart)
            BeginRoundWhenReady();
        // Deaths come before the celebration, so that FollowCelebration judges the board as they
        // have left it.
        HandleDeaths();
        if (GameManager.IsWaitingForCelebrationAnimations)
            FollowCelebration();
        UpdateHud();
        // Running out of time costs the player the battle by felling the heroes. It comes last, so
        // HandleDeaths meets them on the next frame. The two checks keep it from striking before
        // the round has begun or after the result is out.
        if (IsOutOfTime && !GameManager.IsWaitingToStart && !GameManager.IsShowingCompletion)
            FellAllHeroes();
    }

    /// <summary>Takes over the arena and the camera settings of the dungeon's scene.</summary>
    public void ConnectToScene()
    {
        // Arena and camera are checked separately, so a later call can pick up whichever was not
        // found before and leaves the other alone.
        if (Arena == null && SceneObject.FindInScenes("Arena") is var stage && stage != null)
            AdoptArena(stage.Get<BattleArena>());
        if (MainCamera == null && SceneObject.FindInScenes("Main Camera") is var standIn && standIn != null)
            ReplaceCamera(standIn);
    }

    public void RegisterLights(SceneObject root) => SceneLights.AddRange(root.GetAllInChildren<Light>());

    public void AddAllCamerasToPool()
    {
        Pool(RunInCameraPrefab, 1, keepActive: true);
        Pool(LimitBreakCameraPrefab, 3, keepActive: false);
        Pool(IntroCameraPrefab, 3, keepActive: false);

        static void Pool(SceneObject? template, int count, bool keepActive)
        {
            if (template != null)
                GameCamera.CreateCamera(template.Require<GameCamera>(), count, keepActive);
        }
    }

    private void AdoptArena(BattleArena? arena)
    {
        Arena = arena;
        if (arena == null)
            return;

        var dungeon = Run.Dungeon;
        // The dungeon's theme replaces the arena's only if the override is switched on and a theme
        // is set.
        if (dungeon != null && dungeon.overrideEnvironmentTheme && dungeon.environmentTheme != null)
            arena.DefaultTheme = dungeon.environmentTheme;
        // The arena's own lights replace whatever was registered before; lights meant to last must
        // be registered after this.
        SceneLights.Clear();
        SceneLights.AddRange(new[] { arena.DirectionalLight, arena.PointLight }.Present());
    }

    private void ReplaceCamera(SceneObject standIn)
    {
        if (MainCameraPrefab == null)
            return;

        var rig = MainCameraPrefab.Clone();
        MainCamera = rig.GetInChildren<Camera>();
        CameraAnimator = rig.GetInChildren<Animator>();
        if (MainCamera != null)
        {
            if (standIn.TryGet(out Camera? original))
                (MainCamera.Background, MainCamera.Clear) = (original.Background, original.Clear);
            CopyFog(standIn, MainCamera.Object);
        }

        standIn.Destroy();
        AddAllCamerasToPool();
    }

    /// <summary>The camera carries both kinds of fog, so that the quality setting can switch between them.</summary>
    private static void CopyFog(SceneObject from, SceneObject to)
    {
        // Copied only if both cameras have height fog; otherwise the new camera's fog keeps its
        // own values.
        if (to.TryGet(out HeightFog? fog) && from.TryGet(out HeightFog? sceneFog))
        {
            (fog.Mode, fog.Color, fog.Density) = (sceneFog.Mode, sceneFog.Color, sceneFog.Density);
            (fog.StartDistance, fog.Height) = (sceneFog.StartDistance, sceneFog.Height);
            fog.HeightScale = sceneFog.HeightScale;
        }

        // These distances hold when the scene has no FastFog. The colours then come from the
        // height fog, which by now has the scene's colour if there was one to copy.
        var fast = new FastFog { startDist = 20, endDist = 60 };
        if (from.TryGet(out FastFog? sceneFast))
        {
            (fast.startDist, fast.endDist) = (sceneFast.startDist, sceneFast.endDist);
            (fast.fogColor, fast.backgroundColor) = (sceneFast.fogColor, sceneFast.backgroundColor);
        }
        else if (fog != null)
            fast.fogColor = fast.backgroundColor = fog.Color;

        // The fast fog stands in where screen space effects are not allowed. With them allowed it
        // is added switched off, and the height fog and bloom stay as they were.
        fast.Enabled = !Settings.AllowScreenSpaceEffects();
        to.Add(fast);
        if (!fast.Enabled)
            return;

        // Left on, the height fog would be drawn on top of the fast one.
        if (fog != null)
            fog.Enabled = false;
        if (to.TryGet(out Bloom? bloom))
            bloom.Enabled = false;
    }
}
