/*
 * Checks the ways a reward reaches a player: a configured container through RewardContainers.Pay,
 * a feature's own entry through RewardContainers.Give, and basic rewards and loot through
 * RewardGrants. The tests note the player's counts first, give the reward, and compare what
 * changed, all within one call on the player. Cards are the exception, as they land in a list that
 * the caller passes in, and a null list stands for a place that takes no cards. Pay throws for
 * what it cannot give, whereas Give returns false, and the tests keep those two answers apart. The
 * Holdings helper writes the gains as text for the container and entry tests.
 */
namespace Gauntlore.Server.Tests.Rewards;

/// <summary>What a reward container pays, and what a basic reward credits, for the features that give them.</summary>
public sealed class RewardContainerTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The ids starting with "c-" are containers, and those starting with "s-" are the random sets
    /// that containers of type 4 point to. Each set that can pay has exactly one matching item,
    /// which makes its draw predictable: sealed-rune and hidden lack the flag that would let them
    /// be drawn. No feeder card has rarity 4, so s-none has nothing to draw from. Adding an item
    /// that fits a set would make the expected strings depend on chance.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig", "baseIntValues": { "Gold": 10 },
                       "levelUpData": [{ "category": "Gold", "b": 5 }] },
          "levelled": { "configType": "RewardConfig", "rewardType": 0, "baseAmountCategory": "Gold", "baseAmountOffset": 3,
                        "levelUpData": { "category": "Gold" } },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 },
                      "fameLevels": { "baseValue": 100 }, "fameLevelCap": 10 },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3, "SSRare": 5 } },
          "slash": { "configType": "CardConfig", "cardRarity": 0, "availableInShop": true },
          "hidden": { "configType": "CardConfig", "cardRarity": 0 },
          "crown": { "configType": "CardConfig", "cardRarity": 4, "availableInShop": true },
          "scrap": { "configType": "FeederCardConfig", "rarity": 0 },
          "shard": { "configType": "FeederCardConfig", "rarity": 2 },
          "joker": { "configType": "WildcardConfig", "rarity": 1 },
          "rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInRandomRewards": true },
          "sealed-rune": { "configType": "CraftingMaterialConfig", "materialType": 1 },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0, "availableInRandomRewards": true },
          "dust": { "configType": "CraftingMaterialConfig", "materialType": 2, "rarity": 0, "availableInRandomRewards": true },
          "ember": { "configType": "CraftingMaterialConfig", "materialType": 2, "rarity": 2, "availableInRandomRewards": true },
          "coins": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 15 },
          "gems": { "configType": "RewardConfig", "rewardType": 1, "baseAmountOffset": 4 },
          "raid": { "configType": "RewardConfig", "rewardType": 8, "baseAmountOffset": 2 },
          "frags": { "configType": "RewardConfig", "rewardType": 9, "baseAmountOffset": 6 },
          "runes": { "configType": "RewardConfig", "rewardType": 5, "baseAmountOffset": 3, "craftingMaterial": "rune" },
          "fame": { "configType": "RewardConfig", "rewardType": 4, "baseAmountOffset": 2 },
          "cardXp": { "configType": "RewardConfig", "rewardType": 3, "baseAmountOffset": 5 },
          "stamina": { "configType": "RewardConfig", "rewardType": 7, "baseAmountOffset": 3 },
          "c-gold": { "configType": "RewardContainerConfig", "type": 0, "quantity": 2, "rewardId": "coins" },
          "c-card": { "configType": "RewardContainerConfig", "type": 1, "quantity": 2, "rewardId": "slash" },
          "c-top": { "configType": "RewardContainerConfig", "type": 1, "maxedOut": true, "rewardId": "slash" },
          "c-demand": { "configType": "RewardContainerConfig", "type": 3, "rewardId": "crown" },
          "c-feeder": { "configType": "RewardContainerConfig", "type": 2, "quantity": 3, "rewardId": "scrap" },
          "c-wild": { "configType": "RewardContainerConfig", "type": 5, "quantity": 2, "rewardId": "joker" },
          "c-runes": { "configType": "RewardContainerConfig", "type": 4, "quantity": 2, "rewardId": "s-runes" },
          "c-crystal": { "configType": "RewardContainerConfig", "type": 4, "rewardId": "s-crystal" },
          "c-evo": { "configType": "RewardContainerConfig", "type": 4, "rewardId": "s-evo" },
          "c-boost": { "configType": "RewardContainerConfig", "type": 4, "rewardId": "s-boost" },
          "c-battle": { "configType": "RewardContainerConfig", "type": 4, "rewardId": "s-battle" },
          "c-none": { "configType": "RewardContainerConfig", "type": 4, "rewardId": "s-none" },
          "s-runes": { "configType": "RandomRewardSetConfig", "rewardSet": 1, "quantity": 3 },
          "s-crystal": { "configType": "RandomRewardSetConfig", "rewardSet": 2, "quantity": 1 },
          "s-evo": { "configType": "RandomRewardSetConfig", "rewardSet": 0, "rarity": 2, "quantity": 2 },
          "s-boost": { "configType": "RandomRewardSetConfig", "rewardSet": 3, "rarity": 2, "quantity": 4 },
          "s-battle": { "configType": "RandomRewardSetConfig", "rewardSet": 4, "rarity": 0, "quantity": 2 },
          "s-none": { "configType": "RandomRewardSetConfig", "rewardSet": 3, "rarity": 4, "quantity": 1 }
        }
        """;

    /// <summary>Each container, paid where cards are taken or not, with what was drawn and what the player then holds.</summary>
    [Theory]
    [InlineData("c-gold", false, "|gold 30")]
    [InlineData("c-card", true, "|cards slash@0 slash@0")]
    [InlineData("c-top", true, "|cards slash@2")]
    [InlineData("c-demand", true, "|cards crown@0")]
    [InlineData("c-feeder", false, "|scrap 3")]
    [InlineData("c-wild", false, "|joker 2")]
    [InlineData("c-runes", false, "rune|rune 6")]
    [InlineData("c-crystal", false, "crystal|crystal 1")]
    [InlineData("c-evo", false, "ember|ember 2")]
    [InlineData("c-boost", false, "shard|shard 4")]
    [InlineData("c-battle", true, "slash|cards slash@0 slash@0")]
    [InlineData("c-card", false, null)]
    [InlineData("c-demand", false, null)]
    [InlineData("c-battle", false, null)]
    [InlineData("c-none", false, null)]
    public void AContainerPaysItsKindInItsQuantity(string container, bool takesCards, string? paid)
    {
        string Pay(Call call)
        {
            // An empty list collects the cards that are paid, and null says that cards are not
            // taken here, which makes the card containers throw.
            List<OwnedCard>? cards = takesCards ? [] : null;
            // Gold is noted before paying because Holdings reports only the difference.
            var gold = call.Profile.gold;
            // The quantities of container and set multiply: c-runes pays 2 times 3, so 6 runes. A
            // container without a quantity counts once, so c-battle pays the 2 cards of its set.
            // For c-top, maxedOut gives level 2, as levels count from 0 and a Common card has 3 of
            // them.
            var drawn = RewardContainers.Pay(call, container, "Test", cards);
            // The part before the bar is filled only for random sets, with the id that was drawn;
            // for the other containers it is empty.
            return drawn + "|" + Holdings(call, gold, cards);
        }

        // A null expectation means that the payment must fail, either because cards are not taken
        // or because the set has no match.
        if (paid == null)
            Assert.Throws<InvalidOperationException>(() => Player.Read(Pay));
        else
            Assert.Equal(paid, Player.Read(Pay));
    }

    [Fact]
    public void ARandomBattleCardIsAlwaysOneOnSaleOfTheSetsRarity()
    {
        // The card named hidden has the same rarity but is not on sale. If it shared the pool at
        // even odds, twenty draws would miss it about once in a million runs. ToList makes the
        // draws happen while the call is still open, since the query would otherwise run only when
        // the result is read outside.
        var drawn = Player.Read(call =>
            Enumerable.Range(0, 20).Select(_ => RewardContainers.Pay(call, "c-battle", "Test", [])).Distinct().ToList()
        );

        Assert.Equal(["slash"], drawn);
    }

    /// <summary>A feature's own entry of a kind, with its quantity: what it holds after, or null where it is not given so.</summary>
    [Theory]
    [InlineData(0, "coins", 2, false, "gold 30")]
    [InlineData(0, "stamina", 2, false, "stamina 16")]
    [InlineData(1, "slash", 2, true, "cards slash@0 slash@0")]
    [InlineData(1, "slash", 1, false, null)]
    [InlineData(2, "scrap", 2, false, "scrap 2")]
    [InlineData(5, "joker", 3, false, "joker 3")]
    [InlineData(3, "crown", 1, true, null)]
    [InlineData(4, "s-runes", 1, false, null)]
    public void AFeaturesOwnEntryIsGivenByItsKind(int kind, string item, int quantity, bool takesCards, string? held)
    {
        var given = Player.Read(call =>
        {
            List<OwnedCard>? cards = takesCards ? [] : null;
            var gold = call.Profile.gold;
            // Holdings is read only after a successful Give, so null means refused, while an empty
            // string would mean accepted without any gain. Kinds 3 and 4 are refused even though a
            // container can pay them. Stamina goes from 10 to 16, past its base value, because 3
            // is given twice.
            return RewardContainers.Give(call, kind, item, quantity, cards) ? Holdings(call, gold, cards) : null;
        });

        Assert.Equal(held, given);
    }

    /// <summary>Each basic reward given three times, bought or earned: the counts it moves.</summary>
    [Theory]
    [InlineData("coins", false, "gold 45, earned 45, bought 0")]
    [InlineData("coins", true, "gold 45, earned 0, bought 45")]
    [InlineData("gems", false, "gems 12, earned 12, bought 0")]
    [InlineData("gems", true, "gems 12, earned 0, bought 12")]
    [InlineData("raid", false, "raid keys 6, earned 6")]
    [InlineData("frags", false, "fragments 18")]
    [InlineData("runes", false, "rune 9")]
    [InlineData("cardXp", false, "")]
    [InlineData("fame", false, "fame 6")]
    public void ABasicRewardCreditsItsAmountAndItsTotals(string reward, bool bought, string credited)
    {
        var counts = Player.Read(call =>
        {
            var profile = call.Profile;
            // The totals are noted beforehand so that the strings show only what this reward
            // added, whatever a new player starts with.
            var (gold, gems, earned, boughtGold) = (
                profile.gold,
                profile.gems,
                profile.totalGoldEarned,
                profile.totalGoldBought
            );
            var (gemsEarned, gemsBought, raid, raidEarned, fragments) = (
                profile.totalGemsEarned,
                profile.totalGemsBought,
                profile.raidKeys,
                profile.totalRaidKeysEarned,
                profile.fragments
            );
            var fame = profile.fame;
            // The 3 multiplies the reward's own amount, so coins of 15 make 45. The purchase flag
            // only decides which total grows, earned or bought; the gold or gems held rise equally
            // either way.
            RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(reward), 3, isPurchase: bought);
            // Reward types without a case of their own end in the list of materials, read as it
            // stands and not as a difference. That shows the 9 runes, and for cardXp the empty
            // string proves that no material was credited.
            return call.Config.Get<RewardConfig>(reward).rewardType switch
            {
                RewardType.Gold =>
                    $"gold {profile.gold - gold}, earned {profile.totalGoldEarned - earned}, bought {profile.totalGoldBought - boughtGold}",
                RewardType.Gems =>
                    $"gems {profile.gems - gems}, earned {profile.totalGemsEarned - gemsEarned}, bought {profile.totalGemsBought - gemsBought}",
                RewardType.RaidKey =>
                    $"raid keys {profile.raidKeys - raid}, earned {profile.totalRaidKeysEarned - raidEarned}",
                RewardType.Fragments => $"fragments {profile.fragments - fragments}",
                RewardType.Fame => $"fame {profile.fame - fame}",
                _ => string.Join(", ", profile.craftingMaterials.Select(held => $"{held.Key} {held.Value}")),
            };
        });

        Assert.Equal(credited, counts);
    }

    /// <summary>Loot at the highest level and factor is paid; one past either is refused.</summary>
    [Theory]
    [InlineData(10_000, 100f, true)]
    [InlineData(10_001, 1f, false)]
    [InlineData(1, 100.5f, false)]
    public void LootIsPaidUpToItsHighestLevelAndFactor(int level, float factor, bool paid)
    {
        // The first case sits on both limits at once, and each of the others passes just one of
        // them, so a refusal can be traced to the level or to the factor.
        void Give(Call call) =>
            RewardGrants.GiveLoot(call, [call.Config.Get<RewardConfig>("levelled")], level, factor, []);

        if (paid)
            Player.Edit(Give);
        else
            Assert.Throws<Refusal>(() => Player.Edit(Give));
    }

    [Fact]
    public void ALevelledAmountStartsFromItsCategoryWithItsOffset()
    {
        var (at0, at2) = Player.Read(call =>
        {
            var reward = call.Config.Get<RewardConfig>("levelled");
            return (reward.AmountAt(call, 0), reward.AmountAt(call, 2));
        });
        // The category's base of 10 and the offset of 3 make 13 at level 0; each level adds the
        // category's 5, so level 2 gives 13 + 10 = 23.
        Assert.Equal((13, 23), (at0, at2));
    }

    /// <summary>What the new player has gained, in the order gold, stamina, cards, feeders, wildcards, materials.</summary>
    private static string Holdings(Call call, int goldBefore, List<OwnedCard>? cards)
    {
        var profile = call.Profile;
        List<string> held = [];
        if (profile.gold != goldBefore)
            held.Add($"gold {profile.gold - goldBefore}");
        // A new player's stamina is 10, the base value in the config, so only another value counts
        // as a gain. Changing staminaLevels there means changing this number too.
        if (Stamina.Read(call).stamina != 10)
            held.Add($"stamina {Stamina.Read(call).stamina}");
        // Cards are read from the caller's list and not from the profile, each as its id and its
        // level counted from 0.
        if (cards is { Count: > 0 })
            held.Add("cards " + string.Join(" ", cards.Select(card => $"{card.configId}@{card.level}")));
        foreach (var map in new[] { profile.feederCardsMap, profile.wildcards, profile.craftingMaterials })
            held.AddRange(map.Where(count => count.Value != 0).Select(count => $"{count.Key} {count.Value}"));
        return string.Join(", ", held);
    }
}
