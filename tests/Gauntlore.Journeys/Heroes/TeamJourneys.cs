/*
 * Drives the team window by taps and drags and reads the result through Lineup, where "-" is an
 * empty slot. The window is opened either directly, with a mode and a number of slots, or through
 * a campaign dungeon, where the location decides whether the team may be edited.
 */
namespace Gauntlore.Journeys;

public static class TeamJourneys
{
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    [Journey]
    public static void TapsAndDragsChooseATeamThatOutlastsARestart(GameDriver game)
    {
        game.Recruit("Wren", "Corvin", "Hald", "Brisa", "Ysolde", "Tamsin", "Fennick");
        var team = game.OpenTeam(EGameMode.Campaign, 2);
        game.See("TAP_TO_ADD_TO_TEAM").Tap(team.Tile("Wren")).Shot("team-first-pick");
        Assert.Equal("Wren -", team.Lineup());

        var drawer = team.CollectionList.GetInParent<ScrollView>()!;
        // A sideways drag from tile to tile scrolls the drawer and must pick nobody.
        game.Drag(team.Tile("Hald"), onto: team.Tile("Corvin")).Wait(2);
        Assert.True(drawer.HorizontalPosition > 0.2f);
        Assert.Equal("Wren -", team.Lineup());

        // Lift pulls the tile upwards first, which takes the hero out instead of scrolling.
        game.Lift(team.Tile("Hald")).DragTo(team.Spot(1)).Shot("team-drag").Release();
        Assert.Equal("Wren Hald", team.Lineup());
        game.See("TEAM_READY_FOR_BATTLE").Drag(team.Spot(0), onto: team.Spot(1));
        Assert.Equal("Hald Wren", team.Lineup());

        // Dropped on a filled slot, a hero replaces the one there; dropped away from slots and
        // tiles, a slot's hero stays.
        game.Lift(team.Tile("Brisa")).DragTo(team.Spot(1)).Release();
        game.Drag(team.Spot(0), onto: new Vector2(200, 500));
        Assert.Equal("Hald Brisa", team.Lineup());

        // Dropping a slot's hero on the drawer empties the slot, and does not swap in the tile's
        // hero.
        game.Drag(team.Spot(0), onto: team.Tile("Ysolde"));
        Assert.Equal("- Brisa", team.Lineup());

        game.Tap(team.Tile("Tamsin"));
        team.SaveTeamOrder();
        // The save must finish before the restart, or the old team could come back.
        Assert.Equal("Tamsin Brisa", game.UntilSaved().Restart().OpenTeam(EGameMode.Campaign, 2).Lineup());
    }

    [Journey]
    public static void TheCampaignFixesTheFirstTeamAndRatesTheLaterOnes(GameDriver game)
    {
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Tap(Team.Spot(0));
        Assert.Equal("Aldric", Team.Lineup());
        Team.SaveTeamOrder();

        game.Recruit("Wren", "Corvin", "Ysolde").HavingWon(Locations.Mossgate.dungeons);
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]);
        // Three more heroes are owned by now, yet the saved team of one stays fixed.
        Assert.Equal(("Aldric", false), (Team.Lineup(), Team.AllowEditingTeam()));

        game.Restart().OpenLocation(Locations.TallowFen).Choose(Locations.TallowFen.dungeons[0]);
        // A tap on the empty slot's details must open nothing over the battle button.
        game.Tap(Team.TeamItems[1].HeroDetails);
        game.Tap("DC_BATTLE").See("DC_TEAM_INCOMPLETE").Tap("FE_OK").Tap(Team.Tile("Ysolde")).Shot("campaign-team");
        Assert.Same(Team.Tile("Aldric").ratingLow, Team.Tile("Aldric").rating!.Sprite);
        Assert.Same(Team.Tile("Ysolde").ratingHigh, Team.Tile("Ysolde").rating!.Sprite);

        game.Tap(Team.TeamItems[1].HeroDetailsButton).See("HERO_YSOLDE_LORE").Back();
        Assert.Equal("Aldric Ysolde", game.Wait(1).Find<TeamOrderWindow>().Lineup());
    }

    /// <summary>
    /// The pointer stays down while the window closes and opens again. Its late release must place
    /// nobody, and the next drag must work as usual.
    /// </summary>
    [Journey]
    public static void ClosingInMidDragDoesNotBlockTheNextDrag(GameDriver game)
    {
        var team = game.Recruit("Wren", "Corvin").OpenTeam(EGameMode.Challenge, 2);
        game.Lift(team.Tile("Wren")).DragTo(team.Spot(0));
        team.Close();

        game.OpenTeam(EGameMode.Challenge, 2);
        game.Release();
        Assert.Equal("- -", team.Lineup());
        game.Lift(team.Tile("Corvin")).DragTo(team.Spot(1)).Release();
        Assert.Equal("- Corvin", team.Lineup());
    }
}
