namespace Gauntlore.Client.Campaign;

/// <summary>The gauntlet, where the challenge of the moment stands.</summary>
public sealed class GauntletPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Gauntlet;

    public override bool IsBuilt => Challenges.HasInstance;

    public override bool IsAvailable => Challenges.Instance.IsUnlocked();

    public override void Visit() => Challenges.Instance.ActivateUI();

    public override int Order => 50;

    public override string? Introduced => Challenges.HasInstance ? Challenges.Instance.Id : null;

    public override bool HasOpened => FrontEnd.IsLocationAvailable(FrontEnd.MapLocation.Gauntlet);
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class GauntletLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The gauntlet.</summary>
        public static FrontEnd.MapLocation Gauntlet => new(3, "Gauntlet");
    }
}
