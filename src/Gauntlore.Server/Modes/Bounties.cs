using Gauntlore.Server.Collection;
using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Modes;

/// <summary>
/// Bounties: the server makes the offers on its own schedule, sends the heroes, counts the time, works out the bonus
/// chance from the heroes it sent, rolls it at the collection and lets the heroes rest. A new player's first offer is
/// the content's introductory bounty, which the first hero can take alone.
/// </summary>
public static class Bounties
{
    // The most bounties on offer at once; fewer while others are under way.
    private const int OfferSize = 3;

    /// <summary>What a bounty reads of a hero: its elements, the first of which counts.</summary>
    [ConfigTypes("ArchetypeConfig")]
    private sealed class HeroElements
    {
        public List<int> elements = [];
    }

    [Get("v1/player/bounties", Writes = true)]
    private static object Read(Call call)
    {
        var record = Current(call);
        return new
        {
            serverTimeSeconds = call.Now,
            record.availableBounties,
            record.activeBounties,
            record.bountyArchetypeCooldowns,
            timeUntilNewBounties = Math.Max(1, record.nextOfferTime - call.Now),
            record.bountyIdsWithBonusVideoWatched,
        };
    }

    [Command("begin_bounty")]
    private static void Begin(Call call, BeginBountyData begin_bounty_data)
    {
        RequireUnlocked(call);
        var record = Current(call);
        var id = begin_bounty_data.bountyId;
        call.Require(record.availableBounties.Contains(id), "The bounty is not on offer");
        var bounty = call.Config.Get<BountyConfig>(id);
        var heroes = begin_bounty_data.archetypeIds;
        call.Require(heroes.Count == bounty.numberOfHeroesRequired, "Not the bounty's number of heroes");
        call.Require(heroes.Distinct().Count() == heroes.Count, "A hero is named twice");
        var owned = heroes.ConvertAll(call.Rows<OwnedHero>().Find);
        call.Require(owned.TrueForAll(hero => hero != null), "Not the player's hero");
        call.Require(!heroes.Exists(hero => IsAway(record, hero)), "A hero is out on a bounty");
        call.Require(!heroes.Exists(hero => RestLeft(call, record, hero) > 0), "A hero is resting");

        record.availableBounties.Remove(id);
        record.activeBounties.Add(
            new ActiveBountyData
            {
                bountyId = id,
                startTime = call.Now,
                archetypeIds = [.. heroes],
                bonusLootPercentage = BonusChance(call, record, id, bounty, owned.OfType<OwnedHero>().ToList()),
            }
        );
        Quests.Sightings.Saw(call, Quests.Deeds.StartBounty);
    }

    [Command("complete_bounty")]
    private static object Complete(Call call, string bountyId)
    {
        var record = Current(call);
        var active = record.activeBounties.Find(bounty => bounty.bountyId == bountyId);
        call.Require(active != null, "The bounty is not under way");
        var bounty = call.Config.Get<BountyConfig>(bountyId);
        call.Require(call.Now >= active!.startTime + bounty.duration, "The bounty has not run its time");

        record.activeBounties.Remove(active);
        record.bountyIdsWithBonusVideoWatched.Remove(bountyId);
        Quests.Sightings.Saw(call, Quests.Deeds.CompleteBounty);
        foreach (var hero in active.archetypeIds)
        {
            record.bountyArchetypeCooldowns.RemoveAll(rest => rest.archetypeId == hero);
            record.bountyArchetypeCooldowns.Add(
                new BountyArchetypeCooldown
                {
                    archetypeId = hero,
                    cooldownStartTime = call.Now,
                    cooldownDuration = bounty.cooldown,
                }
            );
        }

        List<OwnedCard> cards = [];
        var drawn = "";
        if (bounty.guaranteedRewardId != "")
            RewardContainers.Pay(call, bounty.guaranteedRewardId, "Bounty", cards);

        var bonus = RollBonus(call, bounty, active.bonusLootPercentage);
        if (bonus != "")
            drawn = RewardContainers.Pay(call, bonus, "Bounty", cards);
        return new
        {
            guaranteedRewardContainerId = bounty.guaranteedRewardId,
            bonusRewardContainerId = bonus,
            isBonusRandom = drawn != "",
            bonusRandomRewardId = drawn,
            cardsGiven = cards,
        };
    }

    /// <summary>A new offer for gems, in place of the server's next one.</summary>
    [Command("refresh_bounties")]
    private static object Refresh(Call call)
    {
        RequireUnlocked(call);
        var record = Current(call);
        var cost = Loot(call).refreshBountiesCost;
        call.Require(call.Profile.gems >= cost, "Not enough gems");
        call.Profile.SpendGems(cost);
        Offer(call, record);
        return new { success = true, gemsDeducted = cost };
    }

    /// <summary>
    /// A video watched for one bounty on offer raises the chance of its bonus, once. One watched for a bounty that has
    /// left the board since (a video's reward sent after hours offline) counts for nothing, and is no fault of the
    /// player's.
    /// </summary>
    public static void WatchVideo(Call call, string bountyId)
    {
        var record = Current(call);
        if (record.availableBounties.Contains(bountyId) && !record.bountyIdsWithBonusVideoWatched.Contains(bountyId))
            record.bountyIdsWithBonusVideoWatched.Add(bountyId);
    }

    /// <summary>The record with the offer that the schedule has made by now.</summary>
    private static BountiesRecord Current(Call call)
    {
        var record = call.State<BountiesRecord>();
        // A bounty taken out of the content lets its heroes go, and is no longer offered.
        record.activeBounties.RemoveAll(active => call.Config.Find<BountyConfig>(active.bountyId) == null);
        record.availableBounties.RemoveAll(id => call.Config.Find<BountyConfig>(id) == null);
        if (record.nextOfferTime == 0)
        {
            var first = Loot(call).onboardingBountyId;
            record.availableBounties = first != "" && call.Config.Find<BountyConfig>(first) != null ? [first] : [];
            record.nextOfferTime = call.Now + Period(call);
        }
        else if (call.Now >= record.nextOfferTime)
            Offer(call, record);

        // The tutorial's bounty stays on the board, first, for as long as the tutorial's lesson of the board waits:
        // the lesson points at the board's first bounty and lets only its one hero go.
        var tutorial = Loot(call).onboardingBountyId;
        if (
            tutorial != ""
            && call.Config.Find<BountyConfig>(tutorial) != null
            && Onboarding.OnboardingSteps.IsUnfinished(call, "BountyIntro")
            && !record.activeBounties.Exists(active => active.bountyId == tutorial)
        )
        {
            record.availableBounties.Remove(tutorial);
            record.availableBounties.Insert(0, tutorial);
        }
        return record;
    }

    /// <summary>Replaces the offer with a fresh draw of bounties not under way, and starts the wait for the next.</summary>
    private static void Offer(Call call, BountiesRecord record)
    {
        var room = Math.Min(OfferSize, Loot(call).maximumNumberOfBounties - record.activeBounties.Count);
        var candidates = call
            .Config.All<BountyConfig>()
            .Keys.Where(id => !record.activeBounties.Exists(active => active.bountyId == id))
            .ToList();
        List<string> offer = [];
        while (offer.Count < room && candidates.Count > 0)
        {
            var pick = candidates[call.Random.Next(candidates.Count)];
            candidates.Remove(pick);
            offer.Add(pick);
        }

        record.availableBounties = offer;
        record.bountyIdsWithBonusVideoWatched.RemoveAll(id => !record.activeBounties.Exists(a => a.bountyId == id));
        record.nextOfferTime = call.Now + Period(call);
    }

    private static long Period(Call call) => Math.Max(60, Loot(call).bountyRefresh);

    private static bool IsAway(BountiesRecord record, string hero) =>
        record.activeBounties.Exists(active => active.archetypeIds.Contains(hero));

    private static long RestLeft(Call call, BountiesRecord record, string hero) =>
        record.bountyArchetypeCooldowns.Find(rest => rest.archetypeId == hero) is { } rest
            ? rest.cooldownStartTime + rest.cooldownDuration - call.Now
            : 0;

    /// <summary>The heroes' levels and elements, and a watched video, as the board works them out.</summary>
    private static int BonusChance(
        Call call,
        BountiesRecord record,
        string id,
        BountyConfig bounty,
        List<OwnedHero> heroes
    )
    {
        var loot = Loot(call);
        var cap = call.PlayerConfig.fameLevelCap;
        var levels = heroes.Sum(hero => BountyRules.LevelBonus(hero.level, cap, loot.bonusLootPercentageRanges));
        var elements = BountyRules.ElementBonus(
            bounty.elements,
            heroes.Select(hero => call.Config.Find<HeroElements>(hero.id)?.elements.FirstOrDefault() ?? 0),
            bounty.numberOfHeroesRequired,
            loot.maximumBonusLootPercentage
        );
        var video = record.bountyIdsWithBonusVideoWatched.Contains(id)
            ? BountyRules.VideoShare(loot.bonusLootVideoPercentage)
            : 0;
        return levels + elements + video;
    }

    /// <summary>One container of the bounty's pool, with the chance that its heroes brought; none when the roll fails.</summary>
    private static string RollBonus(Call call, BountyConfig bounty, int chance)
    {
        var pool = call.Config.Find<BountyRewardPoolConfig>(bounty.bonusLootRewardPoolId);
        if (pool == null || pool.rewardIds.Count == 0 || call.Random.Next(100) >= chance)
            return "";
        return pool.rewardIds[call.Random.Next(pool.rewardIds.Count)];
    }

    private static void RequireUnlocked(Call call)
    {
        var gate =
            call.Config.All<BountyManagerConfig>().Values.SingleOrDefault() ?? throw new Refusal("Bounties are closed");
        call.Require(call.Profile.fameLevel >= gate.fameLevelRequired, "Fame too low");
        call.Require(
            gate.bountyOnboardingArchetype == "" || call.Rows<OwnedHero>().Find(gate.bountyOnboardingArchetype) != null,
            "The bounties' hero is not hired"
        );
    }

    private static BountyLootConfig Loot(Call call) =>
        call.Config.All<BountyLootConfig>().Values.SingleOrDefault() ?? throw new Refusal("Bounties are closed");
}
