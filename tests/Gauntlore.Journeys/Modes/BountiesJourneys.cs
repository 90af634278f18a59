using Gauntlore.Content.Quests;
using Gauntlore.Server.Modes;

namespace Gauntlore.Journeys;

public static class BountiesJourneys
{
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static BountyManager Bounties => BountyManager.Instance;

    public static string BoardState =>
        HubScreens.MachineOf<BountiesUI>() is var machine && machine != null ? machine.CurrentState : "";

    /// <summary>Restarts at the fame that opens the board, with gems for a refresh, and opens it from the tavern's yard.</summary>
    private static GameDriver OpenTheBoard(GameDriver game, int gems)
    {
        game.Given(call => (call.Profile.fameLevel, call.Profile.gems) = (2, gems));
        // The fame tells of a place that has opened; the map is back in the town once it has been read.
        game.UntilMapIsStill().ReadTheNews();
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        // Bounties wait on the board, so the tavern calls the player, and its yard's board too.
        game.Until(() => Badged(WorldMap.Instance.GetLocation(FrontEnd.MapLocation.Tavern)));
        game.Visit("MS_TAVERN").Until(() => Badged(Board));
        game.Visit("MS_BOUNTY").Until(() => BoardState == "Active" && BountiesUI.Instance.IsOpen);
        return game;
    }

    /// <summary>Until the board has been read again and shows the bounty under way, before its clock is moved on.</summary>
    private static void Dispatched(GameDriver game) =>
        game.Until(() =>
            !Team.IsOpen
            && BountiesUI.Instance.CurrentBountyCards.Count == 1
            && HTTPRequestManager.Instance.Requests.Count == 0
            && CommandManager.Instance.IsIdle
        );

    private static MapLocation? Board =>
        WorldMap.Instance.tavernSubLocations.Find(place => place.location == FrontEnd.MapLocation.Bounty);

    private static bool Badged(MapLocation? place) => place != null && place.AlertUI is { IsActiveInTree: true };

    private static BountyButton CardOf(GameDriver game, string title) =>
        game.Find<BountyButton>(card =>
            card.Info != null && card.Info.Title == title && card != BountiesUI.Instance.ChosenBounty
        );

    [Journey]
    public static void HeroesSentOnABountyComeBackWithItsRewardsAndRest(GameDriver game)
    {
        OpenTheBoard(game, gems: 30)
            .See("BOUNTY_RAT_CATCHER")
            .See("DAILY_LOGIN_BOUNTIES_HERO_WANTED".LocaliseFormat(1))
            .Shot("bounties-board");

        game.Tap(CardOf(game, "BOUNTY_RAT_CATCHER").Object).Until(() => Team.IsOpen).Shot("bounties-choose");
        game.See(LocalisationManager.FormatPercent(0));
        game.Lift(Team.Tile("Aldric")).DragTo(Team.Spot(0)).Release().See(LocalisationManager.FormatPercent(35));
        game.Tap("BOUNTY_MORE_LOOT").See("ADS_PLACEHOLDER_TEXT").Shot("bounties-video");
        game.See(LocalisationManager.FormatPercent(50), seconds: 20).Shot("bounties-team");

        game.Tap("BOUNTY_DISPATCH");
        Dispatched(game);
        var sent = game.OnServer(call => call.State<BountiesRecord>().activeBounties.Single());
        Assert.Equal(50, sent.bonusLootPercentage);
        Assert.True(Bounties.IsArchetypeOnBounty(game.Hero("Aldric")));
        game.See("DAILY_LOGIN_BOUNTIES_CHANCE_OF_LOOT".Localise() + " " + LocalisationManager.FormatPercent(50))
            .Shot("bounties-under-way");

        // The bounty runs out with the board open: its card turns into a finished one by itself.
        var card = CardOf(game, "BOUNTY_RAT_CATCHER");
        game.Advance(TimeSpan.FromSeconds(61)).Until(() => card.CollectButton!.Object.IsActiveInTree);
        Assert.Same(card, CardOf(game, "BOUNTY_RAT_CATCHER"));
        game.Shot("bounties-finished");

        var gold = game.Player.Gold;
        game.Tap("BOUNTY_COLLECT").See("BOUNTY_REWARDS").Shot("bounties-rewards");
        Assert.Equal(gold + 150, game.Player.Gold);
        game.Tap("RS_CONTINUE").See("BOUNTY_BONUS_REWARDS").Shot("bounties-bonus");
        game.Tap("RS_CONTINUE").See("BOUNTY_BOARD_EMPTY").Shot("bounties-empty");

        var aldric = game.Hero("Aldric");
        Assert.False(Bounties.IsArchetypeAvailable(aldric));
        Assert.InRange(Bounties.GetArchetypeCooldownPercent(aldric), 0.9f, 1);

        // Two quick taps buy one new offer. The bonus may have been gems.
        var gems = game.Player.Gems;
        var refresh = game.Find<ClearedBountiesButton>().RefreshBountiesButton;
        game.Tap(refresh.Object).Tap(refresh.Object);
        game.Until(() => BountiesUI.Instance.CurrentBountyCards.Count > 0);
        Assert.Equal(gems - 20, game.Player.Gems);
        Assert.Equal(gems - 20, game.OnServer(call => call.Profile.gems));

        // A tired hero is refused with how long they still rest.
        var offered = BountiesUI.Instance.GetFirstBountyCard()!.Require<BountyButton>();
        game.Tap(offered.Object).Until(() => Team.IsOpen);
        game.Tap(Team.Tile("Aldric"))
            .See("DAILY_LOGIN_BOUNTIES_HERO_TIRED".Localise().Split("{1}")[0].Replace("{0}", "HERO_ALDRIC".Localise()))
            .Shot("bounties-tired");
    }

    [Journey]
    public static void ARefreshWithoutGemsSendsThePlayerToTheShopAndBuysNothing(GameDriver game)
    {
        OpenTheBoard(game, gems: 5);
        game.Tap(CardOf(game, "BOUNTY_RAT_CATCHER").Object).Until(() => Team.IsOpen);
        game.Tap(Team.Tile("Aldric")).Tap("BOUNTY_DISPATCH");
        Dispatched(game);
        game.Advance(TimeSpan.FromSeconds(61)).Tap("BOUNTY_COLLECT");
        game.Tap("RS_CONTINUE").Tap("RS_CONTINUE").See("BOUNTY_BOARD_EMPTY");
        var gems = game.Player.Gems;

        game.Tap("BOUNTY_REFRESH").See("NOT_ENOUGH_GEMS_USE_SHOP").Wait(1).Shot("short-of-gems");
        game.Tap("FE_OK").See("BOUNTY_BOARD_EMPTY");
        Assert.Equal(gems, game.OnServer(call => call.Profile.gems));
        Assert.Empty(game.OnServer(call => call.State<BountiesRecord>().availableBounties));
    }

    /// <summary>The quest for the bounties' bonus loot leads to the board, where that loot is had.</summary>
    [Journey]
    public static void TheBonusLootQuestLeadsToTheBountyBoard(GameDriver game)
    {
        game.Given(call => call.Profile.fameLevel = 2);
        game.UntilMapIsStill().ReadTheNews();
        QuestLine.LuckyFinds.Object.Get<ObjectiveActivateBonusLoot>()!.Go();
        game.Until(() => BoardState == "Active" && BountiesUI.Instance.IsOpen).Shot("bonus-loot-quest");
    }
}
