/*
 * Ties a building to the MapPlace that claims its location, looked up afresh at each use. That
 * place dresses the building on creation, undresses it on destruction and is asked every frame
 * whether the alert should show, while taps go on to FrontEnd. Where no place claims the location,
 * nothing is dressed and the alert stays off.
 */
namespace Gauntlore.Client.Hub;

/// <summary>A building of the main map. The hub decides what a tap on it opens.</summary>
public class MapLocation : LocationBase
{
    public FrontEnd.MapLocation location;
    public string LocationTag = "";

    /// <summary>What its feature dressed the building in, such as the season's decoration of the boss lair.</summary>
    public SceneObject? mapAdditions { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        MapPlace.Of(location)?.Dress(this);
    }

    protected override void Update()
    {
        base.Update();
        if (AlertUI != null)
            AlertUI.SetActive(!MapNews.IsShowing && HasNews());
    }

    protected override void OnDestroy() => MapPlace.Of(location)?.Undress(this);

    /// <summary>
    /// Availability is tested first, so a building that is both unavailable and held by the
    /// tutorial counts as Locked. OnClick passes that state on to FrontEnd and refuses only
    /// OnboardingLocked on the spot.
    /// </summary>
    public override ELockState GetLockState() =>
        !FrontEnd.IsLocationAvailable(location) ? ELockState.Locked
        : TutorialLink.IsLocked(location) ? ELockState.OnboardingLocked
        : ELockState.Unlocked;

    public override void OnClick(bool zoom_in)
    {
        if (LockState == ELockState.OnboardingLocked)
            MessageBoxManager.Refuse("ONBOARDING_BUILDING_LOCKED".Localise());
        else if (FrontEnd.HasInstance)
            FrontEnd.Instance.OnLocationTapped(location);
    }

    public override string GetTextTag() => LocationTag;

    public override void ZoomIn() => ZoomIn("MapZoomIn");

    public override void ZoomOut(bool force_in)
    {
        var inView = WorldMap.HasInstance && (WorldMap.Instance.Campaign || WorldMap.Instance.Tavern);
        var pose = inView ? "DungeonZoomOut" : "MapZoomOut";
        if (force_in)
            ZoomOut(pose, "MapZoomIn");
        else
            ZoomOut(pose);
    }

    public void SetHidden(bool isHidden)
    {
        // The object itself is left active, so its own renderers and box colliders are switched
        // one by one, while its children are switched whole.
        foreach (var part in Object.Components.Where(part => part is Renderer or BoxCollider).ToList())
            part.Enabled = !isHidden;
        foreach (var child in Object.Children.ToList())
            child.SetActive(!isHidden);
        if (UI != null)
            UI.SetActive(!isHidden);
    }

    public void ClearMapAdditions()
    {
        if (mapAdditions != null)
            mapAdditions.Destroy();
        mapAdditions = null;
    }

    private bool HasNews() => MapPlace.Of(location) is { } place && place.HasNews;
}
