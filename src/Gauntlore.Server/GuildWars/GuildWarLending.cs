using Gauntlore.Server.Guilds;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.GuildWars;

/// <summary>
/// Heroes lent between guild mates during a war. A member asks, at most once at a time and once each cool-down; a mate
/// answers with a hero of their own, which the member may take into the war's battles. The server's own players take
/// part on the war's clock: the first of them in a guild asks once a war, a while after it starts, and they answer a
/// player's request that has waited a while. Requests belong to one war: the next war starts without them.
/// </summary>
public static class GuildWarLending
{
    /// <summary>How long a player's request waits before a mate of the server's answers it.</summary>
    public static readonly TimeSpan MatesAnswerAfter = TimeSpan.FromMinutes(2);

    /// <summary>How far into a war the first of the server's players in a guild asks for a hero.</summary>
    public static readonly TimeSpan MatesAskAfter = TimeSpan.FromMinutes(30);

    /// <summary>A guild's requests in its current war, filed under the guild's id.</summary>
    public sealed class WarLending
    {
        public string warId = "";
        public List<Request> requests = [];
    }

    /// <summary>One request, as the client reads it; its time stamp names it within its guild.</summary>
    public sealed class Request
    {
        public long timeStamp;
        public string requesterId = "";
        public string guildId = "";
        public string? donorId;
        public string? archetypeId;
        public bool used;

        public bool IsOpen => string.IsNullOrEmpty(donorId) || string.IsNullOrEmpty(archetypeId);
    }

    /// <summary>When the player may ask again.</summary>
    public sealed class LendingStanding
    {
        public long nextRequest;
    }

    private static GuildWarConfig Tuning(Call call) => GuildWars.Config(call);

    [Command("guild_war_request_archetype")]
    private static object RequestHero(Call call)
    {
        var (guild, war) = AtWar(call);
        var requests = Lending(call, guild.id, war).requests;
        var standing = call.State<LendingStanding>();
        var own = requests.Where(request => request.requesterId == call.PlayerId).ToList();
        if (own.Exists(request => request.IsOpen || !request.used) || standing.nextRequest > call.Now)
            return new { success = false };

        var request = new Request
        {
            timeStamp = UniqueStamp(call, requests),
            requesterId = call.PlayerId,
            guildId = guild.id,
        };
        requests.Add(request);
        standing.nextRequest = call.Now + Tuning(call).archetypeRequestCooldown;
        return new { success = true, request };
    }

    [Command("guild_war_donate_archetype")]
    private static object Lend(Call call, string requester, string archetype)
    {
        var (guild, war) = AtWar(call);
        call.Require(requester != call.PlayerId, "Nobody lends to themselves");
        call.Require(call.Rows<OwnedHero>().Find(archetype) != null, "Not a hero of the player's");
        var requests = Lending(call, guild.id, war).requests;
        var lent = requests.Where(request => request.donorId == call.PlayerId).ToList();
        call.Require(lent.TrueForAll(request => request.archetypeId != archetype), "That hero is lent already");
        call.Require(lent.Count < Tuning(call).maxArchetypeDonationsPerWar, "As many heroes lent as a war allows");
        var open = requests.Find(request => request.requesterId == requester && request.IsOpen);
        if (open == null)
            return new { success = false };
        (open.donorId, open.archetypeId) = (call.PlayerId, archetype);
        return new { success = true, request_timestamp = open.timeStamp };
    }

    /// <summary>The player's guild and its war, while the war is on.</summary>
    private static (GuildRecord Guild, string War) AtWar(Call call)
    {
        var guild = Guilds.Guilds.Of(call);
        call.Require(guild != null, "Not in a guild");
        var war = WarTimeOf(call, guild.id);
        call.Require(war != null, "The guild is not at war");
        return (guild, war);
    }

    /// <summary>The id of the guild's war while it is being fought, or null.</summary>
    private static string? WarTimeOf(Call call, string guildId)
    {
        if (GuildWars.Latest(call) is not var (season, record))
            return null;
        var war = GuildWars.WarOf(call, season, record, guildId);
        return war != null && war.endTime <= 0 ? war.id : null;
    }

    private static WarLending Lending(Call call, string guildId, string war)
    {
        var lending = call.Store.State<WarLending>(guildId);
        if (lending.warId != war)
            (lending.warId, lending.requests) = (war, []);
        return lending;
    }

    /// <summary>The server's time in milliseconds, moved on past any stamp the guild's requests hold.</summary>
    private static long UniqueStamp(Call call, List<Request> requests)
    {
        var stamp = call.Time.ToUnixTimeMilliseconds();
        return requests.Count == 0 ? stamp : Math.Max(stamp, requests.Max(request => request.timeStamp) + 1);
    }

    /// <summary>The guild's players of the server's ask and answer as the war's clock has come to.</summary>
    private static void LetMatesTakePart(Call call, GuildRecord guild, WarRecord war, List<Request> requests)
    {
        var now = call.Time.ToUnixTimeMilliseconds();
        var mates = guild.members.Where(seat => SimulatedPlayers.IsSimulated(call, seat.playerId)).ToList();
        var asking = now >= war.startTime + (long)MatesAskAfter.TotalMilliseconds ? mates.FirstOrDefault() : null;
        if (asking != null && !requests.Exists(request => request.requesterId == asking.playerId))
        {
            var stamp = war.startTime + (long)MatesAskAfter.TotalMilliseconds;
            requests.Add(
                new Request
                {
                    timeStamp = requests.Exists(request => request.timeStamp == stamp)
                        ? UniqueStamp(call, requests)
                        : stamp,
                    requesterId = asking.playerId,
                    guildId = guild.id,
                }
            );
        }

        var due = now - (long)MatesAnswerAfter.TotalMilliseconds;
        foreach (var request in requests.Where(request => request.IsOpen && request.timeStamp <= due))
        {
            if (SimulatedPlayers.IsSimulated(call, request.requesterId))
                continue;
            foreach (var seat in mates)
            {
                var lent = requests.Where(other => other.donorId == seat.playerId).ToList();
                if (lent.Count >= Tuning(call).maxArchetypeDonationsPerWar)
                    continue;
                var hero = call.For(seat.playerId)
                    .Rows<OwnedHero>()
                    .All()
                    .Keys.FirstOrDefault(id => lent.TrueForAll(other => other.archetypeId != id));
                if (hero == null)
                    continue;
                (request.donorId, request.archetypeId) = (seat.playerId, hero);
                break;
            }
        }
    }

    /// <summary>
    /// What the war's reads tell of lending: the guild's requests, the player's wait, and the mate whose hero the player
    /// holds, as a profile whose first hero is the lent one.
    /// </summary>
    [On]
    private static void Tell(Call call, WarStateRead read)
    {
        var guild = Guilds.Guilds.Of(call);
        if (guild == null || read.War == null || read.War.endTime > 0)
            return;
        var reply = read.Reply;
        var requests = Lending(call, guild.id, read.War.id).requests;
        LetMatesTakePart(call, guild, read.War, requests);
        reply["archetype_requests"] = requests;
        reply["seconds_to_archetype_request"] = Math.Max(0, call.State<LendingStanding>().nextRequest - call.Now);
        var held = requests.Find(request => request.requesterId == call.PlayerId && !request.IsOpen && !request.used);
        if (held == null)
            return;
        reply["donor"] = DonorProfile(call, held.donorId!, held.archetypeId!);
        reply["donor_id"] = held.donorId;
    }

    private static Dictionary<string, object?> DonorProfile(Call call, string donorId, string archetype)
    {
        var donor = call.For(donorId);
        var record = ProfileRequested
            .RecordOf(donor)
            .Where(member => !PlayerProgress.Private.Contains(member.Key))
            .ToDictionary();
        var heroes = donor.Rows<OwnedHero>().All();
        record["archetypes"] = heroes.Where(hero => hero.Key == archetype).Select(hero => hero.Value).ToList();
        return record;
    }

    /// <summary>A battle names the hero lent to the player: it must be one held for this war, and it has now fought.</summary>
    [On]
    private static void Use(Call call, BorrowedHeroUsed used)
    {
        var guild = Guilds.Guilds.Of(call);
        var war = guild != null ? WarTimeOf(call, guild.id) : null;
        if (guild == null || war == null)
            return;
        var held = Lending(call, guild.id, war)
            .requests.Find(request =>
                request.requesterId == call.PlayerId && request.archetypeId == used.Archetype && !request.used
            );
        if (held == null)
            return;
        held.used = true;
        used.Accepted = true;
    }
}
