namespace Gauntlore.Client.Heroes;

/// <summary>The camp in the tavern's yard, where heroes wait to be hired.</summary>
public sealed class HeroHirePlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.HeroHire;

    public override bool HasNews => CanHire();

    public static bool CanHire()
    {
        var player = Session.Instance.Player;
        var (levels, owned) = (ArchetypeManager.Instance.archetypeHireFameLevelRequirements, player.Archetypes.Count);
        return owned < levels.Count && HeroRules.IsFamousEnoughToHire(levels, owned, player.FameLevel);
    }

    public override void Visit()
    {
        if (Player.Archetypes.Count < ArchetypeManager.Instance.GetAvailableArchetypes().Count)
            TavernUI.Instance.OpenHireScreen(null);
        else
            MessageBoxManager.Tell("TAVERN_ALL_HIRED".Localise());
    }
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class HeroHireLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The hiring camp in the tavern's yard.</summary>
        public static FrontEnd.MapLocation HeroHire => new(8, "HeroHire");
    }
}
