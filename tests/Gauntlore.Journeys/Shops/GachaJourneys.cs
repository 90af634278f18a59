/*
 * Drives the shop's well by tapping from the hub, once to spend gems on a dip and once to switch
 * the language over the open screen. The dip journey compares what the screen shows with the box's
 * own count, the purse and the saved profile, then restarts the game to see that the count and the
 * purse were kept. The language journey lists the well's visible texts after the switch and again
 * after reopening, and expects the same list. Both wait on the well's state by name, so a renamed
 * state would leave them waiting.
 */
namespace Gauntlore.Journeys;

public static class GachaJourneys
{
    [Journey]
    public static void TheWellShowsItsBestPrizeAndContentsAndADipSpinsAPrizeInWhoseCopyGreys(GameDriver game)
    {
        // Enough for one dip and not for two: the dip takes the 40 gems to 10, which the later
        // attempt finds too few.
        game.Given(call => call.Profile.gems = 40);
        game.Tap("HUB_SHOP").Tap("SHOP_TAB_WELL").Wait(1).Shot("shop-well");
        game.Tap("FEATURE_NAME_GACHA_BOX01").See("GACHA_BOX_BEST_PRIZE").Wait(1).Shot("well-intro");
        var well = ShopUI.Instance.gachaBoxUI;
        Assert.NotEmpty(well.bestItemContainer.Children);

        game.Tap("GACHA_BOX_CONTENTS").Until(() => well.SM.CurrentState == "GachaBoxContent").Wait(2);
        game.Shot("well-content");
        // Before the first dip each copy left has its own slot. The number is kept because a drawn
        // copy greys in its place, so the count of slots must not fall afterwards.
        var copies = well.gachaBoxPreviewLayout.Children.Count;
        Assert.Equal(well.previewGachaBox!.totalItemsRemaining, copies);
        Assert.Equal(0, Greyed(well));

        game.Tap(well.dipButtons[^1]).Until(() => well.SM.CurrentState == "GachaBoxReveal");
        game.Until(() => well.prizeRevealButtonFader.Alpha >= 1).Shot("well-prize");
        Assert.Equal(10, game.Player.Gems);
        Assert.NotEmpty(well.gachaBoxRevealedItemHolder.Children);
        game.See("GACHA_BOX_PRIZE_TITLE");
        Assert.False(string.IsNullOrWhiteSpace(well.prizeName!.Text), "the prize is not named");
        game.UntilSaved().CheckProfile();

        game.Tap("GACHA_BOX_DONE").Tap("GACHA_BOX_CONTENTS").Wait(2);
        Assert.Equal(copies, well.gachaBoxPreviewLayout.Children.Count);
        Assert.Equal(1, Greyed(well));

        // Short of gems, the player is told where they are won, and stays at the well.
        game.Tap(well.dipButtons[^1]).See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_OK");
        Assert.False(game.Shows("FE_YES"));
        game.Until(() => well.IsOpen && ShopUI.Instance.ContentFilter != ShopUI.ShopContentFilter.Gems);

        // The game started again finds the well as the dip left it, and the purse too.
        var (left, free) = (well.previewGachaBox!.totalItemsRemaining, Shop.Instance.FreeCardPackAvailableToClaim);
        game.Restart().PutAwayTheCalendar();
        if (SpecialOfferController.IsActive)
            SpecialOfferController.Deactivate();
        game.Until(() => Shop.Instance.ServerTimeInitialised);
        Assert.Equal((10, free), (game.Player.Gems, Shop.Instance.FreeCardPackAvailableToClaim));
        game.Tap("HUB_SHOP").Tap("SHOP_TAB_WELL").Until(() => ShopUI.OpenBoxes(warBoxes: false).Count > 0);
        // The box is read from the shop's list, as the well held above was taken before the
        // restart. Single also fails if another box is open.
        Assert.Equal(left, ShopUI.OpenBoxes(warBoxes: false).Single().totalItemsRemaining);
    }

    /// <summary>
    /// Counts the greyed slots of the preview. A slot with a card asks the card itself; another
    /// slot asks its desaturation, which must be past one half. A slot with neither counts as not
    /// grey.
    /// </summary>
    private static int Greyed(GachaBoxUI well) =>
        well.gachaBoxPreviewLayout.Children.Count(slot =>
            slot.GetInChildren<CardButton>() is var face && face != null
                ? face.Desaturate
                : slot.GetInChildren<UIDesaturate>() is var grey && grey != null && grey.CurrentDesaturation > 0.5f
        );

    /// <summary>
    /// The language switched in the settings over the open well: its best prize, and then its contents, read as the
    /// well opened afresh in that language does.
    /// </summary>
    [Journey]
    public static void TheOpenWellSpeaksTheNewLanguageAtOnce(GameDriver game)
    {
        game.PutAwayTheCalendar();
        foreach (var state in new[] { "GachaBoxIntro", "GachaBoxContent" })
        {
            Open();
            QuestLogLanguageJourneys.Switch(game);
            Assert.Equal(state, Well().SM.CurrentState);
            var switched = WellTexts();
            game.Shot($"well-switched-{state}");
            // The contents lie a step beyond the intro, so the back key is pressed until the shop
            // is closed, however many steps that takes.
            while (HubScreens.IsOpen<ShopUI>())
                game.Back().Wait(0.5f);
            Open();
            // The lists are compared text by text and in order, so one label left in the old
            // language fails.
            Assert.Equal(WellTexts(), switched);
            while (HubScreens.IsOpen<ShopUI>())
                game.Back().Wait(0.5f);

            void Open()
            {
                game.Tap("HUB_SHOP").Tap("SHOP_TAB_WELL").Tap("FEATURE_NAME_GACHA_BOX01").See("GACHA_BOX_BEST_PRIZE");
                if (state == "GachaBoxContent")
                    game.Tap("GACHA_BOX_CONTENTS");
                game.Until(() => Well().SM.CurrentState == state).Wait(2);
            }
        }

        // Looked up at each call, since the shop is closed and opened again between the looks.
        static GachaBoxUI Well() => ShopUI.Instance.gachaBoxUI;

        // The time left runs on between the looks, so it is no part of it.
        List<string> WellTexts() =>
            [
                .. Well()
                    .GetAllInChildren<Label>()
                    .Where(label =>
                        label.Object.IsActiveInTree
                        && !Well().gachaBoxEndTime.Contains(label)
                        && !string.IsNullOrWhiteSpace(label.Text)
                    )
                    .Select(label => label.Text),
            ];
    }
}
