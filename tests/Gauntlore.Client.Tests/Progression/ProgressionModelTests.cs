/*
 * Exercises card growth as the client computes it: feeding, evolving, crafting, merging, and the
 * gold exchange beside them. The tests share one TestWorld, its player and one CardManagement,
 * which are rebuilt for each test case. A test usually takes a baked kind through Kind, gives the
 * player copies through Own, sets their levels or evolutions directly, and then calls
 * RefreshCollectionData before it reads any list of spares or equipable cards. Expected values are
 * worked out by hand or read from the same baked data, so little depends on the particular cards
 * found.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Progression;

/// <summary>The collection's split and the rules of feeding, evolution and the merge, on the baked cards.</summary>
public sealed class ProgressionModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the world stands before the CardManagement below
    /// is added to a scene object.
    /// </summary>
    private readonly TestWorld game = new();
    private readonly CardManagement collection = new SceneObject("Decks").Add<CardManagement>();

    public void Dispose() => game.Dispose();

    private Player Player => game.Player;

    /// <summary>
    /// Takes the first baked hero-deck card that fits, so equal arguments name the same kind and
    /// two calls to Own give copies of it. First throws when the data holds no such card, which
    /// fails the test at its setup.
    /// </summary>
    private static Card Kind(Card.ECardRarity rarity, Card.ECardElement element = Card.ECardElement.Fire) =>
        ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && card.CardRarity == rarity && card.CardElement == element);

    /// <summary>
    /// Adds a new copy to the player without telling the server, so a test can own cards with no
    /// command waiting.
    /// </summary>
    private Card Own(Card kind) => Player.InstantiateCard(kind, notifyServer: false).Require<Card>();

    /// <summary>
    /// Levels count from zero, so a rarity with 10 levels ends at level 9.
    /// </summary>
    private static int LastLevel(Card card) => CardManager.Instance.GetTotalLevels(card.CardRarity) - 1;

    /// <summary>
    /// A feeder card gives its base value times its multiplier for the target's element and for its class, each only
    /// where it has one, rounded down; its own element plays no part.
    /// </summary>
    [Theory]
    [InlineData(100, Card.ECardElement.Fire, Archetype.Class.Melee, 300)]
    [InlineData(100, Card.ECardElement.Fire, Archetype.Class.Ranged, 150)]
    [InlineData(100, Card.ECardElement.Water, Archetype.Class.Melee, 200)]
    [InlineData(100, Card.ECardElement.Water, Archetype.Class.Ranged, 100)]
    [InlineData(7, Card.ECardElement.Fire, Archetype.Class.Ranged, 10)]
    public void AFeederCardGivesItsValueTimesTheTargetsMultipliers(
        int baseValue,
        Card.ECardElement element,
        Archetype.Class kind,
        int experience
    )
    {
        var feeder = new SceneObject("Feeder").Add(
            new FeederCard
            {
                baseValue = baseValue,
                Element = Card.ECardElement.Water,
                elementalMultipliers = { [Card.ECardElement.Fire] = 1.5f },
                classMultipliers = { [Archetype.Class.Melee] = 2f },
            }
        );
        // Element and class are overwritten on the owned copy, so the result does not depend on
        // which Common card the baked data lists first.
        var target = Own(Kind(Card.ECardRarity.Common));
        (target.CardElement, target.archetypeClass) = (element, kind);

        // Fire and Melee both have a multiplier: 100 × 1.5 × 2 = 300. For a base of 7 against Fire
        // and Ranged only the element counts: 7 × 1.5 = 10.5, which becomes 10.
        Assert.Equal(experience, feeder.GetExperienceFeedValue(target));
    }

    [Fact]
    public void OneUnlevelledCopyIsKeptUntilALevelledOneStandsForItsKind()
    {
        var kind = Kind(Card.ECardRarity.Common);
        var (first, second, third) = (Own(kind), Own(kind), Own(kind));
        // The lists below are rebuilt by this call, so it has to follow each change to the cards.
        collection.RefreshCollectionData();
        Assert.Equal([first], collection.EquipableCards);
        Assert.Equal([second, third], collection.Duplicates);
        // The count is the kept copy plus its two spares.
        Assert.Equal(1 + 2, collection.GetNumOwnedAndUsable(first));

        // Exactly the experience for one level makes the first copy a levelled one. It stays the
        // equipable copy of its kind, and the other two stay spares.
        first.Experience = first.GetExperienceToNextLevel();
        collection.RefreshCollectionData();
        Assert.Equal([first], collection.EquipableCards);
        Assert.Equal([second, third], collection.Duplicates);

        HashSet<string> taken = [];
        // Each copy handed out gets a fresh id, and the set of ids tells the next call which ones
        // to pass over. The loop ends on null once both spares are gone; the levelled first copy
        // must not be among them.
        for (Card? copy; (copy = collection.GetCardForCrafting(kind.Id, taken)) != null; )
            Assert.True(taken.Add(copy.PersistenceId = Guid.NewGuid().ToString()) && copy != first);
        Assert.Equal(2, taken.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1_234, true)]
    [InlineData(-1, false)]
    public void AWorkshopCellShowsItsWildcardAndHowManyAreHeldUnlessItHasNoCount(int count, bool shown)
    {
        var cell = new SceneObject("Cell").Add<OwnedWC>();
        (cell.wildcardPosition, cell.ownedCardsText) = (
            new SceneObject("Wildcard", cell.Object),
            new SceneObject("Owned", cell.Object).Add<Label>()
        );
        // The count and card go in before Setup, which builds the tile and the text from them.
        // Zero is a real count and is shown; only -1 leaves the cell empty.
        var rare = Wildcards.Of(Card.ECardRarity.Rare);
        (cell.numOwnedCards, cell.card) = (count, rare);
        cell.Setup();

        // Inactive tiles are searched too, so a hidden one is still found. For an empty cell, a
        // missing tile and a tile with a different card both pass.
        var tile = cell.wildcardPosition.GetInChildren<WildcardButton>(includeInactive: true);
        Assert.Equal(shown, tile != null && tile.Card == rare);
        Assert.Equal(
            shown ? "CRAFTING_WC_OWNED".LocaliseFormat(LocalisationManager.FormatCount(count)) : "",
            cell.ownedCardsText.Text ?? ""
        );
    }

    [Fact]
    public void FeedingPreviewsOnTheCardAndCancellingPutsItBackExactly()
    {
        var target = Own(Kind(Card.ECardRarity.Common));
        var spare = Own(Kind(Card.ECardRarity.Common, Card.ECardElement.Water));
        var feeder = ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .First(kind => kind.Element == target.CardElement);
        // Forty feeders are meant to be more than the card can eat, so that the loop below ends on
        // the card's last level and not on an empty stock.
        Player.AddFeederCard(feeder, notifyServer: false, quantity: 40);
        Own(Kind(Card.ECardRarity.Common, Card.ECardElement.Water));
        collection.RefreshCollectionData();
        var upgrade = new SceneObject("Feeding").Add<CardUpgradeUI>();
        upgrade.Open(target);

        var fed = 0;
        // Select answers false once the card refuses more, so fed counts the accepted feeders.
        while (upgrade.Select(feeder))
            fed++;
        // The preview is written onto the card itself: it stands at its last level although
        // nothing has been confirmed.
        Assert.False(target.CanLevelUp);
        Assert.True(fed < 40, "The card stops eating at its last level");
        Assert.False(upgrade.Select(spare));
        // Only accepted feeders are charged; the refused spare adds nothing to the cost.
        Assert.Equal(fed * feeder.feedingCost, upgrade.GetUpgradeCost());

        upgrade.UnSelect(feeder);
        // Taking one feeder back may or may not drop the card below its last level, because the
        // last feeder can overshoot. Either the spare now fits or the card is still full.
        Assert.True(upgrade.Select(spare) || !target.CanLevelUp);
        upgrade.Cancel();
        // The target was new, so putting it back means level 0, experience 0 and no cost left
        // over.
        Assert.Equal((0, 0, 0), (target.Level, target.Experience, upgrade.GetUpgradeCost()));
    }

    [Fact]
    public void AnEvolutionPreviewLeavesTheCardsOwnResultsAsTheyWere()
    {
        var card = Own(Kind(Card.ECardRarity.Uncommon));
        var target = card.evolutionLevels[0].targets[0].targetId;
        // One earlier result of 0.3 at step 0 is the state that has to survive. The card is then
        // placed at evolution 1 and its last level.
        card.AddEvolutionResult(target, 0, 0.3f);
        (card.EvolutionLevel, card.Level) = (1, LastLevel(card));
        var apothecary = new SceneObject("Apothecary").Add<EvolutionUI>();

        apothecary.Choose(card);
        // These two stand in for what a preview writes: a result at a new step, and a better one
        // over the existing step. ResetCard has to drop the first and restore the second to 0.3.
        card.AddEvolutionResult(target, 1, 0.9f);
        card.AddEvolutionResult(target, 0, 1f);
        apothecary.ResetCard();

        // Results are held per target with one increase per step, so a single entry with step 0
        // alone proves that step 1 is gone.
        Assert.Equal(new Dictionary<int, float> { [0] = 0.3f }, Assert.Single(card.evolutionResults).statIncreases);
        Assert.Equal((1, LastLevel(card)), (card.EvolutionLevel, card.Level));
    }

    [Fact]
    public void WhetherACardCanEvolveIsAskedOfThatCard()
    {
        var kind = Kind(Card.ECardRarity.Common);
        var ready = Own(kind);
        ready.Level = LastLevel(ready);
        // The second copy is the spare that ready can evolve on; lonely gets none.
        Own(kind);
        var lonely = Own(Kind(Card.ECardRarity.Common, Card.ECardElement.Water));
        lonely.Level = LastLevel(lonely);
        collection.RefreshCollectionData();
        var apothecary = new SceneObject("Apothecary").Add<EvolutionUI>();
        // Lonely is chosen first, so an answer about ready that came from the chosen card instead
        // of the argument would show up as NotEnoughDupes.
        apothecary.Choose(lonely);

        Assert.Equal(EvolutionUI.EvolveErrorCode.NotEnoughMaterials, apothecary.CanEvolve(ready));
        Assert.Equal(EvolutionUI.EvolveErrorCode.NotEnoughDupes, apothecary.CanEvolve(lonely));
        // The most that each requirement can ask is added, after which nothing else stands in
        // ready's way.
        foreach (var requirement in ready.evolutionLevels[0].targets.SelectMany(target => target.materialRequirements))
            Player.AddCraftingMaterials(requirement.materialId, requirement.max);
        Assert.Equal(EvolutionUI.EvolveErrorCode.NoError, apothecary.CanEvolve(ready));
    }

    [Fact]
    public void AMergeRaisesTheLegendaryToOneBelowItsCopyAtItsBest()
    {
        var legendary = Own(
            ConfigResourceManager
                .Instance.GetResources<Card>()
                .First(card => !string.IsNullOrEmpty(card.RelevantSRConfigId) && card.IsLegendary)
        );
        var linked = ConfigResourceManager.Instance.GetResource<Card>(legendary.RelevantSRConfigId)!;
        var (weak, strong) = (Own(linked), Own(linked));
        (weak.EvolutionLevel, strong.EvolutionLevel) = (1, 3);

        Assert.Equal(strong, MergeLegendaryUI.GetBestSRDupe(legendary));
        // The copy stands at evolution 3, so the legendary is taken to 3 - 1 = 2 and its level
        // starts again from 0.
        MergeLegendaryUI.MaxEvolveCard(legendary, strong.EvolutionLevel - 1);
        Assert.Equal((2, 0), (legendary.EvolutionLevel, legendary.Level));
        // Evolution 2 means that steps 0 and 1 are done, each with the full result of 1. Step 2 is
        // still ahead and must not have it.
        for (var step = 0; step < 3; step++)
            foreach (var target in legendary.evolutionLevels[step].targets)
                Assert.Equal(step < 2, legendary.GetEvolutionResult(target.targetId, step, out var best) && best == 1);
    }

    /// <summary>Copies of the legendary's linked card at these evolutions, those marked in a hero's deck.</summary>
    public static TheoryData<int[], bool[], int> Copies =>
        new()
        {
            // The most evolved free copy from two up; a copy in a deck is passed over.
            { [3, 2, 4], [true, false, false], 4 },
            { [3, 2, 4], [true, false, true], 2 },
            { [2, 5], [false, false], 5 },
            // None may merge: the most evolved of them all.
            { [3, 1, 4], [true, false, true], 4 },
            { [1, 0], [false, false], 1 },
            { [], [], -1 },
        };

    [Theory]
    [MemberData(nameof(Copies))]
    public void TheCopyOfferedForAMergeIsTheMostEvolvedFreeOneFromTwoUp(int[] evolutions, bool[] inDeck, int best)
    {
        var legendary = Own(
            ConfigResourceManager
                .Instance.GetResources<Card>()
                .First(card => !string.IsNullOrEmpty(card.RelevantSRConfigId) && card.IsLegendary)
        );
        var linked = ConfigResourceManager.Instance.GetResource<Card>(legendary.RelevantSRConfigId)!;
        var hero = Player.AddArchetype(ArchetypeManager.Instance.archetypes[0], deserializing: true)!;
        var merge = new SceneObject("Merge").Add<MergeLegendaryUI>();
        // Each copy is tried as soon as it is made. CanMerge asks for at least evolution 2 and no
        // place in a hero's deck.
        foreach (var (evolution, held) in evolutions.Zip(inDeck))
        {
            var copy = Own(linked);
            copy.EvolutionLevel = evolution;
            if (held)
                hero.Deck.Add(copy);
            merge.SelectedDupe = copy;
            Assert.Equal(evolution >= 2 && !held, merge.CanMerge());
        }

        var chosen = MergeLegendaryUI.GetBestSRDupe(legendary);
        // An evolution of -1 stands for no copy returned, which happens only when the player owns
        // none.
        Assert.Equal(best, chosen != null ? chosen.EvolutionLevel : -1);
        // The full list leaves nothing out: copies in a deck or below evolution 2 are there too,
        // the most evolved first.
        Assert.Equal(
            evolutions.OrderDescending(),
            MergeLegendaryUI.GetSRDupes(legendary).Select(copy => copy.EvolutionLevel)
        );
    }

    [Fact]
    public void ALegendaryEvolvesOnItsSparesItsFreeLinkedCopiesAndItsOtherCopiesTheLeastEvolvedFirst()
    {
        var kind = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => !string.IsNullOrEmpty(card.RelevantSRConfigId) && card.IsLegendary);
        var linked = ConfigResourceManager.Instance.GetResource<Card>(kind.RelevantSRConfigId)!;
        var hero = Player.AddArchetype(ArchetypeManager.Instance.archetypes[0], deserializing: true)!;
        var evolving = Own(kind);
        // A level above 0 makes this copy the one that stands for its kind, which leaves the
        // unlevelled one below as a spare.
        evolving.Level = 1;
        var spare = Own(kind);
        var (grown, fresh, held) = (Own(linked), Own(linked), Own(linked));
        grown.EvolutionLevel = 2;
        hero.Deck.Add(held);
        // At evolution 1 this copy falls between the linked ones at 0 and 2. The expected
        // evolutions run 0, 0, 1, 2, which shows that the sort goes across the sources and not
        // within each.
        var evolved = Own(kind);
        evolved.EvolutionLevel = 1;
        collection.RefreshCollectionData();

        // Equal evolutions keep the order spares, linked copies, other copies; a copy in a deck never goes.
        Assert.Equal([spare, fresh, evolved, grown], collection.GetDuplicatesForEvolution(evolving));
        // Usable for a craft: the card itself while free, and the spares of its kind.
        Assert.Equal((2, 1), (collection.GetNumOwnedAndUsable(evolving), collection.GetNumOwnedAndUsable(spare)));
        // The count follows the deck without another refresh: the card itself drops out and its
        // one spare remains, so 2 becomes 1.
        hero.Deck.Add(evolving);
        Assert.Equal(1, collection.GetNumOwnedAndUsable(evolving));
    }

    /// <summary>Any evolution, experience or level at all makes a card levelled: it sells for feeders, not gems.</summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 0, 1, true)]
    public void ACardIsLevelledByAnyGrowthAtAll(int evolution, int experience, int level, bool levelled)
    {
        var card = Own(Kind(Card.ECardRarity.Common));
        (card.EvolutionLevel, card.Experience, card.Level) = (evolution, experience, level);

        Assert.Equal(levelled, CardManagement.IsLevelled(card));
        // The reward map of a levelled card is empty, while an unlevelled one has an entry, so the
        // count tells the two apart.
        Assert.Equal(levelled, CardDetails.GetGemsForSale([card]).Count == 0);
    }

    /// <summary>A hero's count of cards to equip leaves out those in its own deck, not those in another hero's.</summary>
    [Fact]
    public void AHerosCardsToEquipLeaveOutItsOwnDeck()
    {
        var hero = ConfigResourceManager.Instance.GetResources<Archetype>().First();
        // Two different ids are needed, because a second copy of one kind would be a spare and not
        // another card to equip.
        var kinds = ConfigResourceManager
            .Instance.GetResources<Card>()
            .Where(card => card.heroDeckCard && hero.CanEquip(card))
            .DistinctBy(card => card.Id)
            .Take(2)
            .ToList();
        var owned = kinds.ConvertAll(Own);
        // Neither card may be in the deck for the first count, or adding one afterwards would not
        // lower it by one.
        hero.Deck.RemoveAll(owned.Contains);
        collection.RefreshCollectionData();
        var before = collection.GetEquipableCardsCount(hero);

        hero.Deck.Add(owned[0]);
        collection.RefreshCollectionData();

        Assert.Equal(before - 1, collection.GetEquipableCardsCount(hero));
    }

    [Fact]
    public void ACraftIsOfferedEveryFreeUnlevelledCopyOfItsRarityAndOneSpareOfAKindWithoutOne()
    {
        var (first, second) = (Kind(Card.ECardRarity.Common), Kind(Card.ECardRarity.Common, Card.ECardElement.Water));
        var (kept, spareOfFirst) = (Own(first), Own(first));
        var grown = Own(second);
        // The levelled copy stands for the second kind, so its unlevelled copy is free to go. The
        // first kind has no levelled copy: its kept one is offered and its spare is not.
        grown.Level = 1;
        var spareOfSecond = Own(second);
        var (uncommon, spareOfUncommon) = (Own(Kind(Card.ECardRarity.Uncommon)), Own(Kind(Card.ECardRarity.Uncommon)));
        collection.RefreshCollectionData();

        Assert.Equal([kept, spareOfSecond], collection.GetCardsForCrafting(Card.ECardRarity.Common));
        Assert.Equal([uncommon], collection.GetCardsForCrafting(Card.ECardRarity.Uncommon));
        Assert.DoesNotContain(spareOfFirst, collection.GetCardsForCrafting(Card.ECardRarity.Common));
        Assert.DoesNotContain(spareOfUncommon, collection.GetCardsForCrafting(Card.ECardRarity.Uncommon));
    }

    [Fact]
    public void AMergeLeavesALegendaryThatStandsHigherWhereItIsAndStopsAtItsLastEvolution()
    {
        var legendary = Own(
            ConfigResourceManager
                .Instance.GetResources<Card>()
                .First(card => !string.IsNullOrEmpty(card.RelevantSRConfigId) && card.IsLegendary)
        );
        var steps = legendary.evolutionLevels.Count;
        (legendary.EvolutionLevel, legendary.Level) = (2, 3);
        // The legendary is already past the requested evolution 1, so it stays at 2, but its level
        // and experience still go back to 0.
        MergeLegendaryUI.MaxEvolveCard(legendary, 1);
        Assert.Equal((2, 0, 0), (legendary.EvolutionLevel, legendary.Level, legendary.Experience));
        // Step 1 lies beyond the requested evolution, so no result is written for it even though
        // the card has passed it.
        Assert.False(legendary.GetEvolutionResult(legendary.evolutionLevels[1].targets[0].targetId, 1, out _));

        // Three more than the card has steps is cut back to the number of steps, and the last one,
        // at index steps - 1, gets its full result.
        MergeLegendaryUI.MaxEvolveCard(legendary, steps + 3);
        Assert.Equal(steps, legendary.EvolutionLevel);
        foreach (var target in legendary.evolutionLevels[steps - 1].targets)
            Assert.True(legendary.GetEvolutionResult(target.targetId, steps - 1, out var best) && best == 1);
    }

    [Theory]
    // The exact balance is enough; one short asks where more comes from and sends nothing.
    [InlineData(30, false, true)]
    [InlineData(29, false, false)]
    [InlineData(90, true, true)]
    [InlineData(89, true, false)]
    public void AnExchangeGoesOutOnlyWithTheGemsItCosts(int gems, bool multi, bool sent)
    {
        // With no transactions yet, a single exchange costs 30 gems and a multi one takes all 3
        // exchanges, 3 × 30 = 90.
        var exchange = GoldConversion.Instance;
        (exchange.maxExchanges, exchange.gemCostPerExchange, exchange.gold) = (new(3), new(30), new(100));
        (exchange.Transactions, Player.Gems) = (0, gems);
        if (multi)
            exchange.MultiConvert();
        else
            exchange.SingleConvert();
        // A command manager that is still idle means that no exchange was sent.
        Assert.Equal(sent, !CommandManager.Instance.IsIdle);
        if (!sent)
            game.See("NOT_ENOUGH_GEMS_USE_SHOP");
    }

    [Fact]
    public void AnEvolutionsRowIsFoundByItsRarityAndItsStepOrCategoryBoth()
    {
        var table = EvoDupesRequirement.Instance;
        var rows = table.dupesRequirements;
        // At least one row must carry a category, or the lookup by category below would be tested
        // on blank ones only.
        Assert.Contains(rows, row => row.evolutionStatIncreaseCategory != "");
        Assert.All(
            rows,
            row =>
            {
                // Where rows share a rarity and step, the first in the table wins. Assert.Same
                // asks for that very row, not an equal one.
                Assert.Same(
                    rows.First(other => other.rarity == row.rarity && other.evoLevel == row.evoLevel),
                    table.getDupes(row.rarity, row.evoLevel)
                );
                Assert.Same(
                    rows.First(other =>
                        other.rarity == row.rarity
                        && other.evolutionStatIncreaseCategory == row.evolutionStatIncreaseCategory
                    ),
                    table.getDupes(row.rarity, row.evolutionStatIncreaseCategory)
                );
            }
        );
        // A step that no row covers gives null instead of an exception.
        Assert.Null(table.getDupes(Card.ECardRarity.Common, 99));
    }

    [Fact]
    public void ACraftsPriceIsHeldAgainstEachBalanceWhole()
    {
        var price = new Crafting.RarityRequirement { baseCost = 100, extraCost = 50 };
        (Player.Gold, Player.Gems) = (120, 0);
        // Base and extra cost are both in gold here, so 150 is needed. A balance of 120 covers
        // either part alone but not their sum.
        Assert.Equal(Globals.ECurrency.Gold, price.Lacking(Player));
        Player.Gold = 150;
        Assert.Null(price.Lacking(Player));

        price.extraCurrency = Globals.ECurrency.Gems;
        Player.Gold = 0;
        // Gold and gems are both at 0 now, and the gems are the ones named.
        Assert.Equal(Globals.ECurrency.Gems, price.Lacking(Player));
    }

    /// <summary>
    /// Path separators, dots and colons are dropped from the name while spaces stay, so a name
    /// cannot climb out of the folder. A name with nothing left, such as two dots, becomes unnamed.
    /// </summary>
    [Theory]
    [InlineData("Harvest Loaf", "/cards/2_Harvest Loaf.png")]
    [InlineData("../../etc/passwd", "/cards/2_etcpasswd.png")]
    [InlineData("C:\\Windows\\x", "/cards/2_CWindowsx.png")]
    [InlineData("..", "/cards/2_unnamed.png")]
    public void AFeederCardsPictureStaysInItsFolderWhateverItsName(string name, string path) =>
        Assert.Equal(path, RenderFeederCardImages.PathOf("/cards", Card.ECardRarity.Rare, name));

    [Fact]
    public void TheExchangeCountsEarlierTransactionsWholeAndResetsWithItsPeriod()
    {
        var exchange = GoldConversion.Instance;
        (exchange.maxExchanges, exchange.gemCostPerExchange, exchange.gold) = (new(5, b: 1), new(10), new(100, b: 10));
        // With 1 as the only multiplier, the gold returns can be worked out exactly.
        exchange.multiplierProbabilities = new() { [1] = 1 };
        exchange.Transactions = 2;

        // The limit grows by 1 with each transaction: 5, then 6, then 7. Two earlier ones used 5 +
        // 6 = 11 exchanges, the next allows 7, and 7 × 10 gems is 70.
        Assert.Equal(
            (11, 7, 70),
            (exchange.AccumulatedMaxExchanges, exchange.MultiUseExchanges, exchange.GemCostMultiUse)
        );
        // The next exchange has index 11, so it pays 100 + 10 × 11 = 210.
        Assert.Equal((210, 1), exchange.GoldReturnSingleUse);
        // Indexes 11 to 17 sum to 98, so the seven exchanges pay at least 700 + 980 = 1680.
        Assert.Equal(Enumerable.Range(11, 7).Sum(index => 100 + 10 * index), exchange.MinGoldReturnMultiUse);

        // Five seconds off a count of three overshoots zero, and the period still resets.
        exchange.SecondsToRefresh = 3;
        exchange.DecrementSecondsToRefresh(5);
        Assert.Equal(0, exchange.Transactions);

        // A count at its end resets once; a count already run out leaves a later one alone.
        (exchange.Transactions, exchange.SecondsToRefresh) = (1, 2);
        exchange.DecrementSecondsToRefresh(1);
        Assert.Equal(1, exchange.Transactions);
        exchange.DecrementSecondsToRefresh(1);
        Assert.Equal(0, exchange.Transactions);
        exchange.Transactions = 1;
        exchange.DecrementSecondsToRefresh(1);
        Assert.Equal(1, exchange.Transactions);
        // The period's first transaction starts at the first exchange.
        exchange.Transactions = 0;
        Assert.Equal(
            (0, 100, 5),
            (exchange.AccumulatedMaxExchanges, exchange.GoldReturnSingleUse.Gold, exchange.MultiUseExchanges)
        );
    }
}
