using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

// The fights with the boss: the hero a guild mate lends, the start, the hooks the battle calls, and the results.
public sealed partial class BossLairManager
{
    private GuildMember? chosenGuildMember;
    private Player? cachedPlayerData;
    private Archetype? chosenGuildHero;
    private int bossDamageTaken;

    // The lost fight's last known health of the boss, for a surrender made when it is no longer on the field.
    private int lastKnownBossHealth;

    public bool HasAssignedGuildHero => chosenGuildHero != null && chosenGuildMember != null;
    public Archetype? GuildHero => chosenGuildHero;
    public GuildMember? GuildPlayerDonor => chosenGuildMember;

    public bool HasUsedGuildMember(string guildMemberId) => guildMembersUsed.Contains(guildMemberId);

    public int BossDamageTaken
    {
        get => bossDamageTaken;
        set => bossDamageTaken = value;
    }

    private static TeamOrderWindow? Team => FrontEnd.HasInstance ? FrontEnd.Instance.teamOrderWindow : null;

    public int NumAssignedHeroes
    {
        get
        {
            var team = Team;
            var own = team != null ? Enumerable.Range(0, 2).Count(team.IsTeamSlotFilled) : 0;
            return own + (HasAssignedGuildHero ? 1 : 0);
        }
    }

    /// <summary>Lends a mate's hero for the next fight, or with nothing given takes it back.</summary>
    public void AssignGuildHero(GuildMember? guildMember, Player? playerData, Archetype? guildHero)
    {
        if (cachedPlayerData != null && cachedPlayerData != playerData)
        {
            cachedPlayerData.Object.Destroy();
            cachedPlayerData = null;
        }
        cachedPlayerData = playerData;
        if (playerData != null)
            playerData.Object.SetParent(Object, keepWorld: false);
        (chosenGuildHero, chosenGuildMember) = (guildHero, guildMember);
        guildHeroChanged.Value?.Invoke();
    }

    public void ClearCachedGuildHero() => AssignGuildHero(null, null, null);

    /// <summary>Every hero takes a key, and the boss must be there; the fight is fought in the lair's one room.</summary>
    public void Battle(bool doesWantAutoBattle)
    {
        if (lairKeys < NumAssignedHeroes)
        {
            BossLairUI.Instance.OpenNotEnoughKeysUI(-1, null);
            return;
        }
        if (Cooldown.Seconds >= 1 || bossLairDungeon == null)
            return;

        PrepAndCacheBoss();
        if (preparedBossCombatant == null)
            return;

        var room = bossLairDungeon.GetRoom(0);
        room.combatants.Clear();
        room.combatants.Add(
            new DungeonBase.CombatantData
            {
                combatant = preparedBossCombatant,
                levelOffset = BossCombatLevel,
                maxInRoom = 1,
            }
        );

        var run = DungeonFlow.Instance;
        run.Dungeon = bossLairDungeon;
        run.SceneName = bossEvent?.sceneName ?? "";
        run.GameMode = EGameMode.BossLair;
        run.PlayerTeam.Initialise(2);

        List<string> heroes = [];
        var counted = 0;
        var team = Team;
        if (team != null)
        {
            foreach (var member in team.SelectedTeam.Take(2))
            {
                if (member == null)
                    continue;
                heroes.Add(member.Archetype.Id);
                run.PlayerTeam.AddTeamMember(member.Archetype, doesWantAutoBattle, false);
                counted++;
            }
        }
        object args = new { archetypes = heroes };
        if (HasAssignedGuildHero)
        {
            run.PlayerTeam.AddTeamMember(chosenGuildHero!, doesWantAutoBattle, true);
            args = new { archetypes = heroes, guildMemberUsed = chosenGuildMember!.playerId };
            counted++;
        }

        bossDamageTaken = 0;
        lastKnownBossHealth = BossCurrHealth;
        Backend.Command("bosslair_started", args, then: resp => OnStarted(resp, doesWantAutoBattle, counted));
        if (team != null)
            team.SaveTeamOrder();
        FrontEnd.Instance.StartDungeonCrawl();
        run.StartDungeon();
    }

    private void OnStarted(JsonNode resp, bool auto, int heroes)
    {
        DebugLog("Server  response: " + resp.ToJsonString());
        if (resp.Has("keys"))
            lairKeys = resp.Int("keys");
        if (resp.Has("timeTillNextKey"))
            NextKey.Seconds = resp.Int("timeTillNextKey");
        if (resp.Has("guildHeroesUsed"))
            guildMembersUsed = [.. resp.Text("guildHeroesUsed").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        if (resp.Has("archetypeCooldownTimestamps"))
            archetypeCooldownTimestamps = CopyOver(
                archetypeCooldownTimestamps,
                resp.Items("archetypeCooldownTimestamps"),
                node => node.GetValue<long>()
            );
        Analytics.OnBossLairEnter(auto, heroes);
    }

    /// <summary>The reply's entries go over the stored ones from the first; a longer reply makes the array longer.</summary>
    private static T[] CopyOver<T>(T[]? stored, JsonArray reply, Func<JsonNode, T> read)
    {
        var result = stored == null || stored.Length < reply.Count ? new T[reply.Count] : stored;
        if (stored != null && result != stored)
            Array.Copy(stored, result, stored.Length);
        for (var i = 0; i < reply.Count; i++)
            result[i] = reply[i] is { } item ? read(item) : default!;
        return result;
    }

    /// <summary>Every battle of every mode: a fight fought while the boss rests may end with the boss back.</summary>
    public void OnBattleStarted()
    {
        TestShouldShowBossIsBackUI();
        wasBossAvailableAtTheStartOfTheLastBattle = Cooldown.Seconds < 1;
    }

    public void OnBossDamageTaken(int damage)
    {
        bossDamageTaken += damage;
        DebugLog($"OnBossDamageTaken [{damage}]");
    }

    /// <summary>A blow to the boss: the health it is left with is what a surrender reports, if it falls from view.</summary>
    public void NoteBossHealth(int health) => lastKnownBossHealth = health;

    public void OnDungeonComplete(Action action)
    {
        var damage = Math.Max(1, bossDamageTaken);
        DebugLog($"Boss damage taken [{damage}]");
        Backend.Command(
            "bosslair_bossdefeated",
            new { damage },
            overlay: true,
            then: resp =>
            {
                DebugLog("Server  response: " + resp.ToJsonString());
                if (HasAssignedGuildHero)
                    SendChatMessage(
                        [
                            "BL_BOSS_DEFEATED_WITH_ALLY_CHAT_MESSAGE",
                            Player.PlayerName,
                            BossLocName,
                            chosenGuildMember!.name,
                        ],
                        EChatMessageType.BOSS_DEFEATED_WITH_ALLY
                    );
                else
                    SendChatMessage(
                        ["BL_BOSS_DEFEATED_CHAT_MESSAGE", Player.PlayerName, BossLocName],
                        EChatMessageType.BOSS_DEFEATED
                    );
                Analytics.OnBossLairBattleOver("win");
                if (resp.Has("cooldownTimeRemaining"))
                    Cooldown.Seconds = resp.Int("cooldownTimeRemaining");
                var level = resp.Int("bossLevel", 0);
                if (level != 0)
                    RaiseLevel(level);
                ReleaseGuildHero();
                action();
            }
        );
    }

    private void RaiseLevel(int level)
    {
        var track = milestoneRewardsController;
        if (hasBoughtSecondWind)
        {
            track.Initialise([.. bossRewards.Present()], bossLevel - 1, MaxBossLevel, true);
            track.Score = bossLevel - 1;
        }
        track.IncrementScore(level - bossLevel);
        bossLevel = level;
        PrepAndCacheBoss();
    }

    /// <summary>
    /// A lost or abandoned fight: the boss keeps its wounds. A boss no longer on the field when the fight is given up
    /// reports the health last seen, not none, which would heal it.
    /// </summary>
    public void OnDungeonFailed(Action? action, int bossRemainingHealth, bool isSurrender)
    {
        var health = bossRemainingHealth > 0 ? bossRemainingHealth : Math.Max(1, lastKnownBossHealth);
        bossHealth = health;
        Backend.Command(
            "bosslair_heroesdefeated",
            new { damage = bossDamageTaken, bossHealth = health },
            overlay: true,
            then: _ =>
            {
                if (!isSurrender)
                    SendChatMessage(
                        ["BL_BOSS_VICTORIOUS_CHAT_MESSAGE", Player.PlayerName, BossLocName],
                        EChatMessageType.BOSS_VICTORIOUS
                    );
                Analytics.OnBossLairBattleOver(isSurrender ? "surrender" : "lose");
                ReleaseGuildHero();
                action?.Invoke();
            }
        );
    }

    /// <summary>A lent hero serves one fight: kept, it would be offered again against the server's "cannot lend again".</summary>
    private void ReleaseGuildHero()
    {
        if (chosenGuildMember != null)
            ClearCachedGuildHero();
    }

    /// <summary>Any kill of the player's side while the boss rests may be one of its minions; the server decides.</summary>
    public void OnMonsterKilled(Combatant killer, Combatant c)
    {
        if (Cooldown.Seconds <= 0)
            return;

        Backend.Command(
            "bosslair_miniondefeated",
            new { minionConfigId = c.Id },
            then: resp =>
            {
                if (resp.Has("cooldownTimeRemaining"))
                {
                    Cooldown.Seconds = resp.Int("cooldownTimeRemaining");
                    OnBossCooldownUpdated();
                }
                if (!resp.Bool("didDecreaseCooldown", false))
                    return;

                HasBossCooldownBeenReduced = true;
                if (Cooldown.Seconds >= 1)
                    return;
                var toasts = ToastNotifier.Instance;
                if (toasts != null)
                    toasts.AddToast("BL_TOAST_MESSAGE".Localise());
                Pull();
            }
        );
    }

    public int GetDamageModifier(string playerHeroAttackCardId)
    {
        if (bossEvent is not { specialWeaknesses.Count: > 0 } current)
            return 100;
        var weakness = current.specialWeaknesses.Find(one => one.cardId == playerHeroAttackCardId);
        return weakness != null ? (int)weakness.percentBoost : 100;
    }

    public List<ArchetypeAbility> GetActiveEventStaticBuffs()
    {
        var buff = bossEvent != null ? elementalBuffs.GetValueOrDefault(bossEvent.battlegroundElement) : null;
        return buff != null ? [buff] : [];
    }

    public MilestoneReward? NextMilestoneReward =>
        hasBoughtSecondWind
            ? bossRewards.LastOrDefault()
            : bossRewards.Present().FirstOrDefault(reward => reward.score == bossLevel + 1);

    public void ActivateRewardsUI() => milestoneRewardsController.ActivateUI(false);
}
