/*
 * Drives the apothecary and its wildcard workshop from the map: training the artisan, evolving
 * cards, finding copies and materials, and crafting wildcards. A journey first writes the player's
 * holdings inside game.Given, then waits for the load and a still map and puts away news and
 * calendar before it taps anything. From there it moves by tapping and waiting until the screen's
 * state machine names the expected state, and only then reads the screen. The Apothecary, Workshop
 * and Decks properties give all journeys the same screen instances, and small helpers read the
 * card lists.
 */
using Gauntlore.Content.Progression;
using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class ApothecaryJourneys
{
    /// <summary>
    /// The artisan is trained; a card at its top level is chosen, its sliders move the price and the preview, a
    /// wildcard's slot takes a copy instead, "Back" leaves the card as it was, and then it evolves.
    /// </summary>
    [Journey]
    public static void ACardEvolvesAtTheApothecaryAfterTheArtisanIsTrained(GameDriver game)
    {
        var hero = game.Hero("Aldric");
        // Serves for its id, rarity and evolution data only; the card that is evolved is fetched
        // again after Given has changed the holdings.
        var kind = hero.Deck[0];
        // Levels count from zero, so a card with ten levels in total is at its top at level 9.
        var top = CardManager.Instance.GetTotalLevels(kind.CardRarity) - 1;
        var wildcard = Wildcards.Of(kind.CardRarity);
        var apprenticeship = QuestLine.TheApothecarysApprentice.Id;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (12, 20_000);
            var rows = call.Rows<OwnedCard>();
            // Raises all owned rows of this kind, whichever of them is in the deck. The spare copy
            // is added after the loop and so keeps the level it is created with.
            foreach (var (id, owned) in rows.All().Where(row => row.Value.configId == kind.Id))
            {
                owned.level = top;
                rows.Set(id, owned);
            }
            OwnedCards.Add(call, kind.Id);
            OwnedItems.AddWildcard(call, wildcard.Id, 1);
            // Grants the maximum of each requirement, which leaves the sliders room to be dragged
            // down from a full price.
            foreach (
                var requirement in kind.evolutionLevels[0].targets.SelectMany(target => target.materialRequirements)
            )
                OwnedItems.AddCraftingMaterials(call, requirement.materialId, requirement.max);
            QuestCommands.Start(call, apprenticeship);
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        var card = game.Hero("Aldric").Deck[0];
        var apprentice = QuestManager.Instance.ActiveQuests.Single(quest => quest.Id == apprenticeship);
        // Checked before training, so that its completion further down can only come from the
        // training.
        Assert.False(apprentice.objectives[0].Complete);

        game.Visit("MS_APOTHECARY").Until(() => Apothecary.SM.CurrentState == "Active").Wait(2).Shot("apothecary");
        var gold = game.Player.Gold;
        game.Tap("Train").Until(() => game.Player.EvolutionArtisanLevel == 1);
        Assert.True(game.Player.Gold < gold);
        // The quest that asks for a trained artisan counts it at once, not at the next start.
        Assert.True(apprentice.objectives[0].Complete);

        game.Tap("EvolveCards").Until(() => Apothecary.SM.CurrentState == "CardList").Wait(2).Shot("apothecary-cards");
        // Taken before the details open, because opening them raises EvolutionLevel on the card
        // itself as a preview. These three values are what "Back" has to restore.
        var (evolution, level, experience) = (card.EvolutionLevel, card.Level, card.Experience);
        game.Tap($"Evolve {card.Id}").Until(() => Apothecary.SM.CurrentState == "Details").Wait(2);
        // The screen works on the player's own card, not on a copy, which is why the raised level
        // shows up on this reference.
        Assert.Same(card, Apothecary.SelectedCard);
        Assert.Equal(evolution + 1, card.EvolutionLevel);
        game.Shot("apothecary-details");

        game.Tap(Apothecary.cardButton!).Wait(1);
        var preview = game.Find<CardDetails>(shown =>
            shown.detailsElements.mode == CardDetailsSharedElements.Mode.MaxedOut
        );
        game.Shot("apothecary-card");
        // The preview compares equal to null once it is closed, and that is what the wait relies
        // on. Back may close only this top layer and must leave the details open.
        game.Back().Until(() => preview == null);
        Assert.Equal("Details", Apothecary.SM.CurrentState);

        var row = game.Find<EvolutionMaterialUI>();
        // Read at the sliders' starting position; dragging the handle to the minimum mark must
        // make the evolution cheaper.
        var price = Apothecary.GoldCost;
        game.Drag(row.slider.Handle!, onto: row.minQuantity).Wait(1);
        Assert.True(Apothecary.GoldCost < price, $"{Apothecary.GoldCost} {price}");
        Assert.False(Apothecary.IsUsingMaxMaterials());
        Assert.Equal("APOTHECARY_EVOLVE".Localise(), Apothecary.evolveButtonText.Text);
        game.Shot("apothecary-slider");

        // The first slot starts out holding the wildcard although a copy is owned. The slot is
        // kept and its button looked up for each tap.
        var slot = Apothecary.dupesSection.dupesList.Children[0];
        Assert.NotNull(slot.GetInChildren<WildcardButton>());
        game.Tap(slot.GetInChildren<WildcardButton>()!).Wait(1);
        var picker = game.Find<DupesSelectionUI>();
        // The picker is first left without choosing, to show that Back ends only the picker, and
        // is then opened again for the swap.
        game.Back().Until(() => picker == null);
        Assert.Equal("Details", Apothecary.SM.CurrentState);
        game.Tap(slot.GetInChildren<WildcardButton>()!)
            .Until(() => game.Find<DupesSelectionUI>() != null)
            .Shot("apothecary-swap");
        game.Tap(game.Find<DupesSelectionUI>().cardsList.GetInChildren<CardButton>()!).Wait(2);
        // After the swap the copy alone is used, so the wildcard is spared.
        var (cards, wildcards) = Apothecary.GetCardsUsed();
        Assert.Single(cards);
        Assert.Empty(wildcards);

        game.Back().Until(() => Apothecary.SM.CurrentState == "CardList");
        // Leaving the details must undo the preview: the card is again at the values noted before
        // it was first opened.
        Assert.Equal((evolution, level, experience), (card.EvolutionLevel, card.Level, card.Experience));

        game.Tap($"Evolve {card.Id}").Until(() => Apothecary.SM.CurrentState == "Details").Wait(2);
        game.Tap("Evolve").Wait(1);
        // The confirmation is answered only if it is showing, so this journey passes with or
        // without it.
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.Tap("FE_YES");
        game.Until(() => Apothecary.SM.CurrentState == "Results").Wait(3).Shot("apothecary-result");
        // The same increase was visible in the preview; what shows a real evolution is that the
        // level has also gone back to 0.
        Assert.Equal(evolution + 1, card.EvolutionLevel);
        Assert.Equal(0, card.Level);
        game.Tap("EvolveMore").Until(() => Apothecary.SM.CurrentState == "Active");
        game.Back().Until(() => !Apothecary.IsActive());

        // After a restart the card is found by its PersistenceId, since other cards of the same
        // kind may share its Id.
        var restarted = game.Restart().Hero("Aldric").Deck.Single(kept => kept.PersistenceId == card.PersistenceId);
        Assert.Equal(evolution + 1, restarted.EvolutionLevel);
        Assert.Equal(1, game.Player.EvolutionArtisanLevel);
    }

    /// <summary>A card without copies says where more are found, and one way leads to the wildcard workshop.</summary>
    [Journey]
    public static void ACardWithoutCopiesShowsWhereMoreComeFrom(GameDriver game)
    {
        var kind = game.Hero("Aldric").Deck[0];
        var top = CardManager.Instance.GetTotalLevels(kind.CardRarity) - 1;
        game.Given(call =>
        {
            // Only fame and the card's level are prepared. No copy, wildcard or material is added,
            // so the details have to offer the way to find more.
            call.Profile.fameLevel = 6;
            var rows = call.Rows<OwnedCard>();
            foreach (var (id, owned) in rows.All().Where(row => row.Value.configId == kind.Id))
            {
                owned.level = top;
                rows.Set(id, owned);
            }
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        var card = game.Hero("Aldric").Deck[0];

        game.Visit("MS_APOTHECARY").Until(() => Apothecary.SM.CurrentState == "Active");
        game.Tap("EvolveCards").Until(() => Apothecary.SM.CurrentState == "CardList").Wait(1);
        game.Tap($"Evolve {card.Id}").Until(() => Apothecary.SM.CurrentState == "Details").Wait(1);
        // The requirement text must be on screen before the button is tapped; the tap leads to a
        // state of its own, "Dupes", from which Back returns to the details.
        game.See("APOTHECARY_DUPES_REQUIRED").Tap("FindCopies").Until(() => Apothecary.SM.CurrentState == "Dupes");
        game.Wait(2).Shot("apothecary-copies");
        game.Tap("CRAFTING_BUTTON_WILDCARDS").Until(() => Workshop.IsActive());
        // The apothecary's view hides while the workshop is up but keeps its place, so after
        // closing the workshop a single Back reaches "Details".
        game.Until(() => !Apothecary.ui.IsActive);
        game.Tap(Workshop.backButton).Until(() => !Workshop.IsActive()).Wait(1);
        game.Back().Until(() => Apothecary.SM.CurrentState == "Details");

        // Plain stardust drops in the first dungeon a new player can enter, which the finder opens for its battle.
        var stardust = game.Find<EvolutionMaterialUI>();
        game.Tap(stardust.goButton!).See("DC_BATTLE");
        Assert.False(Apothecary.IsActive());
        Assert.Equal(Card.ECardElement.Neutral, stardust.material!.element);
        // The dungeon opened must really drop the material at the difficulty the flow has
        // selected, not merely be some dungeon.
        Assert.True(
            FrontEnd.Instance.dungeonsUI.Dungeon!.ContainsMaterial(stardust.material, DungeonFlow.Instance.Difficulty)
        );
        // Opening the details raises the evolution level as a preview; leaving them by way of the
        // dungeon must take that back too.
        Assert.Equal(0, card.EvolutionLevel);
    }

    /// <summary>
    /// Two stats fed on one material, held one over the least they take together: the sliders start at what the
    /// player holds, the first leaving the second its least, and the card evolves on them as they stand.
    /// </summary>
    [Journey]
    public static void SlidersOnASharedMaterialStartAtWhatIsHeld(GameDriver game)
    {
        // Finds a card whose first evolution asks for one material more than once. Requirements of
        // herb, herb and ore count as 2 and 1, so such a card matches. First throws if no card
        // does.
        var kind = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card =>
                card.heroDeckCard
                && !card.IsLegendary
                && card.evolutionLevels.Count > 0
                && card.evolutionLevels[0]
                    .targets.SelectMany(target => target.materialRequirements)
                    .CountBy(requirement => requirement.materialId)
                    .Any(shared => shared.Value > 1)
            );
        var top = CardManager.Instance.GetTotalLevels(kind.CardRarity) - 1;
        // Sums the minimums per material and adds one. Two stats needing at least 3 and 5 of the
        // same material give 9, and a material needed once with a minimum of 4 gives 5.
        var held = kind.evolutionLevels[0]
            .targets.SelectMany(target => target.materialRequirements)
            .GroupBy(requirement => requirement.materialId)
            .ToDictionary(group => group.Key, group => group.Sum(requirement => requirement.min) + 1);
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold, call.Profile.evolutionArtisanLevel) = (12, 20_000, 1);
            // Only this copy is raised to the top level. The second one added below is there to be
            // consumed, and the different level lets the lookup after loading pick out a single
            // card.
            var evolving = OwnedCards.Add(call, kind.Id);
            evolving.level = top;
            call.Rows<OwnedCard>().Set(evolving.id, evolving);
            OwnedCards.Add(call, kind.Id);
            foreach (var (material, units) in held)
                OwnedItems.AddCraftingMaterials(call, material, units);
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        var card = game.Player.Collection.Single(owned => owned.Id == kind.Id && owned.Level == top);

        game.Visit("MS_APOTHECARY").Until(() => Apothecary.SM.CurrentState == "Active");
        game.Tap("EvolveCards").Until(() => Apothecary.SM.CurrentState == "CardList").Wait(1);
        game.Tap($"Evolve {card.Id}").Until(() => Apothecary.SM.CurrentState == "Details").Wait(1);
        // Flattens the quantities of all stats and adds them up per material. With 9 held and
        // minimums of 3 and 5, sliders at 4 and 5 come to 9 again.
        var chosen = Apothecary
            .materialQuantities.Values.SelectMany(byMaterial => byMaterial)
            .GroupBy(quantity => quantity.Key)
            .ToDictionary(group => group.Key, group => group.Sum(quantity => quantity.Value));
        // Both sides are sorted by material because a dictionary promises no order.
        Assert.Equal(held.OrderBy(pair => pair.Key), chosen.OrderBy(pair => pair.Key));

        game.Tap("Evolve").Wait(1);
        // Here the confirmation is required: the journey fails if the box does not appear.
        game.See("FE_EVOLUTION_CONFIRM").Tap("FE_YES");
        game.Until(() => Apothecary.SM.CurrentState == "Results");
        Assert.Equal(1, card.EvolutionLevel);
        // One unit over the minimum was held of each material, and that unit must be spent as
        // well.
        Assert.All(held.Keys, material => Assert.Equal(0, game.Player.GetCraftingMaterial(material)));
    }

    /// <summary>Three spare commons become an uncommon wildcard at the workshop, reached from the apothecary.</summary>
    [Journey]
    public static void ThreeSpareCardsAreCraftedIntoAWildcard(GameDriver game)
    {
        var common = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && !card.IsLegendary && card.CardRarity == Card.ECardRarity.Common);
        var uncommon = Wildcards.Of(Card.ECardRarity.Uncommon);
        var hero = game.Hero("Aldric");
        // Picks two kinds that are in the deck exactly once and are not the fodder, so that the
        // copies added later are spares beside the deck's own. The list pattern takes the first
        // two and throws when fewer exist.
        var (other, newer) = hero
            .Deck.GroupBy(card => card.Id)
            .Where(kind => kind.Count() == 1 && kind.Key != common.Id)
            .Select(kind => kind.Key)
            .ToList() switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("Aldric needs two other cards, once each in his deck"),
        };
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (6, 5_000);
            // Every other card a level up, for the decks' sorting by level to show.
            var rows = call.Rows<OwnedCard>();
            // The matching rows are copied to a list before the loop writes to the same table.
            // Rows 0, 2, 4 and so on are raised, in the order the table gives them.
            foreach (var (id, owned) in rows.All().Where((_, i) => i % 2 == 0).ToList())
            {
                owned.level = 1;
                rows.Set(id, owned);
            }
            for (var i = 0; i < 3; i++)
                OwnedCards.Add(call, common.Id);
            // For the deck's strip, levelled copies that the craft does not take, the newer one a level below.
            OwnedCards.Add(call, other).level = 2;
            OwnedCards.Add(call, newer).level = 1;
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        var gold = game.Player.Gold;

        // The decks' lists are made once before, and kept while the decks are closed.
        OpenTheCollection(game);
        Assert.Contains(CollectionEntries(), entry => entry.Content!.Id == common.Id);
        // The first Back leaves the collection for the hero choice, the second closes the decks.
        game.Back().Back().Until(() => !Decks.IsOpen);
        game.UntilMapIsStill().Wait(5);

        game.Visit("MS_APOTHECARY").Until(() => Apothecary.SM.CurrentState == "Active");
        game.Tap("CraftWildcards").Until(() => Workshop.SM.CurrentState == "WCSelection").Wait(2).Shot("crafting");
        game.Tap("Craft Uncommon").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Shot("crafting-overview");
        game.Tap("SelectCards").Until(() => Workshop.SM.CurrentState == "CardsSelection").Wait(1);
        // The three copies share one entry, and each tap picks one more unit of it.
        for (var i = 0; i < 3; i++)
            game.Tap($"Fodder {common.Id}").Wait(1);
        game.Shot("crafting-chosen");
        game.Tap("Ready").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Tap(Workshop.OverviewLayout.GetInChildren<CardButton>()!).Wait(1);
        // Views without a card are skipped before the id is compared, so an unfilled view cannot
        // break the search.
        var slotted = game.Find<CardDetails>(shown => shown.Card != null && shown.Card.Id == common.Id);
        game.Shot("crafting-slot");
        game.Back().Until(() => slotted == null);
        Assert.Equal("CraftingOverview", Workshop.SM.CurrentState);
        // Waits for the wildcard to reach the player's holdings rather than for a screen, so the
        // price and the spent cards can be checked next.
        game.Tap("Craft").Until(() => game.Player.Wildcards.Exists(held => held.Id == uncommon.Id)).Wait(2);
        game.Shot("crafting-reward");
        Assert.Equal(gold - Crafting.Instance.GetRequirement(Card.ECardRarity.Uncommon)!.baseCost, game.Player.Gold);
        // Copies that sit in a deck are left out of the count; the craft must have used up the
        // spare ones and nothing else.
        Assert.Equal(
            0,
            game.Player.Collection.Count(card => card.Id == common.Id && !game.Player.GetCardsInDecks().Contains(card))
        );
        Assert.Equal("WCSelection", Workshop.SM.CurrentState);
        Assert.Equal("CRAFTING_WC_OWNED".LocaliseFormat(1), OwnedText(Card.ECardRarity.Uncommon));

        // Back on the idle map, the decks show the collection without the spent copies, and a sorting chosen in the
        // collection orders the deck's strip too once it comes into view.
        game.Tap("RS_CONTINUE").Wait(1).Tap(Workshop.backButton).Until(() => !Workshop.IsActive()).Wait(1);
        game.Back().Until(() => !Apothecary.IsActive());
        game.UntilMapIsStill().Wait(5);
        OpenTheCollection(game);
        var entries = CollectionEntries();
        // A list kept from before the craft would still hold cards the player no longer owns, and
        // this catches it.
        Assert.All(entries, entry => Assert.Contains(entry.Content!, game.Player.Collection));
        Assert.DoesNotContain(
            entries,
            entry => entry.Content!.Id == common.Id && !game.Player.GetCardsInDecks().Contains(entry.Content)
        );
        // Equipable cards have an entry each, while duplicates share one per kind. Twelve
        // equipable cards with duplicates A, A and B make 14 entries.
        Assert.Equal(Decks.EquipableCards.Count + Decks.Duplicates.DistinctBy(card => card.Id).Count(), entries.Count);
        game.Tap(Decks.collectionSortButton).See("CM_SORTING_LEVEL").Wait(1);
        AssertByLevel(Decks.collectionScreenCollectionList);
        game.Back().Until(() => Decks.SM.CurrentState == "ChooseHero");
        // Matched by id, because hero was fetched before Given and only its id is relied on here.
        var tile = Decks.heroes.GetAllInChildren<HeroCollectionItem>().First(shown => shown.Archetype!.Id == hero.Id);
        // The hero shown already goes to its deck at the first tap, another one at the second.
        game.Tap(tile).Wait(1);
        if (Decks.SM.CurrentState != "Deck")
            game.Tap(tile);
        game.Until(() => Decks.SM.CurrentState == "Deck").Wait(2);
        AssertByLevel(Decks.deckScreenCollectionList);
        // The copy at level 2 must come first, and the newer one must lead the cards at level 1.
        Assert.Equal([other, newer], Shown(Decks.deckScreenCollectionList).Select(widget => widget.Card!.Id).Take(2));
        // The strip offers cards to put in, so none of those already in this hero's deck may
        // appear.
        Assert.All(
            Shown(Decks.deckScreenCollectionList),
            widget => Assert.DoesNotContain(widget.Card!, tile.Archetype!.Deck)
        );
    }

    private static void OpenTheCollection(GameDriver game)
    {
        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection").Wait(2);
    }

    /// <summary>
    /// Looks at the list's direct children only. OfType drops the nulls of children without a
    /// proxy, so the count covers real entries alone.
    /// </summary>
    private static List<CardButtonProxy> CollectionEntries() =>
        [
            .. Decks
                .collectionScreenCollectionList.Children.Select(child => child.Get<CardButtonProxy>())
                .OfType<CardButtonProxy>(),
        ];

    /// <summary>
    /// Searches the whole tree below the list and leaves out widgets that hold no card at the
    /// moment.
    /// </summary>
    private static List<CardButton> Shown(SceneObject list) =>
        list.GetAllInChildren<CardButton>().FindAll(widget => widget.Card != null);

    /// <summary>
    /// Cards of equal level may stand in any order: 2, 1, 1, 0 passes and 1, 2 fails. The check for
    /// emptiness comes first because an empty list always equals its sorted self.
    /// </summary>
    private static void AssertByLevel(SceneObject list)
    {
        var levels = Shown(list).ConvertAll(widget => widget.Card!.Level);
        Assert.NotEmpty(levels);
        Assert.Equal(levels.OrderDescending(), levels);
    }

    /// <summary>
    /// A wildcard of the rarity below, picked for a craft, can be taken back again; it then stands in a slot of the
    /// workshop's overview, where a tap on it tells what it is and what it stands in for, and the back key puts that
    /// away again.
    /// </summary>
    [Journey]
    public static void AWildcardInTheWorkshopsSlotTellsWhatItStandsInFor(GameDriver game)
    {
        var uncommon = Wildcards.Of(Card.ECardRarity.Uncommon);
        var spare = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.heroDeckCard && !card.IsLegendary && card.CardRarity == Card.ECardRarity.Uncommon);
        var needed = Crafting.Instance.GetRequirement(Card.ECardRarity.Rare)!.numCardsRequired;
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (6, 5_000);
            OwnedItems.AddWildcard(call, uncommon.Id, 1);
            // Starts at 1 because the wildcard fills one place. If the craft needs five, four
            // cards are added and the holdings come to exactly five.
            for (var i = 1; i < needed; i++)
                OwnedCards.Add(call, spare.Id);
        });
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();

        game.Visit("MS_APOTHECARY").Until(() => Apothecary.SM.CurrentState == "Active");
        game.Tap("CraftWildcards").Until(() => Workshop.SM.CurrentState == "WCSelection").Wait(1);
        // The two rarities are checked together, so a cell showing another rarity's count would be
        // noticed.
        Assert.Equal("CRAFTING_WC_OWNED".LocaliseFormat(1), OwnedText(Card.ECardRarity.Uncommon));
        Assert.Equal("CRAFTING_WC_OWNED".LocaliseFormat(0), OwnedText(Card.ECardRarity.Rare));
        game.Tap("Craft Rare").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Tap("SelectCards").Until(() => Workshop.SM.CurrentState == "CardsSelection").Wait(1);
        // A single wildcard shows no count; once picked it is marked, and its remove button takes it back.
        var lower = Workshop.CardsList.GetInChildren<WildcardButton>()!;
        Assert.False(lower.tile.quantityContainer!.IsActiveInTree);
        Assert.False(lower.removeButton!.Object.IsActiveInTree);
        game.Tap("Lower wildcard").Wait(1).Shot("crafting-wildcard-picked");
        Assert.True(lower.selected!.IsActiveInTree);
        Assert.False(lower.tile.quantityContainer.IsActiveInTree);
        game.Tap(lower.removeButton).Wait(1);
        Assert.False(lower.selected.IsActiveInTree);
        Assert.False(lower.removeButton.Object.IsActiveInTree);
        // The marks alone would not prove the removal; the craft's own selection must be empty
        // too.
        Assert.Empty(Workshop.GetCardsUsed().Wildcards);
        // No more units of an entry than are held, and no more items than the craft takes.
        game.Tap("Lower wildcard").Wait(1).Tap("Lower wildcard").Wait(1);
        Assert.Single(Workshop.GetCardsUsed().Wildcards);
        // Taps once more than there is room for. With five needed, the wildcard and four cards
        // fill the craft, so the fifth tap must change nothing.
        for (var i = 0; i < needed; i++)
            game.Tap($"Fodder {spare.Id}").Wait(1);
        Assert.Equal((needed - 1, 1), (Workshop.GetCardsUsed().Cards.Count, Workshop.GetCardsUsed().Wildcards.Count));
        game.Tap("Ready").Until(() => Workshop.SM.CurrentState == "CraftingOverview").Wait(1);
        game.Tap(Workshop.OverviewLayout.GetInChildren<WildcardButton>()!);
        var details = game.Find<WildCardDetails>(shown => shown.Card != null && shown.Card.Id == uncommon.Id);
        game.See("TITLE_UNCOMMON_WILDCARD").See("WILDCARD_USE_UNCOMMON").Wait(1).Shot("crafting-wildcard");
        // Back may close the details only; the overview underneath has to stay in its state.
        game.Back().Until(() => details == null);
        Assert.Equal("CraftingOverview", Workshop.SM.CurrentState);
    }

    /// <summary>
    /// Read from the instance at each use, so no journey holds on to a screen object of its own.
    /// </summary>
    private static EvolutionUI Apothecary => EvolutionUI.Instance;

    private static CraftingUI Workshop => CraftingUI.Instance;

    /// <summary>What the workshop's cell of a rarity says of the wildcards held.</summary>
    private static string OwnedText(Card.ECardRarity rarity) =>
        Workshop
            .OwnedWCList.GetAllInChildren<OwnedWC>()
            .Single(cell => cell.Object.Name == $"Craft {rarity}")
            .ownedCardsText.Text;

    private static CardManagement Decks => CardManagement.Instance;
}
