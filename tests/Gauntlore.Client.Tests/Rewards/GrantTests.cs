using Gauntlore.Journeys;
using static Gauntlore.Journeys.SampleContent;

namespace Gauntlore.Client.Tests.Rewards;

/// <summary>Grants against the real server. Every test ends by checking that both sides hold the same profile.</summary>
public sealed class GrantTests : IDisposable
{
    private readonly GameDriver game = new GameDriver(Options).UntilLoaded();

    private static ReceivedRewardsManager Tally => ReceivedRewardsManager.Instance;

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Theory]
    [InlineData(100, 40)]
    [InlineData(0, 0)]
    public void ALootTableDropsByItsChanceAndTheServerHearsOfIt(float probability, int dropped)
    {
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

        for (var i = 0; i < 20; i++)
            table.GiveReward(i % 2 == 0 ? "monster" : "dungeon");

        Assert.Equal(dropped, game.Player.GetCraftingMaterial(ore));
        Assert.Equal(dropped, Tally.GetCraftingMaterialRewards("monster", "dungeon").GetValueOrDefault(ore));
        Tally.Clear("monster");
        Assert.Equal((false, dropped > 0), (Tally.HasRewards("monster"), Tally.HasRewards("dungeon")));
    }

    [Fact]
    public void ALootTableReadsItsItemsBackFromItsRecord()
    {
        var snack = Get<FeederCard>("snack");
        var table = new SceneObject("chest").Add(new FeederCardReward { dropRates = [new(snack, 3)] });
        var record = (FeederCardReward.DropRateBasedRewardConfig)table.GetConfig();
        record.dropRates.Add(new() { reward = "nothing" });
        game.ExpectError("Can't find FeederCard with id nothing");

        table.LoadConfig(record);

        Assert.Equal([new(snack, 3)], table.dropRates);
    }

    [Fact]
    public void ContainersTakeOneOfTheServersRecordsForEachCardEvenOneThatIsDrawn()
    {
        var cut = Get<Card>("cut");
        game.Player.AddCardToCollection(cut);
        game.Player.AddCardToCollection(cut);
        game.UntilSaved();
        var owned = game.Player.Collection.FindAll(card => card.Id == "cut");
        var added = owned.ConvertAll(card => new Card.CardPersistence { configId = "cut", id = card.PersistenceId });
        owned.ForEach(card => card.Object.DestroyNow());
        var holder = new SceneObject("offer");
        var drawn = holder.Add(
            new RandomRewardSet { RewardSet = RandomRewardSet.RewardSetType.BattleCard, Quantity = 1 }
        );
        game.ExpectError("hasn't been added server side");

        holder
            .Add(new RewardContainer { type = RewardContainerType.RandomRewardSet, randomRewardSet = drawn })
            .GiveReward("offer", false, added, "cut");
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
        Assert.Equal(2, Tally.GetCardRewards("offer")[cut]);
    }

    [Theory]
    [InlineData(RandomRewardSet.RewardSetType.EvolutionMaterial, CraftingMaterial.MaterialType.EvolutionMaterial)]
    [InlineData(RandomRewardSet.RewardSetType.HeroCrystal, CraftingMaterial.MaterialType.HeroCrystal)]
    [InlineData(RandomRewardSet.RewardSetType.BoosterCard, null)]
    public void ARandomSetNamesItsKindOfMaterial(
        RandomRewardSet.RewardSetType set,
        CraftingMaterial.MaterialType? kind
    ) => Assert.Equal(kind, new RandomRewardSet { RewardSet = set }.MaterialType);
}
