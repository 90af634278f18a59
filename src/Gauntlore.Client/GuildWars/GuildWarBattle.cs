namespace Gauntlore.Client.GuildWars;

/// <summary>One attack of a war: who attacked whom, what each side scored and the brag that was met.</summary>
public sealed class GuildWarBattle
{
    public sealed class GuildWarBattleParticipant
    {
        public string playerId = "";
        public int totalScore;
        public bool winner;
    }

    public GuildWarBattleParticipant initiator = new();
    public GuildWarBattleParticipant opponent = new();

    /// <summary>The event brag that the attacker met; empty when none.</summary>
    public string? completedBragId;

    /// <summary>Milliseconds since 1970.</summary>
    public long endOfBattleTimestamp;
}
