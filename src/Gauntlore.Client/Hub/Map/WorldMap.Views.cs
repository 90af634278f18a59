/*
 * Holds the steps that the map's places share for opening and closing their views. SingleOut
 * leaves one building standing, relabelled as the way back, and Reveal brings in the view's
 * places; ReturnToMainMap undoes both. The two sequences are routines that wait between steps, and
 * Restart runs such a routine in place of an earlier one.
 */
using System.Collections;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Hub;

// With neither flag set, the main map is shown.
public sealed partial class WorldMap
{
    internal const string BackToMain = "MS_BACK_TO_MAIN";

    /// <summary>The time between two steps of a view's coming and going.</summary>
    internal const float Beat = 0.1f;

    public bool Campaign { get; set; }
    /// <summary>
    /// Shares the zoom-out pose with Campaign, but unlike it leaves the openings of buildings to be
    /// told.
    /// </summary>
    public bool Tavern { get; set; }

    /// <summary>Closes whichever view is open.</summary>
    public void GoToMainMap()
    {
        foreach (var place in GameFeatures.All<MapPlace>())
            place.LeaveView(this);
    }

    internal static IEnumerator Reveal<T>(List<T> places, T? alreadyShown = null)
        where T : LocationBase, IPathedLocation
    {
        // The filter is lazy, so a place is tested only when its turn comes, after the earlier
        // waits.
        foreach (var place in places.Where(place => place.Object.IsActiveInTree))
        {
            place.ShowPath(Beat);
            if (place == alreadyShown)
                continue;

            // The path takes a full Beat to fill, so the place is triggered when it is about half
            // drawn.
            yield return Wait.Seconds(Beat / 2);
            place.SetTrigger("Appear");
        }
    }

    internal IEnumerator ReturnToMainMap(Kind opened, string title, IEnumerable<LocationBase> places)
    {
        if (GameFeatures.All<MapPlace>().FirstOrDefault(place => place.IsTheMapsMiddle) is { } middle)
            Fly("MainMap", middle.Location);
        if (GetLocation(opened) is var door && door != null)
            door.SetTrigger("Unselect");
        SetLabel(opened, title);
        foreach (var place in places.Where(place => place.Object.IsActiveInTree))
            place.SetTrigger("Disappear");

        yield return Wait.Seconds(Beat);
        // The opened building is left out because SingleOut never made it disappear; it got
        // "Unselect" above instead.
        foreach (var building in mapLocations.Where(building => building.location != opened))
            building.SetTrigger("Appear");
    }

    /// <summary>Leaves one building standing, as the way back.</summary>
    internal void SingleOut(Kind kind)
    {
        foreach (var building in mapLocations)
            building.SetTrigger(building.location == kind ? "Select" : "Disappear");
        SetLabel(kind, BackToMain);
    }

    internal void SetLabel(Kind kind, string tag)
    {
        if (GetLocation(kind) is var building && building != null)
            building.SetLabel(tag);
    }

    internal void Fly(string pose, Kind around)
    {
        if (TouchCamera != null && GetLocation(around) is var building && building != null)
            TouchCamera.ApplyOverride(pose, building.Object, Ease.OutCubic);
    }

    internal void Restart(ref Routine? running, IEnumerator steps)
    {
        // Stopping first keeps two sequences from triggering the same places in turn. Triggers
        // already set are not taken back.
        running?.Stop();
        running = StartRoutine(steps);
    }
}
