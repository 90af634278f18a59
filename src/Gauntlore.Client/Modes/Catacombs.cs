/*
 * Holds the current attempt and answers the rest with fixed values. Callbacks that take an action
 * run it at once, so the caller's flow goes on without a wait. Health is read from the attempt
 * where the hero is part of it.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Catacombs : Singleton<Catacombs>
{
    public int dailyAttempts;

    public int AttemptsLeft => 0;

    public int TotalCatacombsDungeonsEntered { get; set; }

    public int TotalCatacombsDungeonsWon { get; set; }

    public void OnDungeonComplete(Action action) => action();

    public void OnLose(Action action) => action();

    public void OnBeatWave(int wavesWon) { }

    public void NextDungeon() { }

    public void OnArchetypeDeath(Combatant combatant) { }

    /// <summary>
    /// The two lists run side by side: health value i belongs to archetype i.
    /// </summary>
    public sealed record AttemptData(List<Archetype> archetypes, List<int> archetypeHealthValues)
    {
        /// <summary>When the attempt began, in milliseconds since 1970.</summary>
        public long timeStamp { get; init; }
    }

    public AttemptData? CurrentAttempt { get; set; }

    /// <summary>
    /// With no attempt the lookup gives null, and for a hero outside it -1; both fail the pattern
    /// and fall back to the hero's own health.
    /// </summary>
    public int GetHealth(Archetype hero) =>
        CurrentAttempt?.archetypes.IndexOf(hero) is >= 0 and var place
            ? CurrentAttempt.archetypeHealthValues[place]
            : hero.Health;

    public int fameLevelRequired;

    public string Id => "";

    public bool IsUnlocked => false;

    public bool ShouldDisplayRewardsFirst { get; set; }

    public void Pull(Action? then = null) { }

    public void ActivateUI(int floor) { }

    public sealed record Floor(string name, int fameLevelRequired, List<MilestoneReward> Milestones);

    public List<Floor> levels => [];

    public int Level { get; set; }

    public void ChooseLevel(int level, bool afterRewards) { }

    /// <summary>Ends the attempt on the server, then runs <paramref name="then"/>.</summary>
    public void ResetAttempt(Action then) => then();

    public int DungeonIndex => 0;

    public List<int> CompletedLevels => [];
}
