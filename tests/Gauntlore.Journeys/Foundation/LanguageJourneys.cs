using System.Text.RegularExpressions;

namespace Gauntlore.Journeys;

public static class LanguageJourneys
{
    [Journey]
    public static void ASwitchLeavesTheHubAsAFreshStartInThatLanguageWould(GameDriver game)
    {
        var localisation = LocalisationManager.Instance;
        var (other, ownName) =
            localisation.ActiveLanguage == "English" ? ("German", "Deutsch") : ("English", "English");
        var before = Texts(game);
        game.Tap("OpenSettings").Tap("SETTINGS_LANGUAGE").Tap(ownName);
        game.Until(() => localisation.ActiveLanguage == other && !ConnectingUI.Instance.IsShowing());
        // A quest's toast held back while the settings stood over the map comes once they close, and goes.
        game.Tap("CloseLanguages").Tap("Close").Wait(1);
        game.Until(() => ToastNotifier.Instance is not { Messages.Count: > 0 }, seconds: 30);
        var switched = Texts(game);

        game.Restart().PutAwayTheCalendar().Wait(1);
        Assert.Equal(Texts(game).Order(), switched.Order());
        Assert.NotEqual(before.Order(), switched.Order());
    }

    // Countdowns run on while the language loads and the game starts again, so their seconds are no part of it.
    private static IEnumerable<string> Texts(GameDriver game) =>
        game.VisibleTexts().Select(text => Regex.Replace(text, @"\d+(\.\d+)?:\d\d:\d\d", "time")).ToList();
}
