namespace Gauntlore.Server.Guilds;

/// <summary>
/// The guilds: who is in which, with what rank, and what each member may do there. A player is in one guild at a
/// time, and only a member reads or changes a guild's inner life.
/// </summary>
public static partial class Guilds
{
    public const string Giver = "guild";

    /// <summary>How many of those who left a guild it remembers.</summary>
    private const int LeaversKept = 20;

    private static readonly string[] Elements = ["Neutral", "Fire", "Water", "Earth", "Air", "Spirit"];

    private sealed class GuildConfig : GuildTuning
    {
        /// <summary>The heroes that each side of a duel fields.</summary>
        public int partySize = 0;
    }

    public static GuildTuning Tuning(Call call) =>
        call.Config.All<GuildConfig>().Values.FirstOrDefault() ?? throw new Refusal("Guilds are closed");

    /// <summary>The carrier of the gift box's rewards: the guild's settings record.</summary>
    private static string ConfigId(Call call) =>
        call.Config.All<GuildConfig>().Keys.FirstOrDefault() ?? throw new Refusal("Guilds are closed");

    public static GuildRecord? Find(Call call, string? id) =>
        string.IsNullOrEmpty(id) ? null : call.Store.Find<GuildRecord>(id);

    /// <summary>The call's player's guild, if the player holds a seat in it.</summary>
    public static GuildRecord? Of(Call call) =>
        Find(call, call.Profile.playerGuild) is { } guild && guild.Seat(call.PlayerId) != null ? guild : null;

    /// <summary>The guild that a command names, which must be the player's own.</summary>
    public static (GuildRecord Guild, GuildSeat Seat) Mine(Call call, string guildId)
    {
        var guild = Of(call);
        call.Require(guild != null && guild.id == guildId, "Not a member of that guild");
        return (guild, guild.Seat(call.PlayerId)!);
    }

    private static GuildStanding Standing(Call call) => call.State<GuildStanding>();

    private static void RequireSelf(Call call, string player) =>
        call.Require(player == call.PlayerId, "A player acts only for itself");

    private static object Done(bool success) => new { success };

    private static List<GuildRecord> All(Call call) =>
        [.. call.Store.State<GuildDirectory>(Store.World).guilds.Select(id => Find(call, id)).OfType<GuildRecord>()];

    private static void Seat(Call call, GuildRecord guild, string playerId, EGuildPosition position)
    {
        guild.members.Add(new GuildSeat { playerId = playerId, position = position });
        guild.invited.Remove(playerId);
        guild.joinRequests.RemoveAll(request => request.playerId == playerId);
        var player = call.For(playerId);
        player.Profile.playerGuild = guild.id;
        var standing = Standing(player);
        // The invitations of other guilds are answered by the joining, on their side too.
        foreach (var inviting in standing.invitations)
            Find(call, inviting)?.invited.Remove(playerId);
        standing.invitations.Clear();
        foreach (var asked in standing.joinRequests)
            Find(call, asked)?.joinRequests.RemoveAll(request => request.playerId == playerId);
        standing.joinRequests.Clear();
    }

    /// <summary>
    /// Takes the player out. A leader who goes leaves the lead to the highest rank that stays; the last one out
    /// closes the guild.
    /// </summary>
    private static void Unseat(Call call, GuildRecord guild, string playerId)
    {
        var seat = guild.Seat(playerId);
        if (seat == null)
            return;
        guild.members.Remove(seat);
        guild.leavers.Remove(playerId);
        guild.leavers.Add(playerId);
        if (guild.leavers.Count > LeaversKept)
            guild.leavers.RemoveAt(0);
        guild.boosterCardRequests.RemoveAll(request => request.playerId == playerId);
        call.For(playerId).Profile.playerGuild = null;

        if (guild.members.Count == 0)
        {
            call.Store.State<GuildDirectory>(Store.World).guilds.Remove(guild.id);
            call.Store.Rows<GuildRecord>(guild.id).Remove("");
            return;
        }
        if (seat.position == EGuildPosition.Leader && !guild.members.Exists(m => m.position == EGuildPosition.Leader))
            guild.members.OrderBy(m => m.position).First().position = EGuildPosition.Leader;
    }

    /// <summary>A system post: a text tag and the names it takes, said by the call's player.</summary>
    public static void Post(Call call, string data, params string[] words) =>
        ChatHistory.Announce(call, ChatMessage.From(call, words.Length == 0 ? "" : GameJson.Write(words), data));

    /// <summary>A player's name as the guild's rows and posts show it, the game's own for one who never chose a name.</summary>
    private static string NameOf(Call call, string playerId) => PlayerRules.ShownName(call.For(playerId).Profile.name);

    private static bool IsFull(Call call, GuildRecord guild) => guild.members.Count >= Tuning(call).maximumSize;

    private static int ElementOf(Call call, string element)
    {
        var index = Array.IndexOf(Elements, element);
        if (index < 0 && int.TryParse(element, System.Globalization.CultureInfo.InvariantCulture, out var number))
            index = number;
        call.Require(index >= 0 && index < Elements.Length, "Not an element");
        return index;
    }

    /// <summary>The gift points of a seat in the gift interval now running; an older interval's are gone.</summary>
    private static int GiftPoints(Call call, GuildSeat seat) =>
        seat.giftInterval == Tuning(call).GiftInterval.Index(call.Now) ? seat.giftPoints : 0;

    /// <summary>A member as the lists show one: the summary of the player, with rank, gift points and whether the server made it up.</summary>
    private static object Member(Call call, GuildSeat seat)
    {
        var summary = PlayerSummary.Of(call, seat.playerId);
        return new
        {
            summary.playerId,
            name = PlayerRules.ShownName(summary.name),
            summary.fameLevel,
            summary.arenaScore,
            summary.language,
            giftPoints = GiftPoints(call, seat),
            seat.position,
            computer = SimulatedPlayers.IsSimulated(call, seat.playerId),
        };
    }

    [On]
    private static void Summarise(Call call, PlayerSummary summary)
    {
        if (Of(call) is { } guild && guild.Seat(call.PlayerId) is { } seat)
            summary.giftPoints = GiftPoints(call, seat);
    }

    /// <summary>
    /// A guild as the client reads it. Only a member sees its requests, mail and members; a search shows the rest,
    /// with the count of members.
    /// </summary>
    private static Dictionary<string, object?> View(Call call, GuildRecord guild, bool inner)
    {
        var view = new Dictionary<string, object?>
        {
            ["name"] = guild.name,
            ["motto"] = guild.motto,
            ["id"] = guild.id,
            ["crestBG"] = guild.crestBG,
            ["crestIcon"] = guild.crestIcon,
            ["crestBGColor"] = guild.crestBGColor,
            ["language"] = guild.language,
            ["minFameLevel"] = guild.minFameLevel,
            ["accessType"] = guild.accessType,
            ["arenaScore"] = guild.arenaScore,
            ["membersCount"] = guild.members.Count,
        };
        if (inner)
        {
            view["members"] = guild.members.ConvertAll(seat => Member(call, seat));
            view["boosterCardRequests"] = guild.boosterCardRequests;
            view["messages"] = guild.messages;
            view["joinRequests"] = guild.joinRequests;
        }
        return view;
    }
}
