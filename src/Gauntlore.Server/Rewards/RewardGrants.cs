namespace Gauntlore.Server.Rewards;

/// <summary>A kill that a claim has paid for.</summary>
public sealed record MonsterKilled(Claim Claim);

/// <summary>Credits rewards by their config ids, in the amounts and with the counters that the client arrives at.</summary>
public static class RewardGrants
{
    private const int HighestLevel = 10_000;
    private const float HighestLootFactor = 100;

    /// <summary>The rewards that a loot command names, each of which drops once at most.</summary>
    public static List<RewardConfig> Named(Call call, List<string> ids)
    {
        call.Require(ids.Distinct().Count() == ids.Count, "A reward is named twice");
        return ids.ConvertAll(call.Config.Get<RewardConfig>);
    }

    /// <summary>The loot of a kill or a dungeon, for the heroes that earned it.</summary>
    public static void GiveLoot(Call call, List<RewardConfig> loot, int level, float factor, List<string> archetypes)
    {
        call.Require(level <= HighestLevel && factor <= HighestLootFactor, "Loot out of range");
        var heroes = archetypes.Distinct().Select(call.Rows<OwnedHero>().Find).OfType<OwnedHero>().ToList();
        foreach (var reward in loot)
            Give(call, reward, level, factor, heroes);
    }

    /// <summary>Keys and premium time are left out: the client claims those by commands of their own.</summary>
    public static void Give(
        Call call,
        RewardConfig reward,
        int level = 0,
        float lootFactor = 1,
        List<OwnedHero>? heroes = null,
        bool isPurchase = false
    )
    {
        var profile = call.Profile;
        var amount = reward.AmountAt(call, level);
        switch (reward.rewardType)
        {
            case RewardType.Gold:
                amount = PlayerRules.LootedGold(amount, lootFactor);
                profile.gold += amount;
                (isPurchase ? ref profile.totalGoldBought : ref profile.totalGoldEarned) += amount;
                break;
            case RewardType.Gems:
                profile.gems += amount;
                (isPurchase ? ref profile.totalGemsBought : ref profile.totalGemsEarned) += amount;
                break;
            case RewardType.ArchetypeExperience:
                heroes?.ForEach(hero => OwnedHeroes.AddExperience(call, hero, amount));
                break;
            case RewardType.CardExperience:
                foreach (var card in (heroes ?? []).SelectMany(hero => hero.deck))
                    OwnedCards.AddExperience(call, call.Rows<OwnedCard>()[card], amount);
                break;
            case RewardType.Fame:
                Fame.Add(call, amount);
                break;
            case RewardType.CraftingMaterial:
                OwnedItems.AddCraftingMaterials(call, reward.craftingMaterial ?? "", amount);
                break;
            case RewardType.RaidKey:
                profile.raidKeys += amount;
                profile.totalRaidKeysEarned += amount;
                break;
            case RewardType.Fragments:
                profile.fragments += amount;
                break;
        }
    }

    /// <summary>
    /// As <see cref="Give"/>, keys too: for rewards that the client only mirrors, with no command of their own to
    /// claim the keys by.
    /// </summary>
    public static void GiveWithKeys(Call call, RewardConfig reward, int times, bool isPurchase = false)
    {
        for (var i = 0; i < times; i++)
        {
            switch (reward.rewardType)
            {
                case RewardType.DungeonKey:
                    Stamina.Add(call, reward.AmountAt(call, 0));
                    break;
                case RewardType.PitKey:
                    call.Raise(new PitKeysGranted(reward.AmountAt(call, 0)));
                    break;
                default:
                    Give(call, reward, isPurchase: isPurchase);
                    break;
            }
        }
    }

    /// <summary>The heroes named for a claim's loot, each of whom must be one who may share it.</summary>
    public static List<string> Sharers(Call call, Claim claim, List<string> archetypes)
    {
        call.Require(
            claim.heroes == null || archetypes.TrueForAll(claim.heroes.Contains),
            "A hero who did not take part is named"
        );
        return archetypes;
    }

    /// <summary>Takes one kill of the run: of the monster that carries the loot named, at the level named.</summary>
    [Command("kill_enemy")]
    private static void KillEnemy(Call call, List<string> rewards, int level, float factor, List<string> archetypes)
    {
        var loot = Named(call, rewards);
        // A kill that names nothing is paid nothing, as in the catacombs, so it claims nothing either.
        if (loot.Count == 0)
            return;

        call.Require(loot.TrueForAll(loot[0].IsBeside), "No monster carries this loot");
        var claim = Ledger.Take(call, ClaimKind.Kill, loot[0].carrier ?? "", level: level, rewards: rewards);
        GiveLoot(call, loot, level, factor, Sharers(call, claim, archetypes));
        call.Raise(new MonsterKilled(claim));
    }
}
