namespace Gauntlore.Client.Progression;

/// <summary>The apothecary, where heroes evolve once the player is famous enough.</summary>
public sealed class ApothecaryPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Apothecary;

    public override bool IsBuilt => EvolutionUI.IsBuilt;

    public override bool IsAvailable => Player.FameLevel >= FameLevel;

    private static int FameLevel => Player.evolutionArtisanLevels[0].fameLevelRequirement;

    public override void Visit()
    {
        if (IsAvailable)
            EvolutionUI.Instance.Open(null);
        else
            MessageBoxManager.Tell("APOTHECARY_UNLOCK".LocaliseFormat(FameLevel + 1));
    }
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class ApothecaryLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The apothecary.</summary>
        public static FrontEnd.MapLocation Apothecary => new(1, "Apothecary");
    }
}
