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

    public override int Order => 30;

    public override string? Introduced => GuildController.HasInstance ? GuildController.Instance.Id : null;

    public override bool HasOpened =>
        GuildController.HasInstance && Player.FameLevel >= GuildController.Instance.fameLevelRequired;
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class GuildLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The guild hall.</summary>
        public static FrontEnd.MapLocation Guild => new(6, "Guild");
    }
}
