namespace Gauntlore.Client.BossLairs;

[Pending]
public sealed class BossEvent : TimedResource
{
    public Globals.ESeasonalEventType seasonalEvent;
}
