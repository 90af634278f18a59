namespace Gauntlore.Server.GuildWars;

/// <summary>One season of an event as the server keeps it, filed under its number: who declared, and the wars so far.</summary>
public sealed class WarSeasonRecord
{
    public long number;
    public string eventId = "";

    /// <summary>The guilds signed up, in the order they declared.</summary>
    public List<string> signedUp = [];

    /// <summary>The event's totals of each guild that has fought, by guild id.</summary>
    public Dictionary<string, SeasonGuild> guilds = [];

    /// <summary>The wars that have begun, in order: the ids of each round's wars, and the guilds left without a rival.</summary>
    public List<WarRound> rounds = [];

    /// <summary>The server's guilds have declared for it.</summary>
    public bool matesDeclared;

    /// <summary>The season is over and its spins are allotted.</summary>
    public bool settled;
}

public sealed class WarRound
{
    public List<string> wars = [];
    public List<string> byes = [];

    /// <summary>Its wars have ended and been added to the guilds' totals.</summary>
    public bool settled;
}

public sealed class SeasonGuild
{
    public int score;
    public int wins;
    public int losses;

    /// <summary>Each member's totals over the season's wars, by player id.</summary>
    public Dictionary<string, MemberTotals> members = [];
}

public sealed class MemberTotals
{
    public int score;
    public int wins;
    public int losses;
    public int defensiveWins;
    public int numSpinsRemaining;
    public int totalSpins;
}

/// <summary>One war between two guilds, filed under its id; the client reads it in this shape.</summary>
public sealed class WarRecord
{
    public string id = "";
    public string guildWarEventId = "";
    public long season;
    public int round;
    public List<WarSide> participants = [];
    public List<WarBattleRecord> battles = [];

    /// <summary>Milliseconds since 1970.</summary>
    public long startTime;

    /// <summary>Milliseconds since 1970, once the war is over.</summary>
    public long endTime;

    /// <summary>The attacks that each of the server's players has made in it.</summary>
    public Dictionary<string, int> attacksMade = [];

    public WarSide? Side(string guildId) => participants.Find(side => side.guildId == guildId);

    public WarSide? Other(string guildId) => participants.Find(side => side.guildId != guildId);
}

public sealed class WarSide
{
    public string guildId = "";
    public int rank = -1;
    public int score;
    public Dictionary<string, WarMemberScore> scores = [];

    public WarMemberScore Member(string playerId)
    {
        if (!scores.TryGetValue(playerId, out var member))
            scores[playerId] = member = new WarMemberScore { playerId = playerId };
        return member;
    }
}

public sealed class WarMemberScore
{
    public string playerId = "";
    public int score;
    public int wins;
    public int losses;
    public int defensiveWins;
    public int strikes;
    public int rank;
    public int numSpinsRemaining;
    public int totalSpins;
}

public sealed class WarBattleRecord
{
    public WarBattleSide initiator = new();
    public WarBattleSide opponent = new();
    public string? completedBragId;

    /// <summary>Milliseconds since 1970.</summary>
    public long endOfBattleTimestamp;
}

public sealed class WarBattleSide
{
    public string playerId = "";
    public int totalScore;
    public bool winner;
}

/// <summary>What the server keeps of one player's wars: the war its keys were filled for, and its brag's keys.</summary>
public sealed class WarPlayer
{
    public long season = long.MinValue;
    public string war = "";
    public int bragKeysAwarded;
}
