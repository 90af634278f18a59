using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The shop opened on its packs and on its offers, from the read to the screen at rest, and a pack of ten cards opened: every frame of the
/// deal and of each card turning over, for two seconds after the last.
/// </summary>
public sealed class ShopBenchmark : WindowBenchmark
{
    private const int MostFrames = 300;

    private static readonly List<double> logic = [];

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        game.Given(call => call.Profile.gems = 5000);
        // The day's calendar comes up by itself over the map, and a player puts it away before going on.
        game.PutAwayTheCalendar().UntilMapIsStill().Wait(1);

        foreach (var row in OpenedTwice("shop_open", () => Open(game, window), () => Close(game)))
            yield return row;

        // The offers page with its special offers and every store item, for what the shop's own code spends.
        Close(game);
        logic.Clear();
        var offers = Open(game, window, ShopUI.ShopContentFilter.SpecialOffers);
        yield return ("shop_offers_open_frame_time_ms", offers.Sum());
        yield return ("shop_offers_open_worst_frame_ms", offers.Max());
        yield return ("shop_offers_open_logic_ms", logic.Sum());

        Fan(game, window);
        logic.Clear();
        var fan = Fan(game, window);
        yield return ("card_fan_10_median_frame_ms", fan.Order().ElementAt(fan.Count / 2));
        yield return ("card_fan_10_worst_frame_ms", fan.Max());
        yield return ("card_fan_10_fps", 1000 / fan.Average());
        yield return ("card_fan_10_mean_logic_ms", logic.Average());
    }

    private static List<double> Open(
        GameDriver game,
        GameWindow window,
        ShopUI.ShopContentFilter page = ShopUI.ShopContentFilter.Cards
    )
    {
        Shop.Instance.OpenShop(page, "bench");
        // The shop's screen is made in the frame after the read and fades in over the frames after that: it is open
        // once it is on screen, whole and still.
        return Frames(
            game,
            window,
            () =>
                Shop.Instance.IsOpen
                && ShopUI.Instance.itemsList.Children.Count > 0
                && ShopUI.Instance.ui.IsActiveInTree
                && ShopUI.Instance.ui.GetInParent<OpacityGroup>() is { Alpha: >= 1 }
                && !Tween.IsAnyOn(ShopUI.Instance.ui)
        );
    }

    private static List<double> Fan(GameDriver game, GameWindow window)
    {
        var shop = Shop.Instance;
        var pack = shop.AllPacks.OfType<ShopHeroCardPack>().First();
        var opening = CardOpeningUI.Instance;
        opening.OpenCards(pack, [.. shop.Cards.Take(10)], [], []);
        game.Step(2);
        opening.SM.SendEvent("Open");
        var frames = Frames(game, window, () => false, 20);
        foreach (var item in opening.RevealHelper.items)
        {
            item.Reveal();
            frames.AddRange(Frames(game, window, () => false, 3));
        }
        frames.AddRange(Frames(game, window, () => false, 60));
        opening.SM.SendEvent("Deactivate");
        game.Wait(1);
        return frames;
    }

    private static List<double> Frames(GameDriver game, GameWindow window, Func<bool> done, int most = MostFrames)
    {
        UntilWarm(window);
        List<double> frames = [];
        PlayUntil(game, window, frames, done, most, logic);
        return frames;
    }

    private static void Close(GameDriver game) => game.Back().Until(() => !ShopUI.HasInstance).Wait(1);
}
