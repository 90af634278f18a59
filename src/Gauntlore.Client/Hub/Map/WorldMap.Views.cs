using System.Collections;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Hub;

// With neither flag set, the main map is shown.
public sealed partial class WorldMap
{
    internal const string BackToMain = "MS_BACK_TO_MAIN";

    /// <summary>The time between two steps of a view's coming and going.</summary>
    internal const float Beat = 0.1f;

    private Routine? tavernRoutine;

    public bool Campaign { get; set; }
    public bool Tavern { get; set; }

    public void OnTavernTapped()
    {
        Restart(ref tavernRoutine, Tavern ? CloseTavern() : OpenTavern());
        Tavern = !Tavern;
    }

    public void GoToMainMap()
    {
        if (Campaign)
            OnCampaignTapped();
        if (Tavern)
            OnTavernTapped();
    }

    public IEnumerator GoToTavern()
    {
        if (Campaign)
        {
            Restart(ref campaignRoutine, CloseCampaign());
            yield return campaignRoutine;
        }
        Campaign = false;
        if (!Tavern)
            OnTavernTapped();
    }

    internal static IEnumerator Reveal<T>(List<T> places, T? alreadyShown = null)
        where T : LocationBase, IPathedLocation
    {
        foreach (var place in places.Where(place => place.Object.IsActiveInTree))
        {
            place.ShowPath(Beat);
            if (place == alreadyShown)
                continue;

            yield return Wait.Seconds(Beat / 2);
            place.SetTrigger("Appear");
        }
    }

    private IEnumerator OpenTavern()
    {
        TutorialLink.Tell("OpenTavern");
        Fly("Tavern", Kind.Tavern);
        SingleOut(Kind.Tavern);
        yield return Wait.Seconds(Beat);
        yield return Reveal(tavernSubLocations);
    }

    internal IEnumerator CloseTavern()
    {
        TutorialLink.Tell("CloseTavern");
        yield return ReturnToMainMap(Kind.Tavern, "MS_TAVERN", tavernSubLocations);
        Tavern = false;
    }

    internal IEnumerator ReturnToMainMap(Kind opened, string title, IEnumerable<LocationBase> places)
    {
        Fly("MainMap", TownGate);
        if (GetLocation(opened) is var door && door != null)
            door.SetTrigger("Unselect");
        SetLabel(opened, title);
        foreach (var place in places.Where(place => place.Object.IsActiveInTree))
            place.SetTrigger("Disappear");

        yield return Wait.Seconds(Beat);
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
        running?.Stop();
        running = StartRoutine(steps);
    }
}
