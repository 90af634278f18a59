/*
 * Listens for opened addresses before tapping the credit, then checks that exactly one came
 * through and that the settings are still open behind it.
 */
namespace Gauntlore.Journeys;

public static class LinkJourneys
{
    [Journey]
    public static void TheIconsCreditOpensItsSiteInTheBrowser(GameDriver game)
    {
        List<string> opened = [];
        Device.Current.AddressOpened += opened.Add;
        game.Tap("OpenSettings").See("game-icons.net").Shot("settings-credits");

        game.Tap("Credits").Step();
        Assert.Equal(["https://game-icons.net/"], opened);
        Assert.True(Settings.Instance.ui.IsActive);
    }
}
