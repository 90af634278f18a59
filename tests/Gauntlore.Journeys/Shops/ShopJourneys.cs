using Gauntlore.Content.Battle;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class ShopJourneys
{
    /// <summary>
    /// A kick-out while the shop stands open reboots to a new map: the shop is closed there, and the merge, which
    /// yields to an open shop, shows when it is asked for.
    /// </summary>
    [Journey]
    public static void AShopOpenAtAKickOutIsClosedAfterTheReboot(GameDriver game)
    {
        var legendary = Cards.OldMountain;
        game.Given(call => OwnedCards.Add(call, legendary.Id));
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        game.Tap("HUB_SHOP").Until(() => ShopUI.HasInstance && Shop.Instance.IsOpen);
        game.Wire.Meddles = (_, reply) =>
            reply.Content = new StringContent("""{"stamina":999,"secondsToMoreStamina":0}""");
        game.Player.PullStamina();
        game.See("SESSION_SERVER_ERROR");
        game.Wire.Meddles = null;
        game.Tap("FE_OK");
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        Assert.False(Shop.Instance.IsOpen);

        var decks = CardManagement.Instance;
        game.Tap("HUB_DECKS").Until(() => decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => decks.SM.CurrentState == "Collection").Wait(1);
        var widget = decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .First(shown => shown.Card != null && shown.Card.Id == legendary.Id);
        game.Tap(widget).Until(() => decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap("Merge").Wait(1).See("MERGE_TITLE");
    }

    /// <summary>
    /// The shop's purse, its gems, fragments and premium time, lies under the toasts' corner: a quest's toast shown on
    /// the map slides away as the shop opens, one raised there waits, and both come once the map is back.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsWhileTheShopIsOpen(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        game.PutAwayTheCalendar().Until(() => !notifier.Messages.Exists(toast => toast.IsActive()), seconds: 20);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        notifier.AddToast(objective, 0, 1);
        game.Until(() => Shown(notifier));

        game.Tap("HUB_SHOP").Until(HubScreens.IsOpen<ShopUI>).Wait(1);
        Assert.False(Shown(notifier));
        Assert.Contains(ShopUI.Instance.fragmentsText, ShopUI.Instance.ui.GetAllInChildren<Label>());
        notifier.AddToast(objective, 1, 2);
        game.Wait(3);
        Assert.False(Shown(notifier));
        Assert.NotEmpty(notifier.Messages);
        game.Shot("shop-no-toast");

        while (HubScreens.IsOpen<ShopUI>())
            game.Back().Wait(0.5f);
        game.Until(() => Shown(notifier)).Until(() => notifier.Messages.Count == 0, seconds: 20);

        static bool Shown(ToastNotifier notifier) =>
            notifier.Messages.OfType<ToastNotificationObjective>().Any(toast => toast.IsShown());
    }

    [Journey]
    public static void TheFreePackIsClaimedOnceUntilItsTimerEnds(GameDriver game)
    {
        game.Tap("HUB_SHOP").Wait(1).Shot("shop-packs").See("SHOP_PACK_FREE").See("FREE_PACK_CLAIM_NOW");
        var cards = game.Player.Collection.Count;

        game.Tap("SHOP_PACK_FREE").Until(() => !Shop.Instance.FreeCardPackAvailableToClaim);
        game.UntilSaved();
        OpenThePack(game, "free-pack");
        Assert.True(game.Player.Collection.Count > cards);

        game.Tap("SHOP_PACK_FREE").See("SHOP_FREE_PACK_NOT_AVAILABLE_YET").Tap("FE_OK");
        game.Advance(TimeSpan.FromHours(4)).See("FREE_PACK_CLAIM_NOW");
    }

    [Journey]
    public static void APackWithoutTheGemsSaysTheGemsAreWonInPlay(GameDriver game)
    {
        game.Tap("HUB_SHOP").Tap("SHOP_PACK_GOLD").See("NOT_ENOUGH_GEMS_USE_SHOP");
        Assert.False(game.Shows("FE_YES"));
        game.Tap("FE_OK").Until(() => !game.Shows("NOT_ENOUGH_GEMS_USE_SHOP"));
        Assert.Equal(ShopUI.ShopContentFilter.Cards, ShopUI.Instance.ContentFilter);
        game.Tap("SHOP_TAB_GEMS")
            .Wait(1)
            .Shot("shop-gems")
            .See("SHOP_GEMS_HOARD")
            .Tap("SHOP_GEMS_HOARD")
            .See("SHOP_GEMS_ARE_WON")
            .Tap("FE_OK");
        Assert.False(game.Shows("SHOP_GEMS_POUCH"));

        game.Tap("SHOP_TAB_OFFERS").Wait(1).Shot("shop-offers").See("SHOP_OFFER_WELCOME");
        // The offers that a new player is not made, for a class and for two heroes, on tiles of their own.
        foreach (var name in (string[])["SHOP_OFFER_COMPANIONS", "SHOP_OFFER_VANGUARD"])
        {
            var tile = ShopUI.Instance.specialOfferTemplate.Object.Clone(ShopUI.Instance.itemsList);
            tile.MoveToFirstSibling();
            tile.Require<SpecialOfferButton>().Offer = Shop.Instance.SpecialOffers.Single(offer =>
                offer.offerName == name
            );
        }
        game.Wait(1).Shot("shop-offers-heroes");
        ShopUI.Instance.Refresh();
        game.Tap("SHOP_OFFER_WELCOME")
            .Until(() => SpecialOfferController.IsActive)
            .Wait(1)
            .Shot("offer-pop-up-welcome");
        game.Tap("SHOP_OFFER_HOW_TO_GET").See("SHOP_OFFER_NOT_SOLD".LocaliseFormat("SHOP_OFFER_WELCOME".Localise()));
        game.Tap("FE_OK").Back().Until(() => !SpecialOfferController.IsActive);
        game.Tap(ShopUI.Instance.backButton).Until(() => !ShopUI.HasInstance);
    }

    [Journey]
    public static void APackBoughtForGemsFillsTheCollectionAndTheOfferButtonOpensTheDiscountedItem(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 100);
        var cards = game.Player.Collection.Count + game.Player.Wildcards.Count;
        game.Tap("HUB_SHOP").Tap("SHOP_PACK_BRONZE").Until(() => game.Player.Gems == 60);
        game.CheckProfile();
        // A slot whose draw finds no card that the player's heroes can use gives nothing, so a pack may hold none.
        var opening = CardOpeningUI.Instance;
        var dealt = opening.CardsInPack.Count + opening.wildcardsInPack.Count;
        Assert.InRange(dealt, 0, 3);
        Assert.Equal(cards + dealt, game.Player.Collection.Count + game.Player.Wildcards.Count);
        OpenThePack(game);

        game.Tap(ShopUI.Instance.backButton).Until(() => !ShopUI.HasInstance);
        // The side button shows the discounted store item first, and opens its window.
        game.Tap(SpecialOfferSideButton.Root.GetInChildren<Button>()!).See("SHOP_ITEM_HERO_PACK");
        var panel = game.Find<HeroPackContentUI>();
        game.Tap(panel.cancelButtons[0]).Until(() => panel == null);
        Assert.False(ShopUI.HasInstance);
    }

    [Journey]
    public static void PremiumTimeBoughtForGemsTicksDownAndFragmentsShortLeadToThePit(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 50);
        game.Tap("HUB_SHOP").Tap("SHOP_TAB_PREMIUM").Wait(1).Shot("shop-premium");
        // The price buys, as the rest of the tile does.
        var day = game.Find<PremiumTimeItemUI>(found =>
            found.duration!.Text == "PREMIUM_TIME_HOURS".LocaliseFormat(24)
        );
        game.Tap(Canvas.ScreenRectOf(day.price!.Object).Center).Until(() => PremiumTime.IsPremiumTimeEnabled);
        Assert.Equal(10, game.Player.Gems);
        game.Until(() => FrontEnd.Instance.activeRewardsReceivedUI != null).Wait(1).Shot("premium-bought");
        // The prize tells the time it gives.
        Assert.Contains(
            FrontEnd.Instance.activeRewardsReceivedUI!.GetAllInChildren<Label>(),
            label => label.Text == "PREMIUM_TIME_HOURS".LocaliseFormat(24)
        );
        game.Back().Until(() => FrontEnd.Instance.activeRewardsReceivedUI == null);

        var left = game.Player.PremiumTimeRemaining;
        Assert.Equal(86400, left, tolerance: 2);
        game.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(left - 600, game.Player.PremiumTimeRemaining, tolerance: 2);
        game.See("PREMIUM_TIME_LEFT".LocaliseFormat(TimeLeft.Digits(game.Player.PremiumTimeRemaining)));
        game.CheckProfile();

        game.Tap("PREMIUM_TIME_DAYS".LocaliseFormat(7)).See("NOT_ENOUGH_FRAGMENTS_USE_SHOP").Tap("FE_NO");
        Assert.True(ShopUI.HasInstance);
    }

    [Journey]
    public static void AMaterialsPackIsBoughtOnItsOwnTabAndItsMaterialsAreTurnedOver(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 100);
        var materials = game.Player.CraftingMaterials.Sum(game.Player.GetCraftingMaterial);
        game.Tap("HUB_SHOP").Tap("SHOP_TAB_MATERIALS").Wait(1).Shot("shop-materials").See("SHOP_PACK_MATERIALS");

        game.Tap("SHOP_PACK_MATERIALS").Until(() => game.Player.Gems == 40);
        OpenThePack(game, "materials-pack");
        game.CheckProfile();
        Assert.Equal(materials + 6, game.Player.CraftingMaterials.Sum(game.Player.GetCraftingMaterial));

        game.Tap("SHOP_PACK_MATERIALS").See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_OK");
        Assert.Equal(ShopUI.ShopContentFilter.Materials, ShopUI.Instance.ContentFilter);
    }

    /// <summary>
    /// Taps the closed pack open, swipes across the fan from its first card to its last, waits for the bonus items,
    /// looks at a card's details or what a material is for, and taps beside the cards to close the screen.
    /// </summary>
    public static void OpenThePack(GameDriver game, string? shots = null)
    {
        OpenThePackUntilRevealed(game, shots);
        var opening = CardOpeningUI.Instance;
        if (shots != null)
            game.Shot($"{shots}-revealed");

        // A revealed card opens its details over the fan, and the back key returns to the fan.
        var card = opening.CardLayout.GetAllInChildren<CardButton>().FirstOrDefault();
        if (card != null)
        {
            game.Tap(Canvas.ScreenRectOf(card.Object).Center);
            var details = game.Find<CardDetails>();
            game.Until(() => opening.SM.CurrentState == "CardDetails");
            if (shots != null)
                game.Wait(1).Shot($"{shots}-card");
            game.Back().Until(() => details == null && opening.SM.CurrentState == "ShowCards");
        }
        // A turned material says what it is for.
        var material = opening.CardLayout.GetAllInChildren<CraftingMaterialButton>().FirstOrDefault();
        if (material != null)
        {
            game.Tap(Canvas.ScreenRectOf(material.Object).Center).Until(MessageBoxManager.Instance.IsShowingMessage);
            if (shots != null)
                game.Wait(1).Shot($"{shots}-material");
            game.Tap("FE_OK").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
        }
        game.Tap(opening.tapToContinue).Until(() => !CardOpeningUI.IsActive);
        // The shop reads itself again after a purchase, under the overlay.
        game.Until(() => !ConnectingUI.Instance.IsShowing());
    }

    /// <summary>Taps the closed pack open and swipes across the fan from its first card to its last, until every card is turned.</summary>
    public static void OpenThePackUntilRevealed(GameDriver game, string? shots = null)
    {
        game.Until(() => CardOpeningUI.IsActive).Wait(1);
        var opening = CardOpeningUI.Instance;
        if (shots != null)
            game.Shot($"{shots}-closed");
        game.Tap(opening.PackScreen).Until(() => opening.SM.CurrentState == "ShowCards").Wait(1);
        if (shots != null)
            game.Shot($"{shots}-dealt");

        // Along the arc of the fan, through each item.
        var fan = opening
            .RevealHelper.items.Select(item => Canvas.ScreenRectOf(item.rect).Center)
            .OrderBy(at => at.X)
            .ToList();
        if (fan.Count > 0)
        {
            game.Press(fan[0] - new Vector2(60, 0));
            foreach (var at in fan)
                game.DragTo(at);
            game.DragTo(fan[^1] + new Vector2(60, 0)).Release();
        }
        game.Until(() => opening.AllCardsRevealed).Wait(2);
    }
}

public static class StoreItemJourneys
{
    [Journey]
    public static void TheMerchantOnTheMapOpensTheShopOnItsPacks(GameDriver game)
    {
        game.PutAwayTheCalendar().Wait(1);
        if (SpecialOfferController.IsActive)
            SpecialOfferController.Deactivate();
        game.UntilMapIsStill().Wait(1).Shot("map-merchant");
        game.Tap("MS_SHOP").Until(() => ShopUI.HasInstance && Shop.Instance.IsOpen).See("SHOP_PACK_FREE");
        Assert.Equal(ShopUI.ShopContentFilter.Cards, ShopUI.Instance.ContentFilter);
    }

    [Journey]
    public static void ADiscountedHeroPackIsOpenedItsCardInspectedAndBoughtForGems(GameDriver game)
    {
        game.Given(call => call.Profile.gems = 130);
        game.Tap("HUB_SHOP").Tap("SHOP_TAB_OFFERS").Wait(1).Shot("shop-store-items").See("SHOP_ITEM_HERO_PACK");
        // The price on the tile opens the item, as the rest of the tile does.
        var entry = game.Find<HeroPackButton>(found => found.title!.Text == "SHOP_ITEM_HERO_PACK".Localise());
        game.Tap(Canvas.ScreenRectOf(entry.cost!.Object).Center);
        var panel = game.Find<HeroPackContentUI>();
        game.Wait(1).Shot("hero-pack");

        game.Tap(panel.cardContainers[0].GetInChildren<CardButton>()!.Object);
        var details = game.Find<CardDetails>();
        game.Wait(1).Shot("hero-pack-card").Back().Until(() => details == null);

        var cards = game.Player.Collection.Count;
        game.Tap("SHOP_ITEM_BUY").Until(() => game.Player.Gems == 10).Until(() => panel == null);
        game.Until(() => !ConnectingUI.Instance.IsShowing()).Wait(1).Shot("hero-pack-bought");
        game.CheckProfile();
        Assert.Equal(cards + 3, game.Player.Collection.Count);

        // What the pack held is shown until the player goes on.
        var received = game.See("REWARDS_RECEIVED").Find<RewardsReceivedUI>();
        game.Wait(1).Shot("hero-pack-rewards").Tap("RS_CONTINUE").Until(() => received == null);

        // The legend is beyond the purse: the gems, which are won in play.
        var legend = game.Tap("SHOP_ITEM_LEGEND").Find<HeroPackContentUI>();
        game.Wait(1).Shot("hero-pack-legend");
        // It holds a card, a wildcard and no more: the groups that would count nothing are not shown.
        Assert.True(legend.cardsText!.Object.IsActiveInTree && legend.wildcardsText!.Object.IsActiveInTree);
        Assert.False(legend.feederCardsText!.Object.IsActiveInTree || legend.goldText!.Object.IsActiveInTree);
        // No gems are sold: the box says where they are won, and leads nowhere that nothing can be done.
        game.Tap("SHOP_ITEM_BUY").See("NOT_ENOUGH_GEMS_USE_SHOP").Wait(1).Shot("hero-pack-short-of-gems");
        Assert.False(game.Shows("FE_YES"));
        game.Tap("FE_OK").Until(() => !game.Shows("NOT_ENOUGH_GEMS_USE_SHOP"));
        Assert.NotNull(legend);
        Assert.Equal(ShopUI.ShopContentFilter.SpecialOffers, ShopUI.Instance.ContentFilter);
    }
}
