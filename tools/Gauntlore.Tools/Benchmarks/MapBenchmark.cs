using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>Whole frames of the running game while the map is dragged to and fro. Thirty a second leave 33 ms for each.</summary>
public sealed class MapBenchmark : WindowBenchmark
{
    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = LoadedGame(window);
        // The day's calendar and the news come up by themselves over the map, and a player puts them away before
        // dragging it: left open, they would take the drag and hold the map still under their veil.
        game.PutAwayTheCalendar().AfterTheNews();
        yield return ("map_drag_frame_ms", DraggedFrame(game, window));
        yield return ("map_triangles", window.Cost.Triangles);

        game.Skip(TimeSpan.FromHours(12)).Wait(4);
        game.PutAwayTheCalendar().AfterTheNews();
        yield return ("map_night_drag_frame_ms", DraggedFrame(game, window));

        WorldMap.Instance.OnCampaignTapped();
        game.AfterTheNews();
        yield return ("map_campaign_drag_frame_ms", DraggedFrame(game, window));
    }

    private static double DraggedFrame(GameDriver game, GameWindow window)
    {
        var middle = window.Size.Vector / 2;
        game.Wait(2).Press(middle);
        var milliseconds = Timing.Milliseconds(
            () =>
            {
                World.Get<InputQueue>().Move(middle + new Vector2(150, 60) * MathF.Sin(Clock.Time * 4));
                World.Current.Step(1f / 30);
                window.Draw();
                window.Present();
            },
            90
        );
        game.DragTo(middle + new Vector2(200, 0)).Release();
        return milliseconds;
    }
}
