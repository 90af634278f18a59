using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.GuildWars;

/// <summary>
/// The guilds' wars: the seasons of the event calendar, the guilds that declared, the pairs of rivals in each war with
/// byes for an odd one out, the scores and strikes of every battle, and the battle keys. The world is brought up to
/// date whenever anyone asks: rounds start and end, and the server's own guilds declare and fight, all on the
/// server's clock.
/// </summary>
public static partial class GuildWars
{
    public static GuildWarConfig Config(Call call) =>
        call.Config.All<GuildWarConfig>().Values.FirstOrDefault() ?? throw new Refusal("Guild wars are closed");

    /// <summary>The season that the calendar is at now, its record brought up to date, or null without events.</summary>
    public static (WarCalendar.Season Season, WarSeasonRecord Record)? Latest(Call call)
    {
        if (call.Config.All<GuildWarConfig>().Count == 0)
            return null;
        var calendar = WarCalendar.Of(call);
        if (calendar.IsEmpty)
            return null;
        GuildMates.CatchUp(call);
        var latest = calendar.Latest(call.Now);
        Bring(call, calendar.At(latest.Number - 1));
        return (latest, Bring(call, latest));
    }

    /// <summary>The season before <paramref name="season"/>, brought up to date.</summary>
    public static (WarCalendar.Season Season, WarSeasonRecord Record) Previous(Call call, WarCalendar.Season season)
    {
        var previous = WarCalendar.Of(call).At(season.Number - 1);
        return (previous, Bring(call, previous));
    }

    private static string SeasonOwner(long number) => $"guildwar-season-{number}";

    private static string WarOwner(string id) => $"guildwar-{id}";

    public static WarSeasonRecord SeasonRecord(Call call, WarCalendar.Season season)
    {
        var record = call.Store.State<WarSeasonRecord>(SeasonOwner(season.Number));
        (record.number, record.eventId) = (season.Number, season.EventId);
        return record;
    }

    /// <summary>
    /// Whether a guild holds on to its members: once it has declared for the season last announced, and until that
    /// season's winners are told, no one leaves it and no one is removed from it, so that every battle of its wars
    /// stays one of its own members'. The season is taken as it stands, without letting the guilds catch up, as
    /// their own turns ask it.
    /// </summary>
    public static bool KeepsItsMembers(Call call, string guildId)
    {
        if (call.Config.All<GuildWarConfig>().Count == 0)
            return false;
        var calendar = WarCalendar.Of(call);
        if (calendar.IsEmpty)
            return false;
        var season = calendar.Latest(call.Now);
        return call.Now < season.Winners && SeasonRecord(call, season).signedUp.Contains(guildId);
    }

    public static WarRecord? War(Call call, string? id) =>
        string.IsNullOrEmpty(id) ? null : call.Store.Find<WarRecord>(WarOwner(id));

    /// <summary>Lets the season catch up with the clock: the declarations, each war that has begun or ended, the spins.</summary>
    private static WarSeasonRecord Bring(Call call, WarCalendar.Season season)
    {
        var record = SeasonRecord(call, season);
        var now = call.Now;
        if (now < season.Announced || record.settled)
            return record;
        if (!record.matesDeclared)
            WarMates.Declare(call, record);
        for (var war = 0; war < season.Wars && season.WarStart(war) <= now; war++)
        {
            if (record.rounds.Count <= war)
                StartRound(call, season, record, war);
            if (now >= season.WarEnd(war) && !record.rounds[war].settled)
                SettleRound(call, season, record, war);
        }
        if (now >= season.End && record.rounds.TrueForAll(round => round.settled))
            SettleSeason(call, record);
        return record;
    }

    /// <summary>The guilds of the season from first place down: by score, then by the order they declared.</summary>
    public static List<string> Ranking(WarSeasonRecord record) =>
        [
            .. record
                .signedUp.Select((id, order) => (id, order))
                .OrderByDescending(entry => record.guilds.GetValueOrDefault(entry.id)?.score ?? 0)
                .ThenBy(entry => entry.order)
                .Select(entry => entry.id),
        ];

    public static int RankOf(WarSeasonRecord record, string guildId) => Ranking(record).IndexOf(guildId);

    /// <summary>
    /// Pairs the declared guilds that still stand, neighbours in the ranking. An odd one out sits the war out: one of
    /// the server's own guilds, so that players always have a rival.
    /// </summary>
    private static void StartRound(Call call, WarCalendar.Season season, WarSeasonRecord record, int round)
    {
        var ranking = Ranking(record);
        var standing = ranking.Where(id => Guilds.Guilds.Find(call, id) is { members.Count: > 0 }).ToList();
        var next = new WarRound();
        if (standing.Count % 2 == 1)
        {
            var bye = standing.LastOrDefault(id => !HasPlayers(call, id)) ?? standing[^1];
            standing.Remove(bye);
            next.byes.Add(bye);
        }
        for (var i = 0; i + 1 < standing.Count; i += 2)
        {
            var war = new WarRecord
            {
                id = call.NewId(),
                guildWarEventId = season.EventId,
                season = season.Number,
                round = round,
                startTime = season.WarStart(round) * 1000,
            };
            foreach (var id in (string[])[standing[i], standing[i + 1]])
                war.participants.Add(new WarSide { guildId = id, rank = ranking.IndexOf(id) });
            call.Store.Rows<WarRecord>(WarOwner(war.id)).Add("", war);
            next.wars.Add(war.id);
        }
        record.rounds.Add(next);
    }

    private static bool HasPlayers(Call call, string guildId) =>
        Guilds.Guilds.Find(call, guildId) is { } guild
        && guild.members.Exists(seat => !SimulatedPlayers.IsSimulated(call, seat.playerId));

    /// <summary>Ends a round's wars: the last of the server's attacks, the winner's bonus and the season's totals.</summary>
    private static void SettleRound(Call call, WarCalendar.Season season, WarSeasonRecord record, int round)
    {
        var config = Config(call);
        var end = season.WarEnd(round);
        foreach (var war in record.rounds[round].wars.Select(id => War(call, id)).OfType<WarRecord>())
        {
            WarMates.Fight(call, season, war, end);
            war.endTime = end * 1000;
            var (first, second) = (war.participants[0], war.participants[1]);
            var winner = first.score >= second.score ? first : second;
            var draw = first.score == second.score;
            foreach (var side in war.participants)
            {
                var totals = Totals(record, side.guildId);
                totals.score += side.score;
                if (!draw && side == winner)
                {
                    totals.score += side.score * config.guildWinBonusPointsPercentage / 100;
                    totals.wins++;
                }
                else if (!draw)
                {
                    totals.losses++;
                }
                foreach (var (playerId, member) in side.scores)
                {
                    var mine = totals.members.GetValueOrDefault(playerId) ?? new MemberTotals();
                    totals.members[playerId] = mine;
                    (mine.score, mine.wins, mine.losses, mine.defensiveWins) = (
                        mine.score + member.score,
                        mine.wins + member.wins,
                        mine.losses + member.losses,
                        mine.defensiveWins + member.defensiveWins
                    );
                }
            }
        }
        record.rounds[round].settled = true;
    }

    private static SeasonGuild Totals(WarSeasonRecord record, string guildId)
    {
        if (!record.guilds.TryGetValue(guildId, out var totals))
            record.guilds[guildId] = totals = new SeasonGuild();
        return totals;
    }

    /// <summary>Spins for every member who scored enough, more the more of the guild's members did.</summary>
    private static void SettleSeason(Call call, WarSeasonRecord record)
    {
        var config = Config(call);
        foreach (var totals in record.guilds.Values)
        {
            var scorers = totals.members.Values.Where(member => member.score >= config.minScoreForSpins).ToList();
            var spins = Math.Clamp(
                config.minSpinsPerGuildMember + config.numSpinsContributedPerMember * (scorers.Count - 1),
                config.minSpinsPerGuildMember,
                Math.Max(config.minSpinsPerGuildMember, config.maxSpinsPerGuildMember)
            );
            foreach (var member in scorers)
                (member.totalSpins, member.numSpinsRemaining) = (spins, spins);
        }
        record.settled = true;
    }

    /// <summary>The war of the player's guild in the season's round at that moment: running, or ended in its cool-down.</summary>
    public static WarRecord? WarOf(Call call, WarCalendar.Season season, WarSeasonRecord record, string? guildId)
    {
        var round = season.WarAt(call.Now);
        if (guildId == null || round < 0 || round >= record.rounds.Count || call.Now >= season.End)
            return null;
        return record
            .rounds[round]
            .wars.Select(id => War(call, id))
            .OfType<WarRecord>()
            .FirstOrDefault(war => war.Side(guildId) != null);
    }

    /// <summary>A new war fills the player's keys, and a new season starts the brag's keys afresh.</summary>
    public static WarPlayer Refill(Call call, WarCalendar.Season season, WarRecord? war)
    {
        var state = call.State<WarPlayer>();
        if (state.season != season.Number)
            (state.season, state.bragKeysAwarded) = (season.Number, 0);
        if (war != null && state.war != war.id)
        {
            state.war = war.id;
            call.Profile.battleKeys = season.Event.battleKeyRefillCount;
            call.Profile.battleKeysPurchasedDuringCurrentWar = 0;
            call.Profile.guildWarEventId = war.id;
        }
        return state;
    }

    /// <summary>Counts a battle into the war: the attacker's points, and a strike or a defence for the defender.</summary>
    internal static void Record(
        Call call,
        WarRecord war,
        string attackerGuild,
        string attacker,
        string defender,
        bool win,
        int points,
        string? bragId,
        long when
    )
    {
        var config = Config(call);
        var side = war.Side(attackerGuild)!;
        var other = war.Other(attackerGuild)!;
        var (mine, theirs) = (side.Member(attacker), other.Member(defender));
        mine.score += points;
        side.score += points;
        if (win)
        {
            mine.wins++;
            theirs.strikes++;
        }
        else
        {
            mine.losses++;
            theirs.defensiveWins++;
            theirs.score += config.pointsForDefensiveWin;
            other.score += config.pointsForDefensiveWin;
        }
        war.battles.Add(
            new WarBattleRecord
            {
                initiator = new()
                {
                    playerId = attacker,
                    totalScore = points,
                    winner = win,
                },
                opponent = new()
                {
                    playerId = defender,
                    totalScore = win ? 0 : config.pointsForDefensiveWin,
                    winner = !win,
                },
                completedBragId = bragId,
                endOfBattleTimestamp = when * 1000,
            }
        );
        foreach (var s in war.participants)
        {
            var order = s.scores.Values.OrderByDescending(m => m.score).ThenBy(m => m.playerId, StringComparer.Ordinal);
            var rank = 0;
            foreach (var member in order)
                member.rank = rank++;
        }
    }
}
