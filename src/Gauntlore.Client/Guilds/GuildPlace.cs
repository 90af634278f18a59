namespace Gauntlore.Client.Guilds;

/// <summary>The guild hall.</summary>
public sealed class GuildPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Guild;

    public override bool IsBuilt => GuildController.HasInstance;

    public override bool IsAvailable => GuildController.Instance.IsUnlocked();

    public override bool HasNews =>
        GuildController.HasInstance
        && GuildController.Instance.IsUnlocked()
        && GuildController.Instance.ShouldShowMapAlert();

    public override void Visit() => GuildController.Instance.ShowUI();
}
