namespace Gauntlore.Client.Campaign;

/// <summary>The gauntlet, where the challenge of the moment stands.</summary>
public sealed class GauntletPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Gauntlet;

    public override bool IsBuilt => Challenges.HasInstance;

    public override bool IsAvailable => Challenges.Instance.IsUnlocked();

    public override void Visit() => Challenges.Instance.ActivateUI();
}
