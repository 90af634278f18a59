namespace Gauntlore.Client.Daily;

/// <summary>A place of the map that has opened: a beam falls on it while the news is up, and it pulses.</summary>
public sealed class ProgressEventLocationUI : ProgressEventUI
{
    public SceneObject? GodRayPrefab;

    /// <summary>The name of the place, under the news that a place is open.</summary>
    public Label? placeName;

    private const float Rise = 9;

    private bool read;

    public SceneObject? GodRay { get; private set; }

    private ProgressEvents.ProgressEventLocation? News => ProgressEvent as ProgressEvents.ProgressEventLocation;

    private static bool DungeonsClosed => !FrontEnd.HasInstance || !FrontEnd.Instance.AreDungeonsOpen;

    public override void OnActivate()
    {
        var place = News?.locationObject;
        if (placeName != null)
        {
            var named = place != null && place.TryGet<LocationBase>(out var where) ? where.GetTextTag() : "";
            placeName.Text = named.Localise();
            placeName.Object.SetActive(named != "");
        }
        if (GodRayPrefab == null || place == null)
            return;

        GodRay = GodRayPrefab.Clone(place.Position + new Vector3(0, Rise, 0), Quaternion.Identity);
        Tween.MoveTo(GodRay, place.Position, 1).Eased(Ease.OutQuad);
        AddPulse(place);
        if (!DungeonsClosed)
            return;

        if (place.TryGet<LocationBase>(out var location))
            location.ZoomIn();
        if (place.TryGet<DungeonSequenceLocation>(out var sequence))
        {
            sequence.ShowPath(0);
            var paths = WorldMap.Instance.dungeonSequenceLocations;
            var next = paths.ElementAtOrDefault(paths.IndexOf(sequence) + 1);
            if (next != null)
                next.ShowPath(2);
        }
    }

    public override void OnDeactivate()
    {
        read = true;
        OnboardingManager.SendEvent("LocationProgressEventDismiss");
        var place = News?.locationObject;
        if (place != null)
        {
            RemovePulse(place);
            if (DungeonsClosed)
                Leave(place);
        }

        if (GodRay != null)
        {
            Tween.MoveTo(GodRay, GodRay.Position + new Vector3(0, Rise, 0), 0.5f).Eased(Ease.InQuad);
            GodRay.Destroy(1);
        }
    }

    /// <summary>A pop-up that goes with its map before the player has read it leaves its news to be told again.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!read && News != null)
            ProgressEvents.Unread(News);
    }

    public void AddPulse(SceneObject target)
    {
        if (!target.TryGet<UIPulse>(out _))
            target.Add<UIPulse>();
    }

    public void RemovePulse(SceneObject target)
    {
        if (target.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }

    /// <summary>Back to the map while more is left to introduce; otherwise into the place that was introduced.</summary>
    private static void Leave(SceneObject place)
    {
        if (place.TryGet<MapLocation>(out var building))
            building.ZoomOut(false);
        else if (place.TryGet<DungeonSequenceLocation>(out var sequence))
        {
            var introduced = Session.Instance.Player.IntroducedLocations;
            if (DungeonManager.Instance.OpenDungeonSequences.Exists(open => !introduced.Contains(open.Id)))
                sequence.ZoomOut(false);
            else
                sequence.OnClick(false);
        }
    }
}
