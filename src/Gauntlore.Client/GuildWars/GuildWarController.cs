namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarController : Singleton<GuildWarController>
{
    public GuildWarEvent? ActiveGuildWarEvent { get; set; }

    public new void OnQuit() { }

    public bool IsValidGameMode(EGameMode mode) => false;

    public GuildWarEvent? GetRelevantEvent() => null;

    public List<ArchetypeAbility> GetActiveEventStaticBuffs() => [];

    public void OnWin(int healthPercent, int turns, Action action) => action();

    public void OnLose(int healthPercent, int turns, Action action) => action();

    public string EventBragId => "";

    public GuildWar? CachedGuildWar => null;

    public int currentBattlePlayerScore;

    public int currentBattleBragScore;

    public int currentBattleBragCardScore;

    public bool ShouldShowGuildWarsSideButton => false;

    public bool HasEventToAnnounce => false;

    public int SecondsToEventStart => -1;

    public void Pull(Action? then, bool overlay) { }

    public void PullEventData() { }

    public void ShowBattlelog() { }

    public void PresentPeriodicAnnouncement() { }

    public bool ThereIsAnActiveGuildWarEvent => false;

    public bool LeavingGuildForbidden => false;

    public bool DeletingGuildForbidden => false;

    public bool ChangingMemberPositionForbidden => false;
}
