namespace Gauntlore.Client.Hub;

// The campaign's dungeon screen, as the hub leads to it.
public sealed partial class FrontEnd
{
    /// <summary>The campaign dungeon screen's machine. Any state but "Inactive" counts as open.</summary>
    public StateMachine? dungeons;
    public DungeonsUI dungeonsUI;

    /// <summary>The sequence that the campaign dungeon screen shows, or is about to.</summary>
    public DungeonSequence? DungeonSequence { get; set; }

    public bool AreDungeonsOpen => HubScreens.IsOpen(dungeons);

    public void StartDungeonCrawl() => SendToDungeons("Deactivate");

    public void SendToDungeons(string trigger)
    {
        if (dungeons != null)
            dungeons.SendEvent(trigger);
    }

    /// <summary>Takes the open dungeon screen on to the choice of the team for one dungeon.</summary>
    public void SetUpBattle(DungeonSequence sequence, DungeonBase? dungeon)
    {
        (dungeonsUI.DungeonSequence, dungeonsUI.Dungeon) = (sequence, dungeon);
        dungeonsUI.Battle();
    }
}
