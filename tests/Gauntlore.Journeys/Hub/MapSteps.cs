namespace Gauntlore.Journeys;

/// <summary>Getting about on the world map.</summary>
public static class MapSteps
{
    extension(GameDriver game)
    {
        /// <summary>Taps a building, or a campaign location, by its object's name or its name plate.</summary>
        public GameDriver Visit(Target place)
        {
            game.UntilMapIsStill().Tap(place);
            return game.UntilMapIsStill();
        }

        /// <summary>Drags the map, as a player looks about, until a campaign location's name plate is well on screen.</summary>
        public GameDriver PanTo(DungeonSequence location, int mostDrags = 12)
        {
            var screen = game.Options.ScreenSize;
            var (middle, margin) = (screen / 2, screen * 0.15f);
            var place = WorldMap.Instance.dungeonSequenceLocations.Find(place => place.IsPlaceOf(location));
            for (var drag = 0; place != null && place.UI != null; drag++)
            {
                var at = Canvas.ScreenRectOf(place.UI).Center;
                if (Vector2.Clamp(at, margin, screen - margin) == at)
                    break;
                if (drag == mostDrags)
                    throw game.Failure($"{location.dungeonSequenceName} stays off screen at {at}");

                // The ground keeps under the pointer, so a drag moves the place by as much as the pointer.
                var by = Vector2.Clamp(middle - at, -middle * 0.8f, middle * 0.8f);
                game.Press(middle - (by / 2)).DragTo(middle + (by / 2)).Release().Wait(1.5f);
                game.UntilMapIsStill();
            }
            return game;
        }

        /// <summary>
        /// Reads the news that the map has to tell, and closes the place that the last of it opened: back to the map as
        /// it was.
        /// </summary>
        public GameDriver AfterTheNews()
        {
            game.UntilMapIsStill().Wait(1);
            game.ReadTheNews();
            if (FrontEnd.Instance.AreDungeonsOpen)
            {
                game.Back();
                game.UntilMapIsStill();
            }
            return game;
        }

        public GameDriver UntilMapIsStill()
        {
            game.Step(2).Until(() => !WorldMap.HasInstance || !WorldMap.Instance.TouchCamera!.Zooming);
            return game;
        }
    }
}
