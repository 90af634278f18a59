namespace Gauntlore.Journeys;

public static class LanguageJourneys
{
    [Journey]
    public static void ASwitchLeavesTheHubAsAFreshStartInThatLanguageWould(GameDriver game)
    {
        var localisation = LocalisationManager.Instance;
        var (other, ownName) =
            localisation.ActiveLanguage == "English" ? ("German", "Deutsch") : ("English", "English");
        var before = game.VisibleTexts();
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Tap(ownName);
        game.Until(() => localisation.ActiveLanguage == other && !ConnectingUI.Instance.IsShowing());
        game.Tap("CloseLanguages").Tap("Close").Wait(1);
        var switched = game.VisibleTexts();

        game.Restart().Wait(1);
        Assert.Equal(game.VisibleTexts().Order(), switched.Order());
        Assert.NotEqual(before.Order(), switched.Order());
    }
}
