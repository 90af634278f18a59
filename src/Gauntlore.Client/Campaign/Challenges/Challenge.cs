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

    public DungeonSequence dungeonSequence;
    public string onboardingEvent = "";
    public SceneObject? uiPrefab;
    public SceneObject? buildingPrefab;
    public bool alwaysNightTime;

    /// <summary>The live copy of the sequence.</summary>
    public DungeonSequence? DungeonSequence => GetInChildren<DungeonSequence>();

    public void InstantiateDungeonSequence() => dungeonSequence.Clone(Object);

    [Pending]
    public void InstantiateBuilding() { }

    [Pending]
    public void DestroyBuilding() { }
}
