namespace Gauntlore.Client.BossLairs;

[Pending]
public sealed class BossLairManager : Singleton<BossLairManager>
{
    public SceneObject weaknessBuffTemplate;

    public int BossCombatLevel => 1;

    public string BossEventId => "";

    public Boss? GetCurrentBoss() => null;

    public bool IsBossCombatant(Combatant combatant) => false;

    public int GetDamageModifier(string cardId) => 100;

    public void OnMonsterKilled(Combatant dealer, Combatant victim) { }

    public void OnDungeonFailed(Action? action, int bossRemainingHealth, bool isSurrender) { }

    public bool ShouldDisplayRewardsFirst { get; set; }

    public int BossDamageTaken { get; set; }

    public void OnBattleStarted() { }

    public void OnDungeonComplete(Action action) => action();

    public int BossMaxHealth => 1;

    public int BossCurrHealth => 1;

    public void OnBossDamageTaken(int damage) { }

    public int NumBossLairKeys { get; set; }

    public Dictionary<string, int> ArchetypeCooldowns { get; } = [];

    public int NumAssignedHeroes => Enumerable.Range(0, 2).Count(FrontEnd.Instance.teamOrderWindow.IsTeamSlotFilled);

    public int GetArchetypeCooldownSeconds(Archetype hero) => ArchetypeCooldowns.GetValueOrDefault(hero.Id);

    public float GetArchetypeCooldownAsDecimal(Archetype hero) => GetArchetypeCooldownSeconds(hero) > 0 ? 0 : 1;

    public static event Action OnBossEventLoaded
    {
        add { }
        remove { }
    }

    public List<BossLairSeasonalEventData> seasonalEventData = [];

    public string Id => "";

    public BossEvent? CurrBossEvent { get; set; }

    public int CurrBossLevel => 0;

    public bool IsBossLairVisbile => true;

    public bool IsBossLairUnlocked => false;

    public bool ShouldShowBossIsBackUI => false;

    public bool HasBossCooldownBeenReduced { get; set; }

    public void Pull(Action? then = null) { }

    public void ActivateUI() { }

    public void ShowBossIsBackUI() { }
}
