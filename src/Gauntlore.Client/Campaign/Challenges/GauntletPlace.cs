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

    public override bool KeepsNight => Challenges.Active is { alwaysNightTime: true };
}

/// <summary>
/// Once the player is back, the gauntlet's challenge of the moment is asked for, its building put up as it was, before
/// the map shows the view that fits the run just ended.
/// </summary>
public sealed class ChallengeArrival : MapArrival
{
    public override int Order => First + 50;

    public override void Arrived()
    {
        if (!FrontEnd.IsLocationAvailable(FrontEnd.MapLocation.Gauntlet))
            return;

        if (Challenges.Active != null)
            Challenges.Active.InstantiateBuilding();
        Challenges.Instance.Pull();
    }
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
