/*
 * Grants rewards by each route the client has: single rewards, loot tables and containers of cards
 * or random sets. A test first prepares the server through OnServer, either opening a ledger claim
 * that the client's grant will draw on or making the same grant there for the client to mirror. It
 * then compares the player's holdings with the tally, which is kept by the name of the giver.
 * Gifts adds the content that the tests look up by id, and must be in place before the game loads.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Rewards;
using Gauntlore.Server.Sessions;
using static Gauntlore.Client.Rewards.Reward;
using static Gauntlore.Journeys.SampleContent;
using RewardGrants = Gauntlore.Server.Rewards.RewardGrants;
using ServerReward = Gauntlore.Server.Rewards.RewardConfig;

namespace Gauntlore.Client.Tests.Rewards;

/// <summary>Grants against the real server. Every test ends by checking that both sides hold the same profile.</summary>
public sealed class GrantTests : IDisposable
{
    /// <summary>
    /// The sample's own extra content is called and kept, with the gifts appended; assigning Gifts
    /// alone would drop it.
    /// </summary>
    private readonly GameDriver game = new GameDriver(
        Options with
        {
            ExtraContent = () => [.. Options.ExtraContent!(), .. Gifts()],
        }
    ).UntilLoaded();

    private static ReceivedRewardsManager Tally => ReceivedRewardsManager.Instance;

    public void Dispose()
    {
        // The using block disposes of the game even when Finish throws because the two sides
        // differ.
        using (game)
            game.Finish();
    }

    [Fact]
    public void AKeyRewardIsCreditedOnceAtItsFirstLevelsAmountAndAMirroredOneNotAgain()
    {
        var keys = Get<Reward>("gift-keys");
        var before = (game.Player.Stamina, game.OnServer(call => Stamina.Read(call).stamina));
        // The claim must be open before the client reports its grant under the same giver,
        // "quest".
        OnServer(call => Ledger.Open(call, "quest", ClaimKind.Key, keys.Id));

        keys.GiveReward("quest", level: 5, isPurchase: false, analytics: true);
        // The client's own grant is saved first, so that it is not mixed up with the stamina the
        // server adds by itself next.
        game.UntilSaved();
        OnServer(call => Stamina.Add(call, 2));
        // Mirrors the 2 that the server has just added. Reporting it as well would credit the
        // server twice.
        keys.GiveRewardWithoutNotifyingServer("offer", isPurchase: false, analytics: true);

        // At level 5 the reward reads 52, which fits the offset of 2 plus 5 levels at 10 each;
        // without a level it is 2. The grant above passed level 5 and still credits 2.
        Assert.Equal((52, 2), (keys.GetReward(5), keys.GetReward()));
        // Each side gains 2 from the reported grant and 2 from the mirrored one, so both must
        // stand 4 higher.
        Assert.Equal(
            (before.Item1 + 4, before.Item2 + 4),
            (game.Player.Stamina, game.OnServer(call => Stamina.Read(call).stamina))
        );
        Assert.Equal(
            (2, 2),
            (Tally.GetRewards("quest")[RewardType.DungeonKey], Tally.GetRewards("offer").Values.Sum())
        );
    }

    /// <summary>The server has granted it already, with the counters of a purchase or of a find.</summary>
    [Theory]
    [InlineData(RewardType.Gold, true)]
    [InlineData(RewardType.Gold, false)]
    [InlineData(RewardType.Gems, true)]
    [InlineData(RewardType.Gems, false)]
    [InlineData(RewardType.RaidKey, false)]
    [InlineData(RewardType.Fragments, true)]
    public void AMirroredGrantAgreesWithTheServers(RewardType kind, bool isPurchase)
    {
        // The enum's name completes the id, so RewardType.Gold looks up "gift-Gold". Gifts has to
        // spell its ids the same way.
        var gift = Get<Reward>($"gift-{kind}");
        // The server finds its own config of the reward by the same id and is given the same
        // isPurchase as the client below; the two calls must agree for the profiles to match.
        OnServer(call => RewardGrants.Give(call, call.Config.Get<ServerReward>(gift.Id), isPurchase: isPurchase));

        gift.GiveRewardWithoutNotifyingServer("store_item", isPurchase, analytics: true);

        Assert.Equal(gift.GetReward(), Tally.GetRewards("store_item")[kind]);
    }

    /// <summary>The chance is scaled by the loot bonus: half a chance with the bonus of two always drops.</summary>
    [Theory]
    [InlineData(100, 1, 40)]
    [InlineData(0, 1, 0)]
    [InlineData(50, 2, 40)]
    [InlineData(0, 2, 0)]
    public void ALootTableDropsByItsChanceAndTheServerHearsOfIt(float probability, float bonus, int dropped)
    {
        // The multiplier is set together with 600 seconds of time for it. Cases with a bonus of 1
        // leave the player as loaded.
        if (bonus > 1)
            (game.Player.incentivisedVideoLootMultiplier, game.Player.SecondsToIncentivisedVideo) = (bonus, 600);
        var ore = Get<CraftingMaterial>("ore");
        var table = new SceneObject("chest").Add(
            new CraftingMaterialReward
            {
                min = 2,
                max = 2,
                probability = probability,
                dropRates = [new(ore, 3)],
            }
        );
        // The claim covers the most that can drop: 20 drops of 2 make 40.
        OnServer(call => Ledger.Open(call, "chest", ClaimKind.Material, ore.Id, count: 40));

        // The two givers take turns so that the tally has two entries to add up and to clear
        // apart. As min equals max, a sure drop gives exactly 2.
        for (var i = 0; i < 20; i++)
            table.GiveReward(i % 2 == 0 ? "monster" : "dungeon");

        Assert.Equal(dropped, game.Player.GetCraftingMaterial(ore));
        // Asking for several givers returns their sum. The item is missing from the result when
        // nothing dropped, hence the default of 0.
        Assert.Equal(dropped, Tally.GetCraftingMaterialRewards("monster", "dungeon").GetValueOrDefault(ore));
        // Clearing one giver must leave the other's rewards, which exist only in the cases where
        // something dropped.
        Tally.Clear("monster");
        Assert.Equal((false, dropped > 0), (Tally.HasRewards("monster"), Tally.HasRewards("dungeon")));
    }

    /// <summary>
    /// Each drop gives from the table's least to its most, both ends possible, of the items its weights pick: an item
    /// of weight nothing never comes, whether it is listed first or last; in a table with no weight at all the first
    /// always comes.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "ore")]
    [InlineData(0f, 1f, "stone")]
    [InlineData(0f, 0f, "ore")]
    public void ADropCountsFromItsLeastToItsMostOfWhatItsWeightsPick(float oreWeight, float stoneWeight, string comes)
    {
        var (ore, stone) = (Get<CraftingMaterial>("ore"), Get<CraftingMaterial>("stone"));
        // The item that must not come is whichever one is not expected. With both weights at 0
        // that is the second in the list.
        var (picked, never) = comes == "ore" ? (ore, stone) : (stone, ore);
        var table = new SceneObject("chest").Add(
            new CraftingMaterialReward
            {
                min = 1,
                max = 3,
                probability = 100,
                dropRates = [new(ore, oreWeight), new(stone, stoneWeight)],
            }
        );
        // The claim allows for 30 drops of the largest count: 30 × 3 = 90.
        OnServer(call => Ledger.Open(call, "chest", ClaimKind.Material, picked.Id, count: 90));

        // The count of a single drop is the change in the player's stock around it. If 1, 2 and 3
        // are equally likely, 30 drops miss one of them about once in 64,000 runs.
        List<int> counts = [];
        for (var i = 0; i < 30; i++)
        {
            var before = game.Player.GetCraftingMaterial(picked);
            table.GiveReward("chest");
            counts.Add(game.Player.GetCraftingMaterial(picked) - before);
        }

        // Comparing the distinct counts in order shows that both ends occur and that nothing
        // outside them does, such as an empty drop.
        Assert.Equal([1, 2, 3], counts.Distinct().Order());
        Assert.Equal(0, game.Player.GetCraftingMaterial(never));
    }

    [Fact]
    public void ALootTableReadsItsItemsBackFromItsRecord()
    {
        var snack = Get<FeederCard>("snack");
        var table = new SceneObject("chest").Add(new FeederCardReward { dropRates = [new(snack, 3)] });
        var record = (FeederCardReward.DropRateBasedRewardConfig)table.GetConfig();
        // A row whose item is not in the content must be reported and left out, without stopping
        // the load.
        record.dropRates.Add(new() { reward = "nothing" });
        game.ExpectError("Can't find FeederCard with id nothing");

        table.LoadConfig(record);

        // The table had this row before loading and has it once afterwards, so loading replaces
        // the rows and does not append to them.
        Assert.Equal([new(snack, 3)], table.dropRates);
    }

    [Fact]
    public void ContainersTakeOneOfTheServersRecordsForEachCardEvenOneThatIsDrawn()
    {
        var cut = Get<Card>("cut");
        // Three cards are added on the client against a claim for three, then saved, so that the
        // records below carry the ids of cards the server holds.
        OnServer(call => Ledger.Open(call, "offer", ClaimKind.Card, cut.Id, count: 3));
        for (var i = 0; i < 3; i++)
            game.Player.AddCardToCollection(cut);
        game.UntilSaved();
        var owned = game.Player.Collection.FindAll(card => card.Id == "cut");
        // The records are copied from the owned cards before those are destroyed, because they
        // need their persistence ids.
        var added = owned.ConvertAll(card => new Card.CardPersistence { configId = "cut", id = card.PersistenceId });
        // With the local cards gone, the containers have to grant them again from the records, as
        // after a server's answer.
        owned.ForEach(card => card.Object.DestroyNow());
        var holder = new SceneObject("offer");
        var drawn = holder.Add(
            new RandomRewardSet { RewardSet = RandomRewardSet.RewardSetType.BattleCard, Quantity = 1 }
        );
        game.ExpectError("hasn't been added server side");

        // A card that waits in a bundle is loaded first.
        var waiting = new OnDemandConfigResource();
        // The resource answers to "bundled-cut" but refers to the card "cut". The record's
        // configId is "cut" too, so the match must go by the card that was loaded and not by the
        // drawn id.
        waiting.Initialise("cut", "cards", "", "bundled-cut", typeof(Card));
        waiting.SetReference(cut.Object);
        ConfigResourceManager.Instance.onDemandResources.Add(waiting);
        // Each of the two containers takes one record out of the shared list, which goes from 3 to
        // 1.
        foreach (var id in new[] { "cut", "bundled-cut" })
            holder
                .Add(new RewardContainer { type = RewardContainerType.RandomRewardSet, randomRewardSet = drawn })
                .GiveReward("offer", false, added, id);
        Assert.Single(added);
        // Two copies are asked for with one record left. The list ends empty and the tally at 1 +
        // 1 + 1 = 3, so a copy without a record is not counted; the expected error is about such a
        // card.
        holder
            .Add(
                new RewardContainer
                {
                    type = RewardContainerType.Card,
                    card = cut,
                    quantity = 2,
                }
            )
            .GiveReward("offer", false, added);

        Assert.Empty(added);
        Assert.Equal(3, Tally.GetCardRewards("offer")[cut]);
    }

    /// <summary>
    /// A container of a random set mirrors what the server drew: the set's quantity of it for each of the container's
    /// own, of a material or of a feeder card.
    /// </summary>
    [Theory]
    [InlineData(RandomRewardSet.RewardSetType.EvolutionMaterial, "ore")]
    [InlineData(RandomRewardSet.RewardSetType.BoosterCard, "snack")]
    public void ARandomSetGivesItsQuantityOfTheDrawnItemForEachOfTheContainers(
        RandomRewardSet.RewardSetType kind,
        string drawn
    )
    {
        var material = kind != RandomRewardSet.RewardSetType.BoosterCard;
        // The server is given the result in advance: a quantity of 3 in the set times 2 in the
        // container is 6. The client's grant then only mirrors it.
        OnServer(call =>
        {
            if (material)
                OwnedItems.AddCraftingMaterials(call, drawn, 6);
            else
                OwnedItems.AddFeederCard(call, drawn, 6);
        });
        var holder = new SceneObject("offer");
        var set = holder.Add(new RandomRewardSet { RewardSet = kind, Quantity = 3 });

        // The drawn item's id is passed in as randomRewardId, so the client does not draw one for
        // itself.
        holder
            .Add(
                new RewardContainer
                {
                    type = RewardContainerType.RandomRewardSet,
                    randomRewardSet = set,
                    quantity = 2,
                }
            )
            .GiveReward("offer", false, randomRewardId: drawn);

        // Materials are held as a number, while each copy of a feeder card is an entry of its own
        // and has to be counted.
        Assert.Equal(
            (6, 6),
            material
                ? (
                    game.Player.GetCraftingMaterial(Get<CraftingMaterial>(drawn)),
                    Tally.GetCraftingMaterialRewards("offer")[Get<CraftingMaterial>(drawn)]
                )
                : (
                    game.Player.FeederCards.Count(card => card.Id == drawn),
                    Tally.GetFeederCardRewards("offer")[Get<FeederCard>(drawn)]
                )
        );
    }

    /// <summary>What the server does on its own, as for a purchase, while the game goes on.</summary>
    private void OnServer(Action<Gauntlore.Server.Call> change) =>
        game.OnServer(call =>
        {
            // The driver's OnServer wants a function with a result; the true is there only to
            // satisfy it and is thrown away.
            change(call);
            return true;
        });

    /// <summary>
    /// Content for these tests alone. An id here must match the one a test asks Get for, and the
    /// server looks the rewards up by the same ids. It is an iterator, so each enumeration builds
    /// new objects.
    /// </summary>
    private static IEnumerable<IConfigResource> Gifts()
    {
        yield return Gift(
            "gift-keys",
            new()
            {
                rewardType = RewardType.DungeonKey,
                baseAmountCategory = "Sample",
                baseAmountOffset = 2,
                levelUpData = new(0, 10),
            }
        );
        foreach (var (kind, amount) in new[] { (RewardType.Gold, 40), (RewardType.Gems, 7), (RewardType.RaidKey, 2) })
            yield return Gift($"gift-{kind}", new() { rewardType = kind, baseAmountOffset = amount });
        yield return Gift("gift-Fragments", new() { rewardType = RewardType.Fragments, baseAmountOffset = 5 });
        // Gives the weights test a second material to set against "ore".
        yield return Material("stone");
    }

    /// <summary>
    /// The id goes into the component's configId as well as the template's name, and a material
    /// built here must have both.
    /// </summary>
    private static CraftingMaterial Material(string id)
    {
        var material = new CraftingMaterial { goldSalePrice = 5 };
        material.configId = new() { value = id };
        return SceneObject.Template(id).Add(material);
    }

    private static Reward Gift(string id, Reward reward)
    {
        reward.configId = new() { value = id };
        return SceneObject.Template(id).Add(reward);
    }

    /// <summary>
    /// A set of feeder cards is not made of materials, so its kind is null.
    /// </summary>
    [Theory]
    [InlineData(RandomRewardSet.RewardSetType.EvolutionMaterial, CraftingMaterial.MaterialType.EvolutionMaterial)]
    [InlineData(RandomRewardSet.RewardSetType.HeroCrystal, CraftingMaterial.MaterialType.HeroCrystal)]
    [InlineData(RandomRewardSet.RewardSetType.BoosterCard, null)]
    public void ARandomSetNamesItsKindOfMaterial(
        RandomRewardSet.RewardSetType set,
        CraftingMaterial.MaterialType? kind
    ) => Assert.Equal(kind, new RandomRewardSet { RewardSet = set }.MaterialType);
}
