namespace Gauntlore.Server.Guilds;

/// <summary>A guild as the server keeps it, filed under its id. Its members' names and fame are read from their profiles.</summary>
public sealed class GuildRecord
{
    public string id = "";
    public string name = "";
    public string motto = "";
    public int crestBG;
    public int crestIcon;
    public int crestBGColor;
    public string language = "English";
    public int minFameLevel;
    public EGuildAccess accessType;
    public int arenaScore;
    public List<GuildSeat> members = [];
    public List<BoosterRequest> boosterCardRequests = [];
    public List<GuildMail> messages = [];
    public List<JoinRequest> joinRequests = [];

    /// <summary>The players invited and not yet answered.</summary>
    public List<string> invited = [];

    /// <summary>
    /// The members who left last, newest last: a mate may go while a player picks it for a duel, whose fight still
    /// meets its heroes.
    /// </summary>
    public List<string> leavers = [];

    public GuildSeat? Seat(string playerId) => members.Find(seat => seat.playerId == playerId);
}

public sealed class GuildSeat
{
    public string playerId = "";
    public EGuildPosition position = EGuildPosition.Member;

    /// <summary>Earned by donations within the gift interval numbered <see cref="giftInterval"/>.</summary>
    public int giftPoints;
    public long giftInterval;
}

public sealed class BoosterRequest
{
    public string id = "";
    public long chatTimeStamp;
    public long timeStamp;
    public int element;
    public string playerId = "";
    public List<BoosterDonation> donations = [];
}

public sealed class BoosterDonation
{
    public string boosterId = "";
    public string playerId = "";
    public bool collected;

    /// <summary>The donor's name as it gave, for a donor who has left the guild since.</summary>
    public string playerName = "";
}

public sealed class JoinRequest
{
    public string playerId = "";
    public string playerName = "";
    public long chatTimeStamp;
}

public sealed class GuildMail
{
    public long timeStamp;
    public string content = "";
    public string id = "";
    public string playerId = "";
}

/// <summary>What the server keeps of one player's dealings with guilds, in or out of one.</summary>
public sealed class GuildStanding
{
    public List<string> invitations = [];
    public List<string> joinRequests = [];

    /// <summary>The name of the guild that removed the player, kept until the player has seen it ("guild_reset").</summary>
    public string? kicked;

    public long nextBoosterRequest;
    public long nextMessageAll;
    public long donationInterval;
    public int donationsMade;
    public long giftInterval;
    public int giftCollections;
    public long lastSeen;

    /// <summary>The mate whose heroes the player's duel meets, from the duel's start until its end is told.</summary>
    public string? duelAgainst;
}

/// <summary>Every guild's id, in the order they were founded, and whether the server's own guilds are there yet.</summary>
public sealed class GuildDirectory
{
    public List<string> guilds = [];
    public bool populated;
}
