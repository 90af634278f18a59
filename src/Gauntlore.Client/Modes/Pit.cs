/*
 * Holds the Pit's state for its callers: the player's and the current event, the opponent, keys,
 * battle counts and the cooldown of each hero. Results of a fight go through OnWin and OnLose,
 * which run the given action.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Pit : Singleton<Pit>
{
    public int Score => 0;

    public int WinStreak => 0;

    /// <summary>The quest whose objective led here, whose party rule the team window shows.</summary>
    public Quest? PitQuest { get; set; }

    public MilestoneRewardsController? milestoneRewardsController;

    public bool PauseWinStreakTimer { get; set; }

    public int Stamina { get; set; }

    public int MaxStamina => 0;

    public int TotalPitBattles { get; set; }

    public int TotalPitWins { get; set; }

    public int PlayerEventRank => 0;

    public PitEvent? CurrentEvent { get; set; }

    public PitEvent? PlayerEvent { get; set; }

    public new void OnQuit() { }

    public Matchmaking.Opponent? Opponent { get; set; }

    public bool Quit { get; set; }

    /// <summary>
    /// The action runs before this returns, so the caller's next line comes after it.
    /// </summary>
    public void OnWin(Action action) => action();

    public void OnLose(Action action) => action();

    public int SecondsToCurrentEventEnd => int.MaxValue;

    public int archetypeCooldownTime = 3600;

    public Dictionary<string, int> ArchetypeCooldowns { get; } = [];

    /// <summary>
    /// A hero without an entry has a cooldown of 0.
    /// </summary>
    public int GetArchetypeCooldown(Archetype hero) => ArchetypeCooldowns.GetValueOrDefault(hero.Id);

    /// <summary>
    /// A fraction of 1, not of 100: 900 seconds left of 3600 give 0.25. The cast prevents
    /// whole-number division, which would give 0.
    /// </summary>
    public float GetArchetypeCooldownPercent(Archetype hero) =>
        (float)GetArchetypeCooldown(hero) / archetypeCooldownTime;

    public int fameLevelRequired;

    public string Id => "";

    public bool IsUnlocked { get; set; }

    public bool ShouldShowEventFinished => false;

    public void Pull(Action? then = null) { }

    public void ShowUI() { }
}
