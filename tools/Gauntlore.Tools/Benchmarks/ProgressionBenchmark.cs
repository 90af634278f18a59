using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Tools;

/// <summary>
/// The frames in which each progression screen opens for a player with 1,000 cards: feeding, the apothecary's start
/// page, its card list and a card's details, the wildcard workshop, the legendary merge and the gold exchange.
/// </summary>
public sealed class ProgressionBenchmark : WindowBenchmark
{
    private const int Cards = 1000;
    private const int FramesAStep = 3;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        var owning = OwningCards(Cards);
        var top = game.Hero("Aldric").Deck[0];
        var linked = ConfigResourceManager
            .Instance.GetResources<Card>()
            .First(card => card.IsLegendary && !string.IsNullOrEmpty(card.RelevantSRConfigId))
            .Id;
        var feeder = ConfigResourceManager.Instance.GetResources<FeederCard>()[0];
        var last = CardManager.Instance.GetTotalLevels(top.CardRarity) - 1;
        game.Given(call =>
            {
                (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (12, 50_000, 500);
                owning(call);
                OwnedCards.Add(call, top.Id).level = last;
                OwnedCards.Add(call, linked);
                OwnedItems.AddFeederCard(call, feeder.Id, 50);
            })
            .UntilLoaded()
            // The day's calendar and the news of the places that the fame opens come up by themselves over the map,
            // and a player puts them away before going on.
            .PutAwayTheCalendar()
            .AfterTheNews()
            .Wait(10);

        var player = game.Player;
        var decks = CardManagement.Instance;
        var fed = player.Collection.First(card => card.CanLevelUp && !decks.Duplicates.Contains(card));
        var ready = player.Collection.First(card => card.IsReadyToEvolve);
        var legendary = player.Collection.First(card =>
            card.IsLegendary && !string.IsNullOrEmpty(card.RelevantSRConfigId)
        );
        var apothecary = EvolutionUI.Instance;
        CardManagement.Open(player.Archetypes[0]);
        Settle(window);

        var results = new List<(string, double)>();
        void Time(string name, Action step)
        {
            var frames = StepFrames(window, step, FramesAStep);
            results.Add(($"{name}_open_ms", frames.Sum()));
            results.Add(($"{name}_longest_frame_ms", frames.Max()));
        }

        Time(
            "feeding",
            () =>
            {
                decks.SelectCard(fed);
                decks.SM.SendEvent("Upgrade");
            }
        );
        var upgrade = decks.upgradeUI!;
        var owned = player.FeederCards.First(card => card.Id == feeder.Id);
        var steps = Enumerable
            .Range(0, 15)
            .Select(_ =>
            {
                var watch = Stopwatch.StartNew();
                upgrade.Select(owned);
                upgrade.GetUpgradeCost();
                upgrade.UnSelect(owned);
                return watch.Elapsed.TotalMilliseconds;
            })
            .Order()
            .ToList();
        // A step on the open screen, its whole row of fodder refreshed.
        results.Add(("feeding_screen_preview_step_ms", steps[7]));
        decks.SM.SendEvent("Back");
        decks.SM.SendEvent("Quit");
        Settle(window);

        Time("apothecary", () => apothecary.Open(null));
        Time("apothecary_cards", apothecary.GoToEvolutionMenu);
        Time("apothecary_details", () => apothecary.SelectCard(ready));
        apothecary.Deactivate();
        Settle(window);

        Time("crafting", CraftingUI.Instance.Activate);
        CraftingUI.Instance.SM.SendEvent("Deactivate");
        Settle(window);

        Time("merge", () => MergeLegendaryUI.Instance.Activate(legendary, null));
        MergeLegendaryUI.Instance.Deactivate();
        Settle(window);

        // The exchange reads its counters first; it is timed from the frame in which it appears.
        GoldConversion.Instance.Pull(null);
        Settle(window);
        var conversion = GoldConversion.Instance;
        Time("gold_exchange", () => conversion.ui = conversion.uiPrefab!.Clone(FrontEnd.Instance.ShopUILayer!));
        conversion.Close();
        return results;
    }

    private static void Settle(GameWindow window)
    {
        for (var frame = 0; frame < 10; frame++)
        {
            World.Current.Step(1f / 30);
            window.Draw();
            window.Present();
        }
    }
}
