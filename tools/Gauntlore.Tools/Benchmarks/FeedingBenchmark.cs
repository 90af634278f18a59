/*
 * Fills a player's collection, then times two pieces of card logic on it without a window. The
 * cards and feeders must be in place before the two components are used, because both work on that
 * one player's collection. Each figure is the median of repeated runs.
 */
using System.Diagnostics;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>Splitting a collection of 1,000 cards into deck cards and spares, and one step of a feeding preview on it.</summary>
public sealed class FeedingBenchmark : IBenchmark
{
    private const int Cards = 1000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new TestWorld();
        var player = game.Player;
        var kinds = ConfigResourceManager.Instance.GetResources<Card>().FindAll(card => card.heroDeckCard);
        // Deals the kinds in turn, so with 300 of them card 300 is kind 0 again.
        for (var i = 0; i < Cards; i++)
            player.InstantiateCard(kinds[i % kinds.Count], notifyServer: false);
        var feeder = ConfigResourceManager.Instance.GetResources<FeederCard>()[0];
        player.AddFeederCard(feeder, notifyServer: false, quantity: 50);

        var collection = new SceneObject("Decks").Add<CardManagement>();
        var split = Median(collection.RefreshCollectionData);
        var upgrade = new SceneObject("Feeding").Add<CardUpgradeUI>();
        upgrade.Open(player.Collection[0]);
        // Unselecting restores the selection, so each run starts from the same state.
        var step = Median(() =>
        {
            upgrade.Select(feeder);
            upgrade.GetUpgradeCost();
            upgrade.UnSelect(feeder);
        });
        return [("split_1000_cards_ms", split), ("feeding_preview_step_ms", step)];
    }

    private static double Median(Action work)
    {
        // Runs once untimed, which keeps first-call costs out; index 7 is the middle of 15 sorted
        // times.
        work();
        return Enumerable
            .Range(0, 15)
            .Select(_ =>
            {
                var watch = Stopwatch.StartNew();
                work();
                return watch.Elapsed.TotalMilliseconds;
            })
            .Order()
            .ElementAt(7);
    }
}
