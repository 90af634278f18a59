/*
 * Leads a tap on the map to the building's own feature, and says whether a building can be visited
 * at all.
 */
namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    private static Player Player => Session.Instance.Player;

    public static bool IsLocationAvailable(MapLocation location) =>
        MapPlace.Of(location) is { } place && place.IsBuilt && place.IsAvailable;

    /// <summary>Leads to the feature of a building.</summary>
    public void OnLocationTapped(MapLocation location)
    {
        // Any stops at the first check that holds back, so later checks are not asked.
        if (
            MapPlace.Of(location) is { IsBuilt: true } place
            && !GameFeatures.All<EntryCheck>().Any(check => check.HoldsBack(place))
        )
            place.Visit();
    }
}
