using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Journeys;

public static class FinderJourneys
{
    private static DungeonsUI Screen => FrontEnd.Instance.dungeonsUI;

    [Journey]
    public static void TheFinderListsTheFurthestPlacesAndLeadsToOne(GameDriver game)
    {
        var went = false;
        // The finder is reached from the map, which the day's calendar covers until it is put away.
        game.HavingWon(Locations.Mossgate.dungeons, stars: 7).PutAwayTheCalendar();
        GoToRelevantDungeonUI.Open(() => went = true, HeroMaterials.Crystal);

        game.See("FINDER_TITLE").Shot("finder");
        var rows = GoToRelevantDungeonUI.Instance!.GetAllInChildren<GoToDungeonButton>();
        Assert.Equal(
            ["SoggyShortcut NORMAL", "TollRoad ELITE", "GrubsGate NORMAL", "TheLongQueue NORMAL"],
            rows.Select(row => $"{row.location.dungeon!.Name} {row.location.difficulty}")
        );

        game.Tap(rows[2].Object).See("DC_BATTLE");
        Assert.True(went && GoToRelevantDungeonUI.Instance == null);
        Assert.Equal(("GrubsGate", EDungeonDifficulty.NORMAL), (Screen.Dungeon!.Name, DungeonFlow.Instance.Difficulty));
    }

    [Journey]
    public static void TheOnlyPlaceOpensAtOnceAndNoPlaceSaysSo(GameDriver game)
    {
        // The finder is reached from the map, which the day's calendar covers until it is put away.
        game.PutAwayTheCalendar();
        GoToRelevantDungeonUI.Open(() => Assert.Fail("There is nowhere to go"), [Monsters.KingClinker.Id]);
        game.See("DUNGEON_NOT_FOUND").Tap("FE_OK");

        // The second time, the team window of the first is still open.
        for (var i = 0; i < 2; i++)
        {
            GoToRelevantDungeonUI.Open(() => { }, new MonsterInfo.MonsterInfoData { Family = "Goblin" });
            game.See("DC_BATTLE").Wait(2);
        }
        Assert.Equal(("TollRoad", "Idle"), (Screen.Dungeon!.Name, DungeonFlow.Instance.SM.CurrentState));
    }

    [Journey]
    public static void ALockedDungeonGreysItsLootAfterTheFinderOpenedItsLocation(GameDriver game)
    {
        // The finder is reached from the map, which the day's calendar covers until it is put away.
        game.HavingWon(Locations.Mossgate.dungeons, stars: 7).PutAwayTheCalendar();
        GoToRelevantDungeonUI.Open(() => { }, HeroMaterials.Crystal);
        game.Tap(GoToRelevantDungeonUI.Instance!.GetAllInChildren<GoToDungeonButton>()[1].Object).See("DC_BATTLE");

        // The list was filled while the team window hid it, and shows when the player backs out.
        game.Back()
            .Until(() => Screen.GetAllInChildren<SpriteStreamer>().TrueForAll(streamer => streamer.isReadyToDisplay));
        game.Step();
        var locked = Screen
            .GetAllInChildren<CampaignNodeUI>()
            .Where(node => node.Object.TryGet(out Button? button) && !button.Interactable)
            .ToList();
        Assert.NotEmpty(locked);
        foreach (var node in locked)
        {
            var grey = node.Require<UIDesaturate>();
            foreach (var icon in node.LootIcons.Where(icon => icon.Sprite != null))
                Assert.Equal(grey.ImageMaterials[icon].DesaturatedColor, icon.Color);
        }
    }
}
