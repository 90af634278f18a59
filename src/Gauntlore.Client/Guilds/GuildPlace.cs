namespace Gauntlore.Client.Guilds;

/// <summary>The guild hall.</summary>
public sealed class GuildPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Guild;

    /// <summary>The hall opens onto the guild's screens, which the hub holds.</summary>
    public override bool IsBuilt => GuildController.HasInstance && GuildUI.HasInstance;

    public override bool IsAvailable => GuildController.Instance.IsUnlocked();

    public override bool HasNews =>
        IsBuilt && GuildController.Instance.IsUnlocked() && GuildController.Instance.ShouldShowMapAlert();

    public override void Visit() => GuildController.Instance.ShowUI();
}
