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

        public GameDriver UntilMapIsStill()
        {
            game.Step(2).Until(() => !WorldMap.HasInstance || !WorldMap.Instance.TouchCamera!.Zooming);
            return game;
        }
    }
}
