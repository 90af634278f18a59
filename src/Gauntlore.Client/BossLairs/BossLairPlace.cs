namespace Gauntlore.Client.BossLairs;

/// <summary>The boss lair's cave.</summary>
public sealed class BossLairPlace : MapPlace
{
    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.BossLair;

    public override bool IsBuilt => BossLairManager.HasInstance;

    public override bool IsAvailable => BossLairManager.Instance.IsBossLairUnlocked;

    public override void Visit() => BossLairManager.Instance.ActivateUI();

    public override int Order => 40;

    public override string? Introduced => BossLairManager.HasInstance ? BossLairManager.Instance.Id : null;

    public override bool HasOpened =>
        FrontEnd.IsLocationAvailable(FrontEnd.MapLocation.BossLair) && BossLairManager.Instance.IsBossLairVisbile;

    public override void Dress(MapLocation building)
    {
        building.OnBossLairLoaded();
        BossLairManager.OnBossEventLoaded += building.OnBossLairLoaded;
    }

    public override void Undress(MapLocation building) =>
        BossLairManager.OnBossEventLoaded -= building.OnBossLairLoaded;

    /// <summary>Without a boss lair to ask, its cave is not shown.</summary>
    public override void MapStarted(WorldMap map) =>
        map.SetBossLairVisible(BossLairManager.HasInstance && BossLairManager.Instance.IsBossLairVisbile);
}

/// <summary>The cave on the map, which shows only while a boss is about, dressed for the boss's season.</summary>
public static class BossLairBuilding
{
    extension(WorldMap map)
    {
        public void SetBossLairVisible(bool isVisible)
        {
            if (map.GetLocation(FrontEnd.MapLocation.BossLair) is var lair && lair != null)
                lair.SetHidden(!isVisible);
        }
    }

    extension(MapLocation building)
    {
        /// <summary>The cave shows the decoration of the current boss event's season, if it has one.</summary>
        public void OnBossLairLoaded()
        {
            var season = Season();
            if (
                season != null
                && season.mapAddOn != null
                && building.mapAdditions != null
                && building.mapAdditions.Name == season.mapAddOn.Name
            )
                return;

            building.ClearMapAdditions();
            if (season == null || season.mapAddOn == null)
                return;

            building.mapAdditions = season.mapAddOn.Clone(building.Object);
            building.mapAdditions.Name = season.mapAddOn.Name;
            (building.mapAdditions.LocalPosition, building.mapAdditions.LocalEulerAngles) = (
                season.mapAddOnPosition,
                season.mapAddOnRotation
            );
        }
    }

    private static BossLairSeasonalEventData? Season()
    {
        var bossEvent = BossLairManager.HasInstance ? BossLairManager.Instance.CurrBossEvent : null;
        return bossEvent == null || bossEvent.seasonalEvent == Globals.ESeasonalEventType.NO_SEASONAL_EVENT
            ? null
            : BossLairManager.Instance.seasonalEventData.ElementAtOrDefault((int)bossEvent.seasonalEvent);
    }
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class BossLairLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The boss lair's cave.</summary>
        public static FrontEnd.MapLocation BossLair => new(9, "BossLair");
    }
}
