namespace Gauntlore.Client.GuildWars;

/// <summary>One war of an event between guilds, as the server sends it with the guild-war state.</summary>
public sealed class GuildWar
{
    /// <summary>One guild in a war, with its members' war records.</summary>
    public sealed class GuildWarParticipant
    {
        public string guildId = "";

        /// <summary>The guild's place in the event's ranking, from 0.</summary>
        public int rank;
        public int score;

        /// <summary>Attached from the guild list that comes with the war.</summary>
        public Guild? guild;
        public Dictionary<string, GuildWarGuildMemberScore> scores = [];

        public int GetTotalBattleScore() => scores.Values.Sum(member => member.score);
    }

    /// <summary>One member's record in a war.</summary>
    public sealed class GuildWarGuildMemberScore
    {
        public string playerId = "";
        public int score;
        public int wins;
        public int losses;
        public int defensiveWins;

        /// <summary>Times the member was beaten in defence; a row shows three marks at most.</summary>
        public int strikes;
        public int rank;
        public int numSpinsRemaining;
        public int totalSpins;

        public GuildWarGuildMemberScore() { }

        /// <summary>A record from a line of a guild's standing, which knows no strikes.</summary>
        public GuildWarGuildMemberScore(GuildWarController.GuildRankingEntry entry)
        {
            playerId = entry.id;
            (score, wins, losses, defensiveWins, rank) = (
                entry.score,
                entry.wins,
                entry.losses,
                entry.defensiveWins,
                entry.rank
            );
            (numSpinsRemaining, totalSpins, strikes) = (entry.remainingSpins, entry.totalSpins, 0);
        }
    }

    /// <summary>A member's request to borrow a mate's hero; open while no hero has been lent.</summary>
    public sealed class GuildWarArchetypeRequest
    {
        /// <summary>When it was asked, in milliseconds since 1970; also tells requests apart.</summary>
        public long timeStamp;
        public string requesterId = "";
        public string guildId = "";
        public string? donorId;
        public string? archetypeId;
        public bool used;

        public bool IsOpen => string.IsNullOrEmpty(donorId) || string.IsNullOrEmpty(archetypeId);
    }

    public string id = "";
    public string guildWarEventId = "";
    public List<GuildWarParticipant> participants = [];
    public List<GuildWarBattle> battles = [];

    /// <summary>Milliseconds since 1970.</summary>
    public long startTime;

    /// <summary>Milliseconds since 1970; 0 or less while the war runs.</summary>
    public long endTime;

    public bool Ended => endTime > 0;

    /// <summary>The highest score, the first listed among equals; a draw is told by comparing the two.</summary>
    public GuildWarParticipant? Winner => participants.Count == 0 ? null : participants.MaxBy(p => p.score);

    public GuildWarParticipant? Loser => participants.Count == 0 ? null : participants.MinBy(p => p.score);

    public GuildWarParticipant? GetOpponentParticipant(Guild g) =>
        participants.Find(p => p.guild != null && p.guild.id != g.id);

    public Guild? GetOpponent(Guild g) => GetOpponentParticipant(g)?.guild;
}
