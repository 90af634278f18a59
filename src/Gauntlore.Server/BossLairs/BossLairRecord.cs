namespace Gauntlore.Server.BossLairs;

/// <summary>A player's lair in the running event. A new event starts it afresh.</summary>
public sealed class BossLairRecord
{
    public string eventId = "";

    /// <summary>Seconds since 1970 at which the event the record belongs to began.</summary>
    public long eventStart;

    public int numKeys;

    /// <summary>When the key that is coming began to come, in seconds since 1970.</summary>
    public long keyStamp;

    public int bossLevel;

    /// <summary>0 is full health.</summary>
    public int bossHealth;

    public long restEnds;
    public long restLength;
    public int minionsNeeded;
    public int minionsDefeated;

    public List<string> guildMembersUsed = [];
    public List<string> lastArchetypesUsed = [];
    public int cardOffersBought;
    public bool hasBoughtSecondWind;
    public List<long> chatMessageTimestamps = [.. new long[BossLairRules.ChatKinds]];
    public List<long> archetypeCooldownTimestamps = [.. new long[BossLairRules.RestSlots]];
    public List<int> archetypeTimesPushed = [.. new int[BossLairRules.RestSlots]];

    /// <summary>The heroes of the fight that "bosslair_started" opened and no result has closed yet, or null.</summary>
    public List<string>? fighting;

    /// <summary>The boss's health as the fight began, 0 for full.</summary>
    public int healthAtStart;

    public long totalDamage;

    /// <summary>Seconds from the event's start to the boss's last milestone, 0 until then.</summary>
    public long finishTime;

    /// <summary>For a player of the server's own: the turns of the event it has taken.</summary>
    public long rivalTurns;
}
