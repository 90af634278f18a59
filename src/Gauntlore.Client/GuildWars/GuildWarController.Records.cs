namespace Gauntlore.Client.GuildWars;

// The records that the war's reads, screens and settings carry.
public sealed partial class GuildWarController
{
    public enum Intensity
    {
        Undefined,
        Low,
        Mid,
        High,
    }

    /// <summary>What an event slot needs after a read.</summary>
    public enum EventObjectManagementAction
    {
        None,
        Create,
        Destroy,
        Replace,
    }

    /// <summary>A member's line in a guild's war standing.</summary>
    public sealed class GuildRankingEntry
    {
        public string id = "";
        public int rank;
        public string name = "";
        public int fameLevel;
        public EGuildPosition position;
        public int score;
        public int wins;
        public int losses;
        public int defensiveWins;
        public int remainingSpins;
        public int totalSpins;
    }

    /// <summary>A guild's line in the event's leaderboard and among its winners; ranks from 0.</summary>
    public sealed class LeaderboardEntry
    {
        public string id = "";
        public string name = "";
        public int rank;
        public int score;
        public int wins;
        public int losses;
        public int crest_bg;
        public int crest_bgBorder;
        public int crest_icon;
    }

    /// <summary>One entry of the war screen's log, which the client writes itself.</summary>
    public sealed class LogItemMessage
    {
        public enum MessageType
        {
            WarStart,
            ArchetypeRequest,
            Battle,
            Brag,
            BattleKeys,
            WarEnd,
        }

        public MessageType messageType = MessageType.Battle;
        public string message = "";

        /// <summary>When set, the text is made again each time the entry is drawn.</summary>
        public Func<string>? dynamicMessage;

        /// <summary>Milliseconds since 1970; 0 or less shows no time.</summary>
        public long timestamp;

        /// <summary>The crest of the guild concerned; −1 in any index shows none.</summary>
        public int crest_bg = -1;
        public int crest_bgBorder = -1;
        public int crest_icon = -1;
        public GuildWar.GuildWarArchetypeRequest? request;

        public bool HasCrest => crest_bg != -1 && crest_bgBorder != -1 && crest_icon != -1;
    }

    /// <summary>The limits of one intensity of event.</summary>
    public sealed class IntensityProperties
    {
        public Intensity intensity;
        public long warDurationSeconds;
        public long cooldownSeconds;
        public long eventDurationSeconds;
        public int maximumPurchasableBattleKeys;
        public int maximumBragBattleKeysAwardable;
        public int battleKeyRefillCount;
    }

    // The scoring rows: the server scores each battle by them, the client only carries them.

    /// <summary>Extra points for beating a member of that rank.</summary>
    public sealed class PointsNamedMember
    {
        public EGuildPosition position;
        public int extraPoints;
    }

    /// <summary>Points taken off for beating a member who has been struck that many times.</summary>
    public sealed class PointsStrikes
    {
        public int numStrikes;
        public int pointsToSubtract;
    }

    /// <summary>Extra points for winning with at least that share of the team's health.</summary>
    public sealed class PointsHealth
    {
        public int minHealthPercentage;
        public int extraPoints;
    }

    /// <summary>Extra points for winning within that many turns.</summary>
    public sealed class PointsTurns
    {
        public int maxNumTurns;
        public int extraPoints;
    }

    /// <summary>Points for the gap between the two players' fame levels, above or below the attacker's.</summary>
    public sealed class PointsFameLevel
    {
        public bool above = true;
        public bool hasMaxNumLevels = true;
        public int minNumLevels;
        public int maxNumLevels;
        public int points;

        public bool HasMaxNumLevels() => hasMaxNumLevels;
    }

    /// <summary>The battleground's buff ability of each element.</summary>
    public sealed class ElementalAbilityDictionary : Dictionary<Card.ECardElement, ArchetypeAbility?>;
}
