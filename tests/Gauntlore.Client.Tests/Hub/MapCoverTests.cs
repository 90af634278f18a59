using Gauntlore.Server;

namespace Gauntlore.Client.Tests.Hub;

/// <summary>
/// What each screen of the hub keeps down while it stands open: whether the hub counts a screen open over the map,
/// whether the side buttons stay up, whether the quest log and the daily quests may show over it, whether a quest's
/// toast may come up, whether the news of a place waits, whether the map is drawn under it, whether the inventory may
/// show, whether the team's window is put away, and whether the map's header, its counters and its pluses stay up.
/// </summary>
public sealed class MapCoverTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    // screen open, side buttons up, quest log may show, daily quests may show, toast may show, news waits, map drawn,
    // inventory may show, team window put away, header up, header's counters up, header's pluses up
    private static readonly (string Screen, string Answers)[] Expected =
    [
        ("calendar", "--++--++-+++"),
        ("bare map", "-++++-++-+++"),
        ("dungeons", "+-----+--+++"),
        ("decks", "++---+-+-+-+"),
        ("inventory", "++++-+++-+++"),
        ("tavern", "+----+++-+++"),
        ("profile", "++---+++-+++"),
        ("settings", "-+++-+++-+++"),
        ("shop", "-+---+++-+++"),
        ("quest log", "-+++-+++-+++"),
        ("daily quests", "-+++-+++-+++"),
        ("mail", "-+++-+++-+++"),
        ("gold exchange", "++---+++-+++"),
        ("apothecary", "+----+++++++"),
        ("wildcard workshop", "+----+++++++"),
        ("pack opening", "-----+--+---"),
        ("catacombs", "+---+++--+++"),
        ("bounties", "+---++++-+++"),
        ("guild", "++---+-+----"),
        ("pit's tournament", "+----++--+++"),
        ("pit", "+----++--+++"),
        ("boss lair", "-+++-+++-+++"),
    ];

    [Fact]
    public void EachScreenKeepsDownWhatItCovers()
    {
        game.UntilLoaded()
            .Given(call => call.Profile.fameLevel = 40)
            .UntilLoaded()
            .UntilMapIsStill()
            .Until(() => DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive())
            .Wait(1);
        List<(string, string)> seen = [("calendar", Answers())];
        game.PutAwayTheCalendar().ReadTheNews().PutAwayTheCalendar();
        seen.Add(("bare map", Answers()));
        var hub = FrontEnd.Instance;
        void Row(string screen, Action open, Func<bool> isOpen, Action? close = null)
        {
            open();
            game.Until(isOpen).Wait(1);
            seen.Add((screen, Answers()));
            close?.Invoke();
            BackToTheMap(screen);
        }

        Row("dungeons", () => game.OpenLocation(Locations.Mossgate), () => hub.AreDungeonsOpen);
        Row("decks", () => game.Tap("HUB_DECKS"), HubScreens.IsOpen<CardManagement>);
        Row("inventory", () => game.Tap(InventorySideButton.Root), HubScreens.IsOpen<InventoryUI>);
        Row("tavern", () => game.Tap("HUB_HEROES"), HubScreens.IsOpen<TavernUI>);
        Row("profile", () => game.Tap("OpenProfile"), HubScreens.IsOpen<PlayerProfileUI>);
        Row("settings", () => game.Tap("OpenSettings"), HubScreens.IsOpen<Settings>);
        Row("shop", () => game.Tap("HUB_SHOP"), HubScreens.IsOpen<ShopUI>);
        Row("quest log", () => game.Tap("HUB_QUESTS"), () => !QuestUI.IsInactive);
        Row("daily quests", () => game.Tap(DailyQuestsSideButton.Root), HubScreens.IsOpen<DailyQuestsUI>);
        Row("mail", () => game.Tap(MailSideButton.Root), HubScreens.IsOpen<MailBoxUI>);
        Row("gold exchange", () => game.Tap("GoldCounter"), () => GoldConversion.Instance.IsOpen());
        Row("apothecary", () => game.Visit("MS_APOTHECARY"), HubScreens.IsOpen<EvolutionUI>);
        Row(
            "wildcard workshop",
            () => game.Visit("MS_APOTHECARY").Until(HubScreens.IsOpen<EvolutionUI>).Wait(1).Tap("CraftWildcards"),
            () => CraftingUI.Instance.IsActive()
        );
        Row(
            "pack opening",
            () => game.Tap("HUB_SHOP").Until(HubScreens.IsOpen<ShopUI>).Wait(1).Tap("SHOP_PACK_FREE"),
            () => CardOpeningUI.IsActive,
            () => ShopJourneys.OpenThePack(game)
        );
        Row("catacombs", () => game.Visit("MS_CATACOMBS"), HubScreens.IsOpen<CatacombsUI>);
        Row(
            "bounties",
            () => game.Visit("MS_TAVERN").Visit("MS_BOUNTY"),
            HubScreens.IsOpen<BountiesUI>,
            // The board takes no back key: its own button closes it.
            () => game.Tap(BountiesUI.Instance.BackButton).Wait(1)
        );
        Row("guild", () => game.Visit("MS_GUILD"), HubScreens.IsOpen<GuildUI>);
        Row(
            "pit's tournament",
            () => game.Visit("MS_ARENA"),
            PitEventUI.IsActive,
            () => game.Tap(PitEventUI.Instance.tapToContinueButton).Until(() => !PitEventUI.IsActive())
        );
        Row("pit", () => game.Visit("MS_ARENA"), () => PitUI.Instance.SM.CurrentState == "ChooseOpponent");
        game.InAnOpenGuild();
        Row("boss lair", () => game.EnterTheLair(), HubScreens.IsOpen<BossLairUI>);
        Assert.True(
            Expected.SequenceEqual(seen),
            string.Join("\n", seen.Select(row => $"(\"{row.Item1}\", \"{row.Item2}\"),"))
        );
    }

    /// <summary>Backs out one step at a time to the bare map, which a press more would leave the game from.</summary>
    private void BackToTheMap(string screen)
    {
        for (
            var presses = 0;
            presses < 10
                && (
                    HubScreens.AScreenIsOpen
                    || HubScreens.TheMapIsCoveredButForItsDungeons
                    || MessageBoxManager.Instance.IsShowingMessage()
                    || WorldMap.Instance.Campaign
                    || WorldMap.Instance.Tavern
                );
            presses++
        )
            game.Back().Wait(1);
        game.UntilMapIsStill();
        Assert.False(
            HubScreens.AScreenIsOpen || HubScreens.TheMapIsCoveredButForItsDungeons || WorldMap.Instance.Tavern,
            $"{screen} {HubScreens.AScreenIsOpen} {HubScreens.TheMapIsCoveredButForItsDungeons} {WorldMap.Instance.Tavern} {ProgressEvents.IsShowing} {MessageBoxManager.Instance.IsShowingMessage()}"
        );
    }

    private static string Answers()
    {
        var objective = QuestManager.Instance.ActiveQuests.SelectMany(quest => quest.objectives).First();
        return string.Concat(
            Mark(HubScreens.AScreenIsOpen),
            Mark(FrontEnd.Instance.CanShowSideButtons()),
            Mark(QuestUI.CanShow),
            Mark(DailyQuestsUI.CanShow),
            Mark(objective.IsValidToDisplayProgressNotification()),
            Mark(WorldMap.NewsOfAPlaceWaits),
            Mark(WorldMap.Instance.WorldCameraActive()),
            Mark(InventoryUI.HasInstance && InventoryUI.Instance.CanShow()),
            Mark(FrontEnd.Instance.teamOrderWindow.IsCovered),
            Mark(FrontEnd.Instance.header.IsActiveInTree),
            Mark(MapHeaderUI.Instance.settings.IsActiveInTree),
            Mark(MapHeaderUI.Instance.currencyPluses[0].Object.IsActiveInTree)
        );
    }

    private static char Mark(bool answer) => answer ? '+' : '-';
}
