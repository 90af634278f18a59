using Gauntlore.Server.Daily;
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Modes;

/// <summary>
/// The catacombs: keys that come back each day, one attempt at a floor at a time with the party's carried health,
/// best scores and won floors. An attempt lets the player claim its floor's consolation once it is lost, and its
/// milestones once it is won or banked, and nothing of it after it is reset.
/// </summary>
public static class Catacombs
{
    public const string Source = "catacombs";

    private sealed class CatacombsFailureRewardConfig;

    [Get("v1/player/catacombs")]
    private static object Read(Call call)
    {
        var record = Refilled(call);
        return new
        {
            record.attemptsLeft,
            record.currentAttempt,
            secondsToMoreAttempts = SecondsToMoreAttempts(call),
            record.maxScores,
            record.completedLevels,
            secondsToCooldown = 0,
            record.totalCatacombsDungeonsEntered,
            record.totalCatacombsDungeonsWon,
        };
    }

    /// <summary>A key for gems, for the attempt that the same packet enters.</summary>
    [Command("catacombs_buy_attempt")]
    private static object BuyAttempt(Call call, int level)
    {
        var record = Refilled(call);
        call.Require(record.currentAttempt == null, "An attempt is still open");
        var floor = OpenFloor(call, record, level);
        call.Profile.SpendGems(floor.gemCost);
        record.attemptsLeft++;
        record.boughtStamp = Stamp(call);
        return new { time_stamp = record.boughtStamp };
    }

    [Command("catacombs_enter")]
    private static object Enter(Call call, CatacombsAttempt attempt_data)
    {
        var record = Refilled(call);
        call.Require(record.currentAttempt == null, "An attempt is still open");
        call.Require(record.attemptsLeft > 0, "No key left");
        var floor = OpenFloor(call, record, attempt_data.level);
        call.Require(attempt_data.dungeon == floor.dungeonIds.FirstOrDefault(), "Not the floor's first dungeon");
        CheckParty(call, floor, attempt_data);
        call.Require(attempt_data.score == 0, "A new attempt has beaten nothing");

        record.attemptsLeft--;
        var stamp = record.boughtStamp != 0 ? record.boughtStamp : Stamp(call);
        record.boughtStamp = 0;
        record.currentAttempt = new CatacombsAttempt
        {
            level = attempt_data.level,
            archetypes = [.. attempt_data.archetypes],
            archetypeHealthValues = [.. attempt_data.archetypeHealthValues],
            dungeon = attempt_data.dungeon,
            gemAttempt = attempt_data.gemAttempt,
            state = CatacombsAttempt.InProgress,
            timeStamp = stamp,
        };
        record.totalCatacombsDungeonsEntered++;
        return new { time_stamp = stamp };
    }

    /// <summary>A dungeon that is not the floor's last was won: the attempt moves on to the next one.</summary>
    [Command("catacombs_update")]
    private static void Update(
        Call call,
        CatacombsAttempt attempt_data,
        List<string> rewards,
        int level,
        List<string> archetypes
    )
    {
        var record = call.State<CatacombsRecord>();
        var attempt = Playing(call, record);
        var dungeons = FloorOf(call, attempt.level).dungeonIds;
        var next = dungeons.IndexOf(attempt.dungeon) + 1;
        call.Require(next < dungeons.Count, "The floor's last dungeon is won with catacombs_win");
        call.Require(
            attempt_data.timeStamp == attempt.timeStamp && attempt_data.level == attempt.level,
            "Not the open attempt"
        );
        call.Require(attempt_data.dungeon == dungeons[next], "Not the next dungeon");
        call.Require(attempt_data.score == attempt.score + 1, "One dungeon is won at a time");
        call.Require(archetypes.SequenceEqual(attempt.archetypes), "Not the attempt's party");
        call.Require(
            attempt_data.archetypes.SequenceEqual(attempt.archetypes)
                && attempt_data.archetypeHealthValues.Count == attempt.archetypes.Count,
            "Not the attempt's party"
        );
        call.Require(rewards.Count == 0, "A dungeon of the catacombs pays nothing of its own");

        Quests.Deeds.FoesFought(call, attempt.dungeon, won: true);
        attempt.dungeon = attempt_data.dungeon;
        attempt.score++;
        attempt.archetypeHealthValues = [.. attempt_data.archetypeHealthValues.Select(health => Math.Max(0, health))];
        record.totalCatacombsDungeonsWon++;
        KeepScore(record, attempt);
    }

    /// <summary>The floor's last dungeon was won. The attempt stays, won, until the screen has shown it and resets it.</summary>
    [Command("catacombs_win")]
    private static void Win(Call call)
    {
        var record = call.State<CatacombsRecord>();
        var attempt = Playing(call, record);
        var floor = FloorOf(call, attempt.level);
        call.Require(attempt.dungeon == floor.dungeonIds.LastOrDefault(), "The floor has dungeons left");

        attempt.score++;
        attempt.state = CatacombsAttempt.Won;
        Quests.Deeds.FoesFought(call, attempt.dungeon, won: true);
        record.totalCatacombsDungeonsWon++;
        KeepScore(record, attempt);
        if (!record.completedLevels.Contains(attempt.level))
            record.completedLevels.Add(attempt.level);
        MilestoneTracks.Reach(call, floor.milestoneIds, 0, attempt.score);
    }

    /// <summary>A battle was lost: the floor's consolation may be claimed, until the attempt is reset.</summary>
    [Command("catacombs_lose")]
    private static void Lose(Call call)
    {
        var record = call.State<CatacombsRecord>();
        var attempt = Playing(call, record);
        attempt.state = CatacombsAttempt.Lost;
        Quests.Deeds.FoesFought(call, attempt.dungeon, won: false);
        KeepScore(record, attempt);
        if (FloorOf(call, attempt.level).failureRewardId is { } consolation && consolation != "")
            Loot.OpenItemClaims(call, Source, consolation, keys: false);
    }

    /// <summary>
    /// Ends the attempt. One still in play is banked: the milestones its score has reached are paid. Whatever of a
    /// lost attempt's consolation was not claimed goes with it.
    /// </summary>
    [Command("catacombs_reset")]
    private static void Reset(Call call)
    {
        var record = call.State<CatacombsRecord>();
        if (record.currentAttempt is { state: CatacombsAttempt.InProgress } banked && banked.score > 0)
            MilestoneTracks.Reach(call, FloorOf(call, banked.level).milestoneIds, 0, banked.score);
        record.currentAttempt = null;
        Ledger.Close(call, Source);
    }

    /// <summary>The keys come back once a day: a player below the day's count is topped up to it.</summary>
    private static CatacombsRecord Refilled(Call call)
    {
        var record = call.State<CatacombsRecord>();
        var today = DailyQuestCommands.Days.Index(call.Now);
        if (record.keysDay == today)
            return record;

        record.keysDay = today;
        record.attemptsLeft = Math.Max(record.attemptsLeft, Config(call).dailyAttempts);
        return record;
    }

    // Never 0 or less, or the client would ask again every second.
    private static long SecondsToMoreAttempts(Call call) => Math.Max(1, DailyQuestCommands.Days.Left(call.Now));

    private static CatacombsConfig Config(Call call) =>
        call.Config.All<CatacombsConfig>().Values.SingleOrDefault() ?? throw new Refusal("The catacombs are closed");

    private static CatacombsLevelConfig FloorOf(Call call, int level) =>
        Config(call).levels.ElementAtOrDefault(level) ?? throw new Refusal($"No floor {level}");

    /// <summary>A floor that the player may choose: the fame reached, and the floor below it won.</summary>
    private static CatacombsLevelConfig OpenFloor(Call call, CatacombsRecord record, int level)
    {
        var config = Config(call);
        var floor = FloorOf(call, level);
        var fame = call.Profile.fameLevel;
        call.Require(fame >= config.fameLevelRequired && fame >= floor.fameLevelRequired, "Fame too low");
        call.Require(level == 0 || record.completedLevels.Contains(level - 1), "The floor below is not won");
        return floor;
    }

    private static void CheckParty(Call call, CatacombsLevelConfig floor, CatacombsAttempt attempt)
    {
        var party = attempt.archetypes;
        call.Require(party.Count == floor.partySize, "Not the floor's party size");
        call.Require(party.Distinct().Count() == party.Count, "A hero is named twice");
        call.Require(party.TrueForAll(id => call.Rows<OwnedHero>().Find(id) != null), "Not the player's hero");
        call.Require(
            attempt.archetypeHealthValues.Count == party.Count && attempt.archetypeHealthValues.TrueForAll(h => h > 0),
            "A new party starts whole"
        );
    }

    private static CatacombsAttempt Playing(Call call, CatacombsRecord record)
    {
        if (record.currentAttempt is { state: CatacombsAttempt.InProgress } attempt)
            return attempt;
        throw new Refusal("No attempt in play");
    }

    private static void KeepScore(CatacombsRecord record, CatacombsAttempt attempt)
    {
        var key = attempt.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        record.maxScores[key] = Math.Max(record.maxScores.GetValueOrDefault(key), attempt.score);
    }

    private static long Stamp(Call call) => call.Time.ToUnixTimeMilliseconds();
}
