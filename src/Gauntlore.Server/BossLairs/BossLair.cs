namespace Gauntlore.Server.BossLairs;

/// <summary>
/// The boss lair: events that come round on the server's clock, each a boss that every player fights alone. The
/// server keeps the player's keys, the boss's level, health and rest, and the heroes' rests, and answers the lair's
/// read with all of them.
/// </summary>
public static partial class BossLair
{
    public const string Source = "bosslair";

    /// <summary>The event that runs now, the round it is of, and when it began and ends, in seconds since 1970.</summary>
    internal sealed record Running(BossEventRecord Event, string Id, long Start, long End);

    [Get("v1/player/bosslair")]
    private static object Read(Call call)
    {
        var config = ConfigOrNull(call);
        var running = config != null ? RunningNow(call, config) : null;
        var record = config != null ? Current(call, config, running) : new BossLairRecord();
        return new
        {
            numKeys = record.numKeys,
            timeTillNextKey = config != null ? SecondsToNextKey(call, config, record) : -1,
            timeTillBossEnds = running != null ? running.End - call.Now : 0,
            timeTillNextBoss = config != null ? SecondsToNextEvent(call, config) : -1,
            bossLevel = record.bossLevel,
            bossHealth = record.bossHealth,
            cooldownTimeRemaining = RestLeft(call, record),
            guildMembersUsed = record.guildMembersUsed,
            lastArchetypesUsed = record.lastArchetypesUsed,
            minionsDefeated = record.minionsDefeated,
            cardOffersBought = record.cardOffersBought,
            chatMessageTimestamps = record.chatMessageTimestamps,
            hasBoughtSecondWind = record.hasBoughtSecondWind,
            archetypeCooldownTimestamps = record.archetypeCooldownTimestamps,
            archetypeTimesPushed = record.archetypeTimesPushed,
            serverTime = call.Time.ToUnixTimeMilliseconds(),
            currentBossEvent = EventReply(running),
        };
    }

    /// <summary>Every key is sent, with empty ids where no event runs.</summary>
    private static BossEventRecord EventReply(Running? running)
    {
        if (running == null)
            return new BossEventRecord();

        var authored = running.Event;
        return new BossEventRecord
        {
            eventId = running.Id,
            startTime = running.Start * 1000,
            bossConfigId = authored.bossConfigId,
            sceneName = authored.sceneName,
            battlegroundElement = authored.battlegroundElement,
            battlegroundElementBuff = authored.battlegroundElementBuff,
            seasonalEventString = authored.seasonalEventString,
            bossElement = authored.bossElement,
            auraAbilityId = authored.auraAbilityId,
            doUseDebuffResistance = authored.doUseDebuffResistance,
            passiveAbilityIds = authored.passiveAbilityIds,
            specialWeaknesses = authored.specialWeaknesses,
        };
    }

    internal static BossLairConfig Config(Call call) =>
        ConfigOrNull(call) ?? throw new Refusal("The boss lair is closed");

    private static BossLairConfig? ConfigOrNull(Call call) =>
        call.Config.All<BossLairConfig>().Values.SingleOrDefault();

    /// <summary>
    /// The events come round one after another: round n of the lair's recurrence holds the n-th event of the list,
    /// cycling, under an id of its own so that each round starts every player afresh.
    /// </summary>
    internal static Running? RunningNow(Call call, BossLairConfig config)
    {
        if (config.bossEvents.Count == 0 || Recurrence(call, config) is not { } recurrence)
            return null;

        var (period, duration) = recurrence;
        var round = period.Index(call.Now);
        if (round < 0 || period.Into(call.Now) >= duration)
            return null;

        var shown = config.bossEvents[(int)(round % config.bossEvents.Count)];
        var start = period.StartOf(round);
        return new(shown, $"{shown.eventId}-{round}", start, start + duration);
    }

    private static (Period Period, long Duration)? Recurrence(Call call, BossLairConfig config)
    {
        if (config.recurrenceAvailability == "")
            return null;

        var recurrence = call.Config.Get<RecurrenceAvailabilityConfig>(config.recurrenceAvailability);
        var length = Math.Max(1, (long)recurrence.periodSeconds);
        var duration = Math.Clamp((long)recurrence.durationSeconds, 1, length);
        return (new Period(recurrence.start / 1000, length), duration);
    }

    // −1 when no event will ever come, so that the client's countdown stays idle.
    private static long SecondsToNextEvent(Call call, BossLairConfig config) =>
        config.bossEvents.Count > 0 && Recurrence(call, config) is { } recurrence
            ? recurrence.Period.Left(call.Now)
            : -1;

    /// <summary>The player's record of the running event, started afresh when the event is new, its keys topped up.</summary>
    internal static BossLairRecord Current(Call call, BossLairConfig config, Running? running)
    {
        var record = call.State<BossLairRecord>();
        if (running != null && record.eventId != running.Id)
            StartAfresh(call, config, running, record);
        Refill(call, config, record);
        return record;
    }

    private static void StartAfresh(Call call, BossLairConfig config, Running running, BossLairRecord record)
    {
        (record.eventId, record.eventStart, record.numKeys, record.keyStamp) = (
            running.Id,
            running.Start,
            config.maxKeys,
            call.Now
        );
        (record.bossLevel, record.bossHealth, record.restEnds, record.restLength) = (0, 0, 0, 0);
        (record.minionsNeeded, record.minionsDefeated, record.cardOffersBought) = (0, 0, 0);
        (record.hasBoughtSecondWind, record.fighting, record.healthAtStart) = (false, null, 0);
        (record.totalDamage, record.finishTime, record.rivalTurns) = (0, 0, 0);
        record.guildMembersUsed = [];
        record.lastArchetypesUsed = [];
        record.chatMessageTimestamps = [.. new long[BossLairRules.ChatKinds]];
        record.archetypeCooldownTimestamps = [.. new long[BossLairRules.RestSlots]];
        record.archetypeTimesPushed = [.. new int[BossLairRules.RestSlots]];
    }

    /// <summary>A key comes back every interval while the player holds fewer than the most; bought ones may go over.</summary>
    private static void Refill(Call call, BossLairConfig config, BossLairRecord record)
    {
        var interval = Math.Max(1, config.keyGainInterval);
        if (record.numKeys >= config.maxKeys)
        {
            record.keyStamp = call.Now;
            return;
        }

        var come = (call.Now - record.keyStamp) / interval;
        record.numKeys = (int)Math.Min(config.maxKeys, record.numKeys + come);
        record.keyStamp = record.numKeys >= config.maxKeys ? call.Now : record.keyStamp + come * interval;
    }

    // −1 with every key held: nothing is coming.
    internal static long SecondsToNextKey(Call call, BossLairConfig config, BossLairRecord record) =>
        record.numKeys >= config.maxKeys ? -1 : Math.Max(1, config.keyGainInterval) - (call.Now - record.keyStamp);

    internal static long RestLeft(Call call, BossLairRecord record) => Math.Max(0, record.restEnds - call.Now);

    /// <summary>The running event and the player's record of it, or a refusal where none runs.</summary>
    internal static (BossLairConfig Config, Running Event, BossLairRecord Record) Open(Call call)
    {
        var config = Config(call);
        var running = RunningNow(call, config) ?? throw new Refusal("No boss is in the lair");
        call.Require(call.Profile.fameLevel >= config.fameLevelRequried, "Fame too low");
        return (config, running, Current(call, config, running));
    }

    /// <summary>The highest milestone's level: the boss is beaten for good there, or one level on after second wind.</summary>
    internal static int MaxBossLevel(Call call, BossLairConfig config) =>
        config.bossRewardIds.Select(id => call.Config.Get<MilestoneScore>(id).score).DefaultIfEmpty(0).Max();

    internal static bool IsCompleted(Call call, BossLairConfig config, BossLairRecord record) =>
        record.bossLevel >= MaxBossLevel(call, config) + (record.hasBoughtSecondWind ? 1 : 0);

    [ConfigTypes("MilestoneRewardConfig")]
    internal sealed class MilestoneScore
    {
        public int score = 0;
    }
}
