namespace Gauntlore.Journeys;

public static class LanguageJourneys
{
    [Journey]
    public static void ASwitchLeavesTheHubAsAFreshStartInThatLanguageWould(GameDriver game)
    {
        var english = game.VisibleTexts();
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Tap("Deutsch").See("Sprache");
        game.Tap("CloseLanguages").Tap("Close").Wait(1);
        var switched = game.VisibleTexts();

        game.Restart().Wait(1);
        var fresh = game.VisibleTexts();
        Assert.Equal(fresh.Order(), switched.Order());
        Assert.NotEqual(english.Order(), switched.Order());
    }
}
