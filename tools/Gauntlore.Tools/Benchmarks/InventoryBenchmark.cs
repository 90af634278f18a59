using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The frames in which the inventory opens from the map for a player who holds every material, with its pictures
/// loaded behind the overlay, and the first three frames of the list; then the amount window of a sale.
/// </summary>
public sealed class InventoryBenchmark : WindowBenchmark
{
    private const int FramesAStep = 3;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        var materials = ConfigResourceManager.Instance.GetResources<CraftingMaterial>().ConvertAll(kind => kind.Id);
        game.Given(call =>
            {
                foreach (var material in materials)
                    call.Profile.craftingMaterials[material] = 12;
            })
            .UntilLoaded()
            // The day's calendar comes up by itself over the map, and a player puts it away before going on.
            .PutAwayTheCalendar()
            .UntilMapIsStill()
            .Wait(10);

        var inventory = InventoryUI.Instance;
        List<double> opening = [];
        UntilWarm(window);
        var watch = Stopwatch.StartNew();
        inventory.Open();
        while (inventory.CurrentState() != "Active" && watch.Elapsed < TimeSpan.FromSeconds(30))
            opening.Add(Frame(window));
        for (var frame = 0; frame < FramesAStep; frame++)
            opening.Add(Frame(window));

        List<double> selling = [];
        inventory.Sell();
        for (var frame = 0; frame < FramesAStep; frame++)
            selling.Add(Frame(window));
        inventory.Sell();
        return
        [
            ("inventory_open_ms", opening.Sum()),
            ("inventory_open_longest_frame_ms", opening.Max()),
            ("inventory_sale_window_ms", selling.Sum()),
        ];
    }

    private static double Frame(GameWindow window)
    {
        var watch = Stopwatch.StartNew();
        World.Current.Step(1f / 30);
        window.Draw();
        window.Present();
        return watch.Elapsed.TotalMilliseconds;
    }
}
