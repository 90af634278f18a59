namespace Gauntlore.Client.Campaign;

/// <summary>One room, in which the opposing player's team waits.</summary>
public sealed class PVPDungeon : DungeonBase
{
    public sealed class DungeonConfig : DungeonBaseConfig;

    private Room? room;

    protected override IEnumerable<CombatantData> KnownEntries => [];

    public override int GetRoomCount() => 1;

    public override Room GetRoom(int i) => room ??= DungeonFlow.Instance.CreatePitRoom();
}
