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

    /// <summary>
    /// The language switched in the settings over the open heroes, inventory and shop: each reads as it does when opened
    /// afresh in that language, where their names and descriptions kept the old language's until reopened.
    /// </summary>
    [Journey]
    public static void AnOpenScreenSpeaksTheNewLanguageAtOnce(GameDriver game)
    {
        game.ReadTheNews().PutAwayTheCalendar();
        foreach (
            var (button, root, isOpen) in new (string, Func<SceneObject>, Func<bool>)[]
            {
                ("HUB_HEROES", () => TavernUI.Instance.ui, HubScreens.IsOpen<TavernUI>),
                ("HUB_INVENTORY", () => InventoryUI.Instance.ui, HubScreens.IsOpen<InventoryUI>),
                ("HUB_SHOP", () => ShopUI.Instance.ui, HubScreens.IsOpen<ShopUI>),
            }
        )
        {
            game.Tap(button).Until(isOpen).Wait(1);
            var before = Words(root());
            QuestLogLanguageJourneys.Switch(game);
            var switched = Words(root());
            game.Shot($"{button}-switched");
            while (isOpen())
                game.Back().Wait(0.5f);
            game.Tap(button).Until(isOpen).Wait(1);
            Assert.Equal(Words(root()), switched);
            Assert.NotEqual(before, switched);
            while (isOpen())
                game.Back().Wait(0.5f);
        }
    }

    /// <summary>
    /// The language switched over the open Pit, boss's lair, bounty board and catacombs: the Pit's standing and next
    /// milestone, the lair's boss, the board's bounties and the catacombs' floors read as they do when opened afresh in
    /// that language.
    /// </summary>
    [Journey]
    public static void AnOpenModeSpeaksTheNewLanguageAtOnce(GameDriver game)
    {
        game.ReadyForTheLair("Wren");
        foreach (
            var (mode, open, root, close) in new (string, Action, Func<SceneObject>, Action)[]
            {
                (
                    "pit",
                    () => game.OpenThePit(),
                    () => PitUI.Instance.rank.Object.Parent!.Parent!.Parent!,
                    () => game.CloseThePit()
                ),
                (
                    "lair",
                    () => game.EnterTheLair(),
                    () => HubScreens.MachineOf<BossLairUI>()!.Object,
                    () =>
                    {
                        while (BossLairSteps.LairState != BossLairUI.STATE_INACTIVE)
                            game.Back().Wait(0.5f);
                    }
                ),
                (
                    "bounties",
                    () => game.Visit("MS_TAVERN").Visit("MS_BOUNTY").Until(HubScreens.IsOpen<BountiesUI>),
                    () => BountiesUI.Instance.UI,
                    () =>
                    {
                        // The board takes no back key: its own button closes it, back to the tavern's yard.
                        while (HubScreens.IsOpen<BountiesUI>())
                            game.Tap(BountiesUI.Instance.BackButton).Wait(1);
                        if (WorldMap.Instance.Tavern)
                            game.Back().Wait(1);
                    }
                ),
                (
                    "catacombs",
                    () => game.Visit("MS_CATACOMBS").Until(() => CatacombsSteps.ScreenState == "ChooseLevel"),
                    () => HubScreens.MachineOf<CatacombsUI>()!.Object,
                    () =>
                    {
                        while (HubScreens.IsOpen<CatacombsUI>())
                            game.Back().Wait(0.5f);
                    }
                ),
            }
        )
        {
            open();
            game.Wait(1);
            var before = Words(root());
            QuestLogLanguageJourneys.Switch(game);
            var switched = Words(root());
            close();
            game.UntilMapIsStill();
            open();
            game.Wait(1);
            Assert.Equal(Words(root()), switched);
            Assert.NotEqual(before, switched);
            close();
            game.UntilMapIsStill();
        }
    }

    private static List<string> Words(SceneObject root) =>
        [
            .. root.GetAllInChildren<Label>()
                .Where(label => label.Object.IsActiveInTree && !string.IsNullOrWhiteSpace(label.Text))
                // Without its colours, which some texts cycle through.
                .Select(label =>
                    Regex.Replace(Regex.Replace(label.Text, "<[^>]*>", ""), @"\d+(\.\d+)?:\d\d:\d\d", "time")
                ),
        ];

    // Countdowns run on while the language loads and the game starts again, so their seconds are no part of it.
    private static IEnumerable<string> Texts(GameDriver game) =>
        game.VisibleTexts().Select(text => Regex.Replace(text, @"\d+(\.\d+)?:\d\d:\d\d", "time")).ToList();
}
