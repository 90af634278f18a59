namespace Gauntlore.Journeys;

public static class ProgressJourneys
{
    /// <summary>The first place of the campaign is introduced on the first visit, and its dungeons open after.</summary>
    [Journey]
    public static void TheFirstPlaceIsIntroducedAndOpensByItself(GameDriver game)
    {
        game.Visit("MS_CAMPAIGN").See("PE_LOCATION_UNLOCKED").Shot("news-location");
        Assert.True(ProgressEvents.IsShowing);

        game.Tap("RS_CONTINUE").Until(() => FrontEnd.Instance.AreDungeonsOpen);
        Assert.Equal(Locations.Mossgate.Id, FrontEnd.Instance.dungeonsUI.DungeonSequence!.Id);
        Assert.False(ProgressEvents.IsShowing);
        Assert.Contains(Locations.Mossgate.Id, game.Restart().Player.IntroducedLocations);
        game.Visit("MS_CAMPAIGN").Wait(2);
        Assert.False(ProgressEvents.IsShowing);
    }

    /// <summary>A hero hired in the tavern joins under the hero's banner, and the news closes on its button.</summary>
    [Journey]
    public static void AHiredHeroIsWelcomed(GameDriver game)
    {
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold) = (1, 1000));
        game.OpenTavern().Tap("HERO_CORVIN").Tap("TAVERN_HIRE_HERO").Tap("FE_YES");
        game.See("PE_HIRE_TITLE").See("HERO_CORVIN").Shot("news-hired-hero");

        game.Tap("RS_CONTINUE").Until(() => !ProgressEvents.IsShowing);
        Assert.Equal(2, game.Player.Archetypes.Count);
    }
}
