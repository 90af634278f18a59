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

    private const int RewardKind = 0;
    private const int CardKind = 1;
    private const int FeederCardKind = 2;
    private const int OnDemandCardKind = 3;
    private const int RandomSetKind = 4;
    private const int WildcardKind = 5;

    // A set's kinds, by number: evolution material, hero rune, hero crystal, booster card, battle card; and the
    // material type of each material kind.
    private static readonly int[] MaterialTypeOfSet = [2, 1, 0];
    private const int BoosterSet = 3;
    private const int BattleCardSet = 4;
    private const int EvolutionMaterialType = 2;

    private sealed class RewardContainerConfig
    {
        public int type = 0;
        public int quantity = 1;
        public string? rewardId = null;
    }

    private sealed class RandomRewardSetConfig
    {
        public int rewardSet = 0;
        public int rarity = 0;
        public int quantity = 0;
    }

    private sealed class CraftingMaterialConfig
    {
        public int materialType = 0;
        public int rarity = 0;
        public bool availableInRandomRewards = false;
    }

    private sealed class FeederCardConfig
    {
        public int rarity = 0;
    }

    [ConfigTypes("CardConfig")]
    private sealed class DrawnCardConfig
    {
        public int cardRarity = 0;
        public bool availableInShop = false;
    }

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
            Pay(call, bounty.guaranteedRewardId, cards);

        var bonus = RollBonus(call, bounty, active.bonusLootPercentage);
        if (bonus != "")
            drawn = Pay(call, bonus, cards);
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

    /// <summary>A video watched for one bounty on offer raises the chance of its bonus, once.</summary>
    public static void WatchVideo(Call call, string bountyId)
    {
        var record = Current(call);
        call.Require(record.availableBounties.Contains(bountyId), "The bounty is not on offer");
        if (!record.bountyIdsWithBonusVideoWatched.Contains(bountyId))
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

    /// <summary>Pays a container; answers what was drawn for a random set, and adds the cards given to <paramref name="cards"/>.</summary>
    internal static string Pay(Call call, string id, List<OwnedCard> cards)
    {
        var container = call.Config.Get<RewardContainerConfig>(id);
        var item = container.rewardId ?? "";
        switch (container.type)
        {
            case RewardKind:
                for (var i = 0; i < container.quantity; i++)
                    RewardGrants.Give(call, call.Config.Get<RewardConfig>(item));
                return "";
            case CardKind or OnDemandCardKind:
                for (var i = 0; i < container.quantity; i++)
                    cards.Add(OwnedCards.Add(call, item));
                return "";
            case FeederCardKind:
                OwnedItems.AddFeederCard(call, item, container.quantity);
                return "";
            case WildcardKind:
                OwnedItems.AddWildcard(call, item, container.quantity);
                return "";
            case RandomSetKind:
                return Draw(call, call.Config.Get<RandomRewardSetConfig>(item), container.quantity, cards);
            default:
                throw new InvalidOperationException($"Bounty reward {id} is of a kind a bounty cannot pay");
        }
    }

    private static string Draw(Call call, RandomRewardSetConfig set, int times, List<OwnedCard> cards)
    {
        var total = set.quantity * times;
        if (set.rewardSet == BattleCardSet)
        {
            var card = Pick(
                call,
                call.Config.All<DrawnCardConfig>()
                    .Where(c => c.Value.availableInShop && c.Value.cardRarity == set.rarity)
            );
            for (var i = 0; i < total; i++)
                cards.Add(OwnedCards.Add(call, card));
            return card;
        }

        if (set.rewardSet == BoosterSet)
        {
            var feeder = Pick(call, call.Config.All<FeederCardConfig>().Where(f => f.Value.rarity == set.rarity));
            OwnedItems.AddFeederCard(call, feeder, total);
            return feeder;
        }

        var type = MaterialTypeOfSet[set.rewardSet];
        var material = Pick(
            call,
            call.Config.All<CraftingMaterialConfig>()
                .Where(m =>
                    m.Value.availableInRandomRewards
                    && m.Value.materialType == type
                    && (type != EvolutionMaterialType || m.Value.rarity == set.rarity)
                )
        );
        OwnedItems.AddCraftingMaterials(call, material, total);
        return material;
    }

    private static string Pick<T>(Call call, IEnumerable<KeyValuePair<string, T>> choices)
    {
        var ids = choices.Select(choice => choice.Key).ToList();
        if (ids.Count == 0)
            throw new InvalidOperationException("A random bounty reward has nothing to draw from");
        return ids[call.Random.Next(ids.Count)];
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
