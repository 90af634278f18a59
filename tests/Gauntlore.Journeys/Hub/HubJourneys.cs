namespace Gauntlore.Journeys;

public static class HubJourneys
{
    [Journey]
    public static void EscapeBacksOutOneStepAtATimeAndQuitsOnlyFromTheBareMap(GameDriver game)
    {
        game.Visit("MS_CAMPAIGN").Visit("Mossgate").Tap("OpenSettings").Tap("Language").Wait(1);
        BackOut(game, "languages", "settings", "dungeons", "campaign view");

        game.Visit("MS_TAVERN").Visit("MS_BOUNTY").See("FE_OK");
        BackOut(game, "message", "tavern view");

        game.Tap("HUB_HEROES").Shot("header-over-a-screen");
        game.Until(HubScreens.IsOpen<TavernUI>);
        BackOut(game, "tavern");

        game.Tap("OpenProfile").Wait(1);
        BackOut(game, "profile");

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
        game.See("10/60").Tap("StaminaCounter").See("Refill your stamina").Shot("refill").Tap("FE_YES").See("60/60");
        Assert.Equal(0, game.Player.Gems);

        game.Given(call => call.Profile.stamina = 59);
        game.Tap("StaminaCounter").Tap("FE_YES").See("NOT_ENOUGH_GEMS_USE_SHOP").Tap("FE_NO");
        Assert.Equal(59, game.Player.Stamina);

        // The offer withdraws itself when the last point comes back.
        game.Tap("StaminaCounter")
            .See("Refill your stamina")
            .Skip(TimeSpan.FromSeconds(game.Player.staminaPointRefillTime));
        game.See("60/60").Until(() => !MessageBoxManager.Instance.IsShowingMessage());
    }

    /// <summary>Expects just these to be open, and each press to close the first that is left.</summary>
    private static void BackOut(GameDriver game, params string[] open)
    {
        for (var presses = 0; presses < open.Length; presses++)
        {
            Assert.Equal(open[presses..], WhatIsOpen());
            game.Back().Wait(1);
            Assert.False(Device.Current.QuitRequested);
        }
        Assert.Empty(WhatIsOpen());
    }

    private static IEnumerable<string> WhatIsOpen() =>
        new (string Name, bool IsOpen)[]
        {
            ("message", MessageBoxManager.Instance.IsShowingMessage()),
            ("languages", Settings.Instance.SM.CurrentState == "Languages"),
            ("settings", HubScreens.IsOpen<Settings>()),
            ("profile", HubScreens.IsOpen<PlayerProfileUI>()),
            ("tavern", HubScreens.IsOpen<TavernUI>()),
            ("dungeons", FrontEnd.Instance.AreDungeonsOpen),
            ("campaign view", WorldMap.Instance.Campaign),
            ("tavern view", WorldMap.Instance.Tavern),
        }
            .Where(screen => screen.IsOpen)
            .Select(screen => screen.Name);
}
