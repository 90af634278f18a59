/*
 * Runs pack purchases against a loaded game and compares what the client rolls with what the
 * profile ends up holding. Most tests set a balance through Given, wait until the shop has its
 * server time, buy by pack name, wait for the balance to move and end with CheckProfile. Others
 * skip the buying: they build packs and loot tables on bare SceneObjects and call GetContent or
 * read the description. xUnit makes a new instance for each test case, so no balance or collection
 * carries over from one to the next.
 */
namespace Gauntlore.Client.Tests.Shops;

public sealed class PackPurchaseTests : IDisposable
{
    /// <summary>
    /// The game is loaded before the test body starts, so a test may read Player at once. The
    /// shop's server time may still be missing then, which is why tests that depend on it wait for
    /// ServerTimeInitialised first.
    /// </summary>
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again at each use, so no test keeps hold of an instance from before a Given.
    /// </summary>
    private static Shop Shop => Shop.Instance;

    /// <summary>
    /// Adds up the held count of each material. It shows how many came in, not which kinds.
    /// </summary>
    private int MaterialsHeld() => game.Player.CraftingMaterials.Sum(game.Player.GetCraftingMaterial);

    /// <summary>
    /// Finds a pack by the name of its scene object. Single throws when no pack or more than one
    /// has that name, so a renamed pack stops the test here.
    /// </summary>
    private static BaseShopPack Pack(string name) => Shop.AllPacks.Single(pack => pack.Object.Name == name);

    [Fact]
    public void APackIsPaidAsTheServerSaysAndWhatTheClientRollsTheServerGrantsToo()
    {
        // The balance of 500 covers the pack's price of 200, which the assertion on 300 left at
        // the end relies on.
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised);
        // Both are read before the purchase, as the later checks are differences from them.
        var (cards, gems) = (game.Player.Collection.Count, game.Player.Gems);
        Assert.Contains("GoldPack", Shop.CardPacks.Select(pack => pack.Object.Name));

        Shop.BuyShopPack(Pack("GoldPack"));
        // A fall in gems is the sign that the purchase went through; the amount is left to the
        // check after the profile has been read.
        game.Until(() => game.Player.Gems < gems);

        game.CheckProfile();
        // Read again after every grant was answered: a refused grant would have started the game afresh without it.
        Assert.Equal(gems - 200, game.Player.Gems);
        // A slot can give a wildcard instead of a card, so both are counted. What was rolled is
        // random, hence a range of 1 to 5 more instead of a fixed number.
        Assert.InRange(game.Player.Collection.Count + game.Player.Wildcards.Count, cards + 1, cards + 5);
    }

    [Fact]
    public void EverySlotOfAHeroPackGivesSomethingThoughTheFirstHeroesUseFewKindsOfCard()
    {
        var bronze = (ShopHeroCardPack)Pack("BronzePack");
        // The content is random, so one roll could fill its slots by luck; twenty make an empty
        // slot likely to show.
        for (var roll = 0; roll < 20; roll++)
        {
            List<Card> cards = [];
            List<Wildcard> wildcards = [];
            // The second list is thrown away, so a slot that put its gift there would leave the
            // sum below the number of loot tables.
            bronze.GetContent(cards, [], wildcards);
            Assert.Equal(bronze.LootTables.Count, cards.Count + wildcards.Count);
            Assert.All(cards, card => Assert.True(game.Player.CanEquip(card)));
        }
    }

    /// <summary>
    /// Which of the bronze (1), silver (2) and gold (4) packs deal a card, by its rarity; the free, limited and hero
    /// packs answer for no tier of their own. A card that no hero of a party of four or fewer can use is in none.
    /// </summary>
    [Theory]
    [InlineData(Card.ECardRarity.Common, true, 1)]
    [InlineData(Card.ECardRarity.Uncommon, true, 3)]
    [InlineData(Card.ECardRarity.Rare, true, 6)]
    [InlineData(Card.ECardRarity.SuperRare, true, 6)]
    [InlineData(Card.ECardRarity.SSRare, true, 4)]
    [InlineData(Card.ECardRarity.Common, false, 0)]
    public void ACardIsInThePacksThatDealItsRarity(Card.ECardRarity rarity, bool usable, int packs)
    {
        // Needed before Shop.Cards and the player's heroes are compared, as the pick below takes
        // whatever is there at that moment.
        game.Until(() => Shop.ServerTimeInitialised);
        // First throws when no card fits, so the unusable row also proves that there is a common
        // card no hero can equip.
        var card = Shop.Cards.First(card => card.CardRarity == rarity && game.Player.CanEquip(card) == usable);

        // The expected number is a sum of the pack bits: uncommon is 3 = 1 + 2, bronze and silver,
        // and rare is 6 = 2 + 4, silver and gold. An unusable common card gives 0 where a usable
        // one gives 1.
        Assert.Equal(packs, Shop.GetCardAvailabilityInPacks(card));
    }

    [Fact]
    public void TheHeroPackBringsGoldBesideItsCardsAndTheBoosterItsStacks()
    {
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised);
        var gold = game.Player.Gold;

        // The two purchases follow each other with no step between them, so the second is asked
        // for before the first has been waited for.
        Shop.BuyShopPack(Pack("HeroPack"));
        Shop.BuyShopPack(Pack("Booster"));
        // Waiting for the exact balance, 500 - 150 - 30 = 320, makes sure that both purchases have
        // been paid before anything is counted.
        game.Until(() => game.Player.Gems == 500 - 150 - 30);

        game.CheckProfile();
        Assert.InRange(game.Player.Gold - gold, 100, 300);
        // Unlike the gold, this is a plain total and not a difference, so a starting profile that
        // already held feeder cards would break it.
        Assert.Equal(12, game.Player.FeederCards.Count);
    }

    [Fact]
    public void WithoutTheGemsNothingIsSentAndTheFreePackComesAgainOnlyAfterItsTimer()
    {
        // The free pack must be claimable at the start, or the later wait for it to become
        // unclaimable would pass without a claim.
        game.Until(() => Shop.ServerTimeInitialised && Shop.FreeCardPackAvailableToClaim);
        // Counted before the attempt, because loading the game may already have used this
        // endpoint.
        var reads = game.Wire.Count("v1/packet/execute");
        Shop.BuyShopPack(Pack("GoldPack"));
        // A few frames give a wrongly sent request the time to reach the wire before the count is
        // compared.
        game.Step(3);
        Assert.Equal(reads, game.Wire.Count("v1/packet/execute"));
        Assert.True(MessageBoxManager.Instance.IsShowingMessage());

        Shop.BuyShopPack(Pack("FreePack"));
        game.Until(() => !Shop.FreeCardPackAvailableToClaim);
        // Four hours are 14400 seconds. The match is exact, so it is read right after the claim,
        // before more time passes.
        Assert.Equal(4 * 3600, Shop.ServerSecondsToNextFreePacks[Pack("FreePack").Id]);
        // Moves the time on by the whole timer instead of waiting it out; the pack must then be
        // claimable again without another purchase.
        game.Advance(TimeSpan.FromHours(4)).Until(() => Shop.FreeCardPackAvailableToClaim);
        game.CheckProfile();
    }

    /// <summary>A balance of gems equal to its price buys a material pack, whatever the currency, and one short does not.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AMaterialPackIsPaidInGemsWhateverTheCurrencyAndTheServerGrantsWhatTheClientRolls(int beside)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        // The price is read from the shop first, since the balance to be given is worked out from
        // it: equal to it, or one less.
        var price = Assert.Single(Shop.MaterialPacks).price;
        game.Given(call => (call.Profile.gems, call.Profile.fragments) = (price + beside, 100))
            .Until(() => Shop.ServerTimeInitialised);
        // Fetched again after the Given and its wait, so the pack that is bought belongs to the
        // shop as it is now.
        var pack = Assert.Single(Shop.MaterialPacks);
        var held = MaterialsHeld();

        Shop.BuyShopPack(pack);
        if (beside < 0)
        {
            game.See("NOT_ENOUGH_GEMS_USE_SHOP");
            // The refused purchase leaves the balance at price - 1 and the material count as it
            // was.
            Assert.Equal((price - 1, held), (game.Player.Gems, MaterialsHeld()));
        }
        else
        {
            // The balance was exactly the price, so a paid purchase ends at 0.
            game.Until(() => game.Player.Gems == 0);
            Assert.Equal(held + pack.quantity, MaterialsHeld());
        }

        game.CheckProfile();
        // Holds in both cases: the 100 fragments are there to show that this pack never draws on
        // them.
        Assert.Equal(100, game.Player.Fragments);
    }

    [Fact]
    public void QuotaPacksKeepTheirMinimumsAndSayTheHighestRarityTheyPromise()
    {
        // The minimums of 1 and 1 settle two of the five materials, and the other three are drawn.
        // The third type has neither a minimum nor a chance.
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
        // The values are counts per material, so their sum must be the pack's size even when one
        // material is drawn twice.
        Assert.Equal(5, content.Values.Sum());
        Assert.Contains(content.Keys, material => material.materialType == CraftingMaterial.MaterialType.HeroRune);
        Assert.Contains(content.Keys, material => material.materialType == CraftingMaterial.MaterialType.HeroCrystal);

        // The minimums 3 + 2 + 1 fill all six places, so nothing is left to the probabilities.
        var cards = new SceneObject("Cards").Add(
            new CardPack
            {
                quantity = 6,
                minimumOfRarity = [3, 2, 1, 0, 0],
                probabilities = [1, 0, 0, 0, 0],
            }
        );
        // The highest place with a minimum above zero is named, here the third, rare, although the
        // commons and uncommons have larger minimums.
        Assert.Equal("At least one rare card", cards.GetRaritiesDescription("card"));
        Assert.Equal(6, cards.GetRarities().Count);
        // A minimum of commons alone is no promise worth naming, so the text is empty.
        Assert.Equal(
            "",
            new SceneObject("Plain")
                .Add(new CardPack { minimumOfRarity = [5, 0, 0, 0, 0] })
                .GetRaritiesDescription("card")
        );
    }

    /// <summary>
    /// What a pack's description promises: its size, the highest rarity it holds a minimum of (one, or a number), and
    /// the hero cards, runes or crystals it holds at least of, runes before crystals.
    /// </summary>
    [Theory]
    [InlineData(false, 6, "0,2,0,0,0", "0", "6 cards\nAt least 2 uncommon cards")]
    [InlineData(false, 6, "0,1,0,3,0", "1", "6 cards\nAt least 3 super rare cards\nAt least one hero card")]
    [InlineData(false, 6, "5,0,0,0,1", "2", "6 cards\nAt least one legendary card\nAt least 2 hero cards")]
    [InlineData(false, 4, "4,0,0,0,0", "0", "4 cards\n")]
    [InlineData(true, 5, "0,0,1,0,0", "0,1,0", "5 materials\nAt least one rare material\nAt least one rune")]
    [InlineData(true, 5, "0,0,0,0,0", "1,3,2", "5 materials\n\nAt least 3 runes")]
    [InlineData(true, 5, "0,0,0,0,0", "2,0,0", "5 materials\n\nAt least 2 crystals")]
    [InlineData(true, 5, "0,0,0,0,0", "1,0,0", "5 materials\n\nAt least one crystal")]
    [InlineData(true, 5, "0,0,0,0,0", "0,0,4", "5 materials\n")]
    public void APacksDescriptionSaysWhatItHoldsAtLeast(
        bool materials,
        int quantity,
        string rarities,
        string minimums,
        string described
    )
    {
        // Turns a row's comma list into numbers, because attribute arguments cannot be a List.
        static List<int> Numbers(string list) => [.. list.Split(',').Select(int.Parse)];
        // The last list means different things: for materials it holds minimums by type, crystals
        // first and runes second, while for cards it must be one number, as int.Parse would throw
        // on a comma.
        ShopPack pack = materials
            ? new CraftingMaterialPack { materialTypeMinimums = Numbers(minimums) }
            : new CardPack { minimumActionCards = int.Parse(minimums) };
        (pack.quantity, pack.minimumOfRarity) = (quantity, Numbers(rarities));
        // The pack is put on a scene object before its description is read, as the packs of the
        // other tests are.
        new SceneObject("Pack").Add(pack);

        // In the row 5,0,0,0,1 the one legendary card is named and the five commons are not. In
        // 1,3,2 the runes win over the crystal and the third type is left out. The line break
        // after the size stays even when no rarity is promised.
        Assert.Equal(described, pack.Description);
    }

    /// <summary>
    /// A slot whose drawn row finds no card that the heroes can use gives one of the drawn rarity that another row of
    /// its table gives, which the server pays for the slot; never one of a kind that no row of the table holds.
    /// </summary>
    [Fact]
    public void AnEmptyDrawFallsBackOnAnotherRowOfItsTableAtItsRarity()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        // Narrowed to cards the heroes can equip, since a type counts as missing when no usable
        // card has it, even if the shop has others.
        var pool = Shop.Cards.FindAll(game.Player.CanEquip);
        // Looks for a rarity whose usable cards cover at least two types but not all of them. With
        // usable types A and B out of A, B and C, missing is C, present is A and other is B. First
        // throws if no rarity is like that.
        var (rarity, missing, present, other) = (
            from kinds in pool.GroupBy(card => card.CardRarity)
            let types = kinds.Select(card => card.CardType).Distinct().ToList()
            where types.Count >= 2 && types.Count < Enum.GetValues<Card.ECardType>().Length
            select (
                kinds.Key,
                Enum.GetValues<Card.ECardType>().First(type => !types.Contains(type)),
                types[0],
                types[1]
            )
        ).First();
        // Supplies a row that does have usable cards, but at another rarity, to tempt the fallback
        // away from the drawn one.
        var elsewhere = pool.First(card => card.CardRarity != rarity);
        // All the weight is on the row that no usable card fits, so the draw comes up empty and
        // the fallback is what gets tested.
        var table = new SceneObject("Slot").Add(
            new HeroCardLootTable
            {
                LootTableItems =
                [
                    Row(missing, weight: 100),
                    // Never drawn: a later row of no weight.
                    Row(present, weight: 0),
                    // Nor this one, of another rarity: the slot keeps to the rarity it drew.
                    Row(elsewhere.CardType, weight: 0, elsewhere.CardRarity),
                ],
            }
        );
        var pack = new SceneObject("Pack").Add(new ShopHeroCardPack { LootTables = [table] });

        // Repeated because the card is picked at random: a fallback that sometimes strayed to
        // another type or rarity could pass a single roll.
        for (var roll = 0; roll < 30; roll++)
        {
            List<Card> cards = [];
            pack.GetContent(cards, [], []);
            var card = Assert.Single(cards);
            // Only the second row can satisfy this: it shares the drawn rarity and has usable
            // cards, though its weight is 0.
            Assert.Equal((rarity, present), (card.CardRarity, card.CardType));
            Assert.NotEqual(other, card.CardType);
        }

        // Builds a row on a scene object of its own. Without a rarity given it takes the one found
        // by the query, so the first two rows differ in type and weight alone.
        HeroCardLootTableItem Row(Card.ECardType type, int weight, Card.ECardRarity? of = null) =>
            new SceneObject("Row").Add(
                new HeroCardLootTableItem
                {
                    CardType = type,
                    Rarity = of ?? rarity,
                    Weight = weight,
                }
            );
    }

    /// <summary>A quota pack's hero cards: its minimum and each further item by its chance, feeder cards for the rest.</summary>
    [Theory]
    [InlineData(5, 2, 0f, 2)]
    [InlineData(5, 0, 0f, 0)]
    [InlineData(4, 4, 0f, 4)]
    [InlineData(3, 5, 0f, 3)]
    [InlineData(3, 1, 1.01f, 3)]
    public void AQuotaCardPackDealsItsActionCardsAndFeederCardsForTheRest(
        int quantity,
        int minimum,
        float chance,
        int cards
    )
    {
        game.Until(() => Shop.ServerTimeInitialised);
        // A chance of 1.01 lies above any roll from 0 to 1, so it always succeeds, and 0 is meant
        // never to. With the same trick in probabilities each card comes out common, which makes
        // the outcome exact despite the random draws.
        var pack = new SceneObject("Quota").Add(
            new CardPack
            {
                quantity = quantity,
                minimumActionCards = minimum,
                actionCardProbability = chance,
                probabilities = [1.01f, 0, 0, 0, 0],
                minimumOfRarity = [0, 0, 0, 0, 0],
            }
        );
        List<Card> dealt = [];
        List<FeederCard> feeders = [];
        pack.GetContent(dealt, feeders);

        // Cards are the minimum, capped by the size, plus what the chance adds: 5 with a minimum
        // of 2 gives 2 cards and 3 feeders, 3 with a minimum of 5 gives 3 and 0, and 3 with a
        // minimum of 1 and a sure chance gives 1 + 2 = 3.
        Assert.Equal((cards, quantity - cards), (dealt.Count, feeders.Count));
        Assert.All(
            dealt,
            card => Assert.True(card.CardRarity == Card.ECardRarity.Common && game.Player.CanEquip(card))
        );
        Assert.All(feeders, feeder => Assert.Equal(Card.ECardRarity.Common, feeder.rarity));
    }

    /// <summary>A pack is bought at a balance equal to its price in the chosen currency, and not one short of it.</summary>
    [Theory]
    [InlineData(Globals.ECurrency.Gems, 0)]
    [InlineData(Globals.ECurrency.Gems, -1)]
    [InlineData(Globals.ECurrency.Fragments, 0)]
    [InlineData(Globals.ECurrency.Fragments, -1)]
    public void APackIsPaidInTheChosenCurrencyFromABalanceOfItsPrice(Globals.ECurrency currency, int beside)
    {
        var gold = Pack("GoldPack");
        // Price is in gems and FragmentsPrice in fragments. The pair is swapped so that the rest
        // of the test can speak of the chosen currency and the other one.
        var (price, other) =
            currency == Globals.ECurrency.Gems ? (gold.Price, gold.FragmentsPrice) : (gold.FragmentsPrice, gold.Price);
        // The chosen currency gets the price or one less, the other a fixed 1000 that must come
        // through unchanged.
        game.Given(call =>
                (call.Profile.gems, call.Profile.fragments) =
                    currency == Globals.ECurrency.Gems ? (price + beside, 1000) : (1000, price + beside)
            )
            .Until(() => Shop.ServerTimeInitialised);
        Shop.OpenShop(ShopUI.ShopContentFilter.Cards, "test");
        game.Until(() => Shop.IsOpen).Wait(1);
        // The currency is chosen on the shop's screen, so the shop has to be open before this
        // call.
        ShopUI.Instance.SelectCurrency(currency);
        var cards = game.Player.Collection.Count + game.Player.Wildcards.Count;

        Shop.BuyShopPack(Pack("GoldPack"));
        // The steps let the purchase begin and bring up the connecting box. Without them the wait
        // for that box to be gone could pass before it had appeared.
        game.Step(3).Until(() => !ConnectingUI.Instance.IsShowing());

        // Sorted by the chosen currency, as the prices were above, so one set of assertions serves
        // both.
        var (paid, untouched) =
            currency == Globals.ECurrency.Gems
                ? (game.Player.Gems, game.Player.Fragments)
                : (game.Player.Fragments, game.Player.Gems);
        Assert.Equal(1000, untouched);
        if (beside < 0)
        {
            Assert.Equal(price - 1, paid);
            game.See(currency == Globals.ECurrency.Gems ? "NOT_ENOUGH_GEMS_USE_SHOP" : "NOT_ENOUGH_FRAGMENTS_USE_SHOP");
            Assert.Equal(cards, game.Player.Collection.Count + game.Player.Wildcards.Count);
        }
        else
        {
            Assert.Equal(0, paid);
            Assert.True(game.Player.Collection.Count + game.Player.Wildcards.Count > cards);
        }
        // Makes sure the pack has a price in the other currency too, so that its untouched 1000
        // means it was not charged.
        Assert.True(other > 0);
        game.CheckProfile();
    }
}
