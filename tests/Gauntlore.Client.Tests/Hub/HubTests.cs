using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Tests.Hub;

public sealed class HubTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBackKeyClosesLivePopUpsNewestFirstThenScreensItHasNoRuleFor()
    {
        List<string> closed = [];
        foreach (var name in (string[])["older", "newer", "destroyed"])
            ButtonInputManager.Instance.AddUIToClose(new SceneObject(name).Add(new PopUp(closed)));
        SceneObject.FindInScenes("destroyed")!.DestroyNow();
        var (under, over) = (Screen("under"), Screen("over"));

        over.Interactable = false;
        game.Back().Back().Back();
        Assert.Equal(["newer", "older"], closed);

        over.Interactable = true;
        game.Back().Back();
        Assert.Equal(["newer", "older", "over", "under"], closed);
        Assert.False(under.Object.IsActive || Device.Current.QuitRequested);

        ConnectingUI.Instance.Push();
        game.Back();
        Assert.False(Device.Current.QuitRequested);

        Button Screen(string name)
        {
            var back = new SceneObject(name, FrontEnd.Instance.gameModeWindows);
            back.Add<BackButton>();
            var button = back.Add<Button>();
            button.Clicked.Add(() => closed.Add(name));
            button.Clicked.Add(() => back.SetActive(false));
            return button;
        }
    }

    [Fact]
    public void ABuildingLeadsToItsFeatureOrSaysWhyNot()
    {
        var hub = FrontEnd.Instance;
        Assert.Equal(
            (false, true, true),
            (
                FrontEnd.IsLocationAvailable((Kind)99),
                FrontEnd.IsLocationAvailable(Kind.Tavern),
                FrontEnd.IsLocationAvailable(Kind.HeroHire)
            )
        );
        hub.OnLocationTapped(99);
        game.Wait(1);
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());

        // A deck with too many copies of a card is mended before the campaign opens.
        var deck = game.Player.Archetypes[0].Deck;
        var copies = Enumerable.Repeat(deck[0], game.Player.maxSameCardsInDeck).ToList();
        deck.AddRange(copies);
        hub.OnLocationTapped((int)Kind.Campaign);
        game.See("CARD_DUPLICATE_LIMIT_WARNING").Tap("FE_NO");
        Assert.False(WorldMap.Instance.Campaign);
        deck.RemoveRange(deck.Count - copies.Count, copies.Count);
        hub.OnLocationTapped((int)Kind.Campaign);
        Assert.True(WorldMap.Instance.Campaign);

        game.Recruit([.. Roster.All.Skip(1).Select(hero => hero.Name)]);
        FrontEnd.Instance.OnLocationTapped((int)Kind.HeroHire);
        game.See("TAVERN_ALL_HIRED");
        Assert.False(HubScreens.IsOpen<TavernUI>());
    }

    [Fact]
    public void AViewToggledTwiceAtOnceLeavesTheTownStanding()
    {
        var map = WorldMap.Instance;
        map.OnCampaignTapped();
        map.OnCampaignTapped();
        game.Wait(1);

        Assert.False(map.Campaign);
        Assert.All(map.mapLocations, building => Assert.True(IsStanding(building)));
        Assert.All(map.dungeonSequenceLocations, place => Assert.False(IsStanding(place)));

        map.OnTavernTapped();
        game.Wait(1);
        map.OnCampaignTapped();
        game.Wait(2);

        Assert.Equal((true, false), (map.Campaign, map.Tavern));
        Assert.Equal([Kind.Campaign], map.mapLocations.Where(IsStanding).Select(building => building.location));
        Assert.DoesNotContain(map.tavernSubLocations, IsStanding);

        game.Run(map.GoToTavern()).Wait(1);
        Assert.Equal([Kind.Tavern], map.mapLocations.Where(IsStanding).Select(building => building.location));
    }

    [Fact]
    public void AfterACampaignRunTheMapPullsBackToTheCampaignViewAndOpensTheRequestedScreen()
    {
        var flow = DungeonFlow.Instance;
        var fen = WorldMap.Instance.dungeonSequenceLocations[1].dungeonSequence;
        (flow.GameMode, flow.DungeonSequence) = (EGameMode.Campaign, fen);
        flow.OpenTeamUpgrade = flow.OpenGuildWarsGacha = true;
        var oldHub = FrontEnd.Instance;

        AsyncLevelLoader.Instance.LoadLevels(["WorldMap_01", "frontend"]);
        game.Until(() => oldHub == null).Until(() => game.IsLoaded).Wait(1);

        var map = WorldMap.Instance;
        Assert.Equal((true, true), (map.Campaign, HubScreens.IsOpen<TavernUI>()));
        Assert.Equal("MS_BACK_TO_MAIN", map.GetLocation(Kind.Campaign)!.UI!.GetInChildren<TextTag>()!.Tag);
        // It starts on the location just played and pulls back to the whole campaign view, centred on the wilds.
        Assert.Equal(0, map.TouchCamera!.Object.Position.X, 0.01f);
        Assert.Equal((EGameMode.Invalid, false, false), (flow.GameMode, flow.OpenTeamUpgrade, flow.OpenGuildWarsGacha));
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
    }

    [Fact]
    public void TheHeaderMakesWayForAScreenInItsRoomUntilTheScreenGoes()
    {
        var header = FrontEnd.Instance.header;
        game.Wait(1);
        Assert.True(header.IsActive);

        var screen = new SceneObject("over the header", FrontEnd.Instance.gameModeWindows).Add<RoomTaker>();
        game.Wait(1);
        Assert.False(header.IsActive);
        screen.takes = false;
        game.Wait(1);
        Assert.True(header.IsActive);
        screen.takes = true;
        game.Wait(1);
        Assert.False(header.IsActive);
        screen.Object.Destroy();
        game.Wait(1);
        Assert.True(header.IsActive);
    }

    private static bool IsStanding(LocationBase place) => place.Object.WorldScale.X > 0.9f;

    private sealed class RoomTaker : Component, HubScreens.IHeaderRoom
    {
        public bool takes = true;

        public bool TakesHeaderRoom => takes;

        protected override void OnCreate() => HubScreens.CountIn(this);
    }

    private sealed class PopUp(List<string> closed) : Component, IBackButtonClosable
    {
        public void Close() => closed.Add(Name);
    }
}
