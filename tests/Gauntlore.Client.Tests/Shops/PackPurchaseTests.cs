namespace Gauntlore.Client.Tests.Shops;

public sealed class PackPurchaseTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static Shop Shop => Shop.Instance;

    private int MaterialsHeld() => game.Player.CraftingMaterials.Sum(game.Player.GetCraftingMaterial);

    private static BaseShopPack Pack(string name) => Shop.AllPacks.Single(pack => pack.Object.Name == name);

    [Fact]
    public void APackIsPaidAsTheServerSaysAndWhatTheClientRollsTheServerGrantsToo()
    {
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised);
        var (cards, gems) = (game.Player.Collection.Count, game.Player.Gems);
        Assert.Contains("GoldPack", Shop.CardPacks.Select(pack => pack.Object.Name));

        Shop.BuyShopPack(Pack("GoldPack"));
        game.Until(() => game.Player.Gems < gems);

        game.CheckProfile();
        // Read again after every grant was answered: a refused grant would have started the game afresh without it.
        Assert.Equal(gems - 200, game.Player.Gems);
        Assert.InRange(game.Player.Collection.Count + game.Player.Wildcards.Count, cards + 1, cards + 5);
    }

    [Fact]
    public void EverySlotOfAHeroPackGivesSomethingThoughTheFirstHeroesUseFewKindsOfCard()
    {
        var bronze = (ShopHeroCardPack)Pack("BronzePack");
        for (var roll = 0; roll < 20; roll++)
        {
            List<Card> cards = [];
            List<Wildcard> wildcards = [];
            bronze.GetContent(cards, [], wildcards);
            Assert.Equal(bronze.LootTables.Count, cards.Count + wildcards.Count);
            Assert.All(cards, card => Assert.True(game.Player.CanEquip(card)));
        }
    }

    [Fact]
    public void TheHeroPackBringsGoldBesideItsCardsAndTheBoosterItsStacks()
    {
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised);
        var gold = game.Player.Gold;

        Shop.BuyShopPack(Pack("HeroPack"));
        Shop.BuyShopPack(Pack("Booster"));
        game.Until(() => game.Player.Gems == 500 - 150 - 30);

        game.CheckProfile();
        Assert.InRange(game.Player.Gold - gold, 100, 300);
        Assert.Equal(12, game.Player.FeederCards.Count);
    }

    [Fact]
    public void WithoutTheGemsNothingIsSentAndTheFreePackComesAgainOnlyAfterItsTimer()
    {
        game.Until(() => Shop.ServerTimeInitialised && Shop.FreeCardPackAvailableToClaim);
        var reads = game.Wire.Count("v1/packet/execute");
        Shop.BuyShopPack(Pack("GoldPack"));
        game.Step(3);
        Assert.Equal(reads, game.Wire.Count("v1/packet/execute"));
        Assert.True(MessageBoxManager.Instance.IsShowingMessage());

        Shop.BuyShopPack(Pack("FreePack"));
        game.Until(() => !Shop.FreeCardPackAvailableToClaim);
        Assert.Equal(4 * 3600, Shop.ServerSecondsToNextFreePacks[Pack("FreePack").Id]);
        game.Advance(TimeSpan.FromHours(4)).Until(() => Shop.FreeCardPackAvailableToClaim);
        game.CheckProfile();
    }

    [Fact]
    public void AMaterialPackIsPaidInGemsWhateverTheCurrencyAndTheServerGrantsWhatTheClientRolls()
    {
        game.Given(call => (call.Profile.gems, call.Profile.fragments) = (100, 100))
            .Until(() => Shop.ServerTimeInitialised);
        var pack = Assert.Single(Shop.MaterialPacks);
        var held = MaterialsHeld();

        Shop.BuyShopPack(pack);
        game.Until(() => game.Player.Gems == 100 - pack.price);

        game.CheckProfile();
        Assert.Equal(100, game.Player.Fragments);
        Assert.Equal(held + pack.quantity, MaterialsHeld());
    }

    [Fact]
    public void QuotaPacksKeepTheirMinimumsAndSayTheHighestRarityTheyPromise()
    {
        var materials = new SceneObject("Materials").Add(
            new CraftingMaterialPack
            {
                quantity = 5,
                materialTypeMinimums = [1, 1, 0],
                materialTypeProbabilities = [0.7f, 1, 0],
                probabilities = [1, 0.5f, 0.1f, 0.02f, 0.005f],
                minimumOfRarity = [0, 0, 0, 0, 0],
            }
        );
        var content = materials.GetContent();
        Assert.Equal(5, content.Values.Sum());
        Assert.Contains(content.Keys, material => material.materialType == CraftingMaterial.MaterialType.HeroRune);
        Assert.Contains(content.Keys, material => material.materialType == CraftingMaterial.MaterialType.HeroCrystal);

        var cards = new SceneObject("Cards").Add(
            new CardPack
            {
                quantity = 6,
                minimumOfRarity = [3, 2, 1, 0, 0],
                probabilities = [1, 0, 0, 0, 0],
            }
        );
        Assert.Equal("At least one rare card", cards.GetRaritiesDescription("card"));
        Assert.Equal(6, cards.GetRarities().Count);
        Assert.Equal(
            "",
            new SceneObject("Plain")
                .Add(new CardPack { minimumOfRarity = [5, 0, 0, 0, 0] })
                .GetRaritiesDescription("card")
        );
    }
}
