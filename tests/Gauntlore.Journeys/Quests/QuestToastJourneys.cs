namespace Gauntlore.Journeys;

public static class QuestToastJourneys
{
    private static DungeonSequence Mossgate => Locations.Mossgate;

    /// <summary>
    /// A place's dungeons and a dungeon's team fill the toasts' corner (the place's lore, a dungeon's ribbon): a quest's
    /// toast waits while they are shown, one already in view gives way as they open, and it comes once the map is back.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsWhileAPlacesDungeonsAreShown(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        game.PutAwayTheCalendar().Until(() => !notifier.Messages.Exists(toast => toast.IsActive()), seconds: 20);

        // Shown on the map, it slides away as the place opens.
        notifier.AddToast(objective, 0, 1);
        game.Until(() => AToastIsShown(notifier));
        game.OpenLocation(Mossgate).Wait(1);
        Assert.False(AToastIsShown(notifier));
        game.Shot("dungeons-no-toast");

        notifier.AddToast(objective, 1, 2);
        game.Choose(Mossgate.dungeons[0]).Wait(3);
        Assert.False(AToastIsShown(notifier));
        Assert.NotEmpty(notifier.Messages);

        game.Back().Wait(1).Back().Until(() => !FrontEnd.Instance.AreDungeonsOpen);
        game.Until(() => AToastIsShown(notifier)).Shot("map-toast");
    }

    /// <summary>
    /// The heroes' screen, the decks and the inventory fill the toasts' corner with their first tiles, the heroes'
    /// strip and the tabs: a quest's toast gives way as each opens, one raised there waits, and both come once the map
    /// is back.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsOverTheHeroesTheDecksAndTheInventory(GameDriver game)
    {
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        game.PutAwayTheCalendar().Until(() => !notifier.Messages.Exists(toast => toast.IsActive()), seconds: 20);

        foreach (
            var (button, shown) in new (string, Func<bool>)[]
            {
                ("HUB_HEROES", () => HubScreens.IsOpen<TavernUI>()),
                ("HUB_DECKS", () => HubScreens.IsOpen<CardManagement>()),
                ("HUB_INVENTORY", () => HubScreens.IsOpen<InventoryUI>()),
            }
        )
        {
            notifier.AddToast(objective, 0, 1);
            game.Until(() => AToastIsShown(notifier));
            game.Tap(button).Until(shown).Wait(1);
            Assert.False(AToastIsShown(notifier), button);
            notifier.AddToast(objective, 1, 2);
            game.Wait(3);
            Assert.False(AToastIsShown(notifier), button);
            Assert.NotEmpty(notifier.Messages);
            game.Shot($"{button}-no-toast");

            while (shown())
                game.Back().Wait(0.5f);
            game.Until(() => AToastIsShown(notifier)).Until(() => notifier.Messages.Count == 0, seconds: 20);
        }
    }

    /// <summary>
    /// The Pit's tournament and standing, the lair's boss with its ribbon and the time left, and the war's tabs and
    /// guilds lie under the toasts' corner: a quest's toast raised while one is open waits, and comes once the map is
    /// back.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsOverThePitTheLairAndTheWar(GameDriver game)
    {
        game.Recruit("Wren", "Corvin");
        game.Given(call => (call.Profile.fameLevel, call.Profile.gems, call.Profile.name) = (6, 500, "Aldwyn"));
        game.Restart().PutAwayTheCalendar().UntilMapIsStill().JoinedAnOpenGuild().UntilTheFirstWar();
        game.AfterTheNews().UntilMapIsStill();
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        game.Until(() => !notifier.Messages.Exists(toast => toast.IsActive()), seconds: 20);

        foreach (
            var (place, open, close) in new (string, Action, Action)[]
            {
                (
                    "pit's tournament",
                    () => game.Visit("MS_ARENA").Until(() => PitSteps.EventState == "Active"),
                    () => game.CloseThePit()
                ),
                ("pit", () => game.OpenThePit(), () => game.CloseThePit()),
                (
                    "lair",
                    () => game.EnterTheLair(),
                    () =>
                    {
                        while (BossLairSteps.LairState != BossLairUI.STATE_INACTIVE)
                            game.Back().Wait(0.5f);
                    }
                ),
                (
                    "war",
                    () =>
                        game.Tap("HUB_GUILD_WARS")
                            .Until(() => GuildWarUI.Instance.AlreadySet && GuildWarUI.Instance.ui.IsActiveInTree),
                    () =>
                    {
                        while (HubScreens.IsOpen<GuildWarUI>())
                            game.Back().Wait(0.5f);
                    }
                ),
            }
        )
        {
            open();
            notifier.AddToast(objective, 0, 1);
            game.Wait(3);
            Assert.False(AToastIsShown(notifier), place);
            Assert.NotEmpty(notifier.Messages);
            game.Shot($"{place}-no-toast");
            close();
            game.Until(() => AToastIsShown(notifier)).Until(() => notifier.Messages.Count == 0, seconds: 20);
        }
    }

    /// <summary>
    /// The catacombs' chosen floor and the board's chosen bounty lie under the toasts' corner while their party is
    /// chosen: a quest's toast raised then waits, and comes once the list is back.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsWhileAFloorOrABountyTakesItsParty(GameDriver game)
    {
        game.ReadyForTheCatacombs(["Wren"]);
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        var objective = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.Object.GetAll<ObjectiveBase>())
            .First();
        game.Until(() => !notifier.Messages.Exists(toast => toast.IsActive()), seconds: 20);

        game.ChooseFloor(0);
        Waits("floor");
        game.Back().Until(() => CatacombsSteps.ScreenState == "ChooseLevel");
        game.Until(() => AToastIsShown(notifier)).Until(() => notifier.Messages.Count == 0, seconds: 20);

        while (HubScreens.IsOpen<CatacombsUI>())
            game.Back().Wait(0.5f);
        game.UntilMapIsStill().Visit("MS_TAVERN").Visit("MS_BOUNTY").Until(HubScreens.IsOpen<BountiesUI>).Wait(1);
        game.Tap(BountiesUI.Instance.CurrentBountyCards[0]).Until(() => FrontEnd.Instance.teamOrderWindow.IsOpen);
        Waits("bounty");
        game.Tap(BountiesUI.Instance.BackButton).Until(() => !FrontEnd.Instance.teamOrderWindow.IsOpen);
        game.Until(() => AToastIsShown(notifier)).Until(() => notifier.Messages.Count == 0, seconds: 20);

        void Waits(string party)
        {
            notifier.AddToast(objective, 0, 1);
            game.Wait(3);
            Assert.False(AToastIsShown(notifier), party);
            Assert.NotEmpty(notifier.Messages);
            game.Shot($"{party}-party-no-toast");
        }
    }

    private static bool AToastIsShown(ToastNotifier notifier) =>
        notifier.Messages.OfType<ToastNotificationObjective>().Any(toast => toast.IsShown());
}
