namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWar
{
    public sealed class GuildWarParticipant
    {
        public string guildId = "";
        public int score;
    }

    public List<GuildWarParticipant> participants = [];
}
