using Gauntlore.Server.Daily;
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Modes;

/// <summary>
/// The Pit: keys that come back one at a time, fights against other players' stored heroes, points with a streak
/// bonus, tournaments that take turns on the server's clock, and the rank tier of a finished one, claimable once.
/// </summary>
public static class Pit
{
    private const int FightersInTeam = 2;

    [Get("v1/player/pit", Writes = true)]
    private static object Read(Call call)
    {
        var record = Current(call);
        var schedule = PitSchedule.Of(call);
        var running = schedule.Running(call.Now);
        var next = schedule.Next(call.Now);
        var max = MaxStamina(call);
        return new
        {
            record.stamina,
            secondsToMoreStamina = record.stamina < max ? Math.Max(1, record.nextKeyAt - call.Now) : 0,
            record.purchasedStamina,
            record.playerEvent,
            currentEvent = running?.EventId,
            nextEvent = next?.EventId,
            record.score,
            winStreak = StreakOf(call, record),
            secondsToNextEventStart = next != null ? Math.Max(1, next.Start - call.Now) : 0,
            secondsToCurrentEventEnd = running != null ? Math.Max(1, running.End - call.Now + 1) : 0,
            archetypeCooldowns = record
                .cooldownEnds.Where(rest => rest.Value > call.Now)
                .ToDictionary(rest => rest.Key, rest => rest.Value - call.Now),
            secondsToWinStreakEnd = StreakOf(call, record) > 0 ? record.winStreakEnd - call.Now : 0,
            record.totalPitBattles,
            record.totalPitWins,
            playerEventRank = record.occurrence >= 0 ? PitRanking.RankOf(call, record.occurrence, call.PlayerId) : -1,
            currentEventRank = running != null ? PitRanking.RankOf(call, running.Number, call.PlayerId) : -1,
            fightLeftByClosing = TellOnce(record),
        };
    }

    /// <summary>Whether a bout was left by closing the game since the last read, which the game then tells.</summary>
    private static bool TellOnce(PitRecord record)
    {
        var left = record.leftByClosing;
        record.leftByClosing = false;
        return left;
    }

    [Command("pit_enter")]
    private static void Enter(Call call, List<string> archetypes)
    {
        var record = Current(call);
        var config = Config(call);
        call.Require(
            call.Profile.fameLevel >= config.fameLevelRequired || record.playerEvent != null,
            "The Pit is not open yet"
        );
        var running = PitSchedule.Of(call).Running(call.Now) ?? throw new Refusal("No tournament is running");
        call.Require(record.stamina > 0, "No key left");
        call.Require(
            archetypes.Count == FightersInTeam && archetypes.Distinct().Count() == FightersInTeam,
            "Not a team"
        );
        call.Require(archetypes.TrueForAll(id => call.Rows<OwnedHero>().Find(id) != null), "Not the player's hero");
        call.Require(
            archetypes.TrueForAll(id => record.cooldownEnds.GetValueOrDefault(id) <= call.Now),
            "A hero rests"
        );

        if (record.occurrence != running.Number)
            Join(call, record, running);
        if (record.stamina >= MaxStamina(call))
            record.nextKeyAt = call.Now + Math.Max(1, config.staminaPointRefillTime);
        record.stamina--;
        foreach (var hero in archetypes)
            record.cooldownEnds[hero] = call.Now + config.archetypeCooldownTime;
        record.totalPitBattles++;

        // The quit was sent at once and came first: this fight is over before it began.
        if (record.quitBeforeEntry.SequenceEqual(archetypes))
        {
            record.quitBeforeEntry = [];
            record.winStreak = 0;
            return;
        }
        (record.fight, record.fightOccurrence) = ([.. archetypes], running.Number);
    }

    [Command("pit_win")]
    private static object Win(
        Call call,
        List<string> archetypes,
        string opponent,
        int difficulty,
        [MayBeNegative] int secondsToWinStreakEnd
    )
    {
        var record = Fought(call, archetypes, opponent, difficulty);
        // The game may tell of the last blow a moment after the end, by its own count of the seconds: the bout was
        // still running then, so it is the loss that a bout still running at the end is, and says so.
        if (PitSchedule.Of(call).IsOver(record.fightOccurrence, call.Now))
            return Lost(call, record, opponent, 0, endedFirst: true);
        var config = Config(call);
        var streak = StreakOf(call, record);
        var points =
            config.winPoints.ElementAtOrDefault(difficulty) + call.Globals.Value(config.winStreakBonus, streak);
        record.winStreak = streak + 1;
        record.winStreakEnd = call.Now + config.winStreakTime;
        record.totalPitWins++;
        Score(call, record, points);
        return new
        {
            points,
            win_streak = record.winStreak,
            rank = PitRanking.RankOf(call, record.occurrence, call.PlayerId),
            opponent_score = PitRanking.ScoreOf(call, record.occurrence, opponent),
            opponent_rank = PitRanking.RankOf(call, record.occurrence, opponent),
        };
    }

    /// <summary>A fight still running when its tournament ended is lost, and earns nothing.</summary>
    [Command("pit_lose")]
    private static object Lose(Call call, List<string> archetypes, string opponent, int difficulty)
    {
        var record = Fought(call, archetypes, opponent, difficulty);
        var ended = PitSchedule.Of(call).IsOver(record.fightOccurrence, call.Now);
        return Lost(call, record, opponent, ended ? 0 : Config(call).lossPoints.ElementAtOrDefault(difficulty), ended);
    }

    private static object Lost(Call call, PitRecord record, string opponent, int points, bool endedFirst)
    {
        record.winStreak = 0;
        Score(call, record, points);
        return new
        {
            points,
            win_streak = 0,
            rank = PitRanking.RankOf(call, record.occurrence, call.PlayerId),
            opponent_score = PitRanking.ScoreOf(call, record.occurrence, opponent),
            opponent_rank = PitRanking.RankOf(call, record.occurrence, opponent),
            ended = endedFirst,
        };
    }

    /// <summary>
    /// Given up: no points, and the streak ends. It is sent at once, so it may come before its entry. A bout left by
    /// closing the game is told of at the next read.
    /// </summary>
    [Command("pit_quit")]
    private static void Quit(Call call, List<string> archetypes, bool closed = false)
    {
        var record = Current(call);
        call.Require(archetypes.Count <= FightersInTeam, "Not a team");
        record.leftByClosing |= closed;
        if (record.fight.Count > 0 && record.fight.SequenceEqual(archetypes))
        {
            // Given up against one of the opponents offered: the fight so far counts as far as any of them allows.
            Quests.Deeds.HeroesMet(call, record.offers.Keys, FightersInTeam);
            record.fight = [];
        }
        else
            record.quitBeforeEntry = [.. archetypes];
        record.winStreak = 0;
        record.offers.Clear();
    }

    /// <summary>Leaves a finished tournament, whose tier stays claimable; during one it changes nothing.</summary>
    [Command("pit_reset")]
    private static void Reset(Call call)
    {
        var record = Current(call);
        if (record.occurrence < 0 || !PitSchedule.Of(call).IsOver(record.occurrence, call.Now))
            return;
        Leave(call, record);
    }

    [Command("pit_buy_attempt")]
    private static object BuyAttempt(Call call)
    {
        var record = Current(call);
        var config = Config(call);
        var cost = call.Globals.Value(config.staminaCost, record.purchasedStamina);
        call.Profile.SpendGems(cost);
        record.stamina = MaxStamina(call);
        record.purchasedStamina++;
        return new { cost };
    }

    [On]
    private static void GiveKeys(Call call, PitKeysGranted granted) => Current(call).stamina += granted.Keys;

    [On]
    private static void Summarise(Call call, PlayerSummary summary)
    {
        var record = call.State<PitRecord>();
        if (PitSchedule.Of(call).Running(call.Now) is { } running && record.occurrence == running.Number)
            summary.arenaScore = record.score;
    }

    public static PitConfig Config(Call call) =>
        call.Config.All<PitConfig>().Values.SingleOrDefault() ?? throw new Refusal("The Pit is closed");

    public static int MaxStamina(Call call) => call.Globals.Value(Config(call).staminaLevels, 0);

    /// <summary>The player's record with the keys that have come back, and a finished tournament settled.</summary>
    public static PitRecord Current(Call call)
    {
        // The others play up to now first, so that a finished tournament's places are final when they are settled.
        var record = call.State<PitRecord>();
        var settling =
            record.occurrence >= 0
            && record.settled != record.occurrence
            && PitSchedule.Of(call).IsOver(record.occurrence, call.Now);
        PitOpponents.Seed(call, settling);
        var config = Config(call);
        var max = MaxStamina(call);
        if (!record.started)
            (record.started, record.stamina) = (true, max);

        var refill = Math.Max(1, config.staminaPointRefillTime);
        while (record.stamina < max && record.nextKeyAt <= call.Now)
        {
            record.stamina++;
            record.nextKeyAt += refill;
        }

        if (record.occurrence >= 0 && PitSchedule.Of(call).IsOver(record.occurrence, call.Now))
        {
            Settle(call, record);
            // A whole round went by: the same tournament runs again, and the old one is left behind.
            if (PitSchedule.Of(call).Running(call.Now) is { } running && running.EventId == record.playerEvent)
                Leave(call, record);
        }
        return record;
    }

    private static int StreakOf(Call call, PitRecord record) => record.winStreakEnd > call.Now ? record.winStreak : 0;

    private static PitRecord Fought(Call call, List<string> archetypes, string opponent, int difficulty)
    {
        var record = Current(call);
        call.Require(record.fight.Count > 0, "No fight was entered");
        call.Require(record.fight.SequenceEqual(archetypes), "Not the team of the fight");
        call.Require(
            record.offers.TryGetValue(opponent, out var offered) && offered == difficulty,
            "Not an opponent that was offered"
        );
        Quests.Deeds.HeroesMet(call, [opponent], FightersInTeam);
        record.fight = [];
        record.offers.Clear();
        return record;
    }

    private static void Score(Call call, PitRecord record, int points)
    {
        var from = record.score;
        record.score += points;
        var pitEvent = PitSchedule.Of(call).At(record.occurrence).Event;
        MilestoneTracks.Reach(call, pitEvent.milestones, from, record.score);
    }

    /// <summary>Takes part in a tournament from its first fight, keeping the last one's score for its ranking.</summary>
    public static void Join(Call call, PitRecord record, PitSchedule.Occurrence occurrence)
    {
        if (record.occurrence >= 0)
        {
            Settle(call, record);
            Archive(record);
        }
        (record.occurrence, record.playerEvent, record.score) = (occurrence.Number, occurrence.EventId, 0);
        record.winStreak = 0;
    }

    private static void Leave(Call call, PitRecord record)
    {
        Settle(call, record);
        Archive(record);
        (record.occurrence, record.playerEvent, record.score, record.winStreak) = (-1, null, 0, 0);
    }

    private static void Archive(PitRecord record)
    {
        record.pastScores[Key(record.occurrence)] = record.score;
        // Two are enough for the rankings that can still be asked for.
        foreach (var old in record.pastScores.Keys.Where(key => long.Parse(key, Invariant) < record.occurrence - 2))
            record.pastScores.Remove(old);
    }

    /// <summary>Opens the claim of the tier that the player's final place earned, once a tournament.</summary>
    private static void Settle(Call call, PitRecord record)
    {
        if (record.settled == record.occurrence || SimulatedPlayers.IsSimulated(call, call.PlayerId))
            return;
        record.settled = record.occurrence;
        var pitEvent = PitSchedule.Of(call).At(record.occurrence).Event;
        if (pitEvent.rankedRewards is not { Length: > 0 } table)
            return;

        var tiers = call.Config.Get<PitRankedRewardsConfig>(table).rankedRewards;
        var sizes = tiers.ConvertAll(id => call.Config.Get<RankedRewardConfig>(id).tierSize);
        var tier = PitTiers.TierForRank(sizes, PitRanking.RankOf(call, record.occurrence, call.PlayerId));
        if (tier >= 0)
            MilestoneTracks.Open(call, tiers[tier]);
    }

    public static string Key(long occurrence) => occurrence.ToString(Invariant);

    private static readonly System.Globalization.CultureInfo Invariant = System
        .Globalization
        .CultureInfo
        .InvariantCulture;
}
