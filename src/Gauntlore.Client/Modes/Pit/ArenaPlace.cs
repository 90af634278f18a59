namespace Gauntlore.Client.Modes;

/// <summary>The king's arena, the Pit, whose alert tells of an event the player has not joined.</summary>
public sealed class ArenaPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.KingsArena;

    public override bool IsBuilt => Pit.HasInstance;

    public override bool IsAvailable => Pit.Instance.IsUnlocked;

    public override bool ChecksDecks => true;

    public override bool HasNews => Pit.HasInstance && HasNewEvent(Pit.Instance);

    public override void Visit() => Pit.Instance.ShowUI();

    public override int Order => 10;

    public override string? Introduced => Pit.HasInstance ? Pit.Instance.Id : null;

    public override bool HasOpened => Pit.HasInstance && Player.FameLevel >= Pit.Instance.fameLevelRequired;

    /// <summary>The arena's badge tells that the event the player took part in is over.</summary>
    public override void MapStarted(WorldMap map)
    {
        if (map.pitAlertBadge != null && Pit.HasInstance)
            map.ShowWhile(map.pitAlertBadge, () => Pit.Instance.ShouldShowEventFinished);
    }

    private static bool HasNewEvent(Pit pit) =>
        pit.IsUnlocked
        && pit.CurrentEvent != null
        && (pit.PlayerEvent == null || pit.PlayerEvent.Id != pit.CurrentEvent.Id);
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class ArenaLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The king's arena.</summary>
        public static FrontEnd.MapLocation KingsArena => new(5, "KingsArena");
    }
}
