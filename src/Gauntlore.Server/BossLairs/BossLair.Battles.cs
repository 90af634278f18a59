/*
 * Settles fights with the event's boss: the start command checks the heroes and charges keys, and
 * one of the two defeat commands then closes the fight. They share the player's BossLairRecord,
 * which Open brings up to date first. Its fighting list is set at the start and cleared by Fought,
 * so a result is accepted only after a start. A bossHealth of 0 stands for whole health, which
 * HealthAt works out from the current bossLevel. Boss rests are kept in seconds, hero rests in
 * milliseconds. RivalFight applies wounds and rests for the server's own players without keys or
 * an open fight.
 */
using Gauntlore.Server.Campaign;
using Gauntlore.Server.Daily;
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.BossLairs;

/// <summary>The lair's fights: a key a hero, a guild mate's hero once an event, the boss's wounds and its rests.</summary>
public static partial class BossLair
{
    /// <summary>
    /// A borrowed hero comes on top, so a fight takes one to three heroes.
    /// </summary>
    private const int MostOwnHeroes = 2;

    /// <summary>
    /// Read only by SlotOf, which turns a hero's class and first element into a rest slot.
    /// </summary>
    [ConfigTypes("ArchetypeConfig")]
    private sealed class HeroKind
    {
        public int archetypeClass = 0;
        public List<int> elements = [];
    }

    /// <summary>
    /// The checks come before keys are spent or rests are set. The borrowed hero costs a key like
    /// the others but gets no rest slot; its limit is the entry in guildMembersUsed.
    /// </summary>
    [Command("bosslair_started")]
    private static object Started(Call call, List<string> archetypes, string? guildMemberUsed = null)
    {
        var (config, running, record) = Open(call);
        call.Require(RestLeft(call, record) < 1, "The boss is resting");
        call.Require(!IsCompleted(call, config, record), "The boss is beaten");
        call.Require(archetypes.Count <= MostOwnHeroes, "Two of the player's heroes at most");
        call.Require(archetypes.Distinct().Count() == archetypes.Count, "A hero is named twice");
        var now = call.Time.ToUnixTimeMilliseconds();
        foreach (var hero in archetypes)
        {
            call.Require(call.Rows<OwnedHero>().Find(hero) != null, "Not the player's hero");
            call.Require(record.archetypeCooldownTimestamps[SlotOf(call, hero)] <= now, "The hero is resting");
        }

        var borrowed = !string.IsNullOrEmpty(guildMemberUsed);
        if (borrowed)
            CheckLender(call, record, guildMemberUsed!);
        var heroes = archetypes.Count + (borrowed ? 1 : 0);
        call.Require(heroes > 0, "A fight needs a hero");
        call.Require(record.numKeys >= heroes, "Not enough keys");

        // Spending from a full stock starts the wait for the next key now. Below full the stamp
        // stays, so time already waited still counts.
        if (record.numKeys >= config.maxKeys)
            record.keyStamp = call.Now;
        record.numKeys -= heroes;
        if (borrowed)
            record.guildMembersUsed.Add(guildMemberUsed!);
        // A second loop, because two heroes can share a slot: set in the checking loop, the first
        // hero's rest would make the second look as if it were resting.
        foreach (var hero in archetypes)
        {
            var slot = SlotOf(call, hero);
            var rest = BossLairRules.RestLength(
                config.heroCooldownBase,
                config.heroCooldownPerBossMilestone,
                config.heroCooldownPerGemPush,
                record.bossLevel,
                record.archetypeTimesPushed[slot]
            );
            record.archetypeCooldownTimestamps[slot] = now + rest * 1000L;
        }
        // With only a borrowed hero the fighting list is empty but not null, so the fight still
        // counts as open. healthAtStart takes the raw value, where 0 means whole health.
        record.lastArchetypesUsed = [.. archetypes];
        (record.fighting, record.healthAtStart) = ([.. archetypes], record.bossHealth);
        Quests.Deeds.FoeMet(call, HealthAt(call, config, running, record));

        return new
        {
            keys = record.numKeys,
            timeTillNextKey = SecondsToNextKey(call, config, record),
            guildHeroesUsed = string.Join(",", record.guildMembersUsed),
            archetypeCooldownTimestamps = record.archetypeCooldownTimestamps,
        };
    }

    /// <summary>A mate of the player's own guild, met in this event for the first time.</summary>
    private static void CheckLender(Call call, BossLairRecord record, string mate)
    {
        var guild = call.Profile.playerGuild;
        // Without this check two players who both have no guild would pass as mates below, since
        // null equals null.
        call.Require(!string.IsNullOrEmpty(guild), "The player has no guild");
        call.Require(mate != call.PlayerId, "A player cannot lend to themselves");
        var lender = call.Store.Find<Profile>(mate);
        call.Require(lender != null && lender.playerGuild == guild, "Not a guild mate");
        call.Require(!record.guildMembersUsed.Contains(mate), "That mate cannot lend again");
    }

    /// <summary>The boss fell: it rises a level, rests, and the milestone of the level reached may be claimed.</summary>
    [Command("bosslair_bossdefeated")]
    private static object BossDefeated(Call call, int damage)
    {
        var (config, running, record) = Open(call);
        Fought(call, record);
        call.Require(damage >= 1, "A won fight did some damage");
        var max = MaxBossLevel(call, config);
        call.Require(!IsCompleted(call, config, record), "The boss is beaten");

        // The health the server holds is added, not the reported damage. It must be read before
        // the level rises, because whole health depends on the level.
        record.totalDamage += HealthAt(call, config, running, record);
        Quests.Sightings.Saw(call, Quests.Deeds.Kill);
        var from = record.bossLevel;
        record.bossLevel++;
        record.bossHealth = 0;

        // After second wind the last milestone is fought for once more.
        var (reachedFrom, reachedTo) = record.bossLevel > max ? (max - 1, max) : (from, record.bossLevel);
        // With a highest milestone of 20, the win that lifts the boss from 20 to 21 passes 19 and
        // 20 here.
        MilestoneTracks.Reach(call, config.bossRewardIds, reachedFrom, reachedTo);
        // Only the first arrival at the top level sets the time. It is at least 1, since 0 means
        // not finished.
        if (record.bossLevel == max && record.finishTime == 0)
            record.finishTime = Math.Max(1, call.Now - record.eventStart);

        // Called after the level has risen, so the rest and its minions are those of the new
        // level.
        Rest(call, config, record);
        return new { cooldownTimeRemaining = RestLeft(call, record), bossLevel = record.bossLevel };
    }

    /// <summary>The heroes fell or gave up: the boss keeps the health it was left with, never more than its whole.</summary>
    [Command("bosslair_heroesdefeated")]
    private static void HeroesDefeated(Call call, int damage, int bossHealth)
    {
        var (config, running, record) = Open(call);
        Fought(call, record);
        var before = HealthAt(call, config, running, record);
        // The floor is 1 because a stored 0 would be read as whole health.
        var left = Math.Clamp(bossHealth, 1, MaxHealth(call, config, running, record));
        // A report above the earlier health adds nothing: from 500 to 700 the total stays, though
        // 700 is stored.
        record.totalDamage += Math.Max(0, before - left);
        record.bossHealth = left;
    }

    /// <summary>While the boss rests, each of its minions felled in a fight elsewhere shortens the rest; enough end it.</summary>
    [Command("bosslair_miniondefeated")]
    private static object MinionDefeated(Call call, string minionConfigId)
    {
        var config = Config(call);
        var running = RunningNow(call, config);
        var record = Current(call, config, running);
        // TakeFoe stands last, so it is called only when an event runs, the boss rests and the
        // minion is one of its own.
        var counts =
            running != null
            && RestLeft(call, record) >= 1
            && MinionsOf(call, running).Contains(minionConfigId)
            && Runs.TakeFoe(call, minionConfigId);
        if (counts)
        {
            record.minionsDefeated++;
            var needed = Math.Max(1, record.minionsNeeded);
            // Each minion takes an equal share, rounded up: a rest of 3600 seconds with 7 needed
            // loses 515 at a time, and the seventh ends it whatever is left.
            record.restEnds =
                record.minionsDefeated >= needed
                    ? call.Now
                    : record.restEnds - (long)Math.Ceiling(record.restLength / (double)needed);
        }
        return new { cooldownTimeRemaining = RestLeft(call, record), didDecreaseCooldown = counts };
    }

    /// <summary>
    /// A fight of one of the server's own players at a moment of the event: it deals a share of the boss's whole health,
    /// and a boss brought down rises a level and rests from then.
    /// </summary>
    internal static void RivalFight(
        Call call,
        BossLairConfig config,
        Running running,
        BossLairRecord record,
        long at,
        double share
    )
    {
        if (record.restEnds > at || IsCompleted(call, config, record))
            return;
        var before = HealthAt(call, config, running, record);
        // A share of 0.3 against a whole health of 1000 deals 500. The floor of 1 keeps a fight
        // from doing nothing.
        var damage = Math.Max(1, (int)(MaxHealth(call, config, running, record) * (0.2 + share)));
        if (damage < before)
        {
            record.totalDamage += damage;
            record.bossHealth = before - damage;
            return;
        }

        record.totalDamage += before;
        record.bossLevel++;
        record.bossHealth = 0;
        if (record.bossLevel == MaxBossLevel(call, config) && record.finishTime == 0)
            record.finishTime = Math.Max(1, at - record.eventStart);
        Rest(call, config, record);
        // Rest counts from the present, so the end moves back to count from the fight: at 9000,
        // with now 10000 and a rest of 600, it goes from 10600 to 9600.
        record.restEnds -= call.Now - at;
    }

    /// <summary>
    /// Clearing the list lets a started fight be reported once; a second report is refused until
    /// another start.
    /// </summary>
    private static void Fought(Call call, BossLairRecord record)
    {
        call.Require(record.fighting != null, "No fight with the boss is open");
        record.fighting = null;
    }

    /// <summary>
    /// Callers raise bossLevel first. A negative length becomes 0, which leaves no rest, and the
    /// count of minions has a cap but no floor, so MinionDefeated raises it to at least 1.
    /// </summary>
    private static void Rest(Call call, BossLairConfig config, BossLairRecord record)
    {
        var minutes = config.bossCooldownMinsBase + config.bossCooldownMinsPerBossLevel * record.bossLevel;
        record.restLength = Math.Max(0, minutes) * Period.Minute;
        record.restEnds = call.Now + record.restLength;
        record.minionsDefeated = 0;
        record.minionsNeeded = Math.Min(
            config.minionsNumMax,
            config.minionsNumBase + config.minionsNumPerBossLevel * record.bossLevel
        );
    }

    /// <summary>
    /// Ids also listed among the boss's monsters are left out, as are empty ones.
    /// </summary>
    private static List<string> MinionsOf(Call call, Running running)
    {
        var boss = call.Config.Get<BossConfig>(running.Event.bossConfigId);
        return [.. boss.relatedBossMinionConfigIds.Except(boss.relatedBossMonsterConfigIds).Where(id => id != "")];
    }

    /// <summary>
    /// The result indexes both archetypeCooldownTimestamps and archetypeTimesPushed. Only the first
    /// element counts, and a hero without elements is taken as element 0.
    /// </summary>
    private static int SlotOf(Call call, string hero)
    {
        var kind = call.Config.Get<HeroKind>(hero);
        return BossLairRules.SlotOf(kind.archetypeClass, kind.elements.FirstOrDefault());
    }

    /// <summary>The boss's health now: its whole health where the record holds 0.</summary>
    private static int HealthAt(Call call, BossLairConfig config, Running running, BossLairRecord record) =>
        record.bossHealth > 0 ? record.bossHealth : MaxHealth(call, config, running, record);

    /// <summary>
    /// Depends on the record's bossLevel twice, through the combat level and directly in the final
    /// formula, so a caller that wants the health of the level just fought must ask before raising
    /// it.
    /// </summary>
    internal static int MaxHealth(Call call, BossLairConfig config, Running running, BossLairRecord record)
    {
        var boss = call.Config.Get<BossConfig>(running.Event.bossConfigId);
        var level = BossLairRules.CombatLevel(
            config.bossCombatLevelUpCurve.overrides,
            record.bossLevel,
            MaxBossLevel(call, config)
        );
        // An hpArchetype outside the list, or an empty id there, falls back to a default curve
        // instead of failing.
        var curve = config.bossHPArchetypes.ElementAtOrDefault(boss.hpArchetype) is { } id and not ""
            ? call.Config.Get<HealthDataConfig>(id)
            : new HealthDataConfig();
        var globals = call.Globals;
        var health = globals.Value(
            curve.levelUpData,
            level,
            globals.BaseValue(curve.baseValueCategory) + (int)curve.baseValueOffset
        );
        return BossLairRules.MaxHealth(
            boss.healthBonusPerLevel,
            level,
            health,
            config.encountersPerLevel,
            record.bossLevel
        );
    }
}
