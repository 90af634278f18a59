namespace Gauntlore.Journeys;

public static class HubJourneys
{
    [Journey]
    public static void IconButtonsAndLootPicturesNameThemselvesUnderThePointer(GameDriver game)
    {
        game.Hover("quill-ink").See("SETTINGS_ACCOUNT").Shot("hint-account");
        game.Hover("HUB_HEROES").Step(2);
        Assert.False(game.Shows("SETTINGS_ACCOUNT"));

        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Tap("ChosenDungeon").See("DC_POSSIBLE_LOOT");
        var loot = game.Find<PreviewableRewardUI>(tile => tile.Title != "" && tile.Object.IsActiveInTree);
        game.Hover(loot).See(loot.Title).Shot("hint-loot");
    }

    [Journey]
    public static void EscapeBacksOutOneStepAtATimeAndQuitsOnlyFromTheBareMap(GameDriver game)
    {
        game.HavingWon(Locations.Mossgate.dungeons.Take(2));
        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Tap("ChosenDungeon").See("DC_POSSIBLE_LOOT");
        BackOut(game, "objectives", "team", "dungeons", "campaign view");

        // The decks opened from the team lie over the dungeons' screen, and step back to the team.
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Tap("EditDeck");
        game.Until(() => HubScreens.IsOpen<CardManagement>()).Wait(1);
        BackOut(game, "decks", "team", "dungeons", "campaign view");

        game.OpenLocation(mossgate).Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Wait(1);
        BackOut(game, "languages", "settings", "dungeons", "campaign view");

        // The hire screen's own way out leads back to the town.
        game.Visit("MS_TAVERN").Visit("MS_HEROHIRE").See("TAVERN_HIRE_HERO");
        BackOut(game, "tavern+tavern view");
        game.Visit("MS_TAVERN").Visit("MS_BOUNTY").See("FE_OK");
        BackOut(game, "message", "tavern view");

        game.Tap("HUB_HEROES").See("TAVERN_TRAIN_HERO").Shot("header-over-a-screen");
        game.Tap(game.Find<AbilityUIElement>().action).Tap("FE_YES").See("FINDER_TITLE");
        BackOut(game, "finder", "tavern");

        game.Tap("OpenProfile").Wait(1);
        BackOut(game, "profile");

        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Enter().UntilHandIsReady();
        game.Back().Until(() => HubScreens.IsOpen<Settings>()).Back().Until(() => !HubScreens.IsOpen<Settings>());
        game.Fell(Game.EnemyFaction);
        var presses = 0;
        for (; Game.HasInstance && presses < 6; presses++)
        {
            // Pressed at once, before the loot's reveal can end by itself, however much loot there is.
            var page = Game.Instance.completionUI!.CurrentScreen;
            game.Back().Until(() => !Game.HasInstance || Game.Instance.completionUI!.CurrentScreen != page);
        }

        // Each press turns a page of the results, as their own button does: stars, heroes and loot, and out.
        Assert.Equal(3, presses);

        // The hub that the results lead back to opens the unclaimed calendar again.
        game.UntilLoaded().UntilMapIsStill().ReadTheNews().PutAwayTheCalendar();
        BackOut(game, "campaign view");

        game.Back();
        Assert.True(Device.Current.QuitRequested);
    }

    [Journey]
    public static void StaminaIsRefilledForGems(GameDriver game)
    {
        game.Tap("StaminaCounter").Wait(1);
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());

        var price = game.Player.staminaRefillCost;
        game.Given(call => (call.Profile.stamina, call.Profile.gems) = (10, price));
        game.See("10/60").Tap("StaminaCounter").See(RefillOffer()).Shot("refill").Tap("FE_YES").See("60/60");
        Assert.Equal(0, game.Player.Gems);

        game.Given(call => call.Profile.stamina = 59);
        game.Tap("StaminaCounter").Tap("FE_YES").See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_OK");
        Assert.Equal(59, game.Player.Stamina);

        // The offer withdraws itself when the last point comes back.
        game.Tap("StaminaCounter").See(RefillOffer()).Skip(TimeSpan.FromSeconds(game.Player.staminaPointRefillTime));
        game.See("60/60").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
    }

    [Journey]
    public static void StaminaComesBackOvernightWithTheGameLeftOpen(GameDriver game)
    {
        game.Given(call => call.Profile.stamina = 0).See("0/60");
        game.Advance(TimeSpan.FromHours(25)).See("60/60");
    }

    /// <summary>The offer's first line, which holds the price and none of its countdowns.</summary>
    private static string RefillOffer() => MapHeaderUI.Instance.BuyMoreStaminaString().Split('\n')[0];

    /// <summary>Expects just these to be open, and each press to close the first that is left.</summary>
    /// <param name="steps">Screens joined by "+" close together.</param>
    private static void BackOut(GameDriver game, params string[] steps)
    {
        var open = steps.SelectMany(step => step.Split('+')).ToList();
        foreach (var step in steps)
        {
            Assert.Equal(open, WhatIsOpen());
            game.Back().Wait(1);
            Assert.False(Device.Current.QuitRequested);
            open.RemoveRange(0, step.Split('+').Length);
        }
        Assert.Empty(WhatIsOpen());
    }

    private static IEnumerable<string> WhatIsOpen() =>
        new (string Name, bool IsOpen)[]
        {
            ("message", MessageBoxManager.Instance.IsShowingMessage()),
            ("finder", GoToRelevantDungeonUI.Instance != null),
            ("languages", Settings.Instance.SM.CurrentState == "Languages"),
            ("settings", HubScreens.IsOpen<Settings>()),
            ("profile", HubScreens.IsOpen<PlayerProfileUI>()),
            ("tavern", HubScreens.IsOpen<TavernUI>()),
            ("decks", HubScreens.IsOpen<CardManagement>()),
            ("objectives", FrontEnd.Instance.FrontEndCanvas.GetInChildren<CampaignObjectivesPopUp>() != null),
            ("team", FrontEnd.Instance.teamOrderWindow.IsOpen),
            ("dungeons", FrontEnd.Instance.AreDungeonsOpen),
            ("campaign view", WorldMap.Instance.Campaign),
            ("tavern view", WorldMap.Instance.Tavern),
        }
            .Where(screen => screen.IsOpen)
            .Select(screen => screen.Name);
}
