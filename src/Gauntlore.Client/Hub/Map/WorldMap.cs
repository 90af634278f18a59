namespace Gauntlore.Client.Hub;

/// <summary>The island under the hub: its locations with their name plates, its three views, and its day and night.</summary>
public sealed partial class WorldMap : Singleton<WorldMap>
{
    public List<MapLocation> mapLocations = [];
    public List<PathedMapLocation> tavernSubLocations = [];
    public SceneObject? pitAlertBadge;
    public StateMachine? Sun;
    public TouchCamera? TouchCamera;
    public Canvas UIRoot;
    public SceneObject labelLayer;
    public SceneObject MapLocationUI;
    public SceneObject LocationAlertUI;
    public SceneObject DungeonLocationUI;

    private readonly ActivationController activation = new();

    public bool DayTime { get; private set; }

    protected override bool Persistent => false;

    public bool IsCameraFlying => TouchCamera != null && TouchCamera.Zooming;

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalisationManager.Reworded += RewordLabels;
    }

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= RewordLabels;
        base.OnDestroy();
    }

    private void RewordLabels()
    {
        if (UIRoot != null)
            LocalisationManager.Reword(UIRoot);
    }

    protected override void Start()
    {
        Tavern = false;
        if (TouchCamera != null)
        {
            activation.Add(TouchCamera.Object, WorldCameraActive);
            SetUpFog(TouchCamera.Object);
        }

        CreateLabels();
        foreach (var place in GameFeatures.All<MapPlace>())
            place.MapStarted(this);
        UpdateTimeOfDay(true);
    }

    protected override void Update()
    {
        activation.Update();
        UpdateTimeOfDay(false);

        labelLayer.GetOrAdd<OpacityGroup>().Alpha = IsUnderAModeScreen() ? 0 : 1;
        if (CanIntroduceLocations())
            IntroduceLocations(Session.Instance.Player);
    }

    /// <summary>
    /// The player is in, no loading screen covers the map (one that fades out lets the pointer through), no overlay is
    /// up, and the map's camera would take a drag: the map or a window that it opened by itself, such as the day's
    /// calendar, is what the player acts on. The launcher's start timer waits for this.
    /// </summary>
    public static bool IsReached =>
        GameFlow.State == "FrontEnd"
        && Session.State == "LoggedIn"
        && FrontEnd.HasInstance
        && HasInstance
        && TutorialLink.HasCompleted("InteractWithMap")
        && Instance.TouchCamera is { Enabled: true, Zooming: false, DisableMovement: false } camera
        && camera.Object.IsActiveInTree
        && !AsyncLevelLoader.Instance.IsShowing
        && !ConnectingUI.Instance.IsShowing();

    /// <summary>The map is reached and nothing stands over its middle: a drag there would move the map.</summary>
    public static bool TakesInput => IsReached && !TouchCamera.IsOverGUI(Device.Current.ScreenSize / 2);

    public MapLocation? GetLocation(FrontEnd.MapLocation kind) =>
        mapLocations.Find(building => building.location == kind);

    /// <summary>Shows a part of the map, such as a building's badge, while it is wanted.</summary>
    public void ShowWhile(SceneObject part, Func<bool> isShown) => activation.Add(part, isShown);

    public void UpdateTimeOfDay(bool force)
    {
        if (Sun == null)
            return;

        var isDay =
            Clock.LocalNow.Hour is > 6 and <= 20 && !GameFeatures.All<MapPlace>().Any(place => place.KeepsNight);
        if (isDay == DayTime && !force)
            return;

        DayTime = isDay;
        Sun.SendEvent(isDay ? "Sun_Rise" : "Sun_Set");
        foreach (var piece in mapLocations.SelectMany(place => place.GetAllInChildren<DayNightActivation>(true)))
            piece.Object.SetActive(piece.DayTime == isDay);
    }

    /// <summary>False while a screen covers the whole map.</summary>
    public bool WorldCameraActive() => !HubScreens.IsCovered(MapCover.Sight);

    public void UpdateCameraActivation() => activation.Update();

    private static void SetUpFog(SceneObject camera)
    {
        var heightFog = camera.Get<HeightFog>();
        if (!camera.TryGet<FastFog>(out var linearFog))
        {
            linearFog = camera.Add(new FastFog { startDist = 10, endDist = 25 });
            if (heightFog != null)
                linearFog.fogColor = heightFog.Color;
        }

        linearFog.Enabled = !Settings.AllowScreenSpaceEffects();
        if (!linearFog.Enabled)
            return;
        if (heightFog != null)
            heightFog.Enabled = false;
        if (camera.TryGet<Bloom>(out var bloom))
            bloom.Enabled = false;
    }

    /// <summary>Tells, once, of each building that has opened; one whose feature has no id yet stands locked.</summary>
    private static void IntroduceFeatures(Player player)
    {
        foreach (var place in GameFeatures.All<MapPlace>())
            if (place.Introduced is { Length: > 0 } id && place.HasOpened && !player.IntroducedLocations.Contains(id))
                MapNews.Current?.Opened(place.Location);
    }

    private void CreateLabels()
    {
        List<MapLocation> buildings = [.. mapLocations, .. tavernSubLocations];
        foreach (var building in buildings)
            building.UI = MapLocationUI.Clone(labelLayer);
        foreach (var place in GameFeatures.All<MapPlace>())
            place.PutUpPlates(this);
        buildings.ForEach(building => building.CreateLocationAlert(labelLayer, LocationAlertUI));
    }

    /// <summary>
    /// The dungeon screen and the modes' screens only dim the map, and its name plates would show between their panels.
    /// </summary>
    private static bool IsUnderAModeScreen() => HubScreens.IsCovered(MapCover.NamePlates);

    /// <summary>
    /// The news of a place is told over the map itself, where its light falls: not over a screen, window or message
    /// box that stands on the map (but the place's own dungeons, which the finder opens with it), nor while a lesson
    /// has the floor, between its words too, or it would come up over whatever the lesson is showing.
    /// </summary>
    public static bool NewsOfAPlaceWaits =>
        TutorialLink.HasTheFloor
        || HubScreens.TheMapIsCoveredButForItsDungeons
        || (MessageBoxManager.HasInstance && MessageBoxManager.Instance.IsShowingMessage());

    private bool CanIntroduceLocations() =>
        FrontEnd.HasInstance
        && TouchCamera != null
        && !TouchCamera.Zooming
        && HubScreens.IsLetterBoxOff
        && !MapNews.IsShowing
        && !HubScreens.IsCovered(MapCover.Introductions)
        && !NewsOfAPlaceWaits;

    private void IntroduceLocations(Player player)
    {
        if (!Campaign)
            IntroduceFeatures(player);
        else
            foreach (var place in GameFeatures.All<MapPlace>())
                place.IntroduceInView(this, player);
        MapNews.Current?.TellOfPlaces();
    }
}
