/*
 * Drives the shop's screens in a loaded game: its pages, the pop-ups for offers and store items,
 * and the wishing well. Many tests call PresentPeriodicOffer and look at what came up, having
 * first marked the daily calendar as claimed, because an unclaimed one holds offers back. An id
 * stored on the player marks an offer or item as seen, and this decides what comes next. Screens
 * change over several frames, so a test steps or waits before it asserts.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Tests.Shops;

public sealed class ShopScreenTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static Shop Shop => Shop.Instance;

    /// <summary>
    /// The server time must be there before the shop is opened, and the extra wait lets the opening
    /// settle before a test taps or counts anything.
    /// </summary>
    private void OpenOn(ShopUI.ShopContentFilter page)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Shop.OpenShop(page, "test");
        game.Until(() => Shop.IsOpen).Wait(1);
    }

    /// <summary>
    /// Goes through the present ShopUI, so it is for use while the shop is open.
    /// </summary>
    private static GachaBoxUI Well => ShopUI.Instance.gachaBoxUI;

    /// <summary>
    /// Counts the boxes in the list as it stands, so calls before and after a purchase can be
    /// compared.
    /// </summary>
    private static int Boxes() => ShopUI.Instance.itemsList.GetAllInChildren<GachaBoxButton>().Count;

    [Fact]
    public void ThePurchasesReadOfTheShopKeepsTheBoxesOnTheOpenList()
    {
        game.Given(call => call.Profile.gems = 100);
        OpenOn(ShopUI.ShopContentFilter.Cards);
        // Moves to the boxes' page on the open screen by its filter, and Refresh then rebuilds the
        // list for it.
        ShopUI.Instance.ContentFilter = ShopUI.ShopContentFilter.GachaBox;
        ShopUI.Instance.Refresh();
        var boxes = Boxes();
        // Without this an empty list would satisfy the comparison at the end, 0 against 0.
        Assert.True(boxes > 0);

        Shop.BuyShopPack(Shop.AllPacks.Single(pack => pack.Object.Name == "Booster"));
        // The booster costs 30, so 70 is left. The connecting box and two more frames are waited
        // for, as the list could still be rebuilt after the payment.
        game.Until(() => game.Player.Gems == 70).Until(() => !ConnectingUI.Instance.IsShowing()).Step(2);

        Assert.Equal(boxes, Boxes());
    }

    [Fact]
    public void ThePremiumTimePageWaitsUntilTheBonusLootHasBeenShownOff()
    {
        // The dungeons are won but the lesson is put back to not done, so that the lesson alone
        // keeps the button hidden.
        game.HavingWon(Locations.Mossgate.dungeons).Undo("VideoRewardIntro").PutAwayTheCalendar();
        OpenOn(ShopUI.ShopContentFilter.Cards);
        Assert.False(ShopUI.Instance.premiumTimeButton.Object.IsActive);

        // Its lesson over, as its last word does.
        var lesson = OnboardingManager.GetStep<VideoRewardIntro>()!;
        // The step is marked complete and its object removed, and the button must appear within
        // two frames without the shop being opened again.
        OnboardingManager.CompleteStep(lesson);
        lesson.Object.Destroy();
        game.Step(2);
        Assert.True(ShopUI.Instance.premiumTimeButton.Object.IsActive);
    }

    [Fact]
    public void NoOfferOrItemComesOverAnOpenShop()
    {
        // Today's calendar is claimed, so that nothing else holds the offers back.
        game.Until(() => DailyLogin.HasInstance);
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        OpenOn(ShopUI.ShopContentFilter.Cards);
        var player = game.Player;
        // Gathers the ids of offers and store items that the player has not stored, which are the
        // ones that could still come up.
        var unseen = Shop
            .ActiveSpecialOffers.Keys.Concat(Shop.StoreItemTimeStamps.Keys)
            .Where(id => !player.HasStoredID(id))
            .ToList();
        // Something must be waiting, or the silence over the open shop would prove nothing.
        Assert.NotEmpty(unseen);

        Shop.PresentPeriodicOffer();
        game.Step(3);
        Assert.False(SpecialOfferController.IsActive || Shop.StoreItemPanelIsUp);
        // An offer held back must not be marked as seen either, or it would be lost to the player.
        Assert.All(unseen, id => Assert.False(player.HasStoredID(id)));

        // With the shop closed the same call now brings something, which shows that the open shop
        // was what held it back.
        ShopUI.Instance.Back();
        game.Until(() => !ShopUI.HasInstance);
        Shop.PresentPeriodicOffer();
        game.Step(3);
        // The shop itself counts as a showing too, because the wishing well comes up inside it.
        Assert.True(SpecialOfferController.IsActive || Shop.StoreItemPanelIsUp || ShopUI.HasInstance);
    }

    [Fact]
    public void NoOfferOrItemComesWhileALessonIsUnderWayBetweenItsWords()
    {
        // Back on the map with three stars in the elements' dungeon: the first feeding's lesson begins.
        game.HavingWon(Locations.Mossgate.dungeons.Take(2), stars: 0b111)
            .Undo("UpgradeCardAldric", "ArtisansFeeders")
            .PutAwayTheCalendar();
        // The lesson has to be under way: the pattern rejects a missing step as well as the states
        // "" and "Inactive".
        game.Until(() => Shop.ServerTimeInitialised)
            .Until(() => OnboardingManager.GetStep<UpgradeCard>() is { State: not ("" or "Inactive") });
        // Takes the lesson's words off the screen while its step goes on, which is the gap between
        // two messages that this test is about.
        OnboardingManager.GetStep<UpgradeCard>()!.DestroyUIElement();
        Assert.False(OnboardingManager.IsShowingOnboardingMessage());
        // Today's calendar is claimed, and offers and items wait unseen: only the lesson holds them back.
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        var player = game.Player;
        // Proves that an unseen item is there to be shown, so that its absence below is down to
        // the lesson.
        Assert.Contains(Shop.StoreItemTimeStamps.Keys, id => !player.HasStoredID(id));
        Shop.PresentPeriodicOffer();
        game.Step(3);
        Assert.False(SpecialOfferController.IsActive || Shop.StoreItemPanelIsUp || ShopUI.HasInstance);
    }

    [Fact]
    public void AShopOverTheDecksKeepsTheWholeHeader()
    {
        var header = MapHeaderUI.Instance;
        game.Tap("HUB_DECKS").Until(() => CardManagement.Instance.IsOpen).Wait(1);
        // The decks hide the stamina part of the header. It must come back while the shop lies on
        // top, and be hidden again once the shop is left.
        Assert.False(header.staminaContainer.IsActiveInTree);
        game.Tap(CardManagement.Instance.storeButton).Until(() => Shop.IsOpen).Wait(1);
        Assert.True(header.staminaContainer.IsActiveInTree && header.settings.IsActiveInTree);
        ShopUI.Instance.Back();
        game.Until(() => !ShopUI.HasInstance).Wait(1);
        // Leaving the shop returns to the decks that were open beneath it, not to the map.
        Assert.True(CardManagement.Instance.IsOpen);
        Assert.False(header.staminaContainer.IsActiveInTree);
    }

    [Fact]
    public void AnArrivalAtTheMapBringsOneOfferOrItemASessionAtMost()
    {
        game.Until(() => DailyLogin.HasInstance && Shop.ServerTimeInitialised);
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        var player = game.Player;
        // A function and not a value, so that each call counts anew by the ids stored at that
        // time.
        int Unseen() =>
            Shop.ActiveSpecialOffers.Keys.Concat(Shop.StoreItemTimeStamps.Keys).Count(id => !player.HasStoredID(id));
        bool Shown() => SpecialOfferController.IsActive || Shop.StoreItemPanelIsUp || ShopUI.HasInstance;
        // Closes whichever pop-up came up, as the test cannot know whether it was an offer or a
        // store item, then steps so that it is gone before the next look.
        void PutAway()
        {
            if (SpecialOfferController.IsActive)
                SpecialOfferController.Deactivate();
            foreach (var item in Shop.Items)
                item.CloseContentUI();
            game.Step(2);
        }

        Shop.PresentPeriodicOffer();
        game.Step(3);
        Assert.True(Shown());
        PutAway();
        var left = Unseen();
        // Some must remain unseen, or the later arrivals would bring nothing for want of offers
        // and not because of the limit.
        Assert.True(left > 0);

        // Back from a fight, and back again: the shop keeps its other offers to itself.
        for (var arrival = 0; arrival < 3; arrival++)
        {
            Shop.PresentPeriodicOffer();
            game.Step(3);
            Assert.False(Shown());
        }
        // The quiet arrivals must not mark anything as seen; the count is the same as after the
        // first showing.
        Assert.Equal(left, Unseen());

        // The next time the game is played, the next one comes.
        game.Restart().Until(() => DailyLogin.HasInstance && Shop.ServerTimeInitialised);
        // Claimed again for the restarted game, as the earlier mark was set on the instance before
        // the restart.
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        Shop.PresentPeriodicOffer();
        game.Step(3);
        Assert.True(Shown());
    }

    /// <summary>
    /// The wishing well comes by itself in the sessions whose number its period divides, or with no period in the first
    /// alone; in any other session the arrival brings an offer instead.
    /// </summary>
    [Theory]
    [InlineData(1L, true)]
    [InlineData(2L, true)]
    [InlineData(3L, false)]
    [InlineData(0L, false)]
    public void TheWishingWellComesInTheSessionsItsPeriodDivides(long every, bool well)
    {
        game.Given(call => call.Profile.fameLevel = 10).Until(() => DailyLogin.HasInstance);
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        // Both a running box and an active offer must be there, so that the well and the offer are
        // each possible and the period alone decides.
        game.Until(() =>
            Shop.ActiveGachaBoxTimers.Values.Any(seconds => seconds >= 1) && Shop.ActiveSpecialOffers.Count > 0
        );
        // The rows rest on this being session 2: periods 1 and 2 divide it, 3 does not, and 0
        // would bring the well in session 1 alone.
        Assert.Equal(2, Session.Instance.SessionNumber);
        Shop.showGachaEveryNSessions = every;

        Shop.PresentPeriodicOffer();
        game.Step(3);
        // Exactly one of the two may appear. The shop's presence stands for the well, as nothing
        // here opens it otherwise.
        Assert.Equal((well, !well), (ShopUI.HasInstance, SpecialOfferController.IsActive));
        // Whichever came, the session's one showing is used up.
        Assert.True(Shop.HasShownPeriodicOffers);
    }

    /// <summary>
    /// Once every offer has been seen, an arrival brings the store item that the server named last of those not yet
    /// seen, and marks it seen.
    /// </summary>
    [Fact]
    public void AnArrivalBringsTheLastItemNotYetSeenOnceTheOffersHaveAllBeen()
    {
        // At least two items are needed: the last is marked as seen below, and another must remain
        // to be brought.
        game.Until(() => DailyLogin.HasInstance && Shop.ServerTimeInitialised && Shop.StoreItemTimeStamps.Count > 1);
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        var player = game.Player;
        // With items A, B and C and all offers, this stores the offers and C, so that B is
        // expected. It tells the last unseen item apart from both the first one and the last of
        // all.
        foreach (var id in Shop.ActiveSpecialOffers.Keys.Append(Shop.StoreItemTimeStamps.Keys.Last()))
            player.StoreID(id);
        var expected = Shop.StoreItemTimeStamps.Keys.Last(id => !player.HasStoredID(id));

        Shop.PresentPeriodicOffer();
        game.Step(3);

        Assert.False(SpecialOfferController.IsActive);
        // An item whose panel is open has a contentUI, and Single also rules out a second panel.
        var shown = Assert.Single(Shop.Items, item => item.contentUI != null);
        Assert.Equal(expected, shown.Id);
        Assert.True(player.HasStoredID(expected));
    }

    [Fact]
    public void NoOfferOrWishingWellComesOverTheDecksThatThePlayerWentInto()
    {
        // The wishing well is due on this arrival, and its read answers once the player is in the decks.
        game.Given(call => call.Profile.fameLevel = 10).Until(() => DailyLogin.HasInstance);
        DailyLogin.Instance.playerInfo.canCollectReward = false;
        game.Until(() => Shop.ActiveGachaBoxTimers.Values.Any(seconds => seconds >= 1));
        // A period of 1 divides every session number, so the well is due whatever the session.
        Shop.showGachaEveryNSessions = 1;
        FrontEnd.Instance.OpenDecks();
        game.Until(() => HubScreens.IsOpen<CardManagement>());

        Shop.PresentPeriodicOffer();
        game.Step(3);
        Assert.False(ShopUI.HasInstance || SpecialOfferController.IsActive || Shop.StoreItemPanelIsUp);
        // The showing is not used up by an arrival that brought nothing, so it stays due for
        // later.
        Assert.False(Shop.HasShownPeriodicOffers);
    }

    [Fact]
    public void TheHubKnowsTheShopIsOpenSoThatTheBackKeyLeavesTheWellFirstAndThePrizeHidesTheHeader()
    {
        Assert.False(HubScreens.IsOpen<ShopUI>());
        // Covers one dip, which costs 30.
        game.Given(call => call.Profile.gems = 40);
        OpenOn(ShopUI.ShopContentFilter.GachaBox);
        var well = ShopUI.Instance.gachaBoxUI;
        game.Until(() => well.IsOpen).Wait(2);
        Assert.True(HubScreens.IsOpen<ShopUI>());

        game.Tap("GACHA_BOX_DIP").Until(() => well.SM.CurrentState == "GachaBoxReveal");
        game.Until(() => well.ShowsReward).Step(2);
        Assert.True(ShopUI.IsShowingGachaReward);

        // Back from the prize goes to the well's own front, and the shop stays.
        game.Until(() => well.prizeRevealButtonFader.Alpha >= 1).Step(2);
        game.Back().Step(2);
        // The first Back moves the well from its prize to its front and is not passed on to close
        // the shop.
        Assert.Equal("GachaBoxIntro", well.SM.CurrentState);
        Assert.True(Shop.IsOpen);
    }

    /// <summary>Back from a minimised window the shop reads its boxes anew, under the prize: a dip again still draws.</summary>
    [Fact]
    public void AWellMinimisedDuringItsDrawStillDrawsAgain()
    {
        // Enough for the two dips of 30 each, so a refusal for want of gems cannot be the reason
        // for a failure.
        game.Given(call => call.Profile.gems = 400);
        OpenOn(ShopUI.ShopContentFilter.GachaBox);
        game.Until(() => Well.IsOpen).Wait(2);
        // Three frames start the draw but are not waited out to the prize, so that the pause falls
        // in the middle of it.
        game.Tap("GACHA_BOX_DIP").Step(3);
        game.World.SetPaused(true);
        game.Skip(TimeSpan.FromSeconds(121)).World.SetPaused(false);
        game.Until(() => Well.SM.CurrentState == "GachaBoxReveal");
        game.Until(() => Well.prizeRevealButtonFader.Alpha >= 1).Step(2);

        // Read after the first prize is up and its buttons are in, so the difference below belongs
        // to the second dip.
        var left = Well.previewGachaBox!.totalItemsRemaining;
        game.Tap("GACHA_BOX_DIP_AGAIN").Until(() => Well.SM.CurrentState == "GachaBoxReveal");
        Assert.Equal(left - 1, Well.previewGachaBox!.totalItemsRemaining);
    }

    /// <summary>A dip into the well is drawn with exactly its price in gems, and not one short of it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ADipIsDrawnWithABalanceOfItsPrice(int beside)
    {
        const int Price = 30;
        game.Given(call => call.Profile.gems = Price + beside);
        OpenOn(ShopUI.ShopContentFilter.GachaBox);
        game.Until(() => Well.IsOpen).Wait(2);
        // Ties the constant to the box's real price, so that a changed price fails here and not in
        // the balances further on.
        Assert.Equal(Price, Well.previewGachaBox!.dipPrice);
        var left = Well.previewGachaBox.totalItemsRemaining;

        game.Tap("GACHA_BOX_DIP");
        if (beside < 0)
        {
            game.See("NOT_ENOUGH_GEMS_USE_SHOP");
            // A refusal takes neither gems nor an item: 29 gems are left and the box's count is as
            // before.
            Assert.Equal((Price - 1, left), (game.Player.Gems, Well.previewGachaBox.totalItemsRemaining));
        }
        else
        {
            game.Until(() => Well.SM.CurrentState == "GachaBoxReveal");
            // One dip costs the whole balance and takes exactly one item from the box.
            Assert.Equal((0, left - 1), (game.Player.Gems, Well.previewGachaBox.totalItemsRemaining));
        }
    }

    [Fact]
    public void APrizeWhoseRarityHasNoGlowStillBringsTheButtonsAfterIt()
    {
        game.Given(call => call.Profile.gems = 40);
        OpenOn(ShopUI.ShopContentFilter.GachaBox);
        var well = ShopUI.Instance.gachaBoxUI;
        game.Until(() => well.IsOpen).Wait(2);
        // Emptying the list leaves no rarity with a glow, so whichever prize is drawn, the reveal
        // has to get along without one.
        CardOpeningUI.Instance.RarityGlowPrefabs.Clear();

        game.Tap("GACHA_BOX_DIP").Until(() => well.SM.CurrentState == "GachaBoxReveal");
        // The buttons come at the end of the reveal, so a reveal that stopped at the missing glow
        // would never get past this wait.
        game.Until(() => well.prizeRevealButtonFader.Alpha >= 1).Step(2);

        Assert.All(
            well.prizeRevealButtonFader.Object.GetAllInChildren<Button>(),
            button => Assert.True(button.Interactable)
        );
    }

    [Fact]
    public void TheSideButtonOpensItsItemElseTheTimedOffersPopUpElseTheWell()
    {
        game.Until(() => Shop.ServerTimeInitialised && Shop.StoreItemToShowFromSideButton != null);
        // An offer that came up by itself would hide what the side button's call does, so it is
        // put away first.
        if (SpecialOfferController.IsActive)
            SpecialOfferController.Deactivate();
        Shop.ShowSpecialOffer(timedOfferOnly: true);
        game.Step(2);
        Assert.True(Shop.StoreItemPanelIsUp);
        Assert.False(SpecialOfferController.IsActive);

        // A read that names no side item leaves the timed offers, and then one that names none of those either.
        var offers = new JsonObject();
        // Copies the active offers as they are into the new read, so that what changes is the side
        // item, which is left out.
        foreach (var (id, since) in Shop.ActivatedSpecialOffers)
            offers[id] = since;
        // The shop's own server time is passed back, so applying the read does not shift its clock
        // and end an offer.
        Shop.Apply(
            new JsonObject { ["activatedSpecialOffers"] = offers, ["serverTimeSeconds"] = Shop.ServerTimeSeconds }
        );
        Shop.ShowSpecialOffer(timedOfferOnly: true);
        game.Step(2);
        Assert.Same(Shop.ActiveTimedSpecialOffer, SpecialOfferController.Shown);

        SpecialOfferController.Deactivate();
        // With an empty set of offers there is no timed one left either, and the last choice, the
        // well, has to open.
        Shop.Apply(
            new JsonObject
            {
                ["activatedSpecialOffers"] = new JsonObject(),
                ["serverTimeSeconds"] = Shop.ServerTimeSeconds,
            }
        );
        Shop.ShowSpecialOffer(timedOfferOnly: true);
        game.Until(() => ShopUI.HasInstance && ShopUI.Instance.gachaBoxUI.IsOpen);
    }

    [Fact]
    public void AnOfferWithAPopUpOfItsOwnIsShownInIt()
    {
        game.Until(() => Shop.ServerTimeInitialised && Shop.ActiveTimedSpecialOffer != null);
        // Puts away what may be up already, so the pop-up seen below is the one made for this
        // offer.
        SpecialOfferController.Deactivate();
        var offer = Shop.ActiveTimedSpecialOffer!;
        // Clones the shared pop-up under a parent of its own and gives it another name, so the two
        // can be told apart by name once shown.
        var own = Shop.specialOfferPopUpPrefab.Template!.Object.Clone(new SceneObject("Templates"));
        own.Name = "OwnPopUp";
        offer.ui = own;

        SpecialOfferController.Activate(offer);
        game.Step(2);

        // The start of the name is compared, which leaves room for anything added to it when the
        // pop-up is created from its template.
        Assert.StartsWith("OwnPopUp", Shop.OfferPopUp!.Object.Name);
        Assert.Same(offer, SpecialOfferController.Shown);
    }

    [Fact]
    public void TwoTapsOnAPackInOneFrameBuyItOnce()
    {
        game.Given(call => call.Profile.gems = 100);
        OpenOn(ShopUI.ShopContentFilter.Cards);
        var entry = ShopUI
            .Instance.itemsList.GetAllInChildren<ShopPackButton>()
            .Single(button => button.Pack!.Object.Name == "BronzePack");

        // Both taps are queued before the game steps, so they arrive in one frame, with no chance
        // for the first to disable the button in between.
        var input = World.Get<InputQueue>();
        input.Move(Canvas.ScreenRectOf(entry.Object).Center);
        input.Press();
        input.Release();
        input.Press();
        input.Release();
        // The first step handles the queued taps; the card opening and the end of the connecting
        // box then show that the purchase is over.
        game.Step(1).Until(() => CardOpeningUI.IsActive).Until(() => !ConnectingUI.Instance.IsShowing());

        game.UntilSaved().CheckProfile();
        // One bronze pack costs 40, so 100 - 40 = 60; a second purchase would have left 20.
        Assert.Equal(60, game.Player.Gems);
    }

    [Fact]
    public void PremiumTimesAreReadWhole()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        // Both numbers are above int.MaxValue, 2147483647, so a reading cut down to 32 bits could
        // not give them back.
        var (end, left) = (4_102_444_800_000L, 3_000_000_000L);
        // In a string opened with two dollar signs, single braces are plain JSON and double ones
        // hold the values.
        Shop.Apply(
            JsonNode.Parse(
                $$"""
                {"activatedSpecialOffers": {}, "serverTimeSeconds": {{Shop.ServerTimeSeconds}},
                 "premiumTimeEnd": {{end}}, "premiumTimeRemaining": {{left}}}
                """
            )!
        );

        Assert.Equal((end, left), (game.Player.PremiumTimeEnd, game.Player.PremiumTimeRemaining));
    }
}
