using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.GuildWars;

/// <summary>A reward tier of a war event, as its record reaches the server: its places and its wheel's rewards.</summary>
[ConfigTypes("GuildWarEventRewardsTierConfig")]
internal sealed class WheelTierConfig : CarriedConfig
{
    public int minRank = 0;
    public int maxRank = 0;
    public int maxPercentage = 0;
    public bool isPercentage = false;
    public List<string> rewardIds = [];

    /// <summary>The event whose tier it is.</summary>
    public string? owner = null;

    public TierBounds Bounds => new(isPercentage, minRank, maxRank, maxPercentage);
}

/// <summary>One reward of a wheel, in a quantity, with its weight in the draw.</summary>
[ConfigTypes("RewardContainerConfig")]
internal sealed class WheelRewardConfig : CarriedConfig
{
    public int type = 0;
    public int quantity = 0;
    public int weight = 0;
    public string? rewardId = null;
}

/// <summary>
/// The reward wheel of a season that is over. Its spins are the members' own, allotted as the season settled; a spin
/// draws one reward, weighted, from the tier that the guild's final place earned, and the server credits it. The
/// client turns its wheel onto what was drawn and mirrors the grant.
/// </summary>
public static class RewardWheel
{
    private const int BasicReward = 0;
    private const int RandomSet = 4;

    /// <summary>
    /// The season whose wheel the player may spin: the last one whose winners are told, up to the next one's start.
    /// Null while a season runs or waits for its winners, and without events.
    /// </summary>
    public static (WarCalendar.Season Season, WarSeasonRecord Record)? SpinSeason(Call call)
    {
        if (GuildWars.Latest(call) is not var (season, record))
            return null;
        if (call.Now < season.Start)
            return GuildWars.Previous(call, season);
        return call.Now >= season.Winners ? (season, record) : null;
    }

    /// <summary>The tier of an event that a 0-based final place falls in, or null for an event without tiers.</summary>
    internal static string? TierOf(Call call, string eventId, int rank, int signedUp)
    {
        var tiers = call.Config.All<WheelTierConfig>().Where(tier => tier.Value.owner == eventId).ToList();
        if (tiers.Count == 0 || rank < 0)
            return null;

        var index = RewardTierRules.TierForRank([.. tiers.Select(tier => tier.Value.Bounds)], rank, signedUp);
        return tiers[index].Key;
    }

    /// <summary>
    /// Spends one of the player's spins of the last season: refused, with nothing spent, when none is left. A spin that
    /// comes once the wheel has gone (its season over, or the player out of the guild, while the player's screen still
    /// showed it) is answered with a no, as the client could not have known.
    /// </summary>
    [Command("guild_war_event_spin_wheel")]
    private static object Spin(Call call)
    {
        if (SpinSeason(call) is not var (season, record) || Guilds.Guilds.Of(call) is not { } guild)
            return new { success = false };
        var member = record.guilds.GetValueOrDefault(guild.id)?.members.GetValueOrDefault(call.PlayerId);
        if (!record.settled || member is not { numSpinsRemaining: > 0 })
            throw new Refusal("No spin of the wheel is left");
        var tier =
            TierOf(call, season.EventId, GuildWars.RankOf(record, guild.id), record.signedUp.Count)
            ?? throw new Refusal("The event has no reward tier");

        var rewards = call
            .Config.Get<WheelTierConfig>(tier)
            .rewardIds.Select(id => (Id: id, Reward: call.Config.Get<WheelRewardConfig>(id)))
            .Where(each => Grantable(each.Reward))
            .ToList();
        call.Require(rewards.Count > 0, "The wheel holds nothing to win");
        var roll = call.Random.Next(rewards.Sum(each => Weight(each.Reward)));
        var drawn = rewards.First(each => (roll -= Weight(each.Reward)) < 0);
        member.numSpinsRemaining--;
        return new
        {
            success = true,
            added_cards = Give(call, drawn.Id, drawn.Reward),
            reward_container_id = drawn.Id,
        };
    }

    private static int Weight(WheelRewardConfig reward) => Math.Max(1, reward.weight);

    /// <summary>A random set stays off the wheel: the client could not tell what it drew.</summary>
    private static bool Grantable(WheelRewardConfig reward) =>
        reward.type != RandomSet && !string.IsNullOrEmpty(reward.rewardId);

    /// <summary>Keys too, for a basic reward: the client mirrors the grant without a command of its own.</summary>
    private static List<OwnedCard> Give(Call call, string id, WheelRewardConfig reward)
    {
        List<OwnedCard> added = [];
        if (reward.type == BasicReward)
            RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(reward.rewardId ?? ""), reward.quantity);
        else
            RewardContainers.Pay(call, id, "The wheel's", added);
        return added;
    }
}
