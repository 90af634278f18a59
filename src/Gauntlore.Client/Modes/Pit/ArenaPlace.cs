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

    private static bool HasNewEvent(Pit pit) =>
        pit.IsUnlocked
        && pit.CurrentEvent != null
        && (pit.PlayerEvent == null || pit.PlayerEvent.Id != pit.CurrentEvent.Id);
}
