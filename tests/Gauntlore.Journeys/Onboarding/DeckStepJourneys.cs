using Gauntlore.Server.Quests;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's decks: a first swap where it points, a word on the decks and the first pack, and selling kept shut.</summary>
public static class DeckStepJourneys
{
    private static CardManagement Decks => CardManagement.Instance;

    /// <summary>A card of at least that rarity that the hero could take into the deck in place of one of its own.</summary>
    private static Card SpareFor(Archetype hero, Card.ECardRarity rarity) =>
        ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card =>
                card.heroDeckCard
                && !card.IsLegendary
                && card.CardRarity >= rarity
                && hero.CanEquip(card)
                && !hero.Deck.Exists(owned => owned.Id == card.Id)
            );

    private static List<CardButton> Pulsing(SceneObject list) =>
        [.. list.GetAllInChildren<CardButton>().Where(widget => widget.Card != null && widget.Object.Has<UIPulse>())];

    /// <summary>
    /// Aldric's first swap begins by itself once its quest comes, which may be just after the player has looked about,
    /// and the map takes no tap while it runs: the campaign's player, on the way to the hire camp, finds the tavern's
    /// tap lost, follows the lesson and taps the tavern again.
    /// </summary>
    [Journey]
    public static void TheWayToTheHireCampFollowsAldricsFirstSwapThatBeginsOnTheWay(GameDriver game)
    {
        var blade = SpareFor(game.Hero("Aldric"), Card.ECardRarity.Uncommon).Id;
        var hired = Gauntlore.Content.Quests.QuestLine.SecondBlade.Id;
        game.Given(call =>
            {
                call.State<QuestLog>().completed.Add(hired);
                OwnedCards.Add(call, blade);
                (call.Profile.fameLevel, call.Profile.gold) = (2, 5_000);
            })
            .Undo("EquipCardsAldric", "CardManagementIntro")
            .PutAwayTheCalendar();
        var heroes = game.Player.Archetypes.Count;
        // The player's first look comes before the lesson's words.
        var looks = 0;
        var road = new PlayThrough(game, attemptsEach: 1)
        {
            AlsoPutAway = () =>
            {
                if (looks++ > 0)
                    FollowTheFirstSwap(game);
            },
        };

        road.HireAndTrain();
        Assert.True(looks > 1);
        Assert.True(game.Player.Archetypes.Count > heroes);
    }

    /// <summary>What a player does once the lesson has begun: the decks, the deck, and the marked cards swapped.</summary>
    private static void FollowTheFirstSwap(GameDriver game)
    {
        if (OnboardingManager.GetStep<EquipCards>() is not { State: not "Inactive" })
            return;
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_1").Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_2").Wait(1).Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_3").Wait(1);
        game.Drag(Assert.Single(Pulsing(Decks.deckScreenCollectionList)), onto: Assert.Single(Pulsing(Decks.deckList)));
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_4").Ok();
        game.Until(() => OnboardingManager.GetStep<EquipCards>() == null && !Decks.IsOpen, seconds: 30);
        game.ReadTheNews();
    }

    /// <summary>
    /// With the deck's quest open, the decks' button is the one way on; in the decks the way out is shut, the deck is
    /// opened, and one card of the collection is dragged over the old card marked in the deck. A restart on the way
    /// begins the lesson again; after it, the decks and the first pack are explained once the player is back, each
    /// box pointing at the button it speaks of, and once explained they are not explained again.
    /// </summary>
    [Journey]
    public static void AldricsFirstSwapIsMadeWhereTheTutorialPoints(GameDriver game)
    {
        var blade = SpareFor(game.Hero("Aldric"), Card.ECardRarity.Uncommon).Id;
        var hired = Gauntlore.Content.Quests.QuestLine.SecondBlade.Id;
        var potLid = Gauntlore.Content.Battle.Cards.PotLid.Id;
        var step = Gauntlore.Content.Onboarding.DeckLessons.EquipCardsAldric.Id;
        game.Given(call =>
            {
                call.State<QuestLog>().completed.Add(hired);
                OwnedCards.Add(call, blade);
            })
            .Undo("EquipCardsAldric", "CardManagementIntro")
            .PutAwayTheCalendar();
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_1").Shot("EquipCardsAldricIntro");
        Assert.Equal(1, QuestsSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);

        game.Restart().PutAwayTheCalendar();
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_1");
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_2").Wait(1).Shot("EquipCardsAldricDecks");
        Assert.Equal(0, QuestsSideButton.Root.Require<UIDesaturate>().CurrentDesaturation);
        Assert.Equal(1, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        Assert.True(Decks.editDeckButton.Object.Has<UIPulse>());

        game.Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_3").Wait(1);
        game.Shot("EquipCardsAldricSwap");
        var incoming = Assert.Single(Pulsing(Decks.deckScreenCollectionList));
        var outgoing = Assert.Single(Pulsing(Decks.deckList));
        Assert.Equal(potLid, outgoing.Card!.Id);
        var joining = incoming.Card!;
        game.Drag(incoming, onto: outgoing);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_ALDRIC_4").Ok();
        game.Until(() => OnboardingManager.GetStep<EquipCards>() == null && !Decks.IsOpen, seconds: 30);
        Assert.Contains(joining, game.Hero("Aldric").Deck);
        Assert.Equal(0, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);

        // Back at the map after a restart, the decks are explained and opened, the shop's button pointed at.
        game.Restart().PutAwayTheCalendar();
        Assert.Null(OnboardingManager.GetStep<EquipCards>());
        game.See("ONBOARDING_CARD_MANAGEMENT_1").Shot("CardManagementIntro").Tap("FE_OK");
        game.Until(() => Decks.IsOpen)
            .See("ONBOARDING_CARD_MANAGEMENT_2")
            .Shot("CardManagementIntroDecks")
            .Tap("FE_OK");
        Assert.True(Pulses(Decks.storeButton));
        Assert.Contains(step, game.Player.CompletedOnboardingSteps);
        Assert.Contains(joining.Id, game.Hero("Aldric").Deck.Select(card => card.Id));

        // Met once, the lesson does not come back at the next start.
        game.Restart().PutAwayTheCalendar();
        var intro = Gauntlore.Content.Onboarding.DeckLessons.CardManagementIntro.Id;
        Assert.Contains(intro, game.Player.CompletedOnboardingSteps);
        Assert.Null(OnboardingManager.GetStep<CardManagementIntro>());
        game.Wait(2);
        Assert.False(game.Shows("ONBOARDING_CARD_MANAGEMENT_1"));

        // Met again from its start: after the first pack the deck's button is pointed at, and opening the deck ends it.
        game.Undo("CardManagementIntro").PutAwayTheCalendar();
        game.See("ONBOARDING_CARD_MANAGEMENT_1").Tap("FE_OK");
        game.Until(() => Decks.IsOpen).See("ONBOARDING_CARD_MANAGEMENT_2").Tap("FE_OK");
        game.Tap(Decks.storeButton).Until(() => ShopUI.HasInstance);
        game.Tap("SHOP_PACK_FREE").See("ONBOARDING_CARD_MANAGEMENT_3").Tap("FE_OK");
        Assert.False(Pulses(Decks.storeButton));
        Assert.True(Pulses(Decks.editDeckButton));
        Assert.NotNull(OnboardingManager.GetStep<CardManagementIntro>());
        // The pack is opened and the shop left: the decks stand under it, their deck's button still pointed at.
        ShopJourneys.OpenThePack(game);
        game.Back().Until(() => !ShopUI.HasInstance).Wait(1).Shot("CardManagementIntroEditDeck");
        Assert.True(Decks.IsOpen);
        Assert.True(Pulses(Decks.editDeckButton));
        game.Tap(Decks.editDeckButton);
        game.Until(() => OnboardingManager.GetStep<CardManagementIntro>() == null);
        Assert.False(Pulses(Decks.editDeckButton));
    }

    /// <summary>A pulse that is fading out points at nothing any more.</summary>
    private static bool Pulses(Component button) => button.Object.TryGet<UIPulse>(out var pulse) && !pulse.ToBeRemoved;

    /// <summary>
    /// After her first ability, Wren's deck: the decks open on her with the others greyed, and a swap in her deck earns a
    /// feeder card, once; then the feeding lesson takes the screen, its way out still shut, and gives it back itself.
    /// </summary>
    [Journey]
    public static void WrensFirstSwapEarnsAFeederAndLeadsToHerFeedingLesson(GameDriver game)
    {
        game.Recruit("Wren");
        var spare = SpareFor(game.Hero("Wren"), Card.ECardRarity.Uncommon).Id;
        var snack = Gauntlore.Content.Progression.FeederCards.Of(Card.ECardElement.Earth, Card.ECardRarity.Common);
        game.Given(call => OwnedCards.Add(call, spare)).Undo("EquipCardsWren", "UpgradeCardWren").PutAwayTheCalendar();
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_1").Wait(1).Shot("EquipCardsWrenDecks");
        Assert.Equal(HeroSteps.Template("Wren").Id, Decks.Archetype!.Id);
        Assert.Equal(1, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);

        game.Restart().PutAwayTheCalendar();
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_1");
        var feeders = game.Player.FeederCards.Count(feeder => feeder.Id == snack.Id);
        game.Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_2").Wait(1).Shot("EquipCardsWrenSwap");
        var incoming = Assert.Single(Pulsing(Decks.deckScreenCollectionList));
        var outgoing = Assert.Single(Pulsing(Decks.deckList));
        game.Drag(incoming, onto: outgoing);

        // Her feeding lesson follows at once, in the same screen, and keeps it shut until it is done.
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1");
        Assert.Null(OnboardingManager.GetStep<EquipCardsWren>());
        Assert.Equal(1, Decks.backButton.Object.Require<UIDesaturate>().CurrentDesaturation);
        Assert.Equal(feeders + 1, game.Player.FeederCards.Count(feeder => feeder.Id == snack.Id));
        game.Restart().PutAwayTheCalendar();
        Assert.Null(OnboardingManager.GetStep<EquipCardsWren>());
        Assert.Equal(feeders + 1, game.Player.FeederCards.Count(feeder => feeder.Id == snack.Id));
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1");
    }

    /// <summary>
    /// Wren's lesson names the card that goes, the eighth of her nine by name: on a 4:3 screen her deck's row shows
    /// seven, and the lesson still marks that card and no other, so that her deck, and every hand dealt from it, is the
    /// same at any shape.
    /// </summary>
    [Journey]
    public static void WrensSwapTakesOutTheCardItNamesOnANarrowScreen(GameDriver game)
    {
        var (joining, leaving) = (
            Gauntlore.Content.Battle.Cards.MindTheStep.Id,
            Gauntlore.Content.Battle.Cards.PocketPebble.Id
        );
        game.Recruit("Wren");
        game.Given(call => OwnedCards.Add(call, joining))
            .Undo("EquipCardsWren", "UpgradeCardWren")
            .PutAwayTheCalendar();
        Device.Current.ScreenSize = new(1024, 768);
        Assert.Contains(game.Hero("Wren").Deck, card => card.Id == leaving);
        game.Tap("HUB_DECKS");
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_1").Wait(1).Tap(Decks.editDeckButton);
        game.UntilMessage("ONBOARDING_EQUIP_CARDS_WREN_2").Wait(1);

        var outgoing = Assert.Single(Pulsing(Decks.deckList));
        Assert.Equal(leaving, outgoing.Card!.Id);
        game.Drag(Assert.Single(Pulsing(Decks.deckScreenCollectionList)), onto: outgoing);
        game.UntilMessage("ONBOARDING_UPGRADE_CARD_WREN_1");
        var deck = game.Hero("Wren").Deck.ConvertAll(card => card.Id);
        Assert.Contains(joining, deck);
        Assert.DoesNotContain(leaving, deck);
    }

    /// <summary>
    /// Selling stays shut, the details hiding their sell button, until the deck's quest is done; and a rare spare put
    /// to the feeding screen is not fed away without a word while the warnings stand.
    /// </summary>
    [Journey]
    public static void SellingWaitsForTheFirstSwapAndValuableCardsAreNotFedWithoutAWord(GameDriver game)
    {
        var rare = SpareFor(game.Hero("Aldric"), Card.ECardRarity.Rare);
        game.Given(call =>
            {
                OwnedCards.Add(call, rare.Id);
                OwnedCards.Add(call, rare.Id);
                call.Profile.gold = 5000;
                call.Profile.fameLevel = 1;
            })
            .Undo("SellCardsLocked", "CardUpgradeWarnings")
            .PutAwayTheCalendar();
        Assert.NotNull(OnboardingManager.GetStep<SellCardsLocked>());

        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap(game.Find<CardButton>(widget => widget.Card != null && widget.Object.IsUnder(Decks.deckList)));
        game.Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1).Shot("SellCardsLocked");
        Assert.False(Decks.cardDetails!.sellButton.Object.IsActiveInTree);
        game.Tap("Upgrade").Wait(1);
        var spare = game.Find<CardButton>(widget =>
            widget.Card != null && widget.Card.Id == rare.Id && widget.Object.IsUnder(Decks.upgradeUI!.fodderList!)
        );
        game.Tap(spare).See("ONBOARDING_FEED_WARNING_RARE").Shot("CardUpgradeWarningRare").Tap("FE_OK");
        game.Back().Back().Back();

        var swapped = Gauntlore.Content.Quests.QuestLine.CardsOnTheTable.Id;
        var locked = Gauntlore.Content.Onboarding.DeckLessons.SellCardsLocked.Id;
        game.Given(call => call.State<QuestLog>().completed.Add(swapped));
        game.Until(() => OnboardingManager.GetStep<SellCardsLocked>() == null);
        Assert.Contains(locked, game.Player.CompletedOnboardingSteps);
    }
}
