/*
 * Puts a timed challenge's dungeons and building into the world and takes the building away again.
 * The sequence copy hangs under this object, while the building hangs under the Gauntlet's map
 * site, so destroying the challenge does not remove it and DestroyBuilding has to be called first.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>A location that is on the map for a while only, in place of the Gauntlet.</summary>
public sealed class Challenge : ConfigComponent<Challenge.ChallengeConfig>
{
    public sealed class ChallengeConfig : ConfigBase
    {
        [Unmapped]
        public string dateAvailability = "";
        public string onboardingEvent = "";
        public bool alwaysNightTime;
    }

    /// <summary>
    /// The definition, which outlives this challenge; a run under way is moved onto it when the
    /// challenge is dropped.
    /// </summary>
    public DungeonSequence dungeonSequence;
    public string onboardingEvent = "";
    public SceneObject? uiPrefab;
    public SceneObject? buildingPrefab;
    public bool alwaysNightTime;

    /// <summary>The live copy of the sequence.</summary>
    public DungeonSequence? DungeonSequence => GetInChildren<DungeonSequence>();

    /// <summary>Where challenges stand, while the map is there.</summary>
    public static MapLocation? Site =>
        WorldMap.HasInstance ? WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Gauntlet) : null;

    public void InstantiateDungeonSequence() => dungeonSequence.Clone(Object);

    public void InstantiateBuilding()
    {
        if (buildingPrefab == null || Site is var site && site == null)
            return;

        // Clears a building left by an earlier call. It also shows the Gauntlet again, so the
        // hiding must come after it.
        DestroyBuilding();
        ShowGauntlet(site, false);
        // DestroyBuilding finds the building by this name.
        buildingPrefab.Clone(site.Object).Name = buildingPrefab.Name;
    }

    public void DestroyBuilding()
    {
        if (buildingPrefab == null || Site is var site && site == null)
            return;

        if (site.Object.Find(buildingPrefab.Name) is var building && building != null)
            building.DestroyNow();
        ShowGauntlet(site, true);
    }

    private static void ShowGauntlet(MapLocation site, bool shown)
    {
        if (site.Object.TryGet(out MeshRenderer? renderer))
            renderer.Enabled = shown;
        // Only the first child is switched, so the Gauntlet's model must stay first under the
        // site.
        if (site.Object.Children is [var first, ..])
            first.SetActive(shown);
    }
}
